/*
 * Runs the action stored for the chosen answer and then dismisses its page.
 */
namespace Vosk.Game;

/// <summary>A question with two answers, which come from the button that asked it.</summary>
public sealed class MenuPageTwoOptions : Script
{
    public required Label bodyTextMesh;
    public required MenuButton option1Button;
    public required MenuButton option2Button;
    public Action? option1Event;
    public Action? option2Event;

    public static MenuPageTwoOptions instance => Instances.Of<MenuPageTwoOptions>();

    protected override void OnStart() => Instances.Set(this);

    public void ButtonEventOption1() => Answer(option1Event);

    public void ButtonEventOption2() => Answer(option2Event);

    private void Answer(Action? chosen)
    {
        // Runs while the page is still open. An answer without an action only closes the page.
        chosen?.Invoke();
        Get<MenuPage>().Dismiss();
    }
}
