namespace Vosk.Game;

/// <summary>The map counts the players.</summary>
public sealed class ItemUpgradeMapPlayerCount : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradeMapPlayerCount(steamID);
}
