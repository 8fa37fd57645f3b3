/*
 * Builds the template of a floating, biting enemy. The template's builder makes the shared frame,
 * adds the behaviour states, has Model assemble the visible head, and then creates the controller
 * from what Model returns and hooks it to the frame's events. Model stacks nested nodes, each
 * moved by its own component, with the skull innermost, and calls Eyes and Hair before the
 * animation clips are filled in. That order matters: the controller needs the finished visuals,
 * and the clips need the strands, the bite and the animation system to exist.
 */
namespace Vosk.Content;

/// <summary>The biting head: it floats from room to room, grins at whoever it finds, and bites.</summary>
public static class Heads
{
    /// <summary>
    /// Bob climbs from -1 to 1 and does not close on itself, whereas Nod starts and ends at 0 and
    /// so can repeat without a jump. EnemyHeadFloat gets them with amounts of 0.08 for position and
    /// 6 for rotation.
    /// </summary>
    private static readonly Curve Bob = Curve.Smooth((0f, -1f), (0.5f, 0.2f), (1f, 1f));
    private static readonly Curve Nod = Curve.Smooth((0f, 0f), (0.25f, 1f), (0.75f, -1f), (1f, 0f));

    public static Template Head { get; } = new("Enemy - Head", root =>
        {
            // The body is a cube whose side is the skull's diameter, so it follows
            // HeadModel.Radius. The heights are plain numbers and do not: a change of radius has
            // to be weighed against them by hand.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Head", EnemyParent.Difficulty.Difficulty1)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 360f),
                    Despawned = (40f, 80f),
                    Health = 100,
                    Mass = 2f,
                    Speed = 1.5f,
                    Sight = 12f,
                    BodyHeight = 1.1f,
                    CenterHeight = 1.1f,
                    EyeHeight = 1.2f,
                    BodySize = new(HeadModel.Radius * 2f, HeadModel.Radius * 2f, HeadModel.Radius * 2f),
                    Floats = true,
                    InvestigateByItself = true,
                }
            );
            var controller = frame.Controller;

            // Its body faces the way its agent walks, so that a bite at something in its way lunges into it.
            frame.Agent.updateRotation = true;
            // The setting is made on the frame's agent and again on the NavAgent that sits with
            // the controller; keep the two alike.
            controller.Get<NavAgent>().UpdateRotation = true;

            // It turns from where its head floats, not from its agent, which runs ahead: a head whose agent has run
            // into its victim would otherwise face every way but at him.
            var look = frame.Visuals.Child("Look At");
            States(frame);
            // Kept in a variable because its event is hooked up at the end, once Model has made
            // the animation system that answers it.
            var stuck = controller.Add(new EnemyAttackStuckPhysObject());
            var (visual, animation, hairs) = Model(frame, look);

            // It sees where it looks, from where it floats. Not from the skull itself: that sinks to a crawling
            // target's eyes as it chases, and would see under every table.
            frame.Vision.SetParent(look, keepWorldPose: false);
            // The new parent was taken without keeping the world pose, so this position is
            // measured from Look At and moves and turns with it.
            frame.Vision.LocalPosition = HeadModel.Sight;
            var brain = controller.Add(
                new EnemyHeadController
                {
                    Visual = visual,
                    AnimationSystem = animation,
                    LookAtTransform = look,
                    HairParent = hairs,
                    DeathParticles = DeathParticles(frame),
                    DeathSound = HeadSounds.Death(),
                }
            );
            // Comes after the controller's initializer, where DeathParticles has already put its
            // emitters under the frame's death effects.
            frame.PlaceDeathEffects();
            // The handlers belong to objects made above, so the hooks come last. The stuck-object
            // impulse goes straight to the animation system; the other five pass through the
            // controller.
            frame.SpawnState.OnSpawn += brain.OnSpawn;
            frame.Eyes.onVisionTriggered += brain.VisionTriggered;
            frame.Health.onHurt += brain.OnHurt;
            frame.Health.onDeath += brain.OnDeath;
            frame.Stunned.onStunnedEnd += brain.OnStunnedEnd;
            stuck.OnActiveImpulse += animation.AttackStuckPhysObject;
        });

    /// <summary>It runs entirely on the shared states.</summary>
    private static void States(EnemyFrame frame)
    {
        var controller = frame.Controller;
        // The investigate state comes with the frame, so it is only tuned here, while the states
        // below are created and added.
        frame.Investigate.Speed = 2f;
        frame.Investigate.Acceleration = 5f;
        controller.Add(
            new EnemyStateRoaming
            {
                Speed = 1.5f,
                Acceleration = 4f,
                RoamingCooldownMin = 1f,
                RoamingCooldownMax = 4f,
                RoamingPathRadiusMin = 1f,
                RoamingPathRadiusMax = 4f,
                RoamingChangeMin = 1,
                RoamingChangeMax = 3,
                RoamingOnScreenTime = 2f,
                RoamingOnScreenCooldown = 10f,
                RoamingTurnWaitTime = 1.5f,
                PlayerNearTimeMax = 20f,
                PlayerNearDistance = 8f,
                PlayerNearDecrease = 1f,
                PlayerFarTimeMin = 8f,
                PlayerFarTimeMax = 14f,
            }
        );
        // Equal minimum and maximum leave nothing to chance: the opening of a chase lasts 1.6
        // whenever it is entered. The end of a chase is pinned to 1.2 in the same way.
        controller.Add(new EnemyStateChaseBegin { StateTimeMin = 1.6f, StateTimeMax = 1.6f });
        controller.Add(
            new EnemyStateChase
            {
                Speed = 3.6f,
                Acceleration = 12f,
                StateTimeMin = 8f,
                StateTimeMax = 12f,
                // Well short of the two seconds that an unreachable target is borne: a player who dives under a
                // table is often glimpsed once more as he crawls out of reach, and is still looked for there,
                // rather than given up.
                VisionTime = 1f,
                VisionsToReset = 3,
            }
        );
        // Drops from the chase's 3.6 to 1.5, the pace at which it also roams, for a shorter spell
        // of 3 to 5.
        controller.Add(
            new EnemyStateChaseSlow
            {
                Speed = 1.5f,
                Acceleration = 5f,
                StateTimeMin = 3f,
                StateTimeMax = 5f,
            }
        );
        controller.Add(new EnemyStateChaseEnd { StateTimeMin = 1.2f, StateTimeMax = 1.2f });
        controller.Add(
            new EnemyStateSneak
            {
                Speed = 0.9f,
                Acceleration = 3f,
                StateTimeMin = 4f,
                StateTimeMax = 7f,
            }
        );
        // Only the timing and pace of the search are set here. The stoop that goes with it is the
        // AnimatedOffset on the Look Under node in Model.
        controller.Add(
            new EnemyStateLookUnder
            {
                Speed = 2f,
                Acceleration = 6f,
                WaitTimerMin = 0.6f,
                WaitTimerMax = 1f,
                LookTimerMin = 3f,
                LookTimerMax = 5f,
            }
        );
    }

    /// <summary>
    /// Gives back the three things the controller needs: the component that follows the body, the
    /// animation system, and the node that holds the hair. Everything else it makes is reached
    /// through the nodes it hangs on.
    /// </summary>
    private static (EnemyHeadVisual Visual, EnemyHeadAnimationSystem Animation, Node Hairs) Model(
        EnemyFrame frame,
        Node look
    )
    {
        var root = frame.Visuals;
        // One node for each motion, so that components add up instead of overwriting one another's
        // pose. Each parent carries its children: the Look Under offset, for instance, is measured
        // in axes that Turn and Lean have already turned. Changing the order changes the
        // directions in which the inner motions go.
        var turn = root.Child("Turn");
        var bob = turn.Child("Float");
        var up = bob.Child("Up");
        var lean = up.Child("Lean");
        var tilt = lean.Child("Tilt");
        var sway = tilt.Child("Sway");
        var chase = sway.Child("Chase Offset");
        var under = chase.Child("Look Under");
        var head = new HeadModel(under.Child("Skull"));
        var hub = frame.Hub;
        root.Add(new HeadCloseUp { Skull = head.Skull, Jaw = head.Jaw });

        // Position comes from the physics body and rotation from Look At. The rotation is given to
        // Turn and not to root, because Look At is itself a child of root and would be swung round
        // by the very turn that follows it. Both follow speeds are higher in a chase, 14 against 8
        // and 10 against 4, so the skull lags less behind.
        var visual = root.Add(
            new EnemyHeadVisual
            {
                enemy = hub,
                FollowPosition = frame.Body,
                FollowRotation = look,
                TargetRotation = turn,
                PositionFollowIdle = 8f,
                RotationFollowIdle = 4f,
                PositionFollowChasing = 14f,
                RotationFollowChasing = 10f,
            }
        );
        var floating = bob.Add(
            new EnemyHeadFloat
            {
                CurvePos = Bob,
                SpeedPos = 0.6f,
                AmountPos = 0.08f,
                CurveRot = Nod,
                SpeedRot = 0.3f,
                AmountRot = 6f,
            }
        );
        up.Add(new EnemyHeadUp { enemy = hub });
        lean.Add(
            new EnemyHeadLean
            {
                Enemy = hub,
                Amount = -6f,
                MaxAmount = 18f,
            }
        );
        tilt.Add(new EnemyHeadTilt());
        sway.Add(new EnemyHeadBotTilt());
        chase.Add(
            new EnemyHeadChaseOffset
            {
                Enemy = hub,
                Offset = new(12f, 0f, 0f),
                IntroCurve = Curve.EaseOut,
                IntroSpeed = 3f,
                OutroCurve = Curve.EaseInOut,
                OutroSpeed = 1.5f,
            }
        );
        // Lowers the skull by 0.62, pushes it 0.15 forward and cocks it by 16. Against the shape's
        // centre height of 1.1 that leaves about 0.48. The animation system holds this component
        // as LookUnderOffset.
        var lookUnder = under.Add(
            new AnimatedOffset
            {
                PositionOffset = new(0f, -0.62f, 0.15f),
                RotationOffset = new(6f, 0f, 16f),
                IntroCurve = Curve.EaseOut,
                IntroSpeed = 3f,
                IntroSound = Foley.Creak(0.5f, 0.6f, Stuff.Flesh).Loud(0.3f),
                OutroCurve = Curve.EaseInOut,
                OutroSpeed = 2f,
                OutroSound = HeadSounds.MoveShort(),
            }
        );
        Eyes(frame, head);

        // Starts switched off, so touching the mouth does no harm by itself. Its node is passed to
        // HeadClips.Fill below, which gives the clips a hold on it.
        var bite = head.Mouth.HurtBall(0.45f, name: "Bite").HurtsPlayers(35, force: 6f, tumbleSeconds: 1.5f).Off();
        var trigger = head.Mouth.Child("Mouth Trigger");
        trigger.Layer = Layers.Triggers;
        // A little wider than the bite's 0.45 about the same mouth, so a player comes within the
        // trigger before he is within reach of the bite.
        trigger.Add(new SphereCollider { Radius = 0.55f, IsTrigger = true });
        var attack = trigger.Add(
            new EnemyTriggerAttack
            {
                Enemy = hub,
                VisionMask = KelmFunc.LayerMaskGetVisionObstruct().Without(Layers.Player),
                VisionTransform = head.Mouth,
            }
        );

        // Added empty: the animation system needs a reference to it, and the clips need the
        // animation system, so its states can only be filled in at the end.
        var animator = root.Add(new Animator());
        var source = root.Speaker(range: 14f);
        var animation = root.Add(
            new EnemyHeadAnimationSystem
            {
                Enemy = hub,
                Animator = animator,
                EnemyRigidbody = frame.Rigidbody,
                LookUnderOffset = lookUnder,
                EnemyHeadFloat = floating,
                TeleportParticlesTop = root.Child("Teleport Top", Vector3.Up * 0.5f)
                    .Swirl(Palette.Danger, 0.6f)
                    .Stream(40f),
                TeleportParticlesBot = root.Child("Teleport Bottom", Vector3.Down * 0.9f)
                    .Swirl(Palette.Arcane, 0.8f)
                    .Stream(40f),
                EnemyTriggerAttack = attack,
                ChaseBegin = HeadSounds.ChaseBegin(),
                ChaseBeginGlobal = HeadSounds.ChaseBeginGlobal(),
                ChaseBeginToChase = HeadSounds.ChaseBeginToChase(),
                ChaseToIdle = HeadSounds.ChaseToIdle(),
                ChaseLoop = HeadSounds.ChaseLoop(root),
                ChaseLoop2 = HeadSounds.ChaseLoop2(root),
                TeethChatter = HeadSounds.TeethChatter(),
                MoveLong = HeadSounds.MoveLong(),
                MoveShort = HeadSounds.MoveShort(),
                BiteStart = HeadSounds.BiteStart(),
                BiteEnd = HeadSounds.BiteEnd(),
                Spawn = HeadSounds.Spawn(),
                Despawn = HeadSounds.Despawn(),
                Hurt = HeadSounds.Hurt(),
                IdleTeethTimeMin = 4f,
                IdleTeethTimeMax = 12f,
            }
        );
        (source.Clip, source.Loop, source.Volume) = (HeadSounds.Breathing, true, 0f);
        // The breathing clip is set to loop at volume 0, so it is silent until this component
        // raises it, to 0.35 at most. It fades in at half the speed at which it fades out.
        root.Add(
            new EnemyHeadLoop
            {
                Enemy = hub,
                AudioSource = source,
                VolumeMax = 0.35f,
                FadeInSpeed = 0.5f,
                FadeOutSpeed = 1f,
            }
        );
        // The clips flare the strands, so these grow first.
        var hairs = Hair(frame, head, look);
        // Must stay last: it takes the animation system, the bite's node and the head, whose Locks
        // list is filled by Hair.
        HeadClips.Fill(animator, head, animation, bite.Node);
        return (visual, animation, hairs);
    }

    /// <summary>
    /// Makes one shared gaze target, then slips two nodes between each socket and its eye, giving
    /// the chain socket, Glance, Tremble, eye. The slow wandering and the fast shiver each get a
    /// node, and the eye's own turning towards the target comes on top.
    /// </summary>
    private static void Eyes(EnemyFrame frame, HeadModel head)
    {
        var target = frame.Visuals.Child("Eye Target");
        // Both eyes and both pupils are given this same component, so they share one gaze and one
        // pupil size, kept between 0.55 and 1.5.
        var eyes = target.Add(
            new EnemyHeadEyeTarget
            {
                Enemy = frame.Hub,
                Follow = head.Skull,
                Limit = new(35f, 45f, 0f),
                Speed = 12f,
                IdleOffset = 3f,
                PupilSizeMultiplier = 0.25f,
                PupilSizeSpeed = 4f,
                PupilMinSize = 0.55f,
                PupilMaxSize = 1.5f,
            }
        );
        foreach (var (eye, pupil) in new[] { (head.EyeLeft, head.PupilLeft), (head.EyeRight, head.PupilRight) })
        {
            // Read before the eye is moved, since afterwards its parent is Tremble. The eye must
            // already hang in a socket; with no parent, the next line would throw.
            var socket = eye.Parent!;
            var glance = socket.Child("Glance");
            var tremble = glance.Child("Tremble");
            // The eye keeps its local pose, and the two new nodes are made without an offset, so
            // it stays where it sat in the socket.
            eye.SetParent(tremble, keepWorldPose: false);
            glance.Add(
                new EnemyHeadEyeIdle
                {
                    EyeTarget = eyes,
                    Speed = 8f,
                    TimeMin = 0.6f,
                    TimeMax = 2.2f,
                    MinX = -0.015f,
                    MaxX = 0.015f,
                    MinY = -0.01f,
                    MaxY = 0.01f,
                }
            );
            // Picks anew every 0.03 to 0.12, against 0.6 to 2.2 for the glance, so many small
            // shivers fall within one glance.
            tremble.Add(
                new EnemyHeadEyeTremble
                {
                    Speed = 30f,
                    TimeMin = 0.03f,
                    TimeMax = 0.12f,
                    Min = -3f,
                    Max = 3f,
                }
            );
            eye.Add(new EnemyHeadEye { Target = target, EyeTarget = eyes });
            pupil.Add(new EnemyHeadPupil { EyeTarget = eyes });
            // The lid stays under the socket, outside the nodes that move the eye, and so has to
            // be told to follow Tremble. It is looked up by name: HeadModel must go on calling it
            // Lid.
            socket.FindChild("Lid").Add(new EnemyHeadEyeTilt { Follow = tremble });
        }
    }

    /// <summary>Each strand trails a target on the crown, and swings when the head turns or speeds up.</summary>
    private static Node Hair(EnemyFrame frame, HeadModel head, Node look)
    {
        // The strands hang under the visuals and not under the skull, so they are not carried
        // along rigidly and can lag behind their targets.
        var hairs = frame.Visuals.Child("Hair");
        foreach (var (index, (rootAt, yaw, length)) in HeadModel.HairRoots.Index())
        {
            // Built on the crown already: a target that first runs while the skull is swelling in from a speck
            // would keep its place in the world at that size, and hang its strand metres away once the skull is whole.
            var target = head.Skull.Child($"Hair Target {index}", rootAt, new(0f, yaw, 0f));
            target.Add(new EnemyHeadHairTarget { Parent = head.Skull });
            // The strand starts where its target is at rest. The nodes between the visuals and the
            // skull are made without offsets, so the skull's local position plus the root's place
            // on the crown gives the same point measured from the visuals.
            var strand = hairs.Child($"Hair {index}", head.Skull.LocalPosition + rootAt, new(0f, yaw, 0f));
            // The turning speed runs 6, 7, 8 and round again by index, so neighbours do not swing
            // in step: strand 4 gets 6 + 4 % 3 = 7.
            strand.Add(
                new EnemyHeadHair
                {
                    Target = target,
                    PositionSpeed = 0f,
                    RotationSpeed = 6f + index % 3,
                }
            );
            var tilt = strand.Child("Tilt");
            // Tilt watches how Look At turns, while the Lean node inside it watches the agent's
            // movement. Each has its own random sway and its own node, so the two add up.
            tilt.Add(
                new EnemyHeadHairTilt
                {
                    EnemyTransform = look,
                    RandomMin = -8f,
                    RandomMax = 8f,
                    RandomTimeMin = 0.5f,
                    RandomTimeMax = 1.5f,
                }
            );
            var swing = tilt.Child("Lean");
            swing.Add(
                new EnemyHeadHairLean
                {
                    Agent = frame.Agent.Node.Get<NavAgent>(),
                    Amount = -12f,
                    MaxAmount = 35f,
                    RandomMin = -6f,
                    RandomMax = 6f,
                    RandomTimeMin = 0.4f,
                    RandomTimeMax = 1.2f,
                }
            );
            // The visible strand hangs from the innermost node and so shows every motion above it.
            // Adding it to Locks is what lets the clips find it.
            head.Locks.Add(swing.Model(HeadModel.Strand(length), HeadModel.HairFinish, "Strand").Node);
        }

        return hairs;
    }

    /// <summary>A spray of gore-coloured bits and a flash, left where it died.</summary>
    private static List<Node> DeathParticles(EnemyFrame frame)
    {
        var effects = frame.DeathEffects;
        // Three single bursts, of 40 bits, 14 shards and one flash, all made under the frame's
        // death effects.
        var bits = effects.Bits(Color.Hex(0xC9C2A4), 0.1f).Burst(40).Playing();
        var teeth = effects.Shards(Color.Hex(0xE8DDB8), 0.08f).Burst(14).Playing();
        var flash = effects.Flash(Palette.Danger, 2f).Burst(1).Playing();
        var nodes = new List<Node> { bits.Node, teeth.Node, flash.Node };
        // The emitters are set to play, but inactive nodes hold them back. The controller receives
        // the list as DeathParticles, and a node has to be made active before its burst can show.
        nodes.ForEach(node => node.Active = false);
        return nodes;
    }
}
