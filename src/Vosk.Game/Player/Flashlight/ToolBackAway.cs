/*
 * Pulls its node back along its local forward axis when a wall is near. OnStep measures the free
 * length every RaycastTime seconds, and OnFrame moves a spring towards the latest measurement, so
 * the motion stays smooth between casts. While Active is false there are no casts, and the spring
 * returns to the start position.
 */
namespace Vosk.Game;

/// <summary>Draws something held before the camera back on a spring, so that it doesn't poke into walls.</summary>
public sealed class ToolBackAway : Script
{
    /// <summary>Where the test for walls starts, and which way it looks.</summary>
    public required Node ParentTransform;
    public required float BackAwayAmountMax;
    public bool Active = true;
    public float Length = 1f;
    public float RaycastTime = 0.1f;
    public float springFreq = 15f;
    public float springDamping = 0.5f;

    private SpringUtils.tDampedSpringMotionParams springParams = new();
    private Vector3 StartPosition;
    private float RaycastTimer;
    private float LengthHit;
    private float current;
    private float velocity;

    protected override void OnStart()
    {
        StartPosition = Node.LocalPosition;
        LengthHit = Length;
    }

    protected override void OnStep()
    {
        if (Active && !Countdown.Run(ref RaycastTimer))
        {
            RaycastTimer = RaycastTime;
            LengthHit = FreeLength();
        }
    }

    protected override void OnFrame()
    {
        // Zero or negative: with Length 1 and a wall at 0.7 the target is -0.3, but a
        // BackAwayAmountMax of 0.2 stops it at -0.2.
        var target = Active ? MathF.Max(-BackAwayAmountMax, LengthHit - Length) : 0f;
        // Worked out anew each frame because the frame time varies.
        SpringUtils.CalcDampedSpringMotionParams(ref springParams, Time.Delta, springFreq, springDamping);
        SpringUtils.UpdateDampedSpringMotion(ref current, ref velocity, target, springParams);
        Node.LocalPosition = StartPosition + Vector3.Forward * current;
    }

    private float FreeLength()
    {
        var mask = KelmFunc.LayerMaskGetVisionObstruct();
        foreach (var hit in Physics.RaycastAll(ParentTransform.Position, ParentTransform.Forward, Length, mask))
        {
            if (!hit.Node.Has<PlayerController>())
            {
                return hit.Distance;
            }
        }

        // Nothing in the way gives the full length, and so a target of 0.
        return Length;
    }
}
