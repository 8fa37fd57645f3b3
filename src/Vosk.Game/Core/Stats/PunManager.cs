namespace Vosk.Game;

/// <summary>Carries the run's statistics from the master to the guests. Alone, it only applies them.</summary>
public sealed partial class PunManager : Script
{
    private const int TablesPerChunk = 4;

    private int totalHaul;
    private int haulGoalMax;

    public static PunManager instance => Instances.Of<PunManager>();

    private static StatsManager statsManager => StatsManager.instance;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (!KelmFunc.FPSImpulse5() || !KelmFunc.IsMasterClient())
        {
            return;
        }

        var round = RoundDirector.instance;
        if (totalHaul != round.totalHaul)
        {
            totalHaul = round.totalHaul;
            Network.Call(To.Others, SyncHaul, totalHaul);
        }

        // Only the master rolls the valuables, but every truck screen tells what they are worth. The sum is sent
        // long before a screen reaches it, and again whenever a late valuable raises it.
        if (haulGoalMax != round.haulGoalMax)
        {
            haulGoalMax = round.haulGoalMax;
            Network.Call(To.Others, SyncHaulGoalMax, haulGoalMax);
        }
    }

    public void SyncAllDictionaries()
    {
        statsManager.statsSynced = true;
        if (!KelmFunc.IsMasterClient())
        {
            return;
        }

        var syncData = statsManager.dictionaryOfDictionaries.Chunk(TablesPerChunk).ToList();
        foreach (var chunk in syncData)
        {
            var tables = new OrderedDictionary<string, OrderedDictionary<string, int>>(chunk);
            Network.Call(To.Others, ReceiveSyncData, tables, chunk == syncData[^1]);
        }
    }

    public void UpdateStat(string dictionaryName, string key, int value)
    {
        UpdateStatRPC(dictionaryName, key, value);
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, UpdateStatRPC, dictionaryName, key, value);
        }
    }

    /// <summary>Answers the statistic's value afterwards, which on a guest is unchanged.</summary>
    public int SetRunStatSet(string statName, int value)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            SetRunStatRPC(statName, value);
            TellGuests(SetRunStatRPC, statName, value);
        }

        return statsManager.runStats.GetValueOrDefault(statName);
    }

    public void CrownPlayerSync(string steamID)
    {
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.AllBuffered, CrownPlayerRPC, steamID);
        }
    }

    // A guest that has just left its room counts as alone, but still may not speak as the master.
    private static void TellGuests(Action<string, int> handler, string key, int value)
    {
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, handler, key, value);
        }
    }

    [Remote(From.Master)]
    private void ReceiveSyncData(OrderedDictionary<string, OrderedDictionary<string, int>> data, bool finalChunk)
    {
        foreach (var (name, table) in data)
        {
            statsManager.dictionaryOfDictionaries.GetValueOrDefault(name)?.Overlay(table);
        }

        statsManager.statsSynced |= finalChunk;
    }

    [Remote(From.Master)]
    private void UpdateStatRPC(string dictionaryName, string key, int value) =>
        statsManager.DictionaryUpdateValue(dictionaryName, key, value);

    [Remote(From.Master)]
    private void SetRunStatRPC(string statName, int value) => statsManager.runStats[statName] = value;

    [Remote(From.Master)]
    private void SyncHaul(int value) => RoundDirector.instance.totalHaul = value;

    [Remote(From.Master)]
    private void SyncHaulGoalMax(int value) => RoundDirector.instance.haulGoalMax = value;

    [Remote(From.Master)]
    private void CrownPlayerRPC(string steamID)
    {
        SessionManager.instance.crownedPlayerSteamID = steamID;
        var crown = SessionManager.instance.crownPrefab.Spawn().Get<PlayerCrownSet>();
        crown.crownOwnerSteamID = steamID;
        crown.crownOwnerFetched = true;
        statsManager.UpdateCrown(steamID);
    }
}
