namespace Vosk.Game;

/// <summary>A shaken bottle: when it goes off its cork pops and it flies about on its spray until the template stops it.</summary>
public sealed class BottleTrap : RocketTrap
{
    private const float Thrust = 0.45f * 40f;
    private const float Lift = 0.15f * 10f;
    private const float Spin = 30f;

    /// <summary>Invoked once when the flight starts.</summary>
    public Action? bottleTimer;

    public required Node Bottle;
    public required Node Cork;
    public required Sound Pop;
    public required ParticleSystem bottleParticleSystem;
    public required ParticleSystem corkParticleSystem;

    protected override Node Visible => Bottle;

    protected override void OnStep() => Fly(-Node.Up * Thrust, Lift, randomTorque * Spin, Node.Up);

    public override void TrapActivate()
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
