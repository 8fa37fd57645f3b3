namespace Vosk.Game;

// What the eye's clips call.
public sealed partial class EnemyCeilingEyeAnim
{
    private const float ExplosionSize = 2f;
    private const int ExplosionDamage = 50;

    /// <summary>The end of its closing: gone for good once its spawn is over, else it opens somewhere else.</summary>
    public void SetDespawn()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // A stun that outlasts its death takes the end of its spawn back, and a dead eye would open elsewhere.
        if (enemy.CurrentState == EnemyState.Despawn || enemy.Health.dead)
        {
            enemy.EnemyParent.Despawn();
        }
        else
        {
            controller.OnSpawn();
        }
    }

    public void SetAttack() => animator.Play("Ceiling Eye Attack");

    public void AttackFinished() => enemy.EnemyParent.SpawnedTimerSet(0f);

    /// <summary>Its death throes end in a blast on the floor below it.</summary>
    public void Explosion()
    {
        var from = Node.Position + Vector3.Down * 0.5f;
        if (Physics.Raycast(from, Vector3.Down, out var floor, 30f, KelmFunc.LayerMaskGetVisionObstruct()))
        {
            // Its own blast would stun it out of its despawn, and it would open again elsewhere, dead.
            var blast = particleScriptExplosion.Spawn(floor.Point, ExplosionSize, ExplosionDamage, ExplosionDamage);
            blast.HurtCollider.enemyHost = enemy;
        }
    }

    public void DeathEffect()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        particleImpact.Play();
        particleBits.Play();
        Play(sfxDeath);
    }

    public void TeleportParticlesStart() => TeleportParticles.Play();

    public void TeleportParticlesStop() => TeleportParticles.Stop();

    public void SfxBlink() => Play(sfxBlink);

    public void SfxDespawn() => Play(sfxDespawn);

    public void SfxSpawn() => Play(sfxSpawn);

    public void SfxLaserBuildup() => Play(sfxLaserBuildup);

    public void SfxLaserBeam()
    {
        Play(sfxLaserBeam);
        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    public void SfxStaringStart()
    {
        if (StaresAtLocalPlayer)
        {
            AudioScare.instance.PlayCustom(sfxStaringStart, 0.3f, 20f);
        }

        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    private void Play(Sound sound) => sound.Play(Node.Position);
}
