/*
 * Shows the haul and the goal while a point is active in a level, and shakes and flashes the text
 * when the haul changes.
 */
namespace Vosk.Game;

/// <summary>The haul against the goal of the active extraction point.</summary>
public sealed class HaulUI : KelmUI
{
    private const string Dollar = "<color=#558B2F>$</color>";
    private const string Slash = "<color=#616161> <size=45>/</size> </color>";

    public required Label Text;

    private readonly DollarText haul = new();
    private readonly DollarText goal = new();
    private int prevHaulValue;

    public static HaulUI instance => Instances.Of<HaulUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!KelmFunc.RunIsLevel())
        {
            // Outside a level the label holds the run's money but is hidden from here;
            // prevHaulValue is left alone.
            Text.Text = haul.Of(KelmFunc.StatGetRunCurrency());
            Hide();
            return;
        }

        var round = RoundDirector.instance;
        if (!round.extractionPointActive)
        {
            // Goes on without returning, so the text and prevHaulValue keep up while hidden.
            Hide();
        }

        // A haul below 0 is shown as 0.
        var currentHaulValue = Math.Max(round.currentHaul, 0);
        Text.Write(
            $"<size=30>{Dollar}{haul.Of(currentHaulValue)}{Slash}{Dollar}<u>{goal.Of(round.extractionHaulGoal)}"
        );
        if (currentHaulValue != prevHaulValue)
        {
            KelmUISpringShakeY(10f, 10f, 0.3f);
            KelmUISpringScale(0.05f, 5f, 0.2f);
            // From 500 to 300 flashes red, from 300 to 500 green.
            KelmUITextFlashColor(currentHaulValue > prevHaulValue ? Color.Green : Color.Red, 0.2f);
            prevHaulValue = currentHaulValue;
        }
    }
}
