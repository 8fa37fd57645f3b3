namespace Vosk.Workbench;

/// <summary>
/// Pushes a cart by its handle along the navigation mesh, out to the farthest level point and back to the truck, turning
/// round where the cart sticks. It steers with the keys and the mouse alone.
/// </summary>
public sealed class CartPusher(Stage stage, Pilot pilot, PhysGrabCart cart)
{
    private const float CornerReach = 0.7f;
    private const float LookAhead = 4f;
    private const float WalkingPitch = 10f;
    private const float StuckSeconds = 3f;
    private const float StuckDistance = 0.5f;

    private readonly NavPath path = new();
    private readonly List<Vector3> corners = [];
    private Vector3 home;
    private Vector3 away;
    private bool outward = true;
    private int corner;
    private float stuckTimer;
    private Vector3 stuckFrom;
    private Vector3 last;

    /// <summary>How far the cart has rolled while it was pushed.</summary>
    public float Travelled { get; private set; }

    /// <summary>Pushes for some seconds of game time. <paramref name="eachFrame"/> runs before every frame.</summary>
    public void Push(float seconds, Action? eachFrame = null)
    {
        if (corners.Count == 0)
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
            stage.Step();
            Travelled += (cart.Node.Position - last).Flat.Length();
            last = cart.Node.Position;
        }
    }

    private void TakeHandle()
    {
        stage.Hands.Release(KeyCode.MouseLeft);
        var behind = cart.cartGrabPoint.Position + (cart.cartGrabPoint.Position - cart.Node.Position).Flat.Normalized;
        pilot.TryTravel(behind, within: 0.4f);
        pilot.Grab(() => cart.cartGrabPoint.Position);
        last = stuckFrom = cart.Node.Position;
    }

    /// <summary>Finds the way from the cart to where it goes now.</summary>
    private void Plan()
    {
        var goal = outward ? away : home;
        corners.Clear();
        if (NavMesh.CalculatePath(pilot.Feet, goal, path))
        {
            corners.AddRange(path.Corners[1..]);
        }

        corners.Add(goal);
        corner = 0;
        stuckTimer = 0f;
        stuckFrom = cart.Node.Position;
    }

    private void TurnBack()
    {
        outward = !outward;
        Plan();
    }

    private void Steer()
    {
        // The cart rolls ahead of the player, so a corner counts as reached once the cart is at it.
        while (corner < corners.Count && Reached(corners[corner]))
        {
            corner++;
        }

        if (corner == corners.Count)
        {
            TurnBack();
        }

        stuckTimer += stage.FrameSeconds;
        if (stuckTimer > StuckSeconds)
        {
            var moved = (cart.Node.Position - stuckFrom).Flat.Length();
            (stuckTimer, stuckFrom) = (0f, cart.Node.Position);
            if (moved < StuckDistance)
            {
                TurnBack();
            }
        }

        var target = corners[corner];
        var ahead =
            pilot.Eye
            + Quaternion.Look((target - pilot.Feet).Flat)
                * Quaternion.Euler(WalkingPitch, 0f, 0f)
                * Vector3.Forward
                * LookAhead;
        pilot.TurnToward(ahead);
        pilot.SteerToward(target);
    }

    private bool Reached(Vector3 point) =>
        (point - pilot.Feet).Flat.Length() < CornerReach || (point - cart.Node.Position).Flat.Length() < CornerReach;
}
