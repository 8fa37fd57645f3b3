/*
 * Shows the current word of one voice, with a flash and a shake for each new one. OnFrame first
 * chooses the player, from the local avatar or the list row above this node, and blanks the text
 * if there is none to show. It then places itself beside the name when spectating, and last shows
 * the word, or fetches the voice if it has none yet.
 */
namespace Vosk.Game;

/// <summary>Shows the word that a player's voice is saying: beside their row, or on their own HUD.</summary>
public sealed class LobbyChatUI : KelmUI
{
    private const float WidestName = 155f;

    public bool isSpectate;

    /// <summary>Follows the local player, and only while they are in play.</summary>
    public bool isGameplay;
    public Label? spectateName;

    private TTSVoice? ttsVoice;
    private MenuPlayerListed? menuPlayerListed;
    private float prevWordTime;
    private float chatOffsetXPos;
    private string? prevPlayerName;

    protected override void OnStart()
    {
        base.OnStart();
        uiText!.Literal = true;
        menuPlayerListed = FindAbove<MenuPlayerListed>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var player = isGameplay ? PlayerAvatar.instance : menuPlayerListed?.playerAvatar;
        if (player == null || (isGameplay && (KelmFunc.RunIsLobbyMenu() || player.isDisabled)))
        {
            uiText!.Text = "";
            return;
        }

        if (isSpectate)
        {
            StandBesideName();
        }

        if (ttsVoice != null)
        {
            ShowWord(ttsVoice);
        }
        else if (player.voiceChatFetched && player.voiceChat.TTSinstantiated)
        {
            // Kept for later frames, so the first word shows from the next frame on.
            ttsVoice = player.voiceChat.ttsVoice;
        }
    }

    private void StandBesideName()
    {
        if (spectateName != null && spectateName.Text != prevPlayerName)
        {
            prevPlayerName = spectateName.Text;
            // A name measured at 200 counts as 155, which limits how far right the word is pushed.
            var width = MathF.Min(spectateName.Measure(prevPlayerName).X, WidestName);
            Node.LocalPosition = spectateName.Node.LocalPosition + new Vector3(width, 25f, 0f);
            chatOffsetXPos = Node.LocalPosition.X;
        }

        KelmUIScoot(new Vector2(chatOffsetXPos - 200f, 0f));
    }

    private void ShowWord(TTSVoice voice)
    {
        // Compares times and not texts, so a word said twice in a row flashes twice.
        if (voice.currentWordTime != prevWordTime)
        {
            prevWordTime = voice.currentWordTime;
            KelmUITextFlashColor(ChatUI.TypingColor, 0.2f);
            KelmUISpringShakeY(4f, 5f, 0.2f);
        }

        uiText!.Text = voice.isSpeaking ? voice.voiceText : "";
    }
}
