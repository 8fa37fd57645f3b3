/*
 * Fades a mesh's opacity toward a requested amount, holds it while ActiveTimer lasts, then fades
 * it to 0 and hides the mesh. Set opens the fade and OnFrame steps it; Fading means that there is
 * work to do, and Active that the fade is still being asked for. FadeTo starts from AmountCurrent,
 * so a change of direction halfway continues from the opacity then shown.
 */
namespace Vosk.Game;

/// <summary>Darkens the view with a mesh before the camera, for as long as somebody keeps asking.</summary>
public sealed class CameraTopFade : Script
{
    public required Node MeshTransform;
    public required Renderer Mesh;
    public required Curve Curve;
    public float Speed = 1f;

    private bool Fading;
    private bool Active;
    private float ActiveTimer;
    private float AmountCurrent;
    private float AmountStart;
    private float AmountEnd;
    private float LerpAmount;

    public static CameraTopFade Instance => Instances.Of<CameraTopFade>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (!Fading)
        {
            return;
        }

        AmountCurrent = Calc.Lerp(AmountStart, AmountEnd, Curve.Evaluate(LerpAmount));
        LerpAmount = Calc.Clamp01(LerpAmount + Speed * Time.Delta);
        SetOpacity(AmountCurrent);
        if (!Active)
        {
            // Only the fade back can end the work; a held fade stays at its amount with LerpAmount
            // at 1.
            MeshTransform.Active = Fading = LerpAmount < 1f;
        }
        else if (!Countdown.Run(ref ActiveTimer))
        {
            FadeTo(0f, active: false);
        }
    }

    /// <summary>While a fade is held, only its time is renewed.</summary>
    public void Set(float amount, float time)
    {
        ActiveTimer = time;
        if (!Active)
        {
            FadeTo(amount, active: true);
        }

        if (!Fading)
        {
            // The material still carries the alpha last written to it, so it is cleared before the
            // mesh appears.
            SetOpacity(0f);
            MeshTransform.Active = Fading = true;
        }
    }

    private void FadeTo(float amount, bool active) =>
        (Active, AmountStart, AmountEnd, LerpAmount) = (active, AmountCurrent, amount, 0f);

    private void SetOpacity(float alpha) => Mesh.Material.Color = Mesh.Material.Color.WithAlpha(alpha);
}
