/*
 * Has a guest fire a handgun once and then put it away, and checks that storing it sets off no
 * second shot. Input goes to the focused peer, so the guest is focused for the grab and the keys,
 * and the host again before the final checks.
 */
namespace Vosk.Tests;

public sealed class GunRoomTests
{
    [Fact]
    public void A_guest_who_puts_away_the_gun_he_just_fired_fires_no_second_shot_on_any_peer()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var pilot = new Pilot(stage);
        GameDirector
            .instance.PlayerList.Single(avatar => !avatar.isLocal)
            .Spawn(new(1.5f, 0f, 0f), Quaternion.Identity);
        stage.Run(1f);
        var gun = room.Put(Guns.Handgun, new(1.5f, 0.3f, 2f)).Get<ItemGun>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemGun>(gun.View.Id) != null));
        stage.Run(0.5f);
        int Bullets() => Scene.FindAll<ItemGunBullet>().Count;
        int Bars() => Network.Find<ItemBattery>(gun.View.Id)!.batteryLifeInt;

        stage.Focus(guest);
        pilot.Grab(Network.Find<PhysGrabObject>(gun.View.Id)!);
        stage.Run(0.4f);
        stage.Tap(KeyCode.E);
        stage.Run(1.5f);
        Assert.Equal([5, 5], stage.Peers.Select(peer => stage.On(peer, Bars)));
        // Bullets left from the first shot would be counted as a second one below.
        stage.WaitUntil(() => stage.OnAll(() => Bullets() == 0), "the first shot's bullets to fade");

        stage.Tap(KeyCode.Digit1);
        var shots = 0;
        // Bullets are summed on every step and on both peers, since one that came and faded
        // between two checks would be missed by a single look at the end.
        stage.Run(1.5f, () => shots += stage.Peers.Sum(peer => stage.On(peer, Bullets)));
        stage.Focus(host);

        Assert.Equal(ItemEquippable.ItemState.Equipped, gun.Get<ItemEquippable>().currentState);
        Assert.Equal(0, shots);
        Assert.Equal([5, 5], stage.Peers.Select(peer => stage.On(peer, Bars)));
    }
}
