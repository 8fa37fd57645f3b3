namespace Vosk.Engine;

/// <summary>The parts of a frame that <see cref="FrameProfile"/> tells apart.</summary>
public enum FramePart
{
    Scripts,
    Network,
    Physics,
    Navigation,
    Animation,
    Particles,
    Audio,
    Picture,
}
