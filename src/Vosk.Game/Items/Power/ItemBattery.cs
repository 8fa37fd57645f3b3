/*
 * Holds the charge twice: batteryLife as a fine value up to 100, and batteryLifeInt as zero to six
 * bars. Each frame the master's CountBars compares the two, and a bar gained or lost goes to all
 * peers through BatteryFullPercentChange, whose remote half sets both fields, stores the level and
 * redraws the gauge. ChargeBattery and Drain only lodge requests, which OnStep carries out on the
 * master and which lapse unless repeated.
 */
namespace Vosk.Game;

/// <summary>An item's charge. The master drains and charges it; everybody else learns of whole bars only.</summary>
public sealed partial class ItemBattery : Script
{
    public const float FullLife = 100f;

    /// <summary>
    /// Bars times this value must fall between the levels where that count is lost and where the
    /// next is gained, or bars would flicker. Three bars give 49.8, between 34 and 67.
    /// </summary>
    private const float LifePerBar = 16.6f;
    private const float RequestHold = 0.1f;

    // A bar is gained at its own entry and lost at the one before.
    private static readonly float[] BarLevels = [0f, 17f, 34f, 50f, 67f, 84f, 99f];

    public bool isUnchargable;
    public bool autoDrain = true;
    public bool onlyShowWhenItemToggleIsOn;
    public float batteryDrainRate = 1f;

    public bool batteryActive;
    public float batteryLife = FullLife;
    public int batteryLifeInt = BatteryGauge.FullBars;
    public bool isCharging;

    private readonly List<Node> chargerList = [];
    private ItemAttributes? itemAttributes;
    private ItemEquippable? itemEquippable;
    private PhysGrabObject physGrabObject = null!;
    private float chargeTimer;
    private float chargeRate;
    private float drainTimer;
    private float drainRate;
    private bool tutorialCheck;

    // A copy on the shop's shelf may share its name with an item that the run owns.
    private bool IsOnSale => itemAttributes is { shopItem: true };

    private static bool ChargingTipDue =>
        TutorialDirector.instance.TutorialSettingCheck(DataDirector.Setting.TutorialChargingStation, 1);

    protected override void OnCreate()
    {
        // The gauge's node may be switched off at this point, so the search has to include
        // inactive ones.
        itemBatteryMaterial = batteryTransform.Find<Renderer>(includeInactive: true);
        if (!TryGet(out itemAttributes))
        {
            Log.Warning($"The battery of {Node.Name} has no item attributes");
        }
    }

    protected override void OnStart()
    {
        itemEquippable = Get<ItemEquippable>();
        physGrabObject = Find<PhysGrabObject>();
        itemBatteryMaterial.Material.Color = batteryColor;
        tutorialCheck = KelmFunc.RunIsLevel() && ChargingTipDue;
    }

    protected override void OnStep()
    {
        showBattery = Countdown.Run(ref showTimer);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            StepCharge();
            StepDrain();
        }
    }

    protected override void OnFrame()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // Refilled before the bars are counted, so nothing drained from a copy on sale can
            // cost it a bar.
            if (IsOnSale)
            {
                batteryLife = FullLife;
            }

            CountBars();
            // An equipped item does not drain by itself. One without ItemEquippable counts as not
            // equipped.
            if (batteryActive && autoDrain && itemEquippable is not { isEquipped: true })
            {
                batteryLife -= batteryDrainRate * Time.Delta;
            }
        }

        UpdateGauge();
        OfferChargingTip();
    }

    /// <summary>Loads the level that the run has stored.</summary>
    public void SetBatteryLife(int _batteryLife)
    {
        if (!IsOnSale)
        {
            batteryLife = batteryLife > 0f ? _batteryLife : 0f;
            // Rounds because the stored level was cut to a whole number: four bars are 66.4, saved
            // as 66, and 66 / 16.6 = 3.98 gives four again.
            batteryLifeInt = Calc.Clamp(Calc.RoundToInt(batteryLife / LifePerBar), 0, BatteryGauge.FullBars);
        }

        batteryColor = itemAttributes?.colorPreset?.colorLight ?? batteryColor;
        BatteryFullPercentChange(batteryLifeInt, charge: false);
    }

    /// <summary>Repeat it every step. Each charger adds its amount per second once.</summary>
    public void ChargeBattery(Node chargerObject, float chargeAmount)
    {
        // Rates of different chargers add up: two that give 5 each charge 10 a second.
        if (!chargerList.Contains(chargerObject))
        {
            chargerList.Add(chargerObject);
            chargeRate += chargeAmount;
        }

        chargeTimer = RequestHold;
    }

    /// <summary>Repeat it every step. The amount is per second.</summary>
    public void Drain(float amount) => (drainRate, drainTimer) = (amount, RequestHold);

    public void RemoveFullBar(int _bars)
    {
        if (KelmFunc.RunIsShop() || batteryLifeInt == 0)
        {
            return;
        }

        // Stops at zero, so taking three bars from two leaves none. Five less two gives three bars
        // and a life of 49.8.
        batteryLifeInt = Math.Max(batteryLifeInt - _bars, 0);
        batteryLife = batteryLifeInt * LifePerBar;
        BatteryFullPercentChange(batteryLifeInt, charge: false);
    }

    public void BatteryToggle(bool toggle)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, BatteryToggleRPC, toggle);
        }
    }

    public void BatteryFullPercentChange(int bars, bool charge)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, BatteryFullPercentChangeRPC, bars, charge);
        }
    }

    [Remote(From.Master)]
    private void BatteryToggleRPC(bool toggle) => batteryActive = toggle;

    [Remote(From.Master)]
    private void BatteryChargeStartRPC(bool toggle)
    {
        isCharging = toggle;
        DrawFrame(batteryLifeInt);
    }

    [Remote(From.Master)]
    private void BatteryFullPercentChangeRPC(int bars, bool charge)
    {
        var assets = AssetManager.instance;
        // Has to come before batteryLifeInt is overwritten, as it compares the old count with the
        // new one.
        if (bars == 1 && batteryLifeInt >= 2 && batteryActive)
        {
            assets.batteryLowWarning.Play(Node.Position);
        }

        batteryLifeInt = Calc.Clamp(bars, 0, BatteryGauge.FullBars);
        // Snaps the master's fine value too: the fourth bar is gained at 67 and leaves 66.4, well
        // above the 50 at which it is lost.
        batteryLife = batteryLifeInt * LifePerBar;
        if (itemAttributes is { shopItem: false, instanceName: { } name })
        {
            KelmFunc.StatSetBattery(name, (int)batteryLife);
        }

        DrawFrame(batteryLifeInt);
        // A change while the item is idle, such as a loaded level, makes no sound.
        if (charge || batteryActive)
        {
            (charge ? assets.batteryChargeSound : assets.batteryDrainSound).Play(Node.Position);
        }
    }

    private void StepCharge()
    {
        // Charging ends at 99, not 100, because that is where the sixth bar is granted.
        if (chargeTimer > 0f && batteryLife < BarLevels[^1])
        {
            // The automatic drain in OnFrame has no lower limit, so the clamp also lifts a life
            // below zero back to zero.
            batteryLife = Calc.Clamp(batteryLife + chargeRate * Time.Step, 0f, FullLife);
            chargeTimer -= Time.Step;
            ShowCharging(true);
        }
        else if (chargeRate != 0f)
        {
            // Reached once when charging ends. Clearing the list along with the rate lets the same
            // chargers add their share again next time.
            chargeTimer = chargeRate = 0f;
            chargerList.Clear();
            ShowCharging(false);
        }
    }

    private void ShowCharging(bool charging)
    {
        // Sends only on a change, as StepCharge calls this on every charging step.
        if (charging != isCharging)
        {
            Network.Call(To.All, BatteryChargeStartRPC, charging);
        }
    }

    /// <summary>
    /// Comes on top of the automatic drain in OnFrame. A newer request replaces the rate of the one
    /// before instead of adding to it.
    /// </summary>
    private void StepDrain()
    {
        if (drainTimer > 0f && batteryLife > 0f)
        {
            batteryLife = Calc.Clamp(batteryLife - drainRate * Time.Step, 0f, FullLife);
            drainTimer -= Time.Step;
        }
        else
        {
            drainRate = drainTimer = 0f;
        }
    }

    private void CountBars()
    {
        if (batteryLifeInt < BatteryGauge.FullBars && batteryLife >= BarLevels[batteryLifeInt + 1])
        {
            BatteryFullPercentChange(batteryLifeInt + 1, charge: true);
        }

        if (batteryLifeInt > 0 && batteryLife <= BarLevels[batteryLifeInt - 1])
        {
            BatteryFullPercentChange(batteryLifeInt - 1, charge: false);
        }
    }

    private void OfferChargingTip()
    {
        // The tip setting is read again last, since another item may have shown the tip since
        // OnStart. Clearing tutorialCheck afterwards keeps this battery from offering it twice.
        if (
            tutorialCheck
            && batteryLife <= 0f
            && KelmFunc.FPSImpulse15()
            && physGrabObject.heldByLocalPlayer
            && ChargingTipDue
        )
        {
            TutorialDirector.instance.ActivateTip("Charging Station", 2f, _interrupt: false);
            tutorialCheck = false;
        }
    }
}
