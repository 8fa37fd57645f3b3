/*
 * Fits the visible and grabbable parts of an avatar onto a Robot whose joints already exist.
 * Visuals adds the animated body and calls Eyes and Outlines; Arms adds the tools and hands over
 * to RightArm. Health, HealthHandle and Battery each fill a node that the caller passes in, and
 * the last two share Handle. Most components are given nodes hung from the robot's joints, so they
 * follow its animation, and renaming or moving a joint affects them all.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

// What is seen of an avatar: the animated robot, its eyes, its arms and what hangs on its back.
public static partial class Avatars
{
    /// <summary>
    /// A null avatar means the robot in a menu. The null is passed on as playerAvatar, where the !
    /// only quiets the compiler, so whoever reads that field has to check isMenuAvatar first.
    /// </summary>
    private static PlayerAvatarVisuals Visuals(Robot robot, PlayerAvatar? avatar)
    {
        var node = robot.Node;
        var animator = node.Add(new Animator());
        // The two jaw points hang from different joints: the top one stays with the head, while
        // the bottom one sits under the jaw's "Bucket" child and swings as the jaw opens. That
        // child is looked up by name, so keep the name in step with the robot's.
        var body = node.Add(
            new PlayerAvatarVisuals
            {
                isMenuAvatar = avatar is null,
                playerAvatar = avatar!,
                meshParent = robot.Meshes,
                headUpTransform = robot.HeadUp,
                headSideTransform = robot.Head,
                headLookAtTransform = robot.HeadLookAt,
                bodyTopUpTransform = robot.ChestUp,
                bodyTopSideTransform = robot.Chest,
                leanTransform = robot.Lean,
                tiltTransform = robot.Tilt,
                legTwistTransform = robot.LegTwist,
                TTSTransform = robot.Head.Child("Speech", Vector3.Up * 0.9f),
                attachPointJawTop = robot.Head.Child("Jaw Top", new(0f, 0.1f, 0.15f)),
                attachPointJawBottom = robot.Jaw.FindChild("Bucket").Child("Jaw Bottom", new(0f, -0.04f, 0.22f)),
                attachPointTopHeadMiddle = robot.Head.Child("Top", Vector3.Up * 0.3f),
                arenaCrown = robot.Crown,
                PhysRiderPoint = RiderPoint,
                powerupJumpEffect = PlayerEffects.ExtraJump(node),
                tumbleBreakFreeEffect = PlayerEffects.BreakFree(node),
                effectGetIntoTruck = PlayerEffects.Homecoming(node),
                bodySpring = Spring(18f, 0.7f),
                leanSpring = Spring(12f, 0.35f),
                tiltSpring = Spring(12f, 0.3f),
                lookSideSpring = Spring(18f, 0.55f),
                lookUpSpring = new() { speed = 18f, damping = 0.55f },
            }
        );
        // The animator was added empty, since its clips can be filled in only when both the
        // robot's joints and the body component are there.
        RobotAnimator.Fill(animator, new RobotClips(robot), body);
        Eyes(robot);
        node.Add(new PlayerAvatarTalkAnimation { objectToRotate = robot.Jaw, rotationMaxAngle = 60f });
        Outlines(robot);
        return body;
    }

    private static void Eyes(Robot robot)
    {
        // The lead sits in the head at the height of the eyes, and the idle target 3 ahead of it,
        // so idle eyes look wherever the head faces. The look-at node hangs from the robot's root
        // instead, and so doesn't turn with the head.
        var lead = robot.Head.Child("Eye Lead", Vector3.Up * 0.22f);
        robot.Node.Add(
            new PlayerEyes
            {
                eyeLeft = robot.LeftEye,
                eyeRight = robot.RightEye,
                pupilLeft = robot.LeftPupil,
                pupilRight = robot.RightPupil,
                targetLead = lead,
                targetIdle = lead.Child("Idle", Vector3.Forward * 3f),
                lookAt = robot.Node.Child("Look At"),
                springQuaternionLeft = Spring(24f, 0.5f),
                springQuaternionRight = Spring(30f, 0.45f),
            }
        );
    }

    /// <summary>What the name check and the spectating camera find of the body.</summary>
    private static void Outlines(Robot robot)
    {
        // Each row is a joint, a ball's radius and how far above the joint its centre lies. The
        // balls ride on the joints, so the outline bends with the body.
        foreach (
            var (joint, radius, height) in new[]
            {
                (robot.Belly, 0.32f, 0.25f),
                (robot.Chest, 0.26f, 0.05f),
                (robot.Head, 0.24f, 0.17f),
            }
        )
        {
            // A child of its own takes the layer, which leaves the joint's layer alone. As
            // triggers, the balls can be found by queries but push nothing.
            var outline = joint.Child("Outline");
            outline.Layer = Layers.PlayerVisuals;
            outline.Ball(radius, Vector3.Up * height).IsTrigger = true;
        }
    }

    private static void Health(Node node, Robot robot, bool isMenuAvatar)
    {
        var glow = robot.Head.PointLight(Color.White, range: 1.6f, at: new(0f, 0.22f, 0.4f));
        // The light starts dark; PlayerHealth gets it as eyeLight.
        glow.Enabled = false;
        node.Add(
            new PlayerHealth
            {
                isMenuAvatar = isMenuAvatar,
                meshParent = robot.Meshes,
                eyeLight = glow,
                hurtOther = RobotSounds.Hurt(),
                healOther = Foley.Sparkle(0.5f).Loud(0.35f),
                upgradeOther = Foley.PowerUp(),
            }
        );
    }

    /// <summary>
    /// Unlike Visuals, this needs a real avatar, because the beam and the map are built on its node
    /// and its camera.
    /// </summary>
    private static void Arms(Robot robot, PlayerAvatar avatar)
    {
        Flashlight.Build(avatar.Node, avatar, robot.LeftArm.Hand);
        robot.Node.Add(
            new PlayerAvatarLeftArm
            {
                leftArmTransform = robot.LeftArm.Joint,
                basePose = robot.LeftArm.Hanging,
                flashlightPose = new(-4f, -12f, 0f),
                poseCurve = Curve.Overshoot,
                poseSpeed = 3f,
                poseSpring = Spring(30f, 0.6f),
            }
        );

        // The beam and the right arm must be given this same orb, so it is made here and passed to
        // both.
        var orb = robot.Gun.Child("Orb", Vector3.Forward * 0.14f);
        var eye = avatar.localCameraTransform;
        // The beam's origin hangs from the camera, not from the robot's gun, so it follows the
        // player's view whatever the arm's animation does.
        GrabBeam.Build(avatar.Node, eye.Child("Beam Origin", FirstPerson.BeamOrigin), orb);
        MapTool.Build(avatar.Node, avatar, eye, robot.RightArm.Hand);
        RightArm(robot, orb);
    }

    private static void RightArm(Robot robot, Node orb)
    {
        var claw = robot.Gun.Child("Claw", Vector3.Forward * 0.08f);
        // The sockets are turned by 0, 120 and 240 degrees around z and each prong sits 0.04 out
        // from its socket, which spaces the three evenly round the gun. The socket holds that
        // turn, so a prong's own rotation starts at zero and can be animated without undoing it.
        var prongs = Enumerable
            .Range(0, 3)
            .Select(index => claw.Child("Socket", euler: new(0f, 0f, index * 120f)).Child("Prong", Vector3.Up * 0.04f))
            .ToArray();
        Array.ForEach(prongs, prong => prong.Draw(RobotParts.Prong, Finish.Brass));
        // This also hides the prongs and the light that is hung on the claw below.
        claw.Active = false;

        // Both spheres and grabberMaterial come from this one finish, so they start out alike. The
        // heal material has the same kind of glow in another colour.
        var glow = Finish.Glow(Palette.Beam);
        // The gun is a node apart from the arm: grabberTransform is what moves, and the hand is
        // given as its target. The aim target lies 1 ahead of the chest and 0.3 to its right, so
        // it turns with the chest.
        robot.Node.Add(
            new PlayerAvatarRightArm
            {
                rightArmTransform = robot.RightArm.Joint,
                rightArmParentTransform = robot.RightArm.Aim,
                basePose = robot.RightArm.Hanging,
                mapPose = new(28f, 12f, 0f),
                grabberPose = Vector3.Zero,
                poseCurve = Curve.Overshoot,
                poseSpeed = 4f,
                grabberTransform = robot.Gun,
                grabberTransformTarget = robot.RightArm.Hand,
                grabberAimTarget = robot.Chest.Child("Gun Aim", new(0.3f, 0f, 1f)),
                grabberOrb = orb,
                grabberOrbSpheres =
                [
                    orb.Model(Shape.Sphere(0.032f, 8), glow).Node,
                    orb.Model(Shape.Sphere(0.02f, 6).At(z: -0.04f), glow).Node,
                ],
                grabberMaterial = glow.ToMaterial(),
                grabberMaterialHeal = Finish.Glow(Palette.Extraction).ToMaterial(),
                grabberLight = claw.PointLight(Palette.Beam, range: 2f, intensity: 0.6f, at: Vector3.Forward * 0.15f),
                grabberLightColor = Palette.Beam,
                grabberLightColorHeal = Palette.Extraction,
                grabberClawParent = claw,
                grabberClawChildren = [.. prongs],
                grabberClawHideCurve = Curve.Overshoot,
                grabberClawChildCurve = Curve.Bump,
                grabberSteerSpring = Spring(20f, 0.6f),
                grabberClawSpring = Spring(35f, 0.6f),
                grabberReachSpring = new() { speed = 20f, damping = 0.4f },
            }
        );
    }

    private static void HealthHandle(Node node, Robot robot, PlayerAvatar avatar)
    {
        var mount = robot.Chest.Child("Stopcock", new(-0.03f, 0.11f, -0.3f));
        // The model has to be added before PlayerHealthGrab is made, since Children[0] below is
        // the model's node and the new mount has no other child.
        mount.Model(RobotParts.Stopcock);
        Handle(node, size: 0.24f);
        // The grabbable node isn't a child of the chest; it is told to follow the mount. The curve
        // swells from 1 to 1.2 at 0.3 and then shrinks to 0.
        node.Add(
            new PlayerHealthGrab
            {
                followTransform = mount,
                hideTransform = mount.Children[0],
                playerAvatar = avatar,
                hideCurve = Curve.Smooth((0f, 1f), (0.3f, 1.2f), (1f, 0f)),
            }
        );
    }

    private static void Battery(Node node, Robot robot, PlayerAvatar avatar)
    {
        // Single throws unless merging leaves exactly one shape with one finish, so a battery part
        // in a second finish would break this.
        var (shape, finish) = RobotParts.Battery.Merged().Single();
        node.Draw(shape, finish);
        Handle(node, size: 0.2f);
        node.Add(
            new PlayerBattery
            {
                playerAvatar = avatar,
                batteryPlacement = robot.Belly.Child("Battery Mount", new(0f, 0.22f, -0.33f)),
                batteryChargeSound = Foley.Zap(0.15f, 0.7f).Loud(0.2f),
            }
        );
    }

    /// <summary>
    /// Makes the node itself a grabbable cube with edges of the given size. It overwrites the
    /// node's layer and tag and adds a NetworkView, so pass a node kept for the handle, not a joint
    /// or the avatar's root.
    /// </summary>
    private static void Handle(Node node, float size)
    {
        node.Layer = Layers.PlayerHandle;
        node.Tag = Tags.PhysGrabObject;
        node.Add(new NetworkView());
        node.Box(new Vector3(size));
        node.Add(new StaticGrabObject { colliderTransform = node });
    }
}
