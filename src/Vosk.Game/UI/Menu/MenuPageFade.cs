namespace Vosk.Game;

/// <summary>Fades a page in as it opens, and out while another covers it. A pop-up leaves it in sight.</summary>
public sealed class MenuPageFade : Script
{
    private const float FadeTime = 0.12f;

    public required CanvasGroup group;

    private MenuPage page = null!;

    protected override void OnCreate() => page = Get<MenuPage>();

    protected override void OnFrame() =>
        group.Alpha = Calc.Clamp01(group.Alpha + (IsCovered() ? -Time.Delta : Time.Delta) / FadeTime);

    private bool IsCovered()
    {
        for (var above = MenuManager.instance.currentMenuPage; above != null; above = above.pageUnderThisPage)
        {
            if (above.pageUnderThisPage == page)
            {
                return !above.popUpAnimation;
            }
        }

        return false;
    }
}
