namespace Vosk.Game;

/// <summary>Dims its node's light on request, then takes it away.</summary>
public sealed class LightInteractableFadeRemove : Script
{
    /// <summary>Multiplies the intensity anew in every frame.</summary>
    public Curve fadeCurve = Curve.Lines((0f, 1f), (1f, 0f));
    public float fadeDuration = 2f;

    private Light lightComponent = null!;
    private float currentTime;
    private bool isFading;

    protected override void OnStart() => lightComponent = Get<Light>();

    protected override void OnFrame()
    {
        if (!isFading)
        {
            return;
        }

        currentTime += Time.Delta;
        lightComponent.Intensity *= fadeCurve.Evaluate(currentTime / fadeDuration);
        if (currentTime >= fadeDuration)
        {
            lightComponent.Remove();
            Remove();
        }
    }

    public void StartFading() => isFading = true;
}
