/*
 * Builds the page where a player picks a colour: a card for the swatches, a marker for the chosen
 * one and a portrait that can be turned. MenuPageColor receives the swatch template, the holder to
 * put swatches in and the marker, and its ConfirmButton ends the choice.
 */
namespace Vosk.Content;

/// <summary>The paints that a robot can wear, beside the robot.</summary>
internal static class ColorPage
{
    private static Texture Frame { get; } =
        Icons.Draw(painter =>
        {
            painter.Box(50f, 50f, 98f, 98f, Color.White, round: 18f);
            // From here on the painter cuts away, which leaves a hollow frame. Its rim is 7 at the
            // sides and 8 above and below, and the marker's 40 by 33 shape makes these nearly
            // even.
            painter.Erasing = true;
            painter.Box(50f, 50f, 84f, 82f, Color.White, round: 12f);
        });

    private static Template Swatch { get; } = new("Menu Button Color", node =>
        {
            CanvasRect.Of(node).At(Anchor.BottomLeft).Sized(36f, 30f);
            node.Label("");
            node.Add(new MenuSelectableElement());
            node.Add(
                new MenuButton
                {
                    customColors = true,
                    customHoverArea = true,
                    doButtonEffect = false,
                }
            );
            node.Add(
                new MenuButtonColor
                {
                    swatch = node.Panel(Color.Clear, round: 3f).At(Anchor.Center, y: 1f).Sized(30f, 23f),
                }
            );
        });

    public static Template Template { get; } = new("Menu Page Color", node =>
        {
            node.Page(MenuPageIndex.Color);
            node.Veil(0.8f);
            node.Title("Paint shop");
            // Six swatches of 36 make a row, and a part-filled row counts whole: 13 colours give 3
            // rows and a card 118 high. The card hangs from its top edge, so more rows extend it
            // downwards. AssetManager must exist before this runs.
            var rows = MathF.Ceiling(AssetManager.instance.playerColors.Count() / 6f);
            node.Card().At(Anchor.BottomLeft, MenuLook.Margin, 324f, Anchor.TopLeft).Sized(254f, rows * 30f + 28f);
            node.SelectionBox();

            var holder = node.Area("Colors").At(Anchor.BottomLeft, MenuLook.Margin + 14f, 55f).Sized(200f, 254f);
            var marker = node.Picture(Frame, Color.Clear)
                .At(Anchor.BottomLeft, 175f, 290f, Anchor.Center)
                .Sized(40f, 33f);
            var colors = node.Add(
                new MenuPageColor
                {
                    colorButtonPrefab = Swatch,
                    colorButtonHolder = holder,
                    menuColorSelected = marker.Node.Add(new MenuColorSelected { rawImage = marker }),
                }
            );
            Avatars.Portrait(node).At(Anchor.BottomLeft, 410f, 52f);
            node.Label("Drag to turn", 11f, MenuLook.Muted).At(Anchor.BottomLeft, 510f, MenuLook.Foot, Anchor.Center);
            node.Choice("Confirm", colors.ConfirmButton, MenuLook.Foot);
        });
}
