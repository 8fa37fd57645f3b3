/*
 * Renews a charging request for each listed battery every frame on the master; the request lapses
 * after 0.1 seconds, so charging ends by itself.
 */
namespace Vosk.Game;

/// <summary>Charges the batteries of the items inside its sphere.</summary>
public sealed class ItemOrbBattery : ItemOrbEffect, ITargetingCondition
{
    public bool CustomTargetingCondition(Node target) => KelmFunc.BatteryChargeCondition(target.Get<ItemBattery>());

    protected override void OnFrame()
    {
        if (!itemOrb.itemActive || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        foreach (var body in Bodies())
        {
            if (body.TryGet<ItemBattery>(out var battery))
            {
                // The orb's node identifies the charger, so repeats do not raise the rate.
                battery.ChargeBattery(Node, KelmFunc.BatteryGetChargeRate(3));
            }
        }
    }
}
