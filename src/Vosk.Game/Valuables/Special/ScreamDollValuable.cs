namespace Vosk.Game;

/// <summary>A doll that shrieks and thrashes while it is held, turns its face to its holder and creeps up to it.</summary>
public sealed class ScreamDollValuable : HoldActivatedValuable
{
    private const float LoopFade = 5f;
    private const int KickChance = 6;
    private const float KickImpulse = 3f;
    private const float KickTorque = 7f;
    private const float InvestigateRadius = 20f;

    // A kick jolts the doll's speed within one step, as a knock does: for the step or two that read its jolt, it is
    // not taken for one, or the doll would chip itself in the hands that hold it. Where the kick then carries it into
    // the floor or a wall beside those hands, its speed is not felt either, until the beam has spent it.
    private const float KickUnfelt = 2f * Time.Step;
    private const float KickSpent = 0.25f;

    public required Animator animator;
    public required Sound soundScreamLoop;

    public PhysGrabObject physGrabObject = null!;
    public Body rb = null!;
    public bool loopPlaying;

    protected override void OnStart()
    {
        physGrabObject = Get<PhysGrabObject>();
        rb = physGrabObject.rb;
    }

    protected override void OnFrame() => soundScreamLoop.PlayLoop(loopPlaying, LoopFade, LoopFade);

    protected override void OnStep() => RunState();

    /// <summary>Bound to the scream's clip.</summary>
    public void EnemyInvestigate()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            EnemyDirector.instance.SetInvestigate(Node.Position, InvestigateRadius);
        }
    }

    /// <summary>Bound to the end of the clip that settles the doll; holding it wakes the animator again.</summary>
    public void StopAnimator() => animator.Enabled = false;

    /// <summary>Bound to the doll's hurt volume: a monster that it shrieks at smashes it.</summary>
    public void OnHurtColliderHitEnemy() => physGrabObject.heavyBreakImpulse = true;

    protected override void StateActive()
    {
        stateStart = false;
        loopPlaying = true;
        animator.SetBool("active", true);
        animator.Enabled = true;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (Random.Range(0, 100) <= KickChance)
            {
                var kick = Random.InsideUnitSphere * KickImpulse;
                rb.AddForce(kick, ForceMode.Impulse);
                rb.AddTorque(Random.InsideUnitSphere * KickTorque, ForceMode.Impulse);
                physGrabObject.impactDetector.ImpactDisable(KickUnfelt);
                physGrabObject.impactDetector.OwnPush(kick.Length() / rb.Mass, KickSpent);
            }

            if (!physGrabObject.playerGrabbing.Any(holder => holder.isRotating))
            {
                physGrabObject.TurnXYZ(Quaternion.Euler(0f, 180f, 0f), Quaternion.Identity, Quaternion.Identity);
            }

            if (!physGrabObject.grabbed)
            {
                SetState(States.Idle);
            }
        }

        if (physGrabObject.grabbedLocal)
        {
            PhysGrabber.instance.OverridePullDistanceIncrement(-Time.Delta);
        }
    }

    protected override void StateIdle()
    {
        stateStart = false;
        loopPlaying = false;
        animator.SetBool("active", false);
        if (KelmFunc.IsMasterClientOrSingleplayer() && physGrabObject.grabbed)
        {
            SetState(States.Active);
        }
    }
}
