namespace Vosk.Game;

/// <summary>Shows and sounds the Bowtie's state.</summary>
public sealed partial class EnemyBowtieAnim : EnemyCompanion
{
    public required Node followTarget;
    public required EnemyBowtie controller;
    public required ParticleSystem particleBits;
    public required ParticleSystem particleImpact;
    public required ParticleSystem particleDirectionalBits;
    public required ParticleSystem particleEyes;
    public required ParticleSystem particleYell;
    public required ParticleSystem particleYellSmall;
    public required Sound GroanLoopSound;
    public required Sound YellLoopSound;
    public required Sound YellLoopSoundGlobal;
    public required Sound stunSound;
    public required Sound hurtSound;
    public required Sound deathSound;

    private Latch stunImpulse;
    private float soundStunPauseTimer;
    private float soundGroanPauseTimer;

    protected override void OnFrame()
    {
        var state = controller.currentState;
        var stunned = state == EnemyBowtie.State.Stun;
        PauseInHitStop();
        Node.Follow(followTarget);
        animator.SetBool("move", enemy.Rigidbody.velocity.Length() > 0.1f);
        animator.SetBool("leaving", state == EnemyBowtie.State.Leave);
        animator.SetBool("despawn", state == EnemyBowtie.State.Despawn);
        GroanLoopSound.PlayLoop(!Countdown.Run(ref soundGroanPauseTimer) && controller.IsCalm, 5f, 5f);
        AnimateYell(state == EnemyBowtie.State.Yell);
        AnimateStun(stunned);
        AnimateJump(stunned, "Jump Impulse", "Land Impulse", "falling");
    }

    // The animator keeps its switches while the Bowtie is away: one left on by how it went, even by a bellow that a
    // death cut short, would cut its climb out of the floor short in turn.
    public void OnSpawn()
    {
        // Nor does the moment's silence after its death cry, which stands still while it is away, last into this life.
        soundStunPauseTimer = 0f;
        soundGroanPauseTimer = 0f;
        animator.SetBool("stunned", false);
        animator.SetBool("despawn", false);
        animator.SetBool("yell", false);
        animator.Play("Spawn");
    }

    public void StunPause() => soundStunPauseTimer = 0.5f;

    public void GroanPause() => soundGroanPauseTimer = 1f;

    public void StopGroaning() => GroanLoopSound.PlayLoop(false, 5f, 5f);

    public void StopStunSound() => stunSound.PlayLoop(false, 2f, 5f);

    public void Hurt() => CryOut(hurtSound, Node.Position);

    /// <summary>The sound and the debris of its death.</summary>
    public void Burst()
    {
        CryOut(deathSound, enemy.CenterTransform.Position);
        particleImpact.Play();
        particleBits.Play();
        particleEyes.Play();
        particleDirectionalBits.Node.Rotation = Quaternion.Look(-enemy.Health.hurtDirection.Normalized);
        particleDirectionalBits.Play();
    }

    private void CryOut(Sound cry, Vector3 position)
    {
        GroanPause();
        StunPause();
        cry.Play(position);
    }

    private void AnimateYell(bool yell)
    {
        animator.SetBool("yell", yell);
        if (!yell)
        {
            particleYell.Stop();
            particleYellSmall.Stop();
        }

        YellLoopSound.PlayLoop(yell, 5f, 5f);
        YellLoopSoundGlobal.PlayLoop(yell, 5f, 5f);
    }

    private void AnimateStun(bool stunned)
    {
        animator.SetBool("stunned", stunned);
        if (stunned)
        {
            // Driven twice a frame, the loop swells faster, and a pause only ducks it slowly.
            stunSound.PlayLoop(true, 2f, 5f);
        }

        if (stunImpulse.Fires(stunned))
        {
            StopGroaning();
            stunSound.Play(enemy.CenterTransform.Position);
            animator.SetTrigger("Stun Impulse");
        }

        stunSound.PlayLoop(!Countdown.Run(ref soundStunPauseTimer) && stunned, 2f, 5f);
    }
}
