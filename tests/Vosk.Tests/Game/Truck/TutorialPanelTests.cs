/*
 * Starts the tutorial from the main menu, rebinds a movement key while its first lesson is
 * showing, and checks that the panel names the new key.
 */
namespace Vosk.Tests;

public sealed class TutorialPanelTests
{
    [Fact]
    public void A_key_rebound_during_a_lesson_is_named_on_the_panel_at_once()
    {
        using var stage = new Stage();
        var hands = new MenuHands(stage);
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
        hands.Press("Singleplayer");
        stage.WaitForPlay();
        stage.WaitUntil(() => TutorialDirector.instance.tutorialActive && TutorialDirector.instance.currentPage == 0);
        var panel = TutorialUI.instance;
        Assert.Contains("<u><b>WASD</b></u>", panel.Text.Text, StringComparison.Ordinal);

        hands.Pause();
        hands.Press("Settings", "Controls");
        hands.Choose("Forward", "W");
        stage.Tap(KeyCode.I);
        // One step is all the panel gets to change WASD into IASD.
        stage.Step();

        Assert.Contains("<u><b>IASD</b></u>", panel.Text.Text, StringComparison.Ordinal);
        Assert.Contains("<u><b>IASD</b></u>", panel.dummyText.Text, StringComparison.Ordinal);
        // The lesson is still the first, so the new text comes from the rebinding and not from a
        // page turn.
        Assert.Equal(0, TutorialDirector.instance.currentPage);
    }
}
