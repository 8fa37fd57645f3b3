/*
 * Mirrors the Floater's state in its animator and sounds, and moves its limbs on springs. Each
 * frame it follows the body, turns the limbs towards their targets, and feeds the state to one
 * latch per trigger, so that entering a state sends its trigger once. The clips started this way
 * set the two loop flags and call the events that drive attackLogic. OnCreate has to record the
 * limbs' spring settings before the first frame changes them.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the Floater's state on every peer; its clips start the phases of the attack.</summary>
public sealed partial class EnemyFloaterAnim : EnemyCompanion
{
    public required Node followTarget;
    public required EnemyFloater controller;
    public required FloaterAttackLogic attackLogic;
    /// <summary>
    /// A factor on every limb's recorded speed, as the next is on damping; 1 leaves the springs as
    /// they were set up.
    /// </summary>
    public float springSpeedMultiplier = 1f;
    public float springDampingMultiplier = 1f;

    // Each limb's source follows its target on a spring; the clips move only the targets.
    public required SpringQuaternion springHead;
    public required Node springHeadTarget;
    public required Node springHeadSource;
    public required SpringQuaternion springLegL;
    public required Node springLegLTarget;
    public required Node springLegLSource;
    public required SpringQuaternion springLegR;
    public required Node springLegRTarget;
    public required Node springLegRSource;
    public required SpringQuaternion springArmL;
    public required Node springArmLTarget;
    public required Node springArmLSource;
    public required SpringQuaternion springArmR;
    public required Node springArmRTarget;
    public required Node springArmRSource;

    public required Sound sfxChargeAttackLoop;
    public required Sound sfxDelayAttackLoop;
    public required Sound sfxStunnedLoop;

    /// <summary>Set by the clips: whether the charge's hum and the hold's whine sound.</summary>
    public bool sfxChargeAttackLoopPlaying;
    public bool sfxDelayAttackLoopPlaying;
    public bool stunned;

    /// <summary>
    /// Each limb with the speed and damping its spring had at creation, which stay untouched as the
    /// base for the multipliers.
    /// </summary>
    private (SpringQuaternion Spring, Node Target, Node Source, float Speed, float Damping)[] limbs = [];
    /// <summary>
    /// Each latch is given its condition on every frame, true or false, because it has to see the
    /// state end before it can fire for the next entry.
    /// </summary>
    private Latch stunImpulse;
    private Latch noticeImpulse;
    private Latch chargeAttackImpulse;
    private Latch delayAttackImpulse;
    private Latch attackImpulse;

    protected override void OnCreate()
    {
        base.OnCreate();
        limbs =
        [
            (springHead, springHeadTarget, springHeadSource, springHead.speed, springHead.damping),
            (springLegL, springLegLTarget, springLegLSource, springLegL.speed, springLegL.damping),
            (springLegR, springLegRTarget, springLegRSource, springLegR.speed, springLegR.damping),
            (springArmL, springArmLTarget, springArmLSource, springArmL.speed, springArmL.damping),
            (springArmR, springArmRTarget, springArmRSource, springArmR.speed, springArmR.damping),
        ];
    }

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        foreach (var (spring, target, source, speed, damping) in limbs)
        {
            // Worked out from the recorded value and not from the spring's current one. A base of
            // 10 with a multiplier of 0.5 stays at 5, where multiplying in place would give 5,
            // 2.5, 1.25 and so on.
            spring.speed = speed * springSpeedMultiplier;
            spring.damping = damping * springDampingMultiplier;
            source.Rotation = KelmFunc.SpringQuaternionGet(spring, target.Rotation);
        }

        PauseInHitStop();
        var state = controller.currentState;
        stunned = state == EnemyFloater.State.Stun;
        if (stunImpulse.Fires(stunned))
        {
            animator.SetTrigger("Stun");
        }

        // The trigger starts the stun and this switch holds it: it stays on for as long as the
        // state lasts and lets go on the first frame after.
        animator.SetBool("stunned", stunned);
        sfxStunnedLoop.PlayLoop(stunned, 5f, 5f, 1f);
        if (noticeImpulse.Fires(state == EnemyFloater.State.Notice))
        {
            animator.SetTrigger("Notice");
        }

        if (chargeAttackImpulse.Fires(state == EnemyFloater.State.ChargeAttack))
        {
            animator.SetTrigger("ChargeAttack");
            Play(sfxChargeAttackStart);
        }

        // Follows the flag and not the state, so the hum begins and ends where the clip says,
        // apart from the start sound played on entry.
        sfxChargeAttackLoop.PlayLoop(sfxChargeAttackLoopPlaying, 5f, 5f, 1f);
        if (delayAttackImpulse.Fires(state == EnemyFloater.State.DelayAttack))
        {
            animator.SetTrigger("DelayAttack");
        }

        sfxDelayAttackLoop.PlayLoop(sfxDelayAttackLoopPlaying, 5f, 5f, 1f);
        if (attackImpulse.Fires(state == EnemyFloater.State.Attack))
        {
            animator.SetTrigger("Attack");
        }

        animator.SetBool("despawning", state == EnemyFloater.State.Despawn);
    }

    /// <summary>Starts the spawn from its beginning, on every peer.</summary>
    public void OnSpawn()
    {
        // Both switches are cleared before the clip starts, since one left on from the last stay
        // could pull the animator out of the spawn again.
        animator.SetBool("stunned", false);
        animator.SetBool("despawning", false);
        animator.Play("Spawn");
    }
}
