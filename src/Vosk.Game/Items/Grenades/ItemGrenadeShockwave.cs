namespace Vosk.Game;

/// <summary>A grenade that releases a shockwave.</summary>
public sealed class ItemGrenadeShockwave : Script
{
    public required Template shockwavePrefab;

    public void Explosion() => shockwavePrefab.Spawn(Node.Position);
}
