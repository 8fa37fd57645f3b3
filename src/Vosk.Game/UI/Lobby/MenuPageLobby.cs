/*
 * Runs the lobby page from two jobs in OnFrame: ShowJoining decides whether the start is held
 * back, and RefreshRows brings the rows, names and pings up to date about once a second. The jobs
 * share joiningPlayers. Room events add and remove names there, PlayerAdd takes a name off once
 * that player's row is made, and ShowJoining turns what is left into the flag that ButtonStart
 * obeys. OnStart has to save the leave question's text before RefreshRows first writes over it.
 */
namespace Vosk.Game;

/// <summary>Lists the room's players, and lets its host start the run.</summary>
public sealed class MenuPageLobby : Script, IRoomListener
{
    private const float RefreshTime = 1f;
    private const float JoiningTime = 10f;
    private const float ArrivalGrace = 1f;

    public required Template menuPlayerListedPrefab;
    public required Node playerListTransform;
    public required Label roomNameText;
    public required Label chatPromptText;
    public required MenuButton startButton;
    public required MenuButton inviteButton;
    public required CanvasGroup joiningPlayersCanvasGroup;

    /// <summary>Stands where the start button would, for those who cannot start.</summary>
    public Label? waitingText;

    /// <summary>What leaving asks; a host with company is also told that the room goes with him.</summary>
    public MenuButtonPopUp? leaveQuestion;
    public string hostLeavingNote = "";
    private string leaveText = "";

    public readonly List<MenuPlayerListed> menuPlayerListedList = [];
    public MenuPage menuPage = null!;

    /// <summary>
    /// Names still awaited, matched by text against playerName. The same name may stand here twice,
    /// and then takes two arrivals or departures to clear, since Remove takes one entry at a time.
    /// </summary>
    private readonly List<string> joiningPlayers = [];
    private float listCheckTimer;
    /// <summary>
    /// One timer serves all awaited names. If one player joins at 0 s and another at 8 s, both may
    /// be awaited until 18 s.
    /// </summary>
    private float joiningPlayersTimer;
    private float joiningPlayersEndTimer;
    private bool joiningPlayer;

    public static MenuPageLobby instance => Instances.Of<MenuPageLobby>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        menuPage = Get<MenuPage>();

        // The server's address stands for the region; the host, whose friends need it to join, shows its port.
        var region = World.Options.Rooms is RoomHost host ? $"port {host.Port}" : GameSettings.Current.Server;
        // Escaped because a room name could hold markup. Trim drops the trailing space when the
        // room has no name; with port 7000 and the name Den the label reads "port 7000 Den".
        roomNameText.Text = RichText.Escape($"{region} {Network.RoomName}".Trim());
        UpdateChatPrompt();
    }

    protected override void OnStart()
    {
        // Saved once as the clean base text. RefreshRows builds the question from it each time, so
        // the host's note neither piles up nor stays after the company has gone.
        leaveText = leaveQuestion?.bodyText ?? "";
        if (waitingText != null)
        {
            waitingText.Node.Active = !KelmFunc.IsMasterClient();
        }

        if (!KelmFunc.IsMasterClient())
        {
            // Guests have no start button, so the invite button takes its place, 40 units further
            // right. The position is local, which fits as long as both buttons have the same
            // parent.
            inviteButton.Node.LocalPosition = startButton.Node.LocalPosition + Vector3.Right * 40f;
            inviteButton.Find<Label>(includeInactive: true).Alignment = Anchor.Right;
            startButton.Node.Active = false;
        }
    }

    protected override void OnFrame()
    {
        ShowJoining();
        if (Countdown.Elapsed(ref listCheckTimer))
        {
            listCheckTimer = RefreshTime;
            RefreshRows();
        }
    }

    public static void SetPingText(Label text, int ping)
    {
        text.Write($"{ping} ms");
        // The arms are tried from the top and each bound belongs to the next colour: 49 is green,
        // 50 yellow, 100 orange, and 200 or more red.
        text.Color = ping switch
        {
            < 50 => new Color(0.2f, 0.8f, 0.2f),
            < 100 => new Color(0.8f, 0.8f, 0.2f),
            < 200 => new Color(0.8f, 0.4f, 0.2f),
            _ => new Color(0.8f, 0.2f, 0.2f),
        };
    }

    public void ButtonStart()
    {
        // Uses the flag from the last ShowJoining, so the click is refused even if the button
        // still lets it through.
        if (joiningPlayer)
        {
            MenuManager.instance.MenuEffectClick(MenuManager.MenuClickEffectType.Deny);
            return;
        }

        // The room is closed before the level changes, so that nobody joins between the two.
        Network.SetRoomOpen(false);
        DataDirector.instance.RunsPlayedAdd();
        var run = RunManager.instance;
        // A non-zero loadLevel makes the shop the first level; zero goes straight into a run
        // level.
        var first = run.loadLevel != 0 ? RunManager.ChangeLevelType.Shop : RunManager.ChangeLevelType.RunLevel;
        run.ChangeLevel(completedLevel: true, levelFailed: false, first);
    }

    public void ButtonLeave() => MenuExit.LeaveToMainMenu();

    public void ButtonSettings() => MenuManager.instance.PageOpenOnTop(MenuPageIndex.Settings);

    public void ChangeColorButton() => MenuManager.instance.PageOpenOnTop(MenuPageIndex.Color);

    public void UpdateChatPrompt() =>
        chatPromptText.Text = InputManager.instance.InputDisplayReplaceTags("Press [chat] to chat");

    /// <summary>Holds the start back until a player of this name has arrived, or has taken too long.</summary>
    public void JoiningPlayer(string playerName)
    {
        joiningPlayers.Add(playerName);
        joiningPlayersTimer = JoiningTime;
    }

    // Until the newcomer has loaded into the lobby, a start would leave the room waiting for him at the level's start.
    public void OnPeerJoined(Peer peer) => JoiningPlayer(peer.Nickname);

    // One who gives up on his way in holds nobody back.
    public void OnPeerLeft(Peer peer) => joiningPlayers.Remove(peer.Nickname);

    private void ShowJoining()
    {
        // Must come before the flag is worked out, so that names which ran out of time release the
        // start in this same frame.
        if (!Countdown.Run(ref joiningPlayersTimer))
        {
            joiningPlayers.Clear();
        }

        // The countdown stands first because || skips its right side when the left is true.
        // Swapped, the grace time would stand still while names are left.
        joiningPlayer = Countdown.Run(ref joiningPlayersEndTimer) || joiningPlayers.Count > 0;
        startButton.disabled = joiningPlayer;
        joiningPlayersCanvasGroup.Alpha = Ease.Toward(joiningPlayersCanvasGroup.Alpha, joiningPlayer ? 1f : 0f, 10f);
    }

    private void RefreshRows()
    {
        PlayerRows.Refresh(menuPlayerListedList, player => player.playerAvatarVisuals.colorSet, PlayerAdd);
        foreach (var row in menuPlayerListedList)
        {
            // Not null here: Refresh has just dropped the rows without a player, and
            // PlayerRows.Create gives each new row one.
            var player = row.playerAvatar!;
            var mark = player.View.Owner == Network.Master ? " <color=#331100>[HOST]</color>" : "";
            // The name is escaped but the mark is not, so the mark's colour tag works while tags
            // in a name show as text.
            row.playerName.Write($"{RichText.Escape(player.playerName)}{mark}");
            if (row.pingText != null)
            {
                SetPingText(row.pingText, player.playerPing);
            }
        }

        if (leaveQuestion != null)
        {
            // The host has a row too, so company starts at two rows.
            var company = KelmFunc.IsMasterClient() && menuPlayerListedList.Count > 1;
            leaveQuestion.bodyText = company ? leaveText + "\n" + hostLeavingNote : leaveText;
        }
    }

    private MenuPlayerListed PlayerAdd(PlayerAvatar player)
    {
        var row = PlayerRows.Create(menuPlayerListedPrefab, playerListTransform, player);
        if (row.Find<MenuSliderPlayerMicGain>() is { } gain)
        {
            gain.playerAvatar = player;
            gain.Node.Active = !player.isLocal;
        }

        // A row is made once the player's colour is set, and that counts as having arrived. The
        // start then stays held for one more second; a player who leaves instead gets no such
        // grace.
        if (joiningPlayers.Remove(player.playerName))
        {
            joiningPlayersEndTimer = ArrivalGrace;
        }

        return row;
    }
}
