namespace Vosk.Game;

/// <summary>A longer dive into a tumble.</summary>
public sealed class ItemUpgradePlayerTumbleLaunch : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerTumbleLaunch(steamID);
}
