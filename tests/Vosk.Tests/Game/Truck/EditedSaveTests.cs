/*
 * Writes runs with absurd numbers, relaunches the game and loads them, to check that the game
 * corrects or bears them. Each test saves first and keeps the file's name, since the relaunch
 * starts the game anew and the run must come from the save.
 */
namespace Vosk.Tests;

/// <summary>A player may edit a run's save, which only needs the password that the game ships with.</summary>
public sealed class EditedSaveTests
{
    [Fact]
    public void Counts_below_zero_in_a_save_leave_the_charging_station_empty_but_standing()
    {
        using var stage = new Stage();
        stage.BeginBackstage();
        var stats = StatsManager.instance;
        stats.runStats[RunStat.Level] = 1;
        stats.runStats[RunStat.ChargingStationCharge] = -1;
        stats.itemsPurchased["Item Power Crystal"] = -1;
        stats.SaveFileCreate();
        var run = stats.saveFileCurrent;
        stage.Relaunch();
        stage.Launch();

        KelmFunc.MenuActionSingleplayerGame(run);
        stage.WaitUntil(() => ChargingStation.instance is { IsLive: true }, "the charging station", 20f);
        stage.Run(1f);

        // Both the station and the table behind it must be raised to 0, so that the next save does
        // not carry the -1 on.
        Assert.Equal(
            (0, 0),
            (ChargingStation.instance.chargeInt, StatsManager.instance.runStats[RunStat.ChargingStationCharge])
        );
    }

    /// <summary>
    /// The summary shows 1 for no levels completed, yet int.MaxValue must stay as it is, where
    /// adding one would wrap below zero.
    /// </summary>
    [Theory]
    [InlineData(-5, -50, -2, 0, 1)]
    [InlineData(int.MaxValue, int.MaxValue, 0, int.MaxValue, int.MaxValue)]
    public void A_run_saved_with_numbers_out_of_reason_still_plays(
        int level,
        int money,
        int healthUpgrades,
        int levels,
        int shown
    )
    {
        using var stage = new Stage();
        stage.BeginBackstage();
        var stats = StatsManager.instance;
        stats.runStats[RunStat.Level] = level;
        stats.runStats[RunStat.Currency] = money;
        stats.playerUpgradeHealth[PlayerAvatar.HostID] = healthUpgrades;
        stats.SaveFileCreate();
        var run = stats.saveFileCurrent;
        stage.Relaunch();
        stage.Launch();
        // Read before the run is loaded, so the summary has to cope with the raw numbers by
        // itself.
        Assert.Equal(shown, SaveSummary.Read(run)!.Level);

        KelmFunc.MenuActionSingleplayerGame(run);
        stage.WaitForPlay();
        stage.Run(0.5f);

        Assert.True(KelmFunc.RunIsLevel());
        // Two upgrades below zero must leave the same 100 as none at all.
        Assert.Equal(100, PlayerAvatar.instance.playerHealth.maxHealth);
        Assert.Equal(
            (levels, Math.Max(money, 0)),
            (RunManager.instance.levelsCompleted, KelmFunc.StatGetRunCurrency())
        );
    }
}
