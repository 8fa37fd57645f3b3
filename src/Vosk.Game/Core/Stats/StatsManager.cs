/*
 * Keeps a run's numbers in string-to-int tables that are reached by field or by name, so that
 * saving, loading and prefix searches treat them alike. The constructor registers the tables,
 * OnCreate gives them starting values, and OnFrame adds up play time outside the menus. The item,
 * player and saving methods work on these same tables. ResetAllStats empties them and lays the
 * starting values again, while StuffNeedingResetAtTheEndOfAScene only frees what was claimed in
 * the scene.
 */
namespace Vosk.Game;

/// <summary>All that a run remembers between levels, in named tables. A missing entry reads as 0.</summary>
public sealed partial class StatsManager : Script
{
    /// <summary>
    /// Holds the same objects as the table fields, so a write through either shows in both. Loading
    /// a save adds any table name not registered yet.
    /// </summary>
    public readonly OrderedDictionary<string, OrderedDictionary<string, int>> dictionaryOfDictionaries = [];

    public readonly OrderedDictionary<string, int> runStats;
    public readonly OrderedDictionary<string, int> itemsPurchased;
    public readonly OrderedDictionary<string, int> itemsPurchasedTotal;
    public readonly OrderedDictionary<string, int> itemsUpgradesPurchased;
    public readonly OrderedDictionary<string, int> itemBatteryUpgrades;
    public readonly OrderedDictionary<string, int> playerHealth;
    public readonly OrderedDictionary<string, int> playerUpgradeHealth;
    public readonly OrderedDictionary<string, int> playerUpgradeStamina;
    public readonly OrderedDictionary<string, int> playerUpgradeExtraJump;
    public readonly OrderedDictionary<string, int> playerUpgradeLaunch;
    public readonly OrderedDictionary<string, int> playerUpgradeMapPlayerCount;
    public readonly OrderedDictionary<string, int> playerColor;
    public readonly OrderedDictionary<string, int> playerUpgradeSpeed;
    public readonly OrderedDictionary<string, int> playerUpgradeStrength;
    public readonly OrderedDictionary<string, int> playerUpgradeRange;
    public readonly OrderedDictionary<string, int> playerUpgradeThrow;
    /// <summary>
    /// Holds the stable hash of the instance name in the spot, or -1 for nothing.
    /// </summary>
    public readonly OrderedDictionary<string, int> playerInventorySpot1;
    public readonly OrderedDictionary<string, int> playerInventorySpot2;
    public readonly OrderedDictionary<string, int> playerInventorySpot3;
    public readonly OrderedDictionary<string, int> playerHasCrown;
    /// <summary>
    /// Keyed by instance name, such as "Item Cart Medium/1". LoadItemsFromFolder also adds bare
    /// asset names with 0, which InstancesOf passes over for want of the slash.
    /// </summary>
    public readonly OrderedDictionary<string, int> item;
    public readonly OrderedDictionary<string, int> itemStatBattery;

    /// <summary>Health on its way between two players as the level changed. Neither saved nor sent.</summary>
    public readonly GiftsInFlight giftsInFlight = new();

    public float chargingStationCharge = 1f;
    public float timePlayed;
    public bool statsSynced;

    /// <summary>Registers the tables, in the order in which they are saved and sent.</summary>
    public StatsManager()
    {
        // The field's name becomes the key in saves and decides which prefix searches find the
        // table, so renaming a field changes both.
        runStats = Register(nameof(runStats));
        itemsPurchased = Register(nameof(itemsPurchased));
        itemsPurchasedTotal = Register(nameof(itemsPurchasedTotal));
        itemsUpgradesPurchased = Register(nameof(itemsUpgradesPurchased));
        itemBatteryUpgrades = Register(nameof(itemBatteryUpgrades));
        playerHealth = Register(nameof(playerHealth));
        playerUpgradeHealth = Register(nameof(playerUpgradeHealth));
        playerUpgradeStamina = Register(nameof(playerUpgradeStamina));
        playerUpgradeExtraJump = Register(nameof(playerUpgradeExtraJump));
        playerUpgradeLaunch = Register(nameof(playerUpgradeLaunch));
        playerUpgradeMapPlayerCount = Register(nameof(playerUpgradeMapPlayerCount));
        playerColor = Register(nameof(playerColor));
        playerUpgradeSpeed = Register(nameof(playerUpgradeSpeed));
        playerUpgradeStrength = Register(nameof(playerUpgradeStrength));
        playerUpgradeRange = Register(nameof(playerUpgradeRange));
        playerUpgradeThrow = Register(nameof(playerUpgradeThrow));
        playerInventorySpot1 = Register(nameof(playerInventorySpot1));
        playerInventorySpot2 = Register(nameof(playerInventorySpot2));
        playerInventorySpot3 = Register(nameof(playerInventorySpot3));
        playerHasCrown = Register(nameof(playerHasCrown));
        item = Register(nameof(item));
        itemStatBattery = Register(nameof(itemStatBattery));
        // The position is the spot number that callers pass, from 0 to 2, one less than in the
        // table's name.
        inventorySpots =
        [
            new(nameof(playerInventorySpot1), playerInventorySpot1, playerInventorySpot1Taken),
            new(nameof(playerInventorySpot2), playerInventorySpot2, playerInventorySpot2Taken),
            new(nameof(playerInventorySpot3), playerInventorySpot3, playerInventorySpot3Taken),
        ];
    }

    public static StatsManager instance => Instances.Of<StatsManager>();

    protected override void OnCreate()
    {
        if (Instances.SetPersistent(this))
        {
            RunStartStats();
        }
    }

    protected override void OnFrame()
    {
        if (!RunManager.instance.IsInMenus)
        {
            timePlayed += Time.Delta;
        }
    }

    public void RunStartStats()
    {
        // Cleared first, so that a key not set below, such as SaveLevel, does not outlive the
        // earlier run.
        runStats.Clear();
        runStats[RunStat.Level] = 0;
        runStats[RunStat.Currency] = 0;
        runStats[RunStat.Lives] = 3;
        runStats[RunStat.ChargingStationCharge] = 1;
        runStats[RunStat.TotalHaul] = 0;
        statsSynced = true;
        // Adds missing items with 0 but leaves existing counts alone; GrantStartingItems then
        // zeroes the purchase tables and sets its own items to 1.
        LoadItemsFromFolder();
        GrantStartingItems();
        playerColorIndex = 0;
    }

    public void ResetAllStats()
    {
        saveFileReady = false;
        if (ItemManager.instance != null)
        {
            ItemManager.instance.ResetAllItems();
        }

        // Emptied in place, not replaced: the fields and inventorySpots keep pointing at these
        // objects. The starting values must follow, or they would be cleared too.
        foreach (var table in dictionaryOfDictionaries.Values)
        {
            table.Clear();
        }

        takenItemNames.Clear();
        playerNames.Clear();
        giftsInFlight.Clear();
        timePlayed = 0f;
        RunStartStats();
    }

    public void StuffNeedingResetAtTheEndOfAScene()
    {
        // Instance names become free again, so that ItemFetchName can give them to the items
        // spawned next.
        takenItemNames.Clear();
        foreach (var spot in inventorySpots)
        {
            GameDirector.instance.PlayerList.ForEach(player => spot.Taken[player.steamID] = 0);
        }
    }

    public int GetRunStatCurrency() => runStats.GetValueOrDefault(RunStat.Currency);

    public int GetRunStatLives() => runStats.GetValueOrDefault(RunStat.Lives);

    public int GetRunStatLevel() => runStats.GetValueOrDefault(RunStat.Level);

    public int GetRunStatTotalHaul() => runStats.GetValueOrDefault(RunStat.TotalHaul);

    public int GetRunStatSaveLevel() => runStats.GetValueOrDefault(RunStat.SaveLevel);

    /// <summary>
    /// The three parts truncate and fit together: 3725 seconds give 1 hour, 2 minutes and 5
    /// seconds.
    /// </summary>
    public int TimePlayedGetHours(float seconds) => (int)(seconds / 3600f);

    public int TimePlayedGetMinutes(float seconds) => (int)(seconds % 3600f / 60f);

    public int TimePlayedGetSeconds(float seconds) => (int)(seconds % 60f);

    /// <summary>
    /// The list is new but its tables are the live ones. Case counts, and "item" also matches
    /// "itemsPurchased".
    /// </summary>
    public List<OrderedDictionary<string, int>> AllDictionariesWithPrefix(string prefix) =>
        [
            .. dictionaryOfDictionaries
                .Where(table => table.Key.StartsWith(prefix, StringComparison.Ordinal))
                .Select(table => table.Value),
        ];

    /// <summary>
    /// Changes existing entries only, and throws if no table has that name.
    /// </summary>
    public void DictionaryFill(string dictionaryName, int value) =>
        dictionaryOfDictionaries[dictionaryName].Fill(value);

    /// <summary>Stores a value only where the table and the key exist already.</summary>
    public void DictionaryUpdateValue(string dictionaryName, string key, int value)
    {
        // UpdateCrown relies on this: an unregistered player gets no entry, and the crown is then
        // nobody's.
        if (dictionaryOfDictionaries.TryGetValue(dictionaryName, out var table) && table.ContainsKey(key))
        {
            table[key] = value;
        }
    }

    /// <summary>For developers: sets everything to 1 and sends it.</summary>
    public void DebugSync()
    {
        foreach (var table in dictionaryOfDictionaries.Values)
        {
            table.Fill(1);
        }

        KelmFunc.StatSyncAll();
    }

    /// <summary>
    /// Must run once per name: a second call would put a new table here while the field kept the
    /// old one.
    /// </summary>
    private OrderedDictionary<string, int> Register(string name) => dictionaryOfDictionaries[name] = [];
}
