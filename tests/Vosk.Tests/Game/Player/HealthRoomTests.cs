namespace Vosk.Tests;

/// <summary>What each peer of a room hears and keeps when one of the players is hurt, healed or dies.</summary>
public sealed class HealthRoomTests
{
    // The host sends and saves the tables as it begins to leave a level, and a guest's word on his health that was on
    // its way then was lost: hurt or healed a moment before, he came to the next level with the health the host had
    // last heard of. The host's own health, hurt or healed a moment after, came so to the save: a run picked up from
    // the shop gave him what he had had before. What health does in the shop is kept nowhere, and a guest hurt there
    // as the truck leaves comes to the next level as he came to the shop.
    [Theory]
    [InlineData(1, false, -30, 20)]
    [InlineData(1, false, 20, 70)]
    [InlineData(1, true, -30, 100)]
    [InlineData(0, false, -30, 20)]
    [InlineData(0, false, 20, 70)]
    [InlineData(0, true, -30, 100)]
    public void A_player_comes_to_the_next_level_with_the_health_he_had_as_the_host_left(
        int player,
        bool fromShop,
        int change,
        int comesWith
    )
    {
        using var stage = new Stage();
        stage.BeginRoom(2, fromShop ? Levels.Shop : null, delay: 0.1f);
        KelmFunc.SaveFileCreate();
        var peer = stage.Peers[player];
        var steamID = stage.On(peer, () => PlayerAvatar.instance.steamID);
        stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(50, savingGrace: false));
        stage.Run(1f);

        void Change() => stage.On(peer, () =>
            {
                var health = PlayerAvatar.instance.playerHealth;
                if (change < 0)
                {
                    health.Hurt(-change, savingGrace: false);
                }
                else
                {
                    health.Heal(change);
                }
            });

        // A guest's word takes a moment to reach the host, and the host's own change comes just after it has left.
        if (player == 0)
        {
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
            stage.Step(2);
            Change();
        }
        else
        {
            Change();
            stage.Step(2);
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        }

        stage.WaitForPlay();
        stage.Run(1.5f);

        Assert.Equal(!fromShop, KelmFunc.RunIsShop());
        Assert.Equal(comesWith, stage.On(peer, () => PlayerAvatar.instance.playerHealth.health));
        Assert.All(stage.Peers, peer =>
            Assert.Equal(comesWith, stage.On(peer, () => StatsManager.instance.GetPlayerHealth(steamID)))
        );
        Assert.Equal(comesWith, SavedTables.OfCurrentRun()["playerHealth"][steamID]);
    }

    // What a player paid through a friend's handle and gets back, or what reaches him from the level left, may reach
    // him only in the shop, once his health there is fetched. The shop keeps nothing of what health does, but this is
    // health that the next level starts from: the host keeps it on every peer and in the save, for a guest on his
    // word. A heal in the shop itself stays kept nowhere.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Health_owed_from_the_level_left_that_reaches_a_player_in_the_shop_is_kept(int player)
    {
        using var stage = new Stage();
        stage.BeginRoom(2, delay: 0.1f);
        KelmFunc.SaveFileCreate();
        var peer = stage.Peers[player];
        var steamID = stage.On(peer, () => PlayerAvatar.instance.steamID);
        stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(50, savingGrace: false));
        stage.Run(1f);
        stage.FinishLevel();
        stage.Run(1f);

        Assert.True(KelmFunc.RunIsShop());
        var gained = stage.On(peer, () => PlayerAvatar.instance.playerHealth.HealOwed(20, effect: false));
        stage.Run(1f);
        stage.On(peer, () => PlayerAvatar.instance.playerHealth.Heal(10));
        stage.Run(1f);

        Assert.Equal((20, 80), (gained, stage.On(peer, () => PlayerAvatar.instance.playerHealth.health)));
        Assert.All(stage.Peers, peer =>
            Assert.Equal(70, stage.On(peer, () => StatsManager.instance.GetPlayerHealth(steamID)))
        );
        Assert.Equal(70, SavedTables.OfCurrentRun()["playerHealth"][steamID]);
    }

    // A dying player's health is echoed by every peer, so in a room of three each copy of the victim hears two words
    // of the one death. The second death, after a revival, is heard as the first.
    [Fact]
    public void Each_death_sounds_its_hurt_once_on_each_peer_of_three()
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var victim = stage.Peers[1];
        var victimsView = stage.On(victim, () => PlayerAvatar.instance.View.Id);
        stage.Run(2f);

        foreach (var death in (string[])["first", "second"])
        {
            stage.On(victim, () => PlayerAvatar.instance.PlayerDeath());
            var hurts = HeardOnEachPeer(stage, 2f, () => Network.Find<PlayerHealth>(victimsView)!.hurtOther);
            Assert.True(
                hurts is [1, 0 or 1, 1],
                $"the {death} death's hurt was heard {string.Join(", ", hurts)} times on the host, the victim and the other"
            );

            stage.On(victim, () => PlayerAvatar.instance.Revive());
            stage.Run(2f);
        }
    }

    /// <summary>How many times each peer starts one of the sound's clips within the time.</summary>
    private static int[] HeardOnEachPeer(Stage stage, float seconds, Func<Sound> sound)
    {
        var started = stage.Peers.Select(_ => new HashSet<AudioSource>()).ToArray();
        stage.Run(seconds, () =>
        {
            for (var peer = 0; peer < started.Length; peer++)
            {
                stage.On(stage.Peers[peer], () =>
                {
                    var clips = sound().Sounds;
                    var audio = World.Current.Audio;
                    foreach (var (source, clip) in audio.PlayingSources.Zip(audio.Playing))
                    {
                        if (Array.IndexOf(clips, clip) >= 0)
                        {
                            started[peer].Add(source);
                        }
                    }
                });
            }
        });
        return [.. started.Select(sources => sources.Count)];
    }
}
