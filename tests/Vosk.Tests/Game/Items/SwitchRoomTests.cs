/*
 * Checks that an item which was switched on goes off with a single click on each of three peers,
 * whether it is stored, runs flat or is stored while latched on. Each test puts the item in on the
 * host, waits until every peer has its own copy, switches it on and waits for that to spread, then
 * causes the switch-off and counts clicks. Copies are matched by network view id, since each peer
 * looks up its own object.
 */
namespace Vosk.Tests;

public sealed class SwitchRoomTests
{
    // Peers seldom keep one frame rate: here the guests draw two frames to each of the host's, so a guest can see the
    // item stored, with its switch still on, before the host's word that it is off arrives.
    [Theory]
    [InlineData("tracker", 0)]
    [InlineData("tracker", 1)]
    [InlineData("tracker", 2)]
    [InlineData("grenade", 0)]
    [InlineData("grenade", 1)]
    [InlineData("grenade", 2)]
    public void Putting_away_a_switched_on_item_clicks_it_off_once_on_every_peer(string item, int user)
    {
        var template = item == "grenade" ? Grenades.Stun : Trackers.Valuable;
        using var room = TestRoom.Shared(peers: 3, delay: 0.05f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var holder = stage.Peers[user];
        room.Stand(holder, new(1.5f, 0f, 0f));
        stage.Run(1f);
        var tracker = room.Put(template, new(1.5f, 0.3f, 2f)).Get<ItemToggle>();
        var id = tracker.View.Id;
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemToggle>(id) != null));
        stage.Run(0.5f);
        // Key presses and the lookup on the next line act for the focused peer, so the holder must
        // have focus before grabbing.
        stage.Focus(holder);
        pilot.Grab(Network.Find<PhysGrabObject>(id)!);
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.Run(1f);
        Assert.True(stage.OnAll(() => Network.Find<ItemToggle>(id)!.toggleState), "switched on everywhere");

        stage.Tap(KeyCode.Digit1);
        // The callback gives each guest an extra step per frame, which makes the two-to-one frame
        // rate.
        var clicks = stage.MostAtOnce(1.5f, "switch False", () =>
        {
            foreach (var guest in stage.Peers.Skip(1))
            {
                guest.Step(stage.FrameSeconds);
            }
        });
        stage.Focus(stage.Peers[0]);

        Assert.True(stage.OnAll(() => Network.Find<ItemEquippable>(id)!.isEquipped), "stored everywhere");
        Assert.False(stage.OnAll(() => Network.Find<ItemToggle>(id)!.toggleState), "switched off everywhere");
        // There is one figure per peer. A guest that clicked on storing the item and again on the
        // host's word would show 2.
        Assert.Equal([1, 1, 1], clicks);
    }

    [Theory]
    [InlineData("orb")]
    [InlineData("tracker")]
    public void An_item_that_runs_flat_clicks_itself_off_once_on_every_peer(string item)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.05f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        PlayerAvatar.instance.Spawn(new(1.5f, 0f, 0f), Quaternion.Identity);
        stage.Run(1f);
        var template = item == "orb" ? Orbs.ZeroGravity : Trackers.Valuable;
        var toggle = room.Put(template, new(1.5f, 0.3f, 2f)).Get<ItemToggle>();
        var id = toggle.View.Id;
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemToggle>(id) != null));
        stage.Run(0.5f);
        pilot.Grab(toggle.Get<PhysGrabObject>());
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.Run(0.5f);
        Assert.True(stage.OnAll(() => Network.Find<ItemToggle>(id)!.toggleState), "switched on everywhere");

        // The battery is drained on the host's copy, and counting begins with no frame run in
        // between, so an immediate click is still heard.
        toggle.Get<ItemBattery>().RemoveFullBar(6);
        var clicks = stage.MostAtOnce(3f, "switch False");

        Assert.False(stage.OnAll(() => Network.Find<ItemToggle>(id)!.toggleState), "switched off everywhere");
        Assert.Equal([1, 1, 1], clicks);
    }

    [Fact]
    public void A_drone_put_away_while_latched_on_clicks_off_once_on_every_peer()
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.05f);
        var stage = room.Stage;
        var guest = stage.Peers[1];
        // The host stands well aside, while the guest is hurt and stands 0.6 m along the floor
        // from where the healing drone is put, giving it a near player in need.
        PlayerAvatar.instance.Spawn(new(-3f, 0f, 0f), Quaternion.Identity);
        room.Stand(guest, new(0f, 0f, 1.6f));
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(50, savingGrace: false));
        stage.Run(1f);
        var drone = room.Put(Drones.Heal, new(0f, 1f, 2.2f)).Get<ItemDrone>();
        var id = drone.View.Id;
        // Besides existing on every peer, the host's copy must report itself spawned before the
        // guest switches it on.
        stage.WaitUntil(() =>
            drone.Get<PhysGrabObject>().spawned && stage.OnAll(() => Network.Find<ItemDrone>(id) != null)
        );
        // Run on the guest, so the avatar id passed as the user is the guest's own, although the
        // host stores the drone later.
        stage.On(guest, () => Network.Find<ItemToggle>(id)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal()));
        stage.WaitUntil(
            () => stage.OnAll(() => Network.Find<ItemDrone>(id)!.magnetActive),
            "the drone to latch on",
            4f
        );

        // The host requests slot 0 directly, without grabbing the drone, so it is still latched on
        // when stored.
        drone.Get<ItemEquippable>().RequestEquip(0, PlayerAvatar.instance.View.Id);
        var clicks = stage.MostAtOnce(1.5f, "switch False");

        Assert.True(stage.OnAll(() => Network.Find<ItemEquippable>(id)!.isEquipped), "stored everywhere");
        Assert.False(stage.OnAll(() => Network.Find<ItemToggle>(id)!.toggleState), "switched off everywhere");
        Assert.Equal([1, 1, 1], clicks);
    }
}
