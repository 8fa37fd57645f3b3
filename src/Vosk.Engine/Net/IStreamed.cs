namespace Vosk.Engine;

/// <summary>A script whose owner keeps sending its state to the others, while it is live.</summary>
public interface IStreamed
{
    /// <summary>Writes the state on the owner, and reads it on everybody else.</summary>
    void OnStream(StateStream stream);
}
