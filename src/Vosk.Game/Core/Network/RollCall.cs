namespace Vosk.Game;

/// <summary>Tells when everybody who is in the room now has reported, whoever left or reported twice.</summary>
internal sealed class RollCall
{
    private readonly HashSet<int> reported = [];

    public bool IsComplete
    {
        get
        {
            foreach (var peer in Network.Peers)
            {
                if (!reported.Contains(peer.Number))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Answers how many have reported so far.</summary>
    public int Report(Peer peer)
    {
        reported.Add(peer.Number);
        return reported.Count;
    }
}
