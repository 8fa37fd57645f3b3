/*
 * Drives a scene frame by frame: OnFrame handles the pause key first, then a pending outro, then
 * the state machine, and last the countdown of the input block. OnCreate finds the camera,
 * registers the instance and puts the state to Load; OnStart tells RunManager that the run is
 * under way. The command methods change the frame cap, the recording mode and the green screen on
 * request.
 */
namespace Vosk.Game;

/// <summary>Runs one scene: its state, its players, the pause key and the input block.</summary>
public sealed partial class GameDirector : Script
{
    public required CameraShake CameraShake;
    public required CameraShake CameraImpact;
    public required CameraBob CameraBob;
    public required Node cameraPosition;
    public required Sound SoundIntro;
    public required Sound SoundIntroRun;
    public required Sound SoundOutro;
    public required Sound SoundOutroRun;
    public required Sound SoundDeath;
    public required MixerSnapshot volumeOff;
    public required MixerSnapshot volumeOn;
    public required MixerSnapshot volumeCutsceneOnly;
    public required Template greenScreenPrefab;

    public readonly List<PlayerAvatar> PlayerList = [];
    public Camera MainCamera = null!;
    public Node MainCameraParent = null!;
    public bool DisableInput;
    public bool greenScreenActive;
    public bool LevelCompleted;
    public bool LevelCompletedDone;
    public bool LevelEnemyChasing;

    private float DisableInputTimer;

    public static GameDirector instance => Instances.Of<GameDirector>();

    protected override void OnCreate()
    {
        // The camera may come later in the scene, and so not be live yet.
        MainCamera = Scene.FindAll<Camera>(includeInactive: true).Find(camera => camera.Node.Tag == Camera.MainTag)!;
        MainCameraParent = MainCamera.Node.Parent!;
        Instances.Set(this);
        // Replaces the field's initial Start, so that no start step runs before SetStart is
        // called.
        currentState = gameState.Load;
    }

    protected override void OnStart()
    {
        RunManager.instance.runStarted = true;
        RunManager.instance.allPlayersDead = false;
    }

    protected override void OnFrame()
    {
        if (Input.Down(KeyCode.Escape) && !KelmFunc.MenuLevel() && !ChatManager.instance.chatActive)
        {
            // Leaves the whole frame step, so the state and the input block do not advance in this
            // frame either.
            if (KelmFunc.InputDown(InputKey.Back) && ChatManager.instance.StateIsActive())
            {
                return;
            }

            TogglePausePage();
        }

        // Comes before StepState, so an outro that can begin takes its first step in the same
        // frame.
        if (outroStart)
        {
            OutroStart();
        }

        StepState();
        if (DisableInput && Countdown.Elapsed(ref DisableInputTimer))
        {
            DisableInput = false;
        }
    }

    /// <summary>
    /// The latest call wins, even when its time is shorter than what was left.
    /// </summary>
    public void SetDisableInput(float time)
    {
        DisableInputTimer = time;
        DisableInput = true;
    }

    public void CommandSetFPS(int fps) => Graphics.FrameCap = fps;

    public void CommandRecordingDirectorToggle()
    {
        if (RecordingDirector.instance == null)
        {
            World.Catalog.FindTemplate("Recording Director")!.Spawn();
            return;
        }

        RecordingDirector.instance.Node.Destroy();
        // RecordingDirector sets this flag while it runs and does not clear it itself, so it is
        // cleared here.
        FlashlightController.Instance.hideFlashlight = false;
    }

    public void CommandGreenScreenToggle()
    {
        if (greenScreenActive)
        {
            VideoGreenScreen.instance.Node.Destroy();
        }
        else
        {
            greenScreenPrefab.Spawn();
        }

        greenScreenActive = !greenScreenActive;
        HurtVignette.instance.Node.Active = !greenScreenActive;
    }

    /// <summary>
    /// Opens the pause page when no page is open and closes all pages when it is the current one.
    /// With another page in front, nothing happens.
    /// </summary>
    private static void TogglePausePage()
    {
        var menus = MenuManager.instance;
        if (menus.currentMenuPage == null)
        {
            menus.PageOpen(MenuPageIndex.Escape, false);
            AdsManager.Interstitial_Ad();
        }
        else if (menus.currentMenuPage.menuPageIndex == MenuPageIndex.Escape)
        {
            menus.PageCloseAll();
        }
    }
}
