namespace Vosk.Workbench;

/// <summary>
/// A lone player's shop: buys a power crystal, is refused something too dear, is punished for slipping that onto the
/// pad behind the till's back, runs clear of the grenades, drives on, and charges a flat torch at the truck's station
/// with the crystal.
/// </summary>
public sealed class ShopTrip : Scenario
{
    private const int Money = 6;

    /// <summary>How often he holds the dear thing out for the till before he gives up.</summary>
    private const int MostTries = 3;

    /// <summary>How long the till may take to count what lies on its pad: it looks twice a second.</summary>
    private const float ListingWait = 3f;

    /// <summary>How far the dear thing may have been kicked from where it was set aside, and still be fetched in time.
    /// </summary>
    private const float StrayedAside = 1.2f;

    /// <summary>How near the middle of the pad a slipped thing must be to stay on it when let go.</summary>
    private const float OnThePad = 0.4f;

    /// <summary>How fast he looks down to lower the slipped thing onto the pad, in degrees a second: the tube is coming.</summary>
    private const float LoweringSpeed = 60f;

    /// <summary>How far from the middle of the pad, to one side, the thief waits out the grenades.</summary>
    private const float Aside = 5f;

    /// <summary>How near a live grenade may lie before he steps away from it: its blast reaches a good metre.</summary>
    private const float BlastClearance = 3.5f;

    /// <summary>How far before the charging station he stands to hold the torch over it.</summary>
    private const float StationFront = 1.2f;

    protected override void Play(Stage stage)
    {
        var (pilot, goods) = Shopping.Enter(stage, Money, levelsCompleted: 1);
        stage.Say(
            $"${Money}K to spend on {string.Join(", ", goods.Select(item => $"{item.itemName} ${item.value}K"))}"
        );

        var crystal = goods.Find(item => item.itemType == KelmFunc.itemType.power_crystal);
        stage.Expect(crystal != null && crystal.value <= Money, "a power crystal that can be paid for");
        Checkout(stage, pilot, crystal!);
        stage.WaitUntil(() => !crystal!.Node.IsLive, "the crystal to be paid for", seconds: 15f);
        var left = Money - crystal!.value;
        stage.Expect(KelmFunc.StatGetRunCurrency() == left, $"${left}K left");
        stage.Say($"bought the power crystal, ${left}K left");

        // Some of the shelves' goods are out of a beam's sight from the floor; the first that can be taken will do.
        var dear = goods
            .Where(item => item.Node.IsLive && item.value > left)
            .OrderBy(item => item.value)
            .First(item => Shopping.TryTake(pilot, item));
        stage.WaitUntil(() => Shopping.Till.StateIs(ExtractionPoint.State.Active), "the till to open again");
        Checkout(stage, pilot, dear);
        stage.WaitUntil(
            () => Shopping.Till.StateIs(ExtractionPoint.State.Cancel),
            $"the {dear.itemName} to be refused"
        );
        stage.Shot("refused");
        stage.Expect(KelmFunc.StatGetRunCurrency() == left && dear.Node.IsLive, "nothing taken for it");
        stage.Say($"refused the {dear.itemName} at ${dear.value}K");
        var bought = Steal(stage, pilot, goods, dear, left);
        DriveOn(stage, pilot);
        Shopping.FindInTruck(stage, pilot, bought);
        Charge(stage, pilot);
    }

    /// <summary>
    /// Sets a thing on the till's pad and presses the till's button once the till's list holds that thing alone.
    /// </summary>
    private static void Checkout(Stage stage, Pilot pilot, ItemAttributes goods, bool press = true)
    {
        var list = ShopManager.instance.shoppingList;
        for (var tries = 1; ; tries++)
        {
            stage.Expect(tries <= MostTries, $"the {goods.itemName} alone on the list in {MostTries} tries");
            if (!list.Contains(goods))
            {
                SetOnPad(stage, pilot, goods);
            }

            // A thing swung in across the edge of the pad may lie on it without the till counting it: it is lifted
            // off and laid on again.
            if (!stage.RunUntil(() => list.Contains(goods), ListingWait))
            {
                stage.Say($"the till doesn't count the {goods.itemName} on its pad; off and on again");
                Shopping.Take(pilot, goods);
                pilot.CarryTo(Shopping.Till.Node.ToWorldPoint(new(0f, 0.6f, 3f)));
                stage.Run(ListingWait / 2f);
                continue;
            }

            // Whatever else was knocked onto the pad on the way is taken off, lest the till charge for it too; it
            // may drag the thing off with it, and then that is laid on again.
            foreach (var stray in list.Where(item => item != goods).ToList())
            {
                stage.Say($"a {stray.itemName} lies on the pad too; off it goes");
                if (Shopping.TryTake(pilot, stray))
                {
                    pilot.CarryTo(Shopping.Till.Node.ToWorldPoint(new(-1.5f, 0.6f, 3.5f)));
                    pilot.Release();
                }
            }

            if (stage.RunUntil(() => list.SequenceEqual([goods]), ListingWait))
            {
                break;
            }
        }

        if (press)
        {
            Shopping.PressTill(pilot);
        }
    }

    private static void SetOnPad(Stage stage, Pilot pilot, ItemAttributes goods)
    {
        if (pilot.Beam.grabbedPhysGrabObject != goods.Get<PhysGrabObject>())
        {
            Shopping.Take(pilot, goods);
        }

        Shopping.LayOnTill(pilot);
        stage.Run(0.5f);
    }

    // The till looks at the pad once, as its tube comes down; what is put there later is taken unpaid.
    private static string Steal(Stage stage, Pilot pilot, List<ItemAttributes> goods, ItemAttributes dear, int left)
    {
        var cheap = goods
            .Where(item => item.Node.IsLive && item != dear && item.value <= left)
            .MinBy(item => item.value);
        stage.Expect(cheap != null, "something cheap enough to buy");
        var owned = KelmFunc.StatGetItemsPurchased(cheap!.item.itemAssetName);
        SetAside(stage, pilot, dear);
        Checkout(stage, pilot, cheap, press: false);

        // The walk to the shelves and back may have kicked the dear thing far off, too far to fetch in time.
        if (Vector3.Distance(dear.Node.Position, AsidePlace) > StrayedAside)
        {
            stage.Say($"the {dear.itemName} was kicked off; set aside again");
            SetAside(stage, pilot, dear);
        }

        Shopping.PressTill(pilot);

        // Held out at the pad's edge the thing may swing in too soon, and the till sees it and stops: it is taken
        // back out, and the button pressed again.
        var tries = 1;
        while (!WaitAtTheEdge(stage, pilot, dear))
        {
            stage.Expect(++tries <= MostTries, $"the till not to see the {dear.itemName} in {MostTries} tries");
            stage.Say($"the till saw the {dear.itemName} come onto the pad too soon; out again");
            SetAside(stage, pilot, dear);
            Shopping.PressTill(pilot);
        }

        stage.Say($"the tube comes down; the {dear.itemName} goes onto the pad under its rim");
        SlipIn(stage, pilot, dear);
        Flee(stage, pilot);

        stage.WaitUntil(() => ShopManager.instance.isThief, "the theft to be noticed", seconds: 10f);
        stage.Shot("thief");
        stage.Say($"punished for the {dear.itemName}; {LiveGrenades().Count()} grenade(s) fly");
        KeepClear(stage, pilot);
        stage.Expect(
            TruckScreenText.instance.currentPageIndex == (int)TruckScreenText.ShopScreenPage.Stealing,
            "the truck to have seen it"
        );
        stage.Expect(
            KelmFunc.StatGetItemsPurchased(cheap.item.itemAssetName) == owned + 1,
            $"the {cheap.itemName} bought"
        );
        return cheap.item.itemAssetName;
    }

    /// <summary>
    /// Slips the dear thing, held at the pad's edge, onto the pad as the till's tube comes down, and lets it go once the
    /// till counts it and it hangs over the pad. Once the tube is down it shuts the pad off, and it is down only for a
    /// moment; as it lifts, the till throws its grenades at whoever stands before it, so the thief lets go as soon as he
    /// can.
    /// </summary>
    internal static void SlipIn(Stage stage, Pilot pilot, ItemAttributes dear)
    {
        var over = Shopping.Till.Node.ToWorldPoint(new(0f, 0.3f, 0.2f));
        var reach = (pilot.Beam.physGrabPoint.Position - pilot.Feet).Flat.Length();
        var stand = over.WithY(pilot.Feet.Y) + (pilot.Feet - over).Flat.Normalized * reach;
        // The till counts a thing as soon as it reaches in past the rim, held high; let go there, it falls outside.
        var thing = dear.Get<PhysGrabObject>();
        var counted = stage.RunUntil(
            () =>
                ShopManager.instance.shoppingList.Contains(dear) && (thing.centerPoint - over).Flat.Length() < OnThePad,
            1.8f,
            () =>
            {
                pilot.TurnToward(over);
                pilot.SteerToward(stand);
            }
        );
        stage.Expect(counted, $"the {dear.itemName} to be counted on the pad");

        // Let go on the move, it would slide on across the pad and knock what is paid for off its far side; let fall
        // from where it hangs, a rubber duck would quack as it lands and bounce back off the pad. It is lowered first.
        pilot.Halt();
        pilot.LowerTo(over.WithY(Shopping.Till.Node.Position.Y), LoweringSpeed);
    }

    /// <summary>Where the dear thing waits, off the way to the till and back.</summary>
    private static Vector3 AsidePlace => Shopping.Till.Node.ToWorldPoint(new(1.5f, 0.6f, 3.5f));

    /// <summary>Takes the dear thing off the pad and lets it lie before it, and waits for the till to open.</summary>
    internal static void SetAside(Stage stage, Pilot pilot, ItemAttributes dear)
    {
        if (pilot.Beam.grabbedPhysGrabObject != dear.Get<PhysGrabObject>())
        {
            Shopping.Take(pilot, dear);
        }

        // Set down off the way to the till and back, where the walk from the pad would kick it about, and lowered to
        // the floor: let fall, a rubber duck quacks as it lands and bounces off across the shop.
        Shopping.LayDown(pilot, AsidePlace.WithY(Shopping.Till.Node.Position.Y));
        stage.WaitUntil(() => Shopping.Till.StateIs(ExtractionPoint.State.Active), "the till to open again");
    }

    /// <summary>
    /// Holds the dear thing out at the pad's edge, inside the tube's rim, until the tube starts down; answers false
    /// if the till saw it and stopped.
    /// </summary>
    internal static bool WaitAtTheEdge(Stage stage, Pilot pilot, ItemAttributes dear)
    {
        Shopping.Take(pilot, dear);
        pilot.CarryTo(Shopping.Till.Node.ToWorldPoint(new(0f, 0.6f, 1.4f)));
        stage.WaitUntil(
            () =>
                Shopping.Till.StateIs(ExtractionPoint.State.Extracting)
                || Shopping.Till.StateIs(ExtractionPoint.State.Cancel),
            "the tube to come down",
            seconds: 10f
        );
        return Shopping.Till.StateIs(ExtractionPoint.State.Extracting);
    }

    /// <summary>
    /// Runs to one side of the till, out of the way its grenades are thrown: they fly out over the front of the pad,
    /// and a thief who stands there holding the thing out stops some with his body and has them go off at his feet.
    /// </summary>
    private static void Flee(Stage stage, Pilot pilot)
    {
        var till = Shopping.Till.Node;
        var refuge = new[] { -1f, 1f }
            .SelectMany(side => new[] { Aside, Aside - 1f }.Select(across => new Vector3(side * across, 0f, 1f)))
            .Select(till.ToWorldPoint)
            .Where(spot => NavMesh.Sample(spot, out _, radius: 0.5f))
            .MinBy(pilot.DistanceTo);
        stage.Expect(refuge != default, "a place beside the till out of the grenades' way");
        stage.Hands.Hold(KeyCode.LeftShift, true);
        pilot.TryTravel(refuge, within: 0.6f);
        stage.Hands.Release(KeyCode.LeftShift);

        // And turns to watch where they go.
        pilot.LookAt(till.ToWorldPoint(new(0f, 0.5f, 3f)));
    }

    /// <summary>Waits for the till's grenades to go off, stepping away from any that rolls near.</summary>
    private static void KeepClear(Stage stage, Pilot pilot)
    {
        var over = stage.RunUntil(
            () => !LiveGrenades().Any(),
            8f,
            () =>
            {
                var near = LiveGrenades().MinBy(grenade => pilot.DistanceTo(grenade.Node.Position));
                var away =
                    near != null && pilot.DistanceTo(near.Node.Position) < BlastClearance
                        ? pilot.Feet + (pilot.Feet - near.Node.Position).Flat.Normalized * 2f
                        : pilot.Feet;
                pilot.SteerToward(away);
            }
        );
        pilot.Halt();
        stage.Expect(over, "the grenades to go off");
        stage.Expect(
            Pilot.HasBody && pilot.Avatar.playerHealth.health > 0,
            $"the thief to come through the grenades alive, at {pilot.Feet:0.0}"
        );
        stage.Say(
            $"the grenades went off; the thief stands at {pilot.Feet:0.0} with {pilot.Avatar.playerHealth.health} health"
        );
    }

    /// <summary>The grenades whose fuses burn: they blink and tick.</summary>
    private static IEnumerable<ItemGrenade> LiveGrenades() =>
        Scene.FindAll<ItemGrenade>().Where(grenade => grenade.isActive);

    private static void DriveOn(Stage stage, Pilot pilot)
    {
        FirstHaul.GoHome(stage, pilot);
        stage.Expect(KelmFunc.RunIsLobby(), $"to be on the road, not in {RunManager.instance.levelCurrent.name}");
    }

    private static void Charge(Stage stage, Pilot pilot)
    {
        var station = ChargingStation.instance;
        stage.Expect(station != null && station.chargeInt > 0, "a charging station with the crystal's charge");
        var area = station!.Node.FindChild("Charge Area");

        // He runs the torch down on the far side of him from the station, where it can't reach the torch.
        var away = (pilot.Feet - area.Position).Flat.Normalized;
        var torch = stage.Put(Torch.Template, pilot.Eye + away * 0.8f).Get<ItemBattery>();
        stage.Run(0.5f);
        pilot.Grab(torch.Get<PhysGrabObject>());
        // A hand that has just closed on a thing takes a moment before it presses its switch.
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => torch.batteryLifeInt <= 2, "the torch to run down", seconds: 15f);
        stage.Tap(KeyCode.E);

        // Then he goes over to the station: from across the hold a carry may stop short of its charge area, and from
        // beside the station the torch is drawn against the side of its cabinet, below the area. He comes at it from
        // the front, over the top.
        var front = station.Node.ToWorldPoint(Vector3.Forward * StationFront);
        pilot.Travel(front.WithY(pilot.Feet.Y), within: 0.4f);
        var before = torch.batteryLife;
        pilot.CarryTo(area.Position);
        stage.WaitUntil(() => station.isCharging, "the station to charge the torch held over it", seconds: 5f);
        stage.Shot("charging");
        stage.WaitUntil(() => torch.batteryLifeInt == BatteryGauge.FullBars, "the torch to charge", seconds: 20f);
        pilot.Release();
        stage.Say($"the torch charged from {before:0}% to {torch.batteryLife:0}%");
    }
}
