/*
 * Renews short weight and drag overrides on the held target in each physics step. The first half
 * of OnStep runs on every peer and deals with a held player avatar; the rest is for the master or
 * a single player and deals with the held body.
 */
namespace Vosk.Game;

/// <summary>Makes what it holds light, and lets a player it holds drift down slowly.</summary>
public sealed class ItemDroneFeather : ItemDroneEffect
{
    /// <summary>
    /// Charge per second: a step of 0.02 seconds takes 0.04.
    /// </summary>
    private const float PlayerDrain = 2f;

    public ItemBattery itemBattery = null!;

    protected override void OnStart()
    {
        base.OnStart();
        itemBattery = Get<ItemBattery>();
    }

    public void BatteryDrain(float amount) => DrainOwnBattery(amount, Time.Step);

    protected override void OnStep()
    {
        if (itemEquippable.isEquipped)
        {
            return;
        }

        if (IsOn && IsLatched && itemDrone.playerAvatarTarget != null)
        {
            DrainForPlayer(PlayerDrain, Time.Step);
            // The feather timer belongs to the local player's controller, so only the held
            // player's own peer sets it.
            if (itemDrone.targetIsLocalPlayer)
            {
                PlayerController.instance.featherTimer = Hold;
            }
        }

        if (KelmFunc.IsNotMasterClient() || !IsOn)
        {
            return;
        }

        Hover();
        if (!IsLatched || Target == null)
        {
            return;
        }

        // A tumbling player is a body too, but gets half the mass of a thing and has his custom
        // gravity switched off.
        if (Target.TryGet<PlayerTumble>(out var tumble))
        {
            tumble.DisableCustomGravity(Hold);
            Target.OverrideMass(0.5f, Hold);
            BatteryDrain(PlayerDrain);
            if (tumble.playerAvatar.isLocal)
            {
                PlayerController.instance.featherTimer = Hold;
            }
        }
        else
        {
            Target.OverrideMass(1f, Hold);
            Target.OverrideDrag(1f, Hold);
            Target.OverrideAngularDrag(5f, Hold);
        }
    }
}
