namespace Vosk.Game;

/// <summary>Bursts its node into shards and smoke.</summary>
public sealed class ShatterEffect : Script
{
    public required ParticleSystem partSystem;
    public required ParticleSystem particleSystemSmoke;
    public required Gradient particleColors;

    /// <summary>Its position and scale are the box in which the shards are born.</summary>
    public required Node ParticleEmissionBox;
    public required Sound ShatterSound;

    /// <summary>In percent of the shards' own rate.</summary>
    public float particleAmountMultiplier = 50f;

    protected override void OnStart()
    {
        partSystem.RateOverTime *= particleAmountMultiplier / 100f;
        partSystem.Shape.Scale = particleSystemSmoke.Shape.Scale = ParticleEmissionBox.LocalScale;
    }

    public void SpawnParticles(Vector3 direction)
    {
        partSystem.Node.Position = ParticleEmissionBox.Position;
        partSystem.Shape.Scale = ParticleEmissionBox.LocalScale;
        partSystem.StartColors = particleColors;
        Launch(partSystem, direction);
        Launch(particleSystemSmoke, direction);
        ShatterSound.Play(Node.Position);
        Node.Destroy();
    }

    private static void Launch(ParticleSystem particles, Vector3 direction)
    {
        particles.Node.Rotation = Quaternion.Look(direction);
        particles.Play();
        particles.Release();
    }
}
