/*
 * Plays a glitch by firing an animator trigger with a random variant, playing its sounds at the
 * node and, for all but the tiny one, shaking the camera. The public Play methods choose the
 * trigger, count, sounds and shake, and hand them to the private Play and Shake. Separately,
 * OnFrame fits the node to the camera's zoom and runs the warning that DoNotLookEffectSet keeps
 * alive, which fires short glitches at random intervals.
 */
namespace Vosk.Game;

/// <summary>Breaks up the picture for a moment, with a sound and a shake: for scares, hurts, heals and upgrades.</summary>
public sealed class CameraGlitch : Script
{
    public required Camera targetCamera;
    public required Animator Animator;

    /// <summary>The visible part, which the clips switch on and off.</summary>
    public required Node ActiveParent;
    /// <summary>
    /// The counts are shared: this one also sets the range for the long hurt and heal, and the
    /// short one does so for the short hurt, the short heal and the upgrade. Those triggers need
    /// matching variants in the animator.
    /// </summary>
    public required int GlitchLongCount;
    public required int GlitchShortCount;
    public required int GlitchTinyCount;
    public required Sound GlitchLong;
    public required Sound GlitchShort;
    public required Sound GlitchTiny;
    public required Sound HurtShort;
    public required Sound HurtLong;
    public required Sound HealShort;
    public required Sound HealLong;
    public required Sound Upgrade;
    public required Sound doNotLookEffectSound;

    private float targetCameraFOV;
    private float doNotLookEffectTimer;
    private float doNotLookEffectImpulseTimer;

    public static CameraGlitch Instance => Instances.Of<CameraGlitch>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        // The field of view at creation is the reference for FitToZoom, at which the scale is
        // exactly 1.
        targetCameraFOV = targetCamera.FieldOfView;
    }

    protected override void OnStart() => ActiveParent.Active = false;

    protected override void OnFrame()
    {
        FitToZoom();
        var warning = Countdown.Run(ref doNotLookEffectTimer);
        // Called with false as well, so that the loop learns when the warning is over.
        doNotLookEffectSound.PlayLoop(warning, 2f, 1f);
        // The impulse timer starts at 0, so the first warning glitches at once. It runs only
        // during a warning, and what is left of a wait carries over to the next one.
        if (warning && !Countdown.Run(ref doNotLookEffectImpulseTimer))
        {
            PlayShort();
            doNotLookEffectImpulseTimer = Random.Range(0.3f, 1f);
        }
    }

    /// <summary>Repeat it every frame to keep the picture glitching.</summary>
    public void DoNotLookEffectSet() => doNotLookEffectTimer = 0.1f;

    public void PlayTiny() => Play("Tiny", GlitchTinyCount, GlitchTiny);

    public void PlayShort()
    {
        Play("Short", GlitchShortCount, GlitchShort);
        GameDirector.instance.CameraImpact.Shake(2f, 0.1f);
    }

    public void PlayLong()
    {
        Play("Long", GlitchLongCount, GlitchLong);
        GameDirector.instance.CameraImpact.Shake(2f, 0.3f);
    }

    public void PlayLongHurt()
    {
        Play("HurtLong", GlitchLongCount, HurtLong, GlitchLong);
        Shake(roll: 3f, rollTime: 0.5f, impact: 5f, impactTime: 0.2f);
    }

    public void PlayShortHurt()
    {
        Play("HurtShort", GlitchShortCount, HurtShort, GlitchShort);
        Shake(roll: 3f, rollTime: 0.5f, impact: 3f, impactTime: 0.2f);
    }

    public void PlayLongHeal()
    {
        Play("HealLong", GlitchLongCount, HealLong, GlitchLong);
        Shake(roll: 1.5f, rollTime: 0.2f, impact: 2.5f, impactTime: 0.2f);
    }

    public void PlayShortHeal()
    {
        Play("HealShort", GlitchShortCount, HealShort, GlitchShort);
        Shake(roll: 1.5f, rollTime: 0.2f, impact: 1.5f, impactTime: 0.2f);
    }

    public void PlayUpgrade()
    {
        Play("Upgrade", GlitchShortCount, Upgrade);
        Shake(roll: 2f, rollTime: 0.5f, impact: 2f, impactTime: 0.5f);
    }

    private static void Shake(float roll, float rollTime, float impact, float impactTime)
    {
        GameDirector.instance.CameraShake.Shake(roll, rollTime);
        GameDirector.instance.CameraImpact.Shake(impact, impactTime);
    }

    private void Play(string trigger, int variants, params ReadOnlySpan<Sound> sounds)
    {
        Animator.SetTrigger(trigger);
        Animator.SetInteger("Index", Random.Range(0, variants));
        foreach (var sound in sounds)
        {
            sound.Play(Node.Position);
        }
    }

    private void FitToZoom()
    {
        // With a reference of 60 degrees, a view of 96 gives a ratio of 1.6 and a scale of 1.92,
        // while 24 gives 0.4 and 0.32. At 90 the ratio is exactly 1.5 and gets no correction.
        var ratio = targetCamera.FieldOfView / targetCameraFOV;
        var correction = ratio switch
        {
            > 1.5f => 1.2f,
            < 0.5f => 0.8f,
            _ => 1f,
        };
        Node.LocalScale = Vector3.One * ratio * correction;
    }
}
