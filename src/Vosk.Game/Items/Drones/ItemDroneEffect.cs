namespace Vosk.Game;

/// <summary>
/// What a latched drone does to its target. Each drone carries one of these; every override it sets lasts a tenth of
/// a second and is renewed while it holds, so the effect ends by itself soon after the drone lets go.
/// </summary>
public abstract class ItemDroneEffect : Script
{
    protected const float Hold = 0.1f;

    public ItemDrone itemDrone = null!;
    public PhysGrabObject myPhysGrabObject = null!;
    public ItemEquippable itemEquippable = null!;

    protected bool IsOn => itemDrone.itemActivated;

    protected bool IsLatched => itemDrone.magnetActive;

    protected PhysGrabObject? Target => itemDrone.magnetTargetPhysGrabObject;

    protected override void OnStart() =>
        (itemDrone, myPhysGrabObject, itemEquippable) = (
            Get<ItemDrone>(),
            Get<PhysGrabObject>(),
            Get<ItemEquippable>()
        );

    /// <summary>Keeps the drone itself afloat, slowed and steady.</summary>
    protected void Hover()
    {
        myPhysGrabObject.timerZeroGravity = Hold;
        myPhysGrabObject.OverrideDrag(1f, Hold);
        myPhysGrabObject.OverrideAngularDrag(10f, Hold);
    }

    /// <summary>
    /// What holding a standing player costs. The held player's own peer feels the effect, but only the master's charge
    /// counts, so the master pays for every player alike.
    /// </summary>
    protected void DrainForPlayer(float amount, float seconds)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            DrainOwnBattery(amount, seconds);
        }
    }

    /// <summary>Takes charge straight off the drone's own battery, on the peer that runs the step.</summary>
    protected void DrainOwnBattery(float amount, float seconds)
    {
        if (itemDrone.Battery is { } battery)
        {
            battery.batteryLife -= amount * seconds;
        }
    }
}
