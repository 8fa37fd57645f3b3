/*
 * Shows the charge of the item in one slot. While that item has a battery, the slot calls
 * BatteryFetch and BatteryShow every frame: the first copies the bars, the second keeps the gauge
 * open. OnFrame then scales the picture and chooses its frame from the copied bars. When the calls
 * stop, the gauge shrinks and switches off.
 */
namespace Vosk.Game;

/// <summary>The small gauge of a slot, which pops up while the stored item has a battery.</summary>
public sealed class InventoryBattery : Script
{
    private const float PopRate = 30f;

    public required int inventorySpot;

    private Picture batteryImage = null!;
    private int batteryState = BatteryGauge.FullBars;
    private float redBlinkTimer;
    private float batteryShowTimer;
    private Vector3 originalLocalScale;

    protected override void OnStart()
    {
        batteryImage = Get<Picture>();
        batteryImage.Enabled = false;
        // Kept before the scale is zeroed, as Pop grows back to it.
        originalLocalScale = Node.LocalScale;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.LevelGenDone())
        {
            return;
        }

        Pop();
        batteryImage.Uv = BatteryGauge.HudFrame(batteryState);
        if (BatteryGauge.NeedsCharging(batteryState))
        {
            batteryImage.Color = BatteryGauge.Blink(ref redBlinkTimer, Time.Delta, Color.White);
        }
    }

    public void BatteryFetch()
    {
        if (Inventory.instance == null || batteryImage == null)
        {
            return;
        }

        var bars = Inventory.instance.GetBatteryStateFromInventorySpot(inventorySpot);
        // With -1, no battery, the last bars stay. Bars are taken only while the blink timer
        // stands at 0, so the reset to white can't cut a blink short.
        if (bars != -1 && redBlinkTimer == 0f)
        {
            batteryState = bars;
            batteryImage.Color = Color.White;
        }
    }

    public void BatteryShow() => batteryShowTimer = 0.2f;

    private void Pop()
    {
        if (Countdown.Run(ref batteryShowTimer))
        {
            Node.LocalScale = Ease.Toward(Node.LocalScale, originalLocalScale, PopRate);
            batteryImage.Enabled = true;
        }
        else if (batteryImage.Enabled)
        {
            var scale = Ease.Toward(Node.LocalScale, Vector3.Zero, PopRate);
            // Under 0.01 the gauge counts as shut: the picture goes off and the scale snaps to
            // zero.
            batteryImage.Enabled = scale.X >= 0.01f;
            Node.LocalScale = batteryImage.Enabled ? scale : Vector3.Zero;
        }
    }
}
