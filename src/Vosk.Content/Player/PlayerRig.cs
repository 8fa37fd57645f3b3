/*
 * Builds what only the local player has: input, cursor, a physical controller, probes and
 * breathing. Build finds the eye first, because the controller needs the camera nodes, and
 * afterwards gives the camera the controller to follow, so each knows the other. The probes are
 * made before the controller, which takes references to them, and they trail the body as siblings.
 * Controller's speeds and forces are set against the body's mass. Build returns the controller for
 * the scene to use.
 */
namespace Vosk.Content;

/// <summary>The local player's body, its probes and its input. It follows the camera rig in a scene.</summary>
public static class PlayerRig
{
    // Velocity is matched by impulses, so the mass is also how many steps a change of speed takes.
    private const float Mass = 3f;
    /// <summary>
    /// The speed at take-off. Controller multiplies it by the mass, since an impulse of 6.8 * 3 =
    /// 20.4 on a mass of 3 gives 6.8 again; a new mass therefore leaves the jump as it was.
    /// </summary>
    private const float JumpSpeed = 6.8f;
    private const float ExtraGravity = 11f;

    /// <summary>
    /// Used while the player stands still. With the maximum rule the higher friction of the two
    /// surfaces counts, so even a frictionless floor gives 2 and the player does not creep down
    /// slopes. Moving uses the frictionless material instead.
    /// </summary>
    private static readonly PhysicsMaterial Planted = new(
        Friction: 2f,
        FrictionCombine: CombineMode.Maximum,
        BounceCombine: CombineMode.Minimum
    );

    /// <summary>
    /// What can block a player from standing up. PhysGrabObject is left out, so a loose thing
    /// overhead does not hold them down; the ground probe adds it back, because one can stand on
    /// such things.
    /// </summary>
    private static readonly LayerMask Solids = LayerMask.Of(
        Layers.Default,
        Layers.PlayerOnlyCollision,
        Layers.StaticGrabObject,
        Layers.PhysGrabObjectCart,
        Layers.PhysGrabObjectHinge
    );

    public static PlayerController Build(Node root)
    {
        root.Child("Input Manager").Add(new InputManager());
        root.Child("Cursor Manager").Add(new CursorManager());

        var rig = root.Child("Player");
        rig.Layer = Layers.Player;
        var eye = CameraRig.Eye(root).Node;
        var controller = Controller(rig, aim: eye.FindAbove<CameraAim>().Node, eye);
        // Closes the loop between camera and body. It has to wait for the controller, which itself
        // needed the eye.
        eye.FindAbove<CameraPosition>().playerTransform = controller.Node;

        rig.Add(new PlayerNameChecker());
        Breathing(rig.Child("Voice"), controller);
        FirstPerson.Build(rig, eye);
        return controller;
    }

    /// <summary>
    /// Puts the body on "Controller" and the capsule on a child, so that crouching scales the shape
    /// alone. The probes go beside the node, not under it.
    /// </summary>
    private static PlayerController Controller(Node rig, Node aim, Node eye)
    {
        var node = rig.Child("Controller");
        var shape = node.Child("Collision");
        node.Tag = shape.Tag = Tags.Player;
        node.Add(new Body { Mass = Mass, Frozen = FrozenAxes.Rotation });
        node.Add(new PlayerAccess());
        node.Add(new Inventory());

        var probes = Probes(rig.Child("Probes"), node);
        // Fields are filled from top to bottom, so Shapes adds its script to the collision node
        // before the capsule is there. Both forces carry the mass: 20.4 for the jump and 11 * 3 =
        // 33 for the extra gravity.
        return node.Add(
            new PlayerController
            {
                playerAvatarPrefab = Avatars.Player,
                PlayerCollision = Shapes(shape, rig),
                CollisionController = probes,
                CollisionGrounded = probes.CollisionGrounded,
                col = shape.Capsule(),
                PhysicMaterialMove = PhysicsMaterial.Frictionless,
                PhysicMaterialIdle = Planted,
                cameraGameObject = aim,
                cameraGameObjectLocal = eye,
                MoveSpeed = 2.6f,
                MoveFriction = 18f,
                SprintSpeed = 5f,
                SprintAcceleration = 2f,
                CrouchSpeed = 1.3f,
                SlideTime = 0.8f,
                SlideDecay = 1.1f,
                JumpForce = JumpSpeed * Mass,
                CustomGravity = ExtraGravity * Mass,
                EnergyStart = 40f,
                EnergySprintDrain = 4f,
                sprintRechargeAmount = 3f,
            }
        );
    }

    /// <summary>
    /// The two nodes hold no collider; they are models of scale for the real one. Crouching has y =
    /// 0.6 / 1.65, about 0.364, which brings the 1.65 capsule down to 0.6 while its feet stay put.
    /// </summary>
    private static PlayerCollision Shapes(Node shape, Node rig)
    {
        var crouched = rig.Child("Crouch Collision");
        crouched.LocalScale = Vector3.One.WithY(PlayerSize.CrouchedHeight / PlayerSize.Height);
        crouched.Add(new PlayerCollisionCrouch());
        return shape.Add(
            new PlayerCollision { StandCollision = rig.Child("Stand Collision"), CrouchCollision = crouched }
        );
    }

    /// <summary>
    /// Both colliders are disabled: they touch nothing and just lend their sizes to the checks. The
    /// returned controller makes the probes follow the body and also holds the wind loop for
    /// falling.
    /// </summary>
    private static PlayerCollisionController Probes(Node node, Node body)
    {
        // Both are slimmer than the body, or a wall would count as ground and as a ceiling.
        var feet = node.Child("Grounded", Vector3.Up * 0.17f);
        // Centred 0.17 up with a radius of 0.26, it reaches 0.09 below the feet, so small gaps and
        // steps still count as ground.
        feet.Add(new SphereCollider { Radius = 0.26f, Enabled = false });

        // The height is 1.65 - 0.35 = 1.30, and the same 0.35 is the offset below, so together
        // they make up the full height. The raised start keeps the floor and low clutter out of
        // the test. Change both numbers together.
        var headroom = node.Child("Stand");
        headroom.Add(
            new CapsuleCollider
            {
                Radius = 0.27f,
                Height = PlayerSize.Height - 0.35f,
                Enabled = false,
            }
        );
        headroom.Add(
            new PlayerCollisionStand
            {
                LayerMask = Solids,
                TargetTransform = body,
                Offset = Vector3.Up * 0.35f,
            }
        );

        return node.Add(
            new PlayerCollisionController
            {
                FollowTarget = body,
                CollisionGrounded = feet.Add(
                    new PlayerCollisionGrounded
                    {
                        LayerMask = Solids.With(Layers.PhysGrabObject, Layers.IgnorePhysGrab),
                    }
                ),
                soundFallLoop = Foley.WindLoop(0.5f).Flat().On(node),
            }
        );
    }

    /// <summary>
    /// Both loops are bound to the voice node, with sprinting at four times the rate of crouching.
    /// The crouch loop's loudness equals CrouchLoopVolumeMin, so it begins at the low end of its
    /// range; keep the two the same.
    /// </summary>
    private static void Breathing(Node node, PlayerController controller) =>
        node.Add(
            new PlayerVoice
            {
                Player = controller,
                CrouchLoop = RobotSounds.Bellows(rate: 0.5f).Loud(0.04f).On(node),
                CrouchLoopVolumeMin = 0.04f,
                CrouchLoopVolumeMax = 0.15f,
                CrouchHush = Foley.Hiss(0.5f, 2800f).Loud(0.1f).Flat(),
                SprintLoop = RobotSounds.Bellows(rate: 2f).On(node),
                SprintStop = Foley.Hiss(0.7f, 1600f).Loud(0.12f).Flat(),
                SprintVolume = 0.15f,
                SprintVolumeSpeed = 0.4f,
            }
        );
}
