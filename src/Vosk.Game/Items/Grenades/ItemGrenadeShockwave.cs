namespace Vosk.Game;

/// <summary>A grenade, or a mine, that releases a shockwave, which spares the thing it came from.</summary>
public sealed class ItemGrenadeShockwave : Script
{
    public required Template shockwavePrefab;

    public void Explosion() => shockwavePrefab.Spawn(Node.Position).Get<ItemShockwave>().Spare(Get<PhysGrabObject>());
}
