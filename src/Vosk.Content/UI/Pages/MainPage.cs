/*
 * Builds the main menu's first page, with the wordmark above a column of choices that call into
 * MenuPageMain.
 */
namespace Vosk.Content;

/// <summary>The title and the ways into a game.</summary>
internal static class MainPage
{
    public static Template Template { get; } = new("Menu Page Main", node =>
        {
            node.Page(MenuPageIndex.Main);
            node.Wordmark(290f).At(Anchor.BottomLeft, MenuLook.Margin - 18f, 262f);
            node.SelectionBox();

            // This one is made first, without an action, because MenuPageMain takes it as a part;
            // the other choices can name their handlers directly.
            var tutorial = node.Choice("Tutorial", null, 138f, 22f);
            var main = node.Add(new MenuPageMain { tutorialButton = tutorial });
            tutorial.onClick = main.ButtonEventTutorial;
            node.Choice("Singleplayer", main.ButtonEventSinglePlayer, 206f, 22f);
            node.Choice("Multiplayer", main.ButtonEventHostGame, 172f, 22f);
            node.Choice("Settings", main.ButtonEventSettings, 104f, 22f);
            node.Choice("Quit", main.ButtonEventQuit, 70f, 22f);
            // With no address set, the entry is left out altogether.
            if (GameSettings.Current.PrivacyAddress != "")
            {
                node.Choice("Privacy policy", main.PrivacyPolicy, 34f, 11f).Tinted(MenuLook.Muted);
            }
        });
}
