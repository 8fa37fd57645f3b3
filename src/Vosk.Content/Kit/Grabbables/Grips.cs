namespace Vosk.Content;

/// <summary>How loose things grip what they touch.</summary>
public static class Grips
{
    /// <summary>Every grabbable's, unless a script overrides it. One beam can drag about twice what it lifts.</summary>
    public static readonly PhysicsMaterial Standard = new(Friction: 0.45f);

    public static readonly PhysicsMaterial Greasy = new(0.12f, FrictionCombine: CombineMode.Minimum);
    public static readonly PhysicsMaterial Rough = new(Friction: 0.9f);
    public static readonly PhysicsMaterial Sticky = new(1.5f, FrictionCombine: CombineMode.Maximum);
}
