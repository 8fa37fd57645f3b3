/*
 * Follows one heal drone from a guest's switch to his healing, in a room of two peers. The guest
 * is hurt and switches the drone on from his own peer; both copies must then latch on, and the
 * target and the health are read on his peer, where he is the local player.
 */
namespace Vosk.Tests;

public sealed class DroneTests
{
    [Fact]
    public void A_guest_switches_on_a_heal_drone_which_latches_on_to_him_on_every_peer_and_heals_him_there()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var guest = stage.Peers[1];
        PlayerAvatar.instance.Spawn(new(-3f, 0f, 0f), Quaternion.Identity);
        GameDirector
            .instance.PlayerList.Single(avatar => !avatar.isLocal)
            .Spawn(new(0f, 0f, 1.6f), Quaternion.Identity);
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(50, savingGrace: false));
        stage.Run(1f);

        var drone = room.Put(Drones.Heal, new(0f, 1f, 2.2f)).Get<ItemDrone>();
        // Finds the copy belonging to whichever peer runs it, so the same call serves inside OnAll
        // and On.
        ItemDrone Seen() => Network.Find<ItemDrone>(drone.View.Id)!;
        stage.WaitUntil(() => drone.Get<PhysGrabObject>().spawned && stage.OnAll(() => Seen() != null));
        stage.On(guest, () => Seen().Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal()));
        stage.WaitUntil(
            () => stage.OnAll(() => Seen().magnetActive && Seen().playerAvatarTarget != null),
            "the drone to latch on to the guest on both peers",
            4f
        );

        var (target, local) = stage.On(guest, () => (Seen().playerAvatarTarget, Seen().targetIsLocalPlayer));
        Assert.True(local, "on his own peer the drone's target is the guest himself");
        Assert.Same(stage.On(guest, () => PlayerAvatar.instance), target);
        Assert.False(drone.targetIsLocalPlayer);

        // Only the gain from here on counts, whatever was healed while latching on. The 50 points
        // of hurt leave room for ten more.
        var before = stage.On(guest, () => PlayerAvatar.instance.playerHealth.health);
        stage.Run(2.5f);
        Assert.Equal(before + 10, stage.On(guest, () => PlayerAvatar.instance.playerHealth.health));
    }
}
