/*
 * Defines four templates for things that can be picked up, each a set of shapes with finishes.
 * They all pass through Loose, which adds the model, the hull, the body and a speaker driven by a
 * Knocker. The vase goes further: it takes the Knocker that Loose returns and gives its voice to a
 * Breakable, so knocks and the final crash share one audio source.
 */
namespace Vosk.Workbench;

/// <summary>The loose things of the showroom, each of which knocks in its own way.</summary>
public static class Lots
{
    /// <summary>
    /// Paints the vase by its v coordinate: cobalt flowers on ivory in the middle half, bands
    /// outside it. It must stay above Vase, as static initialisers run in order.
    /// </summary>
    private static readonly Texture Willow = Bitmap.Picture(192, 96, (u, v) =>
    {
        var cell = Grit.Blocks(u, v, 8, 4, 0.5f);
        var (x, y) = (cell.U - 0.5f, cell.V - 0.5f);
        // The outline lies at a radius of 0.2 + 0.22 * |cos 3a| from the cell's centre, which
        // swings between 0.2 and 0.42 and peaks six times a turn, giving six petals. The edges run
        // from high to low, so the step is 1 inside the flower.
        var petals = Grit.Step(
            0.03f,
            -0.03f,
            float.Hypot(x, y) - 0.2f - 0.22f * MathF.Abs(MathF.Cos(MathF.Atan2(x, y) * 3))
        );
        return Calc.Lerp(
            Palette.Cobalt,
            Palette.Ivory,
            v is > 0.25f and < 0.75f ? 1 - petals : Grit.Step(0.85f, 0.95f, Grit.Wave(v * 8))
        );
    });

    public static Template Vase { get; } = new("Showroom Vase", node =>
        {
            // Each pair is a radius and a height: the belly is 0.2 wide at 0.32 and the mouth 0.11
            // at 0.66. The profile does not return to radius 0, so the mouth is open and the
            // inside needs the two-sided surface. The gold ring below repeats the 0.66.
            var body = Shape.Lathe(
                Outline.Smooth([(0.1f, 0), (0.1f, 0.06f), (0.2f, 0.32f), (0.075f, 0.52f), (0.11f, 0.66f)]),
                16
            );
            var handles = Shape.Tube([(0.17f, 0.4f, 0), (0.24f, 0.55f, 0), (0.08f, 0.58f, 0)], 0.014f).MirroredX();
            var knocker = Loose(
                node,
                Stuff.Porcelain,
                new Parts
                {
                    { body.Wrapped().TwoSided(), Finish.Picture(Willow).Darkened(0.8f) with { Gloss = 0.85f } },
                    {
                        handles + Shape.Torus(0.105f, 0.014f).At(y: 0.66f) + Shape.Cylinder(0.115f, 0.03f, 16).On(),
                        Finish.Gold
                    },
                }
            );
            // The pieces wait as a child near the middle of the 0.66 height, so they follow the
            // vase until Breakable detaches them.
            var pieces = node.Child("Pieces", new Vector3(0, 0.3f, 0));
            pieces.Shards(Palette.Ivory, 0.16f).Burst(60);
            pieces.Shards(Palette.Cobalt, 0.16f).Burst(40);
            pieces.Dust(Palette.Ash.WithAlpha(0.3f)).Burst(6);
            // A breaking hit of 3.5 is also above Knocker's 0.8, so both scripts answer the same
            // contact.
            node.Add(
                new Breakable
                {
                    pieces = pieces,
                    crash = Foley.Shatter(Stuff.Porcelain).Sounds[0],
                    voice = knocker.voice,
                }
            );
        });

    /// <summary>
    /// The profile starts and ends at radius 0, which closes the body at the base and the stopper.
    /// Eight segments with flat shading show as facets.
    /// </summary>
    public static Template Decanter { get; } =
        new("Showroom Decanter", node =>
            Loose(
                node,
                Stuff.Glass,
                new Parts
                {
                    {
                        Shape
                            .Lathe(
                                [
                                    (0, 0),
                                    (0.11f, 0),
                                    (0.13f, 0.1f),
                                    (0.035f, 0.24f),
                                    (0.05f, 0.34f),
                                    (0.02f, 0.35f),
                                    (0.045f, 0.4f),
                                    (0, 0.45f),
                                ],
                                8
                            )
                            .Flat(),
                        Finish.Crystal.Tinted(Palette.Emerald.Shaded(0.55f))
                    },
                }
            )
        );

    public static Template Casket { get; } =
        new("Showroom Casket", node =>
            Loose(
                node,
                Stuff.Wood,
                new Parts
                {
                    {
                        Joinery.Slab(0.38f, 0.16f, 0.26f) + Shape.Box(0.4f, 0.08f, 0.28f).Tapered(0.75f).On(y: 0.16f),
                        Finish.Mahogany.Tinted(0x8C3422)
                    },
                    {
                        Joinery.Slab(0.05f, 0.17f, 0.05f).AtCorners(0.175f, 0.115f)
                            + Joinery.Slab(0.06f, 0.08f, 0.3f, y: 0.1f)
                            + Joinery.Handle(0.16f).Turned(x: -90).At(y: 0.24f),
                        Finish.Gold
                    },
                }
            )
        );

    public static Template Cup { get; } =
        new("Showroom Cup", node =>
            Loose(
                node,
                Stuff.Metal,
                new Parts
                {
                    {
                        Shape.Lathe(
                            [
                                (0, 0),
                                (0.12f, 0),
                                .. Outline.Smooth([(0.12f, 0.03f), (0.025f, 0.1f), (0.1f, 0.22f), (0.135f, 0.4f)]),
                                (0.12f, 0.4f),
                                (0, 0.2f),
                            ],
                            14
                        ),
                        Finish.Gold
                    },
                    {
                        Shape
                            .Tube([(0.12f, 0.35f, 0), (0.21f, 0.36f, 0), (0.18f, 0.25f, 0), (0.08f, 0.2f, 0)], 0.012f)
                            .MirroredX(),
                        Finish.Gold
                    },
                }
            )
        );

    /// <summary>
    /// Turns a bare node into a loose thing. Model and hull come from the same parts, so the
    /// collision shape follows any change to the look. Returns the Knocker so that a caller can
    /// reuse its voice.
    /// </summary>
    private static Knocker Loose(Node node, Stuff stuff, Parts parts)
    {
        node.Layer = Layers.PhysGrabObject;
        node.Model(parts);
        node.HullAround(parts);
        node.Add(new Body { Mass = 2 });
        // Filter, Muffler and source share this child because Muffler looks for the filter on its
        // own node. Being separate from the body also lets Breakable move the sound away before
        // the body is destroyed.
        var speaker = node.Child("Speaker");
        speaker.Add(new LowPassFilter());
        speaker.Add(new Muffler());
        return node.Add(
            new Knocker
            {
                clips = Foley.Knock(stuff).Sounds,
                voice = speaker.Add(new AudioSource { MinDistance = 6, MaxDistance = 40 }),
            }
        );
    }
}
