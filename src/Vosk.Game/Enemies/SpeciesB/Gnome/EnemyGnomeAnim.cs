/*
 * Turns a gnome's state and its body's motion into animator triggers and flags, and plays the
 * sounds its clips ask for. Each frame OnFrame puts the model on followTarget, reads the state and
 * compares it with the impulse flags, which carry over between frames so that a trigger fires once
 * per entry into a state. The clips call back into the public methods: most only make noise, but
 * AttackDone moves the gnome on from its strike and DespawnSet takes it out of the level.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds a gnome's state, on every peer.</summary>
public sealed class EnemyGnomeAnim : EnemyCompanion
{
    public required EnemyGnome enemyGnome;

    /// <summary>The spot on the body that the model stands on.</summary>
    public required Node followTarget;

    /// <summary>
    /// An armed flag lets its trigger fire once; attack, stun and notice are armed again by a frame
    /// spent outside their state.
    /// </summary>
    public bool attackImpulse;
    public bool stunImpulse;
    public bool jumpImpulse;
    /// <summary>
    /// Armed by a jump alone, so a gnome that merely stands on the ground never triggers the
    /// landing.
    /// </summary>
    public bool landImpulse;
    /// <summary>
    /// Works as a request instead: nothing in this class raises it, and OnFrame lowers it once the
    /// trigger is set.
    /// </summary>
    public bool idleBreakerImpulse;
    public bool noticeImpulse;

    public required Sound soundFootstep;
    public required Sound soundMoveShort;
    public required Sound soundMoveLong;
    public required Sound soundPickaxeTell;
    public required Sound soundPickaxeHit;
    public required Sound soundIdleBreaker;
    public required Sound soundNotice;
    public required Sound soundSpawn;
    public required Sound soundDespawn;
    public required Sound soundJump;
    public required Sound soundLand;
    public required Sound soundStun;
    public required Sound soundStunOutro;

    /// <summary>Whether the base layer shows the strike.</summary>
    public bool InAttack => animator.IsIn("Attack");

    private Vector3 Center => enemy.CenterTransform.Position;

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        var state = enemyGnome.currentState;
        var body = enemy.Rigidbody;
        // A frozen body halts the clip. In a stun the clip keeps pace with the body: at speed 2.2
        // it plays 2.2 times as fast, at 0.4 still at 1, at 8 no faster than 3.
        animator.Speed =
            body.frozen ? 0f
            : state == EnemyGnome.State.Stun ? Calc.Clamp(body.velocity.Length(), 1f, 3f)
            : 1f;
        if (state != EnemyGnome.State.Attack)
        {
            attackImpulse = true;
        }
        else if (attackImpulse)
        {
            animator.SetTrigger("Attack");
            attackImpulse = false;
        }

        if (state == EnemyGnome.State.Stun)
        {
            // Dropped before Landing runs, so a stun in mid-jump shows no landing; the call then
            // only clears Falling and arms the next jump.
            landImpulse = false;
            if (stunImpulse)
            {
                soundStun.Play(Center);
                animator.SetTrigger("Stun");
                stunImpulse = false;
            }

            animator.SetBool("Stunned", true);
            Landing();
        }
        else
        {
            animator.SetBool("Stunned", false);
            stunImpulse = true;
            // The first frame of a jump fires the trigger, and later frames wait for the body to
            // sink before they show the fall. On the ground Landing runs every frame, but its
            // trigger fires only after a jump.
            if (!enemy.IsJumping)
            {
                Landing();
            }
            else if (jumpImpulse)
            {
                animator.SetTrigger("Jump");
                animator.SetBool("Falling", false);
                jumpImpulse = false;
                landImpulse = true;
            }
            else if (body.physGrabObject.rbVelocity.Y < 0f)
            {
                animator.SetBool("Falling", true);
            }
        }

        if (idleBreakerImpulse)
        {
            animator.SetTrigger("IdleBreaker");
            idleBreakerImpulse = false;
        }

        if (state != EnemyGnome.State.Notice)
        {
            noticeImpulse = true;
        }
        else if (noticeImpulse)
        {
            animator.SetTrigger("Notice");
            noticeImpulse = false;
        }

        // Turning on the spot counts as moving too, so the feet don't stand still while the body
        // spins.
        animator.SetBool(
            "Moving",
            body.velocity.Length() > 0.2f || body.physGrabObject.rbAngularVelocity.Length() > 0.5f
        );
        animator.SetBool("Despawning", state == EnemyGnome.State.Despawn);
    }

    private void Landing()
    {
        if (landImpulse)
        {
            animator.SetTrigger("Land");
            landImpulse = false;
        }

        animator.SetBool("Falling", false);
        jumpImpulse = true;
    }

    /// <summary>Starts the spawn over, on every peer.</summary>
    public void OnSpawn()
    {
        // Either flag may still be up from the end of the last life, so both go down before the
        // spawn clip starts.
        animator.SetBool("Despawning", false);
        animator.SetBool("Stunned", false);
        animator.Play("Spawn");
    }

    // What its clips call.

    public void AttackDone() => enemyGnome.AttackDone();

    public void Footstep()
    {
        soundFootstep.Play(Center);
        StepOnSurface(Materials.SoundType.Light);
    }

    /// <summary>
    /// EnemyGnome does nothing in its Despawn state, so the gnome stays out until the clip makes
    /// this call.
    /// </summary>
    public void DespawnSet() => enemy.EnemyParent.Despawn();

    public void PickaxeHit()
    {
        KelmFunc.CameraShakeDistance(Center, 2f, 0.5f, 2f, 5f);
        KelmFunc.CameraShakeImpactDistance(Center, 2f, 0.05f, 2f, 5f);
        soundPickaxeHit.Play(Center);
    }

    public void MoveShort() => soundMoveShort.Play(Center);

    public void MoveLong() => soundMoveLong.Play(Center);

    public void PickaxeTell() => soundPickaxeTell.Play(Center);

    public void IdleBreaker() => soundIdleBreaker.Play(Center);

    public void Notice() => soundNotice.Play(Center);

    public void Jump() => soundJump.Play(Center);

    public void Land() => soundLand.Play(Center);

    public void Spawn() => soundSpawn.Play(Center);

    public void Despawn() => soundDespawn.Play(Center);

    public void StunOutro() => soundStunOutro.Play(Center);
}
