namespace Vosk.Game;

/// <summary>Shows and sounds the hunter's state on every peer, and plays what its clips call for.</summary>
public sealed class EnemyHunterAnim : EnemyCompanion
{
    public required EnemyHunter enemyHunter;
    public required Node followTarget;
    public required List<ParticleSystem> teleportEffects;
    public required Sound soundFootstepShort;
    public required Sound soundFootstepLong;
    public required Sound soundReload01;
    public required Sound soundAimStart;
    public required Sound soundAimStartGlobal;
    public required Sound soundReload02;
    public required Sound soundMoveShort;
    public required Sound soundMoveLong;
    public required Sound soundGunLong;
    public required Sound soundGunShort;
    public required Sound soundSpawn;
    public required Sound soundDespawn;
    public required Sound soundLeaveStart;
    public required AudioClip[] aimStartClips;
    public required AudioClip[] aimStartGlobalClips;

    public float moveTimer;
    public bool stunImpulse;

    protected override void OnCreate()
    {
        base.OnCreate();

        // The draws swap their first clip, so each preset gets a list of its own rather than one that others share.
        soundAimStart.Sounds = [.. soundAimStart.Sounds];
        soundAimStartGlobal.Sounds = [.. soundAimStartGlobal.Sounds];
    }

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        PauseInHitStop();
        var state = enemyHunter.currentState;
        var body = enemy.Rigidbody;
        if (
            state is EnemyHunter.State.Roam or EnemyHunter.State.InvestigateWalk or EnemyHunter.State.Leave
            && (body.velocity.Length() > 0.2f || body.physGrabObject.rbAngularVelocity.Length() > 0.25f)
        )
        {
            moveTimer = 0.1f;
        }

        animator.SetBool("Moving", moveTimer > 0f);
        Countdown.Run(ref moveTimer);

        animator.SetBool("Leaving", state == EnemyHunter.State.LeaveStart);
        if (state == EnemyHunter.State.Stun)
        {
            if (stunImpulse)
            {
                animator.SetTrigger("Stun");
                stunImpulse = false;
            }

            animator.SetBool("Stunned", true);
        }
        else
        {
            animator.SetBool("Stunned", false);
            stunImpulse = true;
        }

        animator.SetBool("Aiming", state == EnemyHunter.State.Aim);
        animator.SetBool("Shooting", state is EnemyHunter.State.Shoot or EnemyHunter.State.ShootEnd);
        animator.SetBool("Despawning", state == EnemyHunter.State.Despawn);
    }

    // The animator keeps its switches while the enemy is away: the one its last despawn left on would play that
    // despawn again at once, and take it away again, and an aim or a shouldering of the gun that a death cut short
    // would cut its climb out of the floor short.
    public void OnSpawn()
    {
        animator.SetBool("Stunned", false);
        animator.SetBool("Despawning", false);
        animator.SetBool("Aiming", false);
        animator.SetBool("Leaving", false);
        animator.Play("Spawn");
    }

    private void Sound(Sound sound) => sound.Play(enemy.CenterTransform.Position);

    public void TeleportEffect()
    {
        EnemyEffects.Shake(Node.Position, 3f, 3f, near: 3f, far: 10f, impactTime: 0.05f);
        foreach (var effect in teleportEffects)
        {
            effect.Play();
        }
    }

    public void FootstepShort() => Step(soundFootstepShort);

    public void FootstepLong() => Step(soundFootstepLong);

    private void Step(Sound sound)
    {
        Sound(sound);
        StepOnSurface(Materials.SoundType.Medium, below: 1f);
    }

    /// <summary>One of its draws, heard near and far alike.</summary>
    public void AimStart()
    {
        var index = Random.Range(0, aimStartClips.Length);
        soundAimStart.Sounds[0] = aimStartClips[index];
        soundAimStartGlobal.Sounds[0] = aimStartGlobalClips[index];
        Sound(soundAimStart);
        Sound(soundAimStartGlobal);
    }

    public void Reload01() => Sound(soundReload01);

    public void Reload02() => Sound(soundReload02);

    public void MoveShort() => Sound(soundMoveShort);

    public void MoveLong() => Sound(soundMoveLong);

    public void GunLong() => Sound(soundGunLong);

    public void GunShort() => Sound(soundGunShort);

    public void Spawn() => Sound(soundSpawn);

    public void DespawnSound() => Sound(soundDespawn);

    public void LeaveStartSound() => Sound(soundLeaveStart);

    public void Despawn() => enemy.EnemyParent.Despawn();

    /// <summary>Its turn to go is over once the clip of it shouldering the gun is.</summary>
    public void LeaveStartDone()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && enemyHunter.currentState == EnemyHunter.State.LeaveStart)
        {
            enemyHunter.stateTimer = 0f;
        }
    }
}
