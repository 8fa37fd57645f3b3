namespace Vosk.Game;

/// <summary>Shows and sounds the Animal on every peer: its gallop quickens with its pace, and its rampage roars.</summary>
public sealed partial class EnemyAnimalAnim : EnemyCompanion
{
    public required Node followTarget;
    public required EnemyAnimal controller;
    public required ParticleSystem particleBits;
    public required ParticleSystem particleImpact;
    public required ParticleSystem particleDirectionalBits;
    public required ParticleSystem particleLegBits;
    public required Sound attackStartSound;
    public required Sound attackLoop;
    public required Sound attackStopSound;
    public required Sound hurtSound;
    public required Sound deathSound;

    private bool stun;
    private bool attack;
    private bool previousAttack;
    private float attackPitch = 1f;

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        var body = enemy.Rigidbody;
        var speed = body.velocity.Length();
        PaceAnimator(speed);
        attackLoop.PlayLoop(attack, 5f, 5f, attackPitch);
        if (attack != previousAttack)
        {
            Play(attack ? attackStartSound : attackStopSound);
            previousAttack = attack;
        }

        if (body.frozen)
        {
            animator.Speed = 0f;
        }

        animator.SetBool("upright", Vector3.Dot(body.Node.Up, Vector3.Up) > 0.6f);
        animator.SetBool("falling", body.physGrabObject.rbVelocity.Y < -2f);
        animator.SetBool("jump", enemy.IsJumping);
        stun = enemy.Stunned;
        animator.SetBool("stun", stun);
        if (stun && !animator.IsIn("Stun"))
        {
            animator.SetTrigger("Stun Impulse");
        }

        animator.SetBool("despawn", enemy.CurrentState == EnemyState.Despawn);
        animator.SetBool("move", speed > 0.2f);
        animator.SetBool("attack", controller.currentState == EnemyAnimal.State.WreakHavoc);
    }

    // The animator keeps its switches while the enemy is away: the one its last despawn left on would play that
    // despawn again at once, and take it away again.
    public void SetSpawn()
    {
        // The dig that starts its rise kicks up dust here, so the model must stand where it comes back, not where it went.
        Node.Follow(followTarget);
        stun = false;
        animator.SetBool("despawn", false);
        animator.Play("Spawn");
    }

    public void Hurt() => Play(hurtSound);

    /// <summary>The sound and the debris of its death, thrown back along the killing blow.</summary>
    public void Burst()
    {
        particleImpact.Play();
        particleBits.Play();
        var away = Quaternion.Look(-enemy.Health.hurtDirection.Normalized);
        particleDirectionalBits.Node.Rotation = away;
        particleDirectionalBits.Play();
        particleLegBits.Node.Rotation = away;
        particleLegBits.Play();
        Play(deathSound);
    }

    private void PaceAnimator(float speed)
    {
        var settled = !animator.IsInTransition;
        if (settled && animator.IsIn("Attack"))
        {
            animator.Speed = Calc.Clamp(speed / 5f, 0.6f, 2f);
            attack = true;
            attackPitch = Calc.Clamp(speed / 4.75f, 0.75f, 1.25f);
        }
        else if (settled && animator.IsIn("Walk"))
        {
            animator.Speed = Calc.Clamp(speed * 0.5f, 0.8f, 2f);
        }
        else
        {
            animator.Speed = 1f;
            attack = false;
        }
    }
}
