namespace Vosk.Game;

/// <summary>What one kind of upgrade gives to the player who switched it on.</summary>
public abstract class ItemUpgradeKind : Script
{
    public void Upgrade()
    {
        if (Get<ItemToggle>().TogglingPlayer is { } player)
        {
            Grant(player.steamID);
        }
    }

    protected abstract void Grant(string steamID);
}
