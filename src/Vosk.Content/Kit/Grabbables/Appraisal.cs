namespace Vosk.Content;

/// <summary>What a valuable is made of, its range of dollars, and the colours of its pieces.</summary>
public sealed record Appraisal(Stuff Stuff, float Least, float Most, params Color[] Colors)
{
    /// <summary>Unless given, that of its size. One beam lifts under 2.9, and two under 5.8.</summary>
    public float? Mass { get; init; }

    /// <summary>Unless given, that of its stuff.</summary>
    public Durability? Durability { get; init; }

    /// <summary>The pitch of its knocks.</summary>
    public float Pitch { get; init; } = 1f;
}
