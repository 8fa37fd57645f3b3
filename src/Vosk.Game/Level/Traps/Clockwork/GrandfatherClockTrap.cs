/*
 * Swings a pendulum by moving angleLerp back and forth between about 0 and 1, and plays a tick or
 * a tock as it passes the middle. GrandfatherClockActivate strikes the first bell, sets
 * trapTriggered, which lets the pendulum speed up, and invokes bellRingTimer. Whatever listens to
 * that action is expected to call GrandfatherClockBell, which strikes and invokes it again until
 * the count is used up.
 */
namespace Vosk.Game;

/// <summary>
/// A longcase clock that ticks from the start of the level. Set off, it strikes, and then races, striking again some
/// times at its timer's pace, each stroke heard far through the building.
/// </summary>
public sealed class GrandfatherClockTrap : Trap
{
    private const float BellRange = 60f;
    private const int FollowUpBells = 3;
    private const float SpeedUpSeconds = 15f;

    public Action? bellRingTimer;

    public required Node pendulum;

    /// <summary>Degrees of swing to each side.</summary>
    public float angle = 6.25f;
    public bool angleLerpRev;
    public float angleLerp;
    public required Curve angleCurve;
    public float pendulumSpeedMin;
    public float pendulumSpeedMax = 5f;
    public float pendulumSpeed;
    public required Curve pendulumSpeedCurve;
    public float pendulumSpeedLerp;

    /// <summary>Where in the swing the tick and the tock fall.</summary>
    public float offset = 0.49f;
    public bool ticPlayed;
    public bool tocPlayed;

    public required Sound Tic;
    public required Sound Toc;
    public required Sound Bell;
    public float masterVolume = 1f;
    public int bellRingCount;

    private float ticVolume;
    private float tocVolume;
    private float bellVolume;

    protected override void OnStart()
    {
        base.OnStart();
        (ticVolume, tocVolume, bellVolume) = (Tic.Volume, Toc.Volume, Bell.Volume);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (trapStart)
        {
            GrandfatherClockActivate();
        }

        // Scaled from the volumes kept in OnStart, so that masterVolume doesn't compound from
        // frame to frame.
        Tic.Volume = ticVolume * masterVolume;
        Toc.Volume = tocVolume * masterVolume;
        Bell.Volume = bellVolume * masterVolume;

        // A sweep takes one second at a pendulumSpeed of 0 and a sixth of a second at 5.
        var step = Time.Delta * (1f + pendulumSpeed);
        angleLerp += angleLerpRev ? -step : step;
        if (angleLerp > 1f)
        {
            angleLerpRev = true;
        }
        else if (angleLerp < 0f)
        {
            angleLerpRev = false;
        }

        pendulum.LocalEulerAngles = new Vector3(
            0f,
            -angle + 2f * angle * Calc.Clamp01(angleCurve.Evaluate(angleLerp)),
            0f
        );
        // With an offset of 0.49 the tick falls at 0.51 and the tock at 0.49. Each sound clears
        // the other's flag, so they take turns and neither repeats while the pendulum stays on its
        // side.
        if (angleLerp >= 1f - offset && !ticPlayed)
        {
            Tic.Play(pendulum.Position);
            (ticPlayed, tocPlayed) = (true, false);
        }
        else if (angleLerp <= offset && !tocPlayed)
        {
            Toc.Play(pendulum.Position);
            (tocPlayed, ticPlayed) = (true, false);
        }

        if (trapTriggered)
        {
            pendulumSpeedLerp += Time.Delta / SpeedUpSeconds;
            // pendulumSpeedLerp runs on past 1; the clamp holds the speed within its limits.
            var share = Calc.Clamp01(pendulumSpeedCurve.Evaluate(pendulumSpeedLerp));
            pendulumSpeed = pendulumSpeedMin + (pendulumSpeedMax - pendulumSpeedMin) * share;
        }
    }

    public void GrandfatherClockActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        Bell.Play(pendulum.Position);
        trapTriggered = true;
        bellRingTimer?.Invoke();
        Shake();
    }

    /// <summary>Strikes once more, up to three times, and calls for the next stroke.</summary>
    public void GrandfatherClockBell()
    {
        // The opening stroke isn't counted, so there are four in all. The last still invokes the
        // timer, and a call that follows ends here.
        if (bellRingCount >= FollowUpBells)
        {
            return;
        }

        Bell.Play(pendulum.Position);
        enemyInvestigateRange = BellRange;
        enemyInvestigate = true;
        bellRingCount++;
        bellRingTimer?.Invoke();
        Shake();
    }

    private void Shake() => GameDirector.instance.CameraImpact.ShakeDistance(5f, 6f, 12f, pendulum.Position, 0.2f);
}
