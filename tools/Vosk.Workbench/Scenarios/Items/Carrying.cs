namespace Vosk.Workbench;

/// <summary>
/// A player fills the three slots with things the run owns, runs a torch's battery down, takes all nine upgrades, and
/// finds the slots, the charge and the upgrades again in the next level.
/// </summary>
public sealed class Carrying : Scenario
{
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

    // Two levels, one of them generated in full: too long for the test run.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        Template[] owned = [Torch.Template, Grenades.Stun, HealthPacks.Medium];
        stage.BeginLevel(prepare: () => Array.ForEach(owned, thing => StatsManager.instance.ItemPurchase(thing.Name)));
        var pilot = new Pilot(stage);
        stage.Run(0.5f);

        var torch = stage.Put(Torch.Template, Ahead(pilot)).Get<ItemBattery>();
        stage.Run(0.5f);
        pilot.Grab(torch.Get<PhysGrabObject>());
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => torch.batteryLifeInt <= 3, "the torch to run down", seconds: 10f);
        stage.Tap(KeyCode.E);
        stage.Shot("torch-run-down");
        var charge = torch.batteryLifeInt;
        Store(stage, pilot, 0, torch.Get<PhysGrabObject>());
        for (var slot = 1; slot < owned.Length; slot++)
        {
            var thing = stage.Put(owned[slot], Ahead(pilot)).Get<PhysGrabObject>();
            stage.Run(0.5f);
            pilot.Grab(thing);
            Store(stage, pilot, slot, thing);
        }

        stage.Shot("three-slots");
        var gained = Gifts.Select(gift => TakeUpgrade(stage, pilot, gift.Upgrade, gift.Reading)).ToArray();

        RunManager.instance.ChangeLevel(true, false, RunManager.ChangeLevelType.RunLevel);
        stage.WaitForPlay();
        stage.WaitUntil(() => Inventory.instance.InventorySpotsOccupied() == 3, "the three slots filled again");
        stage.Run(0.5f);
        stage.Shot("next-level-slots");
        var names = Inventory.instance.inventorySpots.Select(spot => spot!.CurrentItem!.Node.Name);
        stage.Say($"in {RunManager.instance.levelCurrent.NarrativeName} the slots hold: {string.Join(", ", names)}");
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

    private static Vector3 Ahead(Pilot pilot) => pilot.Feet + pilot.Controller.Node.Forward * 1.6f + Vector3.Up * 0.05f;

    private static void Store(Stage stage, Pilot pilot, int slot, PhysGrabObject thing)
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
