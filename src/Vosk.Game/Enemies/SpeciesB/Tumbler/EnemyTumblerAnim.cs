/*
 * Every frame this turns the Tumbler's currentState and the enemy's jumping flag into animator
 * switches and sound loops, so the looks follow the state without being told of each change.
 * One-off effects are called from outside: the Tumbler's state changes call OnSpawn and OnTumble,
 * and its hooks call Burst and the impact sound. Jump and stun each pair a lasting switch with a
 * trigger that a latch lets fire once per occurrence.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the Tumbler's state: its hops, its wind-up, its spinning flight and its daze.</summary>
public sealed class EnemyTumblerAnim : EnemyCompanion
{
    private const float FallAfter = 0.5f;

    public required Node followTarget;
    public required EnemyTumbler enemyTumbler;
    public required ParticleSystem particleBits;
    public required ParticleSystem particleImpact;
    public required ParticleSystem particleLaunch;
    public required Sound sfxJump;
    public required Sound sfxLand;
    public required Sound sfxNotice;
    public required Sound sfxCleaverSwing;
    public required Sound sfxCharge;
    public required Sound sfxHurt;
    public required Sound sfxDeath;
    public required Sound sfxMoveShort;
    public required Sound sfxMoveLong;
    public required Sound sfxHurtColliderImpactAny;
    public required Sound sfxStunnedLoop;
    public required Sound sfxTumbleLoopLocal;
    public required Sound sfxTumbleLoopGlobal;

    public bool tumble;
    public bool stunned;

    /// <summary>
    /// Both latches are armed by a frame without the stun or jump and spent by the first frame with
    /// it. They start unarmed, so one such quiet frame must come before the first trigger can fire.
    /// </summary>
    private bool stunImpulse;
    private bool jumpImpulse;
    /// <summary>
    /// Seconds since the last jump trigger. It keeps counting on the ground, so a drop without a
    /// jump can also show as falling.
    /// </summary>
    private float jumpedTimer;

    protected override void OnFrame()
    {
        var state = enemyTumbler.currentState;
        Node.Follow(followTarget);
        PauseInHitStop();
        AnimateJump();
        tumble = state == EnemyTumbler.State.Tumble;
        animator.SetBool("tell", state == EnemyTumbler.State.Tell);
        animator.SetBool("tumble", tumble);
        // The loops are called on every frame, with false as well as true, so leaving the state is
        // also what ends them.
        sfxTumbleLoopLocal.PlayLoop(tumble, 5f, 5f);
        sfxTumbleLoopGlobal.PlayLoop(tumble, 5f, 5f);
        AnimateStun(state == EnemyTumbler.State.Stunned);
        animator.SetBool("despawning", state == EnemyTumbler.State.Despawn);
    }

    // The animator keeps its switches while the enemy is away: the one its last despawn left on would play that
    // despawn again at once, and take it away again, and a tell or a tumble that a death cut short would cut its climb
    // out of the floor short.
    public void OnSpawn()
    {
        animator.SetBool("stunned", false);
        animator.SetBool("despawning", false);
        animator.SetBool("tell", false);
        animator.SetBool("tumble", false);
        // Playing the clip by name starts the climb directly, after the switches that could
        // interrupt it are off.
        animator.Play("Spawn");
    }

    /// <summary>The launch: a jolt for whoever is near.</summary>
    public void OnTumble()
    {
        particleLaunch.Play();
        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    public void SfxOnHurtColliderImpactAny() => Play(sfxHurtColliderImpactAny);

    /// <summary>The sound and the debris of its death.</summary>
    public void Burst()
    {
        // The sound is placed at the enemy's centre rather than at this node.
        sfxDeath.Play(enemy.CenterTransform.Position);
        particleImpact.Play();
        particleBits.Play();
    }

    private void AnimateJump()
    {
        if (enemy.IsJumping)
        {
            animator.SetBool("jumping", true);
            // Without the latch the trigger would be set again on every frame of the jump, and
            // jumpedTimer would never get past zero.
            if (jumpImpulse)
            {
                jumpedTimer = 0f;
                animator.SetTrigger("Jump");
                animator.SetBool("falling", false);
                jumpImpulse = false;
            }
        }
        else
        {
            animator.SetBool("jumping", false);
            jumpImpulse = true;
        }

        jumpedTimer += Time.Delta;
        // For the first half second of a jump, falling stays off as the trigger left it. After
        // that it is rewritten each frame from the vertical speed: -2 turns it on, while -0.05 or
        // a body at rest turns it off.
        if (jumpedTimer > FallAfter)
        {
            animator.SetBool("falling", enemy.Rigidbody.physGrabObject.rbVelocity.Y < -0.1f);
        }
    }

    private void AnimateStun(bool stunnedNow)
    {
        stunned = stunnedNow;
        if (stunned)
        {
            // The trigger starts the stun once; the switch below holds it for as long as the state
            // lasts.
            if (stunImpulse)
            {
                animator.SetTrigger("Stun");
                stunImpulse = false;
            }

            animator.SetBool("stunned", true);
        }
        else
        {
            animator.SetBool("stunned", false);
            stunImpulse = true;
        }

        sfxStunnedLoop.PlayLoop(stunned, 5f, 5f);
    }

    public void SfxJump()
    {
        Play(sfxJump);
        EnemyEffects.Shake(Node.Position, 1f, 1f);
    }

    public void SfxLand()
    {
        Play(sfxLand);
        StepOnSurface(Materials.SoundType.Light);
        EnemyEffects.Shake(Node.Position, 2f, 2f);
    }

    public void SfxNotice() => Play(sfxNotice);

    public void SfxCleaverSwing() => Play(sfxCleaverSwing);

    public void SfxCharge() => Play(sfxCharge);

    public void SfxHurt() => Play(sfxHurt);

    public void SfxMoveShort() => Play(sfxMoveShort);

    public void SfxMoveLong() => Play(sfxMoveLong);

    /// <summary>
    /// This ends in the same EnemyParent call as the Tumbler's OnDeath, but without the burst and
    /// shake. The despawning switch alone only drives the animator.
    /// </summary>
    public void Despawn() => enemy.EnemyParent.Despawn();
}
