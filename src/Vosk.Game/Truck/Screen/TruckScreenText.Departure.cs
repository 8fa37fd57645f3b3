/*
 * Decides what a sent message leads to and carries out the departure. The ChatMessage methods
 * either refuse with a red flash or go through Depart, which flashes green, locks the box and
 * holds the screen to one page. If players are missing, the box locks on a slacker page instead,
 * and PlayerSelfDestruction departs later, once everybody left is aboard. Box states are set by
 * remote call and acted on by PlayerChatBoxStateMachine, while level changes come from the methods
 * meant for the end of a line.
 */
namespace Vosk.Game;

// What a sent message means in each kind of truck, and the line events that end a level.
public sealed partial class TruckScreenText
{
    /// <summary>
    /// Shop and tutorial trucks depart with this index too, so their page lists need the departure
    /// page at the same place.
    /// </summary>
    private const int DeparturePage = (int)TruckScreenPage.EndEnough;

    public ScreenType screenType;
    public required Sound engineRevSound;
    public required Sound engineSuccessSound;

    public PlayerChatBoxState playerChatBoxState;

    private TuckScreenLocked truckScreenLocked = null!;
    /// <summary>
    /// Set by PlayerChatBoxStateUpdateRPC and cleared by PlayerChatBoxStateMachine, so the work of
    /// entering a state is done once.
    /// </summary>
    private bool playerChatBoxStateStart;
    private bool selfDestructingPlayers;
    private float engineSoundTimer;

    /// <summary>
    /// The page of a locked box, which ends with the truck leaving or with writing off those left behind: no other
    /// page may take its place.
    /// </summary>
    private int? lockedPage;

    /// <summary>
    /// Anything but Idle makes HoldChat shake off whoever holds the box.
    /// </summary>
    public enum PlayerChatBoxState
    {
        Idle,
        Typing,
        LockedDestroySlackers,
        LockedStartingTruck,
    }

    public void ChatMessageLevel()
    {
        if (RoundDirector.instance.extractionPointsCompleted == RoundDirector.instance.extractionPoints)
        {
            DepartIfAllAboard(slackerPage: (int)TruckScreenPage.AllPlayersInTruck);
            return;
        }

        // The box isn't locked here, so the players can finish the extraction points and send
        // again.
        ChatMessageResultFail();
        GotoPage((int)TruckScreenPage.EndNotEnough);
    }

    public void ChatMessageShop() => DepartIfAllAboard(slackerPage: (int)ShopScreenPage.AllPlayersInTruck);

    /// <summary>
    /// Leaves without asking whether everybody is aboard, unlike the level and the shop.
    /// </summary>
    public void ChatMessageLobby() => Depart((int)LobbyScreenPage.HitRoad);

    public void ChatMessageTutorial() => Depart(DeparturePage);

    public void GotoNextLevel()
    {
        EngineStartSound();
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
    }

    public void ShopCompleted() => StartRoutine(LeaveShop());

    /// <summary>The tutorial ends as leaving for the main menu does, with no level change here.</summary>
    public void TutorialFinish() => MenuExit.LeaveToMainMenu();

    public void SelfDestructPlayersOutsideTruck()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, SelfDestructPlayersOutsideTruckRPC);
        }
    }

    public void PlayerChatBoxStateUpdateToLockedDestroySlackers() =>
        PlayerChatBoxStateUpdate(PlayerChatBoxState.LockedDestroySlackers);

    public void PlayerChatBoxStateUpdateToLockedStartingTruck() =>
        PlayerChatBoxStateUpdate(PlayerChatBoxState.LockedStartingTruck);

    private static IEnumerator<Wait> LeaveShop()
    {
        yield return Wait.Seconds(0.5f);
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
    }

    /// <summary>
    /// Missing players don't cancel the departure. They lock the box, and the truck leaves when
    /// PlayerSelfDestruction finds nobody outside.
    /// </summary>
    private void DepartIfAllAboard(int slackerPage)
    {
        if (KelmFunc.PlayersAllInTruck())
        {
            Depart(DeparturePage);
            return;
        }

        ChatMessageResultFail();
        PlayerChatBoxStateUpdateToLockedDestroySlackers();
        GotoLockedPage(slackerPage);
    }

    private void Depart(int page)
    {
        ChatMessageResultSuccess();
        PlayerChatBoxStateUpdateToLockedStartingTruck();
        GotoLockedPage(page);
    }

    private void GotoLockedPage(int page)
    {
        // GotoPage refuses any page but the locked one, so the old lock is lifted first. Otherwise
        // the screen could not get from the slacker page to the departure page.
        lockedPage = null;
        GotoPage(page);
        lockedPage = page;
    }

    private void PlayerSelfDestruction()
    {
        if (selfDestructingPlayers && KelmFunc.FPSImpulse5() && KelmFunc.PlayersAllInTruck())
        {
            // Cleared before departing, or each later check would start the departure again.
            selfDestructingPlayers = false;
            Depart(DeparturePage);
        }
    }

    private void LobbyScreenStartLogic()
    {
        var run = RunManager.instance;
        // After a failed level, 2 lives left show FailFirst, 1 FailSecond and 0 FailThird. With
        // any other number the screen keeps its normal page.
        LobbyScreenPage? page = run.runLives switch
        {
            2 => LobbyScreenPage.FailFirst,
            1 => LobbyScreenPage.FailSecond,
            0 => LobbyScreenPage.FailThird,
            _ => null,
        };
        if (screenType == ScreenType.TruckLobbyScreen && run.levelFailed && page is { } failurePage)
        {
            GotoPage((int)failurePage);
        }
    }

    private void PlayerChatBoxStateUpdate(PlayerChatBoxState state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, PlayerChatBoxStateUpdateRPC, state);
        }
    }

    private void PlayerChatBoxStateMachine()
    {
        if (playerChatBoxStateStart)
        {
            playerChatBoxStateStart = false;
            EnterChatBoxState();
        }

        // The lobby truck locks with the same state but doesn't rev.
        var revving = playerChatBoxState == PlayerChatBoxState.LockedStartingTruck && !KelmFunc.RunIsLobby();
        if (revving && Countdown.Elapsed(ref engineSoundTimer))
        {
            // Draws a new gap of 2 to 4 seconds after each rev, so the engine doesn't sound
            // regular.
            engineSoundTimer = Random.Range(2f, 4f);
            engineRevSound.Play(truckScreenLocked.Node.Position);
        }
    }

    /// <summary>
    /// Runs once per change of state. Idle undoes what a lock and HoldChat did to the box, and both
    /// locked states drop the holders before showing their notice. Typing has nothing to do on
    /// entry.
    /// </summary>
    private void EnterChatBoxState()
    {
        switch (playerChatBoxState)
        {
            case PlayerChatBoxState.Idle:
                truckScreenLocked.LockChatToggle(false, "", Color.Clear, Color.Clear);
                staticGrabCollider.Active = true;
                break;
            case PlayerChatBoxState.LockedStartingTruck:
                var notice = KelmFunc.RunIsLobby() ? "HITTING THE ROAD" : "STARTING ENGINE";
                ForceReleaseChat();
                truckScreenLocked.LockChatToggle(true, notice, new(1f, 0.8f, 0f), new(0.8f, 0.2f, 0.1f));
                break;
            case PlayerChatBoxState.LockedDestroySlackers:
                ForceReleaseChat();
                truckScreenLocked.LockChatToggle(true, "DESTROYING SLACKERS", Color.Red, new(0.4f, 0f, 0.3f));
                break;
        }
    }

    private void EngineStartSound()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, EngineStartRPC);
        }
    }

    [Remote(From.Master)]
    private void EngineStartRPC() => Play(engineSuccessSound);

    [Remote(From.Master)]
    private void PlayerChatBoxStateUpdateRPC(PlayerChatBoxState state)
    {
        // Notes the state and leaves the rest to PlayerChatBoxStateMachine. If two updates arrive
        // before it runs, just the later one is entered.
        playerChatBoxState = state;
        playerChatBoxStateStart = true;
    }

    [Remote(From.Master)]
    private void SelfDestructPlayersOutsideTruckRPC()
    {
        // From here on PlayerSelfDestruction watches for the moment when it can depart.
        selfDestructingPlayers = true;
        ChatManager.instance.PossessLeftBehind();
    }
}
