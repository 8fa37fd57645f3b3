/*
 * Two phases advance with time and are read through curves, one for height and one for pitch.
 * While DisableTimer runs both stand still, so the motion resumes where it stopped.
 */
namespace Vosk.Game;

/// <summary>Lets the head bob and nod in the air.</summary>
public sealed class EnemyHeadFloat : Script
{
    public required Curve CurvePos;
    public required float SpeedPos;
    public required float AmountPos;
    public required Curve CurveRot;
    public required float SpeedRot;
    public required float AmountRot;

    private float LerpPos;
    private float LerpRot;
    private float DisableTimer;

    protected override void OnFrame()
    {
        if (Countdown.Run(ref DisableTimer))
        {
            return;
        }

        // Wraps at 2 because PingPong folds it: 1.5 reads the curve at 0.5, on the way back. The
        // pitch curve only runs forward, so its ends must meet or the head jerks.
        LerpPos = Calc.Repeat(LerpPos + SpeedPos * Time.Delta, 2f);
        LerpRot = Calc.Repeat(LerpRot + SpeedRot * Time.Delta, 1f);
        Node.SetLocalPose(
            Vector3.Up * (CurvePos.Evaluate(Calc.PingPong(LerpPos, 1f)) * AmountPos),
            Quaternion.Euler(CurveRot.Evaluate(LerpRot) * AmountRot, 0f, 0f)
        );
    }

    /// <summary>Holds the pose for a time.</summary>
    public void Disable(float time) => DisableTimer = time;
}
