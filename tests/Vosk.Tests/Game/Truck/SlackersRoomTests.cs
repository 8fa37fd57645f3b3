/*
 * Plays out a departure in which the last one or three remote players stand in the yard while the
 * rest are aboard. The round is marked as fully extracted by hand, the host holds the truck's
 * screen, and the test then follows the names on each peer's screen, the slackers' destruction and
 * the arrival in the shop.
 */
namespace Vosk.Tests;

public sealed class SlackersRoomTests
{
    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(6, 3)]
    public void The_truck_names_everybody_left_outside_and_leaves_with_the_whole_room_once_they_are_gone(
        int peers,
        int outside
    )
    {
        using var stage = new Stage();
        stage.BeginRoom(peers, Levels.AuctionHouse, levelsCompleted: 1);
        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);
        var round = RoundDirector.instance;
        // Setting the counter to its total lets the check below finish the round without a single
        // extraction being played.
        round.extractionPointsCompleted = round.extractionPoints;
        round.ExtractionCompletedAllCheck();
        var slackers = GameDirector.instance.PlayerList.Where(player => !player.isLocal).TakeLast(outside).ToList();
        Assert.True(NavMesh.Sample(screen.Node.ToWorldPoint(new Vector3(-1f, 0f, 14f)), out var yard, radius: 3f));
        foreach (var (index, slacker) in slackers.Index())
        {
            slacker.Spawn(yard + Vector3.Right * index, Quaternion.Identity);
        }

        stage.Run(1.5f);
        Assert.True(stage.OnAll(() => !KelmFunc.PlayersAllInTruck()));

        new Pilot(stage).HoldTruckScreen(
            TruckScreenText.PlayerChatBoxState.LockedDestroySlackers,
            "the truck to destroy the slackers",
            10f
        );
        stage.Run(3f);
        var names = slackers.OrderBy(player => player.View.Id).Select(player => player.playerName).ToArray();
        // The expected text follows view id order: one name stands alone, while three become "A, B
        // & C".
        var listed = names.Length == 1 ? names[0] : $"{string.Join(", ", names[..^1])} & {names[^1]}";
        Assert.All(stage.Peers, peer =>
            Assert.Contains($"{listed}...", stage.On(peer, () => TruckScreenText.instance.textMesh.PlainText))
        );

        stage.WaitUntil(() => slackers.TrueForAll(player => player.isDisabled), "the slackers to be destroyed", 40f);
        stage.WaitUntil(() => TruckScreenText.instance == null, "the truck to leave", 40f);
        stage.WaitForPlay();
        // The count must equal peers again, so those destroyed in the yard are back in the list by
        // the shop.
        Assert.True(stage.OnAll(() => KelmFunc.RunIsShop() && GameDirector.instance.PlayerList.Count == peers));
    }
}
