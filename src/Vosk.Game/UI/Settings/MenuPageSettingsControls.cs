namespace Vosk.Game;

/// <summary>Saves and resets the key bindings for their page.</summary>
public sealed class MenuPageSettingsControls : Script
{
    public void ResetControls()
    {
        InputManager.instance.LoadKeyBindings(InputManager.DefaultFile);
        MenuManager.instance.PageReplaceAddedOnTop(MenuPageIndex.SettingsControls);
    }

    public void SaveControls() => InputManager.instance.SaveCurrentKeyBindings();
}
