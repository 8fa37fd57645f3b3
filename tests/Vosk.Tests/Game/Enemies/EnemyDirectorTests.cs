/*
 * Checks how the director shares a level's monsters among its three tiers. Each test sets the
 * number of completed levels and then calls AmountSetup, which fills the per-tier amounts and
 * their total that the assertions read.
 */
namespace Vosk.Tests;

public sealed class EnemyDirectorTests
{
    // A kind that no level of this run qualifies for.
    private static EnemySetup Gated(Template template) =>
        new()
        {
            spawnObjects = [template],
            levelsCompletedCondition = true,
            levelsCompletedMin = 50,
            levelsCompletedMax = 60,
        };

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_tier_without_a_qualifying_kind_gives_no_enemy_and_no_empty_slot(int levelsCompleted)
    {
        using var room = TestRoom.Empty();
        RunManager.instance.levelsCompleted = levelsCompleted;
        var director = EnemyDirector.instance;
        // Tiers 3 and 2 hold only a kind gated to 50 to 60 completed levels, so at 0 or 8 neither
        // has anything to offer.
        director.enemiesDifficulty3 = [Gated(Bowties.Bowtie)];
        director.enemiesDifficulty2 = [Gated(Heads.Head)];

        director.AmountSetup();
        var picked = Enumerable.Range(0, director.totalAmount).Select(_ => director.GetEnemy()).ToList();

        // The total must equal tier 1's amount alone; a slot still counted for a gated tier would
        // make it larger.
        Assert.Equal(director.amountCurve1Value, director.totalAmount);
        Assert.All(picked, kind => Assert.False(kind.levelsCompletedCondition));
    }

    // A lone newcomer meets one monster of the mildest tier first; the second level adds one of the hardest.
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 1)]
    public void The_first_levels_bring_their_monsters_one_tier_at_a_time(int levelsCompleted, int hardest, int mildest)
    {
        using var room = TestRoom.Empty();
        RunManager.instance.levelsCompleted = levelsCompleted;
        var director = EnemyDirector.instance;

        director.AmountSetup();

        // The tuple runs from tier 3 down to tier 1: one completed level expects (1, 0, 1), a
        // total of 2.
        Assert.Equal(
            (hardest, 0, mildest),
            (director.amountCurve3Value, director.amountCurve2Value, director.amountCurve1Value)
        );
        Assert.Equal(hardest + mildest, director.totalAmount);
    }
}
