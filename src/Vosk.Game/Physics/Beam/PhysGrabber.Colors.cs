/*
 * Changes the look of the line, the two end spheres and the arm's light. Other code asks for a
 * colour through colorState, and ColorStates paints it when it differs from the last one painted.
 * ChangeBeamAlpha sets up a timed fade that TickerBeamAlphaChange carries out, while GrabberHeal
 * and ResetBeam swap material and scroll speed on the same renderers. FindVisuals must have filled
 * beamRenderers first, or there is nothing to paint.
 */
namespace Vosk.Game;

// The beam's colour, its fade and its battery-charge look.
public sealed partial class PhysGrabber
{
    private const float ColorAlpha = 0.15f;
    private const float FadeRate = 4f;

    private static readonly Color Orange = new(1f, 0.1856f, 0f);
    /// <summary>
    /// Runs against the beam's default speed of 5, so the texture flows the other way while
    /// charging.
    /// </summary>
    private static readonly Vector2 ChargeScrollSpeed = new(-5f, 0f);

    public required Material physGrabBeamMaterial;
    public required Material physGrabBeamMaterialBatteryCharge;

    /// <summary>
    /// PhysGrabBeam reads this too and mirrors its texture for Green.
    /// </summary>
    public int colorState;
    public bool healing;

    /// <summary>The line, then the two spheres at its end.</summary>
    private Renderer[] beamRenderers = [];
    /// <summary>
    /// Matches no ColorState, so the first call of ColorStates paints.
    /// </summary>
    private int prevColorState = -1;
    private float colorStateOverrideTimer;
    private float physGrabBeamAlpha = 1f;
    private float physGrabBeamAlphaChangeTo = 1f;
    private float physGramBeamAlphaTimer;
    private float physGrabBeamAlphaChangeProgress;
    private float physGrabBeamAlphaOriginal;

    /// <summary>What the beam's colour says: holding, giving health or turning.</summary>
    public enum ColorState
    {
        Orange,
        Green,
        Purple,
    }

    /// <summary>
    /// Colour and timer are set together, so of two overrides in one frame the later one wins.
    /// </summary>
    public void OverrideColorToGreen(float time = Brief) =>
        (colorState, colorStateOverrideTimer) = ((int)ColorState.Green, time);

    public void OverrideColorToPurple(float time = Brief) =>
        (colorState, colorStateOverrideTimer) = ((int)ColorState.Purple, time);

    /// <summary>Fades the beam toward an opacity. Repeat it for as long as it should last.</summary>
    public void ChangeBeamAlpha(float alpha)
    {
        // An idle timer means that no fade is under way, so the new one starts from the beam's
        // usual opacity. A call during a fade goes on from the opacity reached.
        if (physGramBeamAlphaTimer == OverrideTimer.Idle)
        {
            physGrabBeamAlpha = physGrabBeamAlphaOriginal;
        }

        (physGramBeamAlphaTimer, physGrabBeamAlphaChangeTo, physGrabBeamAlphaChangeProgress) = (Brief, alpha, 0f);
    }

    /// <summary>Gives the beam its battery-charge look until it goes off.</summary>
    public void GrabberHeal()
    {
        // The flag keeps repeated calls from sending HealStart again once the look is on.
        if (!healing)
        {
            Network.Call(To.All, HealStart);
        }
    }

    [Remote(From.MasterOrOwner)]
    private void HealStart() => SetLook(physGrabBeamMaterialBatteryCharge, ChargeScrollSpeed, charging: true);

    private void ResetBeam()
    {
        // Without this check, each call would clone the materials anew for a beam that already has
        // its usual look.
        if (healing)
        {
            SetLook(physGrabBeamMaterial, physGrabBeamComponent.originalScrollSpeed, charging: false);
        }
    }

    private void SetLook(Material material, Vector2 scrollSpeed, bool charging)
    {
        foreach (var renderer in beamRenderers)
        {
            // Each renderer gets a copy, because offset, tiling and opacity are changed per
            // renderer and must not reach the shared material.
            renderer.Material = material.Clone();
        }

        physGrabBeamComponent.scrollSpeed = scrollSpeed;
        healing = charging;
    }

    // The other peers keep the last link after a release, so the beam being on is what says the hold goes on.
    private void ShowHealingColor()
    {
        // Names are compared, not nodes, so the health grab of another player counts if it bears
        // the same name.
        if (
            physGrabBeamActive
            && grabbedObjectTransform != null
            && grabbedObjectTransform.Name == playerAvatar.healthGrab.Node.Name
        )
        {
            OverrideColorToGreen();
        }
    }

    private void ColorStates()
    {
        if (colorState == prevColorState)
        {
            return;
        }

        prevColorState = colorState;
        // A number outside the enum gives null, which leaves the last paint in place.
        Color? color = (ColorState)colorState switch
        {
            ColorState.Orange => Orange,
            ColorState.Green => Color.Green,
            ColorState.Purple => Color.Magenta,
            _ => null,
        };
        if (color is { } emission)
        {
            // Before a green screen the beam is opaque; otherwise its alpha is 0.15. The emission
            // keeps the full colour in both cases.
            ColorStateSetColor(emission.WithAlpha(VideoGreenScreen.instance != null ? 1f : ColorAlpha), emission);
        }
    }

    private void ColorStateSetColor(Color mainColor, Color emissionColor)
    {
        foreach (var renderer in beamRenderers)
        {
            Paint(renderer);
        }

        Paint(physGrabPointVisualRotate.Get<Renderer>());
        var arm = playerAvatar.playerAvatarVisuals.playerAvatarRightArm;
        if (arm != null)
        {
            arm.grabberLight.Color = mainColor;
            foreach (var sphere in arm.grabberOrbSpheres.Take(2))
            {
                Paint(sphere.Get<Renderer>());
            }
        }

        void Paint(Renderer renderer) =>
            (renderer.Material.Color, renderer.Material.Emission) = (mainColor, emissionColor);
    }

    private void TickerBeamAlphaChange()
    {
        if (Countdown.Run(ref physGramBeamAlphaTimer))
        {
            // Blends from the value of the last frame, not from the start, so the fade speeds up.
            // Going from 1 to 0 with progress of 0, 0.1 and 0.2 gives 1, 0.9 and 0.72.
            physGrabBeamAlpha = Calc.Lerp(
                physGrabBeamAlpha,
                physGrabBeamAlphaChangeTo,
                physGrabBeamAlphaChangeProgress
            );
            if (physGrabBeamAlphaChangeProgress < 1f)
            {
                physGrabBeamAlphaChangeProgress += Time.Delta * FadeRate;
                SetAlpha(physGrabBeamAlpha);
            }
        }
        else if (OverrideTimer.Lapses(ref physGramBeamAlphaTimer))
        {
            // When the timer lapses the usual opacity returns in one step, without a fade back.
            physGrabBeamAlphaChangeProgress = 0f;
            SetAlpha(physGrabBeamAlphaOriginal);
        }
    }

    private void SetAlpha(float alpha)
    {
        foreach (var renderer in beamRenderers)
        {
            renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
        }
    }
}
