namespace Vosk.Workbench;

// Getting down from where a blow or a shove has left the body: on a crate, a bench or a shelf, above the paths.
public sealed partial class Pilot
{
    /// <summary>How far round the feet it looks for the paths.</summary>
    private static readonly float[] StepDownReaches = [0.8f, 1.6f, 2.4f];

    /// <summary>The deepest it steps down of its own accord; a pit is deeper, and has no paths at its bottom.</summary>
    private const float DeepestStepDown = 1.6f;

    /// <summary>
    /// Deeper than that it drops only where nothing nearer leads down: from the top of a tall cupboard that a blow
    /// flung it onto, to the paths on the floor below.
    /// </summary>
    private const float DeepestJumpDown = 3.2f;

    /// <summary>
    /// Deeper still only where the paths it stands on lead nowhere it must go: a blow may fling it onto a high place
    /// whose paths go round its top alone.
    /// </summary>
    private const float DeepestFallDown = 6f;

    /// <summary>How long the body may stand still on its way down before it jumps.</summary>
    private const float StepDownPatience = 0.6f;

    private float stillFor;

    private readonly NavPath rejoiningPath = new();

    /// <summary>
    /// One frame's worth of getting back to the paths from off them: toward their nearest place round the feet, on
    /// the same floor or below, even over the edge of what it stands on, and with a jump if something holds the body
    /// back. It steps nothing itself, so that a caller can stop as soon as something else happens. Answers whether the
    /// feet are on the paths.
    /// </summary>
    public bool StepDownToPaths() => StepDownToPaths(null);

    /// <summary>
    /// Like <see cref="StepDownToPaths()"/>, but only paths that lead to <paramref name="joining"/> will do, if that is
    /// given, and it drops as deep as it must to reach them.
    /// </summary>
    public bool StepDownToPaths(Vector3? joining)
    {
        bool Leads(Vector3 spot) => joining is not { } to || NavMesh.Leads(spot, to, rejoiningPath);
        if (NavMesh.IsNear(Feet, OnPaths) && Leads(Feet))
        {
            stillFor = 0f;
            return true;
        }

        var floor = FloorBelow(DeepestStepDown, Leads)
            ?? FloorBelow(DeepestJumpDown, Leads)
            ?? (joining == null ? null : FloorBelow(DeepestFallDown, Leads));
        if (floor == null)
        {
            HoldKeys(Vector3.Zero);
            return false;
        }

        var minds = MindsDrops;
        MindsDrops = false;
        SteerToward(floor.Value);
        MindsDrops = minds;
        stillFor = Controller.rb.Velocity.Flat.Length() < 0.2f ? stillFor + stage.FrameSeconds : 0f;
        if (stillFor > StepDownPatience)
        {
            stillFor = 0f;
            stage.Hands.Tap(KeyCode.Space);
        }

        return false;
    }

    /// <summary>The nearest place on the paths round the feet, on their floor or no deeper below than given.</summary>
    private Vector3? FloorBelow(float deepest, Func<Vector3, bool> leads)
    {
        var feet = Feet;
        return Enumerable
            .Range(0, ViewingSides * 2)
            .Select(side => Quaternion.Euler(0f, side * 180f / ViewingSides, 0f) * Vector3.Forward)
            .SelectMany(way => StepDownReaches.Select(reach => feet + way * reach))
            .Select(place =>
                NavMesh.Sample(place.WithY(feet.Y - deepest / 2f), out var spot, deepest / 2f + 0.3f)
                    ? spot
                    : (Vector3?)null
            )
            .OfType<Vector3>()
            .Where(spot => spot.Y < feet.Y + 0.3f && spot.Y > feet.Y - deepest)
            .OrderBy(DistanceTo)
            .Where(leads)
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    /// <summary>Gets up off the floor after a knock or a fall: a jump stands a tumbled body up, once it may.</summary>
    public bool TryGetUp(float seconds = 10f) =>
        stage.RunUntil(
            () => !Avatar.isTumbling,
            seconds,
            () =>
            {
                if (Avatar.isTumbling)
                {
                    stage.Tap(KeyCode.Space);
                }
            }
        );
}
