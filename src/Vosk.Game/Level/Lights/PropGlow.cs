namespace Vosk.Game;

/// <summary>Something that shines, and that the <see cref="LightManager"/> dims from afar.</summary>
public abstract class PropGlow : Script
{
    /// <summary>Whether it goes dark for good with the last extraction.</summary>
    public bool levelLight = true;
    public bool turnedOff;

    /// <summary>The number of the fade that has the last word on it.</summary>
    internal int lastFade;

    /// <summary>Whether that fade puts it out.</summary>
    internal bool fadingOut;

    /// <summary>What a fade reads and writes.</summary>
    internal abstract Color Glow { get; set; }

    internal abstract void TurnOff();
}
