namespace Vosk.Game;

/// <summary>A sound that joins a regular one now and then, such as a creaking board. All walkers share its count.</summary>
public sealed class RareSound
{
    public required Sound Sound;
    public int Min;

    /// <summary>It plays every <see cref="Min"/> to one less than this many times; at 0, never.</summary>
    public int Max;
    public float Current;

    /// <summary>Counts one regular sound, and answers whether this one goes with it.</summary>
    public bool IsDue()
    {
        if (Max <= 0 || --Current > 0f)
        {
            return false;
        }

        Rewind();
        return true;
    }

    public void Rewind() => Current = Random.Range(Min, Max);
}
