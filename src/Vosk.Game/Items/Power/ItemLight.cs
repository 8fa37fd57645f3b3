/*
 * Fades an item's light, and the rim glow of its meshes, by moving them from their present values
 * towards the authored ones or towards zero. OnStart records the authored values, which the fades
 * need as their goals. OnFrame picks FadeIn or FadeOut by showLight, which is renewed only when
 * FPSImpulse1 fires, and both work through Fade and its shared animationCurveEval.
 */
namespace Vosk.Game;

/// <summary>A glow that draws the eye to an item while it lies free and somebody is near.</summary>
public sealed class ItemLight : Script
{
    private const float NearDistance = 16f;
    private const float FadeInSpeed = 0.05f;
    private const float Faint = 0.01f;

    public required Light itemLight;
    public required Curve lightIntensityCurve;
    public List<MeshRenderer> meshRenderers = [];

    /// <summary>Stays lit while it is held.</summary>
    public bool alwaysActive;

    private PhysGrabObject physGrabObject = null!;
    private float lightIntensityOriginal;
    private float lightRangeOriginal;
    private float fresnelScaleOriginal;
    private float animationCurveEval;
    /// <summary>
    /// Starts true, so FadeIn runs from the first frame until the first distance check decides
    /// otherwise.
    /// </summary>
    private bool showLight = true;

    protected override void OnStart()
    {
        physGrabObject = FindAbove<PhysGrabObject>();
        (lightIntensityOriginal, lightRangeOriginal) = (itemLight.Intensity, itemLight.Range);
        // The first mesh that is shown speaks for the whole list; with none, the glow's goal is 0.
        fresnelScaleOriginal = meshRenderers.Find(IsShown)?.Material.RimScale ?? 0f;
        itemLight.Enabled = alwaysActive;
        if (!alwaysActive)
        {
            itemLight.Intensity = itemLight.Range = 0f;
        }
    }

    protected override void OnFrame()
    {
        if (showLight)
        {
            FadeIn();
        }
        else if (itemLight.Enabled)
        {
            FadeOut();
        }

        if (KelmFunc.FPSImpulse1())
        {
            var near = KelmFunc.PlayerGetNearestTransformWithinRange(NearDistance, Node.Position) != null;
            // An always active light skips the grabbed test, but still needs a player within
            // range.
            showLight = near && (alwaysActive || !physGrabObject.grabbed);
        }
    }

    public void SetAllFresnel(float value) => BlendFresnel(value, 1f);

    private static bool IsShown(MeshRenderer mesh) => mesh != null && mesh.Node.IsLive;

    private void FadeIn()
    {
        if (!itemLight.Enabled)
        {
            // Progress restarts only from a light that was off; a fade turned round midway keeps
            // its animationCurveEval.
            itemLight.Intensity = itemLight.Range = animationCurveEval = 0f;
            itemLight.Enabled = true;
        }

        // Each step closes a share of what remains, so the fade stops just short: with an original
        // of 2, once 1.99 is reached.
        if (itemLight.Intensity < lightIntensityOriginal - Faint)
        {
            Fade(1f, FadeInSpeed);
        }
    }

    private void FadeOut()
    {
        Fade(0f, 1f);
        if (itemLight.Intensity < Faint)
        {
            itemLight.Intensity = itemLight.Range = animationCurveEval = 0f;
            itemLight.Enabled = false;
            SetAllFresnel(0f);
        }
    }

    private void Fade(float share, float speed)
    {
        animationCurveEval += speed * Time.Delta;
        var amount = lightIntensityCurve.Evaluate(animationCurveEval);
        itemLight.Intensity = Calc.Lerp(itemLight.Intensity, lightIntensityOriginal * share, amount);
        itemLight.Range = Calc.Lerp(itemLight.Range, lightRangeOriginal * share, amount);
        BlendFresnel(fresnelScaleOriginal * share, amount);
    }

    private void BlendFresnel(float target, float amount)
    {
        foreach (var mesh in meshRenderers)
        {
            if (IsShown(mesh))
            {
                mesh.Material.RimScale = Calc.Lerp(mesh.Material.RimScale, target, amount);
            }
        }
    }
}
