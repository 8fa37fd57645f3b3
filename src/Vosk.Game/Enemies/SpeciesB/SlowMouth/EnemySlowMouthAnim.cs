/*
 * Poses the jaws, eyes and body from code each frame, according to the animation state last given
 * to UpdateState. OnFrame follows the target node, scales the eyes, lets StateWork pose the rest,
 * and only then decides on the spittle, because that depends on the jawOpen just worked out.
 * Springs give the motion: states kick their velocity or move their goal, and the springs carry
 * the result over to later frames. What a state stops driving settles by itself, as the paddling
 * eases back to straight and the jaw and talk volume fade to zero.
 */
namespace Vosk.Game;

/// <summary>
/// Draws the mouth's own body on every peer, by hand rather than by clips: its jaws talk with its voice or gape,
/// its eyes jitter and throb, the whole of it paddles side to side, and spittle drips while it is open.
/// </summary>
public sealed class EnemySlowMouthAnim : Script
{
    public required Node visualsTransform;
    public required Node upperJaw;
    public required Node lowerJaw;
    public required List<Node> eyes;
    public required Node particleTransforn;
    public required Node followTarget;

    public AudioSource? audioSource;
    public float upperJawStartRot;
    public float lowerJawStartRot;
    /// <summary>
    /// Degrees each jaw is turned from its rest angle. The upper one goes up and the lower one
    /// down, so 20 parts them by 40.
    /// </summary>
    public float jawOpen;
    public SpringFloat jawSpring = new() { damping = 0.12f, speed = 12f };
    public float talkVolume;
    public SpringQuaternion eyeRotationSpring = new() { damping = 0.01f, speed = 40f };
    public SpringFloat eyeLeftSpringScale = new() { damping = 0.01f, speed = 40f };
    public SpringFloat eyeRightSpringScale = new() { damping = 0.01f, speed = 40f };
    public float paddleTimer;
    public List<ParticleSystem> particleSystems = [];
    public bool particlesPlaying;
    public State state;
    public bool stateStart = true;

    /// <summary>
    /// Kept as a field so that sampling the voice doesn't allocate a new array each time; only its
    /// first value is read.
    /// </summary>
    private readonly float[] spectrum = new float[1024];

    public enum State
    {
        Idle,
        Puke,
        Stunned,
        Targetting,
        Attached,
        Aggro,
        SpawnDespawn,
        Death,
        Leave,
    }

    protected override void OnCreate()
    {
        upperJawStartRot = upperJaw.LocalEulerAngles.X;
        lowerJawStartRot = lowerJaw.LocalEulerAngles.X;
        TryGet(out audioSource);
        particleSystems = particleTransforn.FindAll<ParticleSystem>(includeInactive: true);
        // The eye springs start at their goal of 1, or the eyes would swell up from nothing on the
        // first frames.
        eyeLeftSpringScale.lastPosition = 1f;
        eyeRightSpringScale.lastPosition = 1f;
    }

    public void UpdateState(State next)
    {
        // The enemy hands over its state every frame, so a repeat must not raise stateStart again,
        // or Start would keep resetting the jaw.
        if (next != state)
        {
            state = next;
            stateStart = true;
        }
    }

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        for (var i = 0; i < eyes.Count; i++)
        {
            var scale = KelmFunc.SpringFloatGet(i == 0 ? eyeLeftSpringScale : eyeRightSpringScale, 1f);
            eyes[i].LocalScale = new Vector3(scale);
        }

        StateWork();
        PlayParticles(state is not (State.SpawnDespawn or State.Death) && jawOpen > 15f);
        // Paddle refills this to 0.1 s whenever it runs. In a state that doesn't paddle, such as
        // Puke, the body holds its last angle for that long and then eases back to straight.
        if (paddleTimer > 0f)
        {
            paddleTimer -= Time.Delta;
        }
        else
        {
            visualsTransform.LocalRotation = Calc.Slerp(
                visualsTransform.LocalRotation,
                Quaternion.Identity,
                5f * Time.Delta
            );
        }

        // Clamped because a frame longer than 0.2 s would push the factor above 1 and carry the
        // fade past zero.
        var fade = Calc.Clamp01(5f * Time.Delta);
        if (talkVolume > 0f)
        {
            talkVolume = Calc.Lerp(talkVolume, 0f, fade);
        }

        if (jawOpen > 0f)
        {
            // JawPose reads this value on the next frame, before the spring replaces it, so the
            // fade shows: an opening of 30 at 0.02 s per frame is drawn at 27.
            jawOpen = Calc.Lerp(jawOpen, 0f, fade);
        }
    }

    private void StateWork()
    {
        var t = Time.Now;
        // Swings between 20 and 40 degrees, a little over six times a second.
        var gape = 30f + 10f * MathF.Sin(40f * t);
        switch (state)
        {
            case State.Idle:
                Start(0f);
                CodeAnimatedTalk(1f);
                AnimateEyes(5f);
                Paddle(5f, 20f);
                break;
            case State.Aggro:
                Start(0f);
                CodeAnimatedTalk(1f);
                AnimateEyes(20f);
                EyeScaleSitter(4f);
                Paddle(10f, 20f);
                break;
            case State.Puke:
                // The flag is cleared without Start, so the jaw springs open from where it stands
                // and doesn't snap to a set angle.
                stateStart = false;
                Jaw(gape);
                AnimateEyes(30f);
                EyeScaleSitter(6f);
                break;
            case State.Stunned:
                Start(20f);
                Jaw(gape);
                AnimateEyes(20f);
                EyeScaleSitter(4f);
                Paddle(30f, 10f);
                break;
            case State.Targetting:
                Start(0f);
                Jaw(gape);
                AnimateEyes(20f);
                EyeScaleSitter(4f);
                Paddle(20f, 12f);
                break;
            case State.SpawnDespawn:
                stateStart = false;
                var ease = 5f * Time.Delta;
                upperJaw.LocalRotation = Calc.Slerp(upperJaw.LocalRotation, Quaternion.Identity, ease);
                lowerJaw.LocalRotation = Calc.Slerp(lowerJaw.LocalRotation, Quaternion.Identity, ease);
                Paddle(5f, 20f);
                break;
            case State.Leave:
                Start(0f);
                Jaw(5f + 5f * MathF.Sin(40f * t));
                Paddle(10f, 20f);
                break;
            // Attached and Death come here: nothing is posed, and the jaw value and the paddling
            // run down in OnFrame.
            default:
                stateStart = false;
                break;
        }
    }

    private void Start(float opening)
    {
        if (stateStart)
        {
            stateStart = false;
            jawOpen = opening;
            // The spring has to be moved along with jawOpen, or its next value would pull the jaw
            // back to where the last state left it.
            jawSpring.lastPosition = opening;
        }
    }

    private void JawPose()
    {
        upperJaw.LocalRotation = Quaternion.Euler(upperJawStartRot - jawOpen, 0f, 0f);
        lowerJaw.LocalRotation = Quaternion.Euler(lowerJawStartRot + jawOpen, 0f, 0f);
    }

    private void Jaw(float target)
    {
        JawPose();
        jawOpen = KelmFunc.SpringFloatGet(jawSpring, target);
    }

    /// <summary>The jaw follows the loudness of its own voice; silent, it only twitches.</summary>
    private void CodeAnimatedTalk(float multiplier)
    {
        if (KelmFunc.FPSImpulse15())
        {
            if (audioSource != null)
            {
                audioSource.GetSpectrum(spectrum, SpectrumWindow.Hamming);
                // A first band of 0.0002 gives 10 degrees, and from 0.0004 upwards the limit of 20
                // holds. That lies above the 15 at which spittle starts, so loud speech can drip.
                talkVolume = MathF.Min(spectrum[0] * 50000f * multiplier, 20f);
            }

            // The kick is always towards closed, and it comes even without an audio source, which
            // is why a silent mouth still twitches.
            jawSpring.springVelocity += Random.Range(-25f, 0f);
        }

        JawPose();
        jawSpring.damping = 0.2f;
        jawSpring.speed = 25f;
        jawOpen = KelmFunc.SpringFloatGet(jawSpring, talkVolume);
    }

    private void AnimateEyes(float amount)
    {
        if (KelmFunc.FPSImpulse15())
        {
            // The kick goes to one spring that all the eyes share, and the goal of no rotation
            // pulls them back to looking straight ahead.
            eyeRotationSpring.springVelocity += Random.InsideUnitSphere * amount;
        }

        foreach (var eye in eyes)
        {
            eye.LocalRotation = KelmFunc.SpringQuaternionGet(eyeRotationSpring, Quaternion.Identity);
        }
    }

    private void EyeScaleSitter(float amount)
    {
        // The kicks only ever point outwards, so the eyes bulge before OnFrame draws them back to
        // 1; separate rolls keep the two sides out of step.
        eyeLeftSpringScale.springVelocity += Random.Range(0f, amount);
        eyeRightSpringScale.springVelocity += Random.Range(0f, amount);
    }

    private void Paddle(float speed, float amount)
    {
        // The swing is twice the amount to either side: an amount of 20 turns the body between -40
        // and 40 degrees.
        visualsTransform.LocalRotation = Quaternion.Euler(0f, 2f * amount * MathF.Sin(speed * Time.Now), 0f);
        paddleTimer = 0.1f;
    }

    public void PlayParticles(bool _play)
    {
        // OnFrame calls this every frame, so only a change gets through; otherwise the systems
        // would be told to play or stop over and over.
        if (_play == particlesPlaying)
        {
            return;
        }

        particlesPlaying = _play;
        foreach (var system in particleSystems)
        {
            if (_play)
            {
                system.Play();
            }
            else
            {
                system.Stop();
            }
        }
    }
}
