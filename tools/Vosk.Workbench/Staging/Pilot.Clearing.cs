namespace Vosk.Workbench;

// Getting a clear look at a thing before reaching for it: a cupboard or a door in the way is swung open, a loose
// thing in front of it is walked round or dragged aside.
public sealed partial class Pilot
{
    private const int ClearingAttempts = 3;

    private readonly NavPath clearingPath = new();

    /// <summary>How far from a thing it stands to look at it from another side.</summary>
    private const float ViewingDistance = 1.3f;

    private const int ViewingSides = 8;

    /// <summary>How far it steps back to swing a door open or draw a thing out; the ground is checked further.</summary>
    private const float StepBack = 1.2f;

    /// <summary>How near the mesh the feet must be for the paths to lead on from them.</summary>
    private const float OnPaths = 0.5f;

    /// <summary>What blocks the beam's ray, and so what it may take.</summary>
    public static LayerMask Sight =>
        KelmFunc.LayerMaskGetVisionObstruct().Without(Layers.Player).With(Layers.PlayerHandle);

    /// <summary>
    /// Makes sure that the beam can reach a thing from near it: it swings open what hangs on hinges in the way, and
    /// steps round or drags aside anything else. Answers whether the way is clear.
    /// </summary>
    public bool TryClearSight(PhysGrabObject thing)
    {
        for (var attempt = 0; attempt < ClearingAttempts; attempt++)
        {
            var blocker = Blocker(thing, Eye);
            if (blocker == null)
            {
                // A shelf's edge, a table's top or a wall's corner stands between: the player looks from another side.
                if (!IsHidden(thing, Eye))
                {
                    return true;
                }

                if (!TryStepRound(thing))
                {
                    return false;
                }

                continue;
            }

            if (blocker.TryGet<PhysGrabHinge>(out var hinge) && !hinge.broken)
            {
                SwingOpen(blocker);
            }
            else if (!TryStepRound(thing))
            {
                DragAside(blocker);
            }
        }

        return Blocker(thing, Eye) == null;
    }

    /// <summary>The other grabbable thing that the first ray from an eye to a thing's middle meets, if any.</summary>
    private static PhysGrabObject? Blocker(PhysGrabObject thing, Vector3 eye)
    {
        var toward = thing.centerPoint - eye;
        if (!Physics.Raycast(eye, toward, out var hit, toward.Length(), Sight, triggers: false))
        {
            return null;
        }

        var other = hit.Node.FindAbove<PhysGrabObject>();
        return other == thing ? null : other;
    }

    /// <summary>Whether the first thing that the ray from an eye to a thing's middle meets is part of the building.</summary>
    private static bool IsHidden(PhysGrabObject thing, Vector3 eye) =>
        FirstMet(eye, thing.centerPoint) is { } met && met.FindAbove<PhysGrabObject>() == null;

    /// <summary>Takes hold of a door or a lid and pulls it toward itself, or pushes it if it won't come.</summary>
    private void SwingOpen(PhysGrabObject leaf)
    {
        var hinge = leaf.Get<PhysGrabHinge>();
        var rest = leaf.centerPoint;
        if (!TryGrab(() => leaf.centerPoint) || Beam.grabbedPhysGrabObject != leaf)
        {
            LetGo();
            return;
        }

        // Near enough to reach it, the body stands in the way of its swing; a step back draws it open.
        var back = -(Quaternion.Euler(0f, CameraAim.Instance.aimHorizontal, 0f) * Vector3.Forward).Flat.Normalized;
        var step = Feet + back * StepBack;
        if (IsFloorBehind(back))
        {
            Try(
                () =>
                    !hinge.closed && (leaf.centerPoint - rest).Length() > 0.3f
                    || !Beam.grabbed
                    || DistanceTo(step) < 0.2f,
                1.5f,
                () => SteerToward(step)
            );
            Halt();
        }

        if ((leaf.centerPoint - rest).Length() < 0.1f)
        {
            Push(0.6f);
        }

        stage.RunUntil(() => !hinge.closed, 1f, EachFrame);
        SwingWide(leaf);
        LetGo();
        stage.Run(0.5f, EachFrame);
    }

    /// <summary>
    /// The angle at which a leaf stands wide open, the way it has begun to open; one that swings both ways and stands
    /// shut is taken toward the player.
    /// </summary>
    private float WideAngle(PhysGrabObject leaf)
    {
        var hinge = leaf.Get<PhysGrabHinge>();
        if (hinge.joint is not { Limits: var (least, most) } joint)
        {
            return 0f;
        }

        var axis = (leaf.Node.Rotation * joint.Axis).Normalized;
        var pivot = hinge.hingePoint.Position;
        float Toward(float turn) =>
            (pivot + Quaternion.AngleAxis(turn, axis) * (leaf.centerPoint - pivot) - Eye).Flat.Length();
        var opening =
            most <= 0f ? -1f
            : least >= 0f ? 1f
            : MathF.Abs(joint.Angle) > 5f ? MathF.Sign(joint.Angle)
            : Toward(10f) < Toward(-10f) ? 1f
            : -1f;
        return (opening > 0f ? most : least) * WideOpen;
    }

    /// <summary>How far toward the end of its swing a door or a lid is taken before it counts as wide open.</summary>
    private const float WideOpen = 0.8f;

    /// <summary>The most that it swings a held leaf on in one go toward where it wants it, in degrees.</summary>
    private const float SwingStep = 30f;

    private const float SwingingSeconds = 3f;

    /// <summary>
    /// Swings the door or lid that it holds on, the way it has begun to open, until it stands near the end of its
    /// swing: left ajar, it stands half across the way into the cupboard, or swings shut again.
    /// </summary>
    private void SwingWide(PhysGrabObject leaf)
    {
        var hinge = leaf.Get<PhysGrabHinge>();
        if (hinge.joint is not { } joint || !Beam.grabbed || Beam.grabbedPhysGrabObject != leaf)
        {
            return;
        }

        var axis = (leaf.Node.Rotation * joint.Axis).Normalized;
        var pivot = hinge.hingePoint.Position;
        var wide = WideAngle(leaf);
        Try(
            () => !Beam.grabbed || MathF.Abs(joint.Angle) >= MathF.Abs(wide),
            SwingingSeconds,
            () =>
            {
                var grip = Beam.physGrabPoint.Position;
                var turn = Calc.Clamp(wide - joint.Angle, -SwingStep, SwingStep);
                var wanted = pivot + Quaternion.AngleAxis(turn, axis) * (grip - pivot);
                TurnToward(wanted);
                // The body stands in the way of the swing: it steps back from the pivot.
                SteerToward((wanted - Feet).Flat.Length() < 0.8f ? Feet + (Feet - pivot).Flat.Normalized : Feet);
            }
        );
        HoldKeys(Vector3.Zero);
    }

    /// <summary>
    /// Walks to a side of a thing from which nothing stands between the eye and it, neither a loose thing nor a table's
    /// top or a wall's corner. Answers whether it got there.
    /// </summary>
    public bool TryStepRound(PhysGrabObject thing)
    {
        var height = Eye.Y - Feet.Y;
        var middle = thing.centerPoint;
        var sides = Enumerable
            .Range(0, ViewingSides)
            .Select(side => Quaternion.Euler(0f, side * 360f / ViewingSides, 0f) * Vector3.Forward * ViewingDistance)
            .Select(offset =>
                NavMesh.Sample(middle.WithY(Feet.Y) + offset, out var floor, 0.4f) ? floor : (Vector3?)null
            )
            .OfType<Vector3>()
            .Where(floor => MathF.Abs(floor.Y - Feet.Y) < 1f)
            .Where(floor => Blocker(thing, floor + Vector3.Up * height) == null)
            .Where(floor =>
                !Physics.Linecast(floor + Vector3.Up * height, middle, out var wall, Sight, triggers: false)
                || wall.Node.FindAbove<PhysGrabObject>() == thing
            )
            .OrderBy(DistanceTo);
        return sides.Any(floor => TryTravel(floor, within: 0.3f) && Blocker(thing, Eye) == null);
    }

    /// <summary>Holds a thing, turns well aside with it and lets it go there.</summary>
    private void DragAside(PhysGrabObject blocker)
    {
        if (!TryGrab(() => blocker.centerPoint) || Beam.grabbedPhysGrabObject != blocker)
        {
            LetGo();
            return;
        }

        var aside = Eye + Quaternion.Euler(0f, 90f, 0f) * (blocker.centerPoint - Eye).Flat;
        Try(() => Miss(aside).Length() < 5f, 4f, () => TurnToward(aside));
        LetGo();
        stage.Run(0.5f, EachFrame);
    }

    /// <summary>
    /// Walks, and jumps if it must, from a spot off the navigation mesh back onto it at the nearest place on the same
    /// floor. Answers whether the player stands on the mesh.
    /// </summary>
    public bool TryRejoinPaths()
    {
        if (NavMesh.Sample(Feet, out _, OnPaths))
        {
            return true;
        }

        var feet = Feet;
        var ways = Enumerable
            .Range(1, 6)
            .SelectMany(ring =>
                Enumerable
                    .Range(0, ViewingSides * 2)
                    .Select(side =>
                        feet + Quaternion.Euler(0f, side * 180f / ViewingSides, 0f) * Vector3.Forward * (ring * 0.4f)
                    )
            )
            .Select(place => NavMesh.Sample(place, out var floor, 0.2f) ? floor : (Vector3?)null)
            .OfType<Vector3>()
            .Where(floor => MathF.Abs(floor.Y - feet.Y) < 0.3f)
            .OrderBy(DistanceTo)
            .Take(4);
        foreach (var way in ways)
        {
            if (TryWalkTo(way, within: 0.2f) || TryJumpTo(way))
            {
                return true;
            }
        }

        return NavMesh.Sample(Feet, out _, OnPaths);
    }

    private bool TryJumpTo(Vector3 point)
    {
        stage.Hands.Press(KeyCode.Space);
        var arrived = Try(() => DistanceTo(point) <= 0.3f, 2f, () => SteerToward(point));
        stage.Hands.Release(KeyCode.Space);
        Halt();
        return arrived;
    }

    /// <summary>
    /// Steps back from what it holds, looking at it, so that it comes out of a cupboard or off a shelf before the
    /// player turns away with it.
    /// </summary>
    public void DrawOut(float seconds = 1f)
    {
        var thing = Beam.grabbedPhysGrabObject;
        if (thing == null)
        {
            return;
        }

        // Only over solid ground, so that it never backs into a pit.
        var back = (Feet - thing.centerPoint).Flat.Normalized;
        var away = Feet + back * StepBack;
        var clear = IsFloorBehind(back);
        Try(
            () => !Beam.grabbed || DistanceTo(away) < 0.2f,
            clear ? seconds : 0f,
            () =>
            {
                TurnToward(thing.centerPoint);
                SteerToward(away);
            }
        );
        Halt();
    }

    /// <summary>
    /// Whether there is ground a couple of metres a way, near the level of the feet, as far as the body could walk
    /// before a wall or a piece of furniture stops it: no pit, no drop.
    /// </summary>
    private bool IsFloorBehind(Vector3 way, float length = 2.5f)
    {
        var knee = Feet + Vector3.Up * 0.5f;
        var open = Physics.Raycast(knee, way, out var stop, length, Sight, triggers: false) ? stop.Distance : length;
        for (var step = 0.5f; step <= open; step += 0.5f)
        {
            if (!IsGround(Feet + way * step))
            {
                return false;
            }
        }

        return true;
    }

    // Only the level itself bears a body: a loose thing, such as the load hanging over a pit, is no ground.
    private bool IsGround(Vector3 place, float deepest = 0.5f) =>
        Physics.Raycast(
            place.WithY(Feet.Y + 0.5f),
            Vector3.Down,
            out var ground,
            deepest + 0.7f,
            Ground,
            triggers: false
        )
        && ground.Point.Y > Feet.Y - deepest;

    private static LayerMask Ground => LayerMask.Of(Layers.Default, Layers.PlayerOnlyCollision);

    /// <summary>
    /// Travels along the mesh like <see cref="TryTravel"/>, and where a loose thing such as a cart stands in the way,
    /// drags it aside and goes on.
    /// </summary>
    public bool TryTravelClearing(Vector3 point, float within = 0.5f)
    {
        for (var attempt = 0; attempt < ClearingAttempts; attempt++)
        {
            if (TryTravel(point, within))
            {
                return true;
            }

            var blocker = BlockerAhead(point);
            if (blocker == null)
            {
                return false;
            }

            DragAside(blocker);
        }

        return TryTravel(point, within);
    }

    /// <summary>The loose thing, if any, that stands within a couple of metres along the way to a point.</summary>
    private PhysGrabObject? BlockerAhead(Vector3 point)
    {
        if (!NavMesh.CalculatePath(Feet, point, clearingPath) || clearingPath.Corners.Length < 2)
        {
            return null;
        }

        var next = clearingPath.Corners[
            DistanceTo(clearingPath.Corners[1]) < CornerReach && clearingPath.Corners.Length > 2 ? 2 : 1
        ];
        var way = (next - Feet).Flat.Normalized;
        foreach (var height in new[] { 0.3f, 0.6f, 1f })
        {
            if (
                Physics.Raycast(Feet + Vector3.Up * height, way, out var hit, 2f, Sight, triggers: false)
                && hit.Node.FindAbove<PhysGrabObject>() is { } thing
                && !thing.Has<PhysGrabHinge>()
            )
            {
                return thing;
            }
        }

        return null;
    }
}
