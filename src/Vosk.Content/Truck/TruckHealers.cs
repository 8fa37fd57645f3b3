/*
 * Builds the healer that hangs in the truck's ceiling: a static surround, two hinged flaps, a
 * glowing sphere with its light, and the particles and sounds around them. Build makes the nodes
 * first and then hands them to one TruckHealer component, which gets its moving parts through
 * those references. Beam is a separate template, passed along as the prefab and not placed here.
 */
namespace Vosk.Content;

/// <summary>The repair orb behind a hatch in the hold's ceiling. The origin is on the ceiling.</summary>
public static class TruckHealers
{
    /// <summary>
    /// Width of one flap and half of the opening. Surround, hinges and panels are measured from it;
    /// the painted cross keeps its size but follows the free edge.
    /// </summary>
    private const float Flap = 0.5f;

    public static Template Beam { get; } = new("Truck Healer Beam", node => node.Add(
                new TruckHealerLine
                {
                    lineRenderer = node.Add(
                        new LineRenderer
                        {
                            Width = 0.12f,
                            StartColor = Palette.Extraction,
                            EndColor = Palette.Ivory,
                        }
                    ),
                    wobbleCurve = Curve.Bump,
                    widthCurve = Curve.Smooth((0f, 0f), (0.15f, 1f), (1f, 0f)),
                }
            ));

    public static void Build(Node node)
    {
        var surround = Shape.Frame(2 * Flap + 0.24f, 2 * Flap + 0.24f, 0.12f, 0.1f).Turned(x: 90).At(y: -0.05f);
        node.Model(
            new Parts { { surround, Finish.Hazard }, { Shape.Box(2 * Flap, 0.02f, 2 * Flap, 0), Finish.Rubber } },
            isStatic: true
        );
        var sphere = node.Child("Sphere", Vector3.Down * 0.45f);
        var pulse = sphere.Child("Pulse");
        // A sibling of the sphere at the same spot, like the beam's origin below, so neither
        // inherits what is done to the sphere's own transform.
        var burst = node.Child("Heal Particles", sphere.LocalPosition);
        burst.Glitter(Palette.Extraction, radius: 0.5f).Burst(18);
        burst.Ring(Palette.Extraction, size: 2.4f).Burst(1);
        node.Add(
            new TruckHealer
            {
                hatch1Transform = BuildFlap(node, -1),
                hatch2Transform = BuildFlap(node, 1),
                hatchCurve = TruckBody.Slide,
                healerLight = sphere.PointLight(
                    Palette.Extraction,
                    range: 4.5f,
                    intensity: 0.9f,
                    at: Vector3.Down * 0.4f
                ),
                healSphere = sphere,
                healSpherePulseParent = pulse,
                healSphereRenderer = pulse.Model(
                    Shape.Sphere(0.26f).Wrapped(),
                    Finish.Screen(Surfaces.Ripples).Glowing(Palette.Extraction, 1.4f)
                ),
                healerBeamOrigin = node.Child("Beam Origin", sphere.LocalPosition),
                healerBeamPrefab = Beam,
                healParticles = burst,
                swirlParticles = node.Swirl(Palette.Extraction).At(y: -1f).Stream(14),
                partSmokeCeiling = node.Dust(size: 0.5f).At(y: -0.2f).Burst(8),
                PartSmokeCeilingPoof = node.Smoke(size: 0.5f).At(y: -0.5f).Burst(5),
                soundOpen = Foley.Layered((Foley.Servo(0.4f, size: 1.5f), 0f), (Foley.Sparkle(), 0.2f)),
                soundClose = Foley.Servo(0.4f, size: 1.5f, rising: false),
                soundSlam = Foley.Clunk(),
                soundLoop = Foley.ShimmerLoop().Loud(0.25f).On(node),
            }
        );
    }

    private static Node BuildFlap(Node node, int side)
    {
        // The node sits on the hinge edge. The half turn for side 1 points both flaps' local x at
        // the middle, so the same -105 degree roll hangs each open, 15 degrees past straight down.
        var flap = node.Child("Hatch", new(side * Flap, -0.07f, 0), new(0, side < 0 ? 0 : 180, -105));
        // Both boxes end at the free edge, x = 0.5. When the flaps lie flat, the halves meet as a
        // cross 0.56 long each way with arms 0.2 wide.
        var halfCross =
            Shape.Box(0.1f, 0.05f, 0.56f).At(x: Flap - 0.05f) + Shape.Box(0.28f, 0.05f, 0.2f).At(x: Flap - 0.14f);
        flap.Model(
            new Parts
            {
                { Shape.Box(Flap, 0.04f, 2 * Flap).At(x: Flap / 2), Finish.Paint.Tinted(Palette.Cream) },
                { halfCross, Finish.Paint.Tinted(Palette.Emerald) },
            }
        );
        return flap;
    }
}
