namespace Vosk.Game;

/// <summary>Lists the dead for a player who is one of them.</summary>
public sealed class MenuSpectateList : KelmUI
{
    private const float RefreshTime = 1f;

    public required Template menuPlayerListedPrefab;

    /// <summary>How far the list stands aside while the on-screen controls fill the corner it grows from.</summary>
    public Vector2 touchShift;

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

        var shift = GameSettings.Current.Touch ? touchShift : Vector2.Zero;
        KelmUIScoot(shift + new Vector2(0f, MenuPlayerListed.SpectateRowHeight * listObjects.Count));
        if (Countdown.Elapsed(ref listCheckTimer))
        {
            listCheckTimer = RefreshTime;
            PlayerRows.Refresh(listObjects, player => player.isDisabled, PlayerAdd);
        }
    }

    private MenuPlayerListed PlayerAdd(PlayerAvatar player) => PlayerRows.Create(menuPlayerListedPrefab, Node, player);
}
