namespace Vosk.Tests;

/// <summary>Reads the tables a run's save file holds, as the saves page would find them.</summary>
internal static class SavedTables
{
    /// <summary>The save's tables by name (<c>itemsPurchased</c>, <c>runStats</c>, <c>playerHealth</c>...), each by key.</summary>
    public static OrderedDictionary<string, OrderedDictionary<string, int>> Of(string run) =>
        new SaveFolder(World.Current.Data, GameSettings.Current.SavePassword).Read(run, document =>
            document.Get<OrderedDictionary<string, OrderedDictionary<string, int>>>("dictionaryOfDictionaries")
        )!;

    /// <summary>The tables of the run the game is playing.</summary>
    public static OrderedDictionary<string, OrderedDictionary<string, int>> OfCurrentRun() =>
        Of(StatsManager.instance.saveFileCurrent);
}
