/*
 * Plays the chat box's feedback: its public methods answer ChatManager's steps with a text flash,
 * a spring movement, a menu sound or a mix of them. Tick and Rattle hold the shared mixes, a light
 * vertical nudge and a stronger sideways shake with scaling. The text itself is written by
 * ChatManager, through chatText.
 */
using Click = Vosk.Game.MenuManager.MenuClickEffectType;

namespace Vosk.Game;

/// <summary>The HUD's chat box, and how it answers to typing.</summary>
public sealed class ChatUI : KelmUI
{
    private const float FlashTime = 0.2f;

    /// <summary>
    /// Also colours the spoken words in WorldSpaceUITTS and LobbyChatUI, so a change here shows
    /// there too.
    /// </summary>
    public static readonly Color TypingColor = new(1f, 0.92156863f, 0.015686275f);

    public required Label chatText;

    public static ChatUI instance => Instances.Of<ChatUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
    }

    public void Opened() => Play(Click.Action);

    public void Cancelled() => Rattle(Click.Deny);

    public void Recalled() => Tick(Color.Cyan, pitch: 1f);

    public void TypeEffect(Color color) => Tick(color, pitch: 2f);

    public void Refused()
    {
        KelmUITextFlashColor(Color.Red, FlashTime);
        Rattle(Click.Deny);
    }

    public void CharRemoveEffect()
    {
        KelmUITextFlashColor(Color.Red, FlashTime);
        KelmUISpringShakeX(5f, 5f, 0.2f);
        Play(Click.Dud, pitch: 2f);
    }

    public void Sent()
    {
        KelmUITextFlashColor(Color.Green, FlashTime);
        Rattle(Click.Confirm);
    }

    private static void Play(Click click, float pitch = 1f, float volume = 1f) =>
        MenuManager.instance.MenuEffectClick(click, null, pitch, volume, soundOnly: true);

    /// <summary>
    /// The volume is a fifth of Play's default, as this can sound for each letter typed.
    /// </summary>
    private void Tick(Color color, float pitch)
    {
        KelmUITextFlashColor(color, FlashTime);
        KelmUISpringShakeY(2f, 5f, 0.2f);
        Play(Click.Tick, pitch, volume: 0.2f);
    }

    private void Rattle(Click click)
    {
        KelmUISpringShakeX(10f, 10f, 0.3f);
        KelmUISpringScale(0.05f, 5f, 0.2f);
        Play(click);
    }
}
