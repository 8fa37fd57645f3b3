using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Furniture
{
    /// <summary>A brass model of the heavens on a stone drum: a sun, its wandering worlds and the rings they keep to.</summary>
    public static Furnishing Orrery(float radius = 0.9f, Finish? metal = null)
    {
        var brass = metal ?? Finish.Brass;
        var hub = 1.25f;
        var arms = Shape.Many(5, i =>
        {
            var reach = radius * (0.3f + 0.16f * i);
            var turn = i * 151f + 20;
            var world = Shape.Sphere(0.05f + 0.025f * (i % 3), 10).At(reach, hub + 0.04f * i);
            var arm = Shape.Rod(new(0, hub + 0.04f * i, 0), new(reach, hub + 0.04f * i, 0), 0.012f);
            return (arm + world).Turned(y: turn);
        });
        return new(
            nameof(Orrery),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Lathe(
                        [
                            (0, 0),
                            (radius * 0.55f, 0),
                            (radius * 0.5f, 0.12f),
                            (radius * 0.42f, 0.7f),
                            (radius * 0.5f, 0.78f),
                            (0, 0.78f),
                        ],
                        16
                    ),
                    Finish.Stone
                },
                {
                    Shape.Cylinder(0.04f, 0.5f, 8).At(y: 1.03f)
                        + Shape.Torus(radius, 0.018f, 24).At(y: 0.98f)
                        + Shape.Rod(new(-radius, 0.98f, 0), new(radius, 0.98f, 0), 0.015f)
                        + Shape.Rod(new(0, 0.98f, -radius), new(0, 0.98f, radius), 0.015f)
                        + Shape.Torus(radius * 0.8f, 0.012f, 24).Turned(x: 90, y: 35).At(y: hub)
                        + Shape.Torus(radius * 0.7f, 0.012f, 24).Turned(x: 66).At(y: hub)
                        + arms,
                    brass
                },
                { Shape.Sphere(0.13f, 14).At(y: hub), Finish.Gold },
            }
        )
        {
            Solids = [Solid(radius * 1.1f, 0.78f, radius * 1.1f), Solid(radius * 2, 0.7f, radius * 2, y: 0.78f)],
        };
    }

    /// <summary>A brass telescope on a wooden tripod, tipped up at the sky.</summary>
    public static Furnishing Telescope(float length = 1.6f, Finish? metal = null)
    {
        var tilt = 35f;
        var pivot = new Vector3(0, 1.3f, 0);
        var tube =
            Shape.Cylinder(0.09f, length, 12).Turned(x: 90)
            + Shape.Cylinder(0.11f, 0.12f, 12).Turned(x: 90).At(z: length / 2)
            + Shape.Cylinder(0.05f, 0.3f, 10).Turned(x: 90).At(z: -length / 2 - 0.1f)
            + Shape.Torus(0.095f, 0.015f, 12).Turned(x: 90).At(z: 0.1f);
        return new(
            nameof(Telescope),
            Mount.Floor,
            new Parts
            {
                {
                    Shape.Rod(pivot, new(0.5f, 0, 0.3f), 0.025f)
                        + Shape.Rod(pivot, new(-0.5f, 0, 0.3f), 0.025f)
                        + Shape.Rod(pivot, new(0, 0, -0.55f), 0.025f),
                    Finish.DarkWood
                },
                { tube.Turned(x: -tilt).At(pivot) + Shape.Sphere(0.06f, 8).At(pivot), metal ?? Finish.Brass },
            }
        )
        {
            Solids = [Solid(1.1f, 1.3f, 0.9f), Solid(0.3f, 0.9f, length * 0.85f, y: 1.15f)],
        };
    }
}
