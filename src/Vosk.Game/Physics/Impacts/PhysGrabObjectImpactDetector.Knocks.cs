namespace Vosk.Game;

// A knock is a sharp change of motion within one step, in a body that is touching something.
public sealed partial class PhysGrabObjectImpactDetector
{
    private const float HeavyImpactForce = 150f;
    private const float MediumImpactForce = 80f;
    private const float LightImpactForce = 20f;
    private const float ImpactCooldown = 0.5f;
    private const float CartCushioning = 0.3f;

    // The break force, per unit of mass, that makes a light, a medium and a heavy break.
    public float impactLevel1 = 300f;
    public float impactLevel2 = 400f;
    public float impactLevel3 = 500f;

    public float fragilityMultiplier = 1f;
    public float impactFragilityMultiplier = 1f;
    public float impactDisabledTimer;
    public float impulseTimerDeactivateImpacts = 5f;
    public float impactForce;

    /// <summary>The velocity of two steps ago, which carried the body into what it has just hit.</summary>
    public Vector3 previousPreviousVelocityRaw;

    private Vector3 previousVelocityRaw;
    private Vector3 previousVelocity;
    private Vector3 previousAngularVelocity;
    private Vector3 prevPos;
    private Quaternion prevRot = Quaternion.Identity;
    private bool isMoving;
    private bool impactHappened;
    private float breakForce;
    private Vector3 contactPoint;
    private float impactLightCooldown;
    private float impactMediumCooldown;
    private float impactHeavyCooldown;

    // The body's own push, in metres a second, and how long its hold takes to spend it.
    private float ownPushSpeed;
    private float ownPushTime;
    private float ownPushTimer;

    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        FollowCart();
        (impactHappened, impactForce, breakForce) = (false, 0f, 0f);
        var (velocity, spin) = (rb.Velocity / Time.Step, rb.AngularVelocity / Time.Step);
        Countdown.Run(ref ownPushTimer);
        if (!Countdown.Run(ref impactDisabledTimer))
        {
            MeasureKnock(velocity, spin);
        }

        (previousPreviousVelocityRaw, previousVelocityRaw) = (previousVelocityRaw, rb.Velocity);
        (previousVelocity, previousAngularVelocity) = (velocity, spin);
        if (!isMoving)
        {
            isMoving =
                Vector3.Distance(Node.Position, prevPos) > 0.01f || Quaternion.Angle(Node.Rotation, prevRot) > 0.1f;
            (prevPos, prevRot) = (Node.Position, Node.Rotation);
        }
    }

    protected override void OnContactStay(Contact contact)
    {
        if (!collisionsActive || !isMoving)
        {
            return;
        }

        DetectSliding(contact.Node);
        contactPoint = contact.Point;
        if (!impactHappened || (isCart && IsLoadOrGround(contact.Node)))
        {
            return;
        }

        var impactPlayed = impulseTimerDeactivateImpacts <= 0f && TryImpact();
        var level = BreakLevel();
        if (Strike(contact.Node, level, impactPlayed))
        {
            Network.Call(To.All, ImpactEffectRPC, contactPoint);
        }

        if (level == ImpactState.None || physGrabObject.overrideDisableBreakEffectsTimer > 0f)
        {
            return;
        }

        if (LosesValue || indestructibleBreakEffects)
        {
            Break(level, contactPoint);
        }
        else if (!impactPlayed)
        {
            Impact(level, impactForce, contactPoint);
        }
    }

    public void ImpactDisable(float time) => impactDisabledTimer = time;

    /// <summary>
    /// The body has pushed itself, as a doll kicks, by a speed that its hold spends over a time; a push on top of one
    /// not yet spent adds to what is left of it. Meanwhile so much of a knock's change of speed is the push's own, and
    /// goes unfelt, less and less: not its jolt, nor the bump that it drives the body into. A harder blow is felt by
    /// what it has beyond it.
    /// </summary>
    public void OwnPush(float speed, float time) =>
        (ownPushSpeed, ownPushTime, ownPushTimer) = (OwnPushLeft() + speed, time, time);

    private float OwnPushLeft() => ownPushTimer > 0f ? ownPushSpeed * ownPushTimer / ownPushTime : 0f;

    private static (float Change, float Turn) Compare(Vector3 before, Vector3 now) =>
        before.Length() > 1f
            ? (MathF.Abs(before.Length() - now.Length()), Vector3.Angle(now.Normalized, before.Normalized))
            : (0f, 0f);

    private void MeasureKnock(Vector3 velocity, Vector3 spin)
    {
        var (speedChange, turn) = Compare(previousVelocity, velocity);
        var (spinChange, spinTurn) = Compare(previousAngularVelocity, spin);
        var mass = rb.Mass;
        impactHappened =
            speedChange > 1f || turn * 0.2f > 1f || spinChange * mass * 0.4f > 1f || spinTurn * mass * 0.02f > 1f;
        if (!impactHappened)
        {
            return;
        }

        var change = MathF.Max(
            0f,
            MathF.Abs(previousVelocity.Length() - velocity.Length()) - OwnPushLeft() / Time.Step
        );
        var force = 2f * change * MathF.Max(mass, 1f);
        breakForce = inCart ? 0f : fragilityMultiplier * 8f * force * fragility / 100f;
        impactForce = force * impactFragilityMultiplier * (inCart || isCart ? CartCushioning : 1f);
    }

    private bool IsLoadOrGround(Node touched) =>
        touched.Get<PhysGrabObjectImpactDetector>() is { inCart: true } || contactPoint.Y < Node.Position.Y;

    private bool TryImpact()
    {
        if (impactForce > HeavyImpactForce && impactHeavyCooldown <= 0f)
        {
            ImpactHeavy(impactForce, contactPoint);
            impactHeavyCooldown = impactMediumCooldown = ImpactCooldown;
        }
        else if (impactForce > MediumImpactForce && impactMediumCooldown <= 0f)
        {
            ImpactMedium(impactForce, contactPoint);
            impactMediumCooldown = ImpactCooldown;
        }
        else if (impactForce > LightImpactForce && impactLightCooldown <= 0f)
        {
            ImpactLight(impactForce, contactPoint);
        }
        else
        {
            return false;
        }

        impactLightCooldown = ImpactCooldown;
        return true;
    }

    private ImpactState BreakLevel()
    {
        if (indestructibleSpawnTimer > 0f || inCart)
        {
            return ImpactState.None;
        }

        var force = breakForce / MathF.Max(rb.Mass, 1f);
        return force > impactLevel3 && breakLevel3Cooldown <= 0f ? ImpactState.Heavy
            : force > impactLevel2 && breakLevel2Cooldown <= 0f ? ImpactState.Medium
            : force > impactLevel1 && breakLevel1Cooldown <= 0f ? ImpactState.Light
            : ImpactState.None;
    }
}
