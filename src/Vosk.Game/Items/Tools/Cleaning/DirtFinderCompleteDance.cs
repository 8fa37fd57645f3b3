/*
 * Turns a node by three independent looping curves, all scaled by one intro curve that is run
 * through once. Each frame, OnFrame advances IntroLerp, then has Dance advance and sample each
 * axis. Nothing is reset when Active goes false, so the node keeps its pose and a later start
 * resumes where it left off.
 */
namespace Vosk.Game;

/// <summary>Rocks its node on three axes while it is switched on, easing into the dance.</summary>
public sealed class DirtFinderCompleteDance : Script
{
    public bool Active;
    public required Curve IntroCurve;
    public float IntroSpeed = 1f;
    public float IntroLerp;
    public required Curve DanceCurveX;
    public float DanceSpeedX = 1f;
    public float DanceAmountX;
    public float DanceLerpX;
    public required Curve DanceCurveY;
    public float DanceSpeedY = 1f;
    public float DanceAmountY;
    public float DanceLerpY;
    public required Curve DanceCurveZ;
    public float DanceSpeedZ = 1f;
    public float DanceAmountZ;
    public float DanceLerpZ;

    protected override void OnFrame()
    {
        if (!Active)
        {
            return;
        }

        IntroLerp = Calc.Clamp01(IntroLerp + IntroSpeed * Time.Delta);
        var intro = IntroCurve.Evaluate(IntroLerp);
        Node.LocalRotation = Quaternion.Euler(
            Dance(ref DanceLerpX, DanceSpeedX, DanceCurveX, DanceAmountX) * intro,
            Dance(ref DanceLerpY, DanceSpeedY, DanceCurveY, DanceAmountY) * intro,
            Dance(ref DanceLerpZ, DanceSpeedZ, DanceCurveZ, DanceAmountZ) * intro
        );
    }

    private static float Dance(ref float lerp, float speed, Curve curve, float amount)
    {
        // The wrap comes a frame late: 0.99 plus 0.02 is sampled at 1.01, and the next frame
        // starts from 0, dropping the excess.
        if (lerp >= 1f)
        {
            lerp = 0f;
        }

        lerp += speed * Time.Delta;
        return curve.Evaluate(lerp) * amount;
    }
}
