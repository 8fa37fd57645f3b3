/*
 * Runs the first-person jaws as a four-state machine that follows the controller's state. OnFrame
 * first maps that state to a local one, then counts down stateTimer, runs the matching state
 * method, updates the puke capsule and last moves the springs. The state methods do not pose the
 * jaws directly, apart from the intro's starting position; they set target rotations and a target
 * position, and the springs chase those. StateSet raises stateStart, and the state method that
 * runs next clears it after its one-time setup. The outro ends by destroying the node.
 */
namespace Vosk.Game;

/// <summary>
/// The mouth as its victim sees it from inside: two jaws snap shut around his view, breathe and move with his own
/// voice, and while it pukes a capsule of sick fills the view and a stream of it pours out ahead.
/// </summary>
public sealed class EnemySlowMouthCameraVisuals : Script
{
    public EnemySlowMouth? enemySlowMouth;
    public PlayerAvatar? playerTarget;
    public required KelmPuke kelmPuke;
    public required Curve curveIntroOutro;
    public required Node pukeCapsuleTransform;
    public required MeshRenderer pukeCapsuleRenderer;
    public required Node topJawTransform;
    public required Node botJawTransform;
    public required List<ParticleSystem> pukeParticles;

    /// <summary>
    /// The local player, whose voice moves the jaws and whose camera aims the stream. It is taken
    /// from PlayerAvatar.instance, not from playerTarget.
    /// </summary>
    public PlayerAvatar? playerAvatar;
    public Quaternion topJawStartRotation;
    public Quaternion botJawStartRotation;
    public Quaternion topJawTargetRotation;
    public Quaternion botJawTargetRotation;
    public Vector3 jawStartPosition;
    public Vector3 jawTargetPosition;
    public SpringQuaternion topJawSpring = new() { damping = 0.5f, speed = 20f };
    public SpringQuaternion botJawSpring = new() { damping = 0.5f, speed = 20f };
    public SpringVector3 jawPositionSpring = new() { damping = 0.5f, speed = 20f };
    public float openAngleTarget = 125f;
    /// <summary>
    /// Time the capsule and stream still have to run. StatePuke refills it, PukeCapsule uses it up.
    /// </summary>
    public float pukeTimer;
    public float stateTimer;
    /// <summary>
    /// Starts true so that the intro's setup runs on the first frame, although no StateSet call
    /// leads into it.
    /// </summary>
    public bool stateStart = true;
    public State state;
    public State statePrev;

    public enum State
    {
        Intro,
        Idle,
        Puke,
        Outro,
    }

    protected override void OnStart()
    {
        playerAvatar = PlayerAvatar.instance;
        topJawStartRotation = topJawTransform.LocalRotation;
        botJawStartRotation = botJawTransform.LocalRotation;
        (topJawTargetRotation, botJawTargetRotation) = (topJawStartRotation, botJawStartRotation);
        jawStartPosition = Node.LocalPosition;
        jawTargetPosition = jawStartPosition;
    }

    public void StateSet(State next)
    {
        // OnFrame asks for the same state frame after frame; without this return the timer and the
        // setup would start over each time.
        if (next == state)
        {
            return;
        }

        statePrev = state;
        state = next;
        stateTimer = 0f;
        stateStart = true;
    }

    protected override void OnFrame()
    {
        // A missing controller gives null, which matches neither of the first two branches and so
        // leads to the outro.
        var controller = enemySlowMouth?.currentState;
        if (controller == EnemySlowMouth.State.Puke)
        {
            StateSet(State.Puke);
        }
        else if (controller is EnemySlowMouth.State.Attached or EnemySlowMouth.State.Detach)
        {
            // Intro is left alone here so that it can finish and move to Idle by itself. An outro
            // already under way is called back to Idle.
            if (state is State.Puke or State.Outro)
            {
                StateSet(State.Idle);
            }
        }
        else
        {
            StateSet(State.Outro);
        }

        Countdown.Run(ref stateTimer);

        switch (state)
        {
            case State.Intro:
                StateIntro();
                break;
            case State.Idle:
                StateIdle();
                break;
            case State.Puke:
                StatePuke();
                break;
            default:
                StateOutro();
                break;
        }

        // Comes after the state method, so a pukeTimer refilled this frame takes effect at once,
        // and the springs below chase this frame's targets.
        PukeCapsule();
        Node.LocalPosition = KelmFunc.SpringVector3Get(jawPositionSpring, jawTargetPosition);
        topJawTransform.LocalRotation = KelmFunc.SpringQuaternionGet(topJawSpring, topJawTargetRotation);
        botJawTransform.LocalRotation = KelmFunc.SpringQuaternionGet(botJawSpring, botJawTargetRotation);
    }

    private void PukeCapsule()
    {
        // Share of the remaining gap closed this frame, about 0.08 at 60 frames per second. The
        // clamp keeps a frame longer than 0.2 seconds from overshooting.
        var ease = Calc.Clamp01(5f * Time.Delta);
        if (pukeTimer > 0f)
        {
            foreach (var system in pukeParticles)
            {
                if (!system.IsPlaying)
                {
                    system.Play();
                }
            }

            pukeTimer -= Time.Delta;
            var t = Time.Now;
            pukeCapsuleTransform.LocalScale =
                Calc.Lerp(pukeCapsuleTransform.LocalScale, Vector3.One, ease)
                + Vector3.One * (0.01f * MathF.Sin(30f * t))
                + Vector3.One * (0.01f * MathF.Sin(60f * t));
            var material = pukeCapsuleRenderer.Material;
            material.Offset += new Vector2(-1.5f * Time.Delta, 0f);
            // On the first puking frame the scale computed above is thrown away, so the capsule
            // grows from nothing when it is switched on.
            if (!pukeCapsuleTransform.Active)
            {
                pukeCapsuleTransform.LocalScale = Vector3.Zero;
                pukeCapsuleTransform.Active = true;
            }

            return;
        }

        foreach (var system in pukeParticles)
        {
            system.Stop();
        }

        pukeCapsuleTransform.LocalScale = Calc.Lerp(pukeCapsuleTransform.LocalScale, Vector3.Zero, ease);
        // The easing only approaches zero, so a small threshold decides when the capsule is
        // switched off.
        if (pukeCapsuleTransform.LocalScale.X < 0.01f && pukeCapsuleTransform.Active)
        {
            pukeCapsuleTransform.LocalScale = Vector3.Zero;
            pukeCapsuleTransform.Active = false;
        }
    }

    private void OpenBy(float angle)
    {
        // Measured from the rest rotations, so repeated calls do not add up. The jaws turn in
        // opposite directions, and 0 is the rest pose.
        topJawTargetRotation = topJawStartRotation * Quaternion.Euler(angle, 0f, 0f);
        botJawTargetRotation = botJawStartRotation * Quaternion.Euler(-angle, 0f, 0f);
    }

    private void StateIntro()
    {
        if (stateStart)
        {
            stateStart = false;
            stateTimer = 1f;
            // The springs are placed at the open pose, as their targets are; starting from rest,
            // the jaws would first have to swing open.
            topJawSpring.lastRotation = topJawStartRotation * Quaternion.Euler(125f, 0f, 0f);
            botJawSpring.lastRotation = botJawStartRotation * Quaternion.Euler(-125f, 0f, 0f);
            topJawSpring.setup = botJawSpring.setup = true;
            jawTargetPosition = jawStartPosition;
            jawPositionSpring.lastPosition = jawStartPosition + new Vector3(0f, -1f, -1f);
            Node.LocalPosition = jawPositionSpring.lastPosition;
        }

        // Progress is 1 minus the time left. A curve value of 0 gives 125 degrees, 0.5 gives 62.5
        // and 1 gives the closed rest pose.
        openAngleTarget = 125f - 125f * curveIntroOutro.Evaluate(1f - stateTimer);
        OpenBy(openAngleTarget);
        if (stateTimer < 0f)
        {
            StateSet(State.Idle);
        }
    }

    private void StateIdle()
    {
        if (stateStart)
        {
            stateStart = false;
            (topJawTargetRotation, botJawTargetRotation) = (topJawStartRotation, botJawStartRotation);
            // Needed after an interrupted outro, which has moved the target position away from the
            // start.
            jawTargetPosition = jawStartPosition;
            if (statePrev == State.Puke)
            {
                EnemyEffects.Shake(Node.Position, 8f, 12f, near: 3f, far: 8f, time: 0.1f, impactTime: 0.1f);
            }
        }

        // A slow swing of 2 degrees either way, repeating about every 3.1 seconds. It is the base
        // that the voice opening is added to.
        var breath = 2f * MathF.Sin(2f * Time.Now);
        botJawTargetRotation = botJawStartRotation * Quaternion.Euler(-breath, 0f, 0f);
        topJawTargetRotation = topJawStartRotation * Quaternion.Euler(breath, 0f, 0f);
        if (KelmFunc.IsMultiplayer() && playerAvatar?.voiceChat is { } voice)
        {
            topJawSpring.speed = botJawSpring.speed = 20f;
            // A loudness of 0.05 adds 5 degrees to each jaw, and from 0.1 upwards the opening
            // stays at 10.
            var r = Calc.Clamp(100f * voice.clipLoudness, 0f, 10f);
            var (top, bot) = (topJawStartRotation, botJawStartRotation);
            topJawTargetRotation *= Quaternion.Euler(r + top.X, top.Y, top.Z);
            botJawTargetRotation *= Quaternion.Euler(bot.X - r, bot.Y, bot.Z);
        }

        if (KelmFunc.FPSImpulse15())
        {
            topJawSpring.springVelocity = Random.InsideUnitSphere * 0.2f;
            botJawSpring.springVelocity = Random.InsideUnitSphere * 0.2f;
        }
    }

    private void StatePuke()
    {
        if (stateStart)
        {
            stateStart = false;
            pukeCapsuleTransform.LocalScale = pukeCapsuleTransform.LocalScale.WithX(0f);
            EnemyEffects.Shake(Node.Position, 8f, 12f, near: 3f, far: 8f, time: 0.1f, impactTime: 0.1f);
        }

        GameDirector.instance.CameraShake.Shake(4f, 0.1f);
        var camera = playerAvatar?.localCameraTransform ?? Node;
        kelmPuke.PukeActive(kelmPuke.Node.Position, camera.Rotation);
        // Refilled on each puking frame, so the capsule and particles carry on for about 0.2
        // seconds after the state ends.
        pukeTimer = 0.2f;
        OpenBy(25f);
        if (KelmFunc.FPSImpulse15())
        {
            // The same random kick as in Idle but 25 times as strong, so the jaws shake hard
            // around their 25 degree opening.
            topJawSpring.springVelocity = Random.InsideUnitSphere * 5f;
            botJawSpring.springVelocity = Random.InsideUnitSphere * 5f;
        }
    }

    private void StateOutro()
    {
        if (stateStart)
        {
            stateStart = false;
            stateTimer = 1f;
        }

        // The intro's curve read the other way: the angle grows from 0 to 125 as the value goes
        // from 0 to 1, while the jaws rise by 0.2 and draw back by 0.4.
        var c = curveIntroOutro.Evaluate(1f - stateTimer);
        openAngleTarget = 125f * c;
        OpenBy(openAngleTarget);
        jawTargetPosition = jawStartPosition + c * new Vector3(0f, 0.2f, -0.4f);
        if (stateTimer < 0f)
        {
            Node.Destroy();
        }
    }
}
