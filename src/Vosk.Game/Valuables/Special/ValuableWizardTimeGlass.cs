/*
 * Runs an hourglass through two states, in which being held wakes it and being let go puts it to
 * sleep. While active, it eases the light and the sound's pitch towards their full effect, aims
 * particles at the holders and renews short overrides on the object, the voices and the local
 * player. While idle, it eases light and pitch back and switches the light off once it is dim. The
 * master or a single player decides the changes of state, and each peer slows its own player.
 */
namespace Vosk.Game;

/// <summary>An hourglass that slows whoever holds it: their steps, their view, their voice and their grip.</summary>
public sealed class ValuableWizardTimeGlass : HoldActivatedValuable
{
    private const float LoopFade = 0.8f;
    private const float GlowIntensity = 4f;
    private const float WakeRate = 2f;
    private const float SleepRate = 10f;
    /// <summary>
    /// The overrides are asked for again on each active frame, so they need only outlast the gap
    /// between frames. Nothing here takes them back: they lapse by themselves after the glass goes
    /// idle.
    /// </summary>
    private const float Brief = 0.1f;
    private const float SlowVoice = 0.65f;
    private const float HeldTorqueStrength = 0.6f;

    public required Node particleSystemTransform;
    public required ParticleSystem particleSystemSwirl;
    public required ParticleSystem particleSystemGlitter;
    public required MeshRenderer timeGlassMaterial;
    public required Light timeGlassLight;
    public required Sound soundTimeGlassLoop;

    public PhysGrabObject physGrabObject = null!;
    public float soundPitchLerp;

    /// <summary>The holder whom the particles aim at next.</summary>
    public int particleFocus;

    protected override void OnStart() => physGrabObject = Get<PhysGrabObject>();

    protected override void OnFrame()
    {
        // The pitch falls from 2 at rest to 0.5 at full effect; halfway, at 0.5, it is 1.25.
        var pitch = 2f - 1.5f * Calc.Clamp01(soundPitchLerp);
        // Called in both states, because the loop needs the call with false to fade out.
        soundTimeGlassLoop.PlayLoop(currentState == States.Active, LoopFade, LoopFade, pitch);
        RunState();
    }

    protected override void StateActive()
    {
        if (stateStart)
        {
            stateStart = false;
            particleSystemGlitter.Play();
            particleSystemSwirl.Play();
        }

        timeGlassLight.Node.Active = true;
        AimParticles();

        // The share of the remaining gap closed this frame: 0.04 at 0.02 s. The clamp keeps a long
        // frame from overshooting the target.
        var ease = Calc.Clamp01(WakeRate * Time.Delta);
        soundPitchLerp += (1f - soundPitchLerp) * ease;
        timeGlassLight.Intensity += (GlowIntensity - timeGlassLight.Intensity) * ease;
        Glow();

        foreach (var holder in physGrabObject.playerGrabbing)
        {
            // Other players' voices are lowered here, on the peer that hears them; the local
            // holder is left to SlowTheHolder.
            if (holder != null && !holder.isLocal && holder.playerAvatar.voiceChatFetched)
            {
                holder.playerAvatar.voiceChat.OverridePitch(SlowVoice, 1f, 2f, Brief);
            }
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            physGrabObject.OverrideDrag(20f, Brief);
            physGrabObject.OverrideAngularDrag(40f, Brief);

            // The hold torque is worked out here, so this is where it is weakened for whoever holds the glass.
            if (physGrabObject.grabbed)
            {
                physGrabObject.OverrideTorqueStrength(HeldTorqueStrength, Brief);
            }
            else
            {
                SetState(States.Idle);
            }
        }

        if (physGrabObject.grabbedLocal)
        {
            SlowTheHolder();
        }
    }

    protected override void StateIdle()
    {
        if (stateStart)
        {
            stateStart = false;
            particleSystemGlitter.Stop();
            particleSystemSwirl.Stop();
        }

        if (KelmFunc.IsMasterClientOrSingleplayer() && physGrabObject.grabbed)
        {
            SetState(States.Active);
        }

        // A share of what is left is taken off each frame, so the light nears zero without a clear
        // end, and the threshold below provides one. At 0.02 s a frame the share is 0.2, and from
        // 4 the light drops under 0.01 after 27 frames.
        var ease = Calc.Clamp01(SleepRate * Time.Delta);
        soundPitchLerp -= soundPitchLerp * ease;
        timeGlassLight.Intensity -= timeGlassLight.Intensity * ease;
        Glow();
        if (timeGlassLight.Intensity < 0.01f)
        {
            timeGlassLight.Node.Active = false;
        }
    }

    /// <summary>One holder a frame, in turn.</summary>
    private void AimParticles()
    {
        if (!particleSystemTransform.Active)
        {
            return;
        }

        var holders = physGrabObject.playerGrabbing;
        // The index may lie past the end, after the last holder or when somebody has let go; that
        // frame aims at nobody and starts over. With two holders it runs 0, 1, 2 and back to 0.
        if (particleFocus < holders.Count && holders[particleFocus] != null)
        {
            var visuals = holders[particleFocus].playerAvatar.playerAvatarVisuals;
            if (visuals != null && visuals.headLookAtTransform != null)
            {
                particleSystemTransform.LookAt(visuals.headLookAtTransform.Position);
            }

            // Moves on even when this holder has no head to aim at, so that he does not hold up
            // the turn.
            particleFocus++;
        }
        else
        {
            particleFocus = 0;
        }
    }

    private void Glow()
    {
        var intensity = timeGlassLight.Intensity;
        // Taken from the lamp, so glass and lamp fade together: an intensity of 4 gives (2, 0, 4,
        // 4).
        timeGlassMaterial.Material.Emission = new Color(0.5f * intensity, 0f, intensity, intensity);
    }

    private void SlowTheHolder()
    {
        var avatar = PlayerAvatar.instance;
        if (avatar.voiceChatFetched)
        {
            avatar.voiceChat.OverridePitch(SlowVoice, 1f, 2f, Brief);
        }

        avatar.OverridePupilSize(3f, 4, 1f, 1f, 5f, 0.5f, Brief);
        var controller = PlayerController.instance;
        controller.OverrideSpeed(0.5f, Brief);
        controller.OverrideLookSpeed(0.5f, 2f, 1f, Brief);
        avatar.OverrideAnimationSpeed(0.2f, 1f, 2f, Brief);
        controller.OverrideTimeScale(0.1f, Brief);
        CameraZoom.Instance.OverrideZoomSet(50f, Brief, 0.5f, 1f, Node, 0);
        PostProcessing.Instance.SaturationOverride(50f, 0.1f, 0.5f, Brief, Node);
    }
}
