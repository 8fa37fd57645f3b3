/*
 * Keeps the lamps' normal settings and changes the lamps relative to them. SetUpLights must run
 * before the other methods, since it records colour, strength, range and rotation as they are at
 * the start. Signal gives a state its colour and face, SpinSpotlights turns the heads during the
 * warning, and ReturnSpotlights brings them back after a cancel. The surplus light runs
 * separately: SwitchOnSurplusLight starts it, and AnimateSurplusLight holds it and then fades it
 * out.
 */
namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    private const float SpotlightSpin = 500f;

    public required Light spotlight1;
    public required Light spotlight2;
    public required Node spotlightHead1;
    public required Node spotlightHead2;
    public required Light emojiLight;
    public required Light surplusLight;
    public required Curve surplusLightOutro;

    private Color spotLightColor;
    private float spotlightIntensity;
    private float spotLightRange;
    private Color originalEmojiLightColor;
    private float emojiLightIntensity;
    private Quaternion spotlight1StartRotation;
    private Quaternion spotlight2StartRotation;
    private Quaternion spotlight1CancelRotation;
    private Quaternion spotlight2CancelRotation;
    private float cancelSpotlightEval;
    private bool surplusLightActive;
    private float surplusLightIntensity;
    private float surplusLightRange;
    /// <summary>
    /// Seconds at full strength before the fade; they run only while the light is on.
    /// </summary>
    private float surplusLightTimer = 5f;
    private float surplusLightLerp;

    /// <summary>
    /// The settings of spotlight1 are recorded for both lamps, so a different colour, strength or
    /// range on spotlight2 is lost at the first reset.
    /// </summary>
    private void SetUpLights()
    {
        spotlight1.Enabled = spotlight2.Enabled = emojiLight.Enabled = false;
        (spotLightColor, spotlightIntensity, spotLightRange) = (
            spotlight1.Color,
            spotlight1.Intensity,
            spotlight1.Range
        );
        (originalEmojiLightColor, emojiLightIntensity) = (emojiLight.Color, emojiLight.Intensity);
        (spotlight1StartRotation, spotlight2StartRotation) = (spotlightHead1.Rotation, spotlightHead2.Rotation);
        (surplusLightIntensity, surplusLightRange) = (surplusLight.Intensity, surplusLight.Range);
        // Only after the values are saved, as the light is switched on later by writing them back.
        surplusLight.Intensity = surplusLight.Range = 0f;
    }

    /// <summary>Turns the lamps and the haul screen to one colour, and shows a face.</summary>
    private void Signal(Color color, string emoji)
    {
        // Also undoes the doubled range of the warning, which SetSpotlightColor would leave as it
        // is.
        ResetLights();
        SetSpotlightColor(color);
        SetEmojiScreen(emoji);
        emojiLight.Color = haulGoalScreen.Color = color;
    }

    private void ResetLights()
    {
        SetSpotlights(spotlightIntensity, spotLightRange);
        emojiLight.Intensity = emojiLightIntensity;
    }

    private void SetSpotlights(float intensity, float range)
    {
        spotlight1.Intensity = spotlight2.Intensity = intensity;
        spotlight1.Range = spotlight2.Range = range;
    }

    private void SetSpotlightColor(Color color)
    {
        spotlight1.Color = spotlight2.Color = color;
        // Resets the strength as well, so a caller that wants brighter lamps must raise it after
        // this call.
        spotlight1.Intensity = spotlight2.Intensity = spotlightIntensity;
        // The head's mesh glows in the colour of its lamp.
        spotlightHead1.Find<MeshRenderer>().Material.Emission = color;
        spotlightHead2.Find<MeshRenderer>().Material.Emission = color;
    }

    private void SpinSpotlights()
    {
        // Scaled by the frame time, so the speed doesn't depend on the frame rate; the two heads
        // turn in opposite directions.
        spotlightHead1.Rotate(0f, SpotlightSpin * Time.Delta, 0f);
        spotlightHead2.Rotate(0f, -SpotlightSpin * Time.Delta, 0f);
    }

    /// <summary>
    /// Must come before ReturnSpotlights, which blends from the rotations caught here.
    /// </summary>
    private void StartSpotlightReturn()
    {
        (spotlight1CancelRotation, spotlight2CancelRotation) = (spotlightHead1.Rotation, spotlightHead2.Rotation);
        cancelSpotlightEval = 0f;
    }

    private void ReturnSpotlights()
    {
        if (cancelSpotlightEval < 1f)
        {
            // The blend runs between two fixed rotations and not from the current one, so the
            // curve alone sets the pace. At 1 the heads are left alone.
            var amount = tubeSlamDown.Evaluate(Advance(ref cancelSpotlightEval, CancelSpeed));
            spotlightHead1.Rotation = Calc.Lerp(spotlight1CancelRotation, spotlight1StartRotation, amount);
            spotlightHead2.Rotation = Calc.Lerp(spotlight2CancelRotation, spotlight2StartRotation, amount);
        }
    }

    private void SwitchOnSurplusLight()
    {
        surplusLightActive = true;
        (surplusLight.Intensity, surplusLight.Range) = (surplusLightIntensity, surplusLightRange);
    }

    private void AnimateSurplusLight()
    {
        if (!surplusLightActive)
        {
            return;
        }

        if (surplusLightTimer > 0f)
        {
            // True when the hold runs out, so the sound plays once. The fade begins with the next
            // call.
            if (Countdown.Elapsed(ref surplusLightTimer))
            {
                PlayHere(surplusLightOutroSound);
            }

            return;
        }

        // The curve gives the share of light that is left: 0.25 means a quarter of the strength.
        // The range stays whole until the end.
        var left = Calc.Clamp01(surplusLightOutro.Evaluate(Advance(ref surplusLightLerp, 2f)));
        surplusLight.Intensity = surplusLightIntensity * left;
        if (surplusLightLerp >= 1f)
        {
            surplusLight.Intensity = surplusLight.Range = 0f;
            surplusLightActive = false;
        }
    }
}
