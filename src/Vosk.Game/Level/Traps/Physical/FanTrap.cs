/*
 * Switches a fan between two states by whether it is held, and scales its wind with its blades.
 * The master alone watches the grab and sends each change through SetState to all peers, where
 * SetStateRPC stores it and raises stateStart. On a following frame OnFrame runs the state's
 * method, which plays the switching effects once, lowers stateStart and moves fanBladeLerp up or
 * down. OnFrame then derives pitch, hit forces and blade speed from that one value.
 */
namespace Vosk.Game;

/// <summary>
/// A desk fan that switches itself on in a player's hands: the blades spin up and its wind shoves players, things and
/// monsters, the harder the faster the blades turn. Let go, it switches off and spins down.
/// </summary>
public sealed class FanTrap : Trap
{
    /// <summary>The prop's own body, which the base's holds too.</summary>
    public PhysGrabObject physgrabobject = null!;

    private static readonly Vector3 ButtonOn = new(21f, 0f, 0f);

    /// <summary>Invoked each time the fan switches on.</summary>
    public Action? fanTimer;

    public required Node fanButton;
    public required HurtCollider hurtCollider;
    public required MeshRenderer buttonMesh;
    public Color buttonGlow = new(1f, 0.3f, 0.2f);
    public required Node fanBlades;
    public Curve fanBladeSpeedCurve = Curve.EaseInOut;
    public float fanBladeSpeed;
    public float fanBladeMaxSpeed = 1500f;
    /// <summary>
    /// Spin-up progress, about 0 to 1. Each peer advances it locally; only the state is sent.
    /// </summary>
    public float fanBladeLerp;
    public float secondsToStart = 2f;
    public float secondsToStop = 4f;
    public States currentState;
    /// <summary>
    /// Set by a state change and cleared by the first frame that handles it. It starts out false,
    /// so a new fan does not play its switch-off sound.
    /// </summary>
    public bool stateStart;

    public required Sound sfxButtonOn;
    public required Sound sfxButtonOff;
    public required Sound sfxFanLoop;
    public required ParticleSystem windParticles;
    public required ParticleSystem windSmallParticles;

    /// <summary>
    /// The three full-speed forces. Each frame scales from these, because scaling the collider's
    /// current values would shrink them again and again.
    /// </summary>
    private float initialPlayerHitForce;
    private float initialPhysHitForce;
    private float initialEnemyHitForce;
    private Material buttonMaterial = null!;

    public enum States
    {
        Idle,
        Active,
    }

    protected override void OnStart()
    {
        base.OnStart();
        physgrabobject = Get<PhysGrabObject>();
        hurtCollider.Node.Active = false;
        // A material of its own, so that lighting this button does not light those of other fans.
        buttonMaterial = buttonMesh.Material = buttonMesh.Material.Clone();
        (initialPlayerHitForce, initialPhysHitForce, initialEnemyHitForce) = (
            hurtCollider.playerHitForce,
            hurtCollider.physHitForce,
            hurtCollider.enemyHitForce
        );
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (currentState == States.Active)
        {
            StateActive();
        }
        else
        {
            StateIdle();
        }

        var active = currentState == States.Active;
        // The wind follows the state, not the blades: it stops pushing at switch-off, though they
        // still turn for a while.
        hurtCollider.Node.Active = active;
        // The lerp can step slightly past 0 or 1, so the result is clamped. At 0.5, forces are
        // halved and the loop's pitch is 0.55.
        var speed = Calc.Clamp01(fanBladeSpeedCurve.Evaluate(fanBladeLerp));
        sfxFanLoop.PlayLoop(active, 0.1f, 0.025f);
        sfxFanLoop.LoopPitch = 0.1f + 0.9f * speed;
        hurtCollider.playerHitForce = initialPlayerHitForce * speed;
        hurtCollider.physHitForce = initialPhysHitForce * speed;
        hurtCollider.enemyHitForce = initialEnemyHitForce * speed;
        // Turns by the speed worked out last frame; the new one is stored just below.
        fanBlades.LocalRotation *= Quaternion.Euler(0f, 0f, -fanBladeSpeed * Time.Delta);
        fanBladeSpeed = fanBladeMaxSpeed * speed;
    }

    private void StateActive()
    {
        if (stateStart)
        {
            sfxButtonOn.Play(physgrabobject.centerPoint);
            windParticles.Play();
            windSmallParticles.Play();
            buttonMaterial.Emission = buttonGlow;
            fanTimer?.Invoke();
            stateStart = false;
        }

        enemyInvestigate = true;
        // Only the master decides, so peers cannot disagree about whether the fan is held.
        if (KelmFunc.IsMasterClientOrSingleplayer() && !physgrabobject.grabbed)
        {
            SetState(States.Idle);
        }

        fanButton.LocalEulerAngles = ButtonOn;
        if (fanBladeLerp < 1f)
        {
            // Adds up to 1 over secondsToStart, whatever the frame rate: with 2 seconds, a 0.02
            // second frame adds 0.01.
            fanBladeLerp += Time.Delta / secondsToStart;
        }
    }

    private void StateIdle()
    {
        if (stateStart)
        {
            sfxButtonOff.Play(physgrabobject.centerPoint);
            windParticles.Stop();
            windSmallParticles.Stop();
            buttonMaterial.Emission = Color.Black;
            stateStart = false;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer() && physgrabobject.grabbed)
        {
            SetState(States.Active);
        }

        fanButton.LocalEulerAngles = Vector3.Zero;
        if (fanBladeLerp > 0f)
        {
            // Falls from wherever it had got to, so a fan let go at 0.5 needs half of
            // secondsToStop to come to rest.
            fanBladeLerp -= Time.Delta / secondsToStop;
        }
    }

    public void SetState(States state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, SetStateRPC, state);
        }
    }

    [Remote(From.Master)]
    public void SetStateRPC(States state)
    {
        currentState = state;
        // Makes the new state's method play its switching effects on the next frame it runs.
        stateStart = true;
    }
}
