/*
 * Builds each leaf from simple shapes paired with the finish they are drawn in. The fittings are
 * placed on the front face and mirrored through z, so both sides of the door carry them.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>The leaves of double doors. Each stands on the origin, with its hinges at -x.</summary>
public static class DoorLeaves
{
    public const float Width = 0.9f;
    public const float Height = 2.66f;
    public const float Thickness = 0.08f;

    /// <summary>
    /// The leaf is centred on z = 0, so this is where its front surface lies.
    /// </summary>
    private const float Face = Thickness / 2;

    public static Parts Panelled(Finish wood) =>
        new()
        {
            {
                Slab(Width, Height, Thickness).CrossGrained()
                    + (Panel(0.62f, 0.75f).At(0, 0.55f, Face) + Panel(0.62f, 1.25f).At(0, 1.85f, Face)).MirroredZ(),
                wood
            },
            { Knob(0.04f).At(0.36f, 1.08f, Face).MirroredZ(), Finish.Brass },
        };

    /// <summary>
    /// The disc fills the ring at the same height, and sits 0.005 proud so that it does not flicker
    /// against the paint.
    /// </summary>
    public static Parts Plated(Finish paint) =>
        new()
        {
            { Slab(Width, Height, Thickness), paint },
            {
                Slab(Width - 0.08f, 0.45f, Thickness + 0.02f, y: 0.05f)
                    + (
                        Shape.Torus(0.19f, 0.03f, 12).Turned(x: 90).At(0, 1.75f, Face)
                        + Handle(0.3f).Turned(z: 90).At(0.35f, 1.1f, Face)
                    ).MirroredZ(),
                Finish.Steel.Darkened(0.7f)
            },
            { Shape.Disc(0.19f).At(0, 1.75f, Face + 0.005f).MirroredZ(), Finish.Steel.Tinted(Palette.Soot) },
        };

    /// <summary>
    /// The straps are 0.74 wide and shifted by -0.08, so they run from the hinge edge at -0.45 to
    /// 0.29.
    /// </summary>
    public static Parts Planked(Finish wood) =>
        new()
        {
            { Slab(Width / 4, Height, Thickness).Row(4, x: Width / 4).CrossGrained(), wood },
            {
                Slab(0.74f, 0.09f, Thickness + 0.03f, x: -0.08f, y: 1.3f).Row(3, y: 0.95f)
                    + Shape.Torus(0.07f, 0.012f, 10).Turned(x: 90).At(0.3f, 1.05f, Face + 0.015f).MirroredZ(),
                Finish.Iron
            },
        };
}
