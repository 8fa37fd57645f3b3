namespace Vosk.Game;

/// <summary>
/// A prop that goes off by flying about under its own thrust until its template stops it: its loop, the noise it
/// makes to monsters, its wobble and its twists.
/// </summary>
public abstract class RocketTrap : Trap
{
    private const float LoopFade = 0.8f;
    private const float InvestigateRange = 15f;

    /// <summary>The prop's own body, which the base's holds too.</summary>
    public PhysGrabObject physgrabobject = null!;

    public required Sound FlyLoop;

    public bool LoopPlaying;
    public Vector3 randomTorque;
    public int timeToTwist;

    private Quaternion initialRotation;
    private Body rb = null!;

    /// <summary>The part that wobbles in flight.</summary>
    protected abstract Node Visible { get; }

    protected override void OnStart()
    {
        base.OnStart();
        physgrabobject = Get<PhysGrabObject>();
        initialRotation = Visible.LocalRotation;
        rb = Get<Body>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FlyLoop.PlayLoop(LoopPlaying, LoopFade, LoopFade);
        if (trapStart)
        {
            TrapActivate();
        }

        if (trapActive)
        {
            LoopPlaying = true;
            enemyInvestigate = true;
            enemyInvestigateRange = InvestigateRange;
            WhileFlying();
            RocketFlight.Wobble(Visible, initialRotation);
        }
    }

    public abstract void TrapActivate();

    /// <summary>Each frame of the flight, before the wobble.</summary>
    protected virtual void WhileFlying() { }

    /// <summary>
    /// On the peer that moves the prop: a push a second of <paramref name="thrust"/>, of <paramref name="lift"/>
    /// upwards and of <paramref name="torque"/>, the same at any rate of steps; then the twists, kicking along
    /// <paramref name="kickAxis"/> when stuck.
    /// </summary>
    protected void Fly(Vector3 thrust, float lift, Vector3 torque, Vector3 kickAxis)
    {
        if (!trapActive || !isLocal)
        {
            return;
        }

        var s = Time.Delta * 50f;
        rb.AddForce(thrust * s);
        rb.AddForce(Vector3.Up * lift * s);
        rb.AddTorque(torque * s);
        RocketFlight.Twist(rb, physgrabobject, kickAxis, ref randomTorque, ref timeToTwist);
    }

    public void IncrementTimeToTwist() => timeToTwist++;

    public void DeparentAndDestroy(ParticleSystem effect) => RocketFlight.DeparentAndDestroy(effect);
}
