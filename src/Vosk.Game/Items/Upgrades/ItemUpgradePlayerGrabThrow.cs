/*
 * Grants throw strength through PunManager when the master counts a use.
 */
namespace Vosk.Game;

/// <summary>A harder throw.</summary>
public sealed class ItemUpgradePlayerGrabThrow : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerThrowStrength(steamID);
}
