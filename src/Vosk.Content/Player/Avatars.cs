/*
 * Assembles the networked avatar from a root node whose children are built one after another.
 * Avatar comes first, because the later steps take its PlayerAvatar or look up nodes that it made.
 * Collision returns the capsule's node, which Pusher then uses as its target, and Visuals returns
 * the body that the death effects need. Two small templates stand beside it: the camera for
 * spectating and the point for riding on moving things.
 */
namespace Vosk.Content;

/// <summary>A player as the others see them, with all that they carry.</summary>
public static partial class Avatars
{
    private static readonly LayerMask LooseThings = LayerMask.Of(
        Layers.PhysGrabObject,
        Layers.PhysGrabObjectCart,
        Layers.PhysGrabObjectHinge
    );

    // The avatar's node is switched off while the player is dead, so whatever must go on is its sibling.
    public static Template Player { get; } = new("Player Avatar", root =>
        {
            var node = root.Child("Avatar");
            var avatar = Avatar(node);
            var capsule = Collision(node, avatar);
            // Has to come after Avatar, which creates the "Vision" node that Senses finds by name.
            Senses(node);

            var robot = new Robot(root.Child("Visuals"));
            var body = Visuals(robot, avatar);
            Health(node, robot, isMenuAvatar: false);
            Arms(robot, avatar);
            HealthHandle(root.Child("Health Grab"), robot, avatar);
            Battery(robot.Node.Child("Battery"), robot, avatar);
            Pusher(root.Child("Pusher"), capsule, avatar);
            // The effects hang from the root, so they can still play once the avatar's own node is
            // off. They get the spectate point to know where the player was.
            PlayerEffects.Death(root.Child("Death Effects"), body, follow: avatar.spectatePoint);
            PlayerEffects.Revival(root.Child("Revive Effects"), avatar);
        });

    public static Template Spectator { get; } = new("Spectate Camera", node =>
        {
            // The camera's place is a child 2 metres behind the pivot, so turning the pivot swings
            // it round the player at a constant distance.
            var pivot = node.Child("Pivot");
            node.Add(
                new SpectateCamera
                {
                    normalTransformPivot = pivot,
                    normalTransformDistance = pivot.Child("Distance", Vector3.Back * 2f),
                }
            );
        });

    public static Template RiderPoint { get; } = new("Phys Rider Point", node => node.Add(new PlayerPhysRiderPoint()));

    private static PlayerAvatar Avatar(Node node)
    {
        node.Layer = Layers.Player;
        node.Tag = Tags.Player;
        node.Add(new NetworkView { SpawnedByPlayers = true });
        // Being kinematic, the body goes where scripts put it; forces, mass and drag do nothing to
        // it until that is switched off. Pushing loose things is left to the separate body in
        // Pusher.
        node.Add(
            new Body
            {
                IsKinematic = true,
                UseGravity = false,
                Mass = 2f,
                Drag = 40f,
                Frozen = FrozenAxes.Rotation,
                Interpolate = false,
            }
        );
        // Spectator is declared below Player, and static initialisers run from top to bottom, so
        // it is still null while Player's own initialiser runs. The builder must not run before
        // the class is fully initialised, or spectateCamera would be null. Crawling reuses the
        // crouching sounds at a pitch of 0.75, which sets the deeper pose apart by ear.
        return node.Add(
            new PlayerAvatar
            {
                localCameraTransform = node.Child("Camera", Vector3.Up * PlayerSize.StandingEye),
                spectateCamera = Spectator,
                spectatePoint = node.Child("Vision"),
                jumpSound = RobotSounds.Jump(),
                extraJumpSound = RobotSounds.ExtraJump(),
                landSound = RobotSounds.Land(),
                slideSound = RobotSounds.Slide(),
                standToCrouchSound = RobotSounds.Fold(),
                crouchToStandSound = RobotSounds.Unfold(),
                crouchToCrawlSound = RobotSounds.Fold(pitch: 0.75f),
                crawlToCrouchSound = RobotSounds.Unfold(pitch: 0.75f),
                tumbleStartSound = RobotSounds.TumbleStart(),
                tumbleStopSound = RobotSounds.TumbleStop(),
                tumbleBreakFreeSound = Foley.Boing(0.8f).Loud(0.4f),
                deathBuildupSound = RobotSounds.Overpressure(),
                deathSound = Foley.PowerDown(0.9f).Loud(0.5f),
                truckReturn = Foley.Sparkle(1.2f),
                truckReturnGlobal = BackInTheTruck(),
            }
        );
    }

    /// <summary>
    /// What the whole team hears when a player gets back into the truck: G, C and E rising on bells, doubled an
    /// octave up by a music box, the E held and left to ring. It is mastered louder than music and rings for a
    /// second above the tension bed's notes, so that in the middle of an escape nobody doubts that a teammate made it.
    /// </summary>
    private static Sound BackInTheTruck() =>
        Foley
            .Of(
                new Score("back in the truck", tempo: 480f) { Hall = 1.2f, Loudness = 0.2f }
                    .Play(Instrument.Bells, "G5 C6 E6:5")
                    .Play(Instrument.MusicBox, "G6 C7 E7:5", level: 0.4f)
                    .ToClip()
            )
            .Steady()
            .Loud(1f, 0f)
            .Flat();

    /// <summary>
    /// Puts the capsule on a child node instead of the avatar's own, so that a change of posture
    /// can scale the shape without scaling the camera and vision nodes beside it. Returns that
    /// child for Pusher to match.
    /// </summary>
    private static Node Collision(Node node, PlayerAvatar avatar)
    {
        var shape = node.Child("Collision");
        var capsule = shape.Capsule();
        capsule.Material = PhysicsMaterial.Frictionless;
        node.Add(
            new PlayerAvatarCollision
            {
                PlayerAvatar = avatar,
                CollisionTransform = shape,
                Collider = capsule,
            }
        );

        // A second capsule of the same size that only detects. As a child of the solid one it
        // shrinks with it, so the two keep the same outline in each posture.
        var trigger = shape.Child("Trigger");
        trigger.Capsule().IsTrigger = true;
        trigger.Add(new PlayerTrigger { PlayerAvatar = avatar });
        // A contact reports the node that holds the collider, so the tag on the avatar's node
        // alone would not mark these two as the player.
        shape.Tag = trigger.Tag = Tags.Player;
        return shape;
    }

    /// <summary>
    /// Adds what the game uses to sense the player: a check for the room they are in, a target for
    /// enemies' sight, and a probe for loose things underfoot. It expects the "Vision" node to
    /// exist already.
    /// </summary>
    private static void Senses(Node node)
    {
        node.Add(new RoomVolumeCheck { CheckPosition = Vector3.Up * 0.4f, currentSize = new(0.3f, 0.5f, 0.3f) });
        node.Add(
            new PlayerVisionTarget
            {
                VisionTransform = node.FindChild("Vision"),
                StandPosition = PlayerSize.StandingEye,
                CrouchPosition = PlayerSize.CrouchingEye,
                CrawlPosition = PlayerSize.CrawlingEye,
                LerpSpeed = 10f,
            }
        );

        // The sphere is disabled, so it never collides and serves only to give a place and a size.
        // Centred 0.1 up with a radius of 0.25, it reaches 0.15 below the feet, and it is slimmer
        // than the 0.3 body so that things merely beside the player stay outside it.
        var feet = node.Child("Stander", Vector3.Up * 0.1f);
        feet.Add(new SphereCollider { Radius = 0.25f, Enabled = false });
        feet.Add(new PlayerPhysObjectStander { layerMask = LooseThings });
    }

    /// <summary>
    /// Builds a second, non-kinematic body that shoves things as the player walks. It is a sibling
    /// of the avatar because it needs a body of its own, and it has no gravity, so it stays up
    /// without a floor. The script gets the avatar's capsule as the target to copy.
    /// </summary>
    private static void Pusher(Node node, Node capsule, PlayerAvatar avatar)
    {
        node.Layer = Layers.PlayerPusher;
        node.Add(new Body { UseGravity = false, Frozen = FrozenAxes.Rotation });
        var shape = node.Child("Collider");
        // The margin makes the radius 0.33 against the avatar's 0.3, so the pusher meets things
        // before the avatar does. The height is not widened.
        shape.Capsule(margin: 0.03f).Material = PhysicsMaterial.Frictionless;
        node.Add(
            new PlayerPhysPusher
            {
                Player = avatar,
                ColliderTarget = capsule,
                Collider = shape,
            }
        );
    }
}
