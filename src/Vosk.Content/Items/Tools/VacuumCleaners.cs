/*
 * Assembles the hand vacuum as nested nodes: Follow, then Shudder for the motor's shaking, Sucking
 * for the lean into work, and Body with the model, the bag and the mouth. The noise and the dust
 * are made first and kept in locals, because the VacuumCleaner component on the root needs
 * references to them. That component also receives the working offset, the bag's animation and the
 * sounds for starting, running and stopping.
 */
namespace Vosk.Content;

/// <summary>
/// The hand vacuum: a red motor canister with a long nozzle and a cloth bag on its back that puffs as it sucks. It
/// shudders in the hand while the motor runs.
/// </summary>
public static class VacuumCleaners
{
    private static readonly Color Body = new(0.72f, 0.14f, 0.1f);
    private static readonly Color Bag = new(0.55f, 0.5f, 0.38f);

    public static Template Template { get; } = new("Tool Vacuum Cleaner", node =>
        {
            node.Layer = Layers.TopLayer;
            var follow = node.Child("Follow");
            var shudder = follow.Child("Shudder");
            // The default strength is 0, so the tool is set to rest still. The component gets this
            // noise as SuckNoise along with an amount of 1; the ranges are small, at most 4
            // degrees and 0.006 in height.
            var noise = shudder.Add(
                new AnimNoise
                {
                    noiseCurve = Curve.EaseInOut,
                    noiseOverrideCurve = Curve.EaseInOut,
                    noiseRotX = new((-4f, 4f), (0.04f, 0.08f)),
                    noiseRotZ = new((-3f, 3f), (0.04f, 0.08f)),
                    noisePosY = new((-0.006f, 0.006f), (0.04f, 0.08f)),
                    noiseStrengthDefault = 0f,
                }
            );
            // A child of Shudder, so the lean and the shaking act on different nodes and add up.
            var sucking = shudder.Child("Sucking");
            // Leaning in toward the middle of the view, so that the nozzle reaches for the pile being worked.
            var body = sucking.Child("Body", new(0f, 0.03f, 0f), new(-8f, -10f, 0f));
            body.Model(
                new Parts
                {
                    { Shape.Capsule(0.06f, 0.26f, 12).Turned(x: 90).At(z: 0.02f), Finish.Plastic.Tinted(Body) },
                    {
                        Shape.Rod(new(0f, -0.01f, 0.15f), new(0f, -0.09f, 0.55f), 0.022f, 0.018f, 10)
                            + Shape.Box(0.09f, 0.025f, 0.05f, 0.008f).At(0f, -0.1f, 0.57f),
                        Finish.Steel
                    },
                    { Shape.Torus(0.062f, 0.006f, 14).Turned(x: 90).At(z: -0.06f), Finish.Steel },
                    {
                        Shape.Tube([(0f, 0.055f, -0.08f), (0f, 0.11f, -0.02f), (0f, 0.09f, 0.08f)], 0.012f),
                        Finish.Rubber
                    },
                }
            );
            // The bag has its own node so that its puffing leaves the canister alone. Its curve
            // goes from 0 to 1 and back to 0, so a puff ends where it began.
            var bag = body.Child("Bag", new(0f, 0.075f, -0.07f));
            bag.Model(Shape.Ellipsoid(0.09f, 0.07f, 0.13f, 12).Roughened(0.008f, 3), Finish.Cloth.Tinted(Bag));
            // Just ahead of the nozzle's foot, which is centred at z = 0.57 and 0.05 deep, so its
            // front is at 0.595. It is a child of Body and keeps its place there as the tool
            // leans.
            var mouth = body.Child("Mouth", new(0f, -0.1f, 0.6f));
            var suction = mouth.Dust(new Color(0.7f, 0.66f, 0.58f, 0.45f), size: 0.2f);
            // Negative speeds send the dust backward along its emission direction, so it is drawn
            // in rather than blown out.
            suction.StartSpeed = (-1.6f, -0.8f);
            suction.Looping = true;
            suction.RateOverTime = 30f;
            var parent = node.Child("Parent");
            // The motor loop sounds from Follow and the suction loop from the mouth, so each is
            // heard from its own place, with ranges of 10 and 8.
            node.Add(
                new VacuumCleaner
                {
                    SuckingTime = 0.6f,
                    SuckingOffset = sucking.Add(
                        new ToolActiveOffset
                        {
                            IntroCurve = Curve.EaseOut,
                            IntroSpeed = 4f,
                            OutroCurve = Curve.EaseInOut,
                            OutroSpeed = 3f,
                            ActivePosition = new(-0.05f, -0.04f, 0.08f),
                            ActiveRotation = new(12f, 0f, 0f),
                        }
                    ),
                    VacuumCleanerBag = bag.Add(
                        new VacuumCleanerBag { AnimationCurve = Curve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f)) }
                    ),
                    ParticleSystem = suction,
                    SuckNoise = noise,
                    SuckNoiseAmount = 1f,
                    FollowTransform = follow,
                    ParentTransform = parent,
                    IntroSound = Foley.Layered((Foley.Whoosh(0.3f, 0.8f), 0f), (Foley.Clunk(0.5f), 0.1f)).Loud(0.35f),
                    OutroSound = Foley.Layered((Foley.Clunk(0.5f), 0f), (Foley.Whoosh(0.3f, 0.8f), 0.05f)).Loud(0.35f),
                    LoopSound = Foley.MotorLoop(0.6f).Loud(0.35f).On(follow, range: 10f),
                    LoopSuckSound = Foley.SuctionLoop().Loud(0.3f).On(mouth, range: 8f),
                    LoopStartSound = Foley.PowerUp(0.4f, 0.8f).Loud(0.35f),
                    LoopStopSound = Foley.PowerDown(0.5f, 0.8f).Loud(0.3f),
                }
            );
        });
}
