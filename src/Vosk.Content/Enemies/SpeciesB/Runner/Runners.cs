/*
 * Assembles the runner's enemy template: a shared frame, the scarecrow model, one sickle damage
 * box, an animation companion and the controller that drives them. The companion is created before
 * the controller and pointed back at it afterwards, because each holds a reference to the other.
 * The frame's spawn, vision, investigate, hurt, death and grab events are connected last, when
 * both exist. The damage box is shared: the controller holds the collider, while the clips switch
 * its node on and off.
 */
namespace Vosk.Content;

/// <summary>
/// The runner charges whoever sees it, creeps up on whoever doesn't, follows onto furniture and looks under it, and
/// cuts down what stands in its way.
/// </summary>
public static class Runners
{
    public static Template Runner { get; } = new("Enemy - Runner", root =>
        {
            // BodyHeight is half the 1.8 in BodySize. The eye height of 1.75 sits just below the
            // model's button eyes, which are at about 1.77 and 1.79 above its feet.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Runner", EnemyParent.Difficulty.Difficulty3)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 120,
                    Mass = 2.5f,
                    Speed = 2f,
                    Sight = 16f,
                    BodyHeight = 0.9f,
                    CenterHeight = 1f,
                    EyeHeight = RunnerModel.HeadHeight,
                    BodySize = new(0.5f, 1.8f, 0.5f),
                }
            );
            // Both this node and Feet lie 0.9 below the body, at the foot of its box. They stay
            // separate because the companion follows this one while the controller takes the
            // other.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.9f);
            var feet = frame.Body.Child("Feet", Vector3.Down * 0.9f);
            var visuals = frame.Visuals;
            var model = new RunnerModel(visuals.Child("Model"));
            // Kept as the collider, since the controller needs the component and the clips only
            // its node. The Attack clip shows it from 0.12 to 0.3 seconds of each half-second
            // stride, and LookUnder from 0.5 to 0.8.
            var hurt = Slash(frame.Body);
            var anim = Companion(frame, anchor, model, hurt.Node);
            var effects = frame.DeathEffects;
            // The clips turn only Head Target, which carries no shapes, while the sack and its
            // face hang on Head. The head spring is given both, target and source, so swapping
            // them would cut the visible head off from its animation.
            var runner = frame.Controller.Add(
                new EnemyRunner
                {
                    animator = anim,
                    hurtCollider = hurt,
                    feetTransform = feet,
                    hayParticlesBig = effects.Child("Hay").Shards(Color.Hex(0xC8A850), 0.16f).Burst(30),
                    hayParticlesSmall = effects.Child("Chaff").Bits(Color.Hex(0xD8C070), 0.05f).Burst(60),
                    bitsParticlesFar = effects.Child("Rags").Shards(Color.Hex(0x4A4030), 0.12f).Burst(16),
                    bitsParticlesShort = effects.Child("Dust").Dust(Color.Hex(0x9A8460), 0.5f).Burst(8),
                    headSpring = new SpringQuaternion { speed = 12f, damping = 0.35f },
                    headSpringTarget = model.HeadTarget,
                    headSpringSource = model.Head,
                    rotationSpring = new SpringQuaternion { speed = 10f, damping = 0.6f },
                }
            );
            anim.controller = runner;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += runner.OnSpawn;
            frame.Eyes.onVisionTriggered += runner.OnVision;
            frame.Investigate.onInvestigateTriggered += runner.OnInvestigate;
            frame.Health.onHurt += runner.OnHurt;
            frame.Health.onDeath += runner.OnDeath;
            frame.Rigidbody.onGrabbed += runner.OnGrabbed;
        });

    /// <summary>The sickle's reach before it, switched on by each downstroke.</summary>
    private static HurtCollider Slash(Node body) =>
        body.HurtBox(new(0.9f, 1.2f, 0.9f), new(0f, 0.1f, 0.55f), "Hurt Collider")
            .HurtsPlayers(20, force: 6f, tumbleSeconds: 1.5f, torque: 4f)
            .KnocksThings(HurtCollider.BreakImpact.Medium, force: 5f)
            .Off();

    /// <summary>
    /// Builds the animator and animation component on the visuals node and fills the clips from
    /// them. The controller stays null until the caller assigns it, so nothing here may read it.
    /// </summary>
    private static EnemyRunnerAnim Companion(EnemyFrame frame, Node anchor, RunnerModel model, Node hurtCollider)
    {
        var visuals = frame.Visuals;
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyRunnerAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    sfxJump = RunnerSounds.Jump(),
                    sfxHurt = RunnerSounds.Hurt(),
                    sfxDeath = RunnerSounds.Death(),
                    sfxMoveShort = RunnerSounds.MoveShort(),
                    sfxMoveLong = RunnerSounds.MoveLong(),
                    sfxFootstepSlow = RunnerSounds.FootstepSlow(),
                    sfxFootstepFast = RunnerSounds.FootstepFast(),
                    sfxAttackSlash = RunnerSounds.AttackSlash(),
                    sfxAttackGrunt = RunnerSounds.AttackGrunt(),
                    sfxStunnedLoop = RunnerSounds.StunnedLoop(model.Head),
                }
            );
        // Runs after the sounds are assigned, and fetches the animator by type because the chain
        // above returned the component added after it.
        RunnerClips.Fill(visuals.Get<Animator>(), model, anim, hurtCollider);
        return anim;
    }
}
