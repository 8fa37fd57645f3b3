namespace Vosk.Game;

// What the template binds to the framework's events, and the fuse with its blasts.
public sealed partial class EnemyBang
{
    private const float ChainFuseMin = 0.96f;
    private const float ChainFuseMax = 0.98f;
    private const int ChainHealth = 999;

    public void OnSpawn()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && KelmFunc.EnemySpawn(enemy))
        {
            Director.OnSpawn();
            EnterSpawned(State.Spawn);
            FuseSet(false, 0f);
        }
    }

    public void OnVision()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Sees(enemy.Vision.onVisionTriggeredPlayer);
    }

    /// <summary>
    /// Turns the group on the player. A calm unit lights up, or goes straight at him when its fuse already burns,
    /// and passes the sighting on to its neighbours, which pass it on in turn.
    /// </summary>
    public void Sees(PlayerAvatar player)
    {
        Director.SetTarget(player);
        if (currentState is not (State.Idle or State.Roam))
        {
            return;
        }

        UpdateState(fuseActive ? State.Move : State.FuseDelay);
        Director.TriggerNearby(Node.Position, player);
    }

    public void OnInvestigate()
    {
        var director = Director;
        if (KelmFunc.IsMasterClientOrSingleplayer() && director.currentState != EnemyBangDirector.State.Investigate)
        {
            director.SetPosition(enemy.StateInvestigate.onInvestigateTriggeredPosition);
            director.UpdateState(EnemyBangDirector.State.Investigate);
        }
    }

    public void OnHurt()
    {
        if (talkSource != null)
        {
            anim.soundHurt.Play(enemy.CenterTransform.Position);
            anim.stunLoopPauseTimer = 0.5f;
        }
    }

    public void OnDeath()
    {
        var center = enemy.CenterTransform.Position;
        anim.soundDeathSFX.Play(center);
        anim.soundDeathVO.Play(center);
        enemy.EnemyParent.Despawn();

        if (fuseActive && fuseLerp <= 1f)
        {
            Blast(0.5f, 15, 10, 1f);
        }

        PlayDeathEffects();
    }

    public void OnImpactLight() => ImpactSound(anim.soundImpactLight);

    public void OnImpactMedium() => ImpactSound(anim.soundImpactMedium);

    public void OnImpactHeavy() => ImpactSound(anim.soundImpactHeavy);

    private void ImpactSound(Sound sound)
    {
        if (enemy.Stunned)
        {
            sound.Play(enemy.CenterTransform.Position);
        }
    }

    /// <summary>Lights or puts out the fuse, on every peer. A client's copy burns on by itself.</summary>
    public void FuseSet(bool active, float lerp) => Network.Call(To.All, FuseRPC, active, lerp);

    private void FuseLogic(EnemyBangDirector director)
    {
        if (!fuseActive)
        {
            return;
        }

        if (!director.debugNoFuseProgress)
        {
            fuseLerp += Time.Delta / FuseSeconds;
        }

        fuseLerp = Calc.Clamp01(fuseLerp);
        if (fuseLerp >= 1f && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ExplodeRPC);
            UpdateState(State.Despawn);
            stateImpulse = false;
            enemy.EnemyParent.Despawn();
        }
    }

    /// <summary>
    /// The pieces burst from the bomb's middle. They wait beside the enemy's root, which stays where the Bang was made,
    /// so a fuse that burns down far from there must bring them along.
    /// </summary>
    private void PlayDeathEffects() => EnemyEffects.PlayAt(enemy.CenterTransform.Position, deathEffects);

    private void Blast(float size, int damage, int enemyDamage, float force)
    {
        var blast = particleScriptExplosion.Spawn(enemy.CenterTransform.Position, size, damage, enemyDamage, force);
        explosionScript = blast;
        blast.HurtCollider.onImpactEnemy += OnExplodeHitEnemy;
    }

    /// <summary>A blast that catches another Bang all but burns its fuse down, and keeps it alive until it goes off.</summary>
    public void OnExplodeHitEnemy()
    {
        if (explosionScript == null || explosionScript.IsDestroyed)
        {
            return;
        }

        var struck = explosionScript.HurtCollider.onImpactEnemyEnemy;
        if (struck != null && struck.TryGet<EnemyBang>(out var other))
        {
            struck.Health.healthCurrent = ChainHealth;
            other.FuseSet(true, Random.Range(ChainFuseMin, ChainFuseMax));
        }
    }

    [Remote(From.Master)]
    private void FuseRPC(bool active, float lerp)
    {
        fuseLerp = lerp;
        fuseActive = active;
    }

    [Remote(From.Master)]
    private void ExplodeRPC()
    {
        PlayDeathEffects();
        Blast(1f, 30, 25, 2f);
    }

    [Remote(From.Master)]
    private void SetHeadRPC(int index)
    {
        for (var i = 0; i < headObjects.Length; i++)
        {
            if (i == index)
            {
                headObjects[i].Active = true;
            }
            else if (!headObjects[i].IsDestroyed)
            {
                headObjects[i].Destroy();
            }
        }
    }

    public void SetHead(int index) => Network.Call(To.All, SetHeadRPC, index);

    /// <summary>Gives the Bang's voice its own pitch.</summary>
    public void SetVoicePitch(float pitch) => Network.Call(To.All, SetVoicePitchRPC, pitch);

    [Remote(From.Master)]
    private void SetVoicePitchRPC(float pitch)
    {
        foreach (var voice in anim.Voices)
        {
            voice.Pitch = pitch;
        }
    }
}
