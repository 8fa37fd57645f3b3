/*
 * Kills a player in a room of simulated peers, usually twice over, and checks that each peer's
 * copy of him, his head and his sounds ends up the same. A test starts the room on the shared
 * stage, takes the player's name from his own world, and looks him up by that name in whichever
 * world is current. Steps inside Stage.On act on that peer's world; steps outside it act on the
 * host's, and the stage must then run for the others to catch up.
 */
namespace Vosk.Tests;

/// <summary>What the other peers see of a player's avatar: the same as the host sees, and again the second time.</summary>
public sealed class AvatarRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The dier is an index into the stage's peers, so the rows cover the host's own death (0) and
    /// a guest's (1).
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_revived_players_head_is_gone_for_every_peer(int dier)
    {
        stage.BeginRoom(2, Levels.AuctionHouse, levelsCompleted: 1);
        var peer = stage.Peers[dier];
        var name = stage.On(peer, () => PlayerAvatar.instance.playerName);
        // A function rather than a stored head, because the lookup has to run again inside each
        // peer's world to give that peer's own copy.
        PlayerDeathHead Head() => KelmFunc.PlayerGetFromName(name)!.playerDeathHead;
        stage.Run(2f);

        // The second round starts from whatever the first death and revival left behind, so state
        // that isn't reset shows up here.
        for (var death = 1; death <= 2; death++)
        {
            stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
            stage.Run(3f);
            // Without this check the one after the revival could pass for a head that had never
            // come down into the level.
            Assert.True(
                stage.OnAll(() => Head().physGrabObject.centerPoint.Y < 10f),
                $"the head lies in view, death {death}"
            );

            stage.On(peer, () => PlayerAvatar.instance.Revive());
            stage.Run(1f);
            // A head counts as gone when it is parked more than 1000 up, on the dier's own peer as
            // well. The heights are stored so that the check and its message use the same
            // readings.
            var heights = stage
                .Peers.Select(each => stage.On(each, () => Head().physGrabObject.centerPoint.Y))
                .ToArray();
            Assert.True(
                heights.All(height => height > 1000f),
                $"after revival {death} the head is at {string.Join(", ", heights)}"
            );
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_whose_head_lies_in_the_extraction_point_comes_back_alike_on_both_screens(int dier)
    {
        stage.BeginRoom(2, Levels.AuctionHouse, levelsCompleted: 1);
        var own = stage.Peers[dier];
        var name = stage.On(own, () => PlayerAvatar.instance.playerName);
        PlayerAvatar Dead() => KelmFunc.PlayerGetFromName(name)!;
        var point = RoundDirector.instance.extractionPointList[0];
        var pad = point.Position;
        stage.Run(2f);
        RoundDirector.instance.ExtractionPointActivate(point.Get<ExtractionPoint>().View.Id);

        for (var death = 1; death <= 2; death++)
        {
            stage.On(own, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
            stage.Run(3f);
            // Moves the host's copy of the head; the second that follows lets the other peer see
            // it there before both are asked whether it is in the point.
            Dead().playerDeathHead.physGrabObject.Teleport(pad + Vector3.Up * 0.5f, Quaternion.Identity);
            stage.Run(1f);
            Assert.True(stage.OnAll(() => Dead().playerDeathHead.inExtractionPoint), $"death {death}");

            // What the point does as it finishes its extraction.
            foreach (var player in GameDirector.instance.PlayerList)
            {
                player.playerDeathHead.Revive();
            }

            var flashes = new int[stage.Peers.Count];
            // One set per peer of the sources already counted, made anew for each death. The
            // callback runs again and again while a sound plays, so a source playing for 30 steps
            // must add 1 once and then 0.
            var heard = stage.Peers.Select(_ => new HashSet<AudioSource>()).ToArray();
            stage.Run(1.5f, () =>
            {
                for (var peer = 0; peer < flashes.Length; peer++)
                {
                    var already = heard[peer];
                    flashes[peer] += stage.On(stage.Peers[peer], () =>
                    {
                        var revival = Dead().playerReviveEffects.reviveSound.Sounds;
                        // The order of the conditions matters: Add comes last, so a source is
                        // remembered only once its clip and its distance from the pad have
                        // matched, and Add is true only the first time.
                        return World.Current.Audio.PlayingSources.Count(source =>
                            revival.Contains(source.Clip)
                            && Vector3.Distance(source.Node.Position, pad) < 2f
                            && already.Add(source)
                        );
                    });
                }
            });

            Assert.Equal([1, 1], flashes);
            Assert.True(
                stage.OnAll(() =>
                    !Dead().isDisabled
                    && Dead().Node.IsLive
                    && Dead().playerHealth.health == 1
                    && Vector3.Distance(Dead().Node.Position, pad) < 1.5f
                ),
                $"after revival {death} a peer sees another player"
            );
            // Read in the dier's own world, since the camera, the controller and the game state
            // there are what he himself plays with.
            var (watching, state, camera, feet, still) = stage.On(own, () =>
                (
                    SpectateCamera.instance != null,
                    GameDirector.instance.currentState,
                    Camera.Main.Node.Position,
                    PlayerController.instance.Node.Position,
                    PlayerController.instance.InputDisableTimer
                )
            );
            Assert.False(watching);
            Assert.Equal(GameDirector.gameState.Main, state);
            Assert.True(Vector3.Distance(camera, feet) < 2f, $"the camera is at {camera}, the feet at {feet}");
            Assert.True(still <= 0f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_head_kept_in_the_truck_after_the_last_extraction_brings_its_player_back_healed_for_both(int dier)
    {
        stage.BeginRoom(2, Levels.AuctionHouse, levelsCompleted: 1);
        var own = stage.Peers[dier];
        var name = stage.On(own, () => PlayerAvatar.instance.playerName);
        PlayerAvatar Dead() => KelmFunc.PlayerGetFromName(name)!;
        stage.Run(2f);

        // Out of the truck, so that he has not had the heal at the end.
        Dead().Spawn(RoundDirector.instance.extractionPointList[0].Position, Quaternion.Identity);
        stage.Run(1f);
        stage.On(own, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        stage.Run(3f);
        // Each world has its own RoundDirector, so the flag is set in every one of them.
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () => RoundDirector.instance.allExtractionPointsCompleted = true);
        }

        stage.Run(1f);
        var truck = TruckSafetySpawnPoint.instance.Node.Position;
        Dead().playerDeathHead.physGrabObject.Teleport(truck + Vector3.Up * 0.3f, Quaternion.Identity);
        stage.Run(1.5f);
        // Only 1.5 s have passed since the head was put in the truck; the 2 s run below takes it
        // to 3.5 s, past the two-second wait.
        Assert.True(stage.OnAll(() => Dead().isDisabled), "he comes back before two seconds in the truck");

        stage.Run(2f);
        var seen = stage
            .Peers.Select(peer =>
                stage.On(peer, () => (Dead().isDisabled, Dead().playerHealth.health, Dead().finalHeal))
            )
            .ToArray();
        Assert.Equal([(false, 26, true), (false, 26, true)], seen);
    }

    [Fact]
    public void Every_peer_hears_a_death_cry_out_once_in_a_room_of_three()
    {
        stage.BeginRoom(3, Levels.AuctionHouse, levelsCompleted: 1);
        var dier = stage.Peers[1];
        var name = stage.On(dier, () => PlayerAvatar.instance.playerName);
        stage.Run(2f);

        for (var death = 1; death <= 2; death++)
        {
            stage.On(dier, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
            // Counted afresh for each death, so a cry missing from one round can't be made up for
            // by an extra one in the other.
            var cries = new int[stage.Peers.Count];
            var heard = stage.Peers.Select(_ => new HashSet<AudioSource>()).ToArray();
            stage.Run(1f, () =>
            {
                for (var peer = 0; peer < cries.Length; peer++)
                {
                    var already = heard[peer];
                    cries[peer] += stage.On(stage.Peers[peer], () =>
                    {
                        var avatar = KelmFunc.PlayerGetFromName(name)!;
                        var cry = avatar.playerHealth.hurtOther.Sounds;
                        // Where is lazy, so Add runs only when Count goes through the sources
                        // below. Going through them a second time would find none new.
                        var started = World.Current.Audio.PlayingSources.Where(source =>
                            cry.Contains(source.Clip)
                            && Vector3.Distance(source.Node.Position, avatar.Node.Position) < 0.5f
                            && already.Add(source)
                        );
                        return started.Count();
                    });
                }
            });

            Assert.Equal([1, 1, 1], cries);
            stage.On(dier, () => PlayerAvatar.instance.Revive());
            stage.Run(2f);
        }
    }
}
