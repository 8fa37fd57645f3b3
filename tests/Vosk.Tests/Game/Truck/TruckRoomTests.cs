/*
 * Checks that the truck's screen, extraction points and charging station agree between a host and
 * a guest, and that the host's state holds against orders the guest has no right to give. The
 * two-peer tests act as one peer through stage.On or stage.Focus, let the stage run so that
 * messages arrive, then compare what each peer sees. Static instances resolve to the peer in
 * focus, so the place where a lambda runs decides whose object it reads. One test needs no guest:
 * it asks the screen for pages beyond its last.
 */
namespace Vosk.Tests;

public sealed class TruckRoomTests
{
    /// <summary>
    /// Looked up afresh on each read, so inside stage.On it gives the round of the peer the lambda
    /// runs as.
    /// </summary>
    private static RoundDirector Round => RoundDirector.instance;

    [Fact]
    public void A_guests_forged_orders_change_nothing_but_its_own_press_and_post_are_heard()
    {
        using var stage = new Stage();
        // The charging station stands in the truck from the second level on.
        stage.BeginRoom(peers: 2, Levels.AuctionHouse, levelsCompleted: 1);
        var guest = stage.Peers[1];
        var screen = TruckScreenText.instance;
        var point = Round.extractionPointList[0].Get<ExtractionPoint>();
        // Kept before the forging starts, since the forged StartRoundRPC carries a 1 that must not
        // replace it.
        var goal = Round.haulGoal;
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);

        stage.Forge(guest, screen, "GotoPageRPC", 2);
        stage.Forge(guest, screen, "ChatMessageSendRPC", "Guest 1");
        stage.Forge(guest, point, "StateSetRPC", ExtractionPoint.State.Extracting);
        stage.Forge(guest, point, "HaulGoalSetRPC", 1);
        stage.Forge(guest, Round, "ExtractionPointActivateRPC", point.View.Id);
        stage.Forge(guest, Round, "ExtractionCompletedAllRPC");
        stage.Forge(guest, Round, "StartRoundRPC", 1);
        stage.Forge(guest, ChargingStation.instance, "StartChargeRPC");
        // Anybody may ask for a point, but only for one.
        stage.On(guest, () => Round.RequestExtractionPointActivation(screen.View.Id));
        stage.Run(1f);

        // Each value answers a forged call above: page 2, a chat message, the Extracting state, a
        // point goal of 1, an activated point, a completed round, a round goal of 1 and a started
        // charge must all have left no trace.
        Assert.Equal(
            (0, TruckScreenText.PlayerChatBoxState.Idle, ExtractionPoint.State.Idle, 0, false, false, goal, false),
            (
                screen.currentPageIndex,
                screen.playerChatBoxState,
                point.currentState,
                point.haulGoal,
                Round.extractionPointActive,
                Round.allExtractionPointsCompleted,
                Round.haulGoal,
                ChargingStation.instance.isCharging
            )
        );

        var host = PlayerAvatar.instance.steamID;
        var own = stage.On(guest, () => PlayerAvatar.instance.steamID);
        // The guest first posts under the host's id and then under its own; only the second may
        // reach the host's log, which is why the log must end with "mine".
        stage.On(guest, () => TruckScreenText.instance.MessageSendCustom(host, "not mine", 0));
        stage.On(guest, () => TruckScreenText.instance.MessageSendCustom(own, "mine", 0));
        stage.On(guest, () => Round.extractionPointList[0].Get<ExtractionPoint>().OnClick());
        stage.Run(1f);

        Assert.DoesNotContain("not mine", screen.textMesh.PlainText);
        Assert.EndsWith("Guest 1:\nmine", screen.textMesh.PlainText);
        // Every peer must see the point active, so the guest's click has gone to the host and come
        // back as shared state.
        Assert.True(
            stage.OnAll(() => Round.extractionPointList[0].Get<ExtractionPoint>().StateIs(ExtractionPoint.State.Active))
        );
    }

    [Theory]
    [InlineData(0, 9, true)]
    [InlineData(3, 4, false)]
    public void A_page_past_the_last_leaves_the_screen_on_the_last(int from, int asked, bool startsIt)
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => screen.started);
        screen.GotoPage(from);
        // Typing has to be over first, so that isTyping after the next request can only mean that
        // this request started a page.
        stage.WaitUntil(() => screen.currentPageIndex == from && !screen.isTyping);
        var line = screen.currentLineIndex;

        screen.GotoPage(asked);
        stage.Step(2);

        // Page 3 is the last. From 0, asking for 9 lands on 3 and starts typing it; from 3, asking
        // for 4 stays there without typing the page again.
        Assert.Equal((3, startsIt), (screen.currentPageIndex, screen.isTyping));
        // The line is compared only when no page was started, because a fresh page moves the line
        // by itself.
        Assert.True(startsIt || screen.currentLineIndex == line);
    }

    [Fact]
    public void A_guest_who_holds_the_screen_with_every_point_done_is_seen_on_both_screens_to_start_the_truck()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 2, Levels.AuctionHouse, levelsCompleted: 1);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);
        Round.extractionPointsCompleted = Round.extractionPoints;
        Round.ExtractionCompletedAllCheck();
        stage.Run(1f);

        // The pilot drives whichever peer is in focus, so focus moves to the guest before the grab
        // and returns to the host only after the release.
        stage.Focus(guest);
        var pilot = new Pilot(stage);
        pilot.Grab(() => TruckScreenText.instance.textMesh.Node.Position);
        stage.Run(0.7f);
        // Both bars fill together while the guest holds.
        var bars = stage.Peers.Select(peer => stage.On(peer, () => TruckScreenText.instance.chatMessageTimer)).ToList();
        // After 0.7 s of holding, each timer must be well under way, and the two may differ by
        // less than 0.1.
        Assert.True(bars[0] > 0.5f && MathF.Abs(bars[0] - bars[1]) < 0.1f, $"bars: {string.Join(", ", bars)}");
        stage.RunUntil(
            () => TruckScreenText.instance.playerChatBoxState == TruckScreenText.PlayerChatBoxState.LockedStartingTruck,
            seconds: 3f
        );
        pilot.Release();
        stage.Focus(host);
        stage.Run(1.5f);

        // Both peers must show the same locked state, the same page, the guest's message and the
        // same lock text, though only the guest touched the screen.
        foreach (var peer in stage.Peers)
        {
            var (state, page, log, locked) = stage.On(peer, () =>
                (
                    TruckScreenText.instance.playerChatBoxState,
                    TruckScreenText.instance.currentPageIndex,
                    TruckScreenText.instance.textMesh.PlainText,
                    Scene.Find<TuckScreenLocked>().lockedText
                )
            );
            Assert.Equal(
                (
                    TruckScreenText.PlayerChatBoxState.LockedStartingTruck,
                    (int)TruckScreenText.TruckScreenPage.EndEnough
                ),
                (state, page)
            );
            Assert.Contains("Guest 1:", log);
            Assert.Equal("STARTING ENGINE", locked);
        }

        stage.WaitUntil(() => TruckScreenText.instance == null, "the truck to leave", seconds: 40f);
        stage.WaitForPlay();
        Assert.True(stage.OnAll(KelmFunc.RunIsShop));
    }

    [Fact]
    public void Charging_a_torch_uses_up_the_last_crystal_on_both_peers_and_the_next_truck_stays_dark()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 2, Levels.AuctionHouse, levelsCompleted: 1);
        stage.Run(1f);
        var area = ChargingStation.instance.Node.FindChild("Charge Area").Position + Vector3.Up * 0.1f;
        var torches = new[] { area, area + Vector3.Right * 0.1f }
            .Select(spot => stage.Put(Torch.Template, spot).Get<ItemBattery>())
            .ToList();
        // Packs charge count, live crystals, charging flag and bar width into one string, so a
        // single comparison covers a peer's whole station. One crystal out of six gives a bar of
        // 1/6, printed as 0.17.
        string Station() =>
            ChargingStation.instance is { } station
                ? $"{station.chargeInt} {station.crystalCylinder.Children.Count(crystal => crystal.IsLive)} {station.isCharging} {station.Node.FindChild("Charge").LocalScale.X:0.00}"
                : "none";
        stage.Run(0.5f);
        torches.ForEach(torch => torch.SetBatteryLife(0));
        stage.Run(0.7f);

        // One crystal holds a sixth of the station's 20 battery-seconds: two torches kept empty use it in 1.67 s.
        Assert.Equal(["1 1 True 0.17", "1 1 True 0.17"], stage.Peers.Select(peer => stage.On(peer, Station)));
        // The torches are emptied again and again during the run; once filled they would stop
        // drawing and the crystal would never be used up.
        stage.RunUntil(
            () => ChargingStation.instance.chargeInt == 0,
            seconds: 5f,
            () => torches.ForEach(torch => torch.SetBatteryLife(0))
        );
        stage.Run(1.5f);
        Assert.Equal(["0 0 False 0.00", "0 0 False 0.00"], stage.Peers.Select(peer => stage.On(peer, Station)));

        // The shop's station stands locked; the lobby's has nothing left to give.
        stage.FinishLevel();
        // Two finishes are needed: the first leads from the level to the shop, the second from the
        // shop to the lobby.
        stage.FinishLevel();
        stage.Run(1f);
        Assert.True(stage.OnAll(KelmFunc.RunIsLobby));
        Assert.Equal(["0 0 False 0.00", "0 0 False 0.00"], stage.Peers.Select(peer => stage.On(peer, Station)));
    }
}
