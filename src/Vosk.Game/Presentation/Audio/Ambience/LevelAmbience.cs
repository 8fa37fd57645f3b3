namespace Vosk.Game;

/// <summary>A level's background loop, and the single sounds that are scattered around the players.</summary>
public sealed class LevelAmbience
{
    public AudioClip? loopClip;
    public float loopVolume = 0.5f;
    public List<LevelAmbienceBreaker> breakers = [];

    /// <summary>Makes a change to this preset heard in the running level.</summary>
    public void Edited()
    {
        breakers.ForEach(breaker => breaker.ambience = this);
        if (LevelGenerator.Instance != null && LevelGenerator.Instance.Generated)
        {
            AmbienceLoop.instance.LiveUpdate();
        }
    }
}
