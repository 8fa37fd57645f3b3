/*
 * Moves the node between its zero local pose and an offset pose along two curves. Active arms it;
 * OnFrame then runs the intro, counts ActiveTimer down once the intro is complete, and runs the
 * outro until Animating falls.
 */
namespace Vosk.Game;

/// <summary>Eases its node into a pose while that is asked for, and back out, with a sound each way.</summary>
public sealed class AnimatedOffset : Script
{
    public Vector3 PositionOffset;
    public Vector3 RotationOffset;
    public required Curve IntroCurve;
    public required float IntroSpeed;
    public required Sound IntroSound;
    public required Curve OutroCurve;
    public required float OutroSpeed;
    public required Sound OutroSound;
    public bool Animating;

    private float ActiveTimer;
    private float IntroLerp;
    private float OutroLerp;

    protected override void OnFrame()
    {
        if (!Animating)
        {
            return;
        }

        if (ActiveTimer > 0f)
        {
            Pose(Advance(ref IntroLerp, IntroCurve, IntroSpeed, IntroSound));
            // Rewinds the outro, so that it later begins at 0 and plays its sound.
            OutroLerp = 0f;
            if (IntroLerp >= 1f)
            {
                ActiveTimer -= Time.Delta;
            }
        }
        else
        {
            Pose(1f - Advance(ref OutroLerp, OutroCurve, OutroSpeed, OutroSound));
            IntroLerp = 0f;
            Animating = OutroLerp < 1f;
        }
    }

    /// <summary>Holds the pose for a time, which counts from when it has been reached.</summary>
    public void Active(float time) => (Animating, ActiveTimer) = (true, time);

    private float Advance(ref float progress, Curve curve, float speed, Sound sound)
    {
        // Progress is 0 at the start of a run, which is when the sound is due. A frame in which no
        // time passes would leave it at 0 and repeat the sound, so such frames are passed over.
        if (progress == 0f && Time.Delta > 0f)
        {
            sound.Play(Node.Position);
        }

        progress = Calc.Clamp01(progress + speed * Time.Delta);
        return curve.Evaluate(progress);
    }

    private void Pose(float share) =>
        Node.SetLocalPose(
            Calc.Lerp(Vector3.Zero, PositionOffset, share),
            Calc.Lerp(Quaternion.Identity, Quaternion.Euler(RotationOffset), share)
        );
}
