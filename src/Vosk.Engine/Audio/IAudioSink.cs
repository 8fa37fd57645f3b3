namespace Vosk.Engine;

/// <summary>Somewhere for a world's sound to go.</summary>
public interface IAudioSink
{
    /// <summary>
    /// True for a sink that renders at its own pace. Clips that aren't ready are then made in the background and
    /// start a moment late; otherwise the step waits for them.
    /// </summary>
    bool IsRealTime { get; }

    /// <summary>Called at each step, once the mix is up to date, with the number of frames that the step lasts.</summary>
    void Stepped(Mixdown mix, int frames);
}
