/*
 * Shows a message for as long as callers keep asking for it. Each BigMessage call refills a 0.2 s
 * timer, and OnFrame hides the element once that runs out. The text last applied is remembered, so
 * repeated calls only extend the time.
 */
namespace Vosk.Game;

/// <summary>The large message with an emoji in the middle of the screen.</summary>
public sealed class BigMessageUI : KelmUI
{
    private const string NoMessage = "prev";
    private const float MessageHold = 0.2f;

    public Label Text = null!;

    private Node bigMessageEmojiObject = null!;
    private Label emojiText = null!;
    private string bigMessagePrev = NoMessage;
    private float bigMessageTimer;

    public static BigMessageUI instance => Instances.Of<BigMessageUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
        Text = Get<Label>();
        bigMessageEmojiObject = Node.FindChild("Big Message Emoji");
        emojiText = bigMessageEmojiObject.Get<Label>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bigMessageEmojiObject.Active = Text.Enabled;
        if (!Countdown.Run(ref bigMessageTimer))
        {
            // Forgetting the text lets the same message be set up and jolted again when it returns
            // after a gap.
            bigMessagePrev = NoMessage;
            Hide();
        }
    }

    /// <summary>Repeat it every frame for as long as the message must stay.</summary>
    public void BigMessage(string message, string emoji, float size, Color colorMain, Color colorFlash)
    {
        bigMessageTimer = MessageHold;
        // Only the text is compared: a new emoji, size or colour with the same message is not
        // applied while it is held.
        if (message == bigMessagePrev)
        {
            return;
        }

        Text.Size = size;
        Tint(Text, colorMain);
        Text.Text = bigMessagePrev = message;
        emojiText.Text = KelmFunc.EmojiText(emoji);
        Jolt(colorFlash, pulse: 0.4f);
    }
}
