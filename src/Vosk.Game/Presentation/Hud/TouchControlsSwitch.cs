namespace Vosk.Game;

/// <summary>Has the on-screen controls up only for a player who uses them, and only while no menu needs the finger.</summary>
public sealed class TouchControlsSwitch : Script
{
    public required Node controls;

    protected override void OnFrame() =>
        controls.Active =
            GameSettings.Current.Touch
            && GameDirector.instance.currentState == GameDirector.gameState.Main
            && !KelmFunc.MenuLevel()
            && MenuManager.instance.currentMenuPage == null;
}
