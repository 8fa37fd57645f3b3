/*
 * Moves the extraction tube between floor and ceiling, with the ramp, lights, particles and shakes
 * that go with it. All the tube's movements share one progress, tubeSlamDownEval, which runs from
 * 0 to 1 and is shaped by the curve tubeSlamDown. StartTubeMove must set it back before a further
 * movement, since a finished one leaves it at 1 and the next would do nothing. Heights are local:
 * 0 is down, and the Y of tubeStartPosition is fully raised.
 */
namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    private const float TubeSpeed = 2f;
    private const float CancelSpeed = 4f;
    private const float TubeArrival = 0.8f;
    private const float TaxReturnHeight = 2.2f;

    /// <summary>Built raised. At a local height of 0 it is down.</summary>
    public required Node extractionTube;

    public required Curve tubeSlamDown;
    public required Node ramp;
    public required Node tubeHitParticles;
    public required ParticleSystem suckParticles;
    public required ParticleSystem upParticles;
    public required ParticleSystem ceilingParticles;

    private Vector3 tubeStartPosition;
    private Vector3 rampStartPosition;
    private float tubeSlamDownEval;
    private float suckInRampEval;
    private bool tubeHitCeiling;

    /// <summary>Whether the tube has left the ceiling, so that a cancel must pull it back.</summary>
    private bool cancelTube;

    /// <summary>
    /// Stores the new progress and returns it. The clamp makes it end at exactly 1, which the
    /// callers test for; at speed 2 that takes half a second.
    /// </summary>
    private static float Advance(ref float progress, float speed) =>
        progress = Calc.Clamp01(progress + speed * Time.Delta);

    /// <summary>
    /// Must run before any movement, as the raised height is read from the tube as built. It then
    /// puts the tube down, with the progress still at 0, ready to be raised.
    /// </summary>
    private void SetUpTube()
    {
        tubeStartPosition = extractionTube.LocalPosition;
        rampStartPosition = ramp.LocalPosition;
        SetTubeHeight(0f);
    }

    private void SetTubeHeight(float height) => extractionTube.LocalPosition = tubeStartPosition.WithY(height);

    private void StartTubeMove()
    {
        tubeSlamDownEval = 0f;
        tubeHitCeiling = false;
    }

    private float AdvanceTube(float speed) => tubeSlamDown.Evaluate(Advance(ref tubeSlamDownEval, speed));

    private void RaiseTubeFromFloor()
    {
        // With no time passing, the progress would stay at 0 and the effects below would start
        // again in the next frame.
        if (tubeSlamDownEval >= 1f || Time.Delta == 0f)
        {
            return;
        }

        if (tubeSlamDownEval == 0f)
        {
            tubeHitParticles.Active = true;
            upParticles.Play();
            PlayHere(soundTubeRaise, soundTubeRaiseGlobal);
            Shake(8f, extractionTube);
        }

        SetTubeHeight(AdvanceTube(TubeSpeed) * tubeStartPosition.Y);
    }

    private void DropTube()
    {
        if (tubeSlamDownEval >= 1f)
        {
            return;
        }

        SpinSpotlights();
        GlitchHaulScreen();
        // Goes from 1 to 0 as the curve goes from 0 to 1, and dims the lights along with the
        // height: at 0.5 the spotlights are at 3 and the emoji light at 2.5.
        var raised = 1f - AdvanceTube(TubeSpeed);
        SetTubeHeight(raised * tubeStartPosition.Y);
        spotlight1.Intensity = spotlight2.Intensity = raised * 6f;
        emojiLight.Intensity = raised * 5f;
    }

    private void RattleTube()
    {
        // Swings the tube 0.025 about the floor, while the ramp sinks by 0.05 and its Z shrinks to
        // 0 on a progress of its own.
        extractionTube.LocalPosition = Vector3.Up * (0.025f * MathF.Sin(60f * Time.Now));
        var pulledIn = tubeSlamDown.Evaluate(Advance(ref suckInRampEval, TubeSpeed));
        var start = rampStartPosition;
        ramp.LocalPosition = new(start.X, start.Y - 0.05f * pulledIn, (1f - pulledIn) * start.Z);
    }

    // The fall, played backward.
    private void LiftTube(float from, float to)
    {
        if (tubeSlamDownEval < 1f)
        {
            // Reads the curve from its end to its start, so the height begins at "from" and ends
            // at "to". The unclamped blend keeps any overshoot of the curve.
            var left = tubeSlamDown.Evaluate(1f - Advance(ref tubeSlamDownEval, TubeSpeed));
            SetTubeHeight(Calc.LerpUnclamped(to, from, left));
        }
    }

    private void RetractTube()
    {
        if (cancelTube)
        {
            SetTubeHeight(AdvanceTube(CancelSpeed) * tubeStartPosition.Y);
            // Checked before cancelTube is cleared, so that even a single long frame that ends the
            // movement still makes the hit.
            HitCeilingOnArrival();
            cancelTube = tubeSlamDownEval < 1f;
        }
    }

    /// <summary>Answers true once in each movement.</summary>
    private bool HitCeilingOnArrival()
    {
        if (tubeHitCeiling || tubeSlamDownEval <= TubeArrival)
        {
            return false;
        }

        HitCeiling();
        return true;
    }

    private void HitCeiling()
    {
        tubeHitCeiling = true;
        ceilingParticles.Play();
        PlayAt(extractionTube, soundTubeHitCeiling, soundTubeHitCeilingGlobal);
        Shake(5f, extractionTube);
    }
}
