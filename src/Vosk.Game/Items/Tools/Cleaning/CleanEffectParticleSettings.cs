/*
 * Scales a gleam's size and emission rate and sets its radius once, at start, then destroys the
 * markers it read.
 */
namespace Vosk.Game;

/// <summary>Sizes a gleam's particles from three marker nodes, whose local scale along x carries each setting.</summary>
public sealed class CleanEffectParticleSettings : Script
{
    public required ParticleSystem gleamParticles;
    public required Node cleanEffectParticleSize;
    public required Node cleanEffectParticleRadius;
    public required Node cleanEffectParticleAmount;

    protected override void OnStart()
    {
        var (size, radius, amount) = (
            cleanEffectParticleSize.LocalScale.X,
            cleanEffectParticleRadius.LocalScale.X,
            cleanEffectParticleAmount.LocalScale.X
        );
        // Size and rate multiply what the system already has, while radius replaces it: marker
        // scales of 0.4 and 0.04 leave size and rate unchanged.
        gleamParticles.StartSize *= size * 10f * 0.25f;
        gleamParticles.Shape.Radius = radius * 0.5f;
        gleamParticles.RateOverTime *= amount * 100f * 0.25f;
        cleanEffectParticleSize.Destroy();
        cleanEffectParticleRadius.Destroy();
        cleanEffectParticleAmount.Destroy();
    }
}
