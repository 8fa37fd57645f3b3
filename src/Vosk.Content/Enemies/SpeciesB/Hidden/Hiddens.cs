/*
 * Builds the template for the Hidden by joining an EnemyFrame, the HiddenModel shape, the prints
 * and breath of HiddenPrints and the voices of HiddenSounds. The animation component is made first
 * with an empty link to its controller, the controller is then made with the animation component
 * in hand, and the link is set after that. Events from the frame go to the controller, except that
 * a hurt also reaches the animation component.
 */
namespace Vosk.Content;

/// <summary>
/// The Hidden cannot be seen, only heard breathing and followed by its prints. Whoever it sees it rushes, picks up and
/// carries off, tumbling, to somewhere far from everyone else.
/// </summary>
public static class Hiddens
{
    // The body's middle is this far above the floor, so that the agent's destination lies this far below it.
    private const float BodyHeight = 0.75f;

    // Once round a full swing: up, back through the middle, down and back.
    private static readonly Curve Sway = Curve.Smooth((0f, 0.5f), (0.25f, 1f), (0.5f, 0.5f), (0.75f, 0f), (1f, 0.5f));

    public static Template Hidden { get; } = new("Enemy - Hidden", root =>
        {
            // BodySize is 1.4 high, so a box centred 0.75 up ends 0.05 above the floor.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Hidden", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Heavy,
                    Spawned = (200f, 320f),
                    Despawned = (60f, 120f),
                    Health = 150,
                    Mass = 3f,
                    Speed = 2.2f,
                    Sight = 16f,
                    BodyHeight = BodyHeight,
                    CenterHeight = 1.1f,
                    EyeHeight = HiddenModel.MouthHeight,
                    BodySize = new(0.6f, 1.4f, 0.6f),
                }
            );
            // Brings the followed point back down to the floor, where the model has its origin
            // between the feet.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * BodyHeight);
            var visuals = frame.Visuals;
            var model = new HiddenModel(visuals.Child("Model"));
            // Placed under the root and not under the visuals, so the print and dust emitters are
            // not children of the moving shape; model.Foot is passed separately as the place to
            // cast from.
            var prints = root.Child("Prints");
            // Breath particles and voices share this node, 1.66 up and 0.5 ahead of the model's
            // origin: the head at 1.72 and 0.34, plus the mouth's own offset of -0.06 and 0.16.
            var mouth = model.Mouth;
            // Breath leaves at between 0.6 and 1 times the speed given, so the slow breath is 5
            // puffs at 0.72 to 1.2 and the fast one 9 puffs at 1.32 to 2.2.
            var anim = visuals.Add(
                new EnemyHiddenAnim
                {
                    enemy = frame.Hub,
                    enemyHidden = null!,
                    followTarget = anchor,
                    particleBreath = HiddenPrints.Breath(mouth, 5, 1.2f),
                    particleBreathFast = HiddenPrints.Breath(mouth, 9, 2.2f),
                    particleBreathConstant = HiddenPrints.BreathConstant(mouth),
                    transformFoot = model.Foot,
                    particleFootstepShapeLeft = HiddenPrints.Print(prints, "Print Left", left: true),
                    particleFootstepShapeRight = HiddenPrints.Print(prints, "Print Right", left: false),
                    particleFootstepSmoke = HiddenPrints.StepDust(prints),
                    soundBreatheIn = HiddenSounds.BreatheIn(mouth),
                    soundBreatheOut = HiddenSounds.BreatheOut(mouth),
                    soundBreatheInFast = HiddenSounds.BreatheInFast(mouth),
                    soundBreatheOutFast = HiddenSounds.BreatheOutFast(mouth),
                    soundFootstep = HiddenSounds.Footstep(),
                    soundFootstepSprint = HiddenSounds.FootstepSprint(),
                    soundStunStart = HiddenSounds.StunStart(),
                    soundStunLoop = HiddenSounds.StunLoop(mouth),
                    soundStunStop = HiddenSounds.StunStop(),
                    soundJump = HiddenSounds.Jump(),
                    soundLand = HiddenSounds.Land(),
                    soundPlayerPickup = HiddenSounds.PlayerPickup(),
                    soundPlayerRelease = HiddenSounds.PlayerRelease(),
                    soundPlayerMove = HiddenSounds.PlayerMove(mouth),
                    soundPlayerMoveStop = HiddenSounds.PlayerMoveStop(),
                    soundHurt = HiddenSounds.Hurt(),
                    soundDeath = HiddenSounds.Death(),
                }
            );
            // Both pickup curves are the same Sway, which starts and ends on 0.5 and so repeats
            // without a jump. The pickup point is a child of the controller, so it moves and turns
            // with it.
            var hidden = frame.Controller.Add(
                new EnemyHidden
                {
                    enemyHiddenAnim = anim,
                    playerPickupTransform = frame.Controller.Child("Player Pickup", new(0f, 1.1f, 0.75f)),
                    playerPickupCurveUp = Sway,
                    playerPickupCurveSide = Sway,
                    rotationSpring = new() { speed = 6f, damping = 0.6f },
                }
            );
            // Must come before anything reads enemyHidden, which has been null since anim was
            // made.
            anim.enemyHidden = hidden;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += hidden.OnSpawn;
            frame.Eyes.onVisionTriggered += hidden.OnVision;
            frame.Investigate.onInvestigateTriggered += hidden.OnInvestigate;
            // The first of two handlers on onHurt; the other, added at the end, belongs to anim,
            // so a change to one leaves the other in place.
            frame.Health.onHurt += hidden.OnHurt;
            frame.Health.onDeath += hidden.OnDeath;
            frame.Rigidbody.onGrabbed += hidden.OnGrabbed;

            // A stun that a fresh blow lands on is quiet for a moment before the daze is heard again.
            frame.Health.onHurt += anim.StunPause;
        });
}
