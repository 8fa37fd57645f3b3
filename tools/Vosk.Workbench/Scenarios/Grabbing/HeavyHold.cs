namespace Vosk.Workbench;

/// <summary>
/// A lone player takes a vase from the floor and raises it, then does the same with the spinet, which one beam
/// cannot lift: the vase rises to the end of the beam, which runs nearly straight, while the spinet stays down and
/// the beam bows from the aim down to it. Then, with three things in the slots, the vase is held low in view, and its
/// value reads clear of the slots.
/// </summary>
public sealed class HeavyHold : Scenario
{
    private static readonly KeyCode[] SlotKeys = [KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3];

    private static readonly Vector3 VasePlace = new(-1.4f, 0f, 1.8f);
    private static readonly Vector3 SpinetPlace = new(1.6f, 0f, 2.4f);

    protected override void Play(Stage stage)
    {
        stage.BeginLevel();
        var pilot = new Pilot(stage);
        pilot.Avatar.Spawn(Vector3.Zero, Quaternion.Identity);
        FillSlots(stage, pilot);
        var vase = PackingRoom.Put(AuctionValuables.Vase, VasePlace);
        var spinet = PackingRoom.Put(AuctionValuables.Spinet, SpinetPlace);
        stage.WaitUntil(() => vase.spawned && spinet.spawned, "the vase and the spinet to arrive");
        stage.Run(2f);

        var light = Raise(stage, pilot, vase, "vase");
        stage.Expect(light.Lift > 0.5f, $"one beam to lift the vase, not only {light.Lift:0.00} m");
        stage.Expect(light.Bow < 0.15f, $"the beam to run straight to a vase it carries, not bow {light.Bow:0.00} m");
        pilot.LowerTo(VasePlace + Vector3.Up * 0.2f);

        var heavy = Raise(stage, pilot, spinet, "spinet");
        stage.Expect(heavy.Lift < 0.1f, $"the spinet to be too heavy for one beam, yet it rose {heavy.Lift:0.00} m");
        stage.Expect(heavy.Bow > 0.3f, $"the beam to bow down to a spinet it can't lift, not {heavy.Bow:0.00} m");

        // Close by, the spinet lies at the foot of the view, where the slots are.
        pilot.WalkTo(pilot.Feet + (spinet.centerPoint - pilot.Feet).Flat.Normalized * 0.8f, 0.2f);
        pilot.LookAt(pilot.Eye + (spinet.centerPoint - pilot.Eye).Flat.Normalized * 2f);
        stage.Run(1f);
        ExpectValueClearOfSlots(stage, "spinet-held-low");

        // Too heavy to lift, it still turns where it stands while the turn button is held.
        var facing = spinet.Node.Forward.Flat;
        float Turned() => Vector3.Angle(facing, spinet.Node.Forward.Flat);
        var seconds = 0;
        for (; seconds < 4 && Turned() < 80f; seconds++)
        {
            pilot.Turn(new Vector2(1500f, 0f), 1f);
        }

        var turned = Turned();
        stage.Say($"the spinet turned {turned:0} degrees on the floor in {seconds} s of turning");
        stage.Shot("spinet-turned");
        stage.Expect(turned > 20f, $"the turn button to turn the spinet on the floor, not only {turned:0} degrees");
        pilot.Release();
    }

    /// <summary>
    /// Takes a thing, aims a little above the horizon and holds still, and answers how far it rose and how far the
    /// middle of the beam strays from the straight line between its ends.
    /// </summary>
    private static (float Lift, float Bow) Raise(Stage stage, Pilot pilot, PhysGrabObject thing, string name)
    {
        var resting = thing.centerPoint.Y;
        pilot.Grab(thing);
        pilot.CarryingTurnSpeed = 40f;
        var aim = pilot.Eye + (thing.centerPoint - pilot.Eye).Flat.Normalized * 2f + Vector3.Up * 0.2f;
        pilot.LookAt(aim);
        stage.Run(1.5f);
        var line = pilot.Beam.physGrabBeam.Get<LineRenderer>().Points;
        var (start, end) = (line[0], line[^1]);
        var bow = Distance(line[line.Length / 2], start, end);
        var lift = thing.centerPoint.Y - resting;
        stage.Say($"the {name} ({thing.massOriginal:0.0} kg) rose {lift:0.00} m and the beam bows {bow:0.00} m");
        stage.Shot($"{name}-held");
        return (lift, bow);
    }

    private static float Distance(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = (to - from).Normalized;
        var offset = point - from;
        return (offset - along * Vector3.Dot(offset, along)).Length();
    }

    private static void FillSlots(Stage stage, Pilot pilot)
    {
        Template[] things = [HealthPacks.Small, Grenades.Stun, Upgrades.GrabRange];
        for (var slot = 0; slot < things.Length; slot++)
        {
            var place = pilot.Feet + pilot.Controller.Node.Forward * 1.4f + Vector3.Up * 0.05f;
            var thing = stage.Put(things[slot], place).Get<PhysGrabObject>();
            stage.Run(0.5f);
            pilot.Grab(thing);
            stage.Tap(SlotKeys[slot]);
            var index = slot;
            stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(index), $"slot {index + 1} to take the item");
            stage.Hands.Release(KeyCode.MouseLeft);
            stage.Run(0.3f);
        }
    }

    private static void ExpectValueClearOfSlots(Stage stage, string shot)
    {
        var slots = Inventory.instance.inventorySpots.Select(spot => HudLayout.Box(spot!.Node)).ToArray();
        var read = HudLayout.Box(WorldSpaceUIValue.instance.text);
        stage.Say(
            $"the value tag lies from {read.Min:0} to {read.Max:0}, the slots from {slots[0].Min:0} to {slots[^1].Max:0}"
        );
        stage.Shot(shot);
        stage.Expect(slots.All(slot => !slot.Overlaps(read)), "the value tag to read clear of the slots");
    }
}
