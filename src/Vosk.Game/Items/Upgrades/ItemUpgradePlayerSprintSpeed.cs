/*
 * Grants sprint speed through PunManager when the master counts a use.
 */
namespace Vosk.Game;

/// <summary>A faster sprint.</summary>
public sealed class ItemUpgradePlayerSprintSpeed : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerSprintSpeed(steamID);
}
