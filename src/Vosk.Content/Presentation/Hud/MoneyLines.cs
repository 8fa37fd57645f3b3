namespace Vosk.Content;

/// <summary>The haul and the goal on the right; the run's money and the bill on the left.</summary>
internal static class MoneyLines
{
    // The rules name their letters' sizes, so these two lines are scaled instead.
    private const float HaulScale = 0.72f;
    private const float HaulY = -30f;

    // The goal moves up by 45 while no point is active, and eases back down only after the haul has slid in again; it
    // rests far enough below the haul that on its way it never runs into the haul's letters.
    private const float GoalDrop = 80f;

    public static void BuildHaul(Node corner)
    {
        var haul = Scaled(corner, "Haul", HudStyle.Money, HaulY);
        haul.Node.Add(new HaulUI { Text = haul, hidePosition = new Vector2(0f, 60f) });

        var goal = Scaled(corner, "Goal", HudStyle.Accent, HaulY - GoalDrop);
        goal.Node.Add(new GoalUI { Text = goal, hidePosition = new Vector2(110f, 0f) });
    }

    public static void BuildPurse(Node corner)
    {
        var away = new Vector2(-150f, 0f);
        var money = corner.Heading("", 26f, HudStyle.Money).Named("Currency").At(Anchor.Left, HudStyle.Margin, -100f);
        money.Node.Add(new CurrencyUI { Text = money, hidePosition = away });

        var cost = corner.Heading("", 19f, HudStyle.Loss).Named("Shop Cost").At(Anchor.Left, HudStyle.Margin, -126f);
        cost.Node.Add(new ShopCostUI { Text = cost, hidePosition = away });
    }

    private static Label Scaled(Node corner, string name, Color color, float y)
    {
        var label = corner.Heading("", 34f, color).Named(name).At(Anchor.Right, -HudStyle.Margin, y);
        label.Node.LocalScale = new Vector3(HaulScale);

        // Over the truck's yellow flank and lit walls the orange count sank into what was behind it.
        label.Shadow = 1f;
        return label;
    }
}
