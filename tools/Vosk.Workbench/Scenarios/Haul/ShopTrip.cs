namespace Vosk.Workbench;

/// <summary>
/// A lone player's shop: buys a power crystal, is refused something too dear, is punished for slipping that onto the
/// pad behind the till's back, drives on, and charges a flat torch at the truck's station with the crystal.
/// </summary>
public sealed class ShopTrip : Scenario
{
    private const int Money = 6;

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

    /// <summary>Sets a thing on the till's pad and presses the till's button.</summary>
    private static void Checkout(Stage stage, Pilot pilot, ItemAttributes goods)
    {
        SetOnPad(stage, pilot, goods);
        stage.WaitUntil(() => ShopManager.instance.shoppingList.Contains(goods), $"the {goods.itemName} on the list");
        Shopping.PressTill(pilot);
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
        Shopping.Take(pilot, dear);
        // Set down off the way to the till and back, where the walk from the pad would kick it about.
        pilot.CarryTo(Shopping.Till.Node.ToWorldPoint(new(1.5f, 0.6f, 3.5f)));
        pilot.Release();
        stage.WaitUntil(() => Shopping.Till.StateIs(ExtractionPoint.State.Active), "the till to open again");
        Checkout(stage, pilot, cheap!);
        Shopping.Take(pilot, dear);
        pilot.CarryTo(Shopping.Till.Node.ToWorldPoint(new(0f, 0.6f, 1.4f)));
        stage.WaitUntil(
            () => Shopping.Till.StateIs(ExtractionPoint.State.Extracting) && Shopping.Till.tubeHit,
            "the tube to come down",
            seconds: 10f
        );
        stage.Say($"the tube is down; the {dear.itemName} goes onto the pad");
        // The tube is down only for a moment.
        pilot.CarryTo(Shopping.Till.Node.ToWorldPoint(new(0f, 0.6f, 0.2f)));
        pilot.Release();
        stage.WaitUntil(() => ShopManager.instance.isThief, "the theft to be noticed", seconds: 10f);
        stage.Run(0.5f);
        stage.Shot("thief");
        stage.Expect(
            TruckScreenText.instance.currentPageIndex == (int)TruckScreenText.ShopScreenPage.Stealing,
            "the truck to have seen it"
        );
        stage.Say($"punished for the {dear.itemName}; {Scene.FindAll<ItemGrenade>().Count} grenade(s) fall");
        stage.Expect(
            KelmFunc.StatGetItemsPurchased(cheap.item.itemAssetName) == owned + 1,
            $"the {cheap.itemName} bought"
        );
        return cheap.item.itemAssetName;
    }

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

        // Then he goes over to the station: from across the hold a carry may stop short of its charge area.
        pilot.Travel(area.Position.WithY(pilot.Feet.Y), within: 1.2f);
        var before = torch.batteryLife;
        pilot.CarryTo(area.Position);
        stage.WaitUntil(() => station.isCharging, "the station to charge the torch held over it", seconds: 5f);
        stage.Shot("charging");
        stage.WaitUntil(() => torch.batteryLifeInt == BatteryGauge.FullBars, "the torch to charge", seconds: 20f);
        pilot.Release();
        stage.Say($"the torch charged from {before:0}% to {torch.batteryLife:0}%");
    }
}
