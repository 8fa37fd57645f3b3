/*
 * Controls the main camera's effects. OnStart notes the defaults, and Setup then takes the level's
 * look, starts the grain intro and opens the gate for OnFrame. From then on OnFrame blends the
 * timed overrides over the level's values and switches bloom and grain back on when their pauses
 * end. Other code asks for a tint or a pause through the public methods, which only store the
 * request or change an effect at once.
 */
namespace Vosk.Game;

/// <summary>Gives the picture its level's look, and lets one requester at a time tint it for a moment.</summary>
public sealed class PostProcessing : Script
{
    private const float IntroGrainIntensity = 0.8f;
    private const float IntroGrainSize = 1.5f;

    /// <summary>The main camera's effects.</summary>
    public required PostEffects volume;
    public required Curve introCurve;
    public required float introSpeed;

    private readonly TimedOverride<VignetteLook> vignetteOverride = new();
    private readonly TimedOverride<float> saturationOverride = new();
    private readonly TimedOverride<float> contrastOverride = new();
    private VignetteLook levelVignette;
    private float colorGradingSaturation;
    private float colorGradingContrast;
    private float motionBlurDefault;
    private float grainIntensityDefault;
    private float grainSizeDefault;
    private float bloomDisableTimer;
    private float grainDisableTimer;
    private bool setupDone;

    public static PostProcessing Instance => Instances.Of<PostProcessing>();

    public GrainEffect grain => volume.Grain;
    public BloomEffect bloom => volume.Bloom;
    public GradingEffect colorGrading => volume.Grading;
    public VignetteEffect vignette => volume.Vignette;
    public MotionBlurEffect motionBlur => volume.MotionBlur;
    public LensDistortionEffect lensDistortion => volume.LensDistortion;
    public ChromaticAberrationEffect chromaticAberration => volume.ChromaticAberration;

    protected override void OnCreate() => Instances.Set(this);

    /// <summary>
    /// The defaults are read before grain goes to full strength, because Intro has to lead back to
    /// them.
    /// </summary>
    protected override void OnStart()
    {
        (grainIntensityDefault, grainSizeDefault) = (grain.Intensity, grain.Size);
        grain.Intensity = 1f;
        motionBlurDefault = motionBlur.ShutterAngle;
    }

    protected override void OnFrame()
    {
        // Before Setup, levelVignette is still empty and would wipe out the vignette.
        if (!setupDone)
        {
            return;
        }

        // Written every frame, unlike saturation and contrast, which change only while an override
        // is active. Arguments are evaluated left to right, so Value is read before Advance.
        ApplyVignette(vignetteOverride.Value, vignetteOverride.Advance());
        if (saturationOverride.IsActive)
        {
            colorGrading.Saturation = Blend(colorGradingSaturation, saturationOverride);
        }

        if (contrastOverride.IsActive)
        {
            colorGrading.Contrast = Blend(colorGradingContrast, contrastOverride);
        }

        Restore(bloom, ref bloomDisableTimer, DataDirector.Setting.Bloom);
        Restore(grain, ref grainDisableTimer, DataDirector.Setting.Grain);
    }

    /// <summary>Takes the look of the level that is being built.</summary>
    public void Setup()
    {
        // Temperature, filter, bloom and vignette come from the level, but saturation and contrast
        // are taken from the grading as it stands. They become the base for later blends, so no
        // override may be tinting them at this moment.
        var level = LevelGenerator.Instance.Level;
        (colorGrading.Temperature, colorGrading.Filter) = (level.ColorTemperature, level.ColorFilter);
        (colorGradingSaturation, colorGradingContrast) = (colorGrading.Saturation, colorGrading.Contrast);
        (bloom.Intensity, bloom.Threshold) = (level.BloomIntensity, level.BloomThreshold);
        levelVignette = new VignetteLook(level.VignetteColor, level.VignetteIntensity, level.VignetteSmoothness);
        // A weight of 0 writes levelVignette itself, which therefore has to be assigned first.
        ApplyVignette(levelVignette, 0f);
        StartRoutine(Intro());
        setupDone = true;
    }

    public void VignetteOverride(
        Color color,
        float intensity,
        float smoothness,
        float speedIn,
        float speedOut,
        float time,
        Node owner
    ) =>
        vignetteOverride.Request(
            new VignetteLook(color, intensity, Calc.Clamp01(smoothness)),
            speedIn,
            speedOut,
            time,
            owner
        );

    public void SaturationOverride(float amount, float speedIn, float speedOut, float time, Node owner) =>
        saturationOverride.Request(amount, speedIn, speedOut, time, owner);

    public void ContrastOverride(float amount, float speedIn, float speedOut, float time, Node owner) =>
        contrastOverride.Request(amount, speedIn, speedOut, time, owner);

    /// <summary>
    /// A new call replaces the time that is left, even with a shorter one: with 3 seconds left, a
    /// call with 0.5 ends the pause after 0.5.
    /// </summary>
    public void BloomDisable(float time) => (bloom.Active, bloomDisableTimer) = (false, time);

    public void GrainDisable(float time) => (grain.Active, grainDisableTimer) = (false, time);

    public void SpectateSet() => motionBlur.ShutterAngle = 1f;

    /// <summary>
    /// Relies on OnStart having stored the default.
    /// </summary>
    public void SpectateReset() => motionBlur.ShutterAngle = motionBlurDefault;

    private static float Blend(float normal, TimedOverride<float> request) =>
        Calc.Lerp(normal, request.Value, request.Advance());

    private static void Restore(PostEffect effect, ref float timer, DataDirector.Setting setting)
    {
        // The setting is looked up when the pause ends, so an effect that the player has turned
        // off stays off.
        if (Countdown.Ends(ref timer) && DataDirector.instance.SettingValueFetch(setting) == 1)
        {
            effect.Active = true;
        }
    }

    /// <summary>
    /// Blends from the level's look at weight 0 to the requested one at weight 1. With intensities
    /// of 0.4 and 0.6, a weight of 0.5 gives 0.5.
    /// </summary>
    private void ApplyVignette(VignetteLook look, float weight)
    {
        vignette.Color = Calc.Lerp(levelVignette.Color, look.Color, weight);
        vignette.Intensity = Calc.Lerp(levelVignette.Intensity, look.Intensity, weight);
        vignette.Smoothness = Calc.Lerp(levelVignette.Smoothness, look.Smoothness, weight);
    }

    private IEnumerator<Wait> Intro()
    {
        // The comparison depends on the order of gameState's values: any state below Main keeps
        // the intro waiting.
        while (GameDirector.instance.currentState < GameDirector.gameState.Main)
        {
            yield return Wait.Seconds(0.1f);
        }

        // Progress grows by introSpeed per second, so a speed of 0.5 takes about two seconds.
        for (var introLerp = 0f; introLerp < 1f; introLerp += introSpeed * Time.Delta)
        {
            var share = introCurve.Evaluate(introLerp);
            grain.Intensity = Calc.Lerp(IntroGrainIntensity, grainIntensityDefault, share);
            grain.Size = Calc.Lerp(IntroGrainSize, grainSizeDefault, share);
            yield return Wait.Frame;
        }
    }

    private readonly record struct VignetteLook(Color Color, float Intensity, float Smoothness);
}
