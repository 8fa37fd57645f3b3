/*
 * Follows one player from the shop through the truck into the next level and checks that what he
 * carries survives both level ends. Shop pays for the goods and returns two asset names, by which
 * Play finds the same goods again in the truck. Fetch brings a thing into the beam, and Store or
 * TakeUpgrade then needs it held there. The Gifts table drives the buying, the using and the last
 * comparison, so its order ties the readings in Play to their upgrades. The torch's charge and the
 * upgrade readings are noted before the second level end and compared after it.
 */
namespace Vosk.Workbench;

/// <summary>
/// A player buys a thing to store, a health pack and all nine upgrades at the shop's till; in the truck he fills the
/// three slots, runs a torch's battery down and takes the upgrades, and finds the slots, the charge and the upgrades
/// again in the next level.
/// </summary>
public sealed class Carrying : Scenario
{
    /// <summary>
    /// The run currency is checked against this sum less the prices, so it must match what
    /// Shopping.Enter is given.
    /// </summary>
    private const int Money = 250;

    /// <summary>
    /// The index is the zero-based slot: Play puts the torch in 0 and the two bought goods in 1 and
    /// 2.
    /// </summary>
    private static readonly KeyCode[] SlotKeys = [KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3];

    private static PhysGrabber Beam => PlayerAvatar.instance.physGrabber;

    private static PlayerController Controller => PlayerController.instance;

    /// <summary>
    /// The readings are functions, so they fetch the live value when called, before and after the
    /// level changes. Play pairs gained[index] with Gifts[index] and takes the first entry's place
    /// as the rack's.
    /// </summary>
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
        // The torch is left on until three bars or fewer remain, then switched off before the
        // charge is noted, so that a worn battery and not a fresh one is carried over.
        stage.WaitUntil(() => torch.batteryLifeInt <= 3, "the torch to run down", seconds: 10f);
        stage.Tap(KeyCode.E);
        stage.Shot("torch-run-down");
        var charge = torch.batteryLifeInt;
        Store(stage, 0, torch.Get<PhysGrabObject>());
        for (var slot = 1; slot < SlotKeys.Length; slot++)
        {
            // Slot 1 takes bought[0] and slot 2 takes bought[1], so Shop must return one name
            // fewer than there are slot keys.
            var thing = Owned(bought[slot - 1]).Get<PhysGrabObject>();
            Fetch(stage, pilot, thing);
            Store(stage, slot, thing);
        }

        stage.Shot("three-slots");
        // The rack is located before an upgrade is taken, since TakeUpgrade waits until the object
        // it uses is gone.
        var rack = owned.Find(item => item.itemAssetName == Gifts[0].Upgrade.Name)!.physGrabObject.centerPoint;
        pilot.Travel(rack.WithY(pilot.Feet.Y), within: 1.8f);
        pilot.LookAt(rack);
        stage.Run(0.3f);
        stage.Shot("bought-upgrades");
        // Select is lazy: ToArray makes him use the upgrades here, once, before the level ends.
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
        // The comparison is exact, so an upgrade that is lost or applied twice on the way fails
        // alike.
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

    /// <summary>
    /// Pays at the till for the cheapest thing to store, the cheapest health pack and one of each upgrade. The shelves
    /// offer three upgrades a visit, so the workbench stands the others on the floor before them; the torch, which the
    /// shop never sells, is a developer's gift.
    /// </summary>
    private static string[] Shop(Stage stage)
    {
        var (pilot, goods) = Shopping.Enter(stage, Money);
        // Packs and upgrades are left out because they are picked separately below; otherwise the
        // cheapest thing could be the same pack, and its price would count twice in the cost.
        var thing = goods
            .FindAll(item =>
                item.itemEquippable != null
                && item.itemType is not (KelmFunc.itemType.healthPack or KelmFunc.itemType.item_upgrade)
            )
            .MinBy(item => item.value)!;
        var pack = goods.FindAll(item => item.itemType == KelmFunc.itemType.healthPack).MinBy(item => item.value)!;
        var (shelf, floor) = (Scene.FindNamed("Upgrades"), pilot.Feet.Y + 0.05f);
        var missing = 0;
        // Only an upgrade missing from the goods reaches the right side of ?? and raises the
        // count. The first such one stands at -0.9 along the shelf, the next at -0.6, and a sixth
        // at 0.6. ToArray finishes the placing before the count is reported.
        var upgrades = Gifts
            .Select(gift =>
                goods.Find(item => item.itemAssetName == gift.Upgrade.Name)
                ?? stage
                    .Put(gift.Upgrade, shelf.ToWorldPoint(new(0.3f * missing++ - 0.9f, 0f, 0.9f)).WithY(floor))
                    .Get<ItemAttributes>()
            )
            .ToArray();
        stage.Say($"the shelves offer {Gifts.Length - missing} of the nine upgrades");
        stage.Run(0.5f);
        // Upgrades placed by the workbench must count as shop goods with a price too, or the cost
        // below would not cover them.
        stage.Expect(Array.TrueForAll(upgrades, upgrade => upgrade.shopItem && upgrade.value > 0), "upgrades for sale");

        var cost = thing.value + pack.value + upgrades.Sum(upgrade => upgrade.value);
        Shopping.Buy(stage, pilot, [thing, pack, .. upgrades]);
        stage.Say($"bought {thing.itemName}, {pack.itemName} and nine upgrades for ${cost}K");
        stage.Expect(KelmFunc.StatGetRunCurrency() == Money - cost, "the till to take the price of everything");
        foreach (var (upgrade, _) in Gifts)
        {
            stage.Expect(KelmFunc.StatGetItemsPurchased(upgrade.Name) == 1, $"one {upgrade.Name} bought");
        }

        // The torch is recorded after the till has been checked, because its price is no part of
        // the cost.
        StatsManager.instance.ItemPurchase(Torch.AssetName);
        // The order decides the slots: the thing goes to slot 1 and the pack to slot 2.
        return [thing.item.itemAssetName, pack.item.itemAssetName];
    }

    /// <summary>
    /// Aims for the thing's place at the height of his own feet, stops within 1.4 m and leaves the
    /// thing held in the beam for the caller.
    /// </summary>
    private static void Fetch(Stage stage, Pilot pilot, PhysGrabObject thing)
    {
        pilot.Travel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.4f);
        pilot.Grab(thing);
        stage.Run(0.3f);
    }

    /// <summary>
    /// Expects the thing in the beam already. The mouse button is let go only once the slot is
    /// filled, so the thing is not dropped first.
    /// </summary>
    private static void Store(Stage stage, int slot, PhysGrabObject thing)
    {
        stage.Tap(SlotKeys[slot]);
        stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(slot), $"slot {slot + 1} to take {thing.Node.Name}");
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Run(0.3f);
    }

    /// <summary>Takes the bought upgrade from the truck's shelf, switches it on and reads what it changed.</summary>
    private static float TakeUpgrade(Stage stage, Pilot pilot, Template template, Func<float> reading)
    {
        var before = reading();
        // Searches the scene afresh for the first item of that name; it must exist, as the result
        // is used unchecked.
        var upgrade = Scene
            .FindAll<ItemAttributes>()
            .Find(item => item.itemAssetName == template.Name)!
            .Get<PhysGrabObject>();
        Fetch(stage, pilot, upgrade);
        stage.Tap(KeyCode.E);
        // The object's disappearance shows that the upgrade was spent; the value is read a moment
        // later and must have risen, not merely stayed.
        stage.WaitUntil(() => !upgrade.Node.IsLive, $"the {template.Name} to be used up");
        stage.Run(0.2f);
        var after = reading();
        stage.Say($"{template.Name}: {before} -> {after}");
        stage.Expect(after > before, $"the {template.Name} to take effect");
        return after;
    }
}
