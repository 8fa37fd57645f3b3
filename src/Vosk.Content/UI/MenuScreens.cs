namespace Vosk.Content;

/// <summary>The menus' share of the main scene: their managers, the canvas that holds the pages, and the chat.</summary>
public static class MenuScreens
{
    public static void Build(Node root)
    {
        Manager(root.Child("Menu Manager"));
        root.Child("Chat Manager").Add(new ChatManager());

        var settings = root.Child("Settings");
        settings.Add(new GameplayManager());
        settings.Add(new GraphicsManager { gammaCurve = Curve.Lines((0f, -0.4f), (0.4f, 0f), (1f, 0.7f)) });

        var canvas = root.Canvas("Menus", ScreenOrder.Menus);
        PlayerListing.SpectateList(canvas.Edge(Anchor.BottomLeft));
        Holder(canvas);
        // From the foot of the pages rather than of the window: on a screen taller than wide ones the lobby's buttons
        // sit higher, and a box kept at the window's foot would cover them.
        ChatBox.Build(canvas.Area("Chat Foot").At(Anchor.Bottom).Node);
    }

    private static void Manager(Node node) =>
        node.Add(
            new MenuManager
            {
                menuPages =
                [
                    new(MenuPageIndex.Main, MainPage.Template),
                    new(MenuPageIndex.Escape, PausePage.Template),
                    new(MenuPageIndex.Settings, SettingsPages.Hub),
                    new(MenuPageIndex.SettingsGameplay, SettingsPages.Gameplay),
                    new(MenuPageIndex.SettingsGraphics, SettingsPages.Graphics),
                    new(MenuPageIndex.SettingsAudio, SettingsPages.Audio),
                    new(MenuPageIndex.SettingsControls, SettingsPages.Controls),
                    new(MenuPageIndex.PopUpTwoOptions, PopUps.Question),
                    new(MenuPageIndex.Lobby, LobbyPage.Template),
                    new(MenuPageIndex.PopUp, PopUps.Notice),
                    new(MenuPageIndex.Color, ColorPage.Template),
                    new(MenuPageIndex.Saves, SavesPage.Template),
                ],
                // The chat box plays these at a volume of 1, which stays on them for the menus' own clicks: their
                // level lies in the clips, so that the menus sound the same after a chat as before it.
                soundAction = Quiet(Foley.Click().Softened(0.5f), 1f),
                soundConfirm = Quiet(Foley.Confirm().Softened(0.4f), 1f),
                soundDeny = Quiet(Foley.Deny().Softened(0.4f), 1f),
                soundDud = Quiet(Foley.Click(380f).Softened(0.35f), 1f),
                soundTick = Quiet(Foley.Tick(), 0.25f),
                soundHover = Quiet(Foley.Tick(2600f), 0.15f),
                soundPageIntro = Quiet(Foley.TapeDeck(), 0.2f),
                soundPageOutro = Quiet(Foley.Static(0.15f), 0.08f),
                soundWindowPopUp = Quiet(Foley.Chirp((400, 900)), 0.18f),
                soundWindowPopUpClose = Quiet(Foley.Chirp((800, 350)), 0.15f),
                soundMove = Quiet(Foley.Whoosh(), 0.2f),
            }
        );

    private static Sound Quiet(Sound sound, float volume) =>
        sound.Loud(volume).Flat().As(AudioManager.AudioType.Global);

    private static void Holder(Node canvas)
    {
        var backdrop = canvas.Picture(MenuLook.Shade, MenuLook.Night).Cover().Named("Backdrop");
        backdrop.Enabled = false;
        canvas.Area("Menu Holder").Fill().Node.Add(new MenuHolder { img = backdrop });

        var top = canvas.Area("Selection Box Top").Node;
        top.Picture(MenuLook.Sheen, Color.Clear).Sized(PageKit.BoxSize, PageKit.BoxSize);
        top.Add(new MenuSelectionBoxTop());
        canvas.Child("Cursor").Add(new MenuCursor());
    }
}
