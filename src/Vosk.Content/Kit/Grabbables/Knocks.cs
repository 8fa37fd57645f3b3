namespace Vosk.Content;

/// <summary>The seven sounds of a grabbable, by what it is made of.</summary>
public static class Knocks
{
    /// <summary>Size 1 is a jug. Keep to 0.5, 1 and 2, because each other size makes clips of its own.</summary>
    public static PhysAudio Of(Stuff stuff, float size = 1f) =>
        new()
        {
            impactLight = Foley.Knock(stuff, Heft.Light, size),
            impactMedium = Foley.Knock(stuff, Heft.Medium, size),
            impactHeavy = Foley.Knock(stuff, Heft.Heavy, size),
            breakLight = Foley.Crack(stuff, Heft.Light, size),
            breakMedium = Foley.Crack(stuff, Heft.Medium, size),
            breakHeavy = Foley.Crack(stuff, Heft.Heavy, size),
            destroy = Foley.Shatter(stuff, size),
        };
}
