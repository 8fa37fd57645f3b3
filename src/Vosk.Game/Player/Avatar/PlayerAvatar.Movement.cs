/*
 * Plays the sounds of one player's movement and, for steps and landings, points enemies to the
 * spot through MakeNoise. Jumps, landings and slides travel as network calls and sound in their
 * RPC methods; footsteps, crouching and tumbling play on whichever peer calls them. Surface sounds
 * pass through PlaySurface, which tells Materials whether the player is the local one. Pitched
 * sounds pass through PlayPitched and follow animationSpeedMultiplier, which the animation speed
 * override writes. SetUpSounds has to run after OnCreate, because it needs isLocal.
 */
namespace Vosk.Game;

// What moving sounds like, and who hears it.
public sealed partial class PlayerAvatar
{
    /// <summary>
    /// These three are the radii handed to MakeNoise. A light step has none, as Footstep makes no
    /// noise for it.
    /// </summary>
    private const float LandingNoise = 10f;
    private const float HeavyStepNoise = 5f;
    private const float MediumStepNoise = 1f;

    // The controller lands at most once a second. A landing told again sooner comes from a changed game, which could
    // otherwise break what it stands on every physics step; it is dropped.
    private const float LandsAgainAfter = 0.5f;

    /// <summary>
    /// Negative infinity lets the first landing through: the time since then is infinite and so
    /// never below LandsAgainAfter.
    /// </summary>
    private float landedAt = float.NegativeInfinity;

    public required Sound jumpSound;
    public required Sound extraJumpSound;
    public required Sound landSound;
    public required Sound slideSound;
    public required Sound standToCrouchSound;
    public required Sound crouchToStandSound;
    public required Sound crouchToCrawlSound;
    public required Sound crawlToCrouchSound;
    public required Sound tumbleStartSound;
    public required Sound tumbleStopSound;
    public required Sound tumbleBreakFreeSound;

    public void Jump(bool _powerupEffect) => Network.Call(To.All, JumpRPC, _powerupEffect);

    public void Land() => Network.Call(To.All, LandRPC);

    public void Slide() => Network.Call(To.All, SlideRPC);

    public void Footstep(Materials.SoundType soundType)
    {
        if (RecordingDirector.instance != null)
        {
            return;
        }

        PlaySurface(soundType);
        // The sound plays on each peer that calls this, but the noise for enemies is made only by
        // the master or when playing alone, so one step is not reported once per peer.
        if (soundType != Materials.SoundType.Light && KelmFunc.IsMasterClientOrSingleplayer())
        {
            MakeNoise(soundType == Materials.SoundType.Heavy ? HeavyStepNoise : MediumStepNoise);
        }
    }

    /// <summary>
    /// Unlike the other changes of stance, this one takes the multiplier unclamped and still sounds
    /// while sliding.
    /// </summary>
    public void StandToCrouch()
    {
        if (!isSprinting)
        {
            PlayPitched(standToCrouchSound, playerAvatarVisuals.animationSpeedMultiplier);
        }
    }

    public void CrouchToStand() => PlayPitched(crouchToStandSound, GetPitchMulti());

    public void CrouchToCrawl() => PlayUnlessRushing(crouchToCrawlSound);

    public void CrawlToCrouch() => PlayUnlessRushing(crawlToCrouchSound);

    public void TumbleStart() => PlayPitched(tumbleStartSound, GetPitchMulti());

    public void TumbleStop() => PlayPitched(tumbleStopSound, GetPitchMulti());

    public void TumbleBreakFree()
    {
        PlayPitched(tumbleBreakFreeSound, GetPitchMulti());
        playerAvatarVisuals.TumbleBreakFreeEffect();
    }

    /// <summary>
    /// Keeps slowed or hastened sounds recognisable: a multiplier of 0.2 gives 0.5, 1 stays 1, and
    /// 2 gives 1.5.
    /// </summary>
    public float GetPitchMulti() => Calc.Clamp(playerAvatarVisuals.animationSpeedMultiplier, 0.5f, 1.5f);

    public void ForceImpulse(Vector3 _force) => Network.Call(To.All, ForceImpulseRPC, _force);

    public void FlashlightFlicker(float _multiplier) => Network.Call(To.All, FlashlightFlickerRPC, _multiplier);

    public void PlayerGlitchShort() => Network.Call(To.All, PlayerGlitchShortRPC);

    [Remote(From.Owner)]
    public void ResetPhysPusher()
    {
        if (playerPhysPusher != null)
        {
            playerPhysPusher.Reset = true;
        }
    }

    public void SoundSetup(Sound sound) => sound.SetUpFor(isLocal);

    /// <summary>
    /// A movement sound added to the fields gets its SetUpFor only if it is listed here too.
    /// </summary>
    private void SetUpSounds()
    {
        Sound[] sounds =
        [
            jumpSound,
            extraJumpSound,
            landSound,
            slideSound,
            standToCrouchSound,
            crouchToStandSound,
            crouchToCrawlSound,
            crawlToCrouchSound,
            tumbleStartSound,
            tumbleStopSound,
            tumbleBreakFreeSound,
        ];
        Array.ForEach(sounds, SoundSetup);
    }

    [Remote(From.Owner)]
    private void JumpRPC(bool _powerupEffect)
    {
        playerAvatarVisuals.JumpImpulse();
        jumpSound.Play(Node.Position);
        PlaySurface(Materials.SoundType.Heavy);
        if (_powerupEffect)
        {
            extraJumpSound.Play(Node.Position);
            playerAvatarVisuals.PowerupJumpEffect();
        }
    }

    [Remote(From.Owner)]
    private void LandRPC()
    {
        if (Time.Now - landedAt < LandsAgainAfter)
        {
            return;
        }

        // Stored only for accepted landings, so dropped ones do not prolong the wait. With
        // landings at 10.0, 10.3 and 10.6 seconds, the second is dropped and the third counts,
        // being 0.6 after the first.
        landedAt = Time.Now;
        var ankle = Node.Position + Vector3.Up * 0.1f;
        // The ray starts 0.1 above the node and is 0.25 long, so it reaches 0.15 below it.
        // Starting higher keeps an object flush with the feet from being missed.
        if (
            Physics.Raycast(ankle, Vector3.Down, out var hit, 0.25f, KelmFunc.LayerMaskGetPhysGrabObject())
            && hit.Node.TryGet<PhysGrabObject>(out var trampled)
        )
        {
            // Landing on a grabbable object only marks it for a medium break; the return skips the
            // noise, the landing sound and the eye override.
            trampled.mediumBreakImpulse = true;
            return;
        }

        MakeNoise(LandingNoise);
        landSound.Play(Node.Position);
        PlaySurface(Materials.SoundType.Heavy);
        var face = isLocal ? localCameraPosition : PlayerVisionTarget.VisionTransform.Position;
        KelmFunc.PlayerEyesOverrideSoft(face, 2f, Node, 5f);
    }

    [Remote(From.Owner)]
    private void SlideRPC()
    {
        slideSound.Play(Node.Position);
        Materials.Instance.Slide(Node.Position, MaterialTrigger, isLocal ? 0f : 1f, isLocal);
    }

    /// <summary>
    /// The push has to act on the controller, which only the player's own peer moves; the others
    /// see the result through the streamed pose.
    /// </summary>
    [Remote(From.MasterOrOwner)]
    private void ForceImpulseRPC(Vector3 _force)
    {
        if (isLocal)
        {
            PlayerController.instance.ForceImpulse(_force);
        }
    }

    [Remote(From.MasterOrOwner)]
    private void FlashlightFlickerRPC(float _multiplier) => flashlightController.FlickerSet(_multiplier);

    [Remote(From.MasterOrOwner)]
    private void PlayerGlitchShortRPC()
    {
        if (isLocal)
        {
            CameraGlitch.Instance.PlayShort();
        }
    }

    /// <summary>
    /// The point is raised 0.2 above the node, so that it does not lie in the floor itself.
    /// </summary>
    private void MakeNoise(float radius) =>
        EnemyDirector.instance.SetInvestigate(Node.Position + Vector3.Up * 0.2f, radius);

    private void PlaySurface(Materials.SoundType soundType)
    {
        var host = isLocal ? Materials.HostType.LocalPlayer : Materials.HostType.OtherPlayer;
        Materials.Instance.Impulse(Node.Position, Vector3.Down, soundType, true, MaterialTrigger, host);
    }

    private void PlayUnlessRushing(Sound sound)
    {
        if (!isSliding && !isSprinting)
        {
            PlayPitched(sound, GetPitchMulti());
        }
    }

    /// <summary>
    /// Multiplying keeps the pitch that Play gave the source: 1.1 with a factor of 0.5 becomes
    /// 0.55. Play may return no source, and then there is nothing to tune.
    /// </summary>
    private void PlayPitched(Sound sound, float factor)
    {
        var source = sound.Play(Node.Position);
        if (source != null)
        {
            source.Pitch *= factor;
        }
    }
}
