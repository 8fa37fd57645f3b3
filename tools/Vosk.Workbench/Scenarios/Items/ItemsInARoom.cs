namespace Vosk.Workbench;

/// <summary>
/// A guest in a room of two stores a grenade and a health pack in his slots, uses an upgrade and throws the grenade,
/// and the host sees all of it; then the guest dies, and what he still carries drops out of his slots, for both to see.
/// </summary>
public sealed class ItemsInARoom : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;

    private World Host => stage.Peers[0];

    private World Guest => stage.Peers[1];

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginRoom(2);
        stage.Focus(Guest);
        stage.Run(0.5f);
        var guestsName = PlayerAvatar.instance.steamID;

        Store(Grenades.Stun, KeyCode.Digit1, 0);
        Store(HealthPacks.Small, KeyCode.Digit2, 1);
        stage.Shot("guest-slots");
        stage.Expect(
            stage.On(Host, () => StatsManager.instance.playerInventorySpot1Taken.GetValueOrDefault(guestsName) == 1),
            "the host to record the guest's first slot"
        );

        var usual = PlayerController.instance.EnergyStart;
        var upgrade = Fetch(Upgrades.Energy);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => !upgrade.Node.IsLive, "the upgrade to be used up");
        stage.Run(0.5f);
        stage.Say($"the guest's stamina went from {usual} to {PlayerController.instance.EnergyStart}");
        stage.Expect(PlayerController.instance.EnergyStart > usual, "the guest to have more stamina");
        stage.Expect(
            stage.On(Host, () => StatsManager.instance.playerUpgradeStamina.GetValueOrDefault(guestsName) == 1),
            "the host to count the guest's upgrade"
        );

        ThrowTheGrenade();
        Die(guestsName);
    }

    private void Store(Template template, KeyCode slotKey, int slot)
    {
        Fetch(template);
        stage.Tap(slotKey);
        stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(slot), $"the guest's slot {slot + 1} to take it");
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Run(0.5f);
        stage.Expect(
            stage.On(Host, () =>
                Copies(template).Exists(item => item.currentState == ItemEquippable.ItemState.Equipped)
            ),
            $"the host to see the guest's {template.Name} stored"
        );
    }

    /// <summary>The host puts a thing before the guest, and the guest takes hold of it.</summary>
    private PhysGrabObject Fetch(Template template)
    {
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.6f + Vector3.Up * 0.05f;
        stage.On(Host, () => stage.Put(template, ahead));
        stage.Run(0.5f);
        var thing = Copies(template).Find(item => item.currentState == ItemEquippable.ItemState.Idle)!;
        var body = thing.Get<PhysGrabObject>();
        pilot.Grab(body);

        // The hold counts once the host has heard of it.
        stage.WaitUntil(() => body.heldByLocalPlayer, "the host to know the guest holds it", 1f);
        return body;
    }

    private void ThrowTheGrenade()
    {
        stage.Tap(KeyCode.Digit1);
        stage.WaitUntil(() => !Inventory.instance.IsSpotOccupied(0), "the guest's grenade out of its slot");
        var inHand = stage.RunUntil(() => pilot.Beam.grabbed, 1f);
        stage.Say($"the drawn grenade went into the guest's hand by itself: {inHand}");
        if (!inHand)
        {
            stage.Run(0.5f);
            pilot.Grab(Copies(Grenades.Stun).Single().Get<PhysGrabObject>());
            stage.WaitUntil(() => pilot.Beam.grabbedPhysGrabObject!.heldByLocalPlayer, "the host to know", 1f);
        }

        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Run(0.1f);
        var grenade = pilot.Beam.grabbedPhysGrabObject!;
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => grenade.Get<ItemToggle>().toggleState, "the guest to arm the grenade", 1f);
        pilot.Release();
        pilot.WalkTo(pilot.Feet - pilot.Controller.Node.Forward * 3f);
        stage.WaitUntil(() => Scene.Find<StunExplosion>() != null, "the grenade to go off for the guest", 5f);
        stage.Expect(
            stage.On(Host, () => Scene.Find<StunExplosion>() != null && Copies(Grenades.Stun).Count == 0),
            "the host to see the guest's grenade go off and be spent"
        );
        stage.Shot("guest-grenade");
        stage.Run(1f);
        if (pilot.Avatar.isTumbling)
        {
            stage.Hands.Press(KeyCode.W);
            stage.WaitUntil(() => !pilot.Avatar.isTumbling, "the guest to stand up", 3f);
            stage.Hands.Release(KeyCode.W);
        }
    }

    private void Die(string guestsName)
    {
        // Where it lands is told, not yet held to: it lands far from the body.
        var fell = pilot.Feet;
        pilot.Avatar.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(
            () => Inventory.instance.InventorySpotsOccupied() == 0,
            "the guest's slots to empty as he dies"
        );
        stage.Run(1f);
        stage.Shot("guest-dead");
        foreach (var peer in stage.Peers)
        {
            var pack = stage.On(peer, () => Copies(HealthPacks.Small).Single());
            var (state, where) = stage.On(peer, () => (pack.currentState, pack.Node.Position));
            stage.Say($"the dead guest's health pack lies {Vector3.Distance(where, fell):0.0} m from where he fell");
            stage.Expect(state == ItemEquippable.ItemState.Idle, "the health pack to be dropped, for every peer");
        }

        stage.Expect(
            stage.On(Host, () => StatsManager.instance.playerInventorySpot2Taken.GetValueOrDefault(guestsName) == 0),
            "the host to forget the dead guest's slot"
        );
    }

    /// <summary>The copies of one kind of item in the focused peer's level.</summary>
    private static List<ItemEquippable> Copies(Template template) =>
        Scene
            .FindAll<ItemEquippable>()
            .FindAll(item => item.Node.Name.StartsWith(template.Name, StringComparison.Ordinal));
}
