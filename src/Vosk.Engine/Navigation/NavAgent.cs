namespace Vosk.Engine;

/// <summary>
/// Walks its node over the navigation mesh. Writing the node's position moves the agent to the nearest point of the
/// mesh; while the agent is disabled it has no path and the node moves freely.
/// </summary>
public sealed partial class NavAgent : Component
{
    private const float ArrivalDistance = 0.05f;

    /// <summary>Braking with less than all of the acceleration leaves some for steering onto the last corner.</summary>
    private const float BrakingShare = 0.8f;

    /// <summary>The rate at which drift is lost among corners. Without it a fast agent swings to and fro past a narrow gap.</summary>
    private const float Grip = 12f;

    private PathFinder? finder;
    private NavPoint place;
    private bool onMesh;
    private Vector3 lastPosition;

    /// <summary>The top speed, in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 240f;

    /// <summary>Whether the agent turns its node the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent brakes and stands, and keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The velocity over the ground. What is written here is steered from.</summary>
    public Vector3 Velocity { get; set; }

    public bool IsOnMesh => Settle();

    /// <summary>Puts the agent on the mesh at a position, standing and without a path. False if no mesh is near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!World.Navigation.Locate(position, NavigationSystem.SnapRadius, out var point))
        {
            return false;
        }

        Halt();
        finder = World.Navigation.Finder;
        onMesh = true;
        MoveTo(point);
        return true;
    }

    protected override void OnEnable()
    {
        World.Navigation.Add(this);
        finder = null;
        onMesh = false;
        Settle();
    }

    protected override void OnDisable()
    {
        World.Navigation.Remove(this);
        Halt();
    }

    internal void Advance(float seconds)
    {
        if (!Settle() || seconds <= 0f)
        {
            return;
        }

        var wanted = Vector3.Zero;
        if (HasPath)
        {
            FollowCorners(seconds);
            if (TryArrive(seconds))
            {
                return;
            }

            if (!IsStopped)
            {
                var stoppable = MathF.Sqrt(2f * Acceleration * BrakingShare * RemainingDistance);
                var toCorner = (SteeringTarget - place.Position).Flat;
                wanted = toCorner.Normalized * MathF.Min(MathF.Min(Speed, stoppable), toCorner.Length() / seconds);
                if (path.Count > 2)
                {
                    var onCourse = wanted.Normalized * MathF.Max(0f, Vector3.Dot(Velocity, wanted.Normalized));
                    Velocity = Calc.Lerp(onCourse, Velocity, MathF.Exp(-Grip * seconds));
                }
            }
        }

        Velocity = Calc.MoveTowards(Velocity.Flat, wanted, Acceleration * seconds);
        if (Velocity != Vector3.Zero)
        {
            Walk(seconds);
        }
    }

    private bool TryArrive(float seconds)
    {
        var justAsked = asked;
        asked = false;
        var stride = IsStopped ? 0f : Velocity.Length() * seconds;
        if (path.Count > 2 || !IsWithin(path[^1], MathF.Max(ArrivalDistance, stride)))
        {
            return false;
        }

        MoveTo(path[^1]);
        Velocity = Vector3.Zero;

        // Whoever asks every frame also reads the last corner every frame, even while the agent stands on it.
        if (!justAsked)
        {
            ResetPath();
        }

        return true;
    }

    private void Walk(float seconds)
    {
        var from = place.Position;
        var aim = from + Velocity * seconds;
        MoveTo(finder!.Graph.Slide(place, aim));
        if (place.Position.X != aim.X || place.Position.Z != aim.Z)
        {
            Velocity = (place.Position - from).Flat / seconds;
        }

        if (UpdateRotation && Velocity.LengthSquared() > 0.01f)
        {
            Node.Rotation = Calc.RotateTowards(Node.Rotation, Quaternion.Look(Velocity), TurnSpeed * seconds);
        }
    }

    /// <summary>Catches up with a node that was moved or a mesh that was baked since the last look.</summary>
    private bool Settle()
    {
        if (!IsLive)
        {
            return false;
        }

        var navigation = World.Navigation;
        if (finder == navigation.Finder && Node.Position == lastPosition)
        {
            return onMesh;
        }

        var island = onMesh && finder == navigation.Finder ? finder!.Graph.IslandOf(place) : NavGraph.AnyIsland;
        finder = navigation.Finder;
        lastPosition = Node.Position;
        onMesh = navigation.Locate(lastPosition, NavigationSystem.SnapRadius, out var point);
        if (!onMesh)
        {
            Halt();
            return false;
        }

        MoveTo(point);
        if (HasPath && (finder!.Graph.IslandOf(place) != island || !finder.Graph.IsClear(place, path[1])))
        {
            Replan();
        }

        return true;
    }

    private void MoveTo(NavPoint point)
    {
        place = point;
        Node.Position = point.Position;
        lastPosition = Node.Position;
        if (HasPath)
        {
            path[0] = point;
        }
    }

    private void Halt()
    {
        ResetPath();
        Velocity = Vector3.Zero;
    }
}
