/*
 * Lerp runs from 0 to 1 for a chase and back afterwards, and a curve turns it into a share of the
 * Offset rotation.
 */
namespace Vosk.Game;

/// <summary>Blends a chase pose in and out. Each blend runs to its end.</summary>
public sealed class EnemyHeadChaseOffset : Script
{
    public required Enemy Enemy;

    /// <summary>In degrees.</summary>
    public required Vector3 Offset;
    public required Curve IntroCurve;
    public required float IntroSpeed;
    public required Curve OutroCurve;
    public required float OutroSpeed;

    private float Lerp;
    private bool Active;

    protected override void OnFrame()
    {
        // The direction is chosen only at either end: if a chase stops at 0.4, the blend still
        // climbs to 1 before it turns back.
        if (Lerp is <= 0f or >= 1f)
        {
            Active = Enemy.CurrentState is EnemyState.Chase or EnemyState.ChaseSlow;
        }

        Lerp = Calc.Clamp01(Lerp + (Active ? IntroSpeed : -OutroSpeed) * Time.Delta);
        var share = (Active ? IntroCurve : OutroCurve).Evaluate(Lerp);
        Node.LocalRotation = Calc.Slerp(Quaternion.Identity, Quaternion.Euler(Offset), share);
    }
}
