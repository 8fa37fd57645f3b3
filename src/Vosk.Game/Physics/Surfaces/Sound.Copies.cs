namespace Vosk.Game;

public sealed partial class Sound
{
    /// <summary>A copy that loops on its own source, so that those who share a preset don't share its fade.</summary>
    public Sound CopyFor(AudioSource source)
    {
        var copy = (Sound)MemberwiseClone();
        copy.Source = source;
        return copy;
    }
}
