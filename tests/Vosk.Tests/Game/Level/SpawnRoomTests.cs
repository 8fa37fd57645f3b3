namespace Vosk.Tests;

public sealed class SpawnRoomTests
{
    [Theory]
    [InlineData("AuctionHouse", 4)]
    [InlineData("AuctionHouse", 6)]
    [InlineData("Shop", 6)]
    [InlineData("Lobby", 6)]
    [InlineData("Arena", 6)]
    public void Everybody_begins_on_a_spot_of_their_own_and_sees_the_others_names(string level, int peers)
    {
        using var stage = new Stage();
        stage.BeginRoom(peers, Preset(level), levelsCompleted: 1);
        stage.Run(0.5f);

        var spots = GameDirector.instance.PlayerList.Select(player => player.Node.Position).ToList();
        var closest = spots.SelectMany(
            (spot, index) => spots.Skip(index + 1).Select(other => Vector3.Distance(spot, other))
        );
        Assert.True(closest.Min() > 0.8f, $"two players began {closest.Min():0.00} m apart");

        stage.Run(2f);
        Assert.All(stage.Peers, peer =>
            stage.On(peer, () =>
                Assert.Equal(
                    GameDirector
                        .instance.PlayerList.Where(player => !player.isLocal)
                        .Select(player => player.playerName)
                        .Order(),
                    Scene.FindAll<WorldSpaceUIPlayerName>().Select(tag => tag.text.PlainText).Order()
                )
            )
        );
    }

    // Until the host's word of his place reaches him, a player's body stands where the scene put it, which in the
    // truck is over nothing. The level begins only after several words from every peer, and a guest on a slow
    // connection fell all that while: the others saw him drop out of the world, and the host, who judges such falls,
    // killed him as the level began.
    [Theory]
    [InlineData("Lobby", 0.45f)]
    [InlineData("Lobby", 1.2f)]
    [InlineData("Shop", 1.2f)]
    [InlineData("AuctionHouse", 1.2f)]
    [InlineData("Arena", 1.2f)]
    public void A_guest_on_a_slow_connection_begins_alive_on_his_spot(string level, float delay)
    {
        using var stage = new Stage();
        var lowest = new float[3];
        stage.Stepped += () =>
        {
            for (var peer = 0; peer < stage.Peers.Count; peer++)
            {
                var height = stage.On(stage.Peers[peer], () => PlayerController.instance?.Node.Position.Y ?? 0f);
                lowest[peer] = MathF.Min(lowest[peer], height);
            }
        };
        stage.BeginRoom(3, Preset(level), delay: delay, levelsCompleted: 1);
        stage.Run(1f + 2f * delay);

        Assert.All(stage.Peers, peer => stage.On(peer, () =>
            {
                var avatar = PlayerAvatar.instance;
                var seen = GameDirector.instance.PlayerList.Select(player => player.Node.Position);
                Assert.Equal((false, PlayerHealth.BaseHealth), (avatar.deadSet, avatar.playerHealth.health));
                Assert.All(seen, spot => Assert.True(spot.Y > -1f, $"a player is seen at {spot}"));
            }));
        Assert.All(lowest, height => Assert.True(height > -1f, $"a player fell to {height:0.0} m"));
    }

    private static Preset<Level> Preset(string level) =>
        level switch
        {
            "AuctionHouse" => Levels.AuctionHouse,
            "Shop" => Levels.Shop,
            "Lobby" => Levels.Lobby,
            _ => Levels.Arena,
        };
}
