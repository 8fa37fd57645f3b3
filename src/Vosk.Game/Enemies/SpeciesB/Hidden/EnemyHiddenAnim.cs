/*
 * Turns the Hidden's state into breath particles and sounds, reading the behaviour and never
 * changing it. Each frame the node follows the body, then breathing, footsteps, stun, jump and
 * carry are handled in that order. Breathing has to come before the last three, since they may
 * call StopBreathing to cut a breath begun in the same frame. Sounds that mark a start go through
 * a Latch; those that mark an end use a bool, armed while the thing lasts and cleared when the
 * sound plays. Hurt and Death stand outside this loop and quiet the stun through
 * soundStunPauseTimer.
 */
namespace Vosk.Game;

/// <summary>
/// Shows the Hidden the only ways it can be seen and heard: its breath, which quickens as it hunts, its footprints
/// and footfalls, and its grunts.
/// </summary>
public sealed partial class EnemyHiddenAnim : Script
{
    /// <summary>How it breathes.</summary>
    public enum BreathingState
    {
        None,
        Slow,
        Medium,
        Fast,
        FastNoSound,
    }

    /// <summary>
    /// Drained at the pace of the breathing: one breath in and one out together take 7.5 s when
    /// slow, 3.75 s at medium and 1.5 s when fast.
    /// </summary>
    private const float InBreathSeconds = 3f;
    private const float OutBreathSeconds = 4.5f;

    public BreathingState breathingState;
    public required Enemy enemy;
    public required EnemyHidden enemyHidden;

    /// <summary>The body's node, which the unseen shape follows.</summary>
    public required Node followTarget;

    public required ParticleSystem particleBreath;
    public required ParticleSystem particleBreathFast;
    public required ParticleSystem particleBreathConstant;

    /// <summary>Whether the next breath is drawn in.</summary>
    public bool breathingCurrent;
    public float breathingTimer;

    public required Sound soundBreatheIn;
    public required Sound soundBreatheOut;
    public required Sound soundBreatheInFast;
    public required Sound soundBreatheOutFast;
    public required Sound soundStunStart;
    public required Sound soundStunLoop;
    public required Sound soundStunStop;
    public required Sound soundJump;
    public required Sound soundLand;
    public required Sound soundPlayerPickup;
    public required Sound soundPlayerRelease;
    public required Sound soundPlayerMove;
    public required Sound soundPlayerMoveStop;
    public required Sound soundHurt;
    public required Sound soundDeath;

    public float soundStunPauseTimer;

    private Latch soundStunStartImpulse;
    private bool soundStunStopImpulse;
    private Latch soundJumpImpulse;
    private bool soundLandImpulse;
    private Latch soundPlayerPickupImpulse;
    private Latch soundPlayerReleaseImpulse;
    private bool soundPlayerMoveImpulse;

    private EnemyHidden.State State => enemyHidden.currentState;

    private Vector3 Mouth => particleBreath.Node.Position;

    // Its feet come back still: a walk it was in when it went would otherwise end in a pair of stopping prints where
    // it comes out.
    protected override void OnDisable()
    {
        // With None as the last state, FootstepFor gives Standing to a still Hidden, where Moving
        // would give TwoStep.
        footstepState = FootstepState.None;
        movingTimer = 0f;
        stopStepTimer = -1f;
    }

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        BreathingLogic();
        FootstepLogic();
        StunSounds();
        JumpSounds();
        CarrySounds();
    }

    /// <summary>
    /// Cuts only the four breath sounds. The particles and breathingTimer go on, so the next breath
    /// comes at its usual time.
    /// </summary>
    public void StopBreathing()
    {
        soundBreatheIn.Stop();
        soundBreatheOut.Stop();
        soundBreatheInFast.Stop();
        soundBreatheOutFast.Stop();
    }

    public void Hurt()
    {
        StopBreathing();
        StunPause();
        soundHurt.Play(Mouth);
    }

    public void Death()
    {
        particleBreathConstant.Stop();
        StopBreathing();
        // Without the pause, StunSounds would start the loop and the constant breath again on its
        // next run if the state were still Stun.
        StunPause();
        soundDeath.Play(Mouth);
    }

    /// <summary>Silences the daze for a second.</summary>
    public void StunPause() => soundStunPauseTimer = 1f;

    /// <summary>
    /// A jump outranks the state. States not named, such as Idle, PlayerNotice and StunEnd, fall to
    /// Slow.
    /// </summary>
    public static BreathingState BreathingFor(EnemyHidden.State state, bool jumping) =>
        jumping
            ? BreathingState.None
            : state switch
            {
                EnemyHidden.State.Stun
                or EnemyHidden.State.PlayerRelease
                or EnemyHidden.State.PlayerReleaseWait
                or EnemyHidden.State.PlayerPickup => BreathingState.None,
                EnemyHidden.State.PlayerMove => BreathingState.FastNoSound,
                EnemyHidden.State.PlayerGoTo or EnemyHidden.State.Leave => BreathingState.Fast,
                EnemyHidden.State.Roam or EnemyHidden.State.Investigate => BreathingState.Medium,
                _ => BreathingState.Slow,
            };

    private void BreathingLogic()
    {
        breathingState = BreathingFor(State, enemy.IsJumping);
        var silent = breathingState == BreathingState.None;
        if (silent)
        {
            soundBreatheIn.Stop();
            soundBreatheOut.Stop();
        }

        if (breathingTimer <= 0f)
        {
            Breathe(breathingCurrent, silent);
            breathingCurrent = !breathingCurrent;
        }

        // The pace drains the timer and doesn't alter its length, so a change of state acts in the
        // middle of a breath: 3 left lasts 3 s at Slow but 0.6 s at Fast. None also falls to 5, so
        // unheard breaths pass quickly.
        var pace = breathingState switch
        {
            BreathingState.Slow => 1f,
            BreathingState.Medium => 2f,
            _ => 5f,
        };
        breathingTimer -= Time.Delta * pace;
    }

    // While it holds its breath the breaths still come, unheard: a sound started now would be cut off next frame.
    private void Breathe(bool inward, bool silent)
    {
        // A panting Hidden puffs on both breaths without a breath sound; CarrySounds gives the
        // carry a loop of its own.
        var panting = breathingState == BreathingState.FastNoSound;
        var fast = breathingState == BreathingState.Fast;
        if (inward)
        {
            if (panting)
            {
                particleBreathFast.Play();
            }
            else if (!silent)
            {
                (fast ? soundBreatheInFast : soundBreatheIn).Play(Mouth);
            }

            breathingTimer = InBreathSeconds;
            return;
        }

        if (panting)
        {
            particleBreathFast.Play();
        }
        else
        {
            if (!silent)
            {
                (fast ? soundBreatheOutFast : soundBreatheOut).Play(Mouth);
            }

            // Played even when silent, so a breath out still shows while it can't be heard.
            particleBreath.Play();
        }

        breathingTimer = OutBreathSeconds;
    }

    private void StunSounds()
    {
        var stunned = State == EnemyHidden.State.Stun;
        if (soundStunStartImpulse.Fires(stunned))
        {
            StopBreathing();
            soundStunStart.Play(Mouth);
        }

        // A hit in the middle of a stun sets the pause to 1: StunStop plays the stop sound once,
        // the loop stays off for a second, then it starts again. If the stun ends within that
        // second, the flag is already down and no second stop sound comes.
        if (stunned && soundStunPauseTimer <= 0f)
        {
            soundStunLoop.PlayLoop(true, 2f, 10f);
            particleBreathConstant.Play();
            soundStunStopImpulse = true;
        }
        else
        {
            StunStop();
        }

        Countdown.Run(ref soundStunPauseTimer);
    }

    private void StunStop()
    {
        if (soundStunStopImpulse)
        {
            soundStunStop.Play(Mouth);
            soundStunStopImpulse = false;
        }

        soundStunLoop.PlayLoop(false, 2f, 5f);
        particleBreathConstant.Stop();
    }

    private void JumpSounds()
    {
        var jumping = enemy.IsJumping;
        // Only a take-off seen here arms soundLandImpulse, so a Hidden that starts out on the
        // ground plays no landing.
        if (soundJumpImpulse.Fires(jumping))
        {
            particleBreath.Play();
            soundJump.Play(Mouth);
            StopBreathing();
            soundLandImpulse = true;
        }
        else if (!jumping && soundLandImpulse)
        {
            particleBreathFast.Play();
            soundLand.Play(Mouth);
            StopBreathing();
            soundLandImpulse = false;
        }
    }

    private void CarrySounds()
    {
        if (soundPlayerPickupImpulse.Fires(State == EnemyHidden.State.PlayerPickup))
        {
            Gasp(soundPlayerPickup);
        }

        // Waits for PlayerReleaseWait, when IsHolding has turned false, and not PlayerRelease. A
        // target lost during the release leads straight to Leave, so no gasp comes.
        if (soundPlayerReleaseImpulse.Fires(State == EnemyHidden.State.PlayerReleaseWait))
        {
            Gasp(soundPlayerRelease);
        }

        // A jump breaks off the carry sound: the stop sound plays at take-off and the loop starts
        // again on landing.
        var carrying = State == EnemyHidden.State.PlayerMove && !enemy.IsJumping;
        if (carrying)
        {
            soundPlayerMoveImpulse = true;
        }
        else if (soundPlayerMoveImpulse)
        {
            soundPlayerMoveStop.Play(Mouth);
            soundPlayerMoveImpulse = false;
        }

        soundPlayerMove.PlayLoop(carrying, 2f, 10f);
    }

    private void Gasp(Sound sound)
    {
        StopBreathing();
        particleBreath.Play();
        sound.Play(Mouth);
    }
}
