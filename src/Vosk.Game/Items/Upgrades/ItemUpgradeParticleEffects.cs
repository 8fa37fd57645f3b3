namespace Vosk.Game;

/// <summary>The burst that a used upgrade leaves behind, which removes itself.</summary>
public sealed class ItemUpgradeParticleEffects : Script
{
    private const float Lifetime = 5f;

    protected override void OnStart() => Node.Destroy(Lifetime);
}
