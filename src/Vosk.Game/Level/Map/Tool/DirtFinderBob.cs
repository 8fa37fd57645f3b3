/*
 * Feeds the camera's bob through a damped spring and adds the camera's jump, then writes the sum
 * as the tool's local height.
 */
namespace Vosk.Game;

/// <summary>Sways the local player's map tool with their steps and jumps.</summary>
public sealed class DirtFinderBob : Script
{
    private const float SwayHeight = 0.0025f;

    public required PlayerAvatar PlayerAvatar;
    public float PosYMultiplier = 1f;
    public float SpringFreqPosY = 15f;
    public float SpringDampingPosY = 0.5f;

    private SpringUtils.tDampedSpringMotionParams springParams = new();
    private float CurrentPosY;
    private float VelocityPosY;

    protected override void OnFrame()
    {
        // Whose tool it is only matters in multiplayer; alone, the tool sways regardless.
        if (KelmFunc.IsMultiplayer() && !PlayerAvatar.isLocal)
        {
            return;
        }

        var target = PosYMultiplier * CameraBob.Instance.Node.LocalRotation.Y;
        // Worked out anew each frame, because the parameters depend on the frame's length.
        SpringUtils.CalcDampedSpringMotionParams(ref springParams, Time.Delta, SpringFreqPosY, SpringDampingPosY);
        SpringUtils.UpdateDampedSpringMotion(ref CurrentPosY, ref VelocityPosY, target, springParams);

        var jump = CameraJump.instance.Node;
        // A spring value of 2 lifts the tool by 0.005 on top of the jump.
        Node.LocalPosition = Vector3.Up * (jump.LocalPosition.Y + SwayHeight * CurrentPosY);
        Node.LocalEulerAngles = new Vector3(2f * jump.LocalEulerAngles.X, 0f, 0f);
    }
}
