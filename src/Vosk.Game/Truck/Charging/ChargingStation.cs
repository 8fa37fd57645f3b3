/*
 * Runs the charging on the master and mirrors its outcome on the other peers. OnStart turns the
 * saved and purchased counts into chargeInt and charge, then sets up the look. In OnFrame each
 * peer plays the loop and animates, after which the master scans for batteries, feeds them, drains
 * charge and compares the segments left. Changes go out through StartChargeRPC, StopChargeRPC and
 * UpdateChargeBarRPC, which set the shared fields that the animation reads.
 */
namespace Vosk.Game;

/// <summary>Recharges the batteries that are put into it, and uses up one crystal for each segment of its bar.</summary>
public sealed partial class ChargingStation : Script, IStreamed
{
    private const string CrystalName = "Item Power Crystal";
    private const int chargeSegments = 6;
    /// <summary>
    /// Charge lost per second for each battery being fed: a full station serves one battery for 20
    /// seconds, or two for 10.
    /// </summary>
    private const float chargeRate = 0.05f;
    private const float BatteryPercentPerSecond = 30f;
    private const int FullBattery = 6;
    private const float ScanInterval = 0.5f;

    public required Item item;
    public required Sound soundStart;
    public required Sound soundStop;
    public required Sound soundLoop;

    /// <summary>The energy left, from 0 to 1. It only drains on the master.</summary>
    public float charge = 1f;

    /// <summary>The segments left, which is what the next scene's station starts from.</summary>
    public int chargeInt;

    public bool isCharging;

    /// <summary>
    /// Refilled by ScanArea every half second and used in the frames between, so an entry may have
    /// become full or been destroyed meanwhile. ChargeBatteries therefore asks NeedsCharge again.
    /// </summary>
    private readonly List<ItemBattery> itemsCharging = [];
    private Node chargeArea = null!;
    private float chargeAreaCheckTimer;

    public static ChargingStation instance => Instances.Of<ChargingStation>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        chargeArea = Node.FindChild("Charge Area");
        var purchased = KelmFunc.StatGetItemsPurchased(CrystalName);
        var stats = StatsManager.instance.runStats;
        // The larger count wins, up to six: carried 2 and purchased 4 give chargeInt 4 and charge
        // 0.667, while purchased 9 gives 6. A missing stat counts as 0.
        var carried = stats.GetValueOrDefault(RunStat.ChargingStationCharge);

        // An edited save may hold a count below zero, which is as good as none.
        stats[RunStat.ChargingStationCharge] = chargeInt = Math.Clamp(Math.Max(carried, purchased), 0, chargeSegments);
        charge = chargeInt / (float)chargeSegments;

        SetUpLook(supplied: purchased >= 1);
        StartRoutine(Greet());
        // Before the first completed level there is no station, but the stat above has been
        // written by then.
        if (RunManager.instance.levelsCompleted < 1)
        {
            Node.Destroy();
        }
    }

    protected override void OnFrame()
    {
        if (KelmFunc.RunIsShop() || chargeArea == null)
        {
            return;
        }

        soundLoop.PlayLoop(isCharging, 2f, 2f);
        AnimateChargeBar();
        AnimateCrystals();
        // Runs after the animations on each peer. Without crystals it stays dark even while
        // isCharging is set.
        Glow(isCharging && crystals.Count > 0);
        if (KelmFunc.IsMasterClientOrSingleplayer() && !RunManager.instance.restarting)
        {
            // Draining comes before counting, so a segment that runs out is noticed in the same
            // frame.
            ChargeArea();
            CountSegments();
        }
    }

    public void OnStream(StateStream stream) => stream.Sync(ref isCharging);

    private static IEnumerator<Wait> Greet()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(2f);
        if (KelmFunc.RunIsLobby())
        {
            KelmFunc.UIFocusText(
                "Enjoy the ride, recharge stuff and GEAR UP!",
                Color.White,
                AssetManager.instance.colorYellow
            );
        }
    }

    private static bool NeedsCharge(ItemBattery battery) => battery != null && battery.batteryLifeInt < FullBattery;

    private void ChargeArea()
    {
        // An empty station skips the scan and the feeding, so charged is false and a running
        // charge is stopped.
        var charged = charge > 0f && ChargeBatteries();
        // Calls go out on a change of state alone. Sending them each frame would restart the start
        // or stop sound over and over.
        if (charged && !isCharging)
        {
            Network.Call(To.All, StartChargeRPC);
        }
        else if (!charged && isCharging)
        {
            Network.Call(To.All, StopChargeRPC);
        }
    }

    private bool ChargeBatteries()
    {
        chargeAreaCheckTimer += Time.Delta;
        if (chargeAreaCheckTimer > ScanInterval)
        {
            chargeAreaCheckTimer = 0f;
            ScanArea();
        }

        var charged = false;
        foreach (var battery in itemsCharging)
        {
            if (NeedsCharge(battery))
            {
                battery.ChargeBattery(Node, BatteryPercentPerSecond);
                // Each battery drains its own share. The loop doesn't stop when charge crosses
                // zero, so it may end slightly below, which CountSegments clamps.
                charge -= chargeRate * Time.Delta;
                charged = true;
            }
        }

        return charged;
    }

    private void ScanArea()
    {
        itemsCharging.Clear();
        var mask = KelmFunc.LayerMaskGetPhysGrabObject();
        // OverlapBox takes half extents, hence the halved scale.
        var inside = Physics.OverlapBox(
            chargeArea.Position,
            chargeArea.LocalScale / 2f,
            chargeArea.LocalRotation,
            mask
        );
        foreach (var collider in inside)
        {
            var battery = collider.FindAbove<ItemBattery>();
            // An item with several colliders leads to the same battery more than once. A second
            // entry would charge it, and drain the station, at double speed.
            if (NeedsCharge(battery) && !itemsCharging.Contains(battery))
            {
                itemsCharging.Add(battery);
            }
        }
    }

    private void CountSegments()
    {
        // Rounding up keeps a segment until it is wholly used: 0.84 is 5.04 segments and counts as
        // 6, 0.83 is 4.98 and counts as 5.
        var segments = Calc.Clamp(Calc.CeilToInt(charge / (1f / chargeSegments)), 0, chargeSegments);
        if (segments != chargeInt)
        {
            Network.Call(To.All, UpdateChargeBarRPC, segments);
        }
    }

    [Remote(From.Master)]
    private void StartChargeRPC()
    {
        soundStart.Play(Node.Position);
        isCharging = true;
    }

    [Remote(From.Master)]
    private void StopChargeRPC()
    {
        soundStop.Play(Node.Position);
        isCharging = false;
    }

    /// <summary>
    /// Each call takes away one crystal and one purchase, however far segmentPassed has dropped.
    /// Restarting chargeCurveTime lets the bar ease to its new length from the curve's beginning.
    /// </summary>
    [Remote(From.Master)]
    private void UpdateChargeBarRPC(int segmentPassed)
    {
        chargeInt = Calc.Clamp(segmentPassed, 0, chargeSegments);
        chargeCurveTime = 0f;
        chargeScaleTarget = chargeInt / (float)chargeSegments;
        // The master does this by itself, so the purchase goes down once and not once per peer.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // Carried charge can outlast the crystals that were bought.
            StatsManager.instance.SetItemPurchaseForAll(
                item.itemAssetName,
                StatsManager.instance.GetItemPurchased(item) - 1
            );
        }

        DestroyCrystal();
    }
}
