namespace Vosk.Game;

/// <summary>Shows and sounds the Upscream's state, and throws its victim when the scream's clip says so.</summary>
public sealed class EnemyUpscreamAnim : EnemyCompanion
{
    private const float StillWalkSpeed = 0.3f;
    private const float FastestWalk = 4f;
    private const float WalkSpeedScale = 0.6f;
    private const float MoveLinger = 0.2f;

    // Most of the throw is upward: the blend goes this far from the line to him toward straight up.
    private const float ThrowUpShare = 0.6f;
    private const float ThrowForce = 45f;
    private const float ThrowSpin = 45f;
    private const float TumbleSeconds = 3f;
    private const int TumbleImpactDamage = 10;

    public required Node followTarget;
    public required EnemyUpscream controller;
    public required ParticleSystem particleScream;
    public required Sound sfxAttackLocal;
    public required Sound sfxAttackGlobal;
    public required Sound hurtSound;
    public required Sound deathSound;
    public required Sound jumpSound;
    public required Sound landSound;
    public required Sound stepSound;
    public required Sound sfxIdleBreak;
    public required Sound despawnSound;

    private bool idleBreakImpulse;
    private bool stunImpulse;
    private bool jumpImpulse;
    private float moveTimer;

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        SetAnimationSpeed();
        animator.SetBool("despawn", enemy.CurrentState == EnemyState.Despawn);
        AnimateIdleBreak(controller.currentState == EnemyUpscream.State.IdleBreak);
        AnimateJump();
        AnimateMove();
        AnimateStun(controller.currentState == EnemyUpscream.State.Stun);
    }

    /// <summary>Its walk keeps pace with its body, and shuffles on the spot when it barely moves.</summary>
    public void SetAnimationSpeed()
    {
        var speed = 1f;
        if (animator.IsIn("Walk"))
        {
            var body = enemy.Rigidbody.physGrabObject;
            var moving = body.rbVelocity.Length() + body.rbAngularVelocity.Length();
            speed = moving < 0.5f ? StillWalkSpeed : MathF.Min(moving, FastestWalk) * WalkSpeedScale;
        }

        animator.Speed = enemy.Rigidbody.frozen ? 0f : speed;
    }

    // The animator keeps its switches while the enemy is away, and this runs as its despawn ends rather than when it
    // comes back: the switch that despawn left on would play it again at once, and take it away again.
    public void SetSpawn()
    {
        animator.SetBool("despawn", false);
        animator.Play("Spawn");
    }

    public void Attack() => animator.SetTrigger("Attack");

    public void Hurt() => Play(hurtSound);

    public void Die() => deathSound.Play(enemy.CenterTransform.Position);

    private void AnimateIdleBreak(bool idleBreak)
    {
        if (!idleBreak)
        {
            idleBreakImpulse = true;
        }
        else if (idleBreakImpulse)
        {
            animator.SetTrigger("IdleBreak");
            idleBreakImpulse = false;
        }
    }

    private void AnimateJump()
    {
        if (enemy.IsJumping)
        {
            animator.SetBool("jumping", true);
            if (jumpImpulse)
            {
                animator.SetTrigger("Jump");
                animator.SetBool("falling", false);
                jumpImpulse = false;
            }
        }
        else
        {
            animator.SetBool("jumping", false);
            jumpImpulse = true;
        }

        animator.SetBool("falling", enemy.Rigidbody.physGrabObject.rbVelocity.Y < -0.1f);
    }

    private void AnimateMove()
    {
        var body = enemy.Rigidbody.physGrabObject;
        if (body.rbVelocity.Length() > 0.1f || body.rbAngularVelocity.Length() > 0.5f)
        {
            moveTimer = MoveLinger - Time.Delta;
            animator.SetBool("move", true);
        }
        else if (moveTimer > 0f)
        {
            moveTimer -= Time.Delta;
        }
        else
        {
            animator.SetBool("move", false);
        }
    }

    private void AnimateStun(bool stunned)
    {
        if (!stunned)
        {
            animator.SetBool("stunned", false);
            stunImpulse = true;
            return;
        }

        if (stunImpulse)
        {
            animator.SetTrigger("Stun");
            stunImpulse = false;
        }

        animator.SetBool("stunned", true);
    }

    /// <summary>The scream's blast: it throws its victim up and back into a tumble in which every knock hurts.</summary>
    public void AttackImpulse()
    {
        particleScream.Play();
        EnemyEffects.Shake(Node.Position, 4f, 4f, far: 10f);
        var victim = controller.playerTarget;
        if (!KelmFunc.IsMasterClientOrSingleplayer() || victim == null)
        {
            return;
        }

        var away = (victim.Node.Position - Node.Position).Normalized;
        var tumble = victim.tumble;
        tumble.TumbleRequest(true, false);
        tumble.TumbleForce((away + (Vector3.Up - away) * ThrowUpShare) * ThrowForce);
        tumble.TumbleTorque(victim.Node.Right * -ThrowSpin);
        tumble.TumbleOverrideTime(TumbleSeconds);
        tumble.ImpactHurtSet(TumbleSeconds, TumbleImpactDamage);
    }

    public void SfxAttack()
    {
        Play(sfxAttackLocal);
        Play(sfxAttackGlobal);
    }

    public void SfxImpactFootstep()
    {
        if (enemy.IsGrounded)
        {
            Play(stepSound);
            StepOnSurface(Materials.SoundType.Medium);
        }
    }

    public void SfxIdleBreak() => Play(sfxIdleBreak);

    public void Jump() => Play(jumpSound);

    public void Land() => Play(landSound);

    public void DespawnSound() => Play(despawnSound);

    /// <summary>The end of its sinking into the floor.</summary>
    public void SetDespawn()
    {
        controller.UpdateState(EnemyUpscream.State.Spawn);
        enemy.EnemyParent.Despawn();
    }
}
