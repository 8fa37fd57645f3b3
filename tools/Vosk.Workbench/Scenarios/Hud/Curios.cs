/*
 * Builds two node templates that give small animation scripts something to act on: a lathed table
 * with four objects on its top, and a flat stain sprite. The table's builder makes one child per
 * object at the height of the top and hands it to a private method, so each object is built upward
 * from zero at its own foot. Each of those methods adds plain shapes first and then the component
 * that moves, flickers or shatters them.
 */
namespace Vosk.Workbench;

/// <summary>Things that each carry one of the small animation scripts.</summary>
public static class Curios
{
    /// <summary>
    /// Serves both as the upper edge of the lathed profile and as the height of the four children,
    /// so the objects stay on the surface if it changes. It has to stay above the rim's lower edge
    /// at 0.75.
    /// </summary>
    private const float TableTop = 0.8f;

    public static Template Table { get; } = new("Curio Table", node =>
        {
            // The profile pairs a radius with a height, from the foot upward. It starts and ends
            // at radius 0, which closes the solid below and above.
            node.Model(
                Shape.Lathe(
                    [
                        (0f, 0f),
                        (0.4f, 0f),
                        (0.08f, 0.15f),
                        (0.08f, 0.72f),
                        (0.8f, 0.75f),
                        (0.8f, TableTop),
                        (0f, TableTop),
                    ],
                    20
                ),
                Finish.Mahogany
            );
            Casket(node.Child("Casket", new Vector3(-0.45f, TableTop, 0f)));
            Candle(node.Child("Candle", new Vector3(-0.1f, TableTop, 0.35f)));
            Metronome(node.Child("Metronome", new Vector3(0.1f, TableTop, -0.1f)));
            Bottle(node.Child("Bottle", new Vector3(0.5f, TableTop, 0f)));
        });

    public static Template Stain { get; } = new("Curio Stain", node =>
        {
            node.Add(
                new SpriteRenderer
                {
                    Sprite = EffectTextures.Puff,
                    Size = new Vector2(1.2f),
                    Color = Palette.Oxblood,
                }
            );
            node.Add(
                new RandomRotateAndScale
                {
                    spawnScaleCurve = Curve.EaseOut,
                    despawnScaleCurve = Curve.Lines((0f, 1f), (1f, 0f)),
                }
            );
        });

    private static void Casket(Node node)
    {
        node.Model(Shape.Box(0.3f, 0.14f, 0.2f).At(y: 0.07f), Finish.Brass);
        // The box is 0.14 high and 0.2 deep, so this point is the middle of its upper edge at z
        // 0.1. The lid turns about that edge, and its model is pushed back by z -0.1 to lie over
        // the box.
        var lid = node.Child("Hinge", new Vector3(0f, 0.14f, 0.1f)).Child("Lid");
        lid.Model(Shape.RoundedBox(0.31f, 0.05f, 0.21f, 0.02f).At(y: 0.02f, z: -0.1f), Finish.Brass);
        lid.Add(
            new AnimatedOffset
            {
                RotationOffset = new Vector3(80f, 0f, 0f),
                IntroCurve = Curve.EaseOut,
                IntroSpeed = 3f,
                IntroSound = Foley.Creak(),
                OutroCurve = Curve.EaseIn,
                OutroSpeed = 4f,
                OutroSound = Foley.Latch(),
            }
        );
    }

    private static void Candle(Node node)
    {
        node.Model(Shape.Cylinder(0.025f, 0.24f).At(y: 0.12f), Finish.Plaster);
        node.PointLight(Palette.Candle, range: 3f, at: Vector3.Up * 0.5f);
        // The wax ends at 0.24 and the flame's sprite is 0.1 high, so a centre at 0.29 sets its
        // lower edge on the wax.
        var flame = node.Child("Flame", Vector3.Up * 0.29f);
        flame.Add(new SpriteRenderer { Size = new Vector2(0.1f), Billboard = true });
        flame.Add(new SpriteAnimator { animationSprites = [Flame(lean: -14f), Flame(lean: 0f), Flame(lean: 12f)] });
        flame.Add(
            new AnimScaleFlicker { animCurve = Curve.EaseInOut, y = new(Amount: (-0.2f, 0.3f), Speed: (6f, 12f)) }
        );
    }

    /// <summary>
    /// Only the x of the fourth point, the tip, takes the lean: -14 puts it at 36, 0 at 50 and 12
    /// at 62. The foot stays where it is, so the frames sway without jumping.
    /// </summary>
    private static Texture Flame(float lean) =>
        Icons.Draw(painter =>
            painter.Polygon([44, 16, 56, 16, 60, 36, 50 + lean, 84, 40, 36], Palette.Candle, round: 8f)
        );

    private static void Metronome(Node node)
    {
        node.Model(Shape.Cone(0.12f, 0.3f, topRadius: 0.03f, sides: 4).At(y: 0.15f), Finish.Mahogany);
        // The rod starts at this node's origin, so a turn of the node swings it about its lower
        // end.
        var needle = node.Child("Needle", new Vector3(0f, 0.05f, -0.12f));
        needle.Model(Shape.Rod(Vector3.Zero, Vector3.Up * 0.32f, 0.006f), Finish.Brass);
        needle.Add(
            new WiggleRotation
            {
                wiggleAxis = Vector3.Forward,
                maxRotation = 25f,
                wiggleFrequency = 5f,
            }
        );

        var moth = node.Child("Moth");
        moth.Add(
            new SpriteRenderer
            {
                Sprite = EffectTextures.Star,
                Size = new Vector2(0.08f),
                Billboard = true,
            }
        );
        // The tip is a child of the needle and swings with it, 0.01 beyond the rod's end at 0.32.
        // The moth hangs from the metronome instead, so it has the needle's motion only through
        // this constraint, which starts disabled.
        moth.Add(new PositionConstraint { Source = needle.Child("Tip", Vector3.Up * 0.33f), Enabled = false });
        moth.Add(new SetPositionConstraint());
    }

    private static void Bottle(Node node)
    {
        node.Model(
            Shape.Lathe([(0f, 0f), (0.06f, 0f), (0.06f, 0.18f), (0.02f, 0.24f), (0.02f, 0.32f), (0f, 0.32f)]),
            Finish.Glass
        );
        var box = node.Child("Emission Box", Vector3.Up * 0.16f);
        // Matches the bottle's outline: twice the radius of 0.06 across and 0.32 high, centred at
        // half that height.
        box.LocalScale = new Vector3(0.12f, 0.32f, 0.12f);
        node.Add(
            new ShatterEffect
            {
                partSystem = node.Shards(Palette.Frost, 0.06f).Stream(600f, seconds: 0.1f).ThenDestroy(),
                particleSystemSmoke = node.Smoke(size: 0.3f).Burst(4).ThenDestroy(),
                particleColors = Gradient.Of(Palette.Frost, Palette.SeaGreen),
                ParticleEmissionBox = box,
                ShatterSound = Foley.Shatter(Stuff.Glass),
            }
        );
    }
}
