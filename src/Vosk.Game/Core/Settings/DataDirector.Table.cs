/*
 * Fixes which settings exist, how they are grouped, what label they carry and what value they
 * start at. RegisterSettings walks Registered in order and hands its entries to SettingAdd, which
 * fills the dictionaries that the class then reads and writes. OnCreate runs this before
 * LoadSettings, and SettingValueSet turns down a setting that isn't registered yet. A new setting
 * therefore needs both a member of Setting and an entry in Registered. DefaultOf searches the
 * table itself, so it works without registration.
 */
namespace Vosk.Game;

public sealed partial class DataDirector
{
    /// <summary>
    /// Groups settings for ResetSettingTypeToDefault, which puts a whole group back at once. A
    /// group comes into being with its first entry in Registered; for a type without one, the reset
    /// only logs a warning.
    /// </summary>
    public enum SettingType
    {
        Audio,
        Gameplay,
        Graphics,

        /// <summary>Counters and flags that no page shows.</summary>
        None,
    }

    /// <summary>The file stores these by name.</summary>
    public enum Setting
    {
        /// <summary>
        /// Renaming a member changes the name its value is stored under, while the label in
        /// Registered is separate from it. Values are whole numbers: this one starts at 75, which
        /// SettingValueFetchFloat answers as 75 / 100 = 0.75.
        /// </summary>
        MusicVolume,
        SfxVolume,
        /// <summary>
        /// Has no entry in Registered, so registration gives it no value: DefaultOf answers null,
        /// and SettingValueSet logs a warning and stores nothing.
        /// </summary>
        AmbienceVolume,
        /// <summary>
        /// Grouped with the volumes but starts at 1, which SettingValueFetchFloat would turn into
        /// 0.01.
        /// </summary>
        MicDevice,
        ProximityVoice,
        Resolution,
        Fullscreen,
        MicVolume,
        TextToSpeechVolume,
        CameraShake,
        CameraAnimation,
        Tips,
        Vsync,
        MasterVolume,
        CameraSmoothing,
        LightDistance,
        Bloom,
        LensEffect,
        MotionBlur,
        /// <summary>
        /// The only setting that starts below zero, at -1. Neither SettingAdd nor SettingValueSet
        /// checks a range, so whoever reads it must handle a negative number.
        /// </summary>
        MaxFPS,
        ShadowQuality,
        ShadowDistance,
        ChromaticAberration,
        Grain,
        /// <summary>
        /// Held apart from Fullscreen: SettingValueSet on one leaves the other as it was.
        /// </summary>
        WindowMode,
        RenderSize,
        GlitchLoop,
        AimSensitivity,
        CameraNoise,
        Gamma,
        PlayerNames,
        /// <summary>
        /// Must stay registered, because RunsPlayedAdd raises it through the dictionary's indexer,
        /// which throws for a missing key. Being in None, it keeps its count when the Audio,
        /// Graphics or Gameplay group is reset.
        /// </summary>
        RunsPlayed,
        PushToTalk,
        /// <summary>
        /// Goes from 0 to 1 when TutorialPlayed() runs, which also saves. Resetting the None group
        /// would put it back to 0, together with RunsPlayed.
        /// </summary>
        TutorialPlayed,
        TutorialJumping,
        TutorialSprinting,
        TutorialSneaking,
        TutorialHiding,
        TutorialTumbling,
        TutorialPushingAndPulling,
        TutorialRotating,
        TutorialReviving,
        TutorialHealing,
        TutorialCartHandling,
        TutorialItemToggling,
        TutorialInventoryFill,
        TutorialMap,
        TutorialChargingStation,
        TutorialOnlyOneExtraction,
        TutorialChat,
        TutorialFinalExtraction,
        TutorialMultipleExtractions,
        TutorialShop,
    }

    /// <summary>Every setting that has a value, in the order in which it is registered and stored.</summary>
    private static readonly (SettingType Type, Setting Setting, string Name, int Default)[] Registered =
    [
        (SettingType.Audio, Setting.MasterVolume, "Master Volume", 75),
        (SettingType.Audio, Setting.MusicVolume, "Music Volume", 75),
        (SettingType.Audio, Setting.SfxVolume, "Sfx Volume", 75),
        (SettingType.Audio, Setting.ProximityVoice, "Proximity Voice Volume", 75),
        (SettingType.Audio, Setting.TextToSpeechVolume, "Text to Speech Volume", 75),
        (SettingType.Audio, Setting.MicDevice, "Microphone", 1),
        (SettingType.Audio, Setting.MicVolume, "Microphone Volume", 100),
        (SettingType.Audio, Setting.PushToTalk, "Push to Talk", 0),
        (SettingType.Graphics, Setting.Resolution, "Resolution", 0),
        (SettingType.Graphics, Setting.Fullscreen, "Fullscreen", 0),
        (SettingType.Graphics, Setting.LightDistance, "Light Distance", 3),
        (SettingType.Graphics, Setting.Vsync, "Vsync", 0),
        (SettingType.Graphics, Setting.Bloom, "Bloom", 1),
        (SettingType.Graphics, Setting.ChromaticAberration, "Chromatic Aberration", 1),
        (SettingType.Graphics, Setting.Grain, "Grain", 1),
        (SettingType.Graphics, Setting.MotionBlur, "Motion Blur", 1),
        (SettingType.Graphics, Setting.LensEffect, "Lens Effect", 1),
        (SettingType.Graphics, Setting.GlitchLoop, "Glitch Loop", 1),
        (SettingType.Graphics, Setting.MaxFPS, "Max FPS", -1),
        (SettingType.Graphics, Setting.ShadowQuality, "Shadow Quality", 2),
        (SettingType.Graphics, Setting.ShadowDistance, "Shadow Distance", 3),
        (SettingType.Graphics, Setting.WindowMode, "Window Mode", 0),
        (SettingType.Graphics, Setting.RenderSize, "Pixelation", 2),
        (SettingType.Graphics, Setting.Gamma, "Gamma", 40),
        (SettingType.Gameplay, Setting.Tips, "Tips", 1),
        (SettingType.Gameplay, Setting.AimSensitivity, "Aim Sensitivity", 35),
        (SettingType.Gameplay, Setting.CameraSmoothing, "Camera Smoothing", 80),
        (SettingType.Gameplay, Setting.CameraShake, "Camera Shake", 100),
        (SettingType.Gameplay, Setting.CameraNoise, "Camera Noise", 100),
        (SettingType.Gameplay, Setting.CameraAnimation, "Camera Animation", 4),
        (SettingType.Gameplay, Setting.PlayerNames, "Player Names", 1),
        (SettingType.None, Setting.RunsPlayed, "Runs Played", 0),
        (SettingType.None, Setting.TutorialPlayed, "Tutorial Played", 0),
        (SettingType.None, Setting.TutorialJumping, "Tutorial Jumping", 0),
        (SettingType.None, Setting.TutorialSprinting, "Tutorial Sprinting", 0),
        (SettingType.None, Setting.TutorialSneaking, "Tutorial Sneaking", 0),
        (SettingType.None, Setting.TutorialHiding, "Tutorial Hiding", 0),
        (SettingType.None, Setting.TutorialTumbling, "Tutorial Tumbling", 0),
        (SettingType.None, Setting.TutorialPushingAndPulling, "Tutorial Pushing and Pulling", 0),
        (SettingType.None, Setting.TutorialRotating, "Tutorial Rotating", 0),
        (SettingType.None, Setting.TutorialReviving, "Tutorial Reviving", 0),
        (SettingType.None, Setting.TutorialHealing, "Tutorial Healing", 0),
        (SettingType.None, Setting.TutorialCartHandling, "Tutorial Cart Handling", 0),
        (SettingType.None, Setting.TutorialItemToggling, "Tutorial Item Toggling", 0),
        (SettingType.None, Setting.TutorialInventoryFill, "Tutorial Inventory Fill", 0),
        (SettingType.None, Setting.TutorialMap, "Tutorial Map", 0),
        (SettingType.None, Setting.TutorialChargingStation, "Tutorial Charging Station", 0),
        (SettingType.None, Setting.TutorialOnlyOneExtraction, "Tutorial Only One Extraction", 0),
        (SettingType.None, Setting.TutorialChat, "Tutorial Chat", 0),
        (SettingType.None, Setting.TutorialFinalExtraction, "Tutorial Final Extraction", 0),
        (SettingType.None, Setting.TutorialMultipleExtractions, "Tutorial Multiple Extractions", 0),
        (SettingType.None, Setting.TutorialShop, "Tutorial Shop", 0),
    ];

    /// <summary>The value a setting has until the player changes it, or null for one that has no value.</summary>
    private static int? DefaultOf(Setting setting) =>
        Array.FindIndex(Registered, entry => entry.Setting == setting) is var index and >= 0
            ? Registered[index].Default
            : null;

    /// <summary>
    /// If a setting stands in the table twice, SettingAdd logs an error and keeps the first value,
    /// which is also the one DefaultOf finds.
    /// </summary>
    private void RegisterSettings()
    {
        // The table's order carries over to settingsValue, which is an ordered dictionary, and to
        // the list of settings in a group.
        foreach (var (type, setting, name, value) in Registered)
        {
            SettingAdd(type, setting, name, value);
        }
    }
}
