namespace Vosk.Game;

/// <summary>
/// What a change of level left unsettled between a giver and his patient, on this peer, for the next level: the
/// payments that this peer's player made and was not told of, and the answers that he owes his givers.
/// </summary>
public sealed class GiftsInFlight
{
    /// <summary>On a giver's peer: what he paid each patient, by the patient's peer, and has not yet heard of.</summary>
    public readonly Dictionary<Peer, int> unanswered = [];

    /// <summary>On a patient's peer: what he took of each payment that reached him late, and what he gives back.</summary>
    public readonly List<(Peer Giver, int Paid, int Refund)> answers = [];

    public void Clear()
    {
        unanswered.Clear();
        answers.Clear();
    }
}
