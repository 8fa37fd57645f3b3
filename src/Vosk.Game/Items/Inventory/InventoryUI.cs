/*
 * Keeps the row still until the level is generated, then pins it to its anchor every frame, and
 * hides it in the shop.
 */
namespace Vosk.Game;

/// <summary>The row of slots on the HUD. The shop hides it.</summary>
public sealed class InventoryUI : KelmUI
{
    public static InventoryUI instance => Instances.Of<InventoryUI>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        base.OnStart();
        uiText = null;
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.LevelGenDone())
        {
            return;
        }

        base.OnFrame();
        // Comes after base.OnFrame, so it overrides any offset given there.
        CanvasRect.Of(Node).AnchoredPosition = Vector2.Zero;
        if (KelmFunc.RunIsShop())
        {
            Hide();
        }
    }
}
