/*
 * Plays battery-driven items in rooms shared by a host and a guest, and checks that charge and
 * grip come out the same whichever of them an item is working on. The test body speaks for the
 * host, while stage.On runs a lambda as another peer, whose copy of an item is found by its view
 * id. The steps go in a fixed order: put the item down, wait until both peers have it, switch it
 * on, wait for its hold on the player, and only then measure. The truck test measures stored
 * charge instead, in each peer's tables and in the save.
 */
namespace Vosk.Tests;

public sealed class DrainRoomTests
{
    public static TheoryData<Template> PlayerDrainingDrones => [Drones.ZeroGravity, Drones.Feather];

    [Theory]
    [MemberData(nameof(PlayerDrainingDrones))]
    public void A_drone_holding_a_guest_runs_down_as_fast_as_one_holding_the_host(Template kind)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var guest = stage.Peers[1];
        // The players stand six metres apart and each drone is put within a metre of one of them
        // on the level, so that each has a nearest player of its own.
        PlayerAvatar.instance.Spawn(new(-3f, 0f, 0f), Quaternion.Identity);
        GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).Spawn(new(3f, 0f, 0f), Quaternion.Identity);
        stage.Run(1f);
        var onHost = room.Put(kind, new(-3f, 1f, 0.6f)).Get<ItemDrone>();
        var onGuest = room.Put(kind, new(3f, 1f, 0.6f)).Get<ItemDrone>();
        // The guest looks up his copy below without a null check, so it has to exist on his peer
        // first.
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemDrone>(onGuest.View.Id) != null));
        stage.Run(0.5f);
        onHost.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        // The lambda runs as the guest, so the avatar id it passes is his own; called directly, it
        // would pass the host's, and both drones would be switched on by the same player.
        stage.On(guest, () =>
            Network.Find<ItemToggle>(onGuest.View.Id)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        stage.WaitUntil(
            () => onHost.playerAvatarTarget != null && onGuest.playerAvatarTarget != null,
            "both drones to latch on to their players",
            4f
        );
        // If both drones held the same player, equal drains would say nothing about host against
        // guest.
        Assert.NotSame(onHost.playerAvatarTarget, onGuest.playerAvatarTarget);
        // Read only once both have latched on, so that the time each took to find its player is
        // not counted as drain.
        var (hostStart, guestStart) = (onHost.Battery!.batteryLife, onGuest.Battery!.batteryLife);

        stage.Run(2f);

        var (hostDrain, guestDrain) = (
            hostStart - onHost.Battery.batteryLife,
            guestStart - onGuest.Battery.batteryLife
        );
        // The floor comes first because two drones that did not drain would pass the comparison: 0
        // lies between -0.5 and 0.5. With a host drain of 6, the guest's has to lie between 5.5
        // and 6.5.
        Assert.True(hostDrain > 4f, $"the host's drone ran down by {hostDrain}");
        Assert.InRange(guestDrain, hostDrain - 0.5f, hostDrain + 0.5f);
    }

    [Fact]
    public void A_zero_gravity_orb_round_a_guest_runs_down_as_fast_as_one_round_the_host()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        PlayerAvatar.instance.Spawn(new(-3f, 0f, 0f), Quaternion.Identity);
        GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).Spawn(new(3f, 0f, 0f), Quaternion.Identity);
        stage.Run(1f);
        var roundHost = room.Put(Orbs.ZeroGravity, new(-3f, 0.3f, 0.5f)).Get<ItemOrb>();
        var roundGuest = room.Put(Orbs.ZeroGravity, new(3f, 0.3f, 0.5f)).Get<ItemOrb>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemOrb>(roundGuest.View.Id) != null));
        stage.Run(0.5f);
        roundHost.Get<ItemToggle>().ToggleItem(true);
        roundGuest.Get<ItemToggle>().ToggleItem(true);
        stage.Run(0.5f);
        // Asked on the guest's peer, where the local player is the guest himself. Without it, an
        // orb that missed him could still be compared with the host's.
        Assert.True(stage.On(stage.Peers[1], () => Network.Find<ItemOrb>(roundGuest.View.Id)!.localPlayerAffected));
        var (hostStart, guestStart) = (roundHost.Battery.batteryLife, roundGuest.Battery.batteryLife);

        stage.Run(2f);

        // Both charges are read from the host's copies, so the comparison is of what the host
        // counts for each orb, not of what the guest's peer shows.
        var hostDrain = hostStart - roundHost.Battery.batteryLife;
        var guestDrain = guestStart - roundGuest.Battery.batteryLife;
        Assert.True(hostDrain > 1f, $"the orb round the host ran down by {hostDrain}");
        Assert.InRange(guestDrain, hostDrain - 0.2f, hostDrain + 0.2f);
    }

    // The run is saved as the truck leaves, and the charge that an item loses or gains after that is what it has in
    // the next level; it was not saved again, so that a run picked up from its save held the charge it had before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_charge_an_item_loses_or_gains_as_the_truck_leaves_is_in_the_save(bool charging)
    {
        const string Bat = "Item Melee Baseball Bat";
        using var stage = new Stage();
        stage.BeginRoom(2, delay: 0.1f);
        StatsManager.instance.ItemPurchase(Bat);
        var host = PlayerAvatar.instance.Node;
        var battery = stage.Put(MeleeWeapons.BaseballBat, host.Position + host.Forward * 1.5f).Get<ItemBattery>();
        stage.Run(1f);
        var name = battery.Get<ItemAttributes>().instanceName!;
        if (charging)
        {
            // A full battery could not gain the two bars that the loop below waits for, so the
            // charging case first drains it to two bars or fewer. The last argument runs on each
            // step until the condition holds.
            stage.RunUntil(() => battery.batteryLifeInt <= 2, 5f, () => battery.Drain(60f));
        }

        // This save holds the charge from before the change, so that an old value is there to be
        // found if nothing later replaces it.
        KelmFunc.SaveFileCreate();
        var before = battery.batteryLifeInt;
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        // Two bars of change set the new charge at least 33 apart from the old in the stored
        // scale, so a stale table or save cannot match by luck. The loop also ends if the battery
        // goes with its level, which the assertion after it reports as a failure.
        stage.RunUntil(
            () => !battery.Node.IsLive || Math.Abs(battery.batteryLifeInt - before) >= 2,
            5f,
            () =>
            {
                if (charging)
                {
                    battery.ChargeBattery(host, 60f);
                }
                else
                {
                    battery.Drain(60f);
                }
            }
        );
        Assert.True(RunManager.instance.restarting && battery.Node.IsLive, "the bars changed as the truck left");
        // Taken while the battery is still live, before the next level is waited for. The tables
        // hold bars times 16.6 with the fraction cut off: 3 bars give 49.8, stored as 49.
        var left = (int)(battery.batteryLifeInt * 16.6f);
        stage.WaitForPlay();

        Assert.All(stage.Peers, peer => Assert.Equal(left, stage.On(peer, () => KelmFunc.StatGetItemBattery(name))));
        Assert.Equal(left, SavedTables.OfCurrentRun()["itemStatBattery"][name]);
    }

    // A heal drone lets go of a player once he is whole. The host learns a guest's health a moment after the guest's
    // own peer heals him, and looked only at the next heal, two seconds on: the drone clung to a whole guest and ran
    // down its battery for nothing, where it let go of the host at once.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_heal_drone_lets_go_of_a_guest_as_soon_as_of_the_host_once_he_is_whole(int patient)
    {
        using var room = TestRoom.Shared(peers: 2, delay: 0.1f);
        var stage = room.Stage;
        var peer = stage.Peers[patient];
        // Each peer has its own avatar object for the same player, so the view id is what names
        // the patient to the host's drone and player list.
        var player = stage.On(peer, () => PlayerAvatar.instance.View.Id);
        stage.Run(1f);
        var at = GameDirector.instance.PlayerList.Single(avatar => avatar.View.Id == player).Node.Position;
        stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(5, savingGrace: false));
        stage.Run(0.5f);
        var drone = room.Put(Drones.Heal, at + new Vector3(0f, 1f, 0.8f)).Get<ItemDrone>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemDrone>(drone.View.Id) != null));
        stage.Run(0.5f);
        drone.Get<ItemToggle>().ToggleItem(true);
        stage.WaitUntil(
            () => drone.playerAvatarTarget?.View.Id == player && drone.magnetActive,
            "the drone to latch on",
            4f
        );

        // Health is asked on the patient's own peer, but the magnet below on the host's drone, so
        // the time measured includes the word's way from a guest to the host.
        stage.WaitUntil(
            () => stage.On(peer, () => PlayerAvatar.instance.playerHealth is { health: 100 }),
            "the heal",
            4f
        );
        // Adds up the length of each step for which the magnet stays on. Half a second leaves room
        // for the delay between peers, yet is far below the two seconds to the next heal.
        var clinging = 0f;
        stage.RunUntil(() => !drone.magnetActive, 3f, () => clinging += Time.Delta);

        Assert.InRange(clinging, 0f, 0.5f);
    }
}
