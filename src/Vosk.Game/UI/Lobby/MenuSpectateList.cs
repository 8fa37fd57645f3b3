namespace Vosk.Game;

/// <summary>Lists the dead for a player who is one of them.</summary>
public sealed class MenuSpectateList : KelmUI
{
    private const float RefreshTime = 1f;

    public required Template menuPlayerListedPrefab;

    private readonly List<MenuPlayerListed> listObjects = [];
    private float listCheckTimer;

    protected override void OnFrame()
    {
        base.OnFrame();
        var shown = KelmFunc.IsMultiplayer() && SpectateCamera.instance != null;

        // The rows came after the start, so hiding the element does not reach them.
        foreach (var row in listObjects)
        {
            row.Node.Active = shown;
        }

        if (!shown)
        {
            Hide();
            return;
        }

        KelmUIScoot(new Vector2(0f, MenuPlayerListed.SpectateRowHeight * listObjects.Count));
        if (Countdown.Elapsed(ref listCheckTimer))
        {
            listCheckTimer = RefreshTime;
            PlayerRows.Refresh(listObjects, player => player.isDisabled, PlayerAdd);
        }
    }

    private MenuPlayerListed PlayerAdd(PlayerAvatar player) => PlayerRows.Create(menuPlayerListedPrefab, Node, player);
}
