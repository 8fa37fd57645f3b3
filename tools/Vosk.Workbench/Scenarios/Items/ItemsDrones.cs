/*
 * Tries the drones and orbs one after another with the same player in the same hall. SwitchOn puts
 * an item down, arms it in the hand and lets it go; the drone checks then wait for it to latch on
 * and measure its effect on a player, a vase, a case or a battery. The steps up to the magnet orb
 * destroy what they put down, so that a drone still switched on cannot reach into the next one.
 * HealOrb runs last and switches its orb on itself, because that orb must stay in the hand.
 */
namespace Vosk.Workbench;

/// <summary>
/// Drones and orbs in the bare hall, each switched on in the hand and let go. A heal drone finds its hurt holder, heals
/// him ten at a time and, once he is whole, lets go and switches off. An indestructible drone latches on to a vase,
/// which then survives a hard drop. A zero-gravity drone holds a crate up in the air. A recharge drone tops up a flat
/// drone's battery. A magnet orb gathers loose cases round itself, and a heal orb heals whoever holds it.
/// </summary>
public sealed class ItemsDrones : Scenario
{
    /// <summary>
    /// The longest wait, in seconds, for a released drone to find its target.
    /// </summary>
    private const float Latching = 6f;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(BareLevel.Preset);
        var pilot = new Pilot(stage);
        stage.Run(0.5f);
        HealDrone(stage, pilot);
        IndestructibleDrone(stage, pilot);
        ZeroGravityDrone(stage, pilot);
        RechargeDrone(stage, pilot);
        MagnetOrb(stage, pilot);
        HealOrb(stage, pilot);
    }

    /// <summary>
    /// A point in front of his feet, slightly above the floor; it moves and turns with him, so a
    /// place needed later must be kept.
    /// </summary>
    private static Vector3 Ahead(Pilot pilot, float metres = 1.4f, float side = 0f) =>
        pilot.Feet + pilot.Controller.Node.Forward * metres + pilot.Controller.Node.Right * side + Vector3.Up * 0.1f;

    /// <summary>Picks an item up, flips its switch and lets it go where it is held.</summary>
    private static T SwitchOn<T>(Stage stage, Pilot pilot, Template template, Vector3 at)
        where T : Script
    {
        // The switch is checked while the item is still held, so a failed tap shows here and not
        // as a drone that never latches on. The item stays on after its release, and the returned
        // script must sit on the same item.
        var item = stage.Put(template, at);
        stage.Run(0.5f);
        pilot.Grab(item.Get<PhysGrabObject>());
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.Run(0.3f);
        stage.Expect(item.Get<ItemToggle>().toggleState, $"the {template.Name} to switch on");
        pilot.Release();
        return item.Get<T>();
    }

    private static void HealDrone(Stage stage, Pilot pilot)
    {
        var health = pilot.Avatar.playerHealth;
        // Gives the drone something to heal; the 45 leave room for several heals of ten.
        health.Hurt(45, savingGrace: false);
        stage.Run(0.5f);
        var drone = SwitchOn<ItemDrone>(stage, pilot, Drones.Heal, Ahead(pilot, 1.2f));
        // The magnet alone could have caught some other thing, so the target must be a player too.
        stage.WaitUntil(
            () => drone.magnetActive && drone.targetIsPlayer,
            "the heal drone to latch on to him",
            Latching
        );
        stage.Run(0.5f);
        var near =
            drone.Node.Position
            + pilot.Controller.Node.Right * 0.45f
            + pilot.Controller.Node.Forward * 0.35f
            + Vector3.Up * 0.25f;
        stage.ShotFrom("heal-drone-latched", near, drone.Node.Position);
        // Taken after the picture, when the drone may have healed him already; the next rise is
        // measured from here and must be ten exactly, so it must be caught before another follows.
        var before = health.health;
        stage.WaitUntil(() => health.health > before, "the drone to heal him", 3f);
        stage.Expect(health.health - before == 10, "ten health a time");
        stage.WaitUntil(() => health.health == health.maxHealth, "the drone to make him whole", 20f);
        // The drone's own state and its switch must both go off, without a tap from him.
        stage.WaitUntil(
            () => !drone.itemActivated && !drone.Get<ItemToggle>().toggleState,
            "the drone to let go and switch off once he is whole",
            2f
        );
        stage.Say($"healed to {health.health}; the drone's battery is at {drone.Battery!.batteryLife:0}");
        drone.Node.Destroy();
    }

    private static void IndestructibleDrone(Stage stage, Pilot pilot)
    {
        // The vase lies straight ahead and the drone 0.6 m to its side, near enough to find it
        // without lying on it.
        var vase = stage.Put(AuctionValuables.Vase, Ahead(pilot, 1.3f)).Get<ValuableObject>();
        stage.Run(1f);
        var drone = SwitchOn<ItemDrone>(stage, pilot, Drones.Indestructible, Ahead(pilot, 1.3f, side: 0.6f));
        var body = vase.Get<PhysGrabObject>();
        // Comparing the body makes sure that it is this vase the drone protects before it is
        // dropped.
        stage.WaitUntil(
            () => drone.magnetActive && drone.magnetTargetPhysGrabObject == body,
            "the drone to latch on to the vase",
            Latching
        );
        // Noted after latching and before the fall, so only damage from the carrying and the drop
        // counts against the drone.
        var worth = vase.dollarValueCurrent;
        pilot.Grab(body);
        pilot.DropFrom(2.2f, Ahead(pilot, 1.6f));
        stage.Run(2f);
        stage.Shot("indestructible-drone");
        stage.Say($"the vase was worth {worth:0} and is worth {vase.dollarValueCurrent:0} after its fall");
        stage.Expect(vase.Node.IsLive && vase.dollarValueCurrent >= worth, "the vase to come through its fall whole");
        drone.Node.Destroy();
        vase.Node.Destroy();
    }

    private static void ZeroGravityDrone(Stage stage, Pilot pilot)
    {
        var crate = stage.Put(HealthPacks.Large, Ahead(pilot, 1.3f)).Get<PhysGrabObject>();
        stage.Run(1f);
        var drone = SwitchOn<ItemDrone>(stage, pilot, Drones.ZeroGravity, Ahead(pilot, 1.3f, side: 0.5f));
        stage.WaitUntil(
            () => drone.magnetActive && drone.magnetTargetPhysGrabObject == crate,
            "the drone to latch on to the case",
            Latching
        );
        pilot.Grab(crate);
        // The case is lifted a metre and then released, so that from here on the drone and not the
        // beam must keep it up.
        pilot.CarryTo(crate.centerPoint + Vector3.Up * 1f, carefully: true);
        pilot.Release();
        var height = crate.centerPoint.Y;
        stage.Run(2f);
        stage.ShotFrom("zero-gravity-drone", crate.centerPoint + new Vector3(0.9f, 0.3f, -0.9f), crate.centerPoint);
        stage.Say($"the case hangs at {crate.centerPoint.Y:0.00} m, let go at {height:0.00} m");
        // Judged two seconds after the release against a fixed 0.6 m; the height at release is
        // only reported, so some sinking is allowed.
        stage.Expect(crate.centerPoint.Y > 0.6f, "the case to hang in the air");
        drone.Node.Destroy();
        crate.Node.Destroy();
    }

    private static void RechargeDrone(Stage stage, Pilot pilot)
    {
        var flat = stage.Put(Drones.Feather, Ahead(pilot, 1.3f)).Get<ItemBattery>();
        stage.Run(0.5f);
        // Set after the item has had half a second to start up. The check below wants more than
        // 40, a gain of over ten.
        flat.batteryLife = 30f;
        stage.Run(0.5f);
        var drone = SwitchOn<ItemDrone>(stage, pilot, Drones.Battery, Ahead(pilot, 1.3f, side: 0.5f));
        // Only the latching is awaited, not what it latched on to; the rise in the flat drone's
        // charge proves the target.
        stage.WaitUntil(() => drone.magnetActive, "the recharge drone to latch on to the flat drone", Latching);
        stage.Run(3f);
        stage.Say($"the flat drone's battery is at {flat.batteryLife:0}");
        stage.Expect(flat.batteryLife > 40f, "the flat drone to be charged");
        drone.Node.Destroy();
        flat.Node.Destroy();
    }

    private static void MagnetOrb(Stage stage, Pilot pilot)
    {
        // Kept once, as the cases and the orb must share one centre even if he moves.
        var centre = Ahead(pilot, 2f);
        // The cases stand at -1, 0 and 1 m across and 0.9 m along the world's axes, so 1.35, 0.9
        // and 1.35 m from the centre: none is within the 0.7 m that counts as gathered. ToList
        // puts them down once, where a lazy query would do so at each use.
        var cases = Enumerable
            .Range(0, 3)
            .Select(index =>
                stage.Put(HealthPacks.Small, centre + new Vector3(index - 1f, 0f, 0.9f)).Get<PhysGrabObject>()
            )
            .ToList();
        stage.Run(1f);
        var orb = SwitchOn<ItemOrb>(stage, pilot, Orbs.Magnet, centre);
        int Gathered() => cases.Count(thing => Vector3.Distance(thing.centerPoint, orb.Node.Position) < 0.7f);
        // Waits for the three to gather but goes on after ten seconds regardless; two are enough
        // for the check below.
        stage.RunUntil(() => Gathered() == cases.Count, 10f);
        stage.ShotFrom("magnet-orb", orb.Node.Position + new Vector3(1.2f, 1.1f, -1.6f), orb.Node.Position);
        var gathered = Gathered();
        stage.Say($"{gathered} of {cases.Count} cases gathered round the orb");
        stage.Expect(gathered >= 2, "the orb to gather the cases");
        orb.Node.Destroy();
        cases.ForEach(thing => thing.Node.Destroy());
    }

    private static void HealOrb(Stage stage, Pilot pilot)
    {
        var health = pilot.Avatar.playerHealth;
        // HealDrone left him whole, so without this wound the orb would have nothing to heal.
        health.Hurt(30, savingGrace: false);
        stage.Run(0.5f);
        var before = health.health;
        var orb = stage.Put(Orbs.Heal, Ahead(pilot, 1.2f));
        stage.Run(0.5f);
        pilot.Grab(orb.Get<PhysGrabObject>());
        stage.Tap(KeyCode.E);
        stage.Run(0.5f);
        stage.Shot("heal-orb");
        // At least ten, not exactly ten, since the orb may have healed more than once before the
        // wait begins.
        stage.WaitUntil(() => health.health >= before + 10, "the orb to heal its holder", 4f);
        stage.Say($"the orb healed him from {before} to {health.health}");
        pilot.Release();
    }
}
