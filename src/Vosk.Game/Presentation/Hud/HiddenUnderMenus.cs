namespace Vosk.Game;

/// <summary>
/// Fades a HUD element out while a menu page lies over play, and back in once it is gone. It only changes how the
/// element is drawn: whatever shows or hides it, and its timers, go on as before beneath the page, whose veil would
/// otherwise let it through as a faint ghost behind the page's own texts.
/// </summary>
public sealed class HiddenUnderMenus : Script
{
    private const float FadeRate = 20f;

    public required CanvasGroup group;

    protected override void OnFrame()
    {
        var menus = MenuManager.instance;
        var covered = menus != null && menus.currentMenuPage != null;
        group.Alpha = Ease.Toward(group.Alpha, covered ? 0f : 1f, FadeRate);
    }
}
