namespace Vosk.Game;

/// <summary>What one kind of upgrade gives to the player who switched it on.</summary>
public abstract class ItemUpgradeKind : Script
{
    public void Upgrade()
    {
        var player = Get<ItemToggle>().TogglingPlayer;
        if (player == null)
        {
            return;
        }

        // The master counts every use and tells the others the new count; a guest counts his own use at once, for
        // his list. Another player's use is left to the master's word: when that player is the master, his count
        // comes in the same frame as the switch and would be counted a second time on top of it.
        if (player.isLocal || KelmFunc.IsMasterClientOrSingleplayer())
        {
            Grant(player.steamID);
        }
    }

    protected abstract void Grant(string steamID);
}
