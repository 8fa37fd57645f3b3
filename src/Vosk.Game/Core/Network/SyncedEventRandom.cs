/*
 * Gives each peer the same random number: the master, or a lone player, rolls it and sends the
 * result to everyone, and the receiving method stores the value before raising its flag. A guest's
 * own request does nothing, so a guest just waits for the master's roll.
 */
namespace Vosk.Game;

/// <summary>A random number that the master rolls for everybody. Ask each frame until its flag is set.</summary>
public sealed class SyncedEventRandom : Script
{
    public float resultRandomRangeFloat;
    public int resultRandomRangeInt;
    /// <summary>
    /// Stays set after a roll, so a caller who wants to notice the next one has to clear it first.
    /// </summary>
    public bool resultReceivedRandomRangeFloat;
    public bool resultReceivedRandomRangeInt;

    public void RandomRangeFloat(float min, float max)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, RandomRangeFloatRPC, Random.Range(min, max));
        }
    }

    public void RandomRangeInt(int min, int max)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, RandomRangeIntRPC, Random.Range(min, max));
        }
    }

    [Remote(From.Master)]
    private void RandomRangeFloatRPC(float result)
    {
        resultRandomRangeFloat = result;
        resultReceivedRandomRangeFloat = true;
    }

    [Remote(From.Master)]
    private void RandomRangeIntRPC(int result)
    {
        resultRandomRangeInt = result;
        resultReceivedRandomRangeInt = true;
    }
}
