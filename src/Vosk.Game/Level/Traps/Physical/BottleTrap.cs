namespace Vosk.Game;

/// <summary>A shaken bottle: when it goes off its cork pops and it flies about on its spray until the template stops it.</summary>
public sealed class BottleTrap : Trap
{
    /// <summary>The prop's own body, which the base's holds too.</summary>
    public PhysGrabObject physgrabobject = null!;

    private const float LoopFade = 0.8f;
    private const float InvestigateRange = 15f;
    private const float Thrust = 0.45f * 40f;
    private const float Lift = 0.15f * 10f;
    private const float Spin = 30f;

    /// <summary>Invoked once when the flight starts.</summary>
    public Action? bottleTimer;

    public required Node Bottle;
    public required Node Cork;
    public required Sound Pop;
    public required Sound FlyLoop;
    public required ParticleSystem bottleParticleSystem;
    public required ParticleSystem corkParticleSystem;

    public bool LoopPlaying;
    public Vector3 randomTorque;
    public int timeToTwist;

    private Quaternion initialBottleRotation;
    private Body rb = null!;

    protected override void OnStart()
    {
        base.OnStart();
        physgrabobject = Get<PhysGrabObject>();
        initialBottleRotation = Bottle.LocalRotation;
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
            RocketFlight.Wobble(Bottle, initialBottleRotation);
        }
    }

    protected override void OnStep()
    {
        if (!trapActive || !isLocal)
        {
            return;
        }

        // The same push a second at any rate of steps.
        var s = Time.Delta * 50f;
        rb.AddForce(-Node.Up * Thrust * s);
        rb.AddForce(Vector3.Up * Lift * s);
        rb.AddTorque(randomTorque * Spin * s);
        RocketFlight.Twist(rb, physgrabobject, Node.Up, ref randomTorque, ref timeToTwist);
    }

    public void TrapActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        Pop.Play(physgrabobject.centerPoint);
        bottleTimer?.Invoke();
        Cork.Active = false;
        corkParticleSystem.Play(withChildren: false);
        bottleParticleSystem.Play(withChildren: false);
        trapTriggered = trapActive = true;
    }

    public void TrapStop()
    {
        LoopPlaying = false;
        trapActive = false;
        DeparentAndDestroy(bottleParticleSystem);
    }

    public void IncrementTimeToTwist() => timeToTwist++;

    public void DeparentAndDestroy(ParticleSystem effect) => RocketFlight.DeparentAndDestroy(effect);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (bottleParticleSystem is { IsLive: true } spray && spray.Node.Parent != null)
        {
            spray.Stop();
            spray.Release();
        }
    }
}
