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
        var preset = level switch
        {
            "AuctionHouse" => Levels.AuctionHouse,
            "Shop" => Levels.Shop,
            "Lobby" => Levels.Lobby,
            _ => Levels.Arena,
        };
        stage.BeginRoom(peers, preset, levelsCompleted: 1);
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
}
