namespace Vosk.Tests;

public sealed class LateLevelTests
{
    // The run's difficulty goes on rising past the tenth level, but a level stops growing there: its building still
    // holds every valuable it is dealt, the quota asks for at most 70 % of their worth, and the monsters stay eight.
    [Theory]
    [InlineData(5, 1, 23, 3, 0.525f)]
    [InlineData(8, 2, 32, 6, 0.616f)]
    [InlineData(12, 0, 40, 8, 0.7f)]
    [InlineData(20, 1, 40, 8, 0.7f)]
    [InlineData(20, 2, 40, 8, 0.7f)]
    public void A_late_level_holds_its_valuables_and_asks_for_a_share_of_their_worth(
        int level,
        int seed,
        int valuables,
        int monsters,
        float share
    )
    {
        using var stage = new Stage(new StageOptions { Seed = seed });
        Preset<Level>[] buildings = [Levels.AuctionHouse, Levels.Cannery, Levels.Tower];
        stage.BeginLevel(buildings[seed], levelsCompleted: level - 1, enemies: true);
        var round = RoundDirector.instance;
        stage.WaitUntil(() => round.extractionPointsFetched, "the quota");

        var worth = Scene.FindAll<ValuableObject>().Sum(valuable => (int)valuable.dollarValueOriginal);
        Assert.Equal(valuables, Scene.FindAll<ValuableObject>().Count);
        Assert.Equal(worth, round.haulGoalMax);
        Assert.Equal((int)(worth * share), round.haulGoal, tolerance: 1);
        Assert.Equal(monsters, EnemyDirector.instance.totalAmount);
    }
}
