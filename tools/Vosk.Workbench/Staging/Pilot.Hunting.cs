namespace Vosk.Workbench;

// Going after something that moves: one frame's worth of walking along the mesh at a time.
public sealed partial class Pilot
{
    private readonly NavPath chasePath = new();

    /// <summary>Steps toward a moving point along the navigation mesh until it is near, looking at it meanwhile.</summary>
    public void StepToward(Vector3 point, float within, Vector3 lookAt)
    {
        if (
            DistanceTo(point) <= within
            || !NavMesh.CalculatePath(Feet, point, chasePath)
            || chasePath.Corners.Length < 2
        )
        {
            Halt();
        }
        else
        {
            var next = chasePath.Corners[1];
            SteerToward(DistanceTo(next) < CornerReach && chasePath.Corners.Length > 2 ? chasePath.Corners[2] : next);
        }

        LookAt(lookAt);
    }
}
