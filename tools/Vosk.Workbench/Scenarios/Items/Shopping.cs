namespace Vosk.Workbench;

/// <summary>The shop's shelves are stocked; a player carries a thing to the till, pays, and finds it in the truck next level.</summary>
public sealed class Shopping : Scenario
{
    private const int Money = 60;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.Shop, prepare: () => KelmFunc.StatSetRunCurrency(Money));
        var pilot = new Pilot(stage);
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen, "the truck's door to open");
        var goods = Scene.FindAll<ItemAttributes>().FindAll(item => item.shopItem);
        stage.Say($"on sale: {string.Join(", ", goods.Select(item => item.itemName))}");
        stage.Expect(goods.Count >= 8, "the shelves to be stocked");
        LookAround(stage, pilot);

        var wanted = goods.Where(item => item.itemType == KelmFunc.itemType.grenade).MinBy(item => item.value)
            ?? goods.MinBy(item => item.value)!;
        var name = wanted.item.itemAssetName;
        Buy(stage, pilot, wanted);
        stage.Expect(KelmFunc.StatGetItemsPurchased(name) == 1, $"one {name} bought");
        stage.Expect(KelmFunc.StatGetRunCurrency() == Money - wanted.value, "the price taken from the run's money");

        stage.FinishLevel();
        stage.Run(1f);
        var owned = Scene.FindAll<ItemAttributes>().Find(item => item.itemAssetName == name);
        stage.Expect(owned != null, $"the {name} to be brought along");
        var rooms = owned!.Get<RoomVolumeCheck>();
        rooms.CheckSet();
        stage.Expect(rooms.inTruck, $"the {name} to wait in the truck");
        stage.Say($"{owned.instanceName} is in the truck");
        pilot.LookAt(owned.Get<PhysGrabObject>().centerPoint);
        stage.Run(0.3f);
        stage.Shot("bought-in-truck");
    }

    private static void LookAround(Stage stage, Pilot pilot)
    {
        stage.Shot("arrival");
        foreach (
            var (piece, back, shot) in new[] { ("Small Goods", 2.4f, "small-goods"), ("Upgrades", 2.2f, "upgrades") }
        )
        {
            var shelf = Scene.FindNamed(piece);
            pilot.Travel(shelf.ToWorldPoint(Vector3.Forward * back).WithY(pilot.Feet.Y));
            pilot.LookAt(shelf.ToWorldPoint(new(0, 0.9f, 0.3f)));
            stage.Run(0.4f);
            stage.Shot(shot);
        }

        var till = ShopManager.instance.extractionPoint;
        pilot.LookAt(till.Position + Vector3.Up * 1.2f);
        stage.Run(0.4f);
        stage.Shot("the-till");
    }

    /// <summary>Carries a thing from the shelf to the till and presses the till's button.</summary>
    internal static void Buy(Stage stage, Pilot pilot, ItemAttributes wanted)
    {
        var till = ShopManager.instance.extractionPoint.Get<ExtractionPoint>();
        var thing = wanted.Get<PhysGrabObject>();
        pilot.Travel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.6f);
        pilot.Grab(thing);
        stage.Run(0.3f);
        stage.Shot("picked");
        pilot.CarryTo(till.Node.Position + Vector3.Up * 0.6f, navigate: true);
        pilot.Release();
        stage.WaitUntil(() => ShopManager.instance.shoppingList.Contains(wanted), "the thing on the shopping list");
        stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Active), "the till to be open");
        stage.Shot("at-the-till");
        pilot.Grab(() => till.shopButton.Position);
        pilot.Release();
        stage.WaitUntil(() => !thing.Node.IsLive, "the thing to be paid for", seconds: 15f);
        stage.Run(1f);
        stage.Shot("paid");
    }
}
