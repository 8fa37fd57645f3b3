/*
 * Turns the framework's events into state changes for the duck. Sight and noise move only a calm
 * duck, to Notice or Investigate, while pain, a grab or a thrown object leads to AttackStart. The
 * changes are made on the master or in single player, and the target or destination is written
 * before UpdateState because the new state reads it.
 */
namespace Vosk.Game;

// What the template binds to the framework's events. Only a player who hurts it, holds it or throws at it turns it.
public sealed partial class EnemyDuck
{
    /// <summary>
    /// An attack under way isn't started over by another grab or hit, and a stunned or despawning
    /// duck can't be turned.
    /// </summary>
    private bool Provokable => !IsAttackForm && currentState is not State.Stun and not State.Despawn;

    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        if (IsCalm && !enemy.IsJumping)
        {
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                Target(enemy.Vision.onVisionTriggeredPlayer);
                UpdateState(State.Notice);
            }
        }
        else if (IsFollowing)
        {
            // Any sighting keeps it following for a little longer.
            stateTimer = SightPatience;
        }
    }

    public void OnInvestigate()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && IsCalm)
        {
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
            UpdateState(State.Investigate);
        }
    }

    public void OnHurt()
    {
        anim.soundHurtPauseTimer = 0.5f;
        anim.hurtSound.Play(enemy.CenterTransform.Position);
        // This event brings no player with it, so the anger falls on the one already followed;
        // without a target the duck only cries out.
        if (KelmFunc.IsMasterClientOrSingleplayer() && !enemy.Stunned && playerTarget != null && IsFollowing)
        {
            UpdateState(State.AttackStart);
        }
    }

    public void OnGrabbed()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && Provokable)
        {
            Target(Body.onGrabbedPlayerAvatar);
            UpdateState(State.AttackStart);
        }
    }

    public void OnObjectHurt()
    {
        // An object that hurt it with no player on record provokes nothing.
        if (KelmFunc.IsMasterClientOrSingleplayer() && Provokable && enemy.Health.onObjectHurtPlayer is { } thrower)
        {
            Target(thrower);
            UpdateState(State.AttackStart);
        }
    }

    public void OnDeath()
    {
        var center = enemy.CenterTransform.Position;
        EnemyEffects.Shake(center, 3f, 3f, far: 10f, impactTime: 0.05f);
        EnemyEffects.PlayAt(center, featherParticles);
        anim.deathSound.Play(center);
        enemy.EnemyParent.Despawn();
    }
}
