/*
 * Runs one long session in which a host goes through the HUD step by step. Play sets the stage and
 * pilot that all steps share, opens the room and calls the steps in a fixed order, and most of
 * them end a moment with Show, which takes the picture and checks the texts. The steps aren't
 * independent: the guest must be in the room for MeetTheGuest, the currency set in FillTheScreen
 * is read again in Load, and Die leaves no living player for a step that needs one.
 */
namespace Vosk.Workbench;

/// <summary>Shows every element of the HUD, every glitch and cover, and a death, to the host of a room of two.</summary>
public sealed partial class HudTour : Scenario
{
    /// <summary>
    /// Null until the first statement of Play sets it together with the pilot, so no step may run
    /// before that.
    /// </summary>
    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginRoom(peers: 2);
        stage.Run(3f);
        Show("hud", "100/100", "PLAY");
        stage.Measure(() => stage.Run(2f));

        MeetTheGuest();
        HandleAVase();
        HandleALantern();
        FillTheScreen();
        Tumble();
        PauseOverATip();
        Glitch();
        OverridePost();
        Rewind();
        ShowTheArenasNews();
        Die();
        Load();
    }

    /// <summary>Takes a picture of a moment in which some texts can be read, and none is in another's way.</summary>
    private void Show(string moment, params string[] texts)
    {
        // Taken before the checks, so that a failed one still has its picture. No frame passes in
        // between, so the checks judge the moment that was photographed.
        stage.Shot(moment);
        foreach (var text in texts)
        {
            stage.Expect(stage.Shows(text), $"'{text}' to be shown ({moment})");
        }

        HudLayout.ExpectTidy(stage);
    }

    private void FillTheScreen()
    {
        var player = pilot.Avatar.steamID;
        var stats = PunManager.instance;
        stats.UpgradePlayerEnergy(player);
        stats.UpgradePlayerExtraJump(player);
        stats.UpgradePlayerGrabRange(player);
        stats.UpgradePlayerTumbleLaunch(player);
        StatsUI.instance.ShowStats();
        // Shown as $128K, both below and later in the shop that Load reaches.
        KelmFunc.StatSetRunCurrency(128);
        ShopCostUI.instance.animatedValue = 24;

        // The goal is shown only while a point is active, so both are set; 123456 appears as
        // 123.456.
        var round = RoundDirector.instance;
        (round.extractionPointActive, round.extractionHaulGoal) = (true, 123456);
        TutorialUI.instance.SetTipPage(
            Videos.Static,
            InputManager.instance.InputDisplayReplaceTags(
                "Hold [grab2] while you carry something to turn it, and it will fit through the door."
            )
        );
        KelmFunc.UIFocusText("Fill the extraction point with valuables", Color.White, Color.Yellow);
        // The requests are repeated through the whole run instead of being made once, so that all
        // these elements are still up together when Show looks.
        stage.Run(1.2f, () =>
        {
            TutorialUI.instance.Show();
            CurrencyUI.instance.Show();
            ShopCostUI.instance.Show();
            KelmFunc.UIBigMessage("EXTRACTION POINT ACTIVATED", "{!}", 25f, Color.White, Color.White);
            KelmFunc.UIItemInfoText(null, "Small health pack");
            ItemInfoExtraUI.instance.ItemInfoText("+25 health", Color.Green);
            KelmFunc.UIShowArrow(new(340f, 90f, 0f), new(610f, 330f, 0f), 45f);
        });
        Show(
            "everything",
            "123.456",
            "FOCUS",
            "ACTIVATED",
            "$128K",
            "+$24K",
            "Upgrades",
            "through the door",
            "+25 health"
        );

        // Without an active point or further requests, the elements have five seconds to leave.
        // SlideTheHaul needs this inactive state to start from.
        round.extractionPointActive = false;
        stage.Run(5f);
        stage.Expect(!stage.Shows("FOCUS") && !stage.Shows("Upgrades") && !stage.Shows("123.456"), "the news to leave");
        SlideTheHaul();
    }

    /// <summary>The goal moves up into the haul's line while no point is active, and out of its way when one is.</summary>
    private void SlideTheHaul()
    {
        var round = RoundDirector.instance;
        round.extractionPointActive = true;
        // Checked on each frame, because two texts could cross in the middle of the slide and be
        // apart again at its end.
        HudLayout.ExpectApartThroughout(stage, 1.5f, "the haul slides in");
        stage.Expect(stage.Shows("123.456"), "the haul to be shown");
        round.extractionPointActive = false;
        HudLayout.ExpectApartThroughout(stage, 1.5f, "the haul slides away");
        stage.Expect(!stage.Shows("123.456"), "the haul to be hidden");
    }

    private void Tumble()
    {
        stage.Tap(KeyCode.Q);
        stage.WaitUntil(() => pilot.Avatar.isTumbling);
        // The first picture comes 0.6 seconds into this one-second override, and the second at 2.1
        // seconds, well after it.
        pilot.Avatar.tumble!.TumbleOverrideTime(1f);
        stage.Run(0.6f);
        Show("tumble-held");
        stage.Run(1.5f);
        Show("tumble-free");
        stage.Expect(TumbleUI.instance.parts1[0].Active, "the tumble's frame");
        stage.Tap(KeyCode.Space);
        stage.WaitUntil(() => !TumbleUI.instance.parts1[0].Active, "the frame to go");
        stage.Run(1f);
    }

    /// <summary>A tip and a focus line go on under the pause and settings pages, but aren't seen through them.</summary>
    private void PauseOverATip()
    {
        // The order counts: the last check of this method reads only the first entry, the tip's
        // text.
        Label[] news = [TutorialUI.instance.Text, MissionUI.instance.Text];
        TutorialDirector.instance.ActivateTip("Map", 0f, true);
        KelmFunc.UIFocusText("Find the truck", Color.White, Color.Yellow, 8f);
        stage.Run(1f);
        Show("tip", "Open your map", "FOCUS");

        var hands = new MenuHands(stage);
        hands.Pause();
        stage.Shot("tip-pause");
        stage.Expect(news.All(line => HudLayout.Opacity(line) < 0.01f), "no tip or focus line under the pause page");
        hands.Press("Settings");
        // Kept from before the wait, since a higher value afterwards shows that the tip went on
        // running while it couldn't be seen.
        var progress = TutorialDirector.instance.tutorialProgress;
        stage.Run(1f);
        stage.Shot("tip-settings");
        stage.Expect(
            TutorialDirector.instance.tutorialProgress > progress && news.All(line => HudLayout.Opacity(line) < 0.01f),
            "the tip to run unseen under the settings"
        );

        // The first Escape leads from the settings back to the pause page and the second back to
        // play. The wait between them keeps the second from coming before that page is up.
        stage.Tap(KeyCode.Escape);
        hands.WaitFor(MenuPageIndex.Escape);
        stage.Tap(KeyCode.Escape);
        stage.WaitUntil(() => Input.CursorLocked, "play to go on");
        stage.Run(0.5f);
        stage.Expect(HudLayout.Opacity(news[0]) > 0.99f && stage.Shows("Open your map"), "the tip's card back");
    }

    private void ShowTheArenasNews()
    {
        stage.Run(0.8f, () => ArenaMessageUI.instance.ArenaText("LAST LOSER STANDING"));
        Show("arena-fall", "LAST LOSER");
        stage.Run(0.8f);
        // Filled in before the message is asked for; includeInactive lets the search find the
        // entry while it isn't active yet.
        ArenaMessageWinUI.instance.kingObject.Find<MenuPlayerListed>(includeInactive: true).ForcePlayer(pilot.Avatar);
        stage.Run(0.8f, () => ArenaMessageWinUI.instance.ArenaText("KING OF THE LOSERS!", true));
        Show("arena-king", "KING");
        stage.Run(0.8f);
    }
}
