/*
 * Steps through Closed, Opening, Open, Closing and back to Closed, one state check per frame.
 * StateUpdate switches the state and resets the progress, which StateOpening and StateClosing
 * advance through AdvanceHatch; its result is the share, from 0 to 1, that sets flaps, sphere and
 * light. Leaving Open sets allHealingDone, which keeps the closed hatch from opening again. Heal
 * only shows a beam and particles, and only while Open; the hatch learns who is healed from each
 * player's finalHeal.
 */
namespace Vosk.Game;

/// <summary>The hatch in the truck's ceiling, which opens after the last extraction until everybody is healed.</summary>
public sealed class TruckHealer : Script
{
    private const float HatchSpeed = 2f;
    private const float SlamProgress = 0.8f;
    private const float Tolerance = 0.01f;

    /// <summary>Built open, turned about its Z axis.</summary>
    public required Node hatch1Transform;

    /// <summary>Built open, facing backward and turned about its Z axis.</summary>
    public required Node hatch2Transform;

    public required Light healerLight;
    public required Curve hatchCurve;
    public required Node healSphere;
    public required Node healSpherePulseParent;
    public required Renderer healSphereRenderer;
    public required ParticleSystem swirlParticles;
    public required ParticleSystem partSmokeCeiling;
    public required ParticleSystem PartSmokeCeilingPoof;
    public required Node healParticles;
    public required Template healerBeamPrefab;
    public required Node healerBeamOrigin;
    public required Sound soundOpen;
    public required Sound soundClose;
    public required Sound soundSlam;
    public required Sound soundLoop;

    public State currentState;
    public bool allHealingDone;

    private List<ParticleSystem> healParticlesList = [];
    private float zRotationHatch1Open;
    private float zRotationHatch2Open;
    private float lightIntensityOriginal;
    private float healSphereSizeOriginal;
    private float hatchAnimEval;
    private bool slammed;

    public enum State
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    public static TruckHealer instance => Instances.Of<TruckHealer>();

    protected override void OnStart()
    {
        // A signed angle lets SetFlaps scale it and still swing the short way: 270 degrees is
        // taken as -90, so half open is -45 and not 135.
        zRotationHatch1Open = Calc.DeltaAngle(0f, hatch1Transform.LocalEulerAngles.Z);
        zRotationHatch2Open = Calc.DeltaAngle(0f, hatch2Transform.LocalEulerAngles.Z);
        lightIntensityOriginal = healerLight.Intensity;
        healSphereSizeOriginal = healSphere.LocalScale.X;
        healParticlesList = healParticles.FindAll<ParticleSystem>();
        // Must come after the readings above, since it sets flaps, sphere and light to zero, and
        // the open values would be lost.
        Shut();
        Instances.Set(this);
    }

    protected override void OnFrame()
    {
        soundLoop.PlayLoop(currentState == State.Open, 2f, 2f);
        switch (currentState)
        {
            // The extraction points can still be complete after closing, so without the
            // allHealingDone check the hatch would open again at once.
            case State.Closed when !allHealingDone && RoundDirector.instance.allExtractionPointsCompleted:
                StateUpdate(State.Opening);
                break;
            case State.Opening:
                StateOpening();
                break;
            // The impulse is asked first, so the player list is only walked in frames where it
            // fires.
            case State.Open when KelmFunc.FPSImpulse5() && EverybodyIsHealed():
                allHealingDone = true;
                StateUpdate(State.Closing);
                break;
            case State.Closing:
                StateClosing();
                break;
        }

        AnimateSphere();
    }

    /// <summary>Draws a beam to a player, if the hatch is open.</summary>
    public void Heal(PlayerAvatar playerAvatar)
    {
        if (currentState != State.Open)
        {
            return;
        }

        // The target is set right after spawning, because a line without one destroys itself in
        // its first frame. The local player is aimed at by the camera, others by a point on the
        // avatar's head.
        healerBeamPrefab.Spawn(healerBeamOrigin.Position).Get<TruckHealerLine>().lineTarget = playerAvatar.isLocal
            ? playerAvatar.localCameraTransform
            : playerAvatar.playerAvatarVisuals.attachPointTopHeadMiddle;
        healParticlesList.ForEach(particles => particles.Play());
    }

    public void StateUpdate(State newState)
    {
        // Asking for the current state again changes nothing, so progress isn't restarted and no
        // sound is repeated.
        if (newState == currentState)
        {
            return;
        }

        currentState = newState;
        // Opening leaves the progress at 1 or more. Without the reset, closing would be over in
        // its first frame.
        hatchAnimEval = 0f;
        slammed = false;
        if (newState == State.Opening)
        {
            healerLight.Enabled = healSphere.Active = true;
            swirlParticles.Play();
            soundOpen.Play(healerBeamOrigin.Position);
        }
        else if (newState == State.Closing)
        {
            swirlParticles.Stop();
            soundClose.Play(healerBeamOrigin.Position);
        }
    }

    /// <summary>
    /// An empty list counts as healed, since TrueForAll is then true.
    /// </summary>
    private static bool EverybodyIsHealed() =>
        GameDirector.instance.PlayerList.TrueForAll(static player => player.finalHeal);

    private void StateOpening()
    {
        var open = AdvanceHatch();
        if (healerLight.Intensity < lightIntensityOriginal - Tolerance)
        {
            // Starts from the current intensity, not from 0, so the light runs ahead of the curve:
            // two frames with open at 0.5 bring it to a half and then to three quarters.
            healerLight.Intensity = Calc.Lerp(healerLight.Intensity, lightIntensityOriginal, open);
        }

        // The size is read back from the node. Once it is within the tolerance of full, it stays
        // full, even if the curve dips afterwards.
        var grown = healSphere.LocalScale.X >= healSphereSizeOriginal - Tolerance;
        SetSphereSize(grown ? 1f : open);
        SetFlaps(open);
        if (hatchAnimEval >= 1f)
        {
            StateUpdate(State.Open);
        }
    }

    private void StateClosing()
    {
        var closed = AdvanceHatch();
        // Tests the intensity left by the previous frame, so the light goes out one frame after it
        // has faded.
        healerLight.Enabled = healerLight.Intensity > Tolerance;
        healerLight.Intensity = Calc.Lerp(healerLight.Intensity, 0f, closed);
        // The &= can only switch the sphere off, never on again.
        healSphere.Active &= healSphere.LocalScale.X > Tolerance;
        SetSphereSize(1f - closed);
        SetFlaps(1f - closed);
        if (hatchAnimEval >= 1f)
        {
            // Sets the exact shut values, whatever the curve gives at its end.
            Shut();
            StateUpdate(State.Closed);
        }
    }

    private float AdvanceHatch()
    {
        hatchAnimEval += HatchSpeed * Time.Delta;
        // Progress grows by 2 per second, so a move takes half a second and the slam comes after
        // about 0.4, when opening as well as closing. The flag keeps it to one slam per move.
        if (!slammed && hatchAnimEval > SlamProgress)
        {
            slammed = true;
            KelmFunc.CameraShakeImpactDistance(healerBeamOrigin.Position, 4f, 0.1f, 6f, 15f);
            partSmokeCeiling.Play();
            PartSmokeCeilingPoof.Play();
            soundSlam.Play(healerBeamOrigin.Position);
        }

        // Clamping keeps a curve that overshoots from turning the flaps past their open or shut
        // angle.
        return Calc.Clamp01(hatchCurve.Evaluate(hatchAnimEval));
    }

    private void Shut()
    {
        SetFlaps(0f);
        SetSphereSize(0f);
        healerLight.Intensity = 0f;
        healerLight.Enabled = healSphere.Active = false;
    }

    private void SetFlaps(float open)
    {
        hatch1Transform.LocalEulerAngles = new(0f, 0f, zRotationHatch1Open * open);
        // The 180 keeps this flap facing backward, as it was built; only Z follows the share.
        hatch2Transform.LocalEulerAngles = new(0f, 180f, zRotationHatch2Open * open);
    }

    private void SetSphereSize(float share) => healSphere.LocalScale = new(healSphereSizeOriginal * share);

    private void AnimateSphere()
    {
        if (healSphere.Active)
        {
            healSphereRenderer.Material.Offset += new Vector2(0f, 0.1f * Time.Delta);
            // The pulse is put on a separate node, so it doesn't disturb healSphere.LocalScale,
            // which opening and closing read back.
            healSpherePulseParent.LocalScale = new(1f + 0.1f * MathF.Sin(5f * Time.Now));
            healSpherePulseParent.LocalEulerAngles = new(0f, 200f * Time.Now, 0f);
        }
    }
}
