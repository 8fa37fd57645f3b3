/*
 * Paints four textures once, when the class is first used, and builds one picture on the HUD that
 * the Aim script switches between them. Each state pairs a sprite with a colour, and the textures
 * are painted in plain white so that the colour of the state decides the tint.
 */
namespace Vosk.Content;

/// <summary>The reticle and its looks: a dot, a ring that invites, claws that grip and arrows that turn.</summary>
internal static class Reticle
{
    private static readonly Color White = Color.White;

    private static readonly Texture Dot = HudIcons.Rimmed(painter => painter.Circle(50, 50, 8, White));

    private static readonly Texture Ring = HudIcons.Rimmed(painter =>
    {
        painter.Circle(50, 50, 7, White);
        painter.Arc(50, 50, 30, 7, White);
    });

    private static readonly Texture Claws = HudIcons.Rimmed(painter =>
    {
        painter.Circle(50, 50, 11, White);
        // The angle takes the values 55, 175 and 295, and 415 ends the loop. Three claws of 70
        // degrees are left with gaps of 50 between them.
        for (var angle = 55f; angle < 360f; angle += 120f)
        {
            painter.Arc(50, 50, 26, 9, White, angle, angle + 70f);
        }
    });

    private static readonly Texture Turn = HudIcons.Rimmed(painter =>
    {
        painter.Circle(50, 50, 7, White);
        for (var half = 0; half < 2; half++)
        {
            // Turning about the centre at 50, 50 lets the same arc and arrowhead serve both
            // halves: the first pass turns by nothing, the second by 180 degrees.
            painter.Placing = Matrix3x2.CreateRotation(half * MathF.PI, new Vector2(50f));
            painter.Arc(50, 50, 32, 7, White, 20f, 135f);
            painter.Polygon([68, 62, 93, 64, 83, 44], White, round: 1f);
        }
    });

    public static void Build(Node hud)
    {
        // The picture is created from this same state, so its first look agrees with the Default
        // entry in the list.
        var idle = new Aim.AimState(Aim.State.Default, Dot, White.WithAlpha(0.6f));
        hud.Picture(idle.Sprite, idle.Color)
            .Named("Reticle")
            .Sized(20f, 20f)
            .Node.Add(
                new Aim
                {
                    curveIntro = Curve.Lines((0f, 1f), (1f, 0.55f)),
                    curveOutro = Curve.Smooth((0f, 0.55f), (0.6f, 1.2f), (1f, 1f)),
                    aimStates =
                    [
                        idle,
                        new(Aim.State.Grabbable, Ring, HudStyle.Energy),
                        new(Aim.State.Grab, Claws, Palette.Beam),
                        new(Aim.State.Rotate, Turn, Palette.Arcane),
                        new(Aim.State.Hidden, Dot, Color.Clear),
                    ],
                }
            );
    }
}
