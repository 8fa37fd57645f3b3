namespace Vosk.Game;

/// <summary>Saves and resets the key bindings for their page.</summary>
public sealed class MenuPageSettingsControls : Script
{
    private bool saved;

    // A level that changes under an open page takes it away unclosed; the keys bound on it are kept all the same.
    protected override void OnDestroy()
    {
        if (!saved && InputManager.instance != null)
        {
            SaveControls();
        }
    }

    public void ResetControls()
    {
        InputManager.instance.LoadKeyBindings(InputManager.DefaultFile);
        MenuManager.instance.PageReplaceAddedOnTop(MenuPageIndex.SettingsControls);
    }

    public void SaveControls()
    {
        InputManager.instance.SaveCurrentKeyBindings();
        saved = true;
    }
}
