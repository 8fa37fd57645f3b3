namespace Vosk.Engine;

/// <summary>Where a world's input comes from: a window, a scenario or a bot.</summary>
public interface IInputSource
{
    /// <summary>Reports what happened since the last frame, and captures or frees the mouse as asked.</summary>
    void Read(Devices devices, bool lockCursor);
}
