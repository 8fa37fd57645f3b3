namespace Vosk.Game;

/// <summary>
/// A propane tank whose valve catches fire when it goes off: it flies about on its flame, burning what it meets, until
/// the template stops it, and it can blow up.
/// </summary>
public sealed class PropaneTankTrap : Trap
{
    /// <summary>The prop's own body, which the base's holds too.</summary>
    public PhysGrabObject physgrabobject = null!;

    private const float LoopFade = 0.8f;
    private const float InvestigateRange = 15f;
    private const float Thrust = 0.3f * 40f;
    private const float Lift = 0.1f * 10f;
    private const float Spin = 0.1f * 10f;

    /// <summary>Invoked once when the flight starts.</summary>
    public Action? tankTimer;

    public required Node Tank;
    public required Node Center;
    public required Sound FlyLoop;
    public required Sound flyStart;
    public required Sound flyEnd;
    public required HurtCollider hurtCollider;
    public required ParticleSystem smokeParticleSystem;
    public required ParticleSystem fireParticleSystem;
    public required Node fireLight;

    public bool LoopPlaying;
    public Vector3 randomTorque;
    public int timeToTwist;

    private ParticleScriptExplosion particleScriptExplosion = null!;
    private Quaternion initialTankRotation;
    private Body rb = null!;

    protected override void OnStart()
    {
        base.OnStart();
        physgrabobject = Get<PhysGrabObject>();
        initialTankRotation = Tank.LocalRotation;
        rb = Get<Body>();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        hurtCollider.Node.Active = false;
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
            hurtCollider.Node.Active = true;
            RocketFlight.Wobble(Tank, initialTankRotation);
        }
    }

    protected override void OnStep()
    {
        if (!trapActive || !isLocal)
        {
            return;
        }

        var s = Time.Delta * 50f;
        rb.AddForce(-Node.Forward * Thrust * s);
        rb.AddForce(Vector3.Up * Lift * s);
        rb.AddTorque(-Node.Right * Spin * s);
        RocketFlight.Twist(rb, physgrabobject, Node.Forward, ref randomTorque, ref timeToTwist);
    }

    public void TrapActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        tankTimer?.Invoke();
        fireParticleSystem.Play(withChildren: false);
        fireLight.Active = true;
        flyStart.Play(physgrabobject.centerPoint);
        trapTriggered = trapActive = true;
    }

    public void TrapStop()
    {
        trapActive = false;
        flyEnd.Play(physgrabobject.centerPoint);
        LoopPlaying = false;
        hurtCollider.Node.Active = false;
        DeparentAndDestroy(smokeParticleSystem);
        DeparentAndDestroy(fireParticleSystem);
        fireLight.Active = false;
    }

    public void Explode()
    {
        particleScriptExplosion.Spawn(Center.Position, 0.8f, 50, 100);
        DeparentAndDestroy(smokeParticleSystem);
        DeparentAndDestroy(fireParticleSystem);
    }

    public void IncrementTimeToTwist() => timeToTwist++;

    public void DeparentAndDestroy(ParticleSystem effect) => RocketFlight.DeparentAndDestroy(effect);
}
