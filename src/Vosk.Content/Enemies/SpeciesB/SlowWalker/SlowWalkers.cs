/*
 * Builds the slow walker enemy as a template whose callback assembles the whole node tree when it
 * is run. The shared frame comes first, then the model, then the mace blow from Strike, then the
 * animation side from Companion, and last the EnemySlowWalker controller that needs those results.
 * The controller and the animation component refer to each other, so one half of that link is
 * filled in after both exist. Damage volumes are built switched off, and their nodes are handed to
 * the attack component or the animation clips. The frame's events are hooked to the controller
 * only once everything is in place.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The slow walker trudges about the hardest levels with its mace. Whoever it sees it walks or creeps up to and
/// brings the mace down before: the blow drags players off their feet and loose things in before it goes off.
/// Whoever crawls under something it kneels to and punches in after; stuck beside something loose, it smashes that.
/// </summary>
public static class SlowWalkers
{
    /// <summary>
    /// Height of the body's origin above its feet. The frame, the visual anchor and the feet node
    /// all use this one value: with the body at 1 m, both nodes sit 1 m lower, at 0. Giving any of
    /// them a different number would leave the model floating or sunk relative to the body.
    /// </summary>
    private const float BodyHeight = 1f;

    public static Template SlowWalker { get; } = new("Enemy - Slow Walker", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Slow Walker", EnemyParent.Difficulty.Difficulty3)
                {
                    Type = EnemyType.Heavy,
                    Spawned = (240f, 360f),
                    Despawned = (60f, 120f),
                    Health = 300,
                    Mass = 5f,
                    Speed = 0.8f,
                    Sight = 14f,
                    BodyHeight = BodyHeight,
                    CenterHeight = 1.2f,
                    EyeHeight = SlowWalkerModel.HeadHeight,
                    BodySize = new(1.2f, 2f, 1.1f),
                }
            );
            frame.Eyes.VisionDotStanding = 0.5f;
            var controller = frame.Controller;

            // The body follows a point that the swing lunges forward beneath the walker.
            var lunge = controller.Child("Attack Offset");
            // Puts the frame's follow target beneath the lunge node, so moving that node carries
            // the target with it. The controller receives the same node as attackOffsetTransform.
            frame.FollowTarget.SetParent(lunge);
            // The anchor rides on the body but lies at foot level, and Companion passes it on as
            // the animation's followTarget. The model itself hangs under the frame's visuals, not
            // under the body.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * BodyHeight);
            var feet = frame.Body.Child("Feet", Vector3.Down * BodyHeight);
            var model = new SlowWalkerModel(frame.Visuals.Child("Model"));
            var own = frame.Body.Get<PhysGrabObject>();
            // The punch volume is a child of the left arm, so it travels with the arm's animation,
            // 0.9 m down from the arm's origin. It starts off; its node goes through Companion to
            // the clips. It is separate from the mace strike and has its own damage of 30.
            var strikeUnder = model
                .Rig.LeftArm.Child("Jab", new(0f, -0.9f, 0.1f))
                .HurtBox(new(0.8f, 0.8f, 1.4f), new(0f, 0f, 0.4f), "Hurt Collider Under")
                .HurtsPlayers(30, force: 6f, tumbleSeconds: 2f, torque: 4f, cooldown: 0.5f)
                .KnocksThings(HurtCollider.BreakImpact.Medium, force: 6f)
                .Off();
            // The punch volume moves right beside the walker's own body, which must be left out of
            // what it hits.
            strikeUnder.ignoreObjects.Add(own);
            var attack = Strike(frame, model, own);
            // Strike has to run before this, because the animation component takes the attack as a
            // constructor-time property. The controller in turn needs the animation component, so
            // it is added afterwards.
            var anim = Companion(frame, anchor, model, attack, strikeUnder.Node);
            var effects = frame.DeathEffects;
            var walker = controller.Add(
                new EnemySlowWalker
                {
                    animator = anim,
                    feetTransform = feet,
                    lookAtTransform = model.LookAt,
                    horizontalRotationSpring = new SpringQuaternion { speed = 5f, damping = 0.7f },
                    attackOffsetTransform = lunge,
                    particleDeathImpact = effects.Child("Impact").Ring(Color.Hex(0xC8C0B0), 3.5f).Burst(1),
                    particleDeathBitsFar = effects.Child("Bits Far").Bits(Color.Hex(0x8A9088), 0.16f).Burst(40),
                    particleDeathBitsShort = effects.Child("Bits Short").Shards(Color.Hex(0x5A4632), 0.12f).Burst(20),
                    particleDeathSmoke = effects
                        .Child("Smoke")
                        .Smoke(Color.Hex(0x3A3A36).WithAlpha(0.7f), 1.4f)
                        .Burst(16),
                }
            );
            // Closes the loop between the two components: Companion had to leave controller null
            // because the walker did not exist yet. Nothing should use anim.controller before this
            // assignment.
            anim.controller = walker;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += walker.OnSpawn;
            frame.Eyes.onVisionTriggered += walker.OnVision;
            frame.Investigate.onInvestigateTriggered += walker.OnInvestigate;
            frame.Health.onHurt += walker.OnHurt;
            frame.Health.onDeath += walker.OnDeath;
            frame.Rigidbody.onGrabbed += walker.OnGrabbed;
        });

    /// <summary>
    /// The blow: a pull that reaches 6 m, a brief sting as it begins and a harder one for half a second at its heart,
    /// then the impact that flings players and things and tears doors off.
    /// </summary>
    private static SlowWalkerAttack Strike(EnemyFrame frame, SlowWalkerModel model, PhysGrabObject own)
    {
        // The strike hangs from the frame's Enable node and not from the mace or the body, so
        // swinging the mace does not carry its volumes along. The mace head is passed separately
        // as clubHitPoint.
        var node = frame.Enable.Child("Mace Strike");
        node.Add(new NetworkView());
        var sphere = node.Child("Vacuum Sphere");
        sphere.LocalScale = new(6f);
        // The three volumes grow in size and harm: radius argument 1.2 for 10 damage, 0.9 for 20,
        // then 2.4 for 50. A player struck once by each would take 10 + 20 + 50 = 80. This first
        // one affects only players, while the next also knocks things about.
        var vacuum = node.HurtBall(1.2f, Vector3.Up * 0.4f, "Hurt Collider Vacuum")
            .HurtsPlayers(10, force: 3f, tumbleSeconds: 1f, cooldown: 0.5f)
            .Off();
        var firstHit = node.HurtBall(0.9f, Vector3.Up * 0.3f, "Hurt Collider First Hit")
            .HurtsPlayers(20, force: 4f, tumbleSeconds: 1.5f, cooldown: 0.5f)
            .KnocksThings(HurtCollider.BreakImpact.Medium, force: 4f)
            .Off();
        var impacts = node.Child("Hurt Colliders Impact");
        // The parent is the switch for the impact: the attack is given this node and not the blast
        // inside it.
        impacts.Active = false;
        var blast = impacts
            .HurtBall(2.4f, Vector3.Up * 0.6f, "Blast")
            .HurtsPlayers(50, force: 14f, tumbleSeconds: 3f, torque: 8f, cooldown: 1f)
            .KnocksThings(HurtCollider.BreakImpact.Heavy, force: 14f, torque: 6f)
            .BreaksDoors()
            .HurtsEnemies(30, force: 10f, stunSeconds: 2f);
        // The blast itself must be active, since a child that is off would stay off when its
        // parent is switched on. With this set, the parent's state alone decides whether it hurts.
        blast.Node.Active = true;
        // All three volumes skip the walker's own object. This matters most for the blast, which
        // also hurts and stuns enemies and would otherwise cover the one that struck.
        foreach (var volume in (HurtCollider[])[vacuum, firstHit, blast])
        {
            volume.ignoreObjects.Add(own);
        }

        var buildup = node.Child("Vacuum Buildup");
        buildup.Swirl(Color.Hex(0xB8A8FF), 2f, 0.25f).Burst(40);
        // The dust starts on a hollow sphere of 3 m, and its negative speeds send it inwards, so
        // that it shows the pull rather than a burst.
        buildup.Dust(size: 0.9f).Toward(EmitterShape.Sphere(3f, hollow: true), (-4f, -2f)).Burst(40);
        var impact = node.Child("Impact");
        impact.Dust(size: 1.4f).Burst(30);
        impact.Bits(Color.Hex(0x6A625A), 0.1f).Burst(30);
        impact.Ring(Color.Hex(0xE8D8C0), 5f).Burst(1);
        impact.Sparks().Burst(40);
        // The component goes on the same node as the NetworkView added above. It receives the
        // volumes as nodes to switch, not as colliders.
        return node.Add(
            new SlowWalkerAttack
            {
                vacuumSphere = sphere,
                attackVacuumBuildup = buildup,
                attackImpact = impact,
                attackVacuumHurtCollider = vacuum.Node,
                attackImpactHurtColliders = impacts,
                hurtColliderFirstHit = firstHit.Node,
                clubHitPoint = model.MaceHead,
                soundVacuumImpact = SlowWalkerSounds.VacuumImpact(),
                soundVacuumImpactGlobal = SlowWalkerSounds.VacuumImpactGlobal(),
                soundVacuumBuildup = SlowWalkerSounds.VacuumBuildup(),
                soundImpact = SlowWalkerSounds.Impact(),
                soundImpactGlobal = SlowWalkerSounds.ImpactGlobal(),
                enemyPhysGrabObject = own,
                enemy = frame.Hub,
            }
        );
    }

    private static EnemySlowWalkerAnim Companion(
        EnemyFrame frame,
        Node anchor,
        SlowWalkerModel model,
        SlowWalkerAttack attack,
        Node strikeUnder
    )
    {
        var visuals = frame.Visuals;
        var jumpNode = visuals.Child("Jump Effect");
        // Both dust bursts sit beneath this inner node, which the jump effect gets as its
        // rotationTransform, so one rotation turns the pair together, including the puff set 0.5 m
        // behind.
        var turn = jumpNode.Child("Turn");
        turn.Dust(size: 0.9f).Burst(24);
        turn.Child("Behind", Vector3.Back * 0.5f).Dust(size: 0.6f).Burst(12);
        var sparkNode = model.MaceHead.Child("Sparks", Vector3.Down * 0.15f);
        sparkNode.Sparks(size: 0.05f).Stream(40f);
        // The Animator is added first because the clips are filled into it below, and the
        // animation component joins it on the same node. The neck springs lose speed and damping
        // from joint to joint (7 and 0.45, 6 and 0.4, 5 and 0.35), so keep them in step with the
        // order of model.Neck.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemySlowWalkerAnim
                {
                    enemy = frame.Hub,
                    controller = null!,
                    followTarget = anchor,
                    maceTransform = model.MaceHead,
                    slowWalkerAttack = attack,
                    slowWalkerJumpEffect = jumpNode.Add(new SlowWalkerJumpEffect { rotationTransform = turn }),
                    slowWalkerSparkEffect = sparkNode.Add(new SlowWalkerSparkEffect()),
                    springNeck01 = Spring(7f, 0.45f),
                    springNeck01Target = model.Neck[0].Target,
                    springNeck01Source = model.Neck[0].Source,
                    springNeck02 = Spring(6f, 0.4f),
                    springNeck02Target = model.Neck[1].Target,
                    springNeck02Source = model.Neck[1].Source,
                    springNeck03 = Spring(5f, 0.35f),
                    springNeck03Target = model.Neck[2].Target,
                    springNeck03Source = model.Neck[2].Source,
                    springEyeFlesh = Spring(9f, 0.4f),
                    springEyeFleshTarget = model.EyeFlesh.Target,
                    springEyeFleshSource = model.EyeFlesh.Source,
                    springEyeBall = Spring(14f, 0.5f),
                    springEyeBallTarget = model.EyeBall.Target,
                    springEyeBallSource = model.EyeBall.Source,
                    sfxFootstepSmall = SlowWalkerSounds.FootstepSmall(),
                    sfxFootstepBig = SlowWalkerSounds.FootstepBig(),
                    sfxJump = SlowWalkerSounds.Jump(),
                    sfxLand = SlowWalkerSounds.Land(),
                    sfxMoveShort = SlowWalkerSounds.MoveShort(),
                    sfxMoveLong = SlowWalkerSounds.MoveLong(),
                    sfxNoiseShort = SlowWalkerSounds.NoiseShort(),
                    sfxNoiseLong = SlowWalkerSounds.NoiseLong(),
                    sfxAttackBuildupVoice = SlowWalkerSounds.AttackBuildupVoice(),
                    sfxAttackImpact = SlowWalkerSounds.AttackImpact(),
                    sfxDeath = SlowWalkerSounds.Death(),
                    sfxHurt = SlowWalkerSounds.Hurt(),
                    sfxNoticeVoice = SlowWalkerSounds.NoticeVoice(),
                    sfxSwingShort = SlowWalkerSounds.SwingShort(),
                    sfxSwingLong = SlowWalkerSounds.SwingLong(),
                    sfxMaceTrailing = SlowWalkerSounds.MaceTrailing(),
                    sfxLookUnderIntro = SlowWalkerSounds.LookUnderIntro(),
                    sfxLookUnderAttack = SlowWalkerSounds.LookUnderAttack(),
                    sfxLookUnderOutro = SlowWalkerSounds.LookUnderOutro(),
                    sfxStunnedLoop = SlowWalkerSounds.StunnedLoop(model.Head),
                }
            );
        // Filling the clips comes last, as it needs the finished animation component and the punch
        // volume's node. The controller is still null at this point, so the clips must not read it
        // while they are being built.
        SlowWalkerClips.Fill(visuals.Get<Animator>(), model, anim, strikeUnder);
        return anim;
    }
}
