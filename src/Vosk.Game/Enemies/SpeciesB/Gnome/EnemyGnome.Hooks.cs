/*
 * Passes a gnome's events on. Spawning, sightings and noises are handled on the master or in
 * singleplayer and go to the director that the swarm shares, which picks the goal for all its
 * units. The sounds and effects of hurt, death and impacts have no such check and play wherever
 * the event is raised.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyGnome
{
    public void OnSpawn()
    {
        // EnemySpawn is asked on the master or in singleplayer alone, and must succeed before the
        // director hears of the spawn and the state starts over.
        if (KelmFunc.IsMasterClientOrSingleplayer() && KelmFunc.EnemySpawn(enemy))
        {
            Director.OnSpawn();
            EnterSpawned(State.Spawn);
        }
    }

    /// <summary>What one gnome sees, the whole swarm goes for.</summary>
    public void OnVision()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && Director is { } director)
        {
            director.SetTarget(enemy.Vision.onVisionTriggeredPlayer);
        }
    }

    public void OnInvestigate()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && Director is { } director)
        {
            director.Investigate(enemy.StateInvestigate.onInvestigateTriggeredPosition);
        }
    }

    public void OnHurt() => soundHurt.Play(enemy.CenterTransform.Position);

    public void OnDeath()
    {
        var center = enemy.CenterTransform.Position;
        soundDeath.Play(center);
        KelmFunc.CameraShakeDistance(center, 3f, 0.5f, 3f, 10f);
        KelmFunc.CameraShakeImpactDistance(center, 3f, 0.05f, 3f, 10f);
        foreach (var effect in deathEffects)
        {
            effect.Play();
        }

        enemy.EnemyParent.Despawn();
    }

    public void OnImpactLight() => ImpactSound(soundImpactLight);

    public void OnImpactMedium() => ImpactSound(soundImpactMedium);

    public void OnImpactHeavy() => ImpactSound(soundImpactHeavy);

    private void ImpactSound(Sound sound)
    {
        // Knocks are heard only while it is stunned; bumps in ordinary walking stay silent.
        if (enemy.Stunned)
        {
            sound.Play(enemy.CenterTransform.Position);
        }
    }
}
