/*
 * Moves a light to the player's vision point each frame, reads the keypad, hides the overlay and
 * the flashlight, and overrides the camera animation. All of this waits until a GameDirector and a
 * player exist. GameDirector.CommandRecordingDirectorToggle spawns and destroys the node, and this
 * script calls it to remove itself in the menus.
 */
namespace Vosk.Game;

/// <summary>The cinematic mode: no HUD, a steady camera, and a light on the player that the keypad tunes.</summary>
public sealed class RecordingDirector : Script
{
    private const float HueSpeed = 0.2f;
    private const float RangeSpeed = 30f;
    private const float IntensitySpeed = 2f;

    public required Light playerLight;
    public bool hideUI;

    private float hue;

    public static RecordingDirector instance => Instances.Of<RecordingDirector>();

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnFrame()
    {
        // The scene between two levels has no player.
        if (GameDirector.instance == null || PlayerAvatar.instance == null)
        {
            return;
        }

        // A disabled player no longer moves the light, which stays where it was last put.
        if (!PlayerAvatar.instance.isDisabled)
        {
            playerLight.Node.Position = PlayerAvatar.instance.PlayerVisionTarget.VisionTransform.Position;
        }

        TuneLight();
        hideUI = MenuPageEsc.instance == null && !ChatManager.instance.chatActive;
        if (hideUI)
        {
            RenderTextureMain.instance.OverlayDisable();
        }

        FlashlightController.Instance.hideFlashlight = true;
        GameplayManager.instance.OverrideCameraAnimation(0f, 0.2f);
        // An instance exists here, so the toggle takes its destroying branch and clears
        // hideFlashlight again.
        if (KelmFunc.RunIsLobbyMenu() || KelmFunc.MenuLevel())
        {
            GameDirector.instance.CommandRecordingDirectorToggle();
        }
    }

    /// <summary>
    /// Holding both keys cancels out to 0, and the frame time turns the speeds into amounts per
    /// second.
    /// </summary>
    private static float Change(KeyCode more, KeyCode less) =>
        ((Input.Held(more) ? 1f : 0f) - (Input.Held(less) ? 1f : 0f)) * Time.Delta;

    private void TuneLight()
    {
        var turn = Change(KeyCode.Numpad4, KeyCode.Numpad6);
        if (turn != 0f)
        {
            // Hue wraps around at 1, so holding one key for 5 seconds at 0.2 a second runs through
            // the full circle once.
            hue = Calc.Repeat(hue + turn * HueSpeed, 1f);
            playerLight.Color = Color.Hsv(hue, 1f, 1f);
        }

        playerLight.Range = MathF.Max(0f, playerLight.Range + Change(KeyCode.Numpad8, KeyCode.Numpad2) * RangeSpeed);
        playerLight.Intensity = MathF.Max(
            0f,
            playerLight.Intensity + Change(KeyCode.Numpad7, KeyCode.Numpad9) * IntensitySpeed
        );
        if (Input.Held(KeyCode.Numpad0))
        {
            (playerLight.Intensity, playerLight.Range, playerLight.Color, hue) = (1f, 10f, Color.White, 0f);
        }
    }
}
