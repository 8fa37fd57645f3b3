namespace Vosk.Game;

public sealed partial class StatsManager
{
    private const int StartingHealth = 100;
    private const int NoItem = -1;
    private const int AutomaticColor = -1;
    private const string UpgradePrefix = "playerUpgrade";

    public const int HealthPerUpgrade = 20;

    public readonly OrderedDictionary<string, string> playerNames = [];

    // 1 once an item has gone back into that spot in this scene. Neither saved nor sent.
    public readonly OrderedDictionary<string, int> playerInventorySpot1Taken = [];
    public readonly OrderedDictionary<string, int> playerInventorySpot2Taken = [];
    public readonly OrderedDictionary<string, int> playerInventorySpot3Taken = [];

    public int playerColorIndex;

    private readonly SpotTables[] inventorySpots;

    /// <summary>Registers a player. One who is known keeps all values but the name.</summary>
    public void PlayerAdd(string steamID, string playerName)
    {
        SetPlayerHealthStart(steamID, StartingHealth);
        PlayerInventorySpotsInit(steamID);
        PlayerAddName(steamID, playerName);
        foreach (var table in AllDictionariesWithPrefix("player"))
        {
            table.TryAdd(steamID, 0);
        }
    }

    public void PlayersAddAll()
    {
        // The main menu's figure is nobody in the run. Taken for its player, it would rename a host "Boss" in a run
        // that he opens there for his friends, and the saves page would show that name if they never came.
        if (KelmFunc.IsNotMasterClient() || GameDirector.instance == null || KelmFunc.IsMainMenu())
        {
            return;
        }

        // An avatar that has not announced itself yet has no id.
        foreach (var player in GameDirector.instance.PlayerList.Where(player => !string.IsNullOrEmpty(player.steamID)))
        {
            PlayerAdd(player.steamID, player.playerName);
            SetPlayerColor(player.steamID);
        }
    }

    public void PlayerAddName(string steamID, string playerName) => playerNames[steamID] = playerName;

    public void SetPlayerHealthStart(string steamID, int health) => playerHealth.TryAdd(steamID, health);

    public void PlayerInventorySpotsInit(string steamID)
    {
        foreach (var spot in inventorySpots)
        {
            spot.Held.TryAdd(steamID, NoItem);
            spot.Taken.TryAdd(steamID, 0);
        }
    }

    /// <summary>
    /// Stores a player's health, but not while the players stand in the shop, where what health does is kept nowhere.
    /// The next level is chosen as the truck leaves, and until it stands they are still in the one that they leave.
    /// </summary>
    public void SetPlayerHealth(string steamID, int health, bool setInShop = false)
    {
        var run = RunManager.instance;
        if (setInShop || run.levelPrevious != run.levelShop)
        {
            playerHealth[steamID] = health;
        }
    }

    public int GetPlayerHealth(string steamID) => playerHealth.GetValueOrDefault(steamID);

    /// <summary>Only the bonus from upgrades.</summary>
    public int GetPlayerMaxHealth(string steamID) => HealthPerUpgrade * playerUpgradeHealth.GetValueOrDefault(steamID);

    public void SetPlayerColor(string steamID, int index = AutomaticColor)
    {
        if (index != AutomaticColor)
        {
            playerColor[steamID] = index;
        }
        else if (GetPlayerColor(steamID) == AutomaticColor)
        {
            playerColor[steamID] = playerColorIndex++;
        }
    }

    public int GetPlayerColor(string steamID) => playerColor.GetValueOrDefault(steamID);

    /// <summary>Notes what a player holds in a spot from 0 to 2; an empty name means nothing.</summary>
    public void PlayerInventoryUpdate(string steamID, string? instanceName, int spot, bool sync = true)
    {
        if (KelmFunc.IsNotMasterClient() || spot < 0 || spot >= inventorySpots.Length)
        {
            return;
        }

        var tables = inventorySpots[spot];
        var held = string.IsNullOrEmpty(instanceName) ? NoItem : StableHash.Of(instanceName);
        tables.Held[steamID] = held;
        tables.Taken[steamID] = held == NoItem ? 0 : 1;
        if (sync)
        {
            PunManager.instance.UpdateStat(tables.Name, steamID, held);
        }
    }

    /// <summary>Takes the spot in which a player last held an item, if it is still free in this scene.</summary>
    public bool TryTakeInventorySpot(string steamID, string instanceName, out int spot)
    {
        var hash = StableHash.Of(instanceName);
        spot = Array.FindIndex(inventorySpots, tables =>
            tables.Held.GetValueOrDefault(steamID, NoItem) == hash && tables.Taken.GetValueOrDefault(steamID) == 0
        );
        if (spot >= 0)
        {
            inventorySpots[spot].Taken[steamID] = 1;
        }

        return spot >= 0;
    }

    /// <summary>A player's upgrade counts by label, such as "Extra Jump".</summary>
    public OrderedDictionary<string, int> FetchPlayerUpgrades(string steamID)
    {
        var upgrades = new OrderedDictionary<string, int>();
        foreach (var (name, table) in dictionaryOfDictionaries)
        {
            if (name.StartsWith(UpgradePrefix, StringComparison.Ordinal) && table.TryGetValue(steamID, out var count))
            {
                upgrades[SpaceWords(name[UpgradePrefix.Length..])] = count;
            }
        }

        return upgrades;
    }

    public void UpdateCrown(string steamID)
    {
        playerHasCrown.Fill(0);
        DictionaryUpdateValue(nameof(playerHasCrown), steamID, 1);
    }

    private static string SpaceWords(string name) =>
        string.Concat(name.Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).TrimStart();

    private sealed record SpotTables(
        string Name,
        OrderedDictionary<string, int> Held,
        OrderedDictionary<string, int> Taken
    );
}
