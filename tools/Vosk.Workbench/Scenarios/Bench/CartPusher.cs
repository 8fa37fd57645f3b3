namespace Vosk.Workbench;

/// <summary>
/// Pushes a cart by its handle along the navigation mesh, out to the farthest level point and back to the truck. It
/// keeps the cart in the middle of doorways and corridors and off other carts, since the cart is wider than a person;
/// where the cart jams, it draws it back and tries again, and turns round if it jams again; where it loses the handle,
/// it walks round to take it again, or drags the cart free by its body. It steers with the keys and the mouse alone.
/// It feels its way along the route a point at a time, a little ahead of where it goes, so that no frame waits on a
/// whole route's worth of ray casts.
/// </summary>
public sealed class CartPusher
{
    private const float Spacing = 0.5f;
    private const float WalkingPitch = 10f;
    private const float GazeDistance = 4f;

    // Along the route from the nearest point to the feet: where the feet head, and where the view points, so that
    // the cart rolling ahead of the player keeps to the route.
    private const int FeetLead = 2;
    private const int GazeLead = 5;
    private const int Searched = 10;

    // How far round each point of the route it feels for walls and edges, at the heights of the cart's body and of
    // its handle, and how far it moves a point at most.
    private const float Feel = 1.3f;
    private const int FeltDirections = 12;
    private static readonly float[] FeltHeights = [0.35f, 1f];
    private const float MostShift = 0.7f;
    private const int Centrings = 3;
    private const int Easings = 3;

    private const float ArrivedDistance = 1.2f;
    private const float StuckSeconds = 2.5f;
    private const float StuckDistance = 0.4f;
    private const float BackingSeconds = 1.5f;
    private const float JamRememberedSeconds = 15f;
    private const int HandleTries = 3;
    private const int DraggingSides = 8;
    private const float DraggingDistance = 1.6f;

    private static readonly float[] HandleSides = [0f, 35f, -35f, 70f, -70f];

    private readonly Stage stage;
    private readonly Pilot pilot;
    private readonly PhysGrabCart cart;
    private readonly NavPath path = new();

    // The route a point every half metre along the path, then kept off the walls, then eased pass by pass. Each list
    // grows a point at a time as far as the one before it allows; the last is the route that is steered along.
    private readonly List<Vector3>[] routes = [.. Enumerable.Range(0, Easings + 2).Select(_ => new List<Vector3>())];
    private Vector3 home;
    private Vector3 away;
    private bool outward = true;
    private int along;
    private float stuckTimer;
    private Vector3 stuckFrom;
    private float jamRemembered;
    private float backingUntil;
    private Vector3 backingWay;
    private Vector3 last;

    public CartPusher(Stage stage, Pilot pilot, PhysGrabCart cart)
    {
        (this.stage, this.pilot, this.cart) = (stage, pilot, cart);

        // The levels have deadly pits beside the paths, and a player who watches the cart keeps out of them.
        pilot.MindsDrops = true;
    }

    /// <summary>How far the cart has rolled while it was pushed.</summary>
    public float Travelled { get; private set; }

    /// <summary>The height of the floor under the cart, as far as the cart rides on its wheels.</summary>
    private float Ground => cart.Node.Position.Y - CartBuilder.Haul.Ride;

    /// <summary>What stands in the cart's way: the walls, floors and furniture of the level.</summary>
    private static LayerMask Level => LayerMask.Of(Layers.Default);

    /// <summary>The same, and the carts that the level keeps.</summary>
    private static LayerMask LevelAndCarts => Level.With(Layers.PhysGrabObjectCart);

    private List<Vector3> Planned => routes[0];
    private List<Vector3> Route => routes[^1];

    /// <summary>Pushes for some seconds of game time. <paramref name="eachFrame"/> runs before every frame.</summary>
    public void Push(float seconds, Action? eachFrame = null)
    {
        if (Planned.Count == 0)
        {
            home = pilot.Feet;
            away = KelmFunc
                .LevelPointsGetAll()
                .MaxBy(point => Vector3.Distance(point.Node.Position, home))!
                .Node.Position;
            TakeHandle();
            Plan();
        }

        var end = stage.Seconds + seconds;
        while (stage.Seconds < end)
        {
            if (!pilot.Beam.grabbed)
            {
                TakeHandle();
                Plan();
                continue;
            }

            eachFrame?.Invoke();
            Steer();
            if (Route.Count < Planned.Count)
            {
                RefineRoute();
            }

            stage.Step();
            Travelled += (cart.Node.Position - last).Flat.Length();
            last = cart.Node.Position;
        }
    }

    /// <summary>
    /// Walks round to the handle, dragging aside a loose thing that stands in the way, and takes it: from behind the
    /// cart, else from a little to a side, wherever no wall stands between the eye and the handle. Where the handle is
    /// out of reach, it drags the cart free by its body.
    /// </summary>
    private void TakeHandle()
    {
        for (var attempt = 0; attempt < HandleTries; attempt++)
        {
            stage.Hands.Release(KeyCode.MouseLeft);
            foreach (var side in HandleSides)
            {
                if (TryHandleFrom(side))
                {
                    last = stuckFrom = cart.Node.Position;
                    stuckTimer = 0f;
                    return;
                }
            }

            DragFree();
        }

        stage.Expect(false, $"to take the cart's handle again, from round {cart.cartGrabPoint.Position:0.00}");
    }

    private bool TryHandleFrom(float side)
    {
        Vector3 Grip() => cart.cartGrabPoint.Position;
        var behind = (Grip() - cart.Node.Position).Flat.Normalized;
        var spot = Grip() + Quaternion.Euler(0f, side, 0f) * behind;
        return NavMesh.Sample(spot.WithY(Ground), out var floor, 1f)
            && pilot.TryTravelClearing(floor, within: 0.4f)
            && !Physics.Linecast(pilot.Eye, Grip(), Level, triggers: false)
            && pilot.TryGrab(Grip);
    }

    /// <summary>
    /// Walks round to a side of the cart from which no wall stands between the eye and its body, as far from the
    /// handle that it cannot reach as it can, takes it by the body there, and walks backward a little so that it comes
    /// away from what holds it.
    /// </summary>
    private void DragFree()
    {
        var middle = cart.physGrabObject.centerPoint;
        var height = pilot.Eye.Y - pilot.Feet.Y;
        var sides = Enumerable
            .Range(0, DraggingSides)
            .Select(side => Quaternion.Euler(0f, side * 360f / DraggingSides, 0f) * Vector3.Forward * DraggingDistance)
            .Select(offset =>
                NavMesh.Sample(cart.Node.Position.WithY(Ground) + offset, out var floor, 1f) ? floor : (Vector3?)null
            )
            .OfType<Vector3>()
            .Where(floor => MathF.Abs(floor.Y - pilot.Feet.Y) < 1f)
            .Where(floor => !Physics.Linecast(floor + Vector3.Up * height, middle, Level, triggers: false))
            .OrderByDescending(floor => (floor - cart.cartGrabPoint.Position).Flat.Length());
        if (
            !sides.Any(floor => pilot.TryTravel(floor, within: 0.4f))
            || !pilot.TryGrab(() => cart.physGrabObject.centerPoint)
        )
        {
            stage.Hands.Release(KeyCode.MouseLeft);
            return;
        }

        var start = stage.Seconds;
        var back = pilot.Feet - (cart.Node.Position - pilot.Feet).Flat.Normalized * 2f;
        stage.RunUntil(
            () => stage.Seconds - start > BackingSeconds,
            BackingSeconds + 1f,
            () => pilot.SteerToward(back)
        );
        pilot.Halt();
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Run(0.3f);
    }

    /// <summary>
    /// Finds the way from the player to where the cart goes now, a point every half metre, to be kept off the walls as
    /// the player comes near.
    /// </summary>
    private void Plan()
    {
        var goal = outward ? away : home;
        var corners = NavMesh.CalculatePath(pilot.Feet, goal, path) ? path.Corners.ToArray() : [pilot.Feet, goal];
        foreach (var list in routes)
        {
            list.Clear();
        }

        Planned.Add(corners[0]);
        for (var index = 1; index < corners.Length; index++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(corners[index - 1], corners[index]) / Spacing));
            for (var step = 1; step <= steps; step++)
            {
                Planned.Add(Vector3.Lerp(corners[index - 1], corners[index], step / (float)steps));
            }
        }

        along = 0;
        stuckTimer = 0f;
        stuckFrom = cart.Node.Position;
    }

    /// <summary>A point of the route, kept off the walls and eased, with all those before it.</summary>
    private Vector3 Point(int index)
    {
        while (Route.Count <= index)
        {
            RefineRoute();
        }

        return Route[index];
    }

    /// <summary>
    /// Keeps the next point of the route off the walls, and eases the points that it lets be eased: so that the cart
    /// meets a doorway square on rather than swinging into the middle of it. The ends stay where they are.
    /// </summary>
    private void RefineRoute()
    {
        var last = Planned.Count - 1;
        if (routes[1].Count <= last)
        {
            var index = routes[1].Count;
            routes[1].Add(index == 0 || index == last ? Planned[index] : Centred(Planned[index]));
        }

        for (var pass = 2; pass < routes.Length; pass++)
        {
            var (before, after) = (routes[pass - 1], routes[pass]);
            while (after.Count < before.Count && before.Count > Math.Min(after.Count + 1, last))
            {
                var index = after.Count;
                after.Add(index == 0 || index == last ? before[index] : Eased(before, index));
            }
        }
    }

    private static Vector3 Eased(List<Vector3> points, int index)
    {
        var eased = (points[index - 1] + points[index] * 2f + points[index + 1]) / 4f;
        return NavMesh.Sample(eased, out var onMesh, 0.2f) ? onMesh : points[index];
    }

    /// <summary>
    /// Moves a point of the route away from the walls and edges near it, toward the middle of the doorway or the
    /// corridor it is in, as long as it stays on the mesh.
    /// </summary>
    private Vector3 Centred(Vector3 point)
    {
        var moved = point;
        for (var round = 0; round < Centrings; round++)
        {
            var push = Vector3.Zero;
            for (var direction = 0; direction < FeltDirections; direction++)
            {
                var angle = direction * MathF.Tau / FeltDirections;
                var way = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                push -= way * (Feel - Open(moved, way));
            }

            moved += (push * (2f / FeltDirections)).ClampLength(MostShift / Centrings);
        }

        return (moved - point).Flat.Length() <= MostShift && NavMesh.Sample(moved, out var onMesh, 0.2f)
            ? onMesh
            : point;
    }

    /// <summary>How far the floor goes on from a point in a direction, up to what the cart feels: to a wall or an edge.</summary>
    private float Open(Vector3 point, Vector3 way)
    {
        var open = Feel;
        foreach (var height in FeltHeights)
        {
            foreach (
                var hit in Physics.RaycastAll(point + Vector3.Up * height, way, open, LevelAndCarts, triggers: false)
            )
            {
                if (hit.Node.FindAbove<PhysGrabCart>() != cart)
                {
                    open = hit.Distance;
                    break;
                }
            }
        }

        for (var step = Spacing; step < open; step += Spacing)
        {
            var place = point + way * step + Vector3.Up * 0.5f;
            if (
                !Physics.Raycast(place, Vector3.Down, out var ground, 1f, Level, triggers: false)
                || ground.Point.Y < point.Y - 0.3f
            )
            {
                return step;
            }
        }

        return open;
    }

    private void Steer()
    {
        var goal = Planned[^1];
        var end = Math.Min(Planned.Count, along + Searched);
        for (var index = along + 1; index < end; index++)
        {
            if ((Point(index) - pilot.Feet).Flat.Length() < (Point(along) - pilot.Feet).Flat.Length())
            {
                along = index;
            }
        }

        if ((cart.Node.Position - goal).Flat.Length() < ArrivedDistance || along >= Planned.Count - FeetLead)
        {
            TurnBack();
            return;
        }

        var gaze = Point(Math.Min(along + GazeLead, Planned.Count - 1));
        if (stage.Seconds < backingUntil)
        {
            // Walking backward draws the cart after the player, out of the frame that it caught on.
            LookAlong(backingWay);
            pilot.SteerToward(pilot.Feet - backingWay);
            return;
        }

        WatchForJams();
        LookAlong((gaze - pilot.Feet).Flat);
        pilot.SteerToward(Point(Math.Min(along + FeetLead, Planned.Count - 1)));
    }

    private void LookAlong(Vector3 way) =>
        pilot.TurnToward(
            pilot.Eye + Quaternion.Look(way) * Quaternion.Euler(WalkingPitch, 0f, 0f) * Vector3.Forward * GazeDistance
        );

    /// <summary>Where the cart has not come on for a while, it draws it back and tries again; where it jams again soon after, it turns round.</summary>
    private void WatchForJams()
    {
        stuckTimer += stage.FrameSeconds;
        if (stuckTimer < StuckSeconds)
        {
            return;
        }

        var moved = (cart.Node.Position - stuckFrom).Flat.Length();
        (stuckTimer, stuckFrom) = (0f, cart.Node.Position);
        if (moved >= StuckDistance)
        {
            return;
        }

        backingUntil = stage.Seconds + BackingSeconds;
        backingWay = (cart.Node.Position - pilot.Feet).Flat.Normalized;
        if (stage.Seconds < jamRemembered)
        {
            (jamRemembered, outward) = (0f, !outward);
        }
        else
        {
            jamRemembered = stage.Seconds + JamRememberedSeconds;
        }

        Plan();
        stuckTimer = -BackingSeconds;
    }

    private void TurnBack()
    {
        outward = !outward;
        Plan();
    }
}
