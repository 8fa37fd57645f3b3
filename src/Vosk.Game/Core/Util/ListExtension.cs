namespace Vosk.Game;

/// <summary>Reorders lists in place.</summary>
public static class ListExtension
{
    /// <summary>Swaps every element with any other. Slightly biased, and the level's odds are tuned to that.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list.Swap(i, Random.Range(0, list.Count));
        }
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
