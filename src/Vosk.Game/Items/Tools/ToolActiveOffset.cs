namespace Vosk.Game;

/// <summary>
/// Blends a tool between its resting pose and its working pose. A change is taken only once the blend before it has
/// finished, so a quick on and off still plays through.
/// </summary>
public sealed class ToolActiveOffset : Script
{
    public bool Active;
    public bool ActivePrev;
    public bool ActiveCurrent;
    public float ActiveLerp = 1f;
    public required Curve IntroCurve;
    public float IntroSpeed = 1.5f;
    public required Curve OutroCurve;
    public float OutroSpeed = 1.5f;
    public Vector3 InactivePosition;
    public Vector3 InactiveRotation;
    public Vector3 ActivePosition;
    public Vector3 ActiveRotation;
    public bool MoveSoundAutomatic;
    public Sound? MoveSound;

    protected override void OnFrame()
    {
        if (Active != ActivePrev && ActiveLerp >= 1f)
        {
            if (MoveSoundAutomatic)
            {
                MoveSound?.Play(Node.Position);
            }

            ActiveCurrent = ActivePrev = Active;
            ActiveLerp = 0f;
        }
        else
        {
            ActiveLerp = Calc.Clamp01(ActiveLerp + (ActiveCurrent ? IntroSpeed : OutroSpeed) * Time.Delta);
        }

        var (from, to) = ActiveCurrent
            ? ((InactivePosition, InactiveRotation), (ActivePosition, ActiveRotation))
            : ((ActivePosition, ActiveRotation), (InactivePosition, InactiveRotation));
        var blend = (ActiveCurrent ? IntroCurve : OutroCurve).Evaluate(ActiveLerp);
        Node.LocalPosition = Calc.LerpUnclamped(from.Item1, to.Item1, blend);
        Node.LocalRotation = Calc.LerpUnclamped(Quaternion.Euler(from.Item2), Quaternion.Euler(to.Item2), blend);
    }
}
