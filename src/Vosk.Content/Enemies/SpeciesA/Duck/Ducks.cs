/*
 * Assembles the duck: a shared EnemyFrame supplies the body, health, sight and events, DuckModel
 * the visible nodes, EnemyDuck the behaviour and EnemyDuckAnim the sounds and animation cues. The
 * order matters, because the bite node hangs on the model, the clips need both the bite and the
 * companion, and EnemyDuck needs the companion. Once all of them exist, the frame's events are
 * wired to EnemyDuck, which is how spawning, sight, harm and grabbing reach it.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The duck waddles after whoever it sees and stands in front of them, quacking, which draws the others. Hurt it
/// while it follows, grab it or throw something at it, and it turns into a flying, biting throat for a while.
/// </summary>
public static class Ducks
{
    // A flat quill, about a metre long before it is scaled.
    private static readonly Mesh Feather = Shape
        .Extrude([(0f, -0.5f), (0.12f, -0.2f), (0.1f, 0.3f), (0f, 0.5f), (-0.1f, 0.3f), (-0.12f, -0.2f)], 0.02f)
        .Mesh;

    public static Template Duck { get; } = new("Enemy - Duck", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Duck", EnemyParent.Difficulty.Difficulty1)
                {
                    Type = EnemyType.Light,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 50,
                    Mass = 1.2f,
                    Speed = 2f,
                    Sight = 12f,
                    BodyHeight = 0.35f,
                    CenterHeight = 0.4f,
                    EyeHeight = DuckModel.HeadHeight + 0.05f,
                    BodySize = new(0.5f, 0.7f, 0.5f),
                }
            );

            // The body follows the offset point, which the duck raises while it flies.
            var offset = frame.Controller.Child("Follow Offset");
            frame.FollowTarget.SetParent(offset);
            // The drop of 0.35 matches BodyHeight above, and the model's origin is between its
            // feet, so change the two numbers together or the duck will float or sink.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.35f);
            var model = new DuckModel(frame.Visuals.Child("Model"));
            // The hurt ball hangs on the tip of the throat and so travels with each lunge. It
            // starts off; the Lunge clip shows it only from 0.30 to 0.42 seconds of its 0.8-second
            // loop, around BiteAt.
            var bite = model
                .MawTip.HurtBall(0.22f, Vector3.Forward * 0.08f, "Hurt Collider Bite")
                .HurtsPlayers(4, force: 3f)
                .Off()
                .Node;
            var anim = Companion(frame, anchor, model, bite);
            // Each spring drives a pair of nodes: the clips pose BodyTarget and HeadTarget, and
            // Lean and Head follow. A clip that turned Lean or Head directly would compete with
            // the spring.
            var duck = frame.Controller.Add(
                new EnemyDuck
                {
                    anim = anim,
                    followOffsetTransform = offset,
                    bodySpring = Spring(10f, 0.45f),
                    bodyTransform = model.Lean,
                    bodyTargetTransform = model.BodyTarget,
                    featherParticles = frame
                        .DeathEffects.Debris("Feathers", Feather, Color.Hex(0xD8BE6A), 0.12f)
                        .Burst(30),
                    rotationSpring = Spring(6f, 0.6f),
                    headLookAtSpring = Spring(14f, 0.5f),
                    headLookAtTarget = model.HeadTarget,
                    headLookAtSource = model.Head,
                }
            );
            // Closes the circle: EnemyDuck needed the companion when it was made, so the
            // companion's controller stayed null until here.
            anim.controller = duck;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += duck.OnSpawn;
            frame.Eyes.onVisionTriggered += duck.OnVision;
            frame.Investigate.onInvestigateTriggered += duck.OnInvestigate;
            frame.Health.onHurt += duck.OnHurt;
            frame.Health.onDeath += duck.OnDeath;
            frame.Health.onObjectHurt += duck.OnObjectHurt;
            frame.Rigidbody.onGrabbed += duck.OnGrabbed;
        });

    private static EnemyDuckAnim Companion(EnemyFrame frame, Node anchor, DuckModel model, Node bite)
    {
        var visuals = frame.Visuals;
        // The loops hang on the sprung head rather than on HeadTarget, so they sound from where
        // the head is seen.
        var head = model.Head;
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyDuckAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    quackSound = DuckSounds.Quack(),
                    stunSound = DuckSounds.Stun(head),
                    stunStopSound = DuckSounds.StunStop(),
                    biteSound = DuckSounds.Bite(),
                    transformSound = DuckSounds.Transform(),
                    jumpSound = DuckSounds.Jump(),
                    footstepSound = DuckSounds.Footstep(),
                    mouthExtendSound = DuckSounds.MouthExtend(),
                    mouthRetractSound = DuckSounds.MouthRetract(),
                    attackLoopSound = DuckSounds.AttackLoop(head),
                    hurtSound = DuckSounds.Hurt(),
                    deathSound = DuckSounds.Death(),
                    noticeSound = DuckSounds.Notice(),
                    flyFlapSound = DuckSounds.FlyFlap(),
                    flyLoopSound = DuckSounds.FlyLoop(head),
                }
            );
        // Filled last, since the clips bind their cues to this companion's methods and the Lunge
        // clip switches the bite node.
        DuckClips.Fill(visuals.Get<Animator>(), model, anim, bite);
        return anim;
    }
}
