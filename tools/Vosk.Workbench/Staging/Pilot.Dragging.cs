namespace Vosk.Workbench;

// Dragging a load too heavy to lift when it lies behind the player and there is no room to walk round it, as in a
// corridor or a doorway: he faces it and backs along the way, drawing it after him, the beam's point held a little above
// the load's grip so that it takes some of the load's weight off the floor.
public sealed partial class Pilot
{
    /// <summary>How steeply up from the load's grip the beam's point pulls while it is drawn after the player, in degrees.</summary>
    private const float PullRise = 25f;

    /// <summary>How far aside it looks, in degrees, to work a load that stopped off whatever holds it.</summary>
    private const float WorkingSwing = 25f;

    /// <summary>How long it swings the beam's point to each side in turn.</summary>
    private const float WorkingBeat = 1f;

    /// <summary>How long a load may lie still before the player lets go of it to take it up from another side.</summary>
    private const float StillPatience = 8f;

    /// <summary>How far a drawn load must come to count as moving.</summary>
    private const float Budging = 0.3f;

    /// <summary>Whether it holds a dragged load that lies behind it, away from a point it goes to.</summary>
    private bool IsBackingTo(Vector3 point) => IsDragged() && IsBehind(point);

    /// <summary>
    /// Where it looks to draw the load it holds after it: toward the load's grip, turned aside by some degrees, and up
    /// so that the beam's point, its own distance out, lies <see cref="PullRise"/> degrees up from the grip.
    /// </summary>
    private Vector3 DragLook(float aside = 0f)
    {
        var grip = Beam.physGrabPoint.Position;
        var toward = (grip - Eye).Flat;
        var reach = Beam.pullerDistance;
        var span = toward.Length();
        var rise = MathF.Tan(PullRise * MathF.PI / 180f);
        float Gap(float pitch)
        {
            var radians = pitch * MathF.PI / 180f;
            return Eye.Y
                + reach * MathF.Sin(radians)
                - grip.Y
                - rise * MathF.Max(span - reach * MathF.Cos(radians), 0f);
        }

        // The gap grows with the pitch up to well past any that is wanted: halved until it is found.
        var (low, high) = (-20f, 60f);
        for (var step = 0; step < 16; step++)
        {
            var middle = (low + high) / 2f;
            (low, high) = Gap(middle) < 0f ? (middle, high) : (low, middle);
        }

        var heading = Quaternion.Look(toward.LengthSquared() > 1e-6f ? toward : CameraAim.Instance.Node.Forward.Flat);
        return Eye
            + heading * Quaternion.Euler(0f, aside, 0f) * Quaternion.Euler(-low, 0f, 0f) * Vector3.Forward * LookAhead;
    }

    /// <summary>Stands up, turns to draw the load after it and takes the bearing it stands in as the one to keep.</summary>
    private void FaceToDraw()
    {
        stage.Hands.Release(KeyCode.LeftCtrl);
        HoldKeys(Vector3.Zero);
        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = RaisingTurnSpeed;
        Try(() => !Beam.grabbed || Miss(DragLook()).Length() < 2f, 4f, () => TurnToward(DragLook()));
        CarryingTurnSpeed = usual;
        KeepBearing();
    }

    /// <summary>
    /// Backs toward a corner of the way, facing the load and drawing it after him, and waits where it trails too far.
    /// A load that stops is worked from side to side; one that lies still for long is given up for the caller to free,
    /// and so, soon, is one that would slide over the edge of a pit as he draws it on.
    /// </summary>
    private bool BackLeg(Vector3 corner, float within, float sag)
    {
        var seconds =
            (2f * SnagPatience + 2f * DistanceTo(corner) / SlowestPace)
            / MathF.Max(Controller.overrideSpeedMultiplier, 0.1f);
        var load = Beam.grabbedPhysGrabObject;
        var (mark, since, waited, balked) = (load.centerPoint, stage.Seconds, 0f, 0f);
        bool Still() => stage.Seconds - since > StillPatience;
        var done = Try(
            () => !Beam.grabbed || DistanceTo(corner) <= within || Still() || balked > SnagPatience,
            seconds,
            () =>
            {
                if ((load.centerPoint - mark).Length() > Budging)
                {
                    (mark, since) = (load.centerPoint, stage.Seconds);
                }

                waited = Lag() > MostLag + sag ? waited + stage.FrameSeconds : 0f;
                balked = IsDrawnToADrop() ? balked + stage.FrameSeconds : 0f;
                var swing = waited > SnagPatience ? (((int)(waited / WorkingBeat) % 2) * 2 - 1) * WorkingSwing : 0f;
                TurnToward(DragLook(swing));
                if (waited == 0f && balked == 0f)
                {
                    SteerToward(corner);
                }
                else
                {
                    HoldKeys(Vector3.Zero);
                }
            }
        );
        return done && Beam.grabbed && DistanceTo(corner) <= within;
    }

    /// <summary>How far past a corner it backs on, at most, before it turns into the next stretch.</summary>
    private const float Overshoot = 1.5f;

    /// <summary>How near the corner the middle of the load must come, along the stretch it comes by, before he turns.</summary>
    private const float UpToCorner = 0.5f;

    private const float CorneringSeconds = 10f;

    /// <summary>
    /// A load drawn round a corner cuts across it toward the player and catches on the wall's edge on the inside of the
    /// turn: he takes the corner wide, backing on past it along the stretch he came by as far as the floor goes, and
    /// waits there until the load has come up to the corner before he turns into the next stretch.
    /// </summary>
    private void TakeCornerWide(Vector3 from, Vector3 corner)
    {
        var load = Beam.grabbedPhysGrabObject;
        var along = (corner - from).Flat;
        if (load == null || along.LengthSquared() < 1e-4f)
        {
            return;
        }

        along = along.Normalized;
        var past = NavMesh.Sample(corner + along * Overshoot, out var floor, Overshoot) ? floor : corner;
        var (mark, since) = (load.centerPoint, stage.Seconds);
        Try(
            () =>
                !Beam.grabbed
                || Vector3.Dot((load.centerPoint - corner).Flat, along) > -UpToCorner
                || stage.Seconds - since > StillPatience,
            CorneringSeconds,
            () =>
            {
                if ((load.centerPoint - mark).Length() > Budging)
                {
                    (mark, since) = (load.centerPoint, stage.Seconds);
                }

                TurnToward(DragLook());
                if (Lag() > MostLag + MostSag || DistanceTo(past) < 0.3f || IsDrawnToADrop())
                {
                    HoldKeys(Vector3.Zero);
                }
                else
                {
                    SteerToward(past);
                }
            }
        );
    }

    /// <summary>Backs on over a pad and past it, drawing the load after him, until the load lies over the middle.</summary>
    private void BackOver(Vector3 pad, Func<bool> clearOff)
    {
        var thing = Beam.grabbedPhysGrabObject;
        bool Over() =>
            !Beam.grabbed || thing == null || clearOff() || (thing.centerPoint - pad).Flat.Length() < DraggedOver;
        FaceToDraw();
        var sag = Sag();
        Try(Over, 2f * DraggingSeconds, () =>
        {
            TurnToward(DragLook());
            var trail = (thing!.centerPoint - Feet).Flat.Length();
            var beyond = pad + (pad - thing.centerPoint).Flat.Normalized * trail;
            if (Lag() > MostLag + sag)
            {
                HoldKeys(Vector3.Zero);
            }
            else
            {
                SteerToward(beyond);
            }
        });
        Halt();
        Try(() => !Beam.grabbed || Beam.grabbedObject!.Velocity.Length() < 0.1f, 2f);
    }
}
