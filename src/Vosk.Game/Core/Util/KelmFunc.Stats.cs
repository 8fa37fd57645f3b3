/*
 * Gives game code one place to read and write run stats, item batteries and shop state. Run stats
 * are set through the PunManager, while reads come from the StatsManager. A full sync goes through
 * StatSyncAll, and StatsSynced reports the flag that it lowers.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static bool StatsSynced() => StatsManager.instance.statsSynced;

    /// <summary>
    /// Callers can watch StatsSynced afterwards to learn when the stats are in step again.
    /// </summary>
    public static void StatSyncAll()
    {
        // Lowered before the sync starts; doing it afterwards could wipe out a flag that the sync
        // had already raised.
        StatsManager.instance.statsSynced = false;
        PunManager.instance.SyncAllDictionaries();
    }

    public static int StatSetRunLevel(int value) => PunManager.instance.SetRunStatSet(RunStat.Level, value);

    public static int StatSetSaveLevel(int value) => PunManager.instance.SetRunStatSet(RunStat.SaveLevel, value);

    public static int StatSetRunLives(int value) => PunManager.instance.SetRunStatSet(RunStat.Lives, value);

    public static int StatSetRunCurrency(int value) => PunManager.instance.SetRunStatSet(RunStat.Currency, value);

    public static int StatSetRunTotalHaul(int value) => PunManager.instance.SetRunStatSet(RunStat.TotalHaul, value);

    public static int StatSetRunFailures(int value) => PunManager.instance.SetRunStatSet(RunStat.Failures, value);

    public static int StatGetRunCurrency() => StatsManager.instance.GetRunStatCurrency();

    public static int StatGetRunTotalHaul() => StatsManager.instance.GetRunStatTotalHaul();

    /// <summary>
    /// Goes straight to the StatsManager, unlike the run stats above, which are set through the
    /// PunManager.
    /// </summary>
    public static void StatSetBattery(string instanceName, int value) =>
        StatsManager.instance.ItemUpdateStatBattery(instanceName, value);

    public static int StatGetItemBattery(string instanceName) => StatsManager.instance.GetBatteryLevel(instanceName);

    /// <summary>
    /// An item that has no entry counts as 0 purchased, so the name need not be checked first.
    /// </summary>
    public static int StatGetItemsPurchased(string assetName) =>
        StatsManager.instance.itemsPurchased.GetValueOrDefault(assetName);

    public static int StatUpgradeItemBattery(string assetName) => PunManager.instance.UpgradeItemBattery(assetName);

    public static void ShopPopulateItemVolumes() => PunManager.instance.ShopPopulateItemVolumes();

    public static void TruckPopulateItemVolumes() => PunManager.instance.TruckPopulateItemVolumes();

    public static void ShopUpdateCost() => PunManager.instance.ShopUpdateCost();

    public static int ShopGetTotalCost() => ShopManager.instance.totalCost;
}
