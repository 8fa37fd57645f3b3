namespace Vosk.Workbench;

// Catching a thing that runs off by coming at it from behind, out of the way of whatever it does with its front.
public sealed partial class Pilot
{
    /// <summary>
    /// Like <see cref="TryCatch"/>, but it runs for a spot behind the moving thing, so far back along the way it
    /// faces, sprinting while it is far, and takes it from there.
    /// </summary>
    public bool TryCatchFromBehind(PhysGrabObject thing, Func<Vector3> facing, float seconds = 4f, float behind = 2f)
    {
        stage.Hands.Press(KeyCode.MouseLeft);
        var holds = Try(
            () => Beam.grabbed && Beam.grabbedPhysGrabObject == thing,
            seconds,
            () =>
            {
                var back = thing.centerPoint - facing().Flat.Normalized * behind;
                stage.Hands.Hold(KeyCode.LeftShift, DistanceTo(back) > behind);
                Walk(back.WithY(Feet.Y), 0.3f);
                TurnToward(thing.centerPoint);
                stage.Hands.Hold(KeyCode.MouseLeft, !Beam.grabbed || Beam.grabbedPhysGrabObject == thing);
            }
        );
        HoldKeys(Vector3.Zero);
        stage.Hands.Release(KeyCode.LeftShift);
        stage.Hands.Hold(KeyCode.MouseLeft, holds);
        return holds;
    }
}
