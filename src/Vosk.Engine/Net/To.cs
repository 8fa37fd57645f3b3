/*
 * Describes a call's audience as a receiver number and two flags.
 */
namespace Vosk.Engine;

/// <summary>Who gets a remote call. A buffered call is also replayed to those who join later.</summary>
public readonly record struct To
{
    /// <summary>
    /// The room numbers peers from 1, so neither 0 nor -1 can be mistaken for one.
    /// </summary>
    internal const int Everybody = 0;
    internal const int TheMaster = -1;

    private To(int receiver, bool skipsSender = false, bool isBuffered = false) =>
        (Receiver, SkipsSender, IsBuffered) = (receiver, skipsSender, isBuffered);

    public static To All => new(Everybody);
    public static To AllBuffered => new(Everybody, isBuffered: true);
    public static To Others => new(Everybody, skipsSender: true);
    public static To OthersBuffered => new(Everybody, skipsSender: true, isBuffered: true);
    /// <summary>
    /// The server fills in the number on arrival, so the call goes to whoever is master by then.
    /// </summary>
    public static To Master => new(TheMaster);

    internal int Receiver { get; }
    internal bool SkipsSender { get; }
    internal bool IsBuffered { get; }

    public static To Only(Peer peer) => new(peer.Number);
}
