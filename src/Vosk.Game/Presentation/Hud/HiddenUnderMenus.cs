namespace Vosk.Game;

/// <summary>
/// Fades the HUD out while a menu page lies over play, and back in once it is gone. It only changes how the HUD is
/// drawn: whatever shows or hides its elements, and their timers, go on as before beneath the page.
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
