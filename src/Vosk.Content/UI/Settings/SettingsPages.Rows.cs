/*
 * Fills the four settings pages. Each method receives a SettingRows and adds sections and rows
 * from top to bottom, so the order of the calls is the order on the page. A row made for a Setting
 * edits that stored value, and Relay or Switch also attaches a script whose method runs when the
 * player changes it. Controls differ: their rows edit key bindings and take no Setting.
 */
using Setting = Vosk.Game.DataDirector.Setting;

namespace Vosk.Content;

internal static partial class SettingsPages
{
    /// <summary>
    /// Steps stores the index, so "Medium" is kept as 2. Reordering these or inserting one changes
    /// what a stored number means, for lights and shadows alike.
    /// </summary>
    private static readonly string[] Distances = ["Very near", "Near", "Medium", "Far", "Very far"];
    /// <summary>
    /// Stored as the numbers themselves, not as positions, so a cap can be added anywhere in the
    /// list without changing the meaning of the others.
    /// </summary>
    private static readonly int[] FrameCaps = [30, 60, 90, 120, 144, 240];

    private static void GameplayRows(SettingRows rows)
    {
        rows.Section("Camera");
        rows.Percent(Setting.AimSensitivity).Relay<GameplayButtonAimSensitivity>(relay => relay.ButtonPressed);
        rows.Percent(Setting.CameraSmoothing).Relay<GameplayButtonCameraSmoothing>(relay => relay.ButtonPressed);
        rows.Percent(Setting.CameraShake);
        rows.Percent(Setting.CameraNoise);
        // Stores 0 to 4, not the percentage: "50%" is kept as 2.
        rows.Steps(Setting.CameraAnimation, "0%", "25%", "50%", "75%", "100%")
            .Relay<GameplayButtonCameraAnimation>(relay => relay.ButtonPressed);

        rows.Section("On screen");
        rows.Switch<GameplayButtonTips>(Setting.Tips, relay => relay.ButtonPressed);
        rows.Switch<GameplayButtonPlayerNames>(Setting.PlayerNames, relay => relay.ButtonPressed);
    }

    private static void GraphicsRows(SettingRows rows)
    {
        rows.Section("Display");
        rows.Options(Setting.WindowMode, hasBar: false, ("Full screen", 0), ("Windowed", 1))
            .Relay<GraphicsButtonWindowMode>(relay => relay.ButtonPressed);
        rows.Switch<GraphicsButtonVsync>(Setting.Vsync, relay => relay.ButtonPressed);
        // Seven choices: the six caps, each labelled with its own number, then "Monitor", which
        // stores -1. The relay scripts differ in their method's name, ButtonPress or
        // ButtonPressed, which is why each row picks it with a lambda.
        rows.Options(Setting.MaxFPS, hasBar: true, [.. FrameCaps.Select(cap => ($"{cap}", cap)), ("Monitor", -1)])
            .Relay<GraphicsButtonMaxFPS>(relay => relay.ButtonPress);
        rows.Percent(Setting.Gamma).Relay<GraphicsButtonGamma>(relay => relay.ButtonPress);
        rows.Steps(Setting.RenderSize, "Small", "Medium", "Large")
            .Relay<GraphicsButtonRenderSize>(relay => relay.ButtonPress);

        rows.Section("Light");
        rows.Steps(Setting.LightDistance, Distances).Relay<GraphicsButtonLightDistance>(relay => relay.ButtonPress);
        rows.Steps(Setting.ShadowDistance, Distances).Relay<GraphicsButtonShadowDistance>(relay => relay.ButtonPress);
        rows.Steps(Setting.ShadowQuality, "Low", "Medium", "High", "Very high")
            .Relay<GraphicsButtonShadowQuality>(relay => relay.ButtonPress);

        rows.Section("Tape");
        rows.Switch<GraphicsButtonMotionBlur>(Setting.MotionBlur, relay => relay.ButtonPressed);
        rows.Switch<GraphicsButtonLensDistortion>(Setting.LensEffect, relay => relay.ButtonPressed);
        rows.Switch<GraphicsButtonBloom>(Setting.Bloom, relay => relay.ButtonPressed);
        rows.Switch<GraphicsButtonChromaticAberration>(Setting.ChromaticAberration, relay => relay.ButtonPressed);
        rows.Switch<GraphicsButtonGrain>(Setting.Grain, relay => relay.ButtonPressed);
        rows.Switch<GraphicsButtonGlitchLoop>(Setting.GlitchLoop, relay => relay.ButtonPressed);
    }

    private static void AudioRows(SettingRows rows)
    {
        rows.Section("Volume");
        rows.Percent(Setting.MasterVolume);
        rows.Percent(Setting.MusicVolume);
        rows.Percent(Setting.SfxVolume);
        rows.Percent(Setting.TextToSpeechVolume);
        rows.Percent(Setting.ProximityVoice);

        // No options are passed, so the slider is made with an empty list; the microphone script
        // sits on the same node to serve it.
        rows.Options(Setting.MicDevice, hasBar: false).Node.Add(new MenuSliderMicrophone());
        rows.Percent(Setting.MicVolume);
        rows.Switch<AudioButtonPushToTalk>(Setting.PushToTalk, relay => relay.ButtonPressed);
    }

    private static void ControlRows(SettingRows rows)
    {
        rows.Section("Moving");
        // The four directions go through the overload for MovementDirection, which marks the
        // binding as a movement key; the other rows name an InputKey.
        rows.Key("Forward", MovementDirection.Up);
        rows.Key("Backward", MovementDirection.Down);
        rows.Key("Left", MovementDirection.Left);
        rows.Key("Right", MovementDirection.Right);
        Keys(rows, InputKey.Jump, InputKey.Sprint, InputKey.Crouch, InputKey.Tumble);
        // Made from a name, not a Setting, so it gets no MenuSetting; the script added here takes
        // that place.
        rows.Percent("Mouse Sensitivity").Node.Add(new MenuInputPercentSetting());

        rows.Section("Carrying");
        rows.Key("Grab (besides Mouse Left)", InputKey.Grab);
        Keys(rows, InputKey.Rotate, InputKey.Push, InputKey.Pull);

        rows.Section("Equipment");
        rows.Key("Use", InputKey.Interact);
        rows.Key("Slot 1", InputKey.Inventory1);
        rows.Key("Slot 2", InputKey.Inventory2);
        rows.Key("Slot 3", InputKey.Inventory3);
        Keys(rows, InputKey.Map, InputKey.Chat);

        rows.Section("Toggle or hold");
        // The cast gives the collection expression a type, without which foreach can't enumerate
        // it. Each of these keys also has a binding row above: that one chooses the key, this one
        // how it behaves.
        foreach (var key in (InputKey[])[InputKey.Sprint, InputKey.Crouch, InputKey.Grab, InputKey.Map])
        {
            rows.Toggle($"{key}", key);
        }
    }

    /// <summary>
    /// The label is the enum member's own name, so renaming a member changes what the player reads.
    /// Keys that need other words, such as "Use" for Interact, call Key directly.
    /// </summary>
    private static void Keys(SettingRows rows, params InputKey[] keys) =>
        Array.ForEach(keys, key => rows.Key($"{key}", key));

    /// <summary>
    /// Puts a new TRelay on the slider's node and subscribes the method that apply picks; apply
    /// only returns the method and doesn't call it. It must be += because a slider with a bar
    /// already has its pointer's Tick on onChange, and an assignment would leave the pointer
    /// standing still. It returns nothing, so it ends a chain of calls.
    /// </summary>
    private static void Relay<TRelay>(this MenuSlider slider, Func<TRelay, Action> apply)
        where TRelay : Script, new() => slider.onChange += apply(slider.Node.Add(new TRelay()));
}
