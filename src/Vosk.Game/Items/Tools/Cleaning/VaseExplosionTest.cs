namespace Vosk.Game;

/// <summary>A small blast on request, for trying explosions out on things placed around it.</summary>
public sealed class VaseExplosionTest : Script
{
    public required Node Center;

    private ParticleScriptExplosion particleScriptExplosion = null!;

    protected override void OnStart() => particleScriptExplosion = Get<ParticleScriptExplosion>();

    public void Explosion() =>
        particleScriptExplosion.Spawn(Center.Position, size: 1f, damage: 10, enemyDamage: 10, forceMulti: 1f);
}
