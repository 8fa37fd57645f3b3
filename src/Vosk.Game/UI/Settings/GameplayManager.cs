/*
 * Keeps gameplay settings from DataDirector in public fields, ready for others to read. Camera
 * noise and shake are fetched anew in every frame; the other fields change only when their Update
 * method runs. An override writes a field and starts its timer, and once that has run out the
 * setting's value returns.
 */
using Setting = Vosk.Game.DataDirector.Setting;

namespace Vosk.Game;

/// <summary>Holds the gameplay settings that others read every frame, and overrides some of them for a time.</summary>
public sealed class GameplayManager : Script
{
    private const float DeathShake = 0.1f;
    private const float SpectatorShake = 0.5f;

    public bool tips;
    public bool playerNames;
    public float cameraSmoothing;
    public float aimSensitivity;
    public float cameraAnimation;
    public float cameraNoise;
    public float cameraShake;

    private float cameraAnimationOverrideTimer;
    private float cameraNoiseOverrideTimer;
    private float cameraShakeOverrideTimer;

    public static GameplayManager instance => Instances.Of<GameplayManager>();

    /// <summary>
    /// A shake setting of 80 gives 0.8 without a spectate camera, 0.08 while that camera is in its
    /// Death state and 0.4 in its other states.
    /// </summary>
    private static float ShakeShare =>
        SpectateCamera.instance == null ? 1f
        : SpectateCamera.instance.CheckState(SpectateCamera.State.Death) ? DeathShake
        : SpectatorShake;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => UpdateAll();

    protected override void OnFrame()
    {
        // Camera animation isn't fetched every frame, so it has to be restored once, at the moment
        // its override ends.
        if (Countdown.Ends(ref cameraAnimationOverrideTimer))
        {
            UpdateCameraAnimation();
        }

        if (!Countdown.Run(ref cameraNoiseOverrideTimer))
        {
            cameraNoise = Value(Setting.CameraNoise) / 100f;
        }

        if (!Countdown.Run(ref cameraShakeOverrideTimer))
        {
            cameraShake = Value(Setting.CameraShake) / 100f * ShakeShare;
        }
    }

    /// <summary>
    /// Noise and shake are left out because OnFrame refreshes them.
    /// </summary>
    public void UpdateAll()
    {
        UpdateTips();
        UpdateCameraSmoothing();
        UpdateAimSensitivity();
        UpdateCameraAnimation();
        UpdatePlayerNames();
    }

    public void UpdateTips() => tips = Value(Setting.Tips) == 1;

    public void UpdateCameraSmoothing() => cameraSmoothing = Value(Setting.CameraSmoothing);

    public void UpdateAimSensitivity() => aimSensitivity = Value(Setting.AimSensitivity);

    public void UpdateCameraAnimation()
    {
        // Steps 0 to 4 become 0, 0.25, 0.5, 0.75 and 1; any other value leaves the field as it
        // was.
        if (Value(Setting.CameraAnimation) is >= 0 and <= 4 and var step)
        {
            cameraAnimation = step / 4f;
        }
    }

    public void UpdatePlayerNames() => playerNames = Value(Setting.PlayerNames) == 1;

    /// <summary>
    /// A later override replaces both the value and the remaining time of a running one.
    /// </summary>
    public void OverrideCameraAnimation(float value, float time) =>
        (cameraAnimation, cameraAnimationOverrideTimer) = (value, time);

    public void OverrideCameraNoise(float value, float time) => (cameraNoise, cameraNoiseOverrideTimer) = (value, time);

    public void OverrideCameraShake(float value, float time) => (cameraShake, cameraShakeOverrideTimer) = (value, time);

    private static int Value(Setting setting) => DataDirector.instance.SettingValueFetch(setting);
}
