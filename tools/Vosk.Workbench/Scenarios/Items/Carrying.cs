namespace Vosk.Workbench;

/// <summary>
/// A player buys at the shop's till, fills the three slots in the truck, runs a torch's battery down, takes all nine
/// upgrades, and finds the slots, the charge and the upgrades again in the next level.
/// </summary>
public sealed class Carrying : Scenario
{
    private const int Money = 80;

    private static readonly KeyCode[] SlotKeys = [KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3];

    private static PhysGrabber Beam => PlayerAvatar.instance.physGrabber;

    private static PlayerController Controller => PlayerController.instance;

    private static readonly (Template Upgrade, Func<float> Reading)[] Gifts =
    [
        (Upgrades.Health, () => PlayerAvatar.instance.playerHealth.maxHealth),
        (Upgrades.Energy, () => Controller.EnergyStart),
        (Upgrades.ExtraJump, () => Controller.JumpExtra),
        (Upgrades.MapPlayerCount, () => PlayerAvatar.instance.upgradeMapPlayerCount),
        (Upgrades.SprintSpeed, () => Controller.SprintSpeed),
        (Upgrades.TumbleLaunch, () => PlayerAvatar.instance.tumble.tumbleLaunch),
        (Upgrades.GrabStrength, () => Beam.grabStrength),
        (Upgrades.GrabThrow, () => Beam.throwStrength),
        (Upgrades.GrabRange, () => Beam.grabRange),
    ];

    protected override void Play(Stage stage)
    {
        var bought = Shop(stage);
        stage.FinishLevel();
        var pilot = new Pilot(stage);
        stage.Run(1f);
        stage.Expect(KelmFunc.RunIsLobby(), "the truck after the shop");

        var owned = Scene.FindAll<ItemAttributes>();
        stage.Say($"in the truck: {string.Join(", ", owned.Select(item => item.instanceName))}");
        ItemAttributes Owned(string name) => owned.Find(item => item.itemAssetName == name)!;
        var torch = Owned(Torch.AssetName).Get<ItemBattery>();
        Fetch(stage, pilot, torch.Get<PhysGrabObject>());
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => torch.batteryLifeInt <= 3, "the torch to run down", seconds: 10f);
        stage.Tap(KeyCode.E);
        stage.Shot("torch-run-down");
        var charge = torch.batteryLifeInt;
        Store(stage, 0, torch.Get<PhysGrabObject>());
        for (var slot = 1; slot < SlotKeys.Length; slot++)
        {
            var thing = Owned(bought[slot - 1]).Get<PhysGrabObject>();
            Fetch(stage, pilot, thing);
            Store(stage, slot, thing);
        }

        stage.Shot("three-slots");
        var gained = Gifts.Select(gift => TakeUpgrade(stage, pilot, gift.Upgrade, gift.Reading)).ToArray();

        stage.FinishLevel();
        stage.Say($"on to {RunManager.instance.levelCurrent.NarrativeName}");
        stage.WaitUntil(() => Inventory.instance.InventorySpotsOccupied() == 3, "the three slots filled again");
        stage.Run(0.5f);
        stage.Shot("next-level-slots");
        var names = Inventory.instance.inventorySpots.Select(spot => spot!.CurrentItem!.Node.Name);
        stage.Say($"the slots hold again: {string.Join(", ", names)}");
        var again = Inventory.instance.GetBatteryStateFromInventorySpot(0);
        stage.Say($"the torch kept {again} of its bars, having {charge}");
        stage.Expect(again == charge, "the torch to keep its charge");
        for (var index = 0; index < Gifts.Length; index++)
        {
            var (upgrade, reading) = Gifts[index];
            stage.Expect(reading() == gained[index], $"{upgrade.Name} to last: {reading()} after {gained[index]}");
        }

        stage.Tap(KeyCode.Digit1);
        stage.WaitUntil(() => pilot.Beam.grabbed, "the torch in hand");
        stage.Run(0.5f);
        stage.Shot("torch-drawn");
    }

    /// <summary>Pays for the cheapest thing on the shelves at the till; the torch and a health pack are a developer's gift.</summary>
    private static string[] Shop(Stage stage)
    {
        stage.BeginLevel(Levels.Shop, prepare: () => KelmFunc.StatSetRunCurrency(Money));
        var pilot = new Pilot(stage);
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen, "the truck's door to open");
        var wanted = Scene
            .FindAll<ItemAttributes>()
            .FindAll(item =>
                item.shopItem && item.itemEquippable != null && item.itemType != KelmFunc.itemType.healthPack
            )
            .MinBy(item => item.value)!;
        Shopping.Buy(stage, pilot, wanted);
        stage.Say($"bought {wanted.itemName} for ${wanted.value}K");
        string[] gifts = [Torch.AssetName, "Item Health Pack Small"];
        Array.ForEach(gifts, StatsManager.instance.ItemPurchase);
        return [wanted.item.itemAssetName, gifts[1]];
    }

    private static Vector3 Ahead(Pilot pilot) => pilot.Feet + pilot.Controller.Node.Forward * 0.9f + Vector3.Up * 0.4f;

    private static void Fetch(Stage stage, Pilot pilot, PhysGrabObject thing)
    {
        pilot.Travel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.4f);
        pilot.Grab(thing);
        stage.Run(0.3f);
    }

    private static void Store(Stage stage, int slot, PhysGrabObject thing)
    {
        stage.Tap(SlotKeys[slot]);
        stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(slot), $"slot {slot + 1} to take {thing.Node.Name}");
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Run(0.3f);
    }

    private static float TakeUpgrade(Stage stage, Pilot pilot, Template template, Func<float> reading)
    {
        var before = reading();
        var upgrade = stage.Put(template, Ahead(pilot)).Get<PhysGrabObject>();
        stage.Run(0.4f);
        pilot.Grab(upgrade);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => !upgrade.Node.IsLive, $"the {template.Name} to be used up");
        stage.Run(0.2f);
        var after = reading();
        stage.Say($"{template.Name}: {before} -> {after}");
        stage.Expect(after > before, $"the {template.Name} to take effect");
        return after;
    }
}
