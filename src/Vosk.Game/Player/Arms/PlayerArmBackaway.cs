/*
 * Each frame turns `ArmCollision.Blocked` into a target distance and lets a damped spring carry
 * the arm toward it, or back to 0.
 */
namespace Vosk.Game;

/// <summary>Draws the first-person arm back while it touches something.</summary>
public sealed class PlayerArmBackaway : Script
{
    public required PlayerArmCollision ArmCollision;
    public required float BackAwayTarget;
    public float SpringFreq = 15f;
    public float SpringDamping = 0.5f;

    private SpringUtils.tDampedSpringMotionParams SpringParams = new();
    private float SpringCurrent;
    private float SpringVelocity;

    protected override void OnFrame()
    {
        var target = ArmCollision.Blocked ? BackAwayTarget : 0f;
        // The spring's coefficients depend on the frame's length, so they are worked out anew
        // before each step.
        SpringUtils.CalcDampedSpringMotionParams(ref SpringParams, Time.Delta, SpringFreq, SpringDamping);
        SpringUtils.UpdateDampedSpringMotion(ref SpringCurrent, ref SpringVelocity, target, SpringParams);
        // This replaces the whole local position, so an X or Y offset set on this node would be
        // lost.
        Node.LocalPosition = Vector3.Forward * SpringCurrent;
    }
}
