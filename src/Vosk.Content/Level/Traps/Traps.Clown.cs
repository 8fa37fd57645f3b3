/*
 * Builds the clown trap, which is set off by its nose and not by rough handling. The figure is a
 * chain of nodes, drum to body to head to nose, so that moving one carries those above it, and the
 * trap component is given them with its curves, noises and voice lines. An invisible grip box
 * round the face calls TouchNose when a grab begins. The trap can start a four second countdown,
 * whose end calls TrapStop.
 */
namespace Vosk.Content;

/// <summary>A jolly clown on a drum, whose nose is not to be squeezed a third time.</summary>
public static partial class Traps
{
    /// <summary>
    /// Paints the drum's hoops, the buttons, the mouth and the nose.
    /// </summary>
    private static readonly Color ClownRed = new(0.85f, 0.08f, 0.08f);
    private static readonly Color Motley = new(0.95f, 0.78f, 0.18f);

    public static Template Clown { get; } = new("Trap Clown", node =>
        {
            node.TrapProp("Clown", Stuff.Plastic, mass: 1f, size: 0.8f);
            // The gold rods stand in pairs: 60 * i + 30 * (i % 2) gives 0, 90, 120, 210, 240 and
            // 330 degrees, with gaps of 90 and 30 in turn.
            node.Model(
                new Parts
                {
                    { Shape.Cylinder(0.13f, 0.12f, 18, 0.01f).At(y: 0.06f), Finish.PaintedMetal.Tinted(0xF2EEE6) },
                    {
                        Shape.Torus(0.13f, 0.012f, 18).At(y: 0.005f) + Shape.Torus(0.13f, 0.012f, 18).At(y: 0.115f),
                        Finish.PaintedMetal.Tinted(ClownRed)
                    },
                    {
                        Shape.Many(6, i =>
                            Shape
                                .Rod(new(0f, 0.005f, 0.13f), new(0f, 0.115f, 0.13f), 0.004f)
                                .Turned(y: 60 * i + 30 * (i % 2))
                        ),
                        Finish.Gold
                    },
                }
            );
            // Its origin is the top of the drum, at 0.12, so the body can turn while the drum,
            // drawn on the root, stays still.
            var body = node.Child("Body", new Vector3(0f, 0.12f, 0f));
            body.Model(
                new Parts
                {
                    { Shape.Ellipsoid(0.16f, 0.22f, 0.13f, 14).At(y: 0.11f), Finish.Cloth.Tinted(Motley) },
                    {
                        Shape.Many(3, i => Shape.Sphere(0.016f, 8).At(0f, 0.07f + i * 0.055f, 0.064f)),
                        Finish.Plastic.Tinted(ClownRed)
                    },
                    { Shape.Torus(0.065f, 0.022f, 14).At(y: 0.215f), Finish.Cloth.Tinted(0xF4F0F8) },
                }
            );
            // Both arms share this node, so they tilt together, like a seesaw about the middle of
            // the shoulders, and can't be moved one at a time.
            var arms = body.Child("Arms", new Vector3(0f, 0.17f, 0f));
            arms.Model(
                new Parts
                {
                    {
                        Shape.Rod(new(-0.07f, 0f, 0f), new(-0.19f, -0.05f, 0.03f), 0.022f)
                            + Shape.Rod(new(0.07f, 0f, 0f), new(0.19f, -0.05f, 0.03f), 0.022f),
                        Finish.Cloth.Tinted(0x3A6AC8)
                    },
                    {
                        Shape.Many(2, i => Shape.Sphere(0.03f, 10).At(i * 0.4f - 0.2f, -0.055f, 0.035f)),
                        Finish.Cloth.Tinted(0xF8F8F8)
                    },
                }
            );
            // The origin is at the neck, 0.12 + 0.23 = 0.35 above the ground, on the figure's
            // upright axis, so a spin keeps the head in place.
            var head = body.Child("Head", new Vector3(0f, 0.23f, 0f));
            head.Model(
                new Parts
                {
                    { Shape.Sphere(0.075f, 16).At(y: 0.07f), Finish.Porcelain },
                    {
                        Shape.Many(2, i => Shape.Sphere(0.035f, 10).At(i * 0.14f - 0.07f, 0.08f, -0.01f)),
                        Finish.Fur.Tinted(0xD0401E)
                    },
                    { Shape.Cone(0.055f, 0.13f, 0f, 14).On(y: 0.13f), Finish.Cloth.Tinted(0x3A6AC8) },
                    { Shape.Sphere(0.018f, 8).At(y: 0.265f), Finish.Cloth.Tinted(Motley) },
                    {
                        Shape.Many(2, i =>
                            Shape.Ellipsoid(0.014f, 0.022f, 0.006f, 8).At(i * 0.05f - 0.025f, 0.095f, 0.068f)
                        ),
                        Finish.Rubber
                    },
                    {
                        Shape.Torus(0.03f, 0.007f, 12, arc: 180).Turned(x: 90, z: 180).At(0f, 0.05f, 0.068f),
                        Finish.Plastic.Tinted(ClownRed)
                    },
                }
            );
            // The origin is the nose's own centre, just outside the face's radius of 0.075, so a
            // change of scale swells or flattens it where it sits.
            var nose = head.Child("Nose", new Vector3(0f, 0.07f, 0.078f));
            nose.Draw(Shape.Sphere(0.022f, 12), Finish.Plastic.Tinted(ClownRed) with { Gloss = 0.8f });
            var center = node.Child("Center", new Vector3(0f, 0.3f, 0f));
            // Three boxes follow the figure upwards, 0 to 0.13, 0.12 to 0.38 and 0.35 to 0.53,
            // overlapping so that no gap is left between them. They belong to the root and don't
            // turn with the body or head.
            node.GrabBox(new Vector3(0.27f, 0.13f, 0.27f), new Vector3(0f, 0.065f, 0f));
            node.GrabBox(new Vector3(0.2f, 0.26f, 0.16f), new Vector3(0f, 0.25f, 0f));
            node.GrabBox(new Vector3(0.16f, 0.18f, 0.18f), new Vector3(0f, 0.44f, 0.01f));
            node.BalanceAt(new Vector3(0f, 0.08f, 0f));
            node.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );

            // The arm and nose curves begin and end at 0, so a gesture leaves the part where it
            // found it. In the second warning the laugh comes in at 0.8, just before the 0.9
            // second babble ends, and the two run together.
            var trap = node.Add(
                new ClownTrap
                {
                    Center = center,
                    Body = body,
                    Arms = arms,
                    Head = head,
                    Nose = nose,
                    NoseSqeak = Foley.Squeak(0.25f, 1500f).Loud(0.7f),
                    HeadSpin = Foley.Ratchet(0.7f, 28f, 0.8f).Loud(0.5f),
                    ArmRaise = Foley.Servo(0.35f, 0.6f).Loud(0.4f),
                    WarningVO1 = Foley.Laugh(1.2f, 0.8f).Loud(0.7f),
                    WarningVO2 = Foley
                        .Layered((Foley.Babble(0.9f, 0.7f), 0f), (Foley.Laugh(0.8f, 1.1f), 0.8f))
                        .Loud(0.75f),
                    GonnaBlowVO = Foley
                        .Layered(
                            (Foley.Laugh(1.6f, 1.5f), 0f),
                            (Foley.Jingle("G4 F#4 F4 E4:6", Instrument.Organ, 4f), 0.2f)
                        )
                        .Loud(0.85f),
                    HeadSpinCurve = Curve.EaseInOut,
                    HeadSpinSpeed = 1.2f,
                    HeadSpinIntensity = 360f,
                    ArmRaiseCurve = Curve.Smooth((0f, 0f), (0.25f, 1f), (0.5f, -1f), (0.75f, 1f), (1f, 0f)),
                    ArmRaiseSpeed = 1.4f,
                    ArmRaiseIntensity = 28f,
                    NoseSqueezeCurve = Curve.Smooth((0f, 0f), (0.15f, -0.5f), (0.4f, 0.6f), (1f, 0f)),
                    NoseSqueezeSpeed = 2.5f,
                    NoseSqueezeIntensity = 0.6f,
                }
            );

            // A beam that takes hold of the face squeezes the nose.
            var grip = nose.Child("Grip");
            // The box is a trigger on the trigger layer, so it marks a place to grab without being
            // a solid thing to bump into. As a child of the nose it follows the spinning head. It
            // reaches well past the nose, 0.18 wide and 0.2 high, and takes in the whole face.
            grip.Layer = Layers.Triggers;
            grip.Box(new Vector3(0.18f, 0.2f, 0.16f), new Vector3(0f, 0.03f, -0.04f)).IsTrigger = true;
            // Bound to the start of a grab, so holding on counts as one touch; another needs a
            // fresh grab.
            var squeeze = new PhysGrabObjectGrabArea.GrabArea
            {
                grabAreaTransform = grip,
                grabAreaEventOnStart = trap.TouchNose,
            };
            node.Add(new PhysGrabObjectGrabArea { grabAreas = [squeeze] });

            // Least and most are equal, so the countdown is exactly 4 seconds and not random.
            // SetOffByHandling is not called for this trap, so knocks aren't tied to TrapStart
            // here.
            var countDown = node.TrapTimer(4f, 4f);
            (trap.clownTimer, countDown.onTimerEnd) = (countDown.StartTimer, trap.TrapStop);
        });
}
