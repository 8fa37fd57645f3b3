/*
 * Sets up the HUD layer for discovery markers and the template that one marker is made from. Build
 * hangs a ValuableDiscover on a covering area of the HUD and hands it the Bracket template and
 * that area's rectangle. The template fills a ValuableDiscoverGraphic with a glow and four turned
 * copies of one corner picture, all made by Piece.
 */
namespace Vosk.Content;

/// <summary>The brackets that snap around a thing when it is spotted. They measure in canvas heights.</summary>
internal static class DiscoveryBrackets
{
    /// <summary>
    /// A fraction of the canvas height, which the root scale of the template multiplies back: 13 /
    /// Canvas.Height times Canvas.Height gives corners 13 canvas units wide.
    /// </summary>
    private const float CornerSize = 13f / Canvas.Height;
    private const float GlowAlpha = 0.3f;

    private static readonly Template Bracket = new("Discovery Bracket", node =>
    {
        CanvasRect.Of(node);
        node.LocalScale = new Vector3(Canvas.Height);
        node.Add(
            new ValuableDiscoverGraphic
            {
                middle = Piece(node, Icons.Glow, HudStyle.Energy.WithAlpha(GlowAlpha), turn: 0f),
                topLeft = Piece(node, HudIcons.Corner, HudStyle.Energy, turn: 0f),
                topRight = Piece(node, HudIcons.Corner, HudStyle.Energy, turn: -90f),
                botLeft = Piece(node, HudIcons.Corner, HudStyle.Energy, turn: 90f),
                botRight = Piece(node, HudIcons.Corner, HudStyle.Energy, turn: 180f),
                ColorReminderCorner = HudStyle.Plain.WithAlpha(0.6f),
                ColorReminderMiddle = HudStyle.Plain.WithAlpha(GlowAlpha / 2f),
                ColorBadCorner = HudStyle.Loss,
                ColorBadMiddle = HudStyle.Loss.WithAlpha(GlowAlpha),
                sound = Foley.Jingle("E6 B6:2", notesPerSecond: 14f).Loud(0.3f).Steady().Flat(),
                introCurve = Curve.Overshoot,
                introSpeed = 4f,
                outroCurve = Curve.EaseIn,
                outroSpeed = 5f,
                waitTime = 1.2f,
            }
        );
    });

    public static void Build(Node hud)
    {
        var area = hud.Area("Discoveries").Cover();
        area.Node.Add(new CanvasGroup());
        area.Node.Add(new ValuableDiscover { graphicPrefab = Bracket, canvasRect = area });
    }

    private static Picture Piece(Node bracket, Texture shape, Color color, float turn)
    {
        var piece = bracket.Picture(shape, color).Sized(CornerSize, CornerSize);
        piece.Node.LocalEulerAngles = new Vector3(0f, 0f, turn);
        // Starts hidden, so a fresh marker shows none of its five pieces until they are activated.
        piece.Node.Active = false;
        return piece;
    }
}
