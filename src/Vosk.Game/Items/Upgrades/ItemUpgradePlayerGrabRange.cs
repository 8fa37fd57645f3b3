/*
 * Grants beam range through PunManager when the master counts a use.
 */
namespace Vosk.Game;

/// <summary>A longer beam.</summary>
public sealed class ItemUpgradePlayerGrabRange : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerGrabRange(steamID);
}
