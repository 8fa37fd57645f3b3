/*
 * Blends the node's local pose along a curve, first toward a requested pose and then back to zero.
 * Set opens the first phase and starts the Animate routine if none is running; Advance steps the
 * blend and opens the return once ActiveTimer has run out. Both phases share the start, the end
 * and LerpAmount, and Active tells which of them is running. LookUp takes the same path when the
 * script starts, but enters it in the return phase.
 */
namespace Vosk.Game;

/// <summary>Moves the view to a pose and back. A level begins with it, looking up from the floor.</summary>
public sealed class CameraAimOffset : Script
{
    private static readonly Vector3 LookingDown = new(45f, 0f, 0f);

    public required Curve IntroCurve;
    public required Curve OutroCurve;
    public float IntroSpeed = 1f;
    public float OutroSpeed = 1f;

    private Vector3 PositionStart;
    private Vector3 RotationStart;
    private Vector3 PositionEnd;
    private Vector3 RotationEnd;
    private bool Animating;
    private bool Active;
    private float ActiveTimer;
    private float LerpAmount;
    private float IntroPauseTimer = 0.1f;

    public static CameraAimOffset Instance => Instances.Of<CameraAimOffset>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => StartRoutine(LookUp());

    public void Set(Vector3 position, Vector3 rotation, float time)
    {
        // A repeated call with the same pose only renews the time; beginning the phase again would
        // hold the blend near its start.
        if (!Active || !(position - PositionEnd).IsNearZero || !(rotation - RotationEnd).IsNearZero)
        {
            BeginPhase(position, rotation, active: true);
        }

        ActiveTimer = time;
        if (!Animating)
        {
            Animating = true;
            StartRoutine(Animate());
        }
    }

    private IEnumerator<Wait> LookUp()
    {
        yield return Wait.Seconds(0.5f);
        if (CameraNoPlayerTarget.instance == null)
        {
            // Set is used here to start the routine. The steps after it turn its phase into a
            // return, from 45 degrees of pitch to level, that begins a quarter of the way along.
            Set(Vector3.Zero, LookingDown, 0f);
            (LerpAmount, Active) = (0.25f, false);
        }

        (PositionStart, RotationStart) = (PositionEnd, RotationEnd);
        PositionEnd = RotationEnd = Vector3.Zero;
    }

    private IEnumerator<Wait> Animate()
    {
        // A request made before play begins waits here. The pause runs down once and stays spent,
        // so later requests in the Main state move at once.
        while (GameDirector.instance.currentState != GameDirector.gameState.Main || IntroPauseTimer > 0f)
        {
            IntroPauseTimer -= Time.Delta;
            yield return Wait.Frame;
        }

        while (Animating && CameraNoPlayerTarget.instance == null)
        {
            Advance();
            yield return Wait.Frame;
        }
    }

    private void Advance()
    {
        var share = (Active ? IntroCurve : OutroCurve).Evaluate(LerpAmount);
        Node.LocalPosition = Calc.Lerp(PositionStart, PositionEnd, share);
        Node.LocalRotation = Calc.Lerp(Quaternion.Euler(RotationStart), Quaternion.Euler(RotationEnd), share);
        LerpAmount = Calc.Clamp01(LerpAmount + (Active ? IntroSpeed : OutroSpeed) * Time.Delta);
        if (!Active)
        {
            Animating = LerpAmount < 1f;
        }
        else if (!Countdown.Run(ref ActiveTimer))
        {
            BeginPhase(Vector3.Zero, Vector3.Zero, active: false);
        }
    }

    private void BeginPhase(Vector3 position, Vector3 rotation, bool active)
    {
        (PositionStart, RotationStart) = (Node.LocalPosition, Node.LocalEulerAngles);
        (PositionEnd, RotationEnd) = (position, rotation);
        (LerpAmount, Active) = (0f, active);
    }
}
