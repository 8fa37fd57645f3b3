using System.Globalization;

namespace Vosk.Game;

using Tables = System.Collections.Generic.OrderedDictionary<
    string,
    System.Collections.Generic.OrderedDictionary<string, int>
>;

public sealed partial class StatsManager
{
    public string teamName = "V.O.S.K.";
    public string dateAndTime = "";

    /// <summary>The run that is being played. While it is empty, nothing is saved or deleted.</summary>
    public string saveFileCurrent = "";

    /// <summary>Whether the current run was created, rather than loaded.</summary>
    public bool saveFileIsNew;
    public bool saveFileReady;

    /// <summary>Whether the current run's last save could not be written, so that its file is older than it.</summary>
    public bool saveFileFailed;

    private readonly List<string> doNotSaveTheseDictionaries =
    [
        nameof(playerInventorySpot1),
        nameof(playerInventorySpot2),
        nameof(playerInventorySpot3),
        nameof(playerColor),
    ];

    private static string totallyNormalString => GameSettings.Current.SavePassword;

    private SaveFolder Saves => new(World.Data, totallyNormalString);

    /// <summary>Whether the master saved the run on its way out of the level that it is leaving, and kept the save.</summary>
    public bool savedOnTheWayOut;

    /// <summary>
    /// Writes the save once more when the master changes what the run owns after it saved the run on its way out of a
    /// level, as when a checkout ends or a grenade goes off while the truck leaves; the save then holds what every
    /// peer has in the next level. Never after a run was lost or left, whose save is deleted or let go of.
    /// </summary>
    public void SaveAgainOnTheWayOut()
    {
        if (savedOnTheWayOut && RunManager.instance.restarting)
        {
            SaveFileSave();
        }
    }

    /// <summary>
    /// Writes a player's health as the tables hold it into the save written on the way out of the last level, and
    /// nothing else of them: the master learns of it only as a guest comes to the next level, whose things, such as
    /// the shop's wares, are in the tables by then and none of the run's. Never after a run was lost or left.
    /// </summary>
    public void SavePlayerHealthAgain(string steamID)
    {
        if (!savedOnTheWayOut || !playerHealth.TryGetValue(steamID, out var health))
        {
            return;
        }

        var (document, tables) = Saves.Read(saveFileCurrent, static document =>
            (document, document.Get<Tables>(nameof(dictionaryOfDictionaries)))
        );
        if (document != null && tables.GetValueOrDefault(nameof(playerHealth)) is { } saved)
        {
            saved[steamID] = health;
            document.Set(nameof(dictionaryOfDictionaries), tables);
            saveFileFailed = !Saves.Write(saveFileCurrent, document);
        }
    }

    public void SaveFileCreate()
    {
        SaveFileNameAnew();
        SaveFileSave();
    }

    /// <summary>
    /// Names a new run without writing it. The run that begins after a lost one is a run of its own: under the lost
    /// run's name it would be listed by the lost run's start.
    /// </summary>
    public void SaveFileNameAnew()
    {
        saveFileCurrent = Saves.NewName(Time.LocalDate);
        saveFileIsNew = true;
    }

    public void SaveFileSave() => SaveGame(saveFileCurrent);

    /// <summary>Lets go of the current run, so that nothing that follows can overwrite or delete it.</summary>
    public void SaveFileClose()
    {
        saveFileCurrent = "";
        saveFileIsNew = false;
        saveFileFailed = false;
    }

    public void SaveGame(string name)
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        if (name.Length > 0)
        {
            dateAndTime = Time.LocalDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            saveFileFailed = !Saves.Write(name, ToDocument());
        }

        PlayersAddAll();
        saveFileReady = true;
    }

    /// <summary>Lays a saved run over the live tables. If any of it can't be read, none of it is applied.</summary>
    public bool LoadGame(string name)
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return false;
        }

        SaveFileClose();
        if (!Saves.Read(name, Apply))
        {
            return false;
        }

        saveFileCurrent = name;
        var run = RunManager.instance;
        run.levelsCompleted = GetRunStatLevel();
        run.runLives = GetRunStatLives();
        run.loadLevel = GetRunStatSaveLevel();
        PlayersAddAll();
        saveFileReady = true;
        return true;
    }

    /// <summary>Whether a run's save holds all that loading it reads, so that it would load.</summary>
    public bool SaveFileLoadable(string name) => Saves.Read(name, document => Parse(document) != null);

    public List<string> SaveFileGetAll() => Saves.NewestFirst();

    public void SaveFileDelete(string name) => Saves.Delete(name);

    public string? SaveFileGetTeamName(string name) => Peek<string>(name, nameof(teamName));

    public string? SaveFileGetDateAndTime(string name) => Peek<string>(name, nameof(dateAndTime));

    public float SaveFileGetTimePlayed(string name) => Peek<float>(name, nameof(timePlayed));

    public List<string>? SaveFileGetPlayerNames(string name) =>
        Peek<OrderedDictionary<string, string>>(name, nameof(playerNames))?.Values.ToList();

    public string? SaveFileGetRunLevel(string name) => SaveFileGetRunStat(name, RunStat.Level);

    public string? SaveFileGetRunCurrency(string name) => SaveFileGetRunStat(name, RunStat.Currency);

    public string? SaveFileGetTotalHaul(string name) => SaveFileGetRunStat(name, RunStat.TotalHaul);

    public string? SaveFileGetRunStat(string name, string statName)
    {
        if (Peek<Tables>(name, nameof(dictionaryOfDictionaries)) is not { } tables)
        {
            return null;
        }

        if (!tables.TryGetValue(nameof(runStats), out var stats))
        {
            return Missing<string>(nameof(runStats));
        }

        return stats.TryGetValue(statName, out var value)
            ? value.ToString(CultureInfo.InvariantCulture)
            : Missing<string>(statName);
    }

    private T? Peek<T>(string name, string key) =>
        Saves.Read(name, document => document.Has(key) ? document.Get<T>(key) : Missing<T>(key));

    private static T? Missing<T>(string key)
    {
        Log.Warning($"Key '{key}' not found in loaded data.");
        return default;
    }

    // An edited save may hold a count below zero, which is as good as none. The other tables hold indices and hashes.
    private List<OrderedDictionary<string, int>> Counts =>
        [
            runStats,
            itemsPurchased,
            itemsPurchasedTotal,
            itemsUpgradesPurchased,
            itemBatteryUpgrades,
            itemStatBattery,
            .. AllDictionariesWithPrefix("playerUpgrade"),
        ];

    private SaveDocument ToDocument()
    {
        var saved = dictionaryOfDictionaries.Where(table => !doNotSaveTheseDictionaries.Contains(table.Key));
        var document = new SaveDocument();
        document.Set(nameof(teamName), teamName);
        document.Set(nameof(dateAndTime), dateAndTime);
        document.Set(nameof(timePlayed), timePlayed);
        document.Set(nameof(playerNames), playerNames);
        document.Set(nameof(dictionaryOfDictionaries), new Tables(saved));
        return document;
    }

    private Saved Parse(SaveDocument document) =>
        new(
            document.Get<string?>(nameof(teamName)) ?? teamName,
            document.Get<string?>(nameof(dateAndTime)) ?? "",
            document.Get<float>(nameof(timePlayed)),
            document.Get<OrderedDictionary<string, string?>>(nameof(playerNames)),
            document.Get<Tables>(nameof(dictionaryOfDictionaries))
        );

    private bool Apply(SaveDocument document)
    {
        var saved = Parse(document);
        (teamName, dateAndTime, timePlayed) = (saved.TeamName, saved.Date, saved.TimePlayed);
        playerNames.Clear();
        foreach (var (steamID, playerName) in saved.PlayerNames)
        {
            playerNames[steamID] = playerName ?? "";
        }

        foreach (var (tableName, table) in saved.Tables)
        {
            (dictionaryOfDictionaries.GetValueOrDefault(tableName) ?? Register(tableName)).Overlay(table);
        }

        foreach (var counts in Counts)
        {
            counts.Floor(0);
        }

        return true;
    }

    /// <summary>A run's save as read, before any of it is applied.</summary>
    private sealed record Saved(
        string TeamName,
        string Date,
        float TimePlayed,
        OrderedDictionary<string, string?> PlayerNames,
        Tables Tables
    );
}
