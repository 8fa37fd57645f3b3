/*
 * Samples the held item's battery in Fetch, which also restarts a one second timer, and picks the
 * matching atlas frame in Draw. OnFrame runs both and hides the gauge once the timer is spent, or
 * at once in the shop. The last sampled bars stay in batteryState between samples.
 */
namespace Vosk.Game;

/// <summary>The HUD's gauge for the battery of what the local player holds.</summary>
public sealed class BatteryUI : KelmUI
{
    private const float BlinkSpeed = 1.8f;

    private static readonly Color Amber = new(1f, 0.7f, 0f);

    public required Picture batteryImage;

    private int batteryState = BatteryGauge.FullBars;
    private float redBlinkTimer;
    private float batteryShowTimer;

    public static BatteryUI instance => Instances.Of<BatteryUI>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        base.OnStart();
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (KelmFunc.RunIsShop())
        {
            Hide();
            return;
        }

        Fetch();
        Draw();
        if (!Countdown.Run(ref batteryShowTimer))
        {
            Hide();
            return;
        }

        // Letting go ends the timer early, so the gauge goes on the next frame instead of
        // lingering for the rest of its second.
        if (!KelmFunc.PhysGrabberLocalIsGrabbing())
        {
            batteryShowTimer = 0f;
        }

        ItemInfoUI.instance.KelmUIScoot(new Vector2(0f, 20f));
    }

    private void Fetch()
    {
        if (!KelmFunc.FPSImpulse5() || KelmFunc.LocalHeld<ItemBattery>() is not { } battery)
        {
            return;
        }

        // The toggle is looked up only for items that set the flag, so others need none.
        if (!battery.onlyShowWhenItemToggleIsOn || battery.Get<ItemToggle>().toggleState)
        {
            batteryState = battery.batteryLifeInt;
            batteryImage.Color = batteryState > 0 ? Amber : Color.Red;
            batteryShowTimer = 1f;
        }
    }

    private void Draw()
    {
        if (!KelmFunc.FPSImpulse15() || !KelmFunc.LevelGenDone())
        {
            return;
        }

        batteryImage.Uv = BatteryGauge.HudFrame(batteryState);
        if (BatteryGauge.NeedsCharging(batteryState))
        {
            batteryImage.Color = BatteryGauge.Blink(ref redBlinkTimer, BlinkSpeed * Time.Delta, Amber);
        }
    }
}
