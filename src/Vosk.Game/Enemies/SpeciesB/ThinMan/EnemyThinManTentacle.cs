/*
 * Each frame this moves one node's local rotation and local scale along two independent tracks. A
 * track's lerp runs from 0 to 1; once it is full, the next frame takes the current pose as the
 * start and draws a new random end and speed. Because the two speeds are drawn separately, turning
 * and swelling drift out of step.
 */
namespace Vosk.Game;

/// <summary>Keeps one segment of a tentacle restless: it turns a little and swells and shrinks, never twice alike.</summary>
public sealed class EnemyThinManTentacle : Script
{
    public required Curve wiggleCurve;
    /// <summary>
    /// Both lerps start full, so the first frame draws targets instead of blending toward the
    /// identity defaults.
    /// </summary>
    public float rotationLerp = 1f;
    public float scaleLerp = 1f;
    public float rotationLerpSpeed;
    public float scaleLerpSpeed;
    public Quaternion rotationStartPos = Quaternion.Identity;
    public Quaternion rotationEndPos = Quaternion.Identity;
    public Vector3 scaleStartPos = Vector3.One;
    public Vector3 scaleEndPos = Vector3.One;

    protected override void OnFrame()
    {
        if (rotationLerp >= 1f)
        {
            rotationStartPos = Node.LocalRotation;
            // The angles are a whole local rotation, not an addition to the current one, so
            // repeated turns can't wander away from the parent's axes.
            rotationEndPos = Quaternion.Euler(Random.Range(-5f, 5f), Random.Range(-5f, 5f), Random.Range(-5f, 5f));
            rotationLerpSpeed = Random.Range(1f, 2f);
            rotationLerp = 0f;
        }
        else
        {
            // Capping at 1 lets the last step evaluate the curve exactly at its end. At speed 2 a
            // turn takes half a second.
            rotationLerp = MathF.Min(rotationLerp + rotationLerpSpeed * Time.Delta, 1f);
            Node.LocalRotation = Calc.Slerp(rotationStartPos, rotationEndPos, wiggleCurve.Evaluate(rotationLerp));
        }

        if (scaleLerp >= 1f)
        {
            scaleStartPos = Node.LocalScale;
            scaleEndPos = new(Random.Range(0.8f, 1.2f), Random.Range(0.8f, 1.2f), Random.Range(0.8f, 1.2f));
            scaleLerpSpeed = Random.Range(2f, 4f);
            scaleLerp = 0f;
        }
        else
        {
            scaleLerp = MathF.Min(scaleLerp + scaleLerpSpeed * Time.Delta, 1f);
            // The clamp keeps a curve that overshoots from pushing the scale past either end.
            Node.LocalScale =
                scaleStartPos + (scaleEndPos - scaleStartPos) * Calc.Clamp01(wiggleCurve.Evaluate(scaleLerp));
        }
    }
}
