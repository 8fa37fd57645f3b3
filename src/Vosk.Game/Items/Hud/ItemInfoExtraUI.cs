/*
 * Shows a message for as long as callers keep feeding it to ItemInfoText. An accepted call holds
 * the line for 0.2 seconds, and OnFrame counts that down, then hides the line. While it is held,
 * the name line is pushed aside.
 */
namespace Vosk.Game;

/// <summary>The coloured status line under an item's name.</summary>
public sealed class ItemInfoExtraUI : KelmUI
{
    private const float MessageHold = 0.2f;

    public Label Text = null!;

    private string? messagePrev;
    private float messageTimer;

    public static ItemInfoExtraUI instance => Instances.Of<ItemInfoExtraUI>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        Text = Find<Label>(includeInactive: true);
        Text.Text = "";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (KelmFunc.RunIsShop())
        {
            return;
        }

        Text.Size = 12f;
        if (Countdown.Run(ref messageTimer))
        {
            ItemInfoUI.instance.KelmUIScoot(new Vector2(0f, 8f));
            return;
        }

        Text.Color = Color.White;
        // Forgotten, so that the same words spring again when they next appear.
        messagePrev = null;
        Hide();
    }

    /// <summary>Repeat it every frame. A message that is still held can't be replaced.</summary>
    public void ItemInfoText(string message, Color color)
    {
        if (messageTimer > 0f)
        {
            return;
        }

        messageTimer = MessageHold;
        // A repeat only renews the hold: it brings no second spring, and its colour is not
        // applied.
        if (message != messagePrev)
        {
            Text.Text = messagePrev = message;
            Text.Color = color;
            KelmUISpringShakeY(20f, 10f, 0.3f);
            KelmUISpringScale(0.4f, 5f, 0.2f);
        }
    }
}
