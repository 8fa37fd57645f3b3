namespace Vosk.Engine;

/// <summary>The settings of one full-screen effect.</summary>
public abstract class PostEffect
{
    public bool Active { get; set; } = true;
}
