/*
 * Runs a warning and count-down trap as a chain of timed animations. TrapActivate starts the arms
 * and nose, the finished arms start the head, and a finished spin uses up a warning and clears
 * trapTriggered so that the next squeeze counts. With WarningCount at zero a squeeze starts the
 * count-down instead, in which arms and head keep repeating. OnFrame drives the animations while
 * trapActive holds, OnStep counts the steps that strengthen the shake, and TrapStop sets off the
 * explosion.
 */
namespace Vosk.Game;

/// <summary>
/// A toy clown with a red nose. Two squeezes of the nose earn a warning each; the third starts a count-down in which it
/// shakes ever harder until its timer ends and it blows up.
/// </summary>
public sealed class ClownTrap : Trap
{
    private const float LoudRange = 15f;

    /// <summary>
    /// Invoked as the count-down starts. ExplosionCountDown does not decide when that ends, only
    /// how hard the body shakes.
    /// </summary>
    public Action? clownTimer;

    /// <summary>Where it blows up.</summary>
    public required Node Center;
    public required Node Body;
    public required Node Arms;
    public required Node Head;
    public required Node Nose;

    public required Sound NoseSqeak;
    public required Sound HeadSpin;
    public required Sound ArmRaise;
    public required Sound WarningVO1;
    public required Sound WarningVO2;
    public required Sound GonnaBlowVO;

    /// <summary>
    /// Squeezes left that only warn. The finished spin lowers it, not the squeeze itself: from 2,
    /// two spins bring it to 0 and the third squeeze finds none left.
    /// </summary>
    public int WarningCount = 2;
    /// <summary>
    /// Counts upwards, once a step, from the start of the count-down.
    /// </summary>
    public int ExplosionCountDown;
    public bool CountDownActive;

    public required Curve HeadSpinCurve;
    public float HeadSpinSpeed = 1f;
    public float HeadSpinIntensity = 360f;
    public bool HeadSpinOneShotActive;
    /// <summary>
    /// Goes from 0 to 1 through one spin. Exactly 0 marks a spin's first frame, so the reset at the
    /// end also readies the sound for the next.
    /// </summary>
    public float HeadSpinLerp;

    public required Curve ArmRaiseCurve;
    public float ArmRaiseSpeed = 1f;
    public float ArmRaiseIntensity = 90f;
    public bool ArmRaiseActive;
    public float ArmRaiseLerp;

    public required Curve NoseSqueezeCurve;
    public float NoseSqueezeSpeed = 2f;
    public float NoseSqueezeIntensity = 0.5f;
    public bool NoseSqueezeActive;
    public float NoseSqueezeLerp;

    /// <summary>The glow the nose takes when it lights.</summary>
    public Color NoseGlow = new(1f, 0.1f, 0.05f);

    private PhysGrabObject physgrabobject = null!;
    private ParticleScriptExplosion particleScriptExplosion = null!;
    private MeshRenderer noseMesh = null!;
    private AudioSource? previousAudioSource;
    private Quaternion initialClownRotation;

    protected override void OnStart()
    {
        base.OnStart();
        // Taken before any shaking: each frame's tilt is set from this rotation, so tilts do not
        // add up.
        initialClownRotation = Body.LocalRotation;
        physgrabobject = Get<PhysGrabObject>();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        noseMesh = Nose.Find<MeshRenderer>();
    }

    /// <summary>A squeeze of the nose, as the master sees it.</summary>
    public void TouchNose()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // Sent to all peers because each runs the animations and counts down its own
            // WarningCount.
            Network.Call(To.All, TouchNoseRPC);
        }
    }

    [Remote(From.Master)]
    public void TouchNoseRPC() => TrapActivate();

    public void TouchNoseLogic() => TrapActivate();

    public void TrapActivate()
    {
        // Holds off further squeezes until the head has finished its spin, so one warning plays
        // out before the next can start.
        if (trapTriggered)
        {
            return;
        }

        NoseSqeak.Play(physgrabobject.centerPoint);
        NoseLit(true);
        ArmRaiseActive = NoseSqueezeActive = true;
        trapTriggered = trapActive = true;
        // While warnings are left the animations do the rest, now that trapActive lets OnFrame run
        // them.
        if (WarningCount > 0)
        {
            return;
        }

        StopSpeaking();
        Speak(GonnaBlowVO);
        ArmRaiseActive = true;
        NoseLit(true);
        clownTimer?.Invoke();
        CountDownActive = true;
    }

    public void HeadSpinDone()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, HeadSpinDoneRPC);
        }
    }

    [Remote(From.Master)]
    public void HeadSpinDoneRPC() => trapTriggered = false;

    public void HeadSpinDoneLogic() => trapTriggered = false;

    /// <summary>The count-down is over.</summary>
    public void TrapStop()
    {
        trapActive = false;
        StopSpeaking();
        particleScriptExplosion.Spawn(Center.Position, size: 1.5f, damage: 100, enemyDamage: 300);
        physgrabobject.dead = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!trapActive)
        {
            return;
        }

        // trapActive stays set between squeezes, so this point is reached even when nothing moves;
        // each animation checks its own flag.
        enemyInvestigateRange = LoudRange;
        SpinHead();
        RaiseArms();
        SqueezeNose();
        if (CountDownActive)
        {
            // Whole-number divisions make the shake grow in stages: below 50 steps size is 0 and
            // nothing tilts, while 120 steps give a rate of 12 and a size of 2.
            var (rate, size) = (ExplosionCountDown / 10, ExplosionCountDown / 50);
            var phase = rate * Time.Now;
            var (sin, cos) = (MathF.Sin(phase), MathF.Cos(phase));
            Body.LocalRotation = initialClownRotation * Quaternion.Euler(0f, size * sin, size * cos);
            Body.LocalPosition += Vector3.Up * (size * sin * -0.005f * Time.Delta);
        }
    }

    protected override void OnStep()
    {
        if (CountDownActive)
        {
            ExplosionCountDown++;
        }
    }

    private void SpinHead()
    {
        if (!HeadSpinOneShotActive)
        {
            return;
        }

        if (HeadSpinLerp == 0f)
        {
            HeadSpin.Play(physgrabobject.centerPoint);
            enemyInvestigate = true;
        }

        HeadSpinLerp += HeadSpinSpeed * Time.Delta;
        if (HeadSpinLerp >= 1f)
        {
            HeadSpinLerp = 0f;
            // With no warnings left this is skipped, so the spin flag stays set and the head goes
            // round again, sound included.
            if (WarningCount > 0)
            {
                WarningCount--;
                // From 2, the first spin leaves 1 and plays WarningVO1. The second leaves 0 and
                // cuts off any line still playing before WarningVO2.
                if (WarningCount == 0)
                {
                    StopSpeaking();
                    Speak(WarningVO2);
                }
                else if (WarningCount == 1)
                {
                    Speak(WarningVO1);
                }

                trapTriggered = false;
                HeadSpinOneShotActive = false;
            }
        }

        // Set after the reset, so a finished spin leaves the head at the curve's value for 0.
        Head.LocalEulerAngles = new Vector3(0f, HeadSpinCurve.Evaluate(HeadSpinLerp) * HeadSpinIntensity, 0f);
    }

    private void RaiseArms()
    {
        if (!ArmRaiseActive)
        {
            return;
        }

        if (ArmRaiseLerp == 0f)
        {
            ArmRaise.Play(physgrabobject.centerPoint);
        }

        ArmRaiseLerp += ArmRaiseSpeed * Time.Delta;
        if (ArmRaiseLerp >= 1f)
        {
            ArmRaiseLerp = 0f;
            // The head waits for the arms: at the default speed, its spin starts about a second
            // after the squeeze.
            HeadSpinOneShotActive = true;
            // One raise per squeeze while warnings remain; at zero the arms keep repeating.
            ArmRaiseActive = WarningCount <= 0;
        }

        Arms.LocalEulerAngles = new Vector3(0f, 0f, ArmRaiseCurve.Evaluate(ArmRaiseLerp) * ArmRaiseIntensity);
    }

    private void SqueezeNose()
    {
        if (!NoseSqueezeActive)
        {
            return;
        }

        enemyInvestigate = true;
        NoseSqueezeLerp += NoseSqueezeSpeed * Time.Delta;
        if (NoseSqueezeLerp >= 1f)
        {
            NoseSqueezeLerp = 0f;
            // The nose goes dark after a warning squeeze but stays lit once the count-down runs.
            NoseLit(CountDownActive);
            NoseSqueezeActive = false;
        }

        Nose.LocalScale = Vector3.One * (1f + NoseSqueezeCurve.Evaluate(NoseSqueezeLerp) * NoseSqueezeIntensity);
    }

    /// <summary>
    /// Keeps the source so that StopSpeaking can cut this line off later.
    /// </summary>
    private void Speak(Sound line) => previousAudioSource = line.PlayOwn(physgrabobject.centerPoint);

    private void StopSpeaking()
    {
        // A line that has been said to its end has taken its source with it.
        if (previousAudioSource is { IsLive: true })
        {
            previousAudioSource.Stop();
        }
    }

    private void NoseLit(bool on) => noseMesh.Material.Emission = on ? NoseGlow : Color.Black;
}
