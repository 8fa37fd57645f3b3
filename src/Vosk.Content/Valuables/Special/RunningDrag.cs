namespace Vosk.Content;

/// <summary>
/// The air and the floor that hold back a valuable which goes off and pushes itself along: while it runs by itself its
/// steady push gives it a top speed, rather than a speed that grows for as long as the room is long. Held, lying
/// still or falling before it has gone off, it keeps the drag it always has.
/// </summary>
public sealed class RunningDrag : Script
{
    /// <summary>Whether it is going by itself now.</summary>
    public required Func<bool> Running { get; init; }

    /// <summary>The fraction of its speed a second that it loses while it runs, which its push makes up at its top speed.</summary>
    public required float Drag { get; init; }

    private PhysGrabObject body = null!;

    protected override void OnStart() => body = Get<PhysGrabObject>();

    protected override void OnStep()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && !body.grabbed && Running())
        {
            body.OverrideDrag(Drag);
        }
    }
}
