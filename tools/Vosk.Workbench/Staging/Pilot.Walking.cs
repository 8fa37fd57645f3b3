namespace Vosk.Workbench;

public sealed partial class Pilot
{
    private const float CornerReach = 0.35f;
    private const float SlowestPace = 0.6f;
    private const float LookAhead = 4f;

    // The sine of 22.5 degrees: the four keys give eight directions.
    private const float KeyThreshold = 0.38f;

    private readonly NavPath path = new();

    /// <summary>Whether it stops short of a pit or a drop rather than steer into it. A player who means to jump leaves it off.</summary>
    public bool MindsDrops { get; set; }

    /// <summary>How far ahead of the feet it looks for ground when it minds drops.</summary>
    private const float DropLookout = 0.5f;

    /// <summary>And further for each metre a second that it moves, since a body takes a moment to stop.</summary>
    private const float DropLookoutPerSpeed = 0.3f;

    /// <summary>How far below the horizon it looks while it walks, in degrees. It sets how high things are carried.</summary>
    public float WalkingPitch { get; set; }

    /// <summary>Walks straight to a point, looking ahead or at what it is told to face, and stops there.</summary>
    public void WalkTo(Vector3 point, float within = 0.3f, Func<Vector3>? facing = null) =>
        stage.Expect(TryWalkTo(point, within, facing), $"to walk to {point:0.00}, but the player is at {Feet:0.00}");

    public bool TryWalkTo(Vector3 point, float within = 0.3f, Func<Vector3>? facing = null)
    {
        var arrived = Head(point, within, facing);
        Halt();
        return arrived;
    }

    /// <summary>Walks along the navigation mesh until it is near a point.</summary>
    public void Travel(Vector3 point, float within = 0.5f) =>
        stage.Expect(TryTravel(point, within), $"to find a way to {point:0.00}, but the player is at {Feet:0.00}");

    public bool TryTravel(Vector3 point, float within = 0.5f)
    {
        bool IsThere() => DistanceTo(point) <= within && MathF.Abs(point.Y - Feet.Y) < PlayerSize.Height + within;

        if (!NavMesh.CalculatePath(Feet, point, path))
        {
            return false;
        }

        foreach (var corner in path.Corners[1..].ToArray())
        {
            if (!Head(corner, CornerReach, facing: null, IsThere))
            {
                Halt();
                return false;
            }
        }

        // The mesh keeps away from walls and furniture, so the last stretch is straight.
        return TryWalkTo(point, within) && IsThere();
    }

    /// <summary>
    /// Holds the keys that lead toward a point, wherever the player looks, without stepping; none at the point, nor
    /// before a drop when it minds drops.
    /// </summary>
    public void SteerToward(Vector3 point)
    {
        var heading = Quaternion.Euler(0f, CameraAim.Instance.aimHorizontal, 0f);
        var way = (point - Feet).Flat;
        if (MindsDrops && way.LengthSquared() > 1e-6f && IsDropAhead(way.Normalized))
        {
            HoldKeys(Vector3.Zero);
            return;
        }

        HoldKeys(way.LengthSquared() > 1e-6f ? heading.Inverted * way.Normalized : Vector3.Zero);
    }

    private bool IsDropAhead(Vector3 way) =>
        !IsGround(Feet + way * (DropLookout + DropLookoutPerSpeed * Controller.rb.Velocity.Flat.Length()));

    /// <summary>Lets go of the movement keys, and waits for the body to stand.</summary>
    public void Halt()
    {
        HoldKeys(Vector3.Zero);
        Try(() => !Controller.moving, 1f);
    }

    public float DistanceTo(Vector3 point) => (point - Feet).Flat.Length();

    private bool Head(Vector3 point, float within, Func<Vector3>? facing, Func<bool>? isDone = null)
    {
        Vector3 Ahead() =>
            Eye
            + Quaternion.Look((point - Feet).Flat)
                * Quaternion.Euler(WalkingPitch, 0f, 0f)
                * Vector3.Forward
                * LookAhead;

        return Try(
            () => DistanceTo(point) <= within || isDone?.Invoke() == true,
            2f + DistanceTo(point) / SlowestPace,
            () =>
            {
                TurnToward(facing?.Invoke() ?? Ahead());
                SteerToward(point);
            }
        );
    }

    private void HoldKeys(Vector3 direction)
    {
        if (ByTouch)
        {
            TouchSteer(direction);
            return;
        }

        stage.Hands.Hold(KeyCode.W, direction.Z > KeyThreshold);
        stage.Hands.Hold(KeyCode.S, direction.Z < -KeyThreshold);
        stage.Hands.Hold(KeyCode.D, direction.X > KeyThreshold);
        stage.Hands.Hold(KeyCode.A, direction.X < -KeyThreshold);
    }
}
