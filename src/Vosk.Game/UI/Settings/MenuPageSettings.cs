/*
 * Handles the buttons of the settings hub and the way back out of it. Each sub page button has the
 * menu manager replace the page added on top, while the hub itself stays. Back goes to the main
 * menu, the lobby menu or the escape menu, depending on where the game is. The controls display is
 * hidden while this script is enabled and shown again once it is disabled.
 */
namespace Vosk.Game;

/// <summary>The settings' hub, beside which one sub page is shown at a time.</summary>
public sealed class MenuPageSettings : Script
{
    public static MenuPageSettings instance => Instances.Of<MenuPageSettings>();

    private static MenuManager Menus => MenuManager.instance;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnEnable() => ShowControls(false);

    protected override void OnFrame()
    {
        // A page that is already closing ignores the key, so one exit does not start a second.
        if (KelmFunc.InputDown(InputKey.Back) && Get<MenuPage>().currentPageState != MenuPage.PageState.Closing)
        {
            ButtonEventBack();
        }
    }

    protected override void OnDisable() => ShowControls(true);

    public void ButtonEventGameplay() => Menus.PageReplaceAddedOnTop(MenuPageIndex.SettingsGameplay);

    public void ButtonEventAudio() => Menus.PageReplaceAddedOnTop(MenuPageIndex.SettingsAudio);

    public void ButtonEventControls() => Menus.PageReplaceAddedOnTop(MenuPageIndex.SettingsControls);

    public void ButtonEventGraphics() => Menus.PageReplaceAddedOnTop(MenuPageIndex.SettingsGraphics);

    public void ButtonEventBack()
    {
        if (KelmFunc.IsMainMenu())
        {
            ReturnTo(MenuPageMain.instance.menuPage);
        }
        else if (KelmFunc.RunIsLobbyMenu())
        {
            ReturnTo(MenuPageLobby.instance.menuPage);
        }
        else
        {
            // In a running game the hub closes too, and the escape page is opened anew.
            Menus.PageCloseAll();
            Menus.PageOpen(MenuPageIndex.Escape);
        }
    }

    private static void ReturnTo(MenuPage page)
    {
        // The page returned to is spared here because it is then made current, not opened again.
        Menus.PageCloseAllExcept(page.menuPageIndex);
        Menus.PageSetCurrent(page.menuPageIndex, page);
    }

    private static void ShowControls(bool shown)
    {
        if (UIManager.Instance != null)
        {
            UIManager.Instance.ActiveControls(shown);
        }
    }
}
