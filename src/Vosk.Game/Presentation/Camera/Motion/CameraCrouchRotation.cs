/*
 * Plays a pitch curve on its node once per stance change: CameraCrouchPosition sets RotationLerp
 * to 0 when the stance flips, and OnFrame carries it back up to 1.
 */
namespace Vosk.Game;

/// <summary>The short nod of crouching down and standing up.</summary>
public sealed class CameraCrouchRotation : Script
{
    public required CameraCrouchPosition CameraCrouchPosition;
    public required float Rotation;
    public required float RotationSpeed;
    public required Curve RotationCurveIntro;
    public required Curve RotationCurveOutro;
    /// <summary>
    /// At 1 the curve rests at its end, so nothing moves before the first stance change.
    /// </summary>
    public float RotationLerp = 1f;

    protected override void OnCreate() => CameraCrouchPosition.CameraCrouchRotation = this;

    protected override void OnFrame()
    {
        RotationLerp = Calc.Clamp01(RotationLerp + RotationSpeed * Time.Delta);
        var curve = CameraCrouchPosition.Active ? RotationCurveIntro : RotationCurveOutro;
        var pitch = curve.Evaluate(RotationLerp) * Rotation * GameplayManager.instance.cameraAnimation;
        Node.LocalRotation = Quaternion.Euler(pitch, 0f, 0f);
    }
}
