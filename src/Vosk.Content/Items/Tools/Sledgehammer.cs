/*
 * Assembles the sledgehammer from three copies of one model: one in the hand under Swing, one for
 * the passage between hand and target, and one for the blow. The last two start inactive.
 * SledgehammerController and the components for swing, transition and hit refer to each other, so
 * the controller is created first with empty slots, the components are then made with a reference
 * to it and stored in those slots, and only then is the controller added to the root.
 */
namespace Vosk.Content;

/// <summary>
/// The sledgehammer for roaches: a long ash handle with a black iron head. In the hand it swings over and down; at a
/// roach it leaves the hand, lands on the roach, and comes back.
/// </summary>
public static class Sledgehammer
{
    /// <summary>
    /// The handle reaches this far along -z from the grip, and the head is centred 0.01 beyond it,
    /// at 0.63. The pose of the Hit copy depends on this length.
    /// </summary>
    private const float HandleLength = 0.62f;

    // In the hand its handle leans forward and up from the grip, with the head high on the right of the view.
    private static readonly Vector3 InHand = new(140f, -12f, 14f);

    private static readonly Finish Ash = Finish.PaleWood.Tinted(0xC9A46A);
    private static readonly Finish Head = Finish.Iron.Darkened(0.6f);

    public static Template Template { get; } = new("Tool Sledgehammer", node =>
        {
            node.Layer = Layers.TopLayer;
            var follow = node.Child("Follow");
            var bob = follow.Child("Bob");
            var swingNode = bob.Child("Swing");
            var swingMesh = swingNode.Child("Mesh", new(0.02f, 0.03f, 0.02f), InHand);
            // Only the copy in the hand is shrunk: its head is 0.63 * 0.8 = 0.504 from the grip,
            // while the other two keep the full 0.63.
            swingMesh.LocalScale = new Vector3(0.8f);
            Hammer(swingMesh);
            // A child of the mesh, so it follows the swinging hammer and gives the transition its
            // end at the hand. Hit Target below does the same for the blow.
            var swingTarget = swingMesh.Child("Swing Target");
            var controllerTransform = node.Child("Controller");

            var transitionNode = node.Child("Transition");
            // The root is on TopLayer, but this copy and the Hit copy are put on Default, since
            // they are seen away from the hand.
            transitionNode.Layer = Layers.Default;
            Hammer(transitionNode);
            transitionNode.Active = false;

            var hitNode = node.Child("Hit");
            hitNode.Layer = Layers.Default;
            // The same position is repeated as both InactivePosition and ActivePosition of the
            // offset on this node, so change all three together.
            var intro = hitNode.Child("Intro", new(0f, 0.45f, 0.55f));
            // Tilted so that the head comes down near the Hit node's origin: 0.63 along the handle
            // at 39 degrees goes about 0.40 down and 0.49 back, from (0.45, 0.55) in y and z to
            // about (0.05, 0.06).
            var hitMesh = intro.Child("Mesh", default, new(-39f, 0f, 0f));
            Hammer(hitMesh);
            var hitTarget = hitMesh.Child("Hit Target");
            // Hangs on Hit rather than on Intro, so the dust does not turn with the hammer.
            hitNode.Child("Dust").Dust(Palette.Ash.WithAlpha(0.6f), size: 0.25f).Burst(10);
            hitNode.Active = false;

            // The three null slots are filled below, before the controller is added; nothing may
            // read them until then.
            var controller = new SledgehammerController
            {
                Swing = null!,
                Hit = null!,
                Transition = null!,
                FollowTransform = follow,
                ControllerTransform = controllerTransform,
                SoundMoveLong = Foley
                    .Layered((Foley.Whoosh(0.5f, 1.6f), 0f), (Foley.Rustle(0.3f, 900f), 0.05f))
                    .Loud(0.35f),
                SoundMoveShort = Foley.Whoosh(0.25f, 1.3f).Loud(0.3f),
                SoundSwing = Foley.Whoosh(0.35f, 2f).Loud(0.5f).Pitched(0.9f, 0.1f),
                SoundHit = Foley
                    .Layered((Foley.Slam(Stuff.Metal, 1.4f), 0f), (Foley.Thud(1.5f), 0f), (Foley.Splat(0.4f), 0.01f))
                    .Loud(0.8f),
                SoundHitOutro = Foley
                    .Layered((Foley.Scrape(Stuff.Metal, 0.25f, 0.8f), 0f), (Foley.Whoosh(0.3f, 1.4f), 0.05f))
                    .Loud(0.35f),
            };
            // The curve dips to -0.3 before it climbs to 1, which draws the hammer back before the
            // blow. The outro curve starts at 1, where the swing ends, so the two join without a
            // jump.
            controller.Swing = swingNode.Add(
                new SledgehammerSwing
                {
                    Controller = controller,
                    MeshTransform = swingMesh,
                    SwingCurve = Curve.Smooth((0f, 0f), (0.15f, -0.3f), (0.35f, 1f), (1f, 1f)),
                    SwingSpeed = 2.5f,
                    SwingRotation = new(100f, -20f, -10f),
                    SwingPosition = new(-0.1f, -0.12f, 0.06f),
                    OutroCurve = Curve.Smooth((0f, 1f), (0.3f, 0.85f), (1f, 0f)),
                    OutroSpeed = 1.6f,
                }
            );
            controller.Transition = transitionNode.Add(
                new SledgehammerTransition
                {
                    Controller = controller,
                    SwingTarget = swingTarget,
                    HitTarget = hitTarget,
                    IntroCurve = Curve.EaseIn,
                    IntroSpeed = 7f,
                    OutroCurve = Curve.EaseInOut,
                    OutroSpeed = 4f,
                }
            );
            // The two positions are equal, so only the rotation changes between the poses, from 60
            // degrees about x to the upright active pose.
            controller.Hit = hitNode.Add(
                new SledgehammerHit
                {
                    Controller = controller,
                    Intro = intro.Add(
                        new ToolActiveOffset
                        {
                            IntroCurve = Curve.Smooth((0f, 0f), (0.5f, 1.15f), (1f, 1f)),
                            IntroSpeed = 8f,
                            OutroCurve = Curve.EaseOut,
                            InactiveRotation = new(60f, 0f, 0f),
                            InactivePosition = new(0f, 0.45f, 0.55f),
                            ActivePosition = new(0f, 0.45f, 0.55f),
                        }
                    ),
                    MeshTransform = hitMesh,
                    DelayTime = 0.45f,
                }
            );
            // Bob lies above Swing in the chain, so its motion carries the swinging hammer along
            // without touching the swing's own node.
            bob.Add(new SledgehammerBob());
            node.Add(controller);
        });

    /// <summary>The grip lies at the node; the handle runs along -z to the head, which stands across it.</summary>
    private static void Hammer(Node node) =>
        node.Model(
            new Parts
            {
                { Shape.Rod(new(0f, 0f, 0.04f), new(0f, 0f, -HandleLength), 0.016f, 0.014f, 10), Ash },
                {
                    Shape.Cylinder(0.019f, 0.1f, 10, 0.004f).Turned(x: 90).At(z: -0.02f),
                    Finish.Leather.Tinted(0x3A2A20)
                },
                {
                    Shape.Box(0.075f, 0.2f, 0.075f, 0.012f).At(z: -HandleLength - 0.01f)
                        + Shape.Box(0.085f, 0.02f, 0.085f, 0.006f).At(y: 0.095f, z: -HandleLength - 0.01f)
                        + Shape.Box(0.085f, 0.02f, 0.085f, 0.006f).At(y: -0.095f, z: -HandleLength - 0.01f),
                    Head
                },
            }
        );
}
