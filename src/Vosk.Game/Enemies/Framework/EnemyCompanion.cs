namespace Vosk.Game;

/// <summary>The pieces from which a species' model turns its controller's state into animation, on every peer.</summary>
public abstract class EnemyCompanion : Script
{
    public required Enemy enemy;

    protected readonly Materials.MaterialTrigger material = new();
    protected Animator animator = null!;

    private Latch jumpImpulse;
    private bool landImpulse;

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        animator.KeepsState = true;
    }

    /// <summary>Plays the notice clip; who was noticed makes no difference to it.</summary>
    public void NoticeSet(int playerID) => animator.SetTrigger("Notice");

    protected void PauseInHitStop() => animator.Speed = enemy.Rigidbody.frozen ? 0f : 1f;

    /// <summary>Drives two triggers and a boolean. A stun ends a jump without a landing.</summary>
    protected void AnimateJump(bool stunned, string jump, string land, string falling)
    {
        var airborne = enemy.IsJumping && !stunned;
        if (jumpImpulse.Fires(airborne))
        {
            animator.SetTrigger(jump);
            animator.SetBool(falling, false);
            landImpulse = true;
        }
        else if (!airborne)
        {
            if (landImpulse && !stunned)
            {
                animator.SetTrigger(land);
            }

            landImpulse = false;
            animator.SetBool(falling, false);
        }
        else if (enemy.Rigidbody.physGrabObject.rbVelocity.Y < 0f)
        {
            animator.SetBool(falling, true);
        }
    }

    protected void Play(Sound sound) => sound.Play(Node.Position);

    /// <summary>
    /// Plays a footstep, or a knock, on whatever the body stands on, felt for from <paramref name="below"/> metres
    /// under its middle.
    /// </summary>
    protected void StepOnSurface(Materials.SoundType weight, bool footstep = true, float below = 0f) =>
        Materials.Instance.Impulse(
            enemy.Rigidbody.physGrabObject.centerPoint + Vector3.Down * below,
            Vector3.Down,
            weight,
            footstep,
            material,
            Materials.HostType.Enemy
        );
}
