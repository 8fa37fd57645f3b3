namespace Vosk.Game;

/// <summary>The line that names what the local player holds or looks at. It brings the touch "use" button along.</summary>
public sealed class ItemInfoUI : MessageLineUI
{
    private const string CartName = "C.A.R.T.";
    private const float ItemSize = 15f;
    private const float EnemySize = 35f;

    private static readonly Color EnemyColor = new(1f, 0.05f, 0f);

    private Color originalColor;

    public static ItemInfoUI instance => Instances.Of<ItemInfoUI>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instances.Set(this);
        originalColor = Text.Color;
    }

    protected override void OnFrame()
    {
        UIManager.Instance.ActiveUseButton(Text.Enabled && Text.Text != CartName);
        base.OnFrame();
    }

    /// <summary>Repeat it every frame. With empty hands, only the item that is looked at is heard.</summary>
    public void ItemInfoText(ItemAttributes? itemAttributes, string message, bool enemy = false)
    {
        var lookedAt = PhysGrabber.instance.currentlyLookingAtItemAttributes;
        if (!PhysGrabber.instance.grabbed && itemAttributes != null && lookedAt != null && lookedAt != itemAttributes)
        {
            return;
        }

        Text.Color = enemy ? EnemyColor : originalColor;
        if (enemy || !KelmFunc.RunIsShop())
        {
            Text.Size = enemy ? EnemySize : ItemSize;
        }

        Feed(message);
    }
}
