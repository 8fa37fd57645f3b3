/*
 * Drives the robe's animator and sounds from the controller's state. Each frame it follows its
 * target node, turns the controller's one-shot flags into triggers and clears them, and feeds
 * lasting conditions in as booleans and loops. The clips call back into the public methods at the
 * end, which play effects, set a loop flag or take the enemy away. SetSpawn belongs at the start
 * of each life, since it wipes the triggers and loop flags the last one left.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the robe's state, on every peer. Its clips strike, and switch its hands' loops.</summary>
public sealed class EnemyRobeAnim : EnemyCompanion
{
    public required EnemyRobe controller;
    public required Node followTarget;
    public required ParticleSystem teleportParticles;
    public required ParticleSystem[] deathParticles;
    public required ParticleSystem spawnParticles;
    public required Sound sfxTargetPlayerLoop;
    public required Sound sfxIdleBreak;
    public required Sound sfxAttack;
    public required Sound sfxAttackGlobal;
    public required Sound sfxHurt;
    public required Sound sfxHandIdle;
    public required Sound sfxHandAggressive;
    public required Sound sfxStunStart;
    public required Sound sfxStunLoop;
    public required Sound sfxAttackUnder;
    public required Sound sfxAttackUnderGlobal;

    /// <summary>Switched by the clips themselves.</summary>
    public bool isPlayingTargetPlayerLoop;
    public bool isPlayingHandIdle;
    public bool isPlayingHandAggressive;

    /// <summary>
    /// Armed from the start, and armed again when the condition ends, so each stretch of stun,
    /// despawn or looking under fires its trigger once.
    /// </summary>
    private bool stunImpulse = true;
    private bool despawnImpulse = true;
    private bool lookUnderImpulse = true;

    protected override void OnFrame()
    {
        var state = controller.currentState;
        PauseInHitStop();
        Node.Follow(followTarget);
        animator.SetBool("isOnScreen", controller.isOnScreen);
        animator.SetBool("moving", enemy.Rigidbody.velocity.Length() > 0.2f);
        // Reads the enemy's general state, unlike the look-under and stun tests, which read the
        // robe's own.
        if (enemy.CurrentState == EnemyState.Despawn)
        {
            if (despawnImpulse)
            {
                animator.SetTrigger("despawn");
                despawnImpulse = false;
            }
        }
        else
        {
            despawnImpulse = true;
        }

        if (controller.attackImpulse)
        {
            // Cleared even when stunned, so a blow ordered during a stun is dropped and not played
            // once it wears off.
            controller.attackImpulse = false;
            if (!enemy.Stunned)
            {
                animator.SetTrigger("attack");
            }
        }

        if (controller.deathImpulse)
        {
            // Unlike the attack and the idle break, a death is shown even while stunned.
            controller.deathImpulse = false;
            animator.SetTrigger("Death");
        }

        if (controller.idleBreakTrigger)
        {
            controller.idleBreakTrigger = false;
            if (!enemy.Stunned)
            {
                animator.SetTrigger("idleBreak");
            }
        }

        var under = state is EnemyRobe.State.LookUnder or EnemyRobe.State.LookUnderAttack;
        if (under && lookUnderImpulse)
        {
            animator.SetTrigger("LookUnder");
            lookUnderImpulse = false;
        }

        // Going from LookUnder to LookUnderAttack and back keeps this true throughout, so the
        // intro is not replayed between blows; leaving both states arms it again.
        lookUnderImpulse |= !under;
        animator.SetBool("LookingUnder", under);
        if (controller.lookUnderAttackImpulse)
        {
            animator.SetTrigger("LookUnderAttack");
            controller.lookUnderAttackImpulse = false;
        }

        AnimateStun(state == EnemyRobe.State.Stun);
        sfxTargetPlayerLoop.PlayLoop(isPlayingTargetPlayerLoop, 2f, 2f);
        sfxHandIdle.PlayLoop(isPlayingHandIdle, 2f, 2f);
        sfxHandAggressive.PlayLoop(isPlayingHandAggressive, 2f, 2f);
    }

    private void AnimateStun(bool stunned)
    {
        // The first stunned frame finds the impulse armed, plays the start and disarms it; later
        // ones pass on to the loop, and the first frame out of the stun arms it again.
        if (stunned && stunImpulse)
        {
            sfxStunStart.Play(controller.Node.Position);
            animator.SetTrigger("Stun");
            stunImpulse = false;
        }

        stunImpulse |= !stunned;
        animator.SetBool("Stunned", stunned);
        sfxStunLoop.PlayLoop(stunned, 2f, 2f);
    }

    /// <summary>Starts its rise out of the floor from the beginning.</summary>
    public void SetSpawn()
    {
        // What its last life left pending would otherwise take it straight out of its rise.
        foreach (
            var trigger in (string[])["despawn", "Death", "attack", "idleBreak", "LookUnder", "LookUnderAttack", "Stun"]
        )
        {
            animator.ResetTrigger(trigger);
        }

        // The loops that its clips switch stay as the state it went in left them; it rises as still as when it was new.
        isPlayingTargetPlayerLoop = false;
        isPlayingHandIdle = false;
        isPlayingHandAggressive = false;

        // Its rise starts in a cloud of dust, which must rise where it comes back, not where it went.
        Node.Follow(followTarget);
        animator.Play("Robe Spawn");
    }

    // What its clips call.

    public void SetDespawn() => enemy.EnemyParent.Despawn();

    public void TeleportParticlesStart() => teleportParticles.Play();

    public void TeleportParticlesStop() => teleportParticles.Stop();

    public void SpawnParticlesImpulse() => spawnParticles.Play();

    public void DeathParticlesImpulse()
    {
        foreach (var particles in deathParticles)
        {
            particles.Play();
        }
    }

    public void LookUnderIntro()
    {
        // The scare is for the hunted player's own peer; the shake below runs wherever the clip
        // does.
        if (controller.targetPlayer is { isLocal: true })
        {
            AudioScare.instance.PlaySoft();
        }

        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    /// <summary>
    /// Takes the watched flag as it is at this point of the clip. The loop then holds that value
    /// until the clip calls again or SetSpawn clears it, even if he looks away meanwhile.
    /// </summary>
    public void SfxTargetPlayerLoop() => isPlayingTargetPlayerLoop = controller.isOnScreen;

    public void SfxIdleBreak() => sfxIdleBreak.Play(controller.Node.Position);

    public void SfxAttack()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        sfxAttack.Play(controller.Node.Position);
        sfxAttackGlobal.Play(controller.Node.Position);
    }

    public void LookUnderAttack()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        sfxAttackUnder.Play(controller.Node.Position);
        sfxAttackUnderGlobal.Play(controller.Node.Position);
    }
}
