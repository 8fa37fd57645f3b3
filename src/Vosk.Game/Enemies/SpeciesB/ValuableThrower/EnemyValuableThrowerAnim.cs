/*
 * Copies the enemy's state into the animator each frame and answers the calls that mark moments in
 * its clips. OnFrame carries data one way: speed, the controller's state, jumping, despawning and
 * stun become animator switches. Timing comes back the other way, as Throw, ResetStateTimer and
 * Despawn hand the clip's moment on to the controller or the enemy's parent, while the other cues
 * mostly play a sound. OnSpawn must run at each return, before the old switches can act again.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the valuable thrower's state, and its clips time the pick-up and the throw.</summary>
public sealed class EnemyValuableThrowerAnim : EnemyCompanion
{
    public required Node followTarget;
    public required EnemyValuableThrower controller;
    public required ParticleSystem particleBits;
    public required ParticleSystem particleImpact;
    public required ParticleSystem particleDirectionalBits;
    public bool stun;

    public required Sound footstepSound;
    public required Sound footstepSmallSound;
    public required Sound moveShortSound;
    public required Sound moveLongSound;
    public required Sound spawnSound;
    public required Sound despawnSound;
    public required Sound jumpSound;
    public required Sound landSound;
    public required Sound noticeSound;
    public required Sound pickupIntroSound;
    public required Sound pickupOutroTellSound;
    public required Sound pickupOutroThrowSound;
    public required Sound stunSound;
    public required Sound stunStopSound;
    public required Sound hurtSound;
    public required Sound deathSound;

    protected override void OnFrame()
    {
        PauseInHitStop();
        Node.Follow(followTarget);
        var speed = enemy.Rigidbody.velocity.Length();
        // The two gaits exclude each other: a speed of 0.6 sets Move, 0.3 sets Move Slow, and 0.1
        // sets neither.
        var moving = speed > 0.5f;
        animator.SetBool("Move", moving);
        animator.SetBool("Move Slow", !moving && speed > 0.2f);
        animator.SetBool("Despawn", enemy.CurrentState == EnemyState.Despawn);
        // One switch covers both states, so going from one to the other does not drop the pick-up
        // pose.
        animator.SetBool(
            "Pickup",
            controller.currentState
                is EnemyValuableThrower.State.PickUpTarget
                    or EnemyValuableThrower.State.TargetPlayer
        );
        animator.SetBool("Jumping", enemy.IsJumping);
        stun = enemy.Stunned;
        animator.SetBool("Stun", stun);
        // The trigger is set only until the animator has entered Stun; setting it after that would
        // start the entry again during the same stun.
        if (stun && !animator.IsIn("Stun"))
        {
            animator.SetTrigger("Stun Impulse");
        }

        // Called with false as well, since the same call has to end the loop.
        stunSound.PlayLoop(stun, 10f, 10f);
    }

    // The animator keeps its switches while the enemy is away: the one its last despawn left on would play that
    // despawn again at once, and take it away again.
    public void OnSpawn()
    {
        stun = false;
        animator.SetBool("Stun", false);
        animator.SetBool("Despawn", false);
        animator.Play("Spawn");
    }

    /// <summary>The sound and the debris of its death.</summary>
    public void Burst()
    {
        particleImpact.Play();
        particleBits.Play();
        // Turned before it plays, so the first bits already fly against the direction of the hurt.
        particleDirectionalBits.Node.Rotation = Quaternion.Look(-enemy.Health.hurtDirection.Normalized);
        particleDirectionalBits.Play();
        Play(deathSound);
    }

    public void ResetStateTimer() => controller.ResetStateTimer();

    /// <summary>
    /// Sound and release share one cue, so they cannot drift apart if the clip is retimed.
    /// </summary>
    public void Throw()
    {
        Play(pickupOutroThrowSound);
        controller.Throw();
    }

    public void Notice()
    {
        Play(noticeSound);
        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    public void Footstep()
    {
        Play(footstepSound);
        StepOnSurface(Materials.SoundType.Medium);
    }

    public void FootstepSmall()
    {
        Play(footstepSmallSound);
        StepOnSurface(Materials.SoundType.Light);
    }

    public void SpawnStart() => Play(spawnSound);

    public void DespawnStart() => Play(despawnSound);

    /// <summary>
    /// The Despawn switch in OnFrame only starts the clip; the enemy leaves when this is called.
    /// </summary>
    public void Despawn() => enemy.EnemyParent.Despawn();

    public void MoveShort() => Play(moveShortSound);

    public void MoveLong() => Play(moveLongSound);

    public void Jump() => Play(jumpSound);

    public void Land() => Play(landSound);

    public void PickupIntro() => Play(pickupIntroSound);

    public void PickupOutro() => Play(pickupOutroTellSound);

    public void StunStop() => Play(stunStopSound);
}
