namespace Vosk.Game;

/// <summary>A line of the HUD that shakes a new message in, and hides as soon as nobody repeats it.</summary>
public abstract class MessageLineUI : KelmUI
{
    private const float MessageHold = 0.1f;

    public Label Text = null!;

    private string? messagePrev;
    private float messageTimer;

    protected override void OnCreate()
    {
        Text = Find<Label>(includeInactive: true);
        Text.Text = "";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Countdown.Run(ref messageTimer))
        {
            messagePrev = null;
            Hide();
        }
    }

    protected void Feed(string message)
    {
        if (message != Text.Text)
        {
            KelmUIResetAllShakeEffects();
        }

        messageTimer = MessageHold;
        if (message != messagePrev)
        {
            Text.Text = messagePrev = message;
            KelmUISpringShakeY(5f, 5f, 0.3f);
            KelmUISpringScale(0.1f, 2.5f, 0.2f);
        }
    }
}
