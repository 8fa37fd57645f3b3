/*
 * Carries the graphics settings from DataDirector to the engine, the post effects, the lights and
 * the render texture, with an Update method for each that menu controls can call. OnFrame waits a
 * second, applies them all once, and from then on compares the window's mode with the remembered
 * one every second. A change made from outside is written back to the setting and shown on the
 * slider. windowFullscreen has to be set together with Graphics.FullScreen, or the manager's own
 * switch would pass for an outside one.
 */
using Setting = Vosk.Game.DataDirector.Setting;

namespace Vosk.Game;

/// <summary>Applies the graphics settings, and notices when the system changes the window's mode.</summary>
public sealed class GraphicsManager : Script
{
    private const int FullScreenMode = 0;
    private const int WindowedMode = 1;
    private const float CheckTime = 1f;

    /// <summary>From the setting's share to the grading's gamma.</summary>
    public required Curve gammaCurve;

    /// <summary>
    /// Holds until the first setup; 25 is also what step 3 of the setting gives.
    /// </summary>
    public float lightDistance = 25f;
    public float shadowDistance;
    public float gamma;
    public bool glitchLoop;

    private bool windowFullscreen;
    private float fullscreenCheckTimer;
    private float firstSetupTimer = 1f;

    public static GraphicsManager instance => Instances.Of<GraphicsManager>();

    private static PostProcessing Effects => PostProcessing.Instance;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        // The window is checked only after the setup. Before it windowFullscreen still has its
        // default, and a comparison could overwrite the stored mode with the one the window
        // started in.
        if (firstSetupTimer > 0f)
        {
            if (Countdown.Ends(ref firstSetupTimer))
            {
                UpdateAll();
            }
        }
        else if (Countdown.Elapsed(ref fullscreenCheckTimer))
        {
            fullscreenCheckTimer = CheckTime;
            FollowWindow();
        }
    }

    public void UpdateAll()
    {
        UpdateVsync();
        UpdateMaxFPS();
        UpdateLightDistance();
        UpdateShadowQuality();
        UpdateShadowDistance();
        UpdateMotionBlur();
        UpdateLensDistortion();
        UpdateBloom();
        UpdateChromaticAberration();
        UpdateGrain();
        // The mode is applied without choosing a size, so that applying everything doesn't resize
        // a window.
        UpdateWindowMode(setResolution: false);
        UpdateRenderSize();
        UpdateGlitchLoop();
        UpdateGamma();
    }

    public void UpdateVsync() => Graphics.VSync = IsOn(Setting.Vsync);

    public void UpdateMaxFPS() => Graphics.FrameCap = Value(Setting.MaxFPS);

    public void UpdateLightDistance()
    {
        // Steps 0 to 4 give 10 to 30 in fives. Any other value keeps the last distance, and the
        // lights are updated either way.
        if (Value(Setting.LightDistance) is >= 0 and <= 4 and var step)
        {
            lightDistance = 10f + 5f * step;
        }

        LightManager.instance.UpdateInstant();
    }

    /// <summary>
    /// A value outside 0 to 3 assigns the current resolution to itself and so changes nothing.
    /// </summary>
    public void UpdateShadowQuality() =>
        Graphics.ShadowResolution = Value(Setting.ShadowQuality) switch
        {
            0 => ShadowResolution.Low,
            1 => ShadowResolution.Medium,
            2 => ShadowResolution.High,
            3 => ShadowResolution.VeryHigh,
            _ => Graphics.ShadowResolution,
        };

    public void UpdateShadowDistance()
    {
        // Steps 0 to 4 give 5 to 25; any other value applies the last distance again.
        if (Value(Setting.ShadowDistance) is >= 0 and <= 4 and var step)
        {
            shadowDistance = 5f + 5f * step;
        }

        Graphics.ShadowDistance = shadowDistance;
    }

    public void UpdateMotionBlur() => Effects.motionBlur.Active = IsOn(Setting.MotionBlur);

    public void UpdateLensDistortion() => Effects.lensDistortion.Active = IsOn(Setting.LensEffect);

    public void UpdateBloom() => Effects.bloom.Active = IsOn(Setting.Bloom);

    public void UpdateChromaticAberration() => Effects.chromaticAberration.Active = IsOn(Setting.ChromaticAberration);

    public void UpdateGrain() => Effects.grain.Active = IsOn(Setting.Grain);

    public void UpdateWindowMode(bool setResolution)
    {
        // Restarting the timer gives the switch a full second to take effect before FollowWindow
        // compares, as a mode reported late would look like a change from outside.
        fullscreenCheckTimer = CheckTime;
        switch (Value(Setting.WindowMode))
        {
            case FullScreenMode:
                Graphics.FullScreen = windowFullscreen = true;
                break;
            case WindowedMode:
                Graphics.FullScreen = windowFullscreen = false;
                if (setResolution)
                {
                    ChooseWindowSize();
                }

                break;
        }
    }

    public void UpdateRenderSize()
    {
        // The setting runs from large at 0 to small at 2, and an unknown value keeps the present
        // size. The size has to be in place before ResetResolution is called.
        var picture = RenderTextureMain.instance;
        (picture.textureWidthOriginal, picture.textureHeightOriginal) = Value(Setting.RenderSize) switch
        {
            2 => (picture.textureWidthSmall, picture.textureHeightSmall),
            1 => (picture.textureWidthMedium, picture.textureHeightMedium),
            0 => (picture.textureWidthLarge, picture.textureHeightLarge),
            _ => (picture.textureWidthOriginal, picture.textureHeightOriginal),
        };
        picture.ResetResolution();
    }

    public void UpdateGlitchLoop() => glitchLoop = IsOn(Setting.GlitchLoop);

    /// <summary>
    /// The field keeps the raw setting, while the curve is read at a hundredth of it: 40 is looked
    /// up at 0.4.
    /// </summary>
    public void UpdateGamma()
    {
        gamma = Value(Setting.Gamma);
        Effects.colorGrading.Gamma = gammaCurve.Evaluate(gamma / 100f);
    }

    private static int Value(Setting setting) => DataDirector.instance.SettingValueFetch(setting);

    private static bool IsOn(Setting setting) => Value(setting) == 1;

    private static void ChooseWindowSize()
    {
        // Multiplying crosswise tests for 16:9 in whole numbers, without rounding: 1920 × 9 and
        // 1080 × 16 are both 17280.
        var wide = Graphics.Resolutions.Where(size => size.Width * 9 == size.Height * 16).ToList();
        // Takes the middle of the wide sizes, the later of the two for an even count: index 2 of
        // four or of five. Without a wide size the last one listed is used, so the list mustn't be
        // empty.
        var chosen = wide.Count > 0 ? wide[wide.Count / 2] : Graphics.Resolutions[^1];
        Graphics.SetResolution(chosen.Width, chosen.Height, fullScreen: false);
    }

    private void FollowWindow()
    {
        if (Graphics.FullScreen == windowFullscreen)
        {
            return;
        }

        // The setting is stored first because UpdateWindowMode reads it back; the other way round,
        // the old mode would be forced on the window again. No size is chosen, so the one the
        // system gave stays.
        DataDirector.instance.SettingValueSet(Setting.WindowMode, Graphics.FullScreen ? FullScreenMode : WindowedMode);
        UpdateWindowMode(setResolution: false);
        if (GraphicsButtonWindowMode.instance != null)
        {
            GraphicsButtonWindowMode.instance.UpdateSlider();
        }
    }
}
