/*
 * Shows one player's row, used by the lobby page, by the spectators' list and for the arena's
 * winner. ForcePlayer ties the row and its head to a player, and from then on OnFrame looks for a
 * crown, updates the name and its colour, and places the row by the listSpot that
 * PlayerRows.Refresh hands out.
 */
namespace Vosk.Game;

/// <summary>A player's row: their head, their name, and crowns if they won the arena.</summary>
public sealed class MenuPlayerListed : Script
{
    public const float SpectateRowHeight = 22f;
    private const float LobbyRowHeight = 32f;

    private static readonly Color TalkingColor = new(0.6f, 0.6f, 0.4f);
    private static readonly Color SilentColor = new(0.2f, 0.2f, 0.2f);

    public required Label playerName;
    public required MenuPlayerHead playerHead;
    public required Node leftCrown;
    public required Node rightCrown;
    public Label? pingText;

    /// <summary>The row writes the name itself. The lobby's page writes its rows' names.</summary>
    public bool isSpectate = true;

    /// <summary>The row shows the arena's winner, and stays where it was built.</summary>
    public bool forceCrown;

    public PlayerAvatar? playerAvatar;
    public int listSpot;

    private string? shownName;
    private bool fetchCrown;
    private bool crownSetterWasHere;

    protected override void OnStart()
    {
        if (!forceCrown)
        {
            return;
        }

        ShowCrowns();
        if (Arena.instance != null && Arena.instance.winnerPlayer != null)
        {
            ForcePlayer(Arena.instance.winnerPlayer);
        }
    }

    protected override void OnFrame()
    {
        if (playerAvatar != null)
        {
            FetchCrown(playerAvatar);
            ShowName(playerAvatar);
        }

        if (!forceCrown)
        {
            // Rows grow downwards from the list's origin: spot 2 lies at y -64 in the lobby and at
            // y -44, moved 23 left, in the spectators' list.
            Node.LocalPosition = KelmFunc.RunIsLobbyMenu()
                ? new Vector3(0f, -LobbyRowHeight * listSpot, 0f)
                : new Vector3(-23f, -SpectateRowHeight * listSpot, 0f);
        }
    }

    /// <summary>
    /// PlayerRows finds rows by playerAvatar, so the row and its head must change player together,
    /// as they do here.
    /// </summary>
    public void ForcePlayer(PlayerAvatar player)
    {
        playerAvatar = player;
        playerHead.SetPlayer(player);
    }

    /// <summary>
    /// Destroys the node but leaves the caller's list alone; whoever holds the row must drop it
    /// too, as PlayerRows.Refresh does.
    /// </summary>
    public void MenuPlayerListedOutro() => Node.Destroy();

    private void ShowCrowns() => leftCrown.Active = rightCrown.Active = true;

    private void FetchCrown(PlayerAvatar player)
    {
        // The session is asked once, in the first frame that has a player. Both checks run once
        // per row, not once per player.
        var crowned = !fetchCrown && SessionManager.instance.CrownedPlayerGet() == player;
        fetchCrown = true;
        var record = PlayerCrownSet.instance;
        // The crown record may be fetched later than the row is made, so this is tried again until
        // the record is ready, and then settled by comparing Steam IDs.
        if (!crownSetterWasHere && KelmFunc.FPSImpulse5() && record != null && record.crownOwnerFetched)
        {
            crownSetterWasHere = true;
            crowned |= record.crownOwnerSteamID == player.steamID;
        }

        if (crowned)
        {
            ShowCrowns();
        }
    }

    private void ShowName(PlayerAvatar player)
    {
        // shownName starts as null, so the first name is written, and after that the label changes
        // only when the name does.
        if ((isSpectate || forceCrown) && shownName != player.playerName)
        {
            shownName = player.playerName;
            playerName.Text = RichText.Escape(shownName);
        }

        var talking = player.voiceChatFetched && player.voiceChat.isTalking;
        playerName.Color = Ease.Toward(playerName.Color, talking ? TalkingColor : SilentColor, 10f);
    }
}
