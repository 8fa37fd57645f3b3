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

        // Only the master counts a use, and every peer takes the count from its word, the user's own too. A guest
        // who counted his own at once would keep it where the master never saw it: when it reached the master's
        // old level after the master had moved on, or when another player had switched the same item on a moment
        // before him. He would feel an upgrade that nobody else knew of, and lose it at the next level.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Grant(player.steamID);
        }
    }

    protected abstract void Grant(string steamID);
}
