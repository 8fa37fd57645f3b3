namespace Vosk.Tests;

/// <summary>What the upgrades that a guest switches on give him, as he feels it and as the host sees him.</summary>
public sealed class UpgradeRoomTests
{
    private const int Uses = 2;

    /// <summary>
    /// Each kind, what one use adds, and whether every peer keeps the value for him or only his own, which moves his
    /// body.
    /// </summary>
    public static TheoryData<string, float, bool> Kinds =>
        new()
        {
            { "Health", 20f, true },
            { "Energy", 10f, false },
            { "Extra Jump", 1f, false },
            { "Map Player Count", 1f, false },
            { "Sprint Speed", 1f, false },
            { "Tumble Launch", 1f, true },
            { "Grab Strength", 0.2f, true },
            { "Grab Throw", 0.3f, true },
            { "Grab Range", 1f, true },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_guests_upgrades_count_once_each_on_every_peer_and_last_into_the_next_level(
        string kind,
        float step,
        bool onEveryPeer
    )
    {
        using var room = TestRoom.Shared(peers: 2, delay: 0.05f);
        var stage = room.Stage;
        room.Run(1f);
        var before = Readings(stage, kind);

        for (var use = 0; use < Uses; use++)
        {
            UseAsGuest(room, kind);
        }

        // The host's own body and beam keep their values whatever the guest takes.
        var raised = Rounded(before.Guests + Uses * step);
        var hostsCopy = onEveryPeer ? Rounded(before.HostsCopy + Uses * step) : before.HostsCopy;
        Assert.Equal((raised, hostsCopy, before.Hosts), Readings(stage, kind));

        // Each peer reads them all again in the next level, from the run's counts.
        stage.FinishLevel();
        room.Run(1.5f);
        var later = Readings(stage, kind);
        Assert.Equal((raised, before.Hosts), (later.Guests, later.Hosts));
        Assert.True(!onEveryPeer || later.HostsCopy == hostsCopy, $"the host's copy is {later.HostsCopy}");
    }

    [Fact]
    public void The_guest_sees_his_list_and_hears_the_glitch_while_the_host_sees_him_flash_and_hears_it_on_him()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var guestsView = stage.On(stage.Peers[1], () => PlayerAvatar.instance.View.Id);
        room.Run(1f);
        var sources = stage
            .Peers.Select(_ => (Glitch: new HashSet<AudioSource>(), OnHim: new HashSet<AudioSource>()))
            .ToArray();
        var flashed = new bool[2];

        UseAsGuest(room, "Grab Range", () =>
        {
            for (var peer = 0; peer < 2; peer++)
            {
                var index = peer;
                stage.On(stage.Peers[peer], () =>
                {
                    var him = Network.Find<PlayerHealth>(guestsView)!;
                    Collect(CameraGlitch.Instance.Upgrade, sources[index].Glitch);
                    Collect(him.upgradeOther, sources[index].OnHim);
                    flashed[index] |= him.bodyMaterial.OverlayAmount > 0f;
                });
            }
        });

        Assert.Equal([(0, 1), (1, 0)], sources.Select(each => (each.Glitch.Count, each.OnHim.Count)));
        Assert.Equal([true, true], flashed);
        Assert.Equal([false, true], stage.Peers.Select(peer => stage.On(peer, () => stage.Shows("RANGE"))));
    }

    // The host's word on his own use reaches the guest in the same frame as the switch that the guest then acts on; the
    // guest's picture of the host's sprint stride is paced by this count.
    [Fact]
    public void A_hosts_upgrade_switched_on_with_his_own_key_is_counted_once_by_the_guest()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var host = PlayerAvatar.instance.steamID;
        room.Run(1f);
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.6f + Vector3.Up * 0.05f;
        var upgrade = room.Put(Upgrades.SprintSpeed, ahead).Get<PhysGrabObject>();
        room.Run(0.5f);

        pilot.Grab(upgrade);
        stage.Tap(KeyCode.E);
        room.Run(1f);

        Assert.False(upgrade.Node.IsLive);
        Assert.Equal(
            [1, 1],
            stage.Peers.Select(peer => stage.On(peer, () => StatsManager.instance.playerUpgradeSpeed[host]))
        );
    }

    /// <summary>The guest switches on one more upgrade of a kind, which the host has put before him.</summary>
    private static void UseAsGuest(TestRoom room, string kind, Action? eachFrame = null)
    {
        var template = Stage.Catalog.FindTemplate($"Items/Item Upgrade Player {kind}")!;
        var view = room.Put(template, TestRoom.Spot + Vector3.Up * 0.05f).Get<NetworkView>().Id;
        room.Run(0.5f);
        room.Stage.On(room.Stage.Peers[1], () =>
            Network.Find<ItemToggle>(view)!.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal())
        );
        room.Run(1f, eachFrame);
        Assert.Null(Network.Find<ItemToggle>(view));
    }

    /// <summary>The guest's value on his own peer, the host's copy of it, and the host's own value.</summary>
    private static (float Guests, float HostsCopy, float Hosts) Readings(Stage stage, string kind)
    {
        var guestsView = stage.On(stage.Peers[1], () => PlayerAvatar.instance.View.Id);
        var guests = stage.On(stage.Peers[1], () => Reading(kind, PlayerAvatar.instance));
        var hostsCopy = Reading(kind, Network.Find<PlayerAvatar>(guestsView)!);
        return (Rounded(guests), Rounded(hostsCopy), Rounded(Reading(kind, PlayerAvatar.instance)));
    }

    private static float Rounded(float value) => MathF.Round(value, 3);

    /// <summary>What a kind changes for an avatar. The controller is only ever the local player's.</summary>
    private static float Reading(string kind, PlayerAvatar avatar) =>
        kind switch
        {
            "Health" => avatar.playerHealth.maxHealth,
            "Energy" => PlayerController.instance.EnergyStart,
            "Extra Jump" => PlayerController.instance.JumpExtra,
            "Map Player Count" => avatar.upgradeMapPlayerCount,
            "Sprint Speed" => PlayerController.instance.SprintSpeed,
            "Tumble Launch" => avatar.tumble.tumbleLaunch,
            "Grab Strength" => avatar.physGrabber.grabStrength,
            "Grab Throw" => avatar.physGrabber.throwStrength,
            "Grab Range" => avatar.physGrabber.grabRange,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };

    private static void Collect(Sound sound, HashSet<AudioSource> started)
    {
        var audio = World.Current.Audio;
        foreach (var (source, clip) in audio.PlayingSources.Zip(audio.Playing))
        {
            if (Array.IndexOf(sound.Sounds, clip) >= 0)
            {
                started.Add(source);
            }
        }
    }
}
