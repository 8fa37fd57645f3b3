/*
 * Supplies the tank's own forces, fire and sounds to the flight that RocketTrap runs. The base
 * calls TrapActivate while trapStart is set; that sets trapActive, on which OnStep's push and
 * WhileFlying's burning depend. TrapStop ends the flight, and Explode spawns the blast and lets
 * the plumes go.
 */
namespace Vosk.Game;

/// <summary>
/// A propane tank whose valve catches fire when it goes off: it flies about on its flame, burning what it meets, until
/// the template stops it, and it can blow up.
/// </summary>
public sealed class PropaneTankTrap : RocketTrap
{
    private const float Thrust = 0.3f * 40f;
    private const float Lift = 0.1f * 10f;
    private const float Spin = 0.1f * 10f;

    /// <summary>Invoked once when the flight starts.</summary>
    public Action? tankTimer;

    public required Node Tank;
    public required Node Center;
    public required Sound flyStart;
    public required Sound flyEnd;
    public required HurtCollider hurtCollider;
    public required ParticleSystem smokeParticleSystem;
    public required ParticleSystem fireParticleSystem;
    public required Node fireLight;

    private ParticleScriptExplosion particleScriptExplosion = null!;

    protected override void OnStart()
    {
        base.OnStart();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        hurtCollider.Node.Active = false;
    }

    protected override Node Visible => Tank;

    protected override void WhileFlying() => hurtCollider.Node.Active = true;

    /// <summary>
    /// Thrust is against Forward, but the kick that frees a stuck tank is along it. The steady
    /// torque is fixed, so randomTorque acts only in that kick.
    /// </summary>
    protected override void OnStep() => Fly(-Node.Forward * Thrust, Lift, -Node.Right * Spin, Node.Forward);

    public override void TrapActivate()
    {
        // The base may call this every frame, so the flag keeps the start effects from repeating.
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
        // Cleared first, since a frame with it set would turn the loop and the collider on again.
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
        // Does nothing to a plume that is no longer playing, so this may follow TrapStop.
        DeparentAndDestroy(smokeParticleSystem);
        DeparentAndDestroy(fireParticleSystem);
    }
}
