/*
 * Lists the settings the menu scenario works through, each pairing a way to change a row by hand
 * with a condition on the game's state that tells whether the change is in force. Small factories
 * build the entries: sliders, choice buttons, muted volumes and key bindings. Nothing touches the
 * game while the list is built; the conditions run when the scenario asks, before and after a
 * change, after a restart and after a reset.
 */
namespace Vosk.Workbench;

/// <summary>A change away from the default for every setting that has a choice.</summary>
public static class SettingChanges
{
    private const string Gameplay = "Gameplay";
    /// <summary>
    /// A constant named Graphics would hide the Graphics class that the conditions below read. The
    /// text is also the caption pressed to open the page, and in lower case part of the picture
    /// names.
    /// </summary>
    private const string Picture = "Graphics";
    private const string Sound = "Audio";
    private const string Controls = "Controls";

    /// <summary>
    /// A condition must be false at the default and true after the change, or the scenario's checks
    /// before the change and after the reset do not hold. Keep a row's text equal to its label, by
    /// which it is found.
    /// </summary>
    public static IReadOnlyList<SettingChange> All { get; } =
    [
        Slide(Gameplay, "Aim Sensitivity", 0.6f, () => Play.aimSensitivity == 60f),
        Slide(Gameplay, "Camera Smoothing", 0f, () => Play.cameraSmoothing == 0f),
        Slide(Gameplay, "Camera Shake", 0.5f, () => Play.cameraShake == 0.5f),
        Slide(Gameplay, "Camera Noise", 0.25f, () => Play.cameraNoise == 0.25f),
        Choose(Gameplay, "Camera Animation", "<", () => Play.cameraAnimation == 0.75f),
        Choose(Gameplay, "Tips", "OFF", () => !Play.tips),
        Choose(Gameplay, "Player Names", "OFF", () => !Play.playerNames),
        Slide(Picture, "Window Mode", 0.5f, () => !Graphics.FullScreen),
        Choose(Picture, "Vsync", "ON", () => Graphics.VSync),
        Slide(Picture, "Max FPS", 0f, () => Graphics.FrameCap == 30),
        Slide(Picture, "Gamma", 0.6f, () => Effects.colorGrading.Gamma > 0.1f),
        Slide(Picture, "Pixelation", 0f, () => Stored(DataDirector.Setting.RenderSize) == 0),
        Slide(Picture, "Light Distance", 0f, () => GraphicsManager.instance.lightDistance == 10f),
        Choose(Picture, "Shadow Distance", ">", () => Graphics.ShadowDistance == 25f),
        Slide(Picture, "Shadow Quality", 0f, () => Graphics.ShadowResolution == ShadowResolution.Low),
        Choose(Picture, "Motion Blur", "OFF", () => !Effects.motionBlur.Active),
        Choose(Picture, "Lens Effect", "OFF", () => !Effects.lensDistortion.Active),
        Choose(Picture, "Bloom", "OFF", () => !Effects.bloom.Active),
        Choose(Picture, "Chromatic Aberration", "OFF", () => !Effects.chromaticAberration.Active),
        Choose(Picture, "Grain", "OFF", () => !Effects.grain.Active),
        Choose(Picture, "Glitch Loop", "OFF", () => !GraphicsManager.instance.glitchLoop),
        Mute("Master Volume", () => Mix.MasterMixer, "Volume"),
        Mute("Music Volume", () => Mix.MusicMasterGroup.Mixer, "MusicVolume"),
        Mute("Sfx Volume", () => Mix.SoundMasterGroup.Mixer, "SoundVolume"),
        Mute("Text to Speech Volume", () => Mix.TTSSoundGroup.Mixer, "TTSVolume"),
        Mute("Proximity Voice Volume", () => Mix.MicrophoneSoundGroup.Mixer, "MicrophoneVolume"),
        Slide(Sound, "Microphone Volume", 0.3f, () => Stored(DataDirector.Setting.MicVolume) == 30),
        Choose(Sound, "Push to Talk", "ON", () => Mix.pushToTalk),
        Rebind("Forward", KeyCode.UpArrow, () =>
            Keys.GetMovementKeyString(MovementDirection.Up) == "<Keyboard>/upArrow"
        ),
        Rebind("Jump", KeyCode.J, () => Keys.GetKeyString(InputKey.Jump) == "<Keyboard>/j"),
        Slide(Controls, "Mouse Sensitivity", 1f, () =>
            Keys.inputPercentSettings[InputPercentSetting.MouseSensitivity] == 100
        ),
        Choose(Controls, "Map", "TOGGLE", () => Keys.InputToggleGet(InputKey.Map)),
    ];

    /// <summary>
    /// These look the instance up at each use, so the one list still reads the current objects
    /// after a relaunch.
    /// </summary>
    private static GameplayManager Play => GameplayManager.instance;
    private static PostProcessing Effects => PostProcessing.Instance;
    private static AudioManager Mix => AudioManager.instance;
    private static InputManager Keys => InputManager.instance;

    /// <summary>For settings that nothing here answers to.</summary>
    private static int Stored(DataDirector.Setting setting) => DataDirector.instance.SettingValueFetch(setting);

    /// <summary>
    /// The share is a place on the slider, while the condition uses the setting's own scale: 0.6
    /// gives an aim sensitivity of 60, and 0 gives a frame cap of 30, not zero.
    /// </summary>
    private static SettingChange Slide(string page, string row, float share, Func<bool> holds) =>
        new(page, row, (_, hands) => hands.Slide(row, share), holds);

    /// <summary>
    /// The button is named by its caption, either a value such as OFF or an arrow that steps from
    /// the current value, so an arrow's result depends on the default.
    /// </summary>
    private static SettingChange Choose(string page, string row, string button, Func<bool> holds) =>
        new(page, row, (_, hands) => hands.Choose(row, button), holds);

    /// <summary>
    /// The mixer comes as a function because AudioManager.instance is to be read at the check, not
    /// while the list is built. Silence is taken as anything under -60, so no exact floor is
    /// needed.
    /// </summary>
    private static SettingChange Mute(string row, Func<Mixer> mixer, string parameter) =>
        Slide(Sound, row, 0f, () => mixer().GetFloat(parameter) < -60f);

    private static SettingChange Rebind(string row, KeyCode key, Func<bool> holds) =>
        new(
            Controls,
            row,
            (stage, hands) =>
            {
                hands.Press(hands.Row(row).Find<MenuButton>());
                // The prompt must be up before the key is tapped, since only then is the tap taken
                // as the new binding.
                stage.Expect(stage.Shows("[press new button]"));
                stage.Tap(key);
            },
            holds
        );
}
