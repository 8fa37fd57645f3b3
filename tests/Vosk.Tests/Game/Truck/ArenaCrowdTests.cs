/*
 * Fells the players of an arena one by one and checks, on each peer, that the pedestals count them
 * down and that the survivor who takes the crown is named king. The stage's focus decides whose
 * PlayerAvatar.instance is used, so it moves to the survivor for the crown and then back to the
 * host.
 */
using Arena = Vosk.Game.Arena;

namespace Vosk.Tests;

public sealed class ArenaCrowdTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Every_pedestal_counts_the_crowd_down_and_the_last_one_standing_is_king_on_every_peer(int peers)
    {
        using var stage = new Stage();
        stage.BeginRoom(peers, level: Levels.Arena);
        stage.WaitUntil(() => Arena.instance.currentState == Arena.States.Level1, "the first stage", 20f);
        AssertEveryPedestalShows(peers);

        var last = stage.Peers[^1];
        foreach (var (fallen, peer) in stage.Peers.Where(peer => peer != last).Index())
        {
            stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
            stage.Run(1f);
            // The index starts at 0, so with four peers the screens go to 3, 2 and 1.
            AssertEveryPedestalShows(peers - fallen - 1);
        }

        stage.WaitUntil(() => stage.OnAll(() => Arena.instance.crownCageDestroyed), "the cage to break", 5f);
        // The broken cage only opens the way to the crown; the game ends when it is taken.
        Assert.True(stage.OnAll(() => Arena.instance.currentState != Arena.States.GameOver));

        stage.Focus(last);
        var winner = PlayerAvatar.instance.playerName;
        ArenaTests.TakeTheCrown(stage);
        stage.Focus(stage.Peers[0]);
        stage.WaitUntil(() => stage.OnAll(() => Arena.instance.currentState == Arena.States.GameOver), "the end", 5f);
        stage.Run(0.5f);

        Assert.All(stage.Peers, peer =>
            Assert.Equal(
                (winner, true),
                stage.On(peer, () => (Arena.instance.winnerPlayer!.playerName, stage.Shows("KING OF THE LOSERS!")))
            )
        );

        void AssertEveryPedestalShows(int living) =>
            Assert.All(stage.Peers, peer =>
                Assert.All(stage.On(peer, () => Scene.FindAll<ArenaPedistalScreen>()), screen =>
                    Assert.Equal($"{living}", screen.screenText.PlainText)
                )
            );
    }
}
