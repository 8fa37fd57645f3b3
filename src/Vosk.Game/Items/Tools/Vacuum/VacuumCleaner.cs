/*
 * Turns the controller's current interaction into sucking. When it is in use on a live pile,
 * OnFrame sets the pile's cleanInput and tops up SuckingTimer. Suck counts that timer down and, as
 * the motor starts or stops, switches the bag, the offset, the particles and the sounds; its
 * result is eased into the view's noise. The outro plays once when ToolHide goes inactive, and the
 * frame ends by copying poses from the controller so that the model follows the tool.
 */
namespace Vosk.Game;

/// <summary>
/// The vacuum cleaner: it roars into life as it comes out, and sucks at a dust pile it is worked on until the pile is
/// gone. Its bag puffs while it sucks.
/// </summary>
public sealed class VacuumCleaner : Script
{
    private const float StartSucking = 1f;
    private const float NoiseRate = 5f;

    public bool DebugNoSuck;
    public float SuckingTime = 0.5f;
    public float SuckingTimer;
    public bool Sucking;
    public required ToolActiveOffset SuckingOffset;
    public required VacuumCleanerBag VacuumCleanerBag;
    public ParticleSystem? ParticleSystem;
    public required AnimNoise SuckNoise;
    public float SuckNoiseAmount = 1f;
    public required Node FollowTransform;
    public required Node ParentTransform;
    public required Sound IntroSound;
    public required Sound OutroSound;
    public required Sound LoopSound;
    public required Sound LoopSuckSound;
    public required Sound LoopStartSound;
    public required Sound LoopStopSound;
    public float LoopSuckSoundTimer;
    public bool OutroAudioPlay = true;

    private static ToolController Controller => ToolController.instance!;

    protected override void OnStart()
    {
        IntroSound.Play(FollowTransform.Position);
        KelmFunc.CameraShake(3f, 0.25f);
        // The motor runs for the first second with no pile needed.
        SuckingTimer = StartSucking;
    }

    protected override void OnFrame()
    {
        var controller = Controller;
        if (
            controller.Interact
            && controller.ActiveInteraction != null
            && controller.ActiveInteraction.TryGet<VacuumSpotInteraction>(out var marker)
            && marker.VacuumSpot != null
            && marker.VacuumSpot.Node.IsLive
            && !DebugNoSuck
        )
        {
            // Renewed in each frame of use, so the sucking loop bridges gaps shorter than a tenth
            // of a second.
            LoopSuckSoundTimer = 0.1f;
            // The pile clears this flag in its own frame, so it must be set again each frame for
            // cleaning to go on.
            marker.VacuumSpot.cleanInput = true;
            // At a fifth or less the pile finishes by itself, so the motor is no longer topped up
            // and winds down meanwhile.
            if (marker.VacuumSpot.Amount > 0.2f)
            {
                // Taking the larger value keeps the opening second whole: with 0.8 s left, a
                // top-up of 0.5 s changes nothing.
                SuckingTimer = MathF.Max(SuckingTime, SuckingTimer);
            }
        }

        LoopSuckSound.PlayLoop(LoopSuckSoundTimer > 0f, 5f, 5f);
        LoopSuckSoundTimer -= Time.Delta;
        // Must come before LoopSound is updated below, as it decides Sucking for this frame.
        var noise = Suck();
        SuckNoise.noiseStrengthDefault = Calc.LerpUnclamped(
            SuckNoise.noiseStrengthDefault,
            noise,
            Calc.Clamp01(NoiseRate * Time.Delta)
        );
        LoopSound.PlayLoop(Sucking, 0.5f, 0.5f);
        // OutroAudioPlay is the once-only guard. When false it also keeps Suck from starting or
        // stopping the particles.
        if (!controller.ToolHide.Active && OutroAudioPlay)
        {
            if (ParticleSystem is { IsPlaying: true } particles)
            {
                particles.Release();
                particles.Stop();
                ParticleSystem = null;
            }

            OutroSound.Play(FollowTransform.Position);
            OutroAudioPlay = false;
            KelmFunc.CameraShake(3f, 0.25f);
        }

        FollowTransform.SetPose(controller.ToolFollow.Position, controller.ToolFollow.Rotation);
        // Scale comes from ToolHide, not ToolFollow, so the model grows and shrinks with the show
        // and hide motion.
        FollowTransform.LocalScale = controller.ToolHide.Node.LocalScale;
        ParentTransform.SetPose(controller.ToolTargetParent.Position, controller.ToolTargetParent.Rotation);
    }

    /// <summary>Runs the motor for as long as there is sucking to do, and answers how hard the view should shake.</summary>
    private float Suck()
    {
        if (SuckingTimer > 0f)
        {
            SuckingTimer -= Time.Delta;
            // True in the first frame of a run only, so the strong shake, the start sound and the
            // switches happen once; the weak shake below repeats each frame.
            if (!Sucking)
            {
                KelmFunc.CameraShake(3f, 0.25f);
                (Sucking, VacuumCleanerBag.Active, SuckingOffset.Active) = (true, true, true);
                if (OutroAudioPlay)
                {
                    ParticleSystem?.Play();
                }

                LoopStartSound.Play(FollowTransform.Position);
            }

            KelmFunc.CameraShake(1f, 0.25f);
            return SuckNoiseAmount;
        }

        // The timer has run out but the motor is still marked as running: this is the single frame
        // that shuts things down.
        if (Sucking)
        {
            KelmFunc.CameraShake(3f, 0.25f);
            LoopStopSound.Play(FollowTransform.Position);
            (VacuumCleanerBag.Active, SuckingOffset.Active) = (false, false);
            if (OutroAudioPlay)
            {
                ParticleSystem?.Stop();
            }

            Sucking = false;
        }

        return 0f;
    }
}
