/*
 * Runs a painting through Dirty, Cleaning and Clean, with fadeMultiplier going from 1 to 0 as the
 * dirt's opacity. The duster sets cleanInput, which OnFrame turns into a short isCleaningTimer;
 * while that runs, Clean starts or keeps up a pass and Fade wears the dirt down. In multiplayer,
 * Share stands between the two: it announces changes of the local input and puts the shared
 * multiplayerCleaning in its place. The swing runs apart in WiggleCoroutine, steered by isWiggling
 * and currentWiggleAmount.
 */
namespace Vosk.Game;

/// <summary>
/// A painting under dirt. Dusted, it sheds dust and wiggles on its hanging while the dirt fades; past half-way it
/// finishes by itself, gleams, and tells everybody, late joiners too, that it is clean.
/// </summary>
public sealed class CanvasHandler : Script
{
    private const float HoldInput = 0.1f;
    private const float PassEnd = 0.2f;
    private const float Blend = 0.15f;
    private const float StillWiggle = 0.1f;

    public enum State
    {
        /// <summary>
        /// Also the state of a painting left half done; fadeMultiplier keeps how far it got.
        /// </summary>
        Dirty,
        Cleaning,
        Clean,
    }

    public bool DebugNoClean;
    public required Node Dirt1;
    public required Node Dirt2;
    public required Node DirtHang;
    public required Node Painting;
    public required ParticleSystem DustParticles;
    public required CleanEffect cleanEffect;
    public required Node InteractionArea;
    public required LightInteractableFadeRemove InteractableLight;
    public required Sound PaintingSwingLoop;
    public required Sound PaintingSwingEnd;
    public float wiggleSpeed = 20f;
    public float wiggleAmount = 5f;
    public float dampening = 0.95f;
    public float cleaningSpeed = 0.1f;

    public float fadeMultiplier = 1f;
    public State currentState;
    public State previousState;
    public bool cleanInput;
    public bool cleanInputPrevious;
    public bool multiplayerCleaning;
    public bool isCleaning;
    public float isCleaningTimer;
    public float cleanStateTimer;
    public bool isWiggling;
    public float currentWiggleAmount;

    private MeshRenderer dirt1Renderer = null!;
    private MeshRenderer dirt2Renderer = null!;
    private MeshRenderer dirtHangRenderer = null!;

    protected override void OnStart() =>
        (dirt1Renderer, dirt2Renderer, dirtHangRenderer) = (
            Dirt1.Get<MeshRenderer>(),
            Dirt2.Get<MeshRenderer>(),
            DirtHang.Get<MeshRenderer>()
        );

    protected override void OnFrame()
    {
        if (isCleaningTimer > 0f)
        {
            isCleaning = true;
            isCleaningTimer -= Time.Delta;
        }
        else
        {
            isCleaning = false;
        }

        if (currentState == State.Clean)
        {
            isCleaning = false;
        }

        Clean();
        if (KelmFunc.IsMultiplayer())
        {
            Share();
        }

        PaintingSwingLoop.PlayLoop(isCleaning, 1f, 2f);
        isCleaning = false;
        // Comes after Share, which needs the raw input. Since it is cleared here, the duster has
        // to set it again to go on.
        if (cleanInput)
        {
            (cleanInput, isCleaningTimer) = (false, HoldInput);
        }
    }

    private void Clean()
    {
        // Past half-way it goes on by itself.
        if (fadeMultiplier < 0.5f && fadeMultiplier != 0f)
        {
            isCleaning = true;
        }
        else if (!isCleaning)
        {
            if (currentState != State.Cleaning)
            {
                StopWiggle();
                return;
            }

            Fade();
            return;
        }

        // Reset in each dusted frame, so that PassEnd counts only from when isCleaning drops;
        // until it is over, the pass goes on fading and swinging.
        cleanStateTimer = 0f;
        switch (currentState)
        {
            case State.Dirty:
                StartWiggle();
                currentState = State.Cleaning;
                break;
            // Reached when CleaningDoneRPC came with some dirt left, say 0.03: being under
            // half-way has just set isCleaning, which is undone here.
            case State.Clean:
                isCleaning = false;
                StopWiggle();
                return;
        }

        Fade();
    }

    private void Fade()
    {
        if (!DebugNoClean)
        {
            // With cleaningSpeed at 0.1, the first half takes 5 seconds of cleaning and the
            // second, at double speed, 2.5.
            fadeMultiplier -= (fadeMultiplier > 0.5f ? cleaningSpeed : 2f * cleaningSpeed) * Time.Delta;
        }

        foreach (var dirt in (ReadOnlySpan<MeshRenderer>)[dirt1Renderer, dirt2Renderer, dirtHangRenderer])
        {
            SetMaterialAlpha(dirt, fadeMultiplier);
        }

        cleanStateTimer += Time.Delta;
        if (cleanStateTimer > PassEnd)
        {
            PaintingSwingEnd.Play(Painting.Position);
            currentState = State.Dirty;
        }

        // Comes after the timer's test, so that Clean wins over Dirty when both hold in one frame.
        if (fadeMultiplier < 0f)
        {
            PaintingSwingEnd.Play(Painting.Position);
            currentState = State.Clean;
            cleanEffect.Clean();
            InteractableLight.StartFading();
            // Exactly 0 marks the work as done: Clean tests for it before going on by itself.
            fadeMultiplier = 0f;
            InteractionArea.Active = false;
        }

        if (currentState != State.Cleaning)
        {
            StopWiggle();
        }
    }

    private void Share()
    {
        if (cleanInput && cleanInput != cleanInputPrevious)
        {
            Network.Call(To.All, StartCleaningRPC);
        }

        if (!cleanInput && cleanInputPrevious)
        {
            Network.Call(To.All, StopCleaningRPC);
        }

        if (currentState == State.Clean && previousState != State.Clean)
        {
            Network.Call(To.AllBuffered, CleaningDoneRPC);
            // Changed only here, so each peer sends the news once, whether it finished the fade
            // itself or was told.
            previousState = currentState;
        }

        // The local input is remembered before the shared flag overwrites it; the other way round,
        // the tests above would follow the flag and not the duster.
        cleanInputPrevious = cleanInput;
        cleanInput = multiplayerCleaning;
    }

    [Remote(From.Anyone)]
    private void StartCleaningRPC() => multiplayerCleaning = true;

    [Remote(From.Anyone)]
    private void StopCleaningRPC() => multiplayerCleaning = false;

    [Remote(From.Anyone)]
    private void CleaningDoneRPC()
    {
        // The duster's own peer finishes a frame ahead of the others, so here the news ends a pass that the fade
        // would have ended: it settles with the same knock. A late joiner's painting was never being cleaned.
        if (currentState == State.Cleaning)
        {
            PaintingSwingEnd.Play(Painting.Position);
        }

        currentState = State.Clean;
        cleanEffect.Clean();
        InteractableLight.StartFading();
        InteractionArea.Active = false;
        foreach (var dirt in (ReadOnlySpan<MeshRenderer>)[dirt1Renderer, dirt2Renderer, dirtHangRenderer])
        {
            SetMaterialAlpha(dirt, 0f);
        }
    }

    /// <summary>
    /// The clamp matters on the last step of a fade, when fadeMultiplier has dropped below 0 and is
    /// not yet set back.
    /// </summary>
    public static void SetMaterialAlpha(MeshRenderer renderer, float alpha) =>
        renderer.Material.Color = renderer.Material.Color.WithAlpha(Calc.Clamp01(alpha));

    public void StartWiggle()
    {
        isWiggling = true;
        DustParticles.Play();
        currentWiggleAmount = wiggleAmount;
        // A swing from the pass before may still be dying away, and two routines would fight over
        // the rotation.
        StopRoutines();
        StartRoutine(WiggleCoroutine());
    }

    public void StopWiggle()
    {
        DustParticles.Stop();
        isWiggling = false;
    }

    /// <summary>Swings the picture about its nail from wherever it hangs, and lets the swing die away once let be.</summary>
    public IEnumerator<Wait> WiggleCoroutine()
    {
        var time = 0f;
        var angle = Painting.LocalRotation.EulerAngles.Z;
        angle = angle > 180f ? angle - 360f : angle;
        // Finds the point of the sine where the first target equals the present angle: hanging at
        // 2.5 with a wiggleAmount of 5 gives the arcsine of 0.5, about 0.52. The clamp keeps wider
        // angles within what Asin accepts.
        var phase = MathF.Asin(Calc.Clamp(angle / wiggleAmount, -1f, 1f));
        while (isWiggling || MathF.Abs(currentWiggleAmount) > StillWiggle)
        {
            var target = currentWiggleAmount * MathF.Sin(phase + time * wiggleSpeed);
            angle += (target - angle) * Blend;
            Painting.LocalRotation = Quaternion.Euler(0f, 0f, angle);
            if (!isWiggling)
            {
                // Applied per frame, not per second: from 5 at 0.95 it takes 77 frames to fall
                // below StillWiggle. It has to stay under 1, or the swing would not die away.
                currentWiggleAmount *= dampening;
            }

            time += Time.Delta;
            yield return Wait.Frame;
        }
    }
}
