namespace Vosk.Tests;

/// <summary>What each peer of a room hears.</summary>
public static class Hearing
{
    /// <summary>
    /// Runs the stage a while and gives, for each peer, the most voices that played at once a clip whose name begins
    /// so: a sound that every peer sends again plays as many times over.
    /// </summary>
    public static int[] MostAtOnce(this Stage stage, float seconds, string clip, Action? eachFrame = null)
    {
        var most = new int[stage.Peers.Count];
        stage.Run(seconds, () =>
        {
            eachFrame?.Invoke();
            for (var peer = 0; peer < most.Length; peer++)
            {
                var playing = stage.On(stage.Peers[peer], () =>
                    World.Current.Audio.Playing.Count(voice => voice.Name.StartsWith(clip))
                );
                most[peer] = Math.Max(most[peer], playing);
            }
        });
        return most;
    }
}

/// <summary>
/// Tells the shots that began since it last looked. A played-out one-shot's source wakes again for the next shot of its
/// kind, so a source counts again when it sounds after a silence, or starts its clip over.
/// </summary>
public sealed class ShotWatch
{
    private Dictionary<AudioSource, float> seen = [];
    private Dictionary<AudioSource, float> now = [];

    public List<AudioSource> Started(IEnumerable<AudioSource> playing)
    {
        var started = new List<AudioSource>();
        now.Clear();
        foreach (var source in playing)
        {
            if (now.TryAdd(source, source.Time) && (!seen.TryGetValue(source, out var was) || source.Time < was))
            {
                started.Add(source);
            }
        }

        (seen, now) = (now, seen);
        return started;
    }
}
