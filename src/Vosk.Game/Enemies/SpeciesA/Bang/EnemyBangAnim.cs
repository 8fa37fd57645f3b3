/*
 * Turns the Bang's current state and its body's motion into animator triggers, flags and sounds,
 * frame by frame. OnFrame reads the controller's state and hands it to the helpers for moving,
 * jumping and stun; the impulse fields make a lasting condition fire once, being spent when it
 * begins and armed again when it ends. The animation clips call back into the public methods,
 * which play one-shot sounds or set a timer. The two loop timers carry such calls to OnFrame,
 * which decides from them whether a loop sounds and then runs them down.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the Bang's state, on every peer.</summary>
public sealed class EnemyBangAnim : EnemyCompanion
{
    public required EnemyBang controller;

    /// <summary>The spot on the body that the model stands on.</summary>
    public required Node followTarget;
    /// <summary>
    /// Read once, in OnCreate; a later change alters no volume.
    /// </summary>
    public float volumeMultiplier = 1f;

    public required Sound soundImpactLight;
    public required Sound soundImpactMedium;
    public required Sound soundImpactHeavy;
    public required Sound soundMoveShort;
    public required Sound soundMoveLong;
    public required Sound soundFootstep;
    public required Sound soundHurt;
    public required Sound soundDeathSFX;
    public required Sound soundDeathVO;
    public required Sound soundJumpSFX;
    public required Sound soundJumpVO;
    public required Sound soundLandSFX;
    public required Sound soundLandVO;
    public required Sound soundStunIntro;
    public required Sound soundStunLoop;
    public required Sound soundStunOutro;
    public required Sound soundIdleBreaker;
    public required Sound soundAttackBreaker;
    public required Sound soundFuseTell;
    public required Sound soundExplosionTell;
    public required Sound soundFuseIgnite;
    public required Sound soundFuseLoop;

    /// <summary>From how far the fuse has burnt to how much higher its hiss is.</summary>
    public required Curve soundFuseLoopCurve;

    /// <summary>
    /// While above zero it silences the stun loop without ending the stun. Both the clips, through
    /// StunLoopPause, and EnemyBang.OnHurt set it, the latter to half a second so that the hurt
    /// sound is heard alone.
    /// </summary>
    public float stunLoopPauseTimer;
    public float fuseLoopTimer;

    private float moveTimer;
    private bool spawnImpulse = true;
    private bool stunImpulse = true;
    private bool jumpImpulse = true;
    /// <summary>
    /// Starts armed, so the first frame on the ground counts as a landing and fires the trigger
    /// unless the Bang is stunned.
    /// </summary>
    private bool landImpulse = true;
    private bool fuseImpulse = true;

    /// <summary>The sounds of its voice, which its director tunes to one pitch.</summary>
    public IEnumerable<Sound> Voices =>
        [
            soundAttackBreaker,
            soundIdleBreaker,
            soundHurt,
            soundDeathVO,
            soundExplosionTell,
            soundFuseTell,
            soundJumpVO,
            soundLandVO,
            soundStunIntro,
            soundStunLoop,
            soundStunOutro,
        ];

    /// <summary>
    /// What the volume multiplier applies to. The explosion tell is taken out, so it keeps its own
    /// volume though it shares the voice's pitch.
    /// </summary>
    private IEnumerable<Sound> All =>
        [
            .. Voices.Except([soundExplosionTell]),
            soundImpactLight,
            soundImpactMedium,
            soundImpactHeavy,
            soundMoveShort,
            soundMoveLong,
            soundFootstep,
            soundDeathSFX,
            soundJumpSFX,
            soundLandSFX,
            soundFuseIgnite,
            soundFuseLoop,
        ];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var sound in All)
        {
            // Scales in place, so a second pass over the same sounds would compound: 0.5 applied
            // twice leaves a quarter.
            sound.Volume *= volumeMultiplier;
        }
    }

    // Out of the level it climbs out again next time, also if it never left the state it comes out in: it is made in
    // that state and first sent out before it had come in at all.
    protected override void OnDisable() => spawnImpulse = true;

    protected override void OnFrame()
    {
        var state = controller.currentState;
        PauseInHitStop();
        Node.Follow(followTarget);
        if (state == EnemyBang.State.Spawn)
        {
            if (spawnImpulse)
            {
                animator.SetTrigger("spawn");
                spawnImpulse = false;
            }
        }
        else
        {
            spawnImpulse = true;
        }

        AnimateMoving(state);
        AnimateJump();
        if (state == EnemyBang.State.Fuse)
        {
            if (fuseImpulse)
            {
                animator.SetTrigger("fuse");
                fuseImpulse = false;
            }
        }
        else
        {
            fuseImpulse = true;
        }

        // The curve's value adds up to the pitch fourfold: 0 gives 1, 0.5 gives 3. The timer is
        // read before it runs down, so a fresh call from the clip counts in full this frame.
        soundFuseLoop.PlayLoop(fuseLoopTimer > 0f, 2f, 2f, 1f + 4f * soundFuseLoopCurve.Evaluate(controller.fuseLerp));
        Countdown.Run(ref fuseLoopTimer);
        AnimateStun(state == EnemyBang.State.Stun);
        Countdown.Run(ref stunLoopPauseTimer);
        animator.SetBool("despawning", state == EnemyBang.State.Despawn);
    }

    private void AnimateMoving(EnemyBang.State state)
    {
        // The state pattern is matched as a whole before the speed test, so all five walking
        // states also need the body to move or turn faster than 1.
        if (
            state
                is EnemyBang.State.Roam
                    or EnemyBang.State.Move
                    or EnemyBang.State.MoveUnder
                    or EnemyBang.State.MoveOver
                    or EnemyBang.State.MoveBack
            && (
                enemy.Rigidbody.velocity.Length() > 1f || enemy.Rigidbody.physGrabObject.rbAngularVelocity.Length() > 1f
            )
        )
        {
            // Refreshed on each fast frame, so a dip in speed shorter than a tenth of a second
            // doesn't break the walk.
            moveTimer = 0.1f;
        }

        animator.SetBool("moving", Countdown.Run(ref moveTimer));
    }

    private void AnimateJump()
    {
        var stunned = enemy.Stunned;
        if (!enemy.IsJumping)
        {
            if (landImpulse)
            {
                // A landing while stunned still spends the impulse, so no late trigger follows
                // when the stun ends.
                if (!stunned)
                {
                    animator.SetTrigger("land");
                }

                landImpulse = false;
                // Drops what is left of the walk's hold. The moving flag was already set this
                // frame, so this shows in the next one, unless the body is still fast then.
                moveTimer = 0f;
            }

            animator.SetBool("falling", false);
            jumpImpulse = true;
        }
        else if (jumpImpulse)
        {
            if (!stunned)
            {
                animator.SetTrigger("jump");
            }

            // The first frame in the air counts as rising whatever the velocity; from the next one
            // on, falling follows the sign of the vertical speed.
            animator.SetBool("falling", false);
            jumpImpulse = false;
            landImpulse = true;
        }
        else
        {
            animator.SetBool("falling", enemy.Rigidbody.physGrabObject.rbVelocity.Y < 0f);
        }
    }

    /// <summary>
    /// Takes the controller's Stun state, whereas AnimateJump asks the enemy itself.
    /// </summary>
    private void AnimateStun(bool stunned)
    {
        if (stunned)
        {
            if (stunImpulse)
            {
                soundStunIntro.Play(enemy.CenterTransform.Position);
                animator.SetTrigger("stun");
                stunImpulse = false;
            }

            soundStunLoop.PlayLoop(stunLoopPauseTimer <= 0f, 5f, 5f);
            animator.SetBool("stunned", true);
            return;
        }

        soundStunLoop.PlayLoop(false, 5f, 5f);
        animator.SetBool("stunned", false);
        // A spent impulse proves that the intro has played, so a Bang that was never stunned makes
        // no outro, and each stun ends with just one.
        if (!stunImpulse)
        {
            soundStunOutro.Play(enemy.CenterTransform.Position);
            stunImpulse = true;
        }
    }

    // What its clips call.

    public void Despawn() => enemy.EnemyParent.Despawn();

    public void FuseTellPlay() => soundFuseTell.Play(enemy.CenterTransform.Position);

    public void FootstepPlay()
    {
        Step(Materials.SoundType.Medium, true);
        soundFootstep.Play(enemy.CenterTransform.Position);
    }

    public void JumpPlay()
    {
        Step(Materials.SoundType.Medium, false);
        soundJumpSFX.Play(enemy.CenterTransform.Position);
        soundJumpVO.Play(enemy.CenterTransform.Position);
    }

    public void LandPlay()
    {
        Step(Materials.SoundType.Heavy, true);
        soundLandSFX.Play(enemy.CenterTransform.Position);
        soundLandVO.Play(enemy.CenterTransform.Position);
    }

    public void MoveShortPlay() => soundMoveShort.Play(enemy.CenterTransform.Position);

    public void MoveLongPlay() => soundMoveLong.Play(enemy.CenterTransform.Position);

    /// <summary>
    /// Keeps the hiss alive for a tenth of a second only; the clip has to call again within that
    /// time or the loop stops.
    /// </summary>
    public void FuseLoop() => fuseLoopTimer = 0.1f;

    /// <summary>
    /// Replaces the time left rather than adding to it, so a short pause can cut a longer one.
    /// </summary>
    public void StunLoopPause(float time) => stunLoopPauseTimer = time;

    private void Step(Materials.SoundType weight, bool footstep) => StepOnSurface(weight, footstep, below: 0.25f);
}
