/*
 * Turns the framework's events into state changes, which only the master makes (Spawn, Notice,
 * Investigate, Dead), and plays the sound, camera shake and particles of a hurt, death or despawn
 * wherever the event arrives.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemySlowMouth
{
    public void OnSpawn()
    {
        if (IsMaster && KelmFunc.EnemySpawn(enemy))
        {
            UpdateState(State.Spawn);
        }
    }

    public void OnVision()
    {
        if (IsCalm)
        {
            UpdateState(State.Notice);
        }
    }

    public void OnInvestigate()
    {
        if (IsMaster && IsCalm)
        {
            // Set before the change of state, because StateInvestigate only reads agentDestination
            // and would otherwise head for the last roam or leave point.
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
            UpdateState(State.Investigate);
        }
    }

    public void OnHurt() => soundHurtVO.Play(centerTransform.Position);

    public void OnDeath()
    {
        Burst();
        if (IsMaster)
        {
            enemy.EnemyParent.Despawn();
            UpdateState(State.Dead);
        }
    }

    public void OnDespawn() => Burst();

    private void Burst()
    {
        soundDieVO.Play(centerTransform.Position);
        EnemyEffects.Shake(enemy.CenterTransform.Position, 3f, 3f, near: 3f, far: 10f, time: 0.5f, impactTime: 0.05f);
        PlaySpawnParticles();
    }
}
