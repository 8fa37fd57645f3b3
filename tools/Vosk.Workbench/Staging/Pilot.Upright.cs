namespace Vosk.Workbench;

// The beam holds a load turned as it stands to the view, so a view raised or lowered turns a dragged load with it: a
// player who steps back from a pianino he took by its foot, or backs down a flight of stairs looking up at it, tips it
// onto its face. With a load that would tip, whenever the view has risen or fallen a few degrees since its bearing was
// taken and it still stands, he touches the turn key again, and it goes on standing as it does.
public sealed partial class Pilot
{
    /// <summary>How far the view may rise or fall, in degrees, before the bearing of such a load is taken again.</summary>
    private const float BearingDrift = 4f;

    /// <summary>How far from upright such a load may lean for its bearing to be taken again as it stands.</summary>
    private const float StandingLean = 8f;

    /// <summary>How many frames the turn key is held to take a bearing.</summary>
    private const int BearingFrames = 2;

    /// <summary>The view's pitch when the bearing of what the beam holds was last taken, if it holds anything.</summary>
    private float? bearingPitch;

    private PhysGrabObject? bearingOf;

    /// <summary>Frames left of a touch of the turn key, counting the one before it when the view is held still.</summary>
    private int bearingTouch;

    /// <summary>Whether the view is held still this frame, as the turn key is about to be or is held.</summary>
    private bool IsTakingBearing => bearingTouch > 0;

    /// <summary>Whether the turn key is held on purpose, to turn what is held.</summary>
    private bool turning;

    private static float Pitch => CameraAim.Instance.aimVertical;

    /// <summary>Holds or lets go of the turn key to turn what is held, cutting short any touch that takes a bearing.</summary>
    private void HoldTurnKey(bool held)
    {
        (bearingTouch, turning) = (0, held);
        stage.Hands.Hold(KeyCode.MouseRight, held);
    }

    /// <summary>Waits for the beam to stop turning what it holds, and takes the bearing it then stands in as kept.</summary>
    private void SettleTurn()
    {
        Try(() => !Beam.isRotating, 1f);
        bearingPitch = Pitch;
    }

    /// <summary>Each frame: takes the bearing of a standing load that would tip again once the view has risen or fallen.</summary>
    private void KeepStanding()
    {
        if (bearingTouch > 0)
        {
            bearingTouch--;
            if (bearingTouch == BearingFrames)
            {
                stage.Hands.Press(KeyCode.MouseRight);
            }
            else if (bearingTouch == 0)
            {
                stage.Hands.Release(KeyCode.MouseRight);
                bearingPitch = Pitch;
            }

            return;
        }

        var load = Beam.grabbed ? Beam.grabbedPhysGrabObject : null;
        if (load != bearingOf)
        {
            // A thing just taken is held as it stood to the view then.
            (bearingOf, bearingPitch) = (load, load != null ? Pitch : null);
            return;
        }

        if (
            load != null
            && bearingPitch is { } pitch
            && tippy.Contains(load)
            && !turning
            && MathF.Abs(Calc.DeltaAngle(pitch, Pitch)) > BearingDrift
            && Lean(load) < StandingLean
        )
        {
            // The view is held still for a frame first, so that no turn of the mouse turns the load instead.
            bearingTouch = BearingFrames + 1;
        }
    }
}
