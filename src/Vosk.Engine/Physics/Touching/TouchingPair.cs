namespace Vosk.Engine;

/// <summary>Two shapes that touch or overlap, followed from step to step.</summary>
internal sealed class TouchingPair
{
    public ColliderShape First { get; set; } = null!;
    public ColliderShape Second { get; set; } = null!;

    /// <summary>The bodies that they had when last seen, which still hear of the exit.</summary>
    public (Body? First, Body? Second) Owners { get; set; }

    /// <summary>As the first shape feels it.</summary>
    public Contact Contact { get; set; }
    public long SeenAt { get; set; }
    public bool HasEntered { get; set; }

    public bool IsPresent => First.IsPresent && Second.IsPresent;
    public bool IsAsleep => First.Owner is null or { IsSleeping: true } && Second.Owner is null or { IsSleeping: true };
}
