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

    /// <summary>How far the floor may fall away under a step, and how much further for each metre ahead: stairs.</summary>
    private const float DeepestStride = 0.5f;

    private const float Steepest = 1.1f;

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

    /// <summary>
    /// Like <see cref="Travel"/>, answering whether it got there; given <paramref name="until"/>, it stops where it
    /// is as soon as that holds, and answers false.
    /// </summary>
    public bool TryTravel(Vector3 point, float within = 0.5f, Func<bool>? until = null)
    {
        bool IsThere() => DistanceTo(point) <= within && MathF.Abs(point.Y - Feet.Y) < PlayerSize.Height + within;

        // Near as the crow flies is not there yet when a wall stands between and the way leads round it: the player
        // walks on, or he would reach for a thing in the next room through the wall.
        bool IsDone(float walkLeft) =>
            IsThere()
                && (
                    walkLeft + (point - path.Corners[^1]).Flat.Length() <= DistanceTo(point) + MostDetour
                    || !Physics.Linecast(Feet + Vector3.Up, point.WithY(Feet.Y + 1f), Ground, triggers: false)
                )
            || until?.Invoke() == true;

        // A corner cut too close runs the player into the wall's edge beside it; he steps back off it and takes the
        // way again from where he stands, once.
        for (var attempt = 0; ; attempt++)
        {
            if (!NavMesh.CalculatePath(Feet, point, path))
            {
                return false;
            }

            if (FollowCorners(IsDone, until) || until?.Invoke() == true)
            {
                break;
            }

            Halt();
            if (attempt == MostWaysAgain)
            {
                return false;
            }

            BackOffTheWall();
        }

        // The mesh keeps away from walls and furniture, so the last stretch is straight.
        if (until == null)
        {
            return TryWalkTo(point, within) && IsThere();
        }

        var arrived = Head(point, within, facing: null, until) && !until();
        Halt();
        return arrived && IsThere();
    }

    /// <summary>How often a walk along the mesh that stuck is taken up again.</summary>
    private const int MostWaysAgain = 1;

    /// <summary>How much longer than the straight line the rest of a way may be for the point to count as reached.</summary>
    private const float MostDetour = 0.5f;

    /// <summary>Walks the path's corners in turn, until the end or until a test of the walk still ahead holds.</summary>
    private bool FollowCorners(Func<float, bool> isDone, Func<bool>? until)
    {
        var corners = path.Corners[1..].ToArray();
        for (var index = 0; index < corners.Length; index++)
        {
            var beyond = 0f;
            for (var next = index + 1; next < corners.Length; next++)
            {
                beyond += (corners[next] - corners[next - 1]).Flat.Length();
            }

            if (
                !Head(corners[index], CornerReach, facing: null, () => isDone(DistanceTo(corners[index]) + beyond))
                || until?.Invoke() == true
            )
            {
                return false;
            }
        }

        return true;
    }

    private void BackOffTheWall()
    {
        stage.Hands.Hold(KeyCode.S, true);
        stage.Run(0.4f);
        stage.Hands.Release(KeyCode.S);
    }

    /// <summary>
    /// Holds the keys that lead toward a point, wherever the player looks, without stepping; none at the point, nor
    /// before a drop when it minds drops.
    /// </summary>
    public void SteerToward(Vector3 point)
    {
        var heading = Quaternion.Euler(0f, CameraAim.Instance.aimHorizontal, 0f);
        var way = (point - Feet).Flat;
        var keys = way.LengthSquared() > 1e-6f ? heading.Inverted * way.Normalized : Vector3.Zero;

        // The keys lead up to 22.5 degrees off the way, and the body still drifts the way it was going.
        if (
            MindsDrops
            && way.LengthSquared() > 1e-6f
            && (
                IsDropAhead(way.Normalized)
                || IsDropAhead((heading * KeyWay(keys)).Flat.Normalized)
                || IsDrifting(way) && IsDropAhead(Controller.rb.Velocity.Flat.Normalized)
            )
        )
        {
            // Stopped at an edge, a body that still slides toward it is held back by a step the other way.
            var back = -way.Normalized;
            HoldKeys(IsDrifting(way) && !IsDropAhead(back) ? heading.Inverted * back : Vector3.Zero);
            return;
        }

        HoldKeys(keys);
    }

    // A spot inside a wall or a cupboard beside the body has no floor that a ray finds, but it is no drop either.
    private bool IsDrop(Vector3 place, float deepest)
    {
        var knee = Feet + Vector3.Up * 0.5f;
        return !IsGround(place, deepest) && !Physics.Linecast(knee, place.WithY(knee.Y), out _, Solid, triggers: false);
    }

    private static LayerMask Solid =>
        LayerMask.All.Without(Layers.Player, Layers.PlayerVisuals, Layers.PlayerHandle, Layers.PlayerPusher);

    private bool IsDrifting(Vector3 way)
    {
        var velocity = Controller.rb.Velocity.Flat;
        return velocity.Length() > 0.3f && Vector3.Dot(velocity, way) > 0f;
    }

    /// <summary>The direction, in the view's frame, that the keys held for a direction really lead.</summary>
    private static Vector3 KeyWay(Vector3 direction) =>
        new(
            direction.X > KeyThreshold ? 1f
                : direction.X < -KeyThreshold ? -1f
                : 0f,
            0f,
            direction.Z > KeyThreshold ? 1f
                : direction.Z < -KeyThreshold ? -1f
                : 0f
        );

    /// <summary>Whether the floor gives out a step ahead, under the middle of the body or to either side of it.</summary>
    private bool IsDropAhead(Vector3 way)
    {
        // The body slides off an edge once its middle is nearly over it, not as soon as its side is.
        var side = new Vector3(way.Z, 0f, -way.X) * (PlayerSize.Radius / 2f);
        var reach = DropLookout + DropLookoutPerSpeed * Controller.rb.Velocity.Flat.Length();
        foreach (var step in (ReadOnlySpan<float>)[PlayerSize.Radius, reach])
        {
            var ahead = Feet + way * step;
            var deepest = DeepestStride + Steepest * step;
            if (IsDrop(ahead, deepest) || IsDrop(ahead + side, deepest) || IsDrop(ahead - side, deepest))
            {
                return true;
            }
        }

        return false;
    }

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
