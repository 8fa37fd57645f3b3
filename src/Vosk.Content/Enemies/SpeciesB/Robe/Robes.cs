/*
 * Assembles the robe's enemy template: the callback builds a shared enemy frame, hangs the model
 * and two damage boxes on it, then adds the animation companion, the controller and a persistent
 * haze component. Companion and controller refer to each other, so the companion is made first
 * with an empty controller field, which is filled once the controller exists. Only after that are
 * the frame's events routed to the controller's handlers. Both damage boxes start switched off and
 * are handed to the clips.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The robe walks straight at whoever it sees, faster and faster while he watches it, and rakes him with its claws
/// when it reaches him. Whoever hides by crawling under things it looks under for, and strikes in after him.
/// </summary>
public static class Robes
{
    public static Template Robe { get; } = new("Enemy - Robe", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Robe", EnemyParent.Difficulty.Difficulty3)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 360f),
                    Despawned = (90f, 150f),
                    Health = 150,
                    Mass = 3f,
                    Speed = 1.6f,
                    Sight = 16f,
                    BodyHeight = 1.05f,
                    CenterHeight = 1.2f,
                    EyeHeight = RobeModel.HeadHeight,
                    BodySize = new(0.7f, 2.1f, 0.7f),
                }
            );
            // The drop of 1.05 equals BodyHeight and half the 2.1 height in BodySize, which puts
            // the anchor at the foot of the body box. Change the three together, or the visuals
            // that follow this anchor will float or sink.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 1.05f);
            var model = new RobeModel(frame.Visuals.Child("Model"));
            // The standing strike: 1.3 deep about z 0.8, so it covers 0.15 to 1.45 ahead of the
            // body. Only this box breaks doors. It stays off until switched on, since a box left
            // on would hurt whoever merely stood close.
            var strike = frame
                .Body.HurtBox(new(1.2f, 1.6f, 1.3f), new(0f, 0.1f, 0.8f), "Hurt Collider Attack")
                .HurtsPlayers(45, force: 10f, tumbleSeconds: 2f, torque: 6f, cooldown: 1f)
                .KnocksThings(HurtCollider.BreakImpact.Heavy, force: 8f, torque: 4f)
                .BreaksDoors()
                .Off()
                .Node;
            // The strike under furniture is low and long: 0.8 high about y -0.7 spans -1.1 to
            // -0.3, down to floor level, and 1.6 deep about z 1.1 reaches 1.9 ahead, further than
            // the standing strike.
            var strikeUnder = frame
                .Body.HurtBox(new(0.9f, 0.8f, 1.6f), new(0f, -0.7f, 1.1f), "Hurt Collider Under")
                .HurtsPlayers(35, force: 6f, tumbleSeconds: 2f, torque: 4f, cooldown: 1f)
                .KnocksThings(HurtCollider.BreakImpact.Medium, force: 5f)
                .Off()
                .Node;
            var anim = Companion(frame, anchor, model, strike, strikeUnder);
            var robe = frame.Controller.Add(
                new EnemyRobe
                {
                    robeAnim = anim,
                    rotationSpring = Spring(6f, 0.6f),
                    endPieceSpring = Spring(5f, 0.3f),
                    endPieceSource = model.EndPiece,
                    endPieceTarget = model.Tail,
                }
            );
            // Closes the circle: the controller needed the companion in its initializer, so the
            // companion can only learn of its controller here.
            anim.controller = robe;
            frame.DeathEffects.Add(
                new EnemyRobePersistent
                {
                    enemyRobe = robe,
                    particleConstant = model
                        .Rig.Body.Child("Haze", Vector3.Down * 0.9f)
                        .Smoke(Color.Hex(0x2A1416), 0.9f)
                        .Stream(6f),
                }
            );
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += robe.OnSpawn;
            frame.Eyes.onVisionTriggered += robe.OnVision;
            frame.Investigate.onInvestigateTriggered += robe.OnInvestigate;
            frame.Health.onHurt += robe.OnHurt;
            frame.Health.onDeath += robe.OnDeath;
            frame.Rigidbody.onGrabbed += robe.OnGrabbed;
        });

    /// <summary>
    /// Adds the animator and the robe's animation component to the visuals node, gives it particles
    /// and sounds, then fills in its clips. The caller must set the controller field on the result,
    /// as it is still null on return.
    /// </summary>
    private static EnemyRobeAnim Companion(EnemyFrame frame, Node anchor, RobeModel model, Node strike, Node under)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        var head = model.HeadTarget;
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyRobeAnim
                {
                    enemy = frame.Hub,
                    controller = null!,
                    followTarget = anchor,
                    teleportParticles = visuals.Child("Teleport").Smoke(Color.Hex(0x1A0C0E), 1.2f).Stream(20f),
                    deathParticles =
                    [
                        effects.Shards(Color.Hex(0x4A1A1E), 0.16f).Burst(30),
                        effects.Smoke(Color.Hex(0x1A0C0E), 1.4f).Burst(10),
                        effects.Glitter(Color.Hex(0xE8F0FF)).Burst(8),
                    ],
                    spawnParticles = visuals.Child("Spawn").Dust(size: 0.8f).Burst(16),
                    sfxTargetPlayerLoop = RobeSounds.TargetPlayerLoop(head),
                    sfxIdleBreak = RobeSounds.IdleBreak(),
                    sfxAttack = RobeSounds.Attack(),
                    sfxAttackGlobal = RobeSounds.AttackGlobal(),
                    sfxHurt = RobeSounds.Hurt(),
                    sfxHandIdle = RobeSounds.HandIdle(model.RightHand),
                    sfxHandAggressive = RobeSounds.HandAggressive(model.LeftHand),
                    sfxStunStart = RobeSounds.StunStart(),
                    sfxStunLoop = RobeSounds.StunLoop(head),
                    sfxAttackUnder = RobeSounds.AttackUnder(),
                    sfxAttackUnderGlobal = RobeSounds.AttackUnderGlobal(),
                }
            );
        // The chain above ends in the animation component, so the animator is fetched back from
        // the same node. Filling comes last because it takes the finished component, though its
        // controller is still null at this point.
        RobeClips.Fill(visuals.Get<Animator>(), model, anim, strike, under);
        return anim;
    }
}
