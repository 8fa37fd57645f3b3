/*
 * Steers a roach by chasing one target point after another. Each frame OnFrame varies the orbit's
 * size and speed with sine waves and advances the angle, picks a new target once the old one is
 * reached, and eases the running speed towards a random goal. Velocity turns only gradually to the
 * target, which makes the path curve.
 */
namespace Vosk.Game;

/// <summary>
/// A roach that runs round its starting point on a wobbling orbit, overshooting each point of it and swerving back.
/// It has no view: every peer runs its own, and they needn't agree. Its whims are its own, not the world's numbers.
/// </summary>
public sealed class Roach : Script
{
    private const float TargetReached = 0.1f;
    private const float SpeedSettled = 0.1f;
    private const float Tiny = 0.00001f;

    public float minOrbitDistance = 1f;
    public float maxOrbitDistance = 5f;
    public float minOrbitSpeed = 1f;
    public float maxOrbitSpeed = 5f;
    public float orbitWiggleFrequency = 1f;
    public float speedWiggleFrequency = 1f;
    public float minRoachSpeed = 1f;
    public float maxRoachSpeed = 3f;
    public float roachSpeedFluctuationFrequency = 0.5f;
    public float overshootMultiplier = 1.5f;
    public float turnMultiplier = 0.5f;

    public Vector3 origin;
    public float currentOrbitDistance;
    public float currentOrbitSpeed;
    public float angle;
    public float roachSpeedTarget;
    public float currentRoachSpeed;
    public Vector3 targetPosition;
    public Vector3 velocity;

    private RandomStream random = null!;

    protected override void OnStart()
    {
        origin = Node.Position;
        random = RandomStream.Of(Node);
        roachSpeedTarget = random.Range(minRoachSpeed, maxRoachSpeed);
        // While currentOrbitDistance is still 0 this is the origin, where the roach stands, so the
        // first frame picks a real target.
        targetPosition = GetOrbitPoint(angle);
        Node.Rotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        var t = Time.Now;
        var delta = Time.Delta;
        currentOrbitDistance = Wiggle(minOrbitDistance, maxOrbitDistance, t * orbitWiggleFrequency);
        currentOrbitSpeed = Wiggle(minOrbitSpeed, maxOrbitSpeed, t * speedWiggleFrequency);
        angle += delta * currentOrbitSpeed;

        var position = Node.Position;
        if (Vector3.Distance(position, targetPosition) < TargetReached)
        {
            var point = GetOrbitPoint(angle);
            // Direction has length 1, so overshootMultiplier is a distance: a point 2 m from the
            // old target puts the new one 1.5 m beyond it, 3.5 m away.
            targetPosition = point + Direction(targetPosition, point) * overshootMultiplier;
        }

        // Closes a share of the gap, 1% at 0.02 s and a frequency of 0.5; the clamp keeps a long
        // frame from passing the goal. The gap shrinks ever more slowly this way, so a rest below
        // 0.1 counts as arrived.
        currentRoachSpeed +=
            (roachSpeedTarget - currentRoachSpeed) * Calc.Clamp01(delta * roachSpeedFluctuationFrequency);
        if (MathF.Abs(currentRoachSpeed - roachSpeedTarget) < SpeedSettled)
        {
            roachSpeedTarget = random.Range(minRoachSpeed, maxRoachSpeed);
        }

        var heading = Direction(position, targetPosition);
        velocity += (heading * currentRoachSpeed - velocity) * turnMultiplier * delta;
        Node.Position = position + velocity * delta;
        if (velocity.LengthSquared() >= 1e-10f)
        {
            Node.Rotation = Quaternion.Look(velocity, Vector3.Up);
        }
    }

    /// <summary>
    /// The angle is in radians: 0 lies along +Z and a quarter turn along +X, at the origin's
    /// height.
    /// </summary>
    public Vector3 GetOrbitPoint(float angle) =>
        origin + new Vector3(MathF.Sin(angle) * currentOrbitDistance, 0f, MathF.Cos(angle) * currentOrbitDistance);

    /// <summary>
    /// Phase 0 gives the middle, so a range of 1 to 5 yields 3 there.
    /// </summary>
    private static float Wiggle(float min, float max, float phase) =>
        min + (max - min) * Calc.Clamp01((MathF.Sin(phase) + 1f) * 0.5f);

    /// <summary>
    /// A gap too short to divide by gives zero, which means no overshoot and no heading rather than
    /// an invalid vector.
    /// </summary>
    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var gap = to - from;
        var length = gap.Length();
        return length > Tiny ? gap / length : Vector3.Zero;
    }
}
