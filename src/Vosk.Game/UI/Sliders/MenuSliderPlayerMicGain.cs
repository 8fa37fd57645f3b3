/*
 * Keeps a slider and another player's voice gain in step. Once that player's voice is ready in
 * multiplayer, the first frame loads the saved gain into the slider. Later frames apply and save
 * the number only when it has changed, and feed the voice's loudness to the slider's extra bar.
 */
namespace Vosk.Game;

/// <summary>Lets the slider beside it set how loud another player is, and shows them talking.</summary>
public sealed class MenuSliderPlayerMicGain : Script
{
    private const float FullGain = 200f;
    private const float LoudnessScale = 5f;

    public PlayerAvatar? playerAvatar;

    private MenuSlider menuSlider = null!;
    /// <summary>
    /// The last number applied, or null until the saved gain has been loaded.
    /// </summary>
    private int? currentValue;

    protected override void OnCreate() => menuSlider = Get<MenuSlider>();

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMultiplayer() || playerAvatar == null || !playerAvatar.voiceChatFetched)
        {
            return;
        }

        if (currentValue == null)
        {
            menuSlider.SetBar(GameManager.instance.PlayerMicrophoneSettingGet(playerAvatar.steamID));
            menuSlider.SetBarScaleInstant();
        }

        var voice = playerAvatar.voiceChat;
        if (currentValue != menuSlider.currentValue)
        {
            currentValue = menuSlider.currentValue;
            // A slider at 100 gives a gain of 0.5.
            voice.voiceGain = menuSlider.currentValue / FullGain;
            GameManager.instance.PlayerMicrophoneSettingSet(playerAvatar.steamID, voice.voiceGain);
        }

        menuSlider.ExtraBarSet(voice.clipLoudnessNoTTS * LoudnessScale);
    }

    public void SliderNameSet(string name)
    {
        // Escaped so that markup in a player's name is shown as text.
        menuSlider.elementName = RichText.Escape(name);
        menuSlider.elementNameText?.Text = menuSlider.elementName;
    }
}
