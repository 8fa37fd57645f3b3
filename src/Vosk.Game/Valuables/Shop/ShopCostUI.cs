/*
 * Shows the shop's total as a negative amount, or a green payout from animatedValue while the show
 * timer runs in a level. OnFrame chooses by where the run is, and ShowCost handles the shop.
 */
namespace Vosk.Game;

/// <summary>What the shopping list costs; in a level, the payout as it is counted up.</summary>
public sealed class ShopCostUI : KelmUI
{
    public required Label Text;
    public int animatedValue;

    private readonly DollarText cost = new();
    private Color originalColor;
    private int prevValue;

    public static ShopCostUI instance => Instances.Of<ShopCostUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
        // Kept because the payout tints the label green, and ShowCost needs the first colour to
        // put back.
        originalColor = Text.Color;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (KelmFunc.RunIsShop())
        {
            ShowCost(KelmFunc.ShopGetTotalCost());
        }
        else
        {
            Hide();
        }

        if (showTimer > 0f && KelmFunc.RunIsLevel())
        {
            Text.Write($"+${animatedValue}K");
            Tint(Text, Color.Green);
        }
    }

    private void ShowCost(int currentValue)
    {
        if (currentValue < 1)
        {
            Hide();
        }
        else
        {
            Text.Write($"-${cost.Of(currentValue)}K");
            Text.Color = originalColor;
        }

        // This stands outside the empty case, so a list going from 5 to 0 still jolts white as it
        // hides. A rise jolts red.
        if (currentValue != prevValue)
        {
            Jolt(currentValue > prevValue ? Color.Red : Color.White, pulse: 0.4f);
            prevValue = currentValue;
        }
    }
}
