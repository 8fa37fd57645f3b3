namespace Vosk.Game;

public static class SoundLoops
{
    /// <summary>
    /// Drives a loop as <see cref="Sound.PlayLoop"/> does, but leaves one that is silent and asked to stay so alone:
    /// a loop that never sounds then draws none of the world's numbers, and leaves the level as it would be without it.
    /// </summary>
    public static void PlayLoopWhenHeard(
        this Sound sound,
        bool playing,
        float fadeInSpeed,
        float fadeOutSpeed,
        float pitchMultiplier = 1f
    )
    {
        if (playing || sound.Source is { IsPlaying: true })
        {
            sound.PlayLoop(playing, fadeInSpeed, fadeOutSpeed, pitchMultiplier);
        }
    }
}
