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
