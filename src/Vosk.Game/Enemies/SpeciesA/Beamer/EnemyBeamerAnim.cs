/*
 * Drives the Beamer's animator, its sounds and the springs and glow of its nose from the
 * controller's state, once a frame. Lasting states become one-off triggers through the impulse
 * flags: a flag is spent when its trigger fires and armed again once the state behind it is over.
 * OnCreate has to run before the first frame, because OnFrame scales the spring values recorded
 * there. Hurt silences both the stun loop and the sweep's hum through one shared timer,
 * soundHurtPauseTimer, which OnFrame counts down.
 */
namespace Vosk.Game;

/// <summary>Shows and sounds the Beamer's state on every peer: its walk, its kick, its sweep and its glowing nose.</summary>
public sealed partial class EnemyBeamerAnim : EnemyCompanion
{
    public required Node followTarget;
    public required EnemyBeamer controller;

    /// <summary>Set by the clips: whether the nose glows.</summary>
    public bool noseEmission;

    /// <summary>The nose's own material, which glows.</summary>
    public required Material noseMaterial;
    public required Color noseGlow;
    public float springSpeedMultiplier = 1f;
    public float springDampingMultiplier = 1f;

    // The nose hangs in three segments, each following its target on a spring.
    public required SpringQuaternion springNose01;
    public required Node springNose01Target;
    public required Node springNose01Source;
    public required SpringQuaternion springNose02;
    public required Node springNose02Target;
    public required Node springNose02Source;
    public required SpringQuaternion springNose03;
    public required Node springNose03Target;
    public required Node springNose03Source;

    public float moveTimer;
    public bool meleeImpulse = true;
    public Color emissionColor = new(0f, 0f, 0f, 1f);
    public Color emissionColorPrevious = new(0f, 0f, 0f, 1f);
    public float soundHurtPauseTimer;

    public required Sound soundStunIntro;
    public required Sound soundStunLoop;
    public required Sound soundStunOutro;

    /// <summary>Set by the clips: whether the sweep's hum sounds.</summary>
    public bool soundAttackLoopActive;
    public required Sound soundAttackLoop;
    public required Sound soundHurt;
    public required Sound soundDeath;

    /// <summary>
    /// Each spring's first speed and damping are kept beside it, because OnFrame writes the scaled
    /// values back into the spring. Scaling the spring's current value instead would compound: a
    /// multiplier of 0.5 would give a half, then a quarter, then an eighth.
    /// </summary>
    private (SpringQuaternion Spring, Node Target, Node Source, float Speed, float Damping)[] noses = [];
    private bool spawnImpulse = true;
    private bool stunImpulse = true;
    /// <summary>
    /// Starts false, unlike the other flags, so that no stun outro sounds before there has been a
    /// stun.
    /// </summary>
    private bool stunEndImpulse;
    private bool jumpImpulse = true;
    private bool landImpulse = true;
    private bool attackImpulse = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        noses =
        [
            (springNose01, springNose01Target, springNose01Source, springNose01.speed, springNose01.damping),
            (springNose02, springNose02Target, springNose02Source, springNose02.speed, springNose02.damping),
            (springNose03, springNose03Target, springNose03Source, springNose03.speed, springNose03.damping),
        ];
    }

    // Out of the level it climbs out again next time, also if it never left the state it comes out in: it is made in
    // that state and first sent out before it had come in at all.
    protected override void OnDisable() => spawnImpulse = true;

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        PauseInHitStop();
        var state = controller.currentState;
        AnimateStun(state == EnemyBeamer.State.Stun);
        NoseGlow();
        foreach (var (spring, target, source, speed, damping) in noses)
        {
            spring.speed = springSpeedMultiplier * speed;
            spring.damping = springDampingMultiplier * damping;
            source.Rotation = KelmFunc.SpringQuaternionGet(spring, target.Rotation);
        }

        AnimateKick(state);
        // The wind-up and the sweep count as one, so passing from AttackStart to Attack neither
        // arms the flag nor fires the trigger a second time.
        var sweeping = state is EnemyBeamer.State.AttackStart or EnemyBeamer.State.Attack;
        if (sweeping && attackImpulse)
        {
            animator.SetTrigger("attack");
            attackImpulse = false;
        }
        else if (!sweeping)
        {
            attackImpulse = true;
        }

        animator.SetBool("attacking", sweeping);
        // The hum needs both the clip's switch and no recent hurt cry. PlayLoop is called with
        // false as well, since that is how the loop is told to stop.
        soundAttackLoop.PlayLoop(soundAttackLoopActive && soundHurtPauseTimer <= 0f, 5f, 5f);
        AnimateWalk(state);
        AnimateJump();
        if (state != EnemyBeamer.State.Spawn)
        {
            spawnImpulse = true;
        }
        else if (spawnImpulse)
        {
            animator.SetTrigger("spawn");
            spawnImpulse = false;
        }

        animator.SetBool("despawning", state == EnemyBeamer.State.Despawn);
        // Runs down only after both loops have read it for this frame.
        Countdown.Run(ref soundHurtPauseTimer);
    }

    /// <summary>
    /// The first stunned frame plays the intro and fires the trigger, and each stunned frame arms
    /// stunEndImpulse. The first frame after the stun then plays the outro once and arms
    /// stunImpulse for the next stun.
    /// </summary>
    private void AnimateStun(bool stunned)
    {
        if (stunned)
        {
            if (stunImpulse)
            {
                Play(soundStunIntro);
                animator.SetTrigger("stun");
                stunImpulse = false;
            }

            animator.SetBool("stunned", true);
            soundStunLoop.PlayLoop(soundHurtPauseTimer <= 0f, 5f, 5f);
            stunEndImpulse = true;
            return;
        }

        if (stunEndImpulse)
        {
            Play(soundStunOutro);
            stunEndImpulse = false;
        }

        animator.SetBool("stunned", false);
        soundStunLoop.PlayLoop(false, 5f, 5f);
        stunImpulse = true;
    }

    /// <summary>The nose fades in and out of its glow, written to its material only when it changes.</summary>
    private void NoseGlow()
    {
        var target = noseEmission ? 1f : 0f;
        // Clamped so that a long frame can't overshoot. At 0.02 seconds the rate is 0.2, and a
        // dark nose goes to 0.2, then 0.36; a frame of 0.1 seconds or more lands on the target at
        // once.
        var rate = Calc.Clamp01(10f * Time.Delta);
        emissionColor = new Color(
            Calc.Lerp(emissionColor.R, target, rate),
            Calc.Lerp(emissionColor.G, target, rate),
            Calc.Lerp(emissionColor.B, target, rate),
            Calc.Lerp(emissionColor.A, 1f, rate)
        );
        var (now, was) = (emissionColor, emissionColorPrevious);
        // The squared distance to the colour last written, not to the last frame's, so steps too
        // small to write add up until they count. The limit of 1e-10 is a distance of 0.00001.
        // Both colours start as the same black, so the material keeps its own emission until the
        // glow first changes.
        var change =
            (now.R - was.R) * (now.R - was.R)
            + (now.G - was.G) * (now.G - was.G)
            + (now.B - was.B) * (now.B - was.B)
            + (now.A - was.A) * (now.A - was.A);
        if (change >= 1e-10f)
        {
            emissionColorPrevious = emissionColor;
            noseMaterial.Emission = new Color(
                noseGlow.R * emissionColor.R,
                noseGlow.G * emissionColor.G,
                noseGlow.B * emissionColor.B,
                1f
            );
        }
    }

    private void AnimateKick(EnemyBeamer.State state)
    {
        // A client doesn't judge the state here: it kicks when it finds meleeImpulse set and then
        // spends it. This method arms the flag only on the master or in singleplayer.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (meleeImpulse)
            {
                animator.SetTrigger("melee");
                meleeImpulse = false;
            }

            return;
        }

        // A jump or a stun arms the flag even in a melee state, so a kick that was broken off
        // shows again if the state still holds afterwards.
        if (enemy.IsJumping || enemy.Stunned)
        {
            meleeImpulse = true;
        }
        else if (state is EnemyBeamer.State.MeleeStart or EnemyBeamer.State.Melee)
        {
            if (meleeImpulse)
            {
                if (KelmFunc.IsMultiplayer())
                {
                    controller.MeleeTrigger();
                }

                animator.SetTrigger("melee");
                meleeImpulse = false;
            }
        }
        else
        {
            meleeImpulse = true;
        }
    }

    /// <summary>
    /// Walking means being in a travelling state and really moving or turning, so a Beamer that is
    /// stuck in Roam stands still.
    /// </summary>
    private void AnimateWalk(EnemyBeamer.State state)
    {
        var body = enemy.Rigidbody;
        if (
            state
                is EnemyBeamer.State.Roam
                    or EnemyBeamer.State.Investigate
                    or EnemyBeamer.State.Seek
                    or EnemyBeamer.State.Leave
            && (body.velocity.Length() > 0.5f || body.physGrabObject.rbAngularVelocity.Length() > 5f)
        )
        {
            // Refilled on each moving frame, so a dip in speed shorter than a quarter of a second
            // doesn't make the walk flicker. On leaving these states the walk runs on for what is
            // left of it.
            moveTimer = 0.25f;
        }

        animator.SetBool("moving", Countdown.Run(ref moveTimer));
        animator.SetBool("movingFast", controller.moveFast);
    }

    /// <summary>
    /// The jump and land flags arm each other, so each jump gives one take-off and one landing. The
    /// delay before the leap counts as jumping, so the clip starts before the body rises.
    /// </summary>
    private void AnimateJump()
    {
        var stunned = controller.currentState == EnemyBeamer.State.Stun;
        var jump = enemy.Jump;
        if (jump.jumping || jump.jumpingDelay)
        {
            if (jumpImpulse)
            {
                // A stun holds back the trigger but not the flags, so no late jump plays when the
                // stun ends.
                if (!stunned)
                {
                    animator.SetTrigger("jump");
                }

                animator.SetBool("falling", false);
                jumpImpulse = false;
                // The same frame never sets falling: that waits for a later one in which the body
                // sinks faster than 0.5, so the rise and the top of the leap don't count.
                landImpulse = true;
            }
            else if (enemy.Rigidbody.physGrabObject.rbVelocity.Y < -0.5f)
            {
                animator.SetBool("falling", true);
            }

            return;
        }

        if (landImpulse)
        {
            if (!stunned)
            {
                animator.SetTrigger("land");
            }

            landImpulse = false;
            // Drops what is left of the walk from before the leap; AnimateWalk has already run, so
            // this shows from the next frame.
            moveTimer = 0f;
        }

        animator.SetBool("falling", false);
        jumpImpulse = true;
    }

    public void Hurt()
    {
        soundHurt.Play(Node.Position);
        // Half a second in which OnFrame keeps the stun loop and the sweep's hum quiet, so the cry
        // is heard over neither.
        soundHurtPauseTimer = 0.5f;
    }

    public void Death() => soundDeath.Play(Node.Position);
}
