/*
 * On the master, or alone, spawns the three grenades for the room and sets each off through
 * ItemGrenadeHuman.Spawn; the bundle's own blast has no such condition.
 */
namespace Vosk.Game;

/// <summary>A bundle that scatters three live grenades as it bursts.</summary>
public sealed class ItemGrenadeDuctTaped : HomemadeGrenade
{
    private const int BundleSize = 3;
    private const float Spacing = 0.2f;

    public required Template grenadePrefab;

    public void Explosion()
    {
        for (var index = 0; index < BundleSize && KelmFunc.IsMasterClientOrSingleplayer(); index++)
        {
            // Starts them 0, 0.2 and 0.4 up, not at one point.
            var position = Node.Position + Vector3.Up * (index * Spacing);
            Network.SpawnForRoom(grenadePrefab, position, Quaternion.Identity).Get<ItemGrenadeHuman>().Spawn();
        }

        Blast(forceMulti: 4f);
    }
}
