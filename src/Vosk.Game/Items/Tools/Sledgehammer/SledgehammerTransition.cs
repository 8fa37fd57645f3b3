/*
 * Moves one node between SwingTarget and HitTarget, with Intro choosing the direction, speed and
 * curve. The controller must activate the node and then call IntroSet or OutroSet, which record
 * the start pose and reset LerpAmount. OnFrame then advances the blend, reports the arrival to the
 * controller and switches the node off.
 */
namespace Vosk.Game;

/// <summary>The hammer in flight, from the hand onto a roach and back again.</summary>
public sealed class SledgehammerTransition : Script
{
    public required SledgehammerController Controller;
    public required Node SwingTarget;
    public required Node HitTarget;
    public required Curve IntroCurve;
    public float IntroSpeed = 1f;
    public required Curve OutroCurve;
    public float OutroSpeed = 1f;
    /// <summary>
    /// Starting at 1 means finished, so OnFrame does nothing until Begin sets it to 0.
    /// </summary>
    public float LerpAmount = 1f;
    public bool Intro;

    public Vector3 PositionStart;
    public Quaternion RotationStart;
    public Vector3 ScaleStart;

    public void IntroSet() => Begin(SwingTarget, intro: true);

    public void OutroSet() => Begin(HitTarget, intro: false);

    private void Begin(Node from, bool intro)
    {
        (LerpAmount, Intro) = (0f, intro);
        (PositionStart, RotationStart, ScaleStart) = (from.Position, from.Rotation, from.LocalScale);
        Node.SetPose(PositionStart, RotationStart);
        Node.LocalScale = ScaleStart;
    }

    protected override void OnFrame()
    {
        if (LerpAmount >= 1f)
        {
            return;
        }

        LerpAmount += (Intro ? IntroSpeed : OutroSpeed) * Time.Delta;
        var target = Intro ? HitTarget : SwingTarget;
        // LerpAmount may step past 1 on the last frame; the clamp keeps the pose between start and
        // target whatever the curve returns.
        var blend = Calc.Clamp01((Intro ? IntroCurve : OutroCurve).Evaluate(LerpAmount));
        // The start is fixed but the target is read anew each frame, so the flight still meets a
        // target that moves.
        Node.Position = Calc.LerpUnclamped(PositionStart, target.Position, blend);
        Node.Rotation = Calc.Slerp(RotationStart, target.Rotation, blend);
        Node.LocalScale = Calc.LerpUnclamped(ScaleStart, target.LocalScale, blend);
        if (LerpAmount >= 1f)
        {
            if (Intro)
            {
                Controller.IntroDone();
            }
            else
            {
                Controller.OutroDone();
            }

            Node.Active = false;
        }
    }
}
