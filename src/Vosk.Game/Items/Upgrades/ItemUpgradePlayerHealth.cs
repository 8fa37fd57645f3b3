/*
 * Grants health through PunManager when the master counts a use.
 */
namespace Vosk.Game;

/// <summary>More health.</summary>
public sealed class ItemUpgradePlayerHealth : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerHealth(steamID);
}
