/*
 * Keeps the run's currency on screen, rewriting it each frame while the inherited show timer is
 * above zero. OnFrame also compares the amount with the last one it saw and jolts the display on a
 * change.
 */
namespace Vosk.Game;

/// <summary>The run's money. In a level it only shows around a payout.</summary>
public sealed class CurrencyUI : KelmUI
{
    public required Label Text;

    private readonly DollarText money = new();
    private int prevHaulValue;

    public static CurrencyUI instance => Instances.Of<CurrencyUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (KelmFunc.RunIsLevel() || KelmFunc.RunIsTutorial())
        {
            Hide();
        }

        if (showTimer <= 0f)
        {
            return;
        }

        var currentHaulValue = KelmFunc.StatGetRunCurrency();
        if (currentHaulValue != prevHaulValue)
        {
            // A drop from 10 to 7 jolts red and a rise jolts green. prevHaulValue starts at 0, so
            // the first positive amount seen also jolts green.
            Jolt(currentHaulValue < prevHaulValue ? Color.Red : Color.Green, pulse: 0.4f);
            prevHaulValue = currentHaulValue;
        }

        FetchCurrency();
    }

    public void FetchCurrency() => Text.Write($"${money.Of(KelmFunc.StatGetRunCurrency())}K");
}
