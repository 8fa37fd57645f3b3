namespace Vosk.Game;

/// <summary>One more jump in the air.</summary>
public sealed class ItemUpgradePlayerExtraJump : ItemUpgradeKind
{
    protected override void Grant(string steamID) => PunManager.instance.UpgradePlayerExtraJump(steamID);
}
