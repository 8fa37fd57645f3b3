/*
 * Plays one long session for two peers, mostly from the guest's side. Play opens the room and
 * focuses the guest, so bare calls to singletons and scene searches read the guest's world, while
 * anything wrapped in stage.On(Host, ...) reads the host's. Most steps act as the guest, wait for
 * his own world to change, then check the host's copy. The order matters: the slots filled at the
 * start supply the grenade that is thrown later and one of the two packs that must drop at death.
 */
namespace Vosk.Workbench;

/// <summary>
/// A guest in a room of two stores a grenade and a health pack in his slots, uses an upgrade, draws the grenade into
/// his hand and throws it, and the host sees all of it; then the guest stores another pack and dies, and both packs
/// drop out of his slots beside his body, for both to see.
/// </summary>
public sealed class ItemsInARoom : Scenario
{
    /// <summary>
    /// Play sets both fields before anything else, and the helper methods and the Host and Guest
    /// properties rely on them.
    /// </summary>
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
        // Read while the guest is focused, because this id is the key under which the host's stats
        // tables list him.
        var guestsName = PlayerAvatar.instance.steamID;

        Store(Grenades.Stun, KeyCode.Digit1, 0);
        Store(HealthPacks.Small, KeyCode.Digit2, 1);
        stage.Shot("guest-slots");
        stage.Expect(
            stage.On(Host, () => StatsManager.instance.playerInventorySpot1Taken.GetValueOrDefault(guestsName) == 1),
            "the host to record the guest's first slot"
        );

        // Taken before the upgrade is used, since the check below only asks for a rise above this
        // value, not for a fixed amount.
        var usual = PlayerController.instance.EnergyStart;
        var upgrade = Fetch(Upgrades.Energy);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => !upgrade.Node.IsLive, "the upgrade to be used up");
        // Fetch returns with the guest still holding on, so the button is let go here even though
        // the upgrade itself is gone.
        stage.Hands.Release(KeyCode.MouseLeft);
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

    /// <summary>
    /// Needs the slot to be empty and slotKey to match it. Slots count from zero while keys and
    /// messages count from one: Digit1 goes with slot 0, reported as "slot 1".
    /// </summary>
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
        // A spot 1.6 m in front of the guest's feet and 5 cm above them.
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.6f + Vector3.Up * 0.05f;
        stage.On(Host, () => stage.Put(template, ahead));
        stage.Run(0.5f);
        // Picks the copy that is lying loose, so one already stored in a slot is passed over. The
        // search runs in the guest's world, half a second after the host put the thing there.
        var thing = Copies(template).Find(item => item.currentState == ItemEquippable.ItemState.Idle)!;
        var body = thing.Get<PhysGrabObject>();
        pilot.Grab(body);

        // The hold counts once the host has heard of it.
        stage.WaitUntil(() => body.heldByLocalPlayer, "the host to know the guest holds it", 1f);
        return body;
    }

    /// <summary>
    /// Relies on the grenade being in slot 0, and leaves that slot free for the pack Die stores.
    /// </summary>
    private void ThrowTheGrenade()
    {
        stage.Tap(KeyCode.Digit1);
        stage.WaitUntil(() => !Inventory.instance.IsSpotOccupied(0), "the guest's grenade out of its slot");
        stage.WaitUntil(() => pilot.Beam.grabbed, "the drawn grenade to go into the guest's hand by itself", 1f);
        var grenade = pilot.Beam.grabbedPhysGrabObject;
        // Single also fails the run if drawing the grenade left a second copy in the guest's
        // world.
        stage.Expect(Copies(Grenades.Stun).Single().Get<PhysGrabObject>() == grenade, "the guest to hold his grenade");
        stage.WaitUntil(() => grenade.heldByLocalPlayer, "the host to know the guest holds it", 1f);
        stage.Shot("guest-drawn");

        // The beam takes hold once more a moment after the item is out, so the guest lets it settle first.
        stage.Run(0.5f);
        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Run(0.1f);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => grenade.Get<ItemToggle>().toggleState, "the guest to arm the grenade", 1f);
        pilot.Release();
        // Backs off 3 m from where he stands, opposite to the way he faces.
        pilot.WalkTo(pilot.Feet - pilot.Controller.Node.Forward * 3f);
        stage.WaitUntil(() => Scene.Find<StunExplosion>() != null, "the grenade to go off for the guest", 5f);
        // The host gets no wait of its own: once the guest sees the blast, the host must already
        // show it and have no grenade left.
        stage.Expect(
            stage.On(Host, () => Scene.Find<StunExplosion>() != null && Copies(Grenades.Stun).Count == 0),
            "the host to see the guest's grenade go off and be spent"
        );
        stage.Shot("guest-grenade");
        stage.Run(1f);
        // The blast may or may not knock the guest over; W is held only if it did, until he is up.
        if (pilot.Avatar.isTumbling)
        {
            stage.Hands.Press(KeyCode.W);
            stage.WaitUntil(() => !pilot.Avatar.isTumbling, "the guest to stand up", 3f);
            stage.Hands.Release(KeyCode.W);
        }
    }

    /// <summary>
    /// Slot 1 still holds the small pack from the start, so filling slot 0 gives him two to drop.
    /// </summary>
    private void Die(string guestsName)
    {
        Store(HealthPacks.Medium, KeyCode.Digit1, 0);
        // Recorded before the damage, as the point that the packs' and the head's distances are
        // measured from.
        var fell = pilot.Feet;
        pilot.Avatar.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(
            () => Inventory.instance.InventorySpotsOccupied() == 0,
            "the guest's slots to empty as he dies"
        );
        // Gives the packs time to come to rest before their places are measured.
        stage.Run(1.5f);
        foreach (var peer in stage.Peers)
        {
            foreach (var template in (Template[])[HealthPacks.Small, HealthPacks.Medium])
            {
                // Looked up anew in each peer's world, where exactly one copy of the pack must
                // exist.
                var pack = stage.On(peer, () => Copies(template).Single());
                var (state, where) = stage.On(peer, () => (pack.currentState, pack.Node.Position));
                // Measured across the floor, so a difference in height doesn't count.
                var away = Vector3.Distance(where.Flat, fell.Flat);
                stage.Say($"the dead guest's {template.Name} lies {away:0.00} m from where he fell");
                stage.Expect(state == ItemEquippable.ItemState.Idle, "the pack to be dropped, for every peer");
                stage.Expect(away < 1f, "the pack to lie beside the body, for every peer");
            }
        }

        stage.Expect(
            stage.On(Host, () => StatsManager.instance.playerInventorySpot2Taken.GetValueOrDefault(guestsName) == 0),
            "the host to forget the dead guest's slot"
        );
        var head = stage.On(Host, () => Scene.FindAll<PlayerDeathHead>().Find(head => head.triggered)!.Node.Position);
        stage.Say($"the dead guest's head lies {Vector3.Distance(head.Flat, fell.Flat):0.0} m from where he fell");
        stage.Focus(Host);
        // Stops 1.8 m from the body on the near side: coming from 5 m east of it, the goal is 1.8
        // m east.
        pilot.WalkTo(fell + (pilot.Feet - fell).Flat.Normalized * 1.8f, within: 0.5f);
        pilot.LookAt(fell);
        stage.Shot("guest-dead");
        stage.Focus(Guest);
    }

    /// <summary>The copies of one kind of item in the focused peer's level.</summary>
    private static List<ItemEquippable> Copies(Template template) =>
        Scene
            .FindAll<ItemEquippable>()
            .FindAll(item => item.Node.Name.StartsWith(template.Name, StringComparison.Ordinal));
}
