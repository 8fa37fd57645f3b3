/*
 * Shows one focus message at a time. MissionText writes the line and starts messageTimer; OnFrame
 * counts it down and, once it has run out, forgets the line and repeats Hide every frame.
 */
namespace Vosk.Game;

/// <summary>The focus line, which tells the player what to do next.</summary>
public sealed class MissionUI : KelmUI
{
    /// <summary>
    /// No line can equal this, as each gets a prefix, so the next message always counts as new.
    /// </summary>
    private const string NoMessage = "prev";

    public Label Text = null!;

    private string messagePrev = NoMessage;
    private float messageTimer;

    public static MissionUI instance => Instances.Of<MissionUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
        Text = Get<Label>();
        Text.Text = "";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Countdown.Run(ref messageTimer))
        {
            messagePrev = NoMessage;
            Hide();
        }
    }

    /// <summary>A line that is still running can't be replaced.</summary>
    public void MissionText(string message, Color colorMain, Color colorFlash, float time = 3f)
    {
        if (messageTimer > 0f)
        {
            return;
        }

        messageTimer = time;
        var line = "<b>FOCUS > </b>" + message;
        // The timer is already renewed here, so an equal line stays up without another jolt.
        if (line == messagePrev)
        {
            return;
        }

        Tint(Text, colorMain);
        Text.Text = messagePrev = line;
        Jolt(colorFlash, pulse: 0.4f);
    }
}
