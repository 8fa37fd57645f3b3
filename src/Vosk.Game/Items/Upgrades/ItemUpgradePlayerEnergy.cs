/*
 * Grants stamina through PunManager when the master counts a use.
 */
namespace Vosk.Game;

/// <summary>More stamina.</summary>
public sealed class ItemUpgradePlayerEnergy : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerEnergy(steamID);
}
