namespace Vosk.Workbench;

// Going after something that moves: one frame's worth of walking along the mesh at a time.
public sealed partial class Pilot
{
    private readonly NavPath chasePath = new();

    // How far ahead of the feet the ground is judged while it goes to meet a monster.
    private const float WaitingStep = 1f;

    // How far off the paths a monster that he goes to meet may hang.
    private const float WaitingReach = 2f;

    /// <summary>Steps toward a moving point along the navigation mesh until it is near, looking at it meanwhile.</summary>
    public void StepToward(Vector3 point, float within, Vector3 lookAt)
    {
        Walk(point, within);
        LookAt(lookAt);
    }

    /// <summary>Like <see cref="StepToward"/>, but it only turns a frame's worth toward what it watches.</summary>
    public void Pursue(Vector3 point, float within, Vector3 watch)
    {
        Walk(point, within);
        TurnToward(watch);
    }

    /// <summary>Steps toward a moving point along the navigation mesh until it is near, leaving the view alone.</summary>
    public void Close(Vector3 point, float within) => Walk(point, within);

    private void Walk(Vector3 point, float within)
    {
        if (
            DistanceTo(point) <= within
            || !NavMesh.CalculatePath(Feet, point, chasePath)
            || chasePath.Corners.Length < 2
        )
        {
            Halt();
        }
        else
        {
            var next = chasePath.Corners[1];
            SteerToward(DistanceTo(next) < CornerReach && chasePath.Corners.Length > 2 ? chasePath.Corners[2] : next);
        }
    }

    /// <summary>Holds the grab button while it turns after a moving thing, until the beam has it or time runs out.</summary>
    public bool TrySeize(PhysGrabObject thing, float seconds = 2f)
    {
        stage.Hands.Press(KeyCode.MouseLeft);
        var holds = Try(
            () => Beam.grabbed && Beam.grabbedPhysGrabObject == thing,
            seconds,
            () => TurnToward(thing.centerPoint)
        );
        stage.Hands.Hold(KeyCode.MouseLeft, holds);
        return holds;
    }

    /// <summary>
    /// Runs up to a moving thing with the grab button held, turning after it, until the beam has it or time runs out;
    /// it stops a step short, since the beam reaches the rest of the way.
    /// </summary>
    public bool TryCatch(PhysGrabObject thing, float seconds = 4f, float within = 1.5f)
    {
        stage.Hands.Press(KeyCode.MouseLeft);
        var holds = Try(
            () => Beam.grabbed && Beam.grabbedPhysGrabObject == thing,
            seconds,
            () =>
            {
                Walk(thing.centerPoint.WithY(Feet.Y), within);
                TurnToward(thing.centerPoint);
                if (Beam.grabbed && Beam.grabbedPhysGrabObject != thing)
                {
                    // Something else came into the beam first: let it go and reach again.
                    stage.Hands.Release(KeyCode.MouseLeft);
                }
                else
                {
                    stage.Hands.Hold(KeyCode.MouseLeft, true);
                }
            }
        );
        HoldKeys(Vector3.Zero);
        stage.Hands.Hold(KeyCode.MouseLeft, holds);
        return holds;
    }

    /// <summary>
    /// Lies in wait for a monster with the held thing swung out behind, ready to fling, going to meet it while it is
    /// far; it stops when the monster is near and slow (and ready, if that is asked too), gone, or the beam lost hold.
    /// Answers whether the monster came: then the thing may be flung. Given <paramref name="keepsTo"/>, it goes to meet
    /// the monster only while the ground a step ahead passes that test, and otherwise waits where it stands. Given
    /// <paramref name="raiseDegrees"/>, the thing is held that high above the eye, ready for a throw overarm.
    /// </summary>
    public bool LieInWait(
        Enemy enemy,
        float throwDistance,
        float ambushDistance,
        float windUpDegrees,
        float slowest,
        Func<bool>? ready = null,
        float seconds = 30f,
        Func<Vector3, bool>? keepsTo = null,
        float raiseDegrees = 0f
    )
    {
        Vector3 Target() => enemy.Rigidbody.physGrabObject.centerPoint;
        var rise = Vector3.Up * 2f * MathF.Tan(raiseDegrees * MathF.PI / 180f);
        Vector3 Aside() =>
            Eye + Quaternion.AngleAxis(windUpDegrees, Vector3.Up) * (Target() - Eye).Flat.Normalized * 2f + rise;
        bool Near() =>
            DistanceTo(Target()) < throwDistance
            && enemy.Rigidbody.rb.Velocity.Length() < slowest
            && (ready == null || ready());
        var came = Try(
            () => Near() || !enemy.EnemyParent.Spawned || !Beam.grabbed,
            seconds,
            () =>
            {
                // A monster caught in a doorway or over furniture hangs off the paths; he goes to the nearest point on
                // them, and judges the ground a step ahead along the way there.
                var goal = NavMesh.Sample(Target(), out var onPaths, WaitingReach) ? onPaths : Target().WithY(Feet.Y);
                var way = (
                    NavMesh.CalculatePath(Feet, goal, chasePath) && chasePath.Corners.Length > 1
                        ? chasePath.Corners[1] - Feet
                        : Target() - Feet
                ).Flat;
                if (
                    keepsTo != null
                    && DistanceTo(Target()) > ambushDistance
                    && way.LengthSquared() > 1e-6f
                    && !keepsTo(Feet + way.Normalized * WaitingStep)
                )
                {
                    HoldKeys(Vector3.Zero);
                    TurnToward(Aside());
                    return;
                }

                Pursue(goal, ambushDistance, Aside());
            }
        );
        Halt();
        return came && enemy.EnemyParent.Spawned && Beam.grabbed;
    }

    /// <summary>
    /// The first spot on a runner's way (from where it stands along the corners of its path) that one who walks at
    /// <paramref name="pace"/> from <paramref name="feet"/> reaches well before it, or else the end of its way; at the
    /// height of those feet.
    /// </summary>
    public static Vector3 Intercept(
        Vector3 feet,
        float pace,
        Vector3 runner,
        ReadOnlySpan<Vector3> corners,
        float runnerPace
    )
    {
        var (from, run) = (runner, 0f);
        foreach (var corner in corners)
        {
            var leg = (corner - from).Flat.Length();
            for (var along = 0.5f; along <= leg; along += 0.5f)
            {
                var spot = Calc.Lerp(from, corner, along / leg);
                if ((spot - feet).Flat.Length() / pace < (run + along) / runnerPace)
                {
                    return spot.WithY(feet.Y);
                }
            }

            (from, run) = (corner, run + leg);
        }

        return from.WithY(feet.Y);
    }
}
