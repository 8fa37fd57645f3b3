namespace Vosk.Workbench;

public sealed partial class Pilot
{
    /// <summary>How near it walks to a thing before it reaches for it; the beam reaches four metres.</summary>
    private const float FetchReach = 1.5f;

    /// <summary>How far from the middle of a pad it stands to drop a thing there: off the pad, out of the tube's way.</summary>
    private const float PadStandOff = 2.4f;

    /// <summary>How far a held thing may trail the point that pulls it before the pilot waits for it.</summary>
    private const float MostLag = 0.8f;

    /// <summary>How long it waits for a snagged load before it steps back to free it.</summary>
    private const float SnagPatience = 1.2f;

    private const int HaulAttempts = 3;

    /// <summary>How high over the floor a thing hangs when it is let go.</summary>
    private const float LandingGap = 0.1f;

    /// <summary>It looks a little above the horizon while it carries, so that a load clears sills and railings.</summary>
    private const float CarryPitch = -15f;

    /// <summary>Presses a button that is held to work, such as an extraction point's, and lets it go.</summary>
    public bool TryPress(StaticGrabObject button)
    {
        var pressed = TryGrab(() => button.Node.Position);
        stage.Run(0.2f, EachFrame);
        LetGo();
        return pressed;
    }

    /// <summary>Walks up to a loose thing, takes hold of it with the beam and draws it close.</summary>
    public bool TryFetch(PhysGrabObject thing)
    {
        if (!TryTravel(thing.centerPoint, FetchReach) && DistanceTo(thing.centerPoint) > FetchReach + 1f)
        {
            return false;
        }

        if (!TryGrab(() => thing.centerPoint) || Beam.grabbedPhysGrabObject != thing)
        {
            return LetGo();
        }

        Pull(0.5f);
        return Beam.grabbed;
    }

    /// <summary>Carries what it holds to a pad, lets it down over the middle from off the pad, and lets go.</summary>
    public bool TryDeliver(Vector3 pad, Vector3 approach)
    {
        var stand = pad + (approach - pad).Flat.Normalized * PadStandOff;
        for (var attempt = 0; attempt < HaulAttempts && Beam.grabbed && DistanceTo(stand) > 0.4f; attempt++)
        {
            TryHaul(stand, 0.4f);
        }

        // The mesh stops short of a pad's ramp, and the beam reaches the rest of the way.
        if (!Beam.grabbed || DistanceTo(stand) > 1f)
        {
            return LetGo();
        }

        // Pushed out slowly over the middle of the pad and lowered until it nearly touches, it hangs from the beam.
        // Let go there, the beam's last tug lifts it a little rather than slamming it down.
        var height = 0.8f;
        Vector3 Drop() => pad + Vector3.Up * height;
        LookAt(Drop());
        Try(
            () => Beam.pullerDistance >= Beam.maxDistanceFromPlayer,
            3f,
            () =>
            {
                TurnToward(Drop());
                stage.Hands.Scroll(stage.Seconds % 0.1f < stage.FrameSeconds ? 1f : 0f);
            }
        );
        Try(
            () => !Beam.grabbed || Clearance(pad) < LandingGap && Beam.grabbedObject!.Velocity.Length() < 0.1f,
            4f,
            () =>
            {
                height = Clearance(pad) > LandingGap ? height - 0.3f * stage.FrameSeconds : height;
                TurnToward(Drop());
            }
        );
        var held = Beam.grabbed;
        LetGo();
        return held;
    }

    /// <summary>How high the underside of what it holds is over a floor.</summary>
    private float Clearance(Vector3 floor) =>
        Beam.grabbed && Beam.grabbedPhysGrabObject != null
            ? Beam.grabbedPhysGrabObject.colliders.Min(part => part.Get<Collider>().Bounds.Min.Y) - floor.Y
            : 0f;

    /// <summary>Walks along the mesh with what it holds, waiting while the load trails and going back to free a snag.</summary>
    public bool TryHaul(Vector3 point, float within)
    {
        if (!NavMesh.CalculatePath(Feet, point, path))
        {
            return false;
        }

        var corners = path.Corners[1..].ToArray();
        for (var index = 0; index < corners.Length; index++)
        {
            if (!HaulLeg(corners[index], index == corners.Length - 1 ? within : CornerReach))
            {
                stage.Hands.Release(KeyCode.LeftCtrl);
                Halt();
                return false;
            }
        }

        stage.Hands.Release(KeyCode.LeftCtrl);
        Halt();
        return Beam.grabbed;
    }

    private bool HaulLeg(Vector3 corner, float within)
    {
        var waited = 0f;
        return Try(
                () => !Beam.grabbed || DistanceTo(corner) <= within,
                2f * SnagPatience + 2f * DistanceTo(corner) / SlowestPace,
                () =>
                {
                    stage.Hands.Press(KeyCode.LeftCtrl);
                    TurnToward(
                        Eye
                            + Quaternion.Look((corner - Feet).Flat)
                                * Quaternion.Euler(CarryPitch, 0f, 0f)
                                * Vector3.Forward
                                * LookAhead
                    );
                    waited = Lag() > MostLag ? waited + stage.FrameSeconds : 0f;
                    if (waited == 0f)
                    {
                        SteerToward(corner);
                    }
                    else if (waited > SnagPatience)
                    {
                        // Back toward the load to free it, but never off the floor: a load may hang over a pit.
                        var load = Beam.physGrabPoint.Position;
                        var way = (load - Feet).Flat;
                        SteerToward(IsFloorBehind(way.Normalized, MathF.Min(way.Length(), 2.5f)) ? load : Feet);
                    }
                    else
                    {
                        HoldKeys(Vector3.Zero);
                    }
                }
            ) && Beam.grabbed;
    }

    private float Lag() =>
        Beam.grabbed ? Vector3.Distance(Beam.physGrabPoint.Position, Beam.physGrabPointPuller.Position) : 0f;

    private bool LetGo()
    {
        stage.Hands.Release(KeyCode.MouseLeft);
        Try(() => !Beam.grabbed, 1f);
        return false;
    }
}
