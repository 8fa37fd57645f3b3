namespace Vosk.Tests;

public sealed class TruckRoomTests
{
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
        stage.On(guest, () => TruckScreenText.instance.MessageSendCustom(host, "not mine", 0));
        stage.On(guest, () => TruckScreenText.instance.MessageSendCustom(own, "mine", 0));
        stage.On(guest, () => Round.extractionPointList[0].Get<ExtractionPoint>().OnClick());
        stage.Run(1f);

        Assert.DoesNotContain("not mine", screen.textMesh.PlainText);
        Assert.EndsWith("Guest 1:\nmine", screen.textMesh.PlainText);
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
        stage.WaitUntil(() => screen.currentPageIndex == from && !screen.isTyping);
        var line = screen.currentLineIndex;

        screen.GotoPage(asked);
        stage.Step(2);

        Assert.Equal((3, startsIt), (screen.currentPageIndex, screen.isTyping));
        Assert.True(startsIt || screen.currentLineIndex == line);
    }
}
