namespace Vosk.Workbench;

/// <summary>
/// Six players, a tenth of a second apart, meet in the lobby through the menus, play a level, leave one behind, visit
/// the shop and ride on; one guest leaves and the rest play on, and when the host leaves everybody is told.
/// </summary>
public sealed class RoomRun : Scenario
{
    private static readonly string[] GuestNames = ["Anna", "Boris", "Chen", "Dara", "Emil"];

    private Stage stage = null!;
    private MenuHands hands = null!;
    private Pilot pilot = null!;

    private World Host => stage.Peers[0];

    private World Slacker => stage.Peers[5];

    protected override void Play(Stage stage)
    {
        (this.stage, hands, pilot) = (stage, new MenuHands(stage), new Pilot(stage));
        stage.RoomDelay = 0.1f;
        MeetInTheLobby();
        PlayALevel();
        LeaveOneBehind();
        RideOnWithoutAGuest();
        LoseTheHost();
    }

    private void MeetInTheLobby()
    {
        Join();
        foreach (var name in GuestNames)
        {
            stage.AddPeer(Stage.DefaultSettings with { Nickname = name });
            Join();
        }

        stage.Expect(stage.OnAll(() => Network.Peers.Count == 6), "six in the room");

        // A line is only sent once every player's voice has come about.
        stage.Run(4f);
        Chat("ready when you are");
        stage.Focus(Host);
        stage.WaitUntil(() => stage.Shows("ready"), "the guest's word beside their name in the host's lobby");
        stage.Shot("lobby");
        hands.Press("Start game");
        stage.WaitUntil(() => stage.OnAll(() => KelmFunc.RunIsLevel() && Stage.IsPlaying), "a level for all", 120f);
        stage.Say($"all six play {RunManager.instance.levelCurrent.name}");
    }

    private void PlayALevel()
    {
        stage.Run(4f);
        Agree("the level", () => RunManager.instance.levelCurrent.name);
        Agree("the haul goal", () => RoundDirector.instance.haulGoal.ToString());

        // The master hears every voice, and a voice loud enough makes a noise that monsters come to.
        EnemyDirector.instance.debugInvestigate = true;
        var speaker = stage.Peers[1];
        var speakersName = stage.On(speaker, () => PlayerAvatar.instance.playerName);
        stage.Focus(speaker);
        Chat("hello over there");
        stage.Focus(Host);
        var friend = GameDirector.instance.PlayerList.Single(avatar => avatar.playerName == speakersName);
        pilot.LookAt(() => friend.playerAvatarVisuals.TTSTransform.Position);
        stage.WaitUntil(() => stage.Shows("hello") || stage.Shows("over"), "the words over the speaker's head");
        stage.Expect(friend.voiceChat.ttsVoice.isSpeaking, "the speaker to be heard");
        stage.Shot("words-over-head");
        stage.WaitUntil(() => Scene.FindAll<DebugEnemyInvestigate>().Count > 0, "the voice to make a noise", 4f);
        EnemyDirector.instance.debugInvestigate = false;

        Extract();
        stage.Run(2f);
        Agree("the haul", () => $"{RoundDirector.instance.currentHaul} {RoundDirector.instance.totalHaul}");
        Agree("everybody's health", Health);
    }

    private void Extract()
    {
        var point = KelmFunc.ExtractionPointGetNearest(pilot.Feet)!;
        var pad = point.Node.Position;
        pilot.Travel(point.Node.ToWorldPoint(Vector3.Forward * 5.5f));
        pilot.LookAt(pad + Vector3.Up * 2f);
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the extraction point to open", 20f);

        // Something worth more than the goal stands in for a haul.
        var box = stage.Put(AuctionValuables.Strongbox, pad + Vector3.Up * 0.05f);
        box.Get<ValuableObject>().dollarValueOverride = point.haulGoal + 3000;
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Complete), "the haul to be taken", 30f);
        stage.Shot("extracted");
    }

    private void LeaveOneBehind()
    {
        var screen = TruckScreenText.instance;
        stage.On(Slacker, () => pilot.Travel(screen.Node.ToWorldPoint(new Vector3(-1f, 0f, 14f))));
        Leave("the truck to destroy the slackers", TruckScreenText.PlayerChatBoxState.LockedDestroySlackers, () =>
        {
            stage.Focus(Slacker);
            stage.WaitUntil(() => stage.Shows("I need to get to the truck"), "the slacker to count down", 20f);
            stage.Shot("left-behind");
            stage.Focus(Host);
        });
        stage.Expect(KelmFunc.RunIsShop(), "the shop");
        stage.Run(3f);
        Agree("the money", () => KelmFunc.StatGetRunCurrency().ToString());
        Agree("the items", () => string.Join(',', StatsManager.instance.itemsPurchased));
        Agree("everybody's health", Health);
        stage.Expect(
            stage.On(Slacker, () => PlayerAvatar.instance.playerHealth.health) == 1,
            "the slacker to have been destroyed, and to come back with 1 health"
        );
        stage.Shot("shop");
    }

    private void RideOnWithoutAGuest()
    {
        stage.RemovePeer(stage.Peers[4]);
        stage.Run(2f);
        stage.Expect(stage.OnAll(() => Network.Peers.Count == 5), "five left in the room");
        // The shop has no way out of its own yet, so the run moves on as when one is taken.
        stage.FinishLevel();
        stage.Expect(KelmFunc.RunIsLobby(), "the truck after the shop");
        stage.Run(2f);
        stage.Shot("truck");
        Leave("the truck to start", TruckScreenText.PlayerChatBoxState.LockedStartingTruck);
        stage.Expect(KelmFunc.RunIsLevel(), "the next level");
        Agree("the level", () => RunManager.instance.levelCurrent.name);
    }

    private void LoseTheHost()
    {
        stage.RemovePeer(Host);
        foreach (var guest in stage.Peers)
        {
            stage.Focus(guest);
            stage.WaitUntil(() => stage.Shows("Cause: Host disconnected"), "every guest to be told", 20f);
            stage.Run(1f);
            stage.Shot($"host-gone-{stage.Peers.ToList().IndexOf(guest)}");
        }

        stage.WaitUntil(() => stage.OnAll(() => MenuPageMain.instance != null), "everybody in the main menu", 30f);
    }

    /// <summary>The host holds the truck's screen until it locks, and rides along to the next level.</summary>
    private void Leave(string what, TruckScreenText.PlayerChatBoxState locked, Action? meanwhile = null)
    {
        stage.Focus(Host);
        var screen = TruckScreenText.instance;
        pilot.Travel(screen.Node.ToWorldPoint(Vector3.Forward * 2.2f));
        pilot.Grab(() => screen.textMesh.Node.Position);
        stage.WaitUntil(() => screen.playerChatBoxState == locked, what, 20f);
        pilot.Release();
        meanwhile?.Invoke();
        stage.WaitUntil(() => screen == null, "the truck to leave", 40f);
        stage.WaitForPlay();
    }

    private void Join()
    {
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
        hands.Press("Multiplayer", "New game");
        stage.WaitUntil(() => stage.Shows("Join room"), "the server to answer");
        stage.Run(1f);
        stage.Click("Join room");
        hands.WaitFor(MenuPageIndex.Lobby);
    }

    private void Chat(string line)
    {
        stage.Tap(KeyCode.T);
        stage.Type(line);
        stage.Run(0.3f);
        stage.Tap(KeyCode.Enter);
    }

    private static string Health() =>
        string.Join(
            ',',
            GameDirector
                .instance.PlayerList.OrderBy(avatar => avatar.steamID)
                .Select(avatar => $"{avatar.playerName}={avatar.playerHealth.health}")
        );

    private void Agree(string what, Func<string> question)
    {
        var answers = stage.Peers.Select(peer => stage.On(peer, question)).ToList();
        stage.Expect(answers.Distinct().Count() == 1, $"all to agree on {what}, not: {string.Join(" | ", answers)}");
        stage.Say($"all agree on {what}: {answers[0]}");
    }
}
