/*
 * Moves charge from the drone's battery to that of the held item, on the master or in single
 * player. The targeting condition limits the drone's search to batteries that KelmFunc accepts for
 * charging, and OnFrame then charges until the item is nearly full.
 */
namespace Vosk.Game;

/// <summary>Charges the battery of the item it latches on to, from its own.</summary>
public sealed class ItemDroneBattery : ItemDroneEffect, ITargetingCondition
{
    private const float ChargeRate = 5f;

    public ItemBattery itemBattery = null!;

    protected override void OnStart()
    {
        base.OnStart();
        itemBattery = Get<ItemBattery>();
    }

    public bool CustomTargetingCondition(Node target) => KelmFunc.BatteryChargeCondition(target.Get<ItemBattery>());

    protected override void OnFrame()
    {
        if (itemEquippable.isEquipped || !IsOn || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        Hover();
        if (!IsLatched || Target == null || !Target.TryGet<ItemBattery>(out var charged))
        {
            return;
        }

        charged.ChargeBattery(Node, ChargeRate);
        itemBattery.Drain(ChargeRate);
        // An idle, self-draining battery at 99 or more is let go, which makes the drone turn
        // itself off. One still in use at 99 goes on charging.
        if (charged.batteryLife >= 99f && !charged.batteryActive && charged.autoDrain)
        {
            itemDrone.MagnetActiveToggle(false);
        }
    }
}
