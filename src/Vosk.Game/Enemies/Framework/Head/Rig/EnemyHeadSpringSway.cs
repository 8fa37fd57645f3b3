/*
 * Subclasses call SpringToward once a frame with the swing they want, and the position and
 * velocity kept here carry over to the next call.
 */
namespace Vosk.Game;

/// <summary>A sway that overshoots and settles.</summary>
public abstract class EnemyHeadSpringSway : EnemyHeadSway
{
    public float SpringFreq = 15f;
    public float SpringDamping = 0.5f;

    private SpringUtils.tDampedSpringMotionParams SpringParams = new();
    private float SpringCurrent;
    private float SpringVelocity;

    protected float SpringToward(float target)
    {
        // Worked out anew each time because they depend on the frame's length.
        SpringUtils.CalcDampedSpringMotionParams(ref SpringParams, Time.Delta, SpringFreq, SpringDamping);
        SpringUtils.UpdateDampedSpringMotion(ref SpringCurrent, ref SpringVelocity, target, SpringParams);
        return SpringCurrent;
    }
}
