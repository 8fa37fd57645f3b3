namespace Vosk.Content;

/// <summary>What Escape opens in play.</summary>
internal static class PausePage
{
    private const string TutorialWarning = "The tutorial keeps no run.\nYou can come back to it from the main menu.";

    private const string UnsavedWarning =
        "This run has not finished a level yet.\nLeave now and the whole run is lost.";
    private const string ShopWarning =
        "The run was saved as the truck reached the shop.\nLeave now and you come back to the shop\nwith the money you had then.";
    private const string TruckWarning =
        "The run was saved as the truck left the shop.\nLeave now and you go on at the next building.";
    private const string LevelWarning =
        "The run was saved before this building.\nLeave now and this building's haul is lost:\nyou go on at another one.";
    private const string FailedWarning =
        "The run could not be saved as the truck last moved on.\nLeave now and it goes back to the save before,\nif it has one: the log says why.";
    private const string DownWarning = "Every player is down, and the run is lost\nwhether you leave or stay.";
    private const string GuestWarning = "The others play on without you.\nThe run is kept by the host.";

    // The room goes with its host: nobody takes it over.
    private const string HostNote = "\nThe others are sent back to the main menu.";

    private const string Blast = "You will be blown to pieces.\n";
    private const string StuckWarning = Blast + "It is a way out when you are stuck.";
    private const string RunEndsWarning = Blast + "Alone, that ends the run:\nthe arena is all that is left.";
    private const string TutorialBackWarning =
        Blast + "You come back at the start of the hall,\nand walk on from there.";

    // Alone, the one death in a building is everybody's: the arena follows, and the run ends there.
    private static string SelfDestructWarning() =>
        KelmFunc.IsMultiplayer() ? StuckWarning
        : KelmFunc.RunIsTutorial() ? TutorialBackWarning
        : KelmFunc.RunIsLevel() ? RunEndsWarning
        : StuckWarning;

    private static string LeaveWarning() =>
        RunWarning() + (KelmFunc.IsMasterClient() && KelmFunc.PlayerGetList().Count > 1 ? HostNote : "");

    // A run is saved as each level ends, and kept only once one has been finished: what leaving costs is whatever
    // came after that save, or after the one before it if that save could not be written. Once everybody is down in a building, the save goes whichever way the run ends.
    private static string RunWarning() =>
        KelmFunc.RunIsTutorial() ? TutorialWarning
        : KelmFunc.IsNotMasterClient() ? GuestWarning
        : RunManager.instance.allPlayersDead && KelmFunc.RunIsLevel() ? DownWarning
        : RunManager.instance.levelsCompleted == 0 ? UnsavedWarning
        : StatsManager.instance.saveFileFailed ? FailedWarning
        : KelmFunc.RunIsShop() ? ShopWarning
        : KelmFunc.RunIsLobby() ? TruckWarning
        : LevelWarning;

    private static Template GainSlider { get; } = new("Player Gain Slider", node =>
        {
            CanvasRect.Of(node).At(Anchor.BottomLeft).Sized(150f, 36f);
            node.Panel(MenuLook.Card, round: 3f).At(Anchor.Center).Sized(204f, 40f);
            var slider = node.GainSlider(new(0f, -8f), 150f, 16f).WithArrows();
            slider.elementNameText = node.Heading("", 11f, MenuLook.Text).At(Anchor.TopLeft).Sized(150f, 14f).Fitted();
        });

    public static Template Template { get; } = new("Menu Page Escape", node =>
        {
            node.Page(MenuPageIndex.Escape);
            var pause = node.Add(new MenuPageEsc { playerMicrophoneVolumeSliderPrefab = GainSlider });
            node.Veil(0.7f);
            node.Wordmark(200f).At(Anchor.BottomLeft, MenuLook.Margin - 12f, 296f);
            Avatars.Portrait(node).At(Anchor.BottomLeft, 520f, 40f);
            node.SelectionBox();
            node.Choice("Continue", pause.ButtonEventContinue, 246f);
            node.Choice("Settings", pause.ButtonEventSettings, 214f);
            node.Choice("Change color", pause.ButtonEventChangeColor, 182f);
            node.Choice("Self-destruct", pause.ButtonEventSelfDestruct, 150f)
                .Asking("Self-destruct?", SelfDestructWarning(), "Do it");
            var warning = LeaveWarning();
            node.Choice("Main menu", pause.ButtonEventQuitToMenu, 102f)
                .Asking("Back to the main menu?", warning, "Leave");
            node.Choice("Quit game", pause.ButtonEventQuit, 70f).Asking("Quit the game?", warning, "Quit");
        });
}
