/*
 * Waits for a number key or gamepad button and starts the matching mode. Each choice goes through
 * Pick, which resets the run and sets the mode before a scene is loaded or the network connection
 * is spawned.
 */
namespace Vosk.Game;

/// <summary>A bare menu that picks the game's mode by a number key.</summary>
public sealed class MenuController : Script
{
    public required Template networkConnectPrefab;

    private bool picked;

    public static MenuController instance => Instances.Of<MenuController>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        // Stands before the check on picked, so the cursor stays free while the chosen mode loads.
        KelmFunc.CursorUnlock(0.1f);
        if (picked)
        {
            return;
        }

        if (Input.Down(KeyCode.Digit1) || Input.Down(KeyCode.GamepadButton0))
        {
            OnSinglePlayerPicked();
        }
        else if (Input.Down(KeyCode.Digit2) || Input.Down(KeyCode.GamepadButton1))
        {
            OnMultiplayerPicked();
        }
        else if (Input.Down(KeyCode.Digit4))
        {
            OnTutorialPicked();
        }
    }

    public void OnSinglePlayerPicked()
    {
        Pick(GameManager.SingleplayerMode);
        Scene.Load(SceneNames.Main);
    }

    public void OnMultiplayerPicked()
    {
        Pick(GameManager.MultiplayerMode);
        GameManager.instance.localTest = true;
        networkConnectPrefab.Spawn();
    }

    public void OnTutorialPicked()
    {
        // Comes first because Pick resets progress and puts the current level back to the lobby;
        // the change to the tutorial has to follow that.
        OnSinglePlayerPicked();
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false, RunManager.ChangeLevelType.Tutorial);
    }

    private void Pick(int mode)
    {
        picked = true;
        RunManager.instance.levelCurrent = RunManager.instance.levelLobby;
        RunManager.instance.ResetProgress();
        GameManager.instance.SetGameMode(mode);
    }
}
