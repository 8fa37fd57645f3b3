namespace Vosk.Game;

public sealed partial class DataDirector
{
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
        MusicVolume,
        SfxVolume,
        AmbienceVolume,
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
        MaxFPS,
        ShadowQuality,
        ShadowDistance,
        ChromaticAberration,
        Grain,
        WindowMode,
        RenderSize,
        GlitchLoop,
        AimSensitivity,
        CameraNoise,
        Gamma,
        PlayerNames,
        RunsPlayed,
        PushToTalk,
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

    private void RegisterSettings()
    {
        SettingAdd(SettingType.Audio, Setting.MasterVolume, "Master Volume", 75);
        SettingAdd(SettingType.Audio, Setting.MusicVolume, "Music Volume", 75);
        SettingAdd(SettingType.Audio, Setting.SfxVolume, "Sfx Volume", 75);
        SettingAdd(SettingType.Audio, Setting.ProximityVoice, "Proximity Voice Volume", 75);
        SettingAdd(SettingType.Audio, Setting.TextToSpeechVolume, "Text to Speech Volume", 75);
        SettingAdd(SettingType.Audio, Setting.MicDevice, "Microphone", 1);
        SettingAdd(SettingType.Audio, Setting.MicVolume, "Microphone Volume", 100);
        SettingAdd(SettingType.Audio, Setting.PushToTalk, "Push to Talk", 0);

        SettingAdd(SettingType.Graphics, Setting.Resolution, "Resolution", 0);
        SettingAdd(SettingType.Graphics, Setting.Fullscreen, "Fullscreen", 0);
        SettingAdd(SettingType.Graphics, Setting.LightDistance, "Light Distance", 3);
        SettingAdd(SettingType.Graphics, Setting.Vsync, "Vsync", 0);
        SettingAdd(SettingType.Graphics, Setting.Bloom, "Bloom", 1);
        SettingAdd(SettingType.Graphics, Setting.ChromaticAberration, "Chromatic Aberration", 1);
        SettingAdd(SettingType.Graphics, Setting.Grain, "Grain", 1);
        SettingAdd(SettingType.Graphics, Setting.MotionBlur, "Motion Blur", 1);
        SettingAdd(SettingType.Graphics, Setting.LensEffect, "Lens Effect", 1);
        SettingAdd(SettingType.Graphics, Setting.GlitchLoop, "Glitch Loop", 1);
        SettingAdd(SettingType.Graphics, Setting.MaxFPS, "Max FPS", -1);
        SettingAdd(SettingType.Graphics, Setting.ShadowQuality, "Shadow Quality", 2);
        SettingAdd(SettingType.Graphics, Setting.ShadowDistance, "Shadow Distance", 3);
        SettingAdd(SettingType.Graphics, Setting.WindowMode, "Window Mode", 0);
        SettingAdd(SettingType.Graphics, Setting.RenderSize, "Pixelation", 2);
        SettingAdd(SettingType.Graphics, Setting.Gamma, "Gamma", 40);

        SettingAdd(SettingType.Gameplay, Setting.Tips, "Tips", 1);
        SettingAdd(SettingType.Gameplay, Setting.AimSensitivity, "Aim Sensitivity", 35);
        SettingAdd(SettingType.Gameplay, Setting.CameraSmoothing, "Camera Smoothing", 80);
        SettingAdd(SettingType.Gameplay, Setting.CameraShake, "Camera Shake", 100);
        SettingAdd(SettingType.Gameplay, Setting.CameraNoise, "Camera Noise", 100);
        SettingAdd(SettingType.Gameplay, Setting.CameraAnimation, "Camera Animation", 4);
        SettingAdd(SettingType.Gameplay, Setting.PlayerNames, "Player Names", 1);

        SettingAdd(SettingType.None, Setting.RunsPlayed, "Runs Played", 0);
        SettingAdd(SettingType.None, Setting.TutorialPlayed, "Tutorial Played", 0);
        SettingAdd(SettingType.None, Setting.TutorialJumping, "Tutorial Jumping", 0);
        SettingAdd(SettingType.None, Setting.TutorialSprinting, "Tutorial Sprinting", 0);
        SettingAdd(SettingType.None, Setting.TutorialSneaking, "Tutorial Sneaking", 0);
        SettingAdd(SettingType.None, Setting.TutorialHiding, "Tutorial Hiding", 0);
        SettingAdd(SettingType.None, Setting.TutorialTumbling, "Tutorial Tumbling", 0);
        SettingAdd(SettingType.None, Setting.TutorialPushingAndPulling, "Tutorial Pushing and Pulling", 0);
        SettingAdd(SettingType.None, Setting.TutorialRotating, "Tutorial Rotating", 0);
        SettingAdd(SettingType.None, Setting.TutorialReviving, "Tutorial Reviving", 0);
        SettingAdd(SettingType.None, Setting.TutorialHealing, "Tutorial Healing", 0);
        SettingAdd(SettingType.None, Setting.TutorialCartHandling, "Tutorial Cart Handling", 0);
        SettingAdd(SettingType.None, Setting.TutorialItemToggling, "Tutorial Item Toggling", 0);
        SettingAdd(SettingType.None, Setting.TutorialInventoryFill, "Tutorial Inventory Fill", 0);
        SettingAdd(SettingType.None, Setting.TutorialMap, "Tutorial Map", 0);
        SettingAdd(SettingType.None, Setting.TutorialChargingStation, "Tutorial Charging Station", 0);
        SettingAdd(SettingType.None, Setting.TutorialOnlyOneExtraction, "Tutorial Only One Extraction", 0);
        SettingAdd(SettingType.None, Setting.TutorialChat, "Tutorial Chat", 0);
        SettingAdd(SettingType.None, Setting.TutorialFinalExtraction, "Tutorial Final Extraction", 0);
        SettingAdd(SettingType.None, Setting.TutorialMultipleExtractions, "Tutorial Multiple Extractions", 0);
        SettingAdd(SettingType.None, Setting.TutorialShop, "Tutorial Shop", 0);
    }
}
