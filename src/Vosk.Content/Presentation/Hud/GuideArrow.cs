/*
 * Builds one arrow in an area anchored at the HUD's lower left corner and gives its ArrowUI the
 * picture and two curves.
 */
namespace Vosk.Content;

/// <summary>The arrow that points at other parts of the HUD.</summary>
internal static class GuideArrow
{
    public static void Build(Node hud)
    {
        var arrow = hud.Area("Arrow Space").At(Anchor.BottomLeft).Node.Child("Arrow");
        // The move runs slightly past its goal, to 1.04, before it settles at 1, while the bop
        // returns to 0 and so leaves no offset.
        arrow.Add(
            new ArrowUI
            {
                arrowMesh = arrow.Picture(HudIcons.Arrow, HudStyle.Energy).Sized(54f, 54f),
                arrowCurveMove = Curve.Smooth((0f, 0f), (0.55f, 1.04f), (1f, 1f)),
                arrowCurveBop = Curve.Smooth((0f, 0f), (0.6f, 0.6f), (1f, 0f)),
            }
        );
    }
}
