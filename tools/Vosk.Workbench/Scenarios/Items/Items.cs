/*
 * Takes one player through a chain of item checks in a single level, where the later steps lean on
 * the earlier ones. Store leaves a health pack in the first slot, and Heal draws it at the end.
 * HoldOnTooLong comes just before Heal because its blast gives him the wound that Heal needs.
 * Ahead places things relative to where the player stands and faces at that moment, so the steps
 * that move him must turn him back.
 */
namespace Vosk.Workbench;

/// <summary>
/// A player stores things in the three slots, takes them out, uses an upgrade, throws each grenade, takes a blast in
/// hand, stands up again and heals.
/// </summary>
public sealed class Items : Scenario
{
    /// <summary>
    /// The index is the zero-based slot; the messages add one to it.
    /// </summary>
    private static readonly KeyCode[] SlotKeys = [KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3];

    protected override void Play(Stage stage)
    {
        stage.BeginLevel();
        var pilot = new Pilot(stage);
        stage.Run(0.5f);
        Store(stage, pilot);
        UseAnUpgrade(stage, pilot);
        ThrowAtProps(stage, pilot);
        HoldOnTooLong(stage, pilot);
        Heal(stage, pilot);
    }

    /// <summary>
    /// A point 1.6 m in front of his feet and just above the ground; a negative side lies to his
    /// left.
    /// </summary>
    private static Vector3 Ahead(Pilot pilot, float side = 0f) =>
        pilot.Feet + pilot.Controller.Node.Forward * 1.6f + pilot.Controller.Node.Right * side + Vector3.Up * 0.05f;

    private static void Store(Stage stage, Pilot pilot)
    {
        // The order fixes the slots: Heal later draws the pack from slot 0, and the stun grenade
        // is taken out of slot 1 below.
        Template[] things = [HealthPacks.Small, Grenades.Stun, Upgrades.GrabRange];
        for (var slot = 0; slot < things.Length; slot++)
        {
            // The three things are put down at -0.4, 0 and 0.4 m to the side.
            var thing = stage.Put(things[slot], Ahead(pilot, slot * 0.4f - 0.4f)).Get<PhysGrabObject>();
            stage.Run(0.5f);
            pilot.Grab(thing);
            stage.Tap(SlotKeys[slot]);
            // A for loop has one variable for all its rounds, so the lambda captures a copy that
            // stays at this slot.
            var index = slot;
            stage.WaitUntil(
                () => Inventory.instance.IsSpotOccupied(index),
                $"slot {index + 1} to take {thing.Node.Name}"
            );
            stage.Hands.Release(KeyCode.MouseLeft);
        }

        stage.Run(0.5f);
        stage.Shot("three-slots");
        stage.Expect(Inventory.instance.InventorySpotsOccupied() == 3, "three stored items");

        stage.Tap(KeyCode.Digit2);
        // An empty slot alone could mean the grenade was lost, so the beam must hold something as
        // well.
        stage.WaitUntil(() => !Inventory.instance.IsSpotOccupied(1) && pilot.Beam.grabbed, "the grenade back in hand");
        stage.Run(0.5f);
        stage.Shot("taken-out");

        // A drawn item is held as though the button were down, until it is pressed and let go.
        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Run(0.1f);
        pilot.Release();
    }

    private static void UseAnUpgrade(Stage stage, Pilot pilot)
    {
        var upgrade = stage.Put(Upgrades.Energy, Ahead(pilot)).Get<PhysGrabObject>();
        // Noted before the upgrade is switched on, as the gain is judged against it.
        var usual = PlayerController.instance.EnergyStart;
        stage.Run(0.5f);
        pilot.Grab(upgrade);
        stage.Run(0.5f);
        stage.Shot("upgrade-held");
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => !upgrade.Node.IsLive, "the upgrade to be used up");
        stage.Run(0.3f);
        stage.Shot("upgraded");
        stage.Expect(PlayerController.instance.EnergyStart > usual, "more stamina");
    }

    /// <summary>Each grenade, and what it should leave behind: a thrown prop, or a flash for the stun.</summary>
    private static readonly (Template Grenade, bool Pushes, float Fuse)[] Throws =
    [
        (Grenades.Explosive, true, 5f),
        (Grenades.Stun, false, 5f),
        (Grenades.Shockwave, true, 5f),
        (Grenades.DuctTaped, true, 5f),
        (Grenades.Human, true, 5f),
    ];

    private static void ThrowAtProps(Stage stage, Pilot pilot)
    {
        // Place and direction are taken once, since he walks off and turns in each round; going
        // back to them sets up the same throw for the next grenade.
        var home = pilot.Feet;
        var ahead = pilot.Controller.Node.Forward;
        foreach (var (template, pushes, fuse) in Throws)
        {
            pilot.WalkTo(home);
            pilot.LookAt(home + ahead * 3f);
            stage.Run(0.3f);
            // The case stands 3.1 m from him, 1.5 m beyond the grenade.
            var prop = stage.Put(HealthPacks.Large, Ahead(pilot) + ahead * 1.5f).Get<PhysGrabObject>();
            var grenade = stage.Put(template, Ahead(pilot)).Get<PhysGrabObject>();
            stage.Run(0.5f);
            // Measured after the half second in which the case settles, so that its landing does
            // not count as a push.
            var start = prop.centerPoint;
            pilot.Grab(grenade);
            stage.Tap(KeyCode.E);
            stage.Run(0.2f);
            pilot.Release();
            // He backs four metres away from the armed grenade before it goes off, then turns to
            // watch the case.
            pilot.WalkTo(pilot.Feet - ahead * 4f);
            pilot.LookAt(start);
            stage.WaitUntil(() => !grenade.Node.IsLive, $"the {template.Name} to go off", seconds: fuse);
            // For a pushing grenade this passes at once and the moved case is the proof; only the
            // stun grenade must show its flash here.
            stage.Expect(pushes || Scene.Find<StunExplosion>() != null, $"the {template.Name} to flash");
            stage.Run(0.15f);
            // Drops the first thirteen characters of the name and makes the rest fit a picture's
            // name: "Two Words" would become "two-words". A shorter name would throw.
            stage.Shot($"thrown-{template.Name[13..].ToLowerInvariant().Replace(' ', '-')}");
            // The duct-taped grenade gets four seconds instead of one before the case's shift is
            // measured.
            stage.Run(template == Grenades.DuctTaped ? 4f : 1f);
            var moved = Vector3.Distance(prop.centerPoint, start);
            stage.Say($"{template.Name} moved the case {moved:0.00} m");
            if (pushes)
            {
                stage.Expect(moved > 0.3f, $"the {template.Name} to throw the case");
            }

            // The blast may already have destroyed the case; one that is left is cleared away
            // before the next round.
            if (prop.Node.IsLive)
            {
                prop.Node.Destroy();
            }
        }
    }

    private static void Heal(Stage stage, Pilot pilot)
    {
        var health = pilot.Avatar.playerHealth;
        var hurt = health.health;
        stage.Tap(KeyCode.Digit1);
        stage.WaitUntil(() => !Inventory.instance.IsSpotOccupied(0) && pilot.Beam.grabbed, "the health pack in hand");
        stage.Run(0.3f);
        var pack = pilot.Beam.grabbedPhysGrabObject!.Get<ItemHealthPack>();
        // Without a wound the wait below could not be met, so this names the cause first.
        stage.Expect(hurt < health.maxHealth, "a hurt player to heal");
        stage.Tap(KeyCode.E);
        // Both must hold: his health has risen and the pack counts as used.
        stage.WaitUntil(() => health.health > hurt && pack.used, "to be healed");
        stage.Run(0.5f);
        stage.Shot("health-pack");
        stage.Say($"the health pack took the player from {hurt} to {health.health} health");
    }

    /// <summary>An armed grenade kept in hand goes off there, and its holder takes the blast.</summary>
    private static void HoldOnTooLong(Stage stage, Pilot pilot)
    {
        var health = pilot.Avatar.playerHealth;
        // Taken before the grenade is armed; from 100 he must end at 50 or lower.
        var before = health.health;
        var grenade = stage.Put(Grenades.Explosive, Ahead(pilot)).Get<PhysGrabObject>();
        stage.Run(0.5f);
        pilot.Grab(grenade);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(
            () => Scene.Find<ParticlePrefabExplosion>() != null,
            "the grenade to go off in hand",
            seconds: 5f
        );
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Run(0.1f);
        stage.Shot("blown-up");
        var tumbling = 0f;
        // Adds up the length of the frames in which he tumbles, so the sum is in seconds and can
        // reach about eight.
        stage.Run(8f, () => tumbling += pilot.Avatar.tumble.isTumbling ? stage.FrameSeconds : 0f);
        stage.Say($"the holder went from {before} to {health.health} health, and tumbled {tumbling:0.0} s");
        stage.Expect(health.health <= before - 50, "the holder to be hurt by the blast");

        // A knocked-down player lies where he fell until he moves.
        stage.Expect(pilot.Avatar.tumble.isTumbling, "the holder to lie still until he moves");
        stage.Hands.Press(KeyCode.W);
        // W stays pressed until he is up, for at most two seconds, and is then released so that he
        // does not walk on into the next step.
        stage.WaitUntil(() => !pilot.Avatar.tumble.isTumbling, "walking to stand the holder up", 2f);
        stage.Hands.Release(KeyCode.W);
        stage.Run(0.5f);
    }
}
