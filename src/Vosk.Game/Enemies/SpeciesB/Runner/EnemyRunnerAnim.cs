/*
 * Turns the runner's state and its body's motion into animator flags and triggers, once per frame,
 * by reading controller.currentState without changing it. Flags are set anew each frame, while
 * triggers go through one-shot fields so that a lasting state fires them once. The public sound,
 * scare and despawn methods stand outside that frame loop and act at the moment they are called;
 * OnSpawn is called by the runner when it enters Spawn.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the runner's state on every peer.</summary>
public sealed class EnemyRunnerAnim : EnemyCompanion
{
    public required Node followTarget;
    public required EnemyRunner controller;
    public required Sound sfxJump;
    public required Sound sfxHurt;
    public required Sound sfxDeath;
    public required Sound sfxMoveShort;
    public required Sound sfxMoveLong;
    public required Sound sfxFootstepSlow;
    public required Sound sfxFootstepFast;
    public required Sound sfxAttackSlash;
    public required Sound sfxAttackGrunt;
    public required Sound sfxStunnedLoop;

    /// <summary>
    /// AnimateStun sets this late in the frame, so AnimateJump, which runs earlier, sees the value
    /// from the frame before.
    /// </summary>
    public bool stunned;

    private float moveTimer;
    private bool stunImpulse;
    private bool despawnImpulse;
    private bool landImpulse;
    private bool lookUnderImpulse;
    private bool noticeImpulse;
    private bool jumpImpulse;
    /// <summary>
    /// Starts true so that the first grunt is heard; after that every second call is silent.
    /// </summary>
    private bool attackGruntImpulse = true;
    private int attackGruntCounter;

    /// <summary>Whether the state is one in which it walks about.</summary>
    public bool IsMoving =>
        controller.currentState
            is EnemyRunner.State.Roam
                or EnemyRunner.State.Investigate
                or EnemyRunner.State.SeekPlayer
                or EnemyRunner.State.Sneak
                or EnemyRunner.State.Leave;

    protected override void OnFrame()
    {
        var state = controller.currentState;
        Node.Follow(followTarget);
        PauseInHitStop();
        AnimateJump();
        AnimateLookUnder(state == EnemyRunner.State.LookUnder);
        AnimateMoving();
        animator.SetBool("seeking", state is EnemyRunner.State.SeekPlayer or EnemyRunner.State.Sneak);
        animator.SetBool(
            "attacking",
            state
                is EnemyRunner.State.AttackPlayer
                    or EnemyRunner.State.AttackPlayerOver
                    or EnemyRunner.State.AttackPlayerBackToNavMesh
                    or EnemyRunner.State.StuckAttack
                    or EnemyRunner.State.LookUnderStart
        );

        // The run to where a crawler went under is told from the charge, so that its sickle doesn't reach in under
        // there before the runner has looked.
        animator.SetBool("searchingUnder", state == EnemyRunner.State.LookUnderStart);
        // Both notice states share one flag, so going straight from one to the other would not
        // fire the trigger again.
        Once(state is EnemyRunner.State.Notice or EnemyRunner.State.StuckAttackNotice, ref noticeImpulse, "Notice");
        AnimateStun(state == EnemyRunner.State.Stun);
        Once(state == EnemyRunner.State.Despawn, ref despawnImpulse, "Despawn");
        animator.SetBool("leaving", state == EnemyRunner.State.Leave);
    }

    public void OnSpawn() => animator.Play("Spawn");

    /// <summary>Fires a trigger on the first frame a condition holds, and re-arms once it no longer does.</summary>
    private void Once(bool condition, ref bool fired, string trigger)
    {
        // This has to be called on frames when the condition is false too, since that is what
        // re-arms the flag. Each trigger needs a field of its own.
        if (!condition)
        {
            fired = false;
        }
        else if (!fired)
        {
            animator.SetTrigger(trigger);
            fired = true;
        }
    }

    private void AnimateJump()
    {
        // A stun in mid-air is treated like a landing. landImpulse is raised by a jump alone, so
        // Land isn't triggered without one before it.
        if (stunned || !enemy.IsJumping)
        {
            if (landImpulse)
            {
                animator.SetTrigger("Land");
                landImpulse = false;
            }

            animator.SetBool("falling", false);
            // The field starts out false and is armed here, so a Jump can fire only after a frame
            // on the ground or in a stun.
            jumpImpulse = true;
            return;
        }

        if (jumpImpulse)
        {
            animator.SetTrigger("Jump");
            animator.SetBool("falling", false);
            jumpImpulse = false;
            landImpulse = true;
        }
        else if (enemy.Rigidbody.physGrabObject.rbVelocity.Y < 0f)
        {
            // Reached from the frame after the jump trigger on, once the body has passed the top
            // of its arc and is moving down.
            animator.SetBool("falling", true);
        }
    }

    private void AnimateLookUnder(bool lookingUnder)
    {
        Once(lookingUnder, ref lookUnderImpulse, "LookUnder");
        animator.SetBool("lookingUnder", lookingUnder);
    }

    private void AnimateMoving()
    {
        var body = enemy.Rigidbody;
        // Turning on the spot counts as moving as well, so the feet don't stand still while the
        // body swings round.
        if (IsMoving && (body.velocity.Length() > 0.05f || body.physGrabObject.rbAngularVelocity.Length() > 0.05f))
        {
            // Holds the flag a little beyond the last movement, about five frames at 0.02 s each,
            // so that speeds hovering around the threshold don't make the animation flicker.
            moveTimer = 0.1f;
        }

        animator.SetBool("moving", moveTimer > 0f);
        moveTimer -= Time.Delta;
    }

    private void AnimateStun(bool stunnedNow)
    {
        Once(stunnedNow, ref stunImpulse, "Stun");
        animator.SetBool("stunned", stunnedNow);
        // Has to be set before SfxStunnedLoop, which reads it to keep the loop going or let it
        // end.
        stunned = stunnedNow;
        SfxStunnedLoop();
    }

    public void Despawn() => enemy.EnemyParent.Despawn();

    /// <summary>It finds someone under there: a soft scare and a jolt for those near.</summary>
    public void LookUnderIntro()
    {
        var camera = Camera.Main;
        if (camera == null || AudioScare.instance == null || GameDirector.instance == null)
        {
            return;
        }

        // The scare depends on how far the local camera is, under 10 units. The shake is requested
        // regardless, with the runner's position passed along.
        if (Vector3.Distance(camera.Node.Position, Node.Position) < 10f)
        {
            AudioScare.instance.PlaySoft();
        }

        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    public void SfxJump()
    {
        Play(sfxJump);
        EnemyEffects.Shake(Node.Position, 1f, 1f);
    }

    public void SfxHurt() => Play(sfxHurt);

    public void SfxDeath() => Play(sfxDeath);

    public void SfxMoveShort() => Play(sfxMoveShort);

    public void SfxMoveLong() => Play(sfxMoveLong);

    public void SfxFootstepSlow() => Step(sfxFootstepSlow);

    public void SfxFootstepFast() => Step(sfxFootstepFast);

    public void SfxAttackSlash() => Play(sfxAttackSlash);

    public void SfxAttackGrunt()
    {
        if (attackGruntImpulse)
        {
            Play(sfxAttackGrunt);
        }

        // Flipped on each call, heard or not: calls one, three and five sound, two and four don't.
        attackGruntImpulse = !attackGruntImpulse;
    }

    public void SfxAttackUnderGrunt()
    {
        // From 0, two calls pass in silence and the third grunts and starts the count again.
        if (++attackGruntCounter >= 3)
        {
            Play(sfxAttackGrunt);
            attackGruntCounter = 0;
        }
    }

    /// <summary>
    /// At 3 the next call counts to 4 and grunts at once, instead of after two silent ones.
    /// </summary>
    public void ResetAttackGruntCounter() => attackGruntCounter = 3;

    /// <summary>
    /// Called each frame by AnimateStun with false as well as true, which is how the loop learns
    /// that the stun is over.
    /// </summary>
    public void SfxStunnedLoop() => sfxStunnedLoop.PlayLoop(stunned, 5f, 5f);

    private void Step(Sound sound)
    {
        Play(sound);
        StepOnSurface(Materials.SoundType.Medium, below: 1f);
    }
}
