/*
 * Spawns an explosion at the mine's position when OnTriggered is called, and passes the mine's own
 * PhysGrabObject to Sparing on the result.
 */
namespace Vosk.Game;

/// <summary>The mine that blows up.</summary>
public sealed class ItemMineExplosive : Script
{
    private ParticleScriptExplosion particleScriptExplosion = null!;

    protected override void OnCreate() => particleScriptExplosion = Get<ParticleScriptExplosion>();

    public void OnTriggered() =>
        particleScriptExplosion
            .Spawn(Node.Position, size: 1.2f, damage: 75, enemyDamage: 200, forceMulti: 4f)
            .Sparing(Get<PhysGrabObject>());
}
