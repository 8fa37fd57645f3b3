namespace Vosk.Game;

/// <summary>Something that shines, and that the <see cref="LightManager"/> dims from afar.</summary>
public abstract class PropGlow : Script
{
    /// <summary>Whether it goes dark for good with the last extraction.</summary>
    public bool levelLight = true;
    public bool turnedOff;

    /// <summary>What a fade reads and writes.</summary>
    internal abstract Color Glow { get; set; }

    internal abstract void TurnOff();
}
