/*
 * Each frame reads the camera bob's roll and height, turns them into two spring targets, advances
 * both springs and writes the result as the node's local pose. The Current and Velocity fields
 * carry the springs' state from one frame to the next.
 */
namespace Vosk.Game;

/// <summary>Lets the hammer's weight lag behind the camera's bob on two damped springs.</summary>
public sealed class SledgehammerBob : Script
{
    private const float SpringFrequency = 15f;
    private const float SpringDamping = 0.5f;

    public float TargetPosY;
    public float CurrentPosY;
    public float VelocityPosY;
    public float TargetPosZ;
    public float CurrentPosZ;
    public float VelocityPosZ;

    private Node CameraBob = null!;
    private SpringUtils.tDampedSpringMotionParams springPosY = new();
    private SpringUtils.tDampedSpringMotionParams springPosZ = new();

    protected override void OnStart() => CameraBob = Vosk.Game.CameraBob.Instance.Node;

    protected override void OnFrame()
    {
        // LocalRotation.Z is a raw quaternion component, not degrees: a pure 1 degree roll gives
        // about 0.0087, so the target is about -4.4.
        TargetPosY = -500f * CameraBob.LocalRotation.Z;
        SpringUtils.CalcDampedSpringMotionParams(ref springPosY, Time.Delta, SpringFrequency, SpringDamping);
        SpringUtils.UpdateDampedSpringMotion(ref CurrentPosY, ref VelocityPosY, TargetPosY, springPosY);
        TargetPosZ = -0.5f * CameraBob.LocalPosition.Y;
        SpringUtils.CalcDampedSpringMotionParams(ref springPosZ, Time.Delta, SpringFrequency, SpringDamping);
        SpringUtils.UpdateDampedSpringMotion(ref CurrentPosZ, ref VelocityPosZ, TargetPosZ, springPosZ);
        Node.LocalRotation = Quaternion.Euler(-CurrentPosY, 0f, CurrentPosY);
        // Once the spring settles at -0.5 times the height, half the bob remains: 0.02 gives 0.02
        // - 0.01 = 0.01.
        Node.LocalPosition = new Vector3(0f, 0f, CameraBob.LocalPosition.Y + CurrentPosZ);
    }
}
