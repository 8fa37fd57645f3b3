namespace Vosk.Game;

/// <summary>Takes gravity off what lies inside its sphere and off this peer's own player there.</summary>
public sealed class ItemOrbZeroGravity : ItemOrbEffect
{
    private const float Drain = 0.5f;

    private ItemBattery itemBattery = null!;

    protected override void OnStart()
    {
        base.OnStart();
        itemBattery = Get<ItemBattery>();
    }

    public void BatteryDrain(float amount) => itemBattery.batteryLife -= amount * Time.Delta;

    protected override void OnFrame()
    {
        if (!itemOrb.itemActive)
        {
            return;
        }

        if (itemOrb.localPlayerAffected)
        {
            PlayerController.instance.antiGravityTimer = Hold;
        }

        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        // Each player inside costs alike, though only his own peer lifts him: only the master's charge counts.
        BatteryDrain(Drain * itemOrb.playersAffected);

        foreach (var body in Bodies())
        {
            body.OverrideDrag(0.5f, Hold);
            body.OverrideAngularDrag(0.5f, Hold);
            body.timerZeroGravity = Hold;
            if (!body.Has<PlayerTumble>())
            {
                BatteryDrain(Drain);
            }
        }
    }
}
