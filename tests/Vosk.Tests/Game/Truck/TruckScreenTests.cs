namespace Vosk.Tests;

public sealed class TruckScreenTests
{
    // Mark-up, a placeholder and a bracket that never closes, as a player may well call themselves.
    private const string Name = "<b>Ann</b> [goal] [x <y";

    private static RoundDirector Round => RoundDirector.instance;

    [Fact]
    public void After_the_last_extraction_a_player_with_brackets_in_their_name_is_healed_aboard_and_drives_on()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        var screen = TruckScreenText.instance;
        var player = PlayerAvatar.instance;
        // The name goes through the screen's text as it stands, so the checks below fail if its
        // mark-up is swallowed or its [goal] is filled in.
        player.playerName = Name;
        player.playerHealth.Hurt(40, savingGrace: false);
        stage.Run(1f);
        // Read after the damage has been dealt and before the healer can act, as the baseline for
        // the exact gain of 25.
        var hurt = player.playerHealth.health;

        // A message that comes while the truck is typing is lost, so its greeting is let finish first.
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);

        // Points are done strictly one after another, since Extract returns only when its point is
        // complete.
        foreach (var point in Round.extractionPointList.Select(node => node.Get<ExtractionPoint>()))
        {
            Extract(stage, point);
        }

        var healer = TruckHealer.instance;
        stage.WaitUntil(() => healer.allHealingDone, seconds: 10f);
        Assert.Equal(hurt + 25, player.playerHealth.health);
        Assert.EndsWith($"DODIRE:\n{Name} \n +25", screen.textMesh.PlainText);

        new Pilot(stage).StartTruck(seconds: 10f);
        stage.Run(0.5f);
        Assert.Contains($"{Name}:", screen.textMesh.PlainText);
        // The local is never reassigned, so this turns true through the component's own comparison
        // with null once the truck's level is gone.
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
        Assert.True(KelmFunc.RunIsShop());
    }

    [Fact]
    public void Once_the_truck_is_starting_no_other_page_takes_the_place_of_the_one_it_leaves_on()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.Shop, levelsCompleted: 1);
        var screen = TruckScreenText.instance;
        new Pilot(stage).StartTruck(seconds: 10f);

        // As the till does when it catches a theft.
        screen.GotoPage((int)TruckScreenText.ShopScreenPage.Stealing);
        stage.Run(0.5f);
        // Half a second after the request the page must still be Enough; Stealing would have
        // replaced the text the truck leaves on.
        Assert.Equal((int)TruckScreenText.ShopScreenPage.Enough, screen.currentPageIndex);
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
        Assert.True(KelmFunc.RunIsLobby());
    }

    [Fact]
    public void A_theft_while_the_truck_waits_for_a_buyer_left_behind_still_writes_him_off_and_leaves()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 2, Levels.Shop, levelsCompleted: 1);
        var master = stage.World;
        // Taken while the host is still in focus; after the switch to the guest below, the same
        // expression would give the guest's screen.
        var screen = TruckScreenText.instance;
        var guest = stage.Focus(stage.Peers[1]);
        var buyer = new Pilot(stage);
        var till = ShopManager.instance.extractionPoint;
        // The guest walks to a spot three metres in front of the till, at his own foot height, so
        // that he counts as left behind.
        buyer.Travel(till.ToWorldPoint(Vector3.Forward * 3f).WithY(buyer.Feet.Y));
        stage.Focus(master);
        var outside = GameDirector.instance.PlayerList.Find(player => !player.isLocal)!;
        // The host judges by its own copy of the buyer, so the hold must wait until that copy is
        // seen outside; otherwise the truck would simply start with everyone aboard.
        stage.WaitUntil(() => !outside.RoomVolumeCheck.inTruck, "the buyer to be seen out of the truck");

        new Pilot(stage).HoldTruckScreen(
            TruckScreenText.PlayerChatBoxState.LockedDestroySlackers,
            "the truck to wait for the buyer",
            seconds: 10f
        );
        screen.GotoPage((int)TruckScreenText.ShopScreenPage.Stealing);
        stage.Run(0.5f);
        // The theft must not turn the page while the truck waits, and the waits below show that
        // the countdown went on regardless.
        Assert.Equal((int)TruckScreenText.ShopScreenPage.AllPlayersInTruck, screen.currentPageIndex);
        stage.WaitUntil(
            () => stage.On(guest, () => PlayerAvatar.instance.isDisabled),
            "the buyer to be written off",
            40f
        );
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
        Assert.True(stage.OnAll(KelmFunc.RunIsLobby));
    }

    [Theory]
    [InlineData("the road")]
    [InlineData("the shop")]
    public void A_player_who_holds_the_screen_from_the_first_moment_rides_on(string where)
    {
        // The cast gives the tuple's third part its delegate type, to which the other arm's method
        // group then converts.
        var (level, page, next) = where switch
        {
            "the road" => (Levels.Lobby, (int)TruckScreenText.LobbyScreenPage.HitRoad, (Func<bool>)KelmFunc.RunIsLevel),
            _ => (Levels.Shop, (int)TruckScreenText.ShopScreenPage.Enough, KelmFunc.RunIsLobby),
        };
        using var stage = new Stage();
        // He arrives facing the screen, with the button already down.
        stage.BeginLevel(level, levelsCompleted: 1, prepare: () => stage.Hands.Press(KeyCode.MouseLeft));
        var screen = TruckScreenText.instance;
        // The lock is awaited before the screen has to be on, because a hold from the first moment
        // may take effect ahead of the start-up; the page is compared only after started is true.
        stage.WaitUntil(
            () => screen.playerChatBoxState == TruckScreenText.PlayerChatBoxState.LockedStartingTruck,
            "the truck to start",
            seconds: 5f
        );
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.WaitUntil(() => screen.started, "the screen to come on");
        Assert.Equal(page, screen.currentPageIndex);
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
        Assert.True(next());
    }

    [Fact]
    public void A_player_who_holds_the_screen_from_the_first_moment_of_a_level_leaves_the_greeting_to_the_truck()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse, prepare: () => stage.Hands.Press(KeyCode.MouseLeft));
        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => screen.started, "the screen to come on", seconds: 10f);
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);

        var log = screen.textMesh.PlainText;
        Assert.Contains("DODIRE:", log);
        // The truck's own words are in the log, but no line under the player's name, so the early
        // hold has posted nothing.
        Assert.DoesNotContain($"{PlayerAvatar.instance.playerName}:", log);
    }

    [Fact]
    public void The_truck_types_its_first_words_on_a_lit_screen()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        var screen = TruckScreenText.instance;
        // The wait ends as soon as the first words are there, so the colour is compared at that
        // moment and not after the screen has had time to settle.
        stage.WaitUntil(() => screen.textMesh.PlainText.Contains("DODIRE:"), seconds: 10f);
        Assert.Equal(screen.mainBackgroundColor, screen.background.Color);
    }

    [Fact]
    public void A_refused_hold_turns_the_page_with_a_flash_and_points_whoever_is_aboard_at_the_goal()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        var screen = TruckScreenText.instance;
        var pilot = new Pilot(stage);
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);
        // The arrow must be off beforehand, or the wait for it at the end would prove nothing.
        Assert.False(ArrowUI.instance.arrowMesh.Enabled);

        pilot.Grab(() => screen.textMesh.Node.Position);
        stage.WaitUntil(() => screen.currentPageIndex == (int)TruckScreenText.TruckScreenPage.EndNotEnough, "a no");
        pilot.Release();
        var flashed = false;
        // The flash may last only a few frames, so each frame is sampled and one match is enough.
        stage.Run(0.3f, () => flashed |= screen.background.Color == screen.transitionBackgroundColor);
        Assert.True(flashed);
        stage.WaitUntil(() => ArrowUI.instance.arrowMesh.Enabled, "the arrow to the goal", seconds: 3f);
    }

    [Fact]
    public void Stepping_into_the_training_truck_has_its_screen_greet_the_new_hire_and_tell_him_the_way_out()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.Tutorial);
        var screen = TruckScreenText.instance;
        var pilot = new Pilot(stage);
        stage.Run(5f);

        // Set down behind the truck, since the training hall's bulkheads are shut.
        PlayerController.instance.Node.Position = screen.Node.ToWorldPoint(Vector3.Forward * 9f).WithY(0.1f);
        stage.Run(0.5f);
        pilot.WalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 2.2f));
        stage.WaitUntil(() => screen.textMesh.PlainText.Contains("Hold this screen"), "the way out", seconds: 10f);
    }

    [Fact]
    public void A_word_being_typed_is_laid_out_whole_so_it_never_jumps_to_the_next_line()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        var screen = TruckScreenText.instance;
        var label = screen.textMesh;
        var seen = new List<(string Laid, int Hidden)>();
        // Each frame records the text laid out so far and how many of its letters are still
        // hidden. The Min keeps the hidden count from going below zero when VisibleLetters exceeds
        // the letter count.
        stage.WaitUntil(
            () => screen.currentLineIndex == 3,
            seconds: 60f,
            eachFrame: () =>
                seen.Add((label.PlainText, label.LetterCount - Math.Min(label.VisibleLetters, label.LetterCount)))
        );

        var final = label.PlainText;
        // Without a frame that hides letters, the loop below would pass even if nothing had been
        // typed out gradually.
        Assert.Contains(seen, frame => frame.Hidden > 0);
        foreach (var (laid, hidden) in seen)
        {
            Assert.StartsWith(laid, final);
            // A break is mid-word when letters stand on both sides of it. If the final text were
            // "Hello there", a layout of "Hello th" would fail, while "Hello " would pass.
            var midWord =
                laid.Length is > 0
                && laid.Length < final.Length
                && char.IsLetter(laid[^1])
                && char.IsLetter(final[laid.Length]);
            Assert.False(midWord, $"laid out mid-word: {laid}");
            // The hidden tail may hold no space, so at most the one word being typed is waiting:
            // "Hello there" with 3 hidden leaves "ere".
            Assert.DoesNotContain(' ', laid[^hidden..]);
        }
    }

    /// <summary>Wakes a point, and sets a valuable on its pad that is worth its goal.</summary>
    private static void Extract(Stage stage, ExtractionPoint point)
    {
        // A point can be woken only when it is unlocked and no other is active, so this also waits
        // for the previous one to finish.
        stage.WaitUntil(() => !point.isLocked && !Round.extractionPointActive, seconds: 20f);
        point.OnClick();
        // The goal must be set before it is copied to the valuable, which would otherwise be worth
        // 0.
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active) && point.haulGoal > 0);
        stage
            .Put(AuctionValuables.Strongbox, point.Node.Position + Vector3.Up * 0.05f)
            .Get<ValuableObject>()
            .dollarValueOverride = point.haulGoal;
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Complete), seconds: 40f);
        stage.Run(0.5f);
    }
}
