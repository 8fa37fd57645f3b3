namespace Vosk.Game;

/// <summary>Keeps a list of rows in step with the players, in the order of their views.</summary>
public static class PlayerRows
{
    /// <summary>Removes the rows of those who don't belong, and adds one for each who does and has none.</summary>
    public static void Refresh(
        List<MenuPlayerListed> rows,
        Predicate<PlayerAvatar> belongs,
        Func<PlayerAvatar, MenuPlayerListed> create
    )
    {
        var players = KelmFunc.PlayerGetList().FindAll(belongs);
        var gone = rows.FindAll(row => row.playerAvatar == null || !players.Contains(row.playerAvatar));
        foreach (var row in gone)
        {
            row.MenuPlayerListedOutro();
            rows.Remove(row);
        }

        players.RemoveAll(player => rows.Exists(row => row.playerAvatar == player));
        rows.AddRange(players.Select(create));
        if (gone.Count + players.Count == 0)
        {
            return;
        }

        rows.Sort((a, b) => a.playerAvatar!.View.Id.CompareTo(b.playerAvatar!.View.Id));
        foreach (var (index, row) in rows.Index())
        {
            row.listSpot = row.Node.SiblingIndex = index;
        }
    }

    public static MenuPlayerListed Create(Template template, Node list, PlayerAvatar player)
    {
        var row = template.Spawn(list).Get<MenuPlayerListed>();
        row.ForcePlayer(player);
        return row;
    }
}
