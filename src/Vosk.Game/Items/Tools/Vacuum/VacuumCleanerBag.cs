/*
 * Scales the bag on x and z from one curve, each axis keeping its own phase and speed so that the
 * two drift apart. Breathe moves a phase from 0 to 1, and looks at Active only when a breath ends
 * or none is running, which lets a breath under way finish.
 */
namespace Vosk.Game;

/// <summary>The vacuum's bag, which swells and shrinks on two axes while the motor runs, and finishes its breath after.</summary>
public sealed class VacuumCleanerBag : Script
{
    public bool Active;
    public float AmountX = 0.15f;
    public float AmountZ = 0.1f;
    public float SpeedX = 3f;
    public float SpeedZ = 2.2f;
    public float LerpX;
    public float LerpZ;
    public bool ActiveX;
    public bool ActiveZ;
    public required Curve AnimationCurve;

    protected override void OnFrame()
    {
        Breathe(ref LerpX, ref ActiveX, SpeedX);
        Breathe(ref LerpZ, ref ActiveZ, SpeedZ);
        // A stopped axis has phase 0 and so takes the curve's starting value while the other axis
        // goes on.
        if (ActiveX || ActiveZ)
        {
            Node.LocalScale = new Vector3(
                1f + AmountX * Calc.Clamp01(AnimationCurve.Evaluate(LerpX)),
                1f,
                1f + AmountZ * Calc.Clamp01(AnimationCurve.Evaluate(LerpZ))
            );
        }
    }

    private void Breathe(ref float lerp, ref bool running, float speed)
    {
        if (running)
        {
            lerp += speed * Time.Delta;
            if (lerp >= 1f)
            {
                // At speed 3 a breath lasts a third of a second, at 2.2 about 0.45 s.
                lerp = 0f;
                running = Active;
            }
        }
        else if (Active)
        {
            running = true;
        }
    }
}
