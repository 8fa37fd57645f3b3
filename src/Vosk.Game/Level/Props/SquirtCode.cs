/*
 * Spins its node and pulses three scales on every frame. OnStart keeps the rest scales, and
 * OnFrame writes each scale anew as rest plus a sine of at most 0.15, so the pulse can't build up
 * over time.
 */
namespace Vosk.Game;

/// <summary>A squirt that spins about its own x axis while its two planes and the whole of it pulse.</summary>
public sealed class SquirtCode : Script
{
    private const float SpinDegreesPerSecond = 800f;
    private const float Pulse = 0.15f;
    private const float PulseRate = 50f;

    public required Node SquirtPlane1;
    public required Node SquirtPlane2;

    public Vector3 SquirtPlane1OriginalScale;
    public Vector3 SquirtPlane2OriginalScale;
    public Vector3 mainOriginalScale;

    protected override void OnStart()
    {
        SquirtPlane1OriginalScale = SquirtPlane1.LocalScale;
        SquirtPlane2OriginalScale = SquirtPlane2.LocalScale;
        mainOriginalScale = Node.LocalScale;
    }

    protected override void OnFrame()
    {
        var t = Time.Now;
        Node.LocalRotation *= Quaternion.AngleAxis(SpinDegreesPerSecond * Time.Delta, Vector3.Right);
        SquirtPlane1.LocalScale = SquirtPlane1OriginalScale + new Vector3(0f, 0f, Pulse * MathF.Sin(PulseRate * t));
        // Adding the rate as a phase shifts this sine by 50 radians, about 0.27 short of eight
        // full turns, so the planes pulse nearly in step.
        SquirtPlane2.LocalScale =
            SquirtPlane2OriginalScale + new Vector3(0f, 0f, Pulse * MathF.Sin(PulseRate + PulseRate * t));
        Node.LocalScale = mainOriginalScale + new Vector3(Pulse * MathF.Sin(PulseRate * t), 0f, 0f);
    }
}
