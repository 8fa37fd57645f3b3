/*
 * Reads the enemy's shared state each frame and turns it into animator flags and triggers. Flags
 * and loops follow directly on each peer, while the teeth chatter and the bites travel as remote
 * calls, so that all animators get the same trigger. The master alone times the chatter. Requests
 * wait in fields or in animator triggers until they are used, which is why OnSpawn has to clear
 * them before a new life.
 */
namespace Vosk.Game;

/// <summary>Drives the head's animator from the enemy's state, on every peer.</summary>
public sealed partial class EnemyHeadAnimationSystem : Script
{
    public required Enemy Enemy;
    public required Animator Animator;
    public required EnemyRigidbody EnemyRigidbody;
    public required AnimatedOffset LookUnderOffset;
    public required EnemyHeadFloat EnemyHeadFloat;
    public required EnemyTriggerAttack EnemyTriggerAttack;
    public required Sound ChaseLoop;
    public required Sound ChaseLoop2;
    public required float IdleTeethTimeMin;
    public required float IdleTeethTimeMax;

    /// <summary>The clips write this.</summary>
    public bool ChaseLoopActive;

    /// <summary>
    /// Seconds of idling left until the next chatter. It runs down only on the master and only
    /// while idle.
    /// </summary>
    private float IdleTeethTime;
    /// <summary>
    /// Set by the remote call and used up in AnimateIdle, so a chatter that arrives outside idle
    /// waits for the next idle frame.
    /// </summary>
    private bool IdleTeethTrigger;
    private bool IdleBiteTrigger;

    protected override void OnCreate()
    {
        Animator.KeepsState = true;
        RollTeethTime();
    }

    protected override void OnFrame()
    {
        var state = Enemy.CurrentState;
        // A stun counts as idle whatever the shared state says.
        AnimateIdle(
            Enemy.Stunned
                || state is EnemyState.Spawn or EnemyState.Roaming or EnemyState.Investigate or EnemyState.ChaseEnd
        );
        Animator.SetBool("ChaseBegin", state == EnemyState.ChaseBegin);
        Animator.SetBool("Chase", state is EnemyState.Chase or EnemyState.ChaseSlow);
        AnimateBite();
        HoldLookUnderPose();
        ChaseLoop.PlayLoop(ChaseLoopActive, 5f, 5f);
        ChaseLoop2.PlayLoop(ChaseLoopActive, 5f, 5f);
        // The trigger is set again each frame until the animator is in the clip. A chase bite in
        // progress is left to finish first, so its closing events still run.
        if (
            (state == EnemyState.Despawn || Enemy.Health.dead)
            && !Animator.IsIn("Despawn")
            && !Animator.IsIn("Chase Bite")
        )
        {
            Animator.SetTrigger("Despawn");
        }

        if (state == EnemyState.Spawn && !Animator.IsIn("Spawn"))
        {
            Animator.SetTrigger("Spawn");
        }
    }

    public void OnSpawn()
    {
        // The animator outlasts a death, and what was asked of the last life must not happen in this one.
        Animator.ResetTrigger("Despawn");
        Animator.ResetTrigger("ChaseBite");
        Animator.ResetTrigger("IdleBite");
        EnemyTriggerAttack.Attack = false;
        IdleBiteTrigger = false;
        Animator.Play("Spawn");
    }

    /// <summary>Bites at the thing that is in its way, unless it already does.</summary>
    public void AttackStuckPhysObject()
    {
        // The flag is raised before the call goes out, so asking again every frame sends only one
        // bite until IdleBiteDone or OnSpawn lowers it.
        if (!IdleBiteTrigger)
        {
            IdleBiteTrigger = true;
            IdleBite();
        }
    }

    public void IdleTeeth() => Network.Call(To.All, IdleTeethRPC);

    public void IdleBite() => Network.Call(To.All, IdleBiteRPC);

    public void ChaseBiteTrigger() => Network.Call(To.All, ChaseBiteTriggerRPC);

    private void RollTeethTime() => IdleTeethTime = Random.Range(IdleTeethTimeMin, IdleTeethTimeMax);

    private void AnimateIdle(bool idle)
    {
        Animator.SetBool("Idle", idle);
        if (!idle)
        {
            // Leaving idle replaces a timer that has run below the minimum. With a range of 4 to
            // 8, a remaining 3 is rolled again and a remaining 5 is kept. A fresh roll is never
            // below the minimum, so this doesn't repeat every frame.
            if (IdleTeethTime < IdleTeethTimeMin)
            {
                RollTeethTime();
            }

            return;
        }

        if (Enemy.MasterClient && Countdown.Ends(ref IdleTeethTime))
        {
            IdleTeeth();
            RollTeethTime();
        }

        if (IdleTeethTrigger)
        {
            IdleTeethTrigger = false;
            Animator.SetTrigger("IdleTeeth");
        }
    }

    private void AnimateBite()
    {
        // Attack is lowered only once the bite clip is playing. Until then the request is sent
        // again each frame, and ChaseBiteTriggerRPC drops those that come during the clip.
        if (Animator.IsIn("Chase Bite"))
        {
            EnemyTriggerAttack.Attack = false;
        }
        else if (EnemyTriggerAttack.Attack)
        {
            ChaseBiteTrigger();
        }
    }

    private void HoldLookUnderPose()
    {
        // These overrides last a fraction of a second and are renewed each frame, so they lapse by
        // themselves soon after the looking ends.
        if (Enemy.StateLookUnder.IsLooking)
        {
            EnemyRigidbody.OverrideFollowPosition(0.1f, 50f);
            EnemyRigidbody.OverrideFollowRotation(0.1f, 2f);
            LookUnderOffset.Active(0.1f);
            EnemyHeadFloat.Disable(0.5f);
        }
    }

    [Remote(From.Master)]
    private void IdleTeethRPC() => IdleTeethTrigger = true;

    [Remote(From.Master)]
    private void IdleBiteRPC() => Animator.SetTrigger("IdleBite");

    /// <summary>
    /// Unlike the idle calls, this accepts any peer, because AnimateBite runs on all of them and
    /// whichever sees the attack first may ask.
    /// </summary>
    [Remote(From.Anyone)]
    private void ChaseBiteTriggerRPC()
    {
        // Several peers may ask for the same bite.
        if (!Animator.IsIn("Chase Bite"))
        {
            Animator.SetTrigger("ChaseBite");
        }
    }
}
