namespace Vosk.Engine;

/// <summary>The current world's sound.</summary>
public static class Audio
{
    /// <summary>The frames per second of the mix.</summary>
    public const int SampleRate = 44100;

    /// <summary>The seconds of sound played so far, whatever the time scale.</summary>
    public static double Clock => World.Current.Audio.Clock;

    /// <inheritdoc cref="AudioSystem.IsPaused"/>
    public static bool IsPaused
    {
        get => World.Current.Audio.IsPaused;
        set => World.Current.Audio.IsPaused = value;
    }

    /// <inheritdoc cref="AudioSystem.Mixer"/>
    public static Mixer Mixer(string name, Action<Mixer> build) => World.Current.Audio.Mixer(name, build);
}
