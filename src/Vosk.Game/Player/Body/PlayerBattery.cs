/*
 * Feeds energy to the carrier while other players hold the battery. The master compares its holder
 * list with what it last announced and tells every peer when charging starts or ends. While that
 * flag is set, each peer runs its own timer and plays the sound at each tick, but the energy is
 * added on the carrier's machine alone, by the holder count known there.
 */
namespace Vosk.Game;

/// <summary>A handle on an avatar's body. Those who hold it top up its carrier's energy.</summary>
public sealed class PlayerBattery : Script
{
    public required PlayerAvatar playerAvatar;
    public required Node batteryPlacement;
    public required Sound batteryChargeSound;
    /// <summary>
    /// Seconds between two ticks, so a higher value charges more slowly.
    /// </summary>
    public float chargeRate = 0.5f;

    private StaticGrabObject staticGrabObject = null!;
    private bool isLocal;
    private bool masterCharging;
    private bool chargeBattery;
    private float chargeTimer;
    private int amountPlayersGrabbing;

    private int Holders => staticGrabObject.playerGrabbing.Count;

    protected override void OnCreate() => staticGrabObject = Get<StaticGrabObject>();

    protected override void OnFrame()
    {
        if (!isLocal && playerAvatar.isLocal)
        {
            HideFromCarrier();
        }

        Node.Follow(batteryPlacement);
        // masterCharging is the last state announced, so a call goes out when the answer flips and
        // not every frame.
        if (KelmFunc.IsMasterClient() && masterCharging != (Holders > 0))
        {
            masterCharging = !masterCharging;
            Network.Call(To.All, masterCharging ? BatteryChargeStart : BatteryChargeEnd);
        }

        if (chargeBattery)
        {
            Charge();
        }
    }

    private void HideFromCarrier()
    {
        isLocal = true;
        FindAll<Collider>().ForEach(collider => collider.Enabled = false);
        FindAll<Renderer>().ForEach(renderer => renderer.Enabled = false);
    }

    private void Charge()
    {
        if (chargeTimer < chargeRate)
        {
            chargeTimer += Time.Delta;
            return;
        }

        chargeTimer = 0f;
        batteryChargeSound.Play(Node.Position);
        // The count is refreshed before the energy is added, so a carrier on the master gains by
        // the current number; a guest uses the old one until the call arrives.
        if (KelmFunc.IsMasterClient() && amountPlayersGrabbing != Holders)
        {
            amountPlayersGrabbing = Holders;
            Network.Call(To.Others, UpdateAmountPlayersGrabbing, Holders);
        }

        if (isLocal)
        {
            PlayerController.instance.EnergyCurrent += amountPlayersGrabbing;
        }
    }

    [Remote(From.Master)]
    private void BatteryChargeStart() => chargeBattery = true;

    [Remote(From.Master)]
    private void BatteryChargeEnd() => chargeBattery = false;

    [Remote(From.Master)]
    private void UpdateAmountPlayersGrabbing(int amount) => amountPlayersGrabbing = amount;
}
