/*
 * Grants beam strength through PunManager when the master counts a use.
 */
namespace Vosk.Game;

/// <summary>A stronger beam.</summary>
public sealed class ItemUpgradePlayerGrabStrength : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerGrabStrength(steamID);
}
