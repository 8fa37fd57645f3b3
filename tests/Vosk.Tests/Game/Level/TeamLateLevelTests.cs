namespace Vosk.Tests;

/// <summary>Late levels played by a team of three, with the monsters that the director picks.</summary>
public sealed class TeamLateLevelTests
{
    private static readonly Preset<Level>[] Buildings = [Levels.AuctionHouse, Levels.Cannery, Levels.Tower];

    // Nothing of a level grows with the team: it gets the monsters of each tier and the share of its worth as quota
    // that one player would. Every peer meets the same monsters and counts the same worth and quota, and no single
    // valuable is worth so much that losing it leaves the quota out of reach.
    [Theory]
    [InlineData(8, 0)]
    [InlineData(12, 1)]
    [InlineData(16, 2)]
    [InlineData(20, 0)]
    public void A_team_meets_what_one_player_would_and_every_peer_sees_the_same(int level, int building)
    {
        var alone = Play(peers: 1, level, building).Single();
        var team = Play(peers: 3, level, building);

        Assert.All(team, peer => Assert.Equal(team[0], peer));
        var ours = team[0];
        Assert.Equal(alone.Tiers, ours.Tiers);
        Assert.Equal(ours.Worth * ((float)alone.Quota / alone.Worth), ours.Quota, tolerance: 2f);
        Assert.True(ours.Worth - ours.Dearest >= ours.Quota, $"{ours.Dearest} of {ours.Worth} for {ours.Quota}");
    }

    private static List<Sight> Play(int peers, int level, int building)
    {
        using var stage = new Stage();
        if (peers == 1)
        {
            stage.BeginLevel(Buildings[building], levelsCompleted: level - 1, enemies: true);
        }
        else
        {
            stage.BeginRoom(peers, Buildings[building], levelsCompleted: level - 1, enemies: true);
        }

        stage.WaitUntil(() => stage.OnAll(() => RoundDirector.instance.extractionPointsFetched), "the quota");
        var director = EnemyDirector.instance;
        int[] tiers =
        [
            director.amountCurve1Value,
            director.amountCurve2Value,
            director.amountCurve3Value,
            director.totalAmount,
        ];
        return [.. stage.Peers.Select(peer => stage.On(peer, () => Sight.Now(tiers)))];
    }

    /// <summary>What a peer sees of the level. The counts of each tier are the master's, which alone picks them.</summary>
    private sealed record Sight(int[] Tiers, List<string> Monsters, int Valuables, int Worth, int Dearest, int Quota)
    {
        public static Sight Now(int[] tiers)
        {
            var valuables = Scene.FindAll<ValuableObject>();
            var round = RoundDirector.instance;
            Assert.Equal(valuables.Sum(valuable => (int)valuable.dollarValueOriginal), round.haulGoalMax);
            return new(
                tiers,
                [.. Scene.FindAll<EnemyParent>(includeInactive: true).Select(enemy => enemy.enemyName).Order()],
                valuables.Count,
                round.haulGoalMax,
                valuables.Max(valuable => (int)valuable.dollarValueOriginal),
                round.haulGoal
            );
        }

        public bool Equals(Sight? other) =>
            other != null
            && Tiers.SequenceEqual(other.Tiers)
            && Monsters.SequenceEqual(other.Monsters)
            && (Valuables, Worth, Dearest, Quota) == (other.Valuables, other.Worth, other.Dearest, other.Quota);

        public override int GetHashCode() => HashCode.Combine(Valuables, Worth, Quota);
    }
}
