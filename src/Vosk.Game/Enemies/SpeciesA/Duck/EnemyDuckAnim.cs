/*
 * Turns the duck's current state into animator switches, triggers and looping sounds, without
 * deciding any behaviour itself. Each frame it follows the body, sets the playback speed, and then
 * passes through jump and flight, transformation, chase, notice, idle break and stun in turn.
 * One-shot triggers are guarded by impulse flags: Fire sends the trigger and lowers the flag, and
 * another branch raises it again once the state or movement has passed. The order matters for the
 * move switch, which OnFrame sets outside the attack form and AnimateChase clears within it.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the duck's state, on every peer; its clips bite and quack.</summary>
public sealed partial class EnemyDuckAnim : EnemyCompanion
{
    private const float IdleBreakEvery = 5f;
    private const int IdleBreakChance = 35;

    public required Node followTarget;
    public required EnemyDuck controller;
    public required Sound stunSound;
    public required Sound stunStopSound;
    public required Sound attackLoopSound;
    public required Sound hurtSound;
    public required Sound deathSound;
    public required Sound flyLoopSound;

    /// <summary>Set by a hurt: the attack hiss falls silent and the daze fades faster.</summary>
    public float soundHurtPauseTimer;

    private bool jumpImpulse;
    private bool flyImpulse;
    /// <summary>
    /// Starts lowered so that a duck standing on the ground at first does not play a landing; a
    /// jump or a flight raises it.
    /// </summary>
    private bool landImpulse;
    /// <summary>
    /// Raised means no stun is being shown. AnimateStun relies on that to tell the end of a stun
    /// from ordinary frames, so starting it lowered would play the stop sound at once.
    /// </summary>
    private bool stunImpulse = true;
    private bool noticeImpulse;
    private bool transformImpulse;
    private float idleBreakerTimer;

    private EnemyDuck.State State => controller.currentState;

    protected override void OnFrame()
    {
        AnimatorSpeed();
        Node.Follow(followTarget);
        if (!controller.IsAttackForm)
        {
            animator.SetBool("move", enemy.Rigidbody.velocity.Length() > 0.1f);
            if (!enemy.Stunned)
            {
                AnimateJumpAndFlight();
            }
        }

        AnimateTransform();
        AnimateChase();
        AnimateNotice();
        AnimateIdleBreak();
        AnimateStun();
        animator.SetBool("despawning", State == EnemyDuck.State.Despawn);
        flyLoopSound.PlayLoop(State == EnemyDuck.State.FlyBackToNavmesh, 5f, 2f);
        Countdown.Run(ref soundHurtPauseTimer);
    }

    // The animator keeps its switches while the enemy is away: the one its last despawn left on would play that
    // despawn again at once, and take it away again.
    public void OnSpawn()
    {
        animator.SetBool("despawning", false);
        animator.Play("Spawn");
    }

    public void StopAttackSound() => attackLoopSound.PlayLoop(false, 5f, 5f);

    // Its waddle quickens with its pace.
    private void AnimatorSpeed()
    {
        if (enemy.Rigidbody.frozen)
        {
            animator.Speed = 0f;
        }
        else if (animator.IsIn("Walk") && !animator.IsInTransition)
        {
            // The waddle follows the body's speed within narrow limits: 0.3 gives 0.5 and is
            // lifted to 0.8, 0.8 gives 1.0, and 3 is held at 1.2.
            animator.Speed = Calc.Clamp(enemy.Rigidbody.velocity.Length() + 0.2f, 0.8f, 1.2f);
        }
        else
        {
            animator.Speed = 1f;
        }
    }

    private void AnimateJumpAndFlight()
    {
        var flyingBack = State is EnemyDuck.State.FlyBackToNavmesh or EnemyDuck.State.FlyBackToNavmeshStop;
        // Flight needs both a fly-back state and no ground underneath; everything else is handled
        // as a jump or as standing.
        if (enemy.IsGrounded || !flyingBack)
        {
            if (!enemy.IsJumping)
            {
                // Reached on every frame without a jump, but the trigger goes out only if a jump
                // or flight has raised the flag. Both take-off flags are then raised for next
                // time.
                Fire(ref landImpulse, "land");
                animator.SetBool("falling", false);
                jumpImpulse = true;
                flyImpulse = true;
            }
            else if (jumpImpulse)
            {
                // First frame of a jump: lowering the flag lets later frames reach the falling
                // test below, and raising landImpulse prepares the landing.
                animator.SetTrigger("jump");
                animator.SetBool("falling", false);
                jumpImpulse = false;
                landImpulse = true;
            }
            else if (enemy.Rigidbody.physGrabObject.rbVelocity.Y < 0f)
            {
                animator.SetBool("falling", true);
            }
        }
        else if (flyImpulse)
        {
            animator.SetTrigger("fly");
            animator.SetBool("falling", false);
            flyImpulse = false;
            landImpulse = true;
        }
        else if (State == EnemyDuck.State.FlyBackToNavmeshStop)
        {
            animator.SetBool("falling", true);
        }
    }

    private void AnimateTransform()
    {
        // Any other state raises the flag again, so each entry into AttackStart sends one trigger
        // however many frames it lasts.
        if (State != EnemyDuck.State.AttackStart)
        {
            transformImpulse = true;
        }
        else
        {
            Fire(ref transformImpulse, "transform");
        }
    }

    private void AnimateChase()
    {
        var chasing = State is >= EnemyDuck.State.AttackStart and <= EnemyDuck.State.ChaseMoveBack;
        animator.SetBool("chase", chasing);
        if (!chasing)
        {
            StopAttackSound();
            return;
        }

        // OnFrame stops updating this switch in attack form, so a duck that was walking when
        // provoked would otherwise keep it on.
        animator.SetBool("move", false);
        attackLoopSound.PlayLoop(soundHurtPauseTimer <= 0f, 5f, 5f);
    }

    private void AnimateNotice()
    {
        if (State != EnemyDuck.State.Notice)
        {
            noticeImpulse = true;
        }
        else
        {
            Fire(ref noticeImpulse, "notice");
        }
    }

    /// <summary>Every five seconds of standing about, one chance in three or so of a fidget.</summary>
    private void AnimateIdleBreak()
    {
        if (animator.IsIn("Idle") && !animator.IsInTransition)
        {
            // The timer stops outside a settled Idle but is not reset, so separate spells add up:
            // 3 seconds now and a little over 2 later lead to a roll.
            idleBreakerTimer += Time.Delta;
            if (idleBreakerTimer > IdleBreakEvery)
            {
                idleBreakerTimer = 0f;
                if (Random.Range(0, 100) < IdleBreakChance)
                {
                    controller.IdleBreakerSet();
                }
            }
        }

        // Stands outside the Idle test because the flag can be raised by another peer's roll while
        // this animator is elsewhere.
        Fire(ref controller.idleBreakerTrigger, "idlebreak");
    }

    private void AnimateStun()
    {
        if (State == EnemyDuck.State.Stun)
        {
            // Drops a landing still owed from a jump or flight, so that none is played once the
            // stun is over.
            landImpulse = false;
            Fire(ref stunImpulse, "stun");
            animator.SetBool("stunned", true);
            var paused = soundHurtPauseTimer > 0f;
            stunSound.PlayLoop(!paused, 5f, paused ? 2f : 5f);
            return;
        }

        animator.SetBool("stunned", false);
        stunSound.PlayLoop(false, 5f, 1f);
        // Lowered only by the stun trigger above, so this holds on the first frame after a stun
        // and the stop sound plays once.
        if (!stunImpulse)
        {
            Play(stunStopSound);
            stunImpulse = true;
        }
    }

    /// <summary>
    /// Takes the flag by reference so that it can lower it for the caller; raising it again is the
    /// caller's task.
    /// </summary>
    private void Fire(ref bool impulse, string trigger)
    {
        if (impulse)
        {
            animator.SetTrigger(trigger);
            impulse = false;
        }
    }
}
