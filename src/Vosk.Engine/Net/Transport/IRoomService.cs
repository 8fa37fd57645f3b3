namespace Vosk.Engine;

/// <summary>A world's way to a room server.</summary>
public interface IRoomService : IDisposable
{
    /// <summary>What the server asks of those who connect.</summary>
    string Key { get; }

    ILink Connect();

    /// <summary>Called every frame, connected or not.</summary>
    void Update(float seconds);
}
