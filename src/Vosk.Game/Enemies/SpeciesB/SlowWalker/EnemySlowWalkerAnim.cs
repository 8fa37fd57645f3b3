/*
 * Turns the controller's state into animation and sound by polling it each frame, so only a spawn
 * has to be announced. Switches mirror the state as it stands, while triggers fire once per entry
 * through armed flags. The bone springs are stepped from the controller's frame through
 * SpringLogic, not from this class's own. In the other direction the clips call methods here,
 * which play sounds and effects, begin the strike, switch the lunge on the master and put the
 * enemy away.
 */
namespace Vosk.Game;

/// <summary>
/// Shows and sounds the slow walker's state on every peer. Its clips stamp, swing the mace and start the strike; its
/// neck and its eye hang on springs behind the animated bones.
/// </summary>
public sealed class EnemySlowWalkerAnim : EnemyCompanion
{
    public required EnemySlowWalker controller;
    public required Node followTarget;
    public required Node maceTransform;
    public required SlowWalkerAttack slowWalkerAttack;
    public required SlowWalkerJumpEffect slowWalkerJumpEffect;
    public required SlowWalkerSparkEffect slowWalkerSparkEffect;

    public required SpringQuaternion springNeck01;
    public required Node springNeck01Target;
    public required Node springNeck01Source;
    public required SpringQuaternion springNeck02;
    public required Node springNeck02Target;
    public required Node springNeck02Source;
    public required SpringQuaternion springNeck03;
    public required Node springNeck03Target;
    public required Node springNeck03Source;
    public required SpringQuaternion springEyeFlesh;
    public required Node springEyeFleshTarget;
    public required Node springEyeFleshSource;
    public required SpringQuaternion springEyeBall;
    public required Node springEyeBallTarget;
    public required Node springEyeBallSource;
    /// <summary>
    /// Scales the noted speed of all five springs at the next SpringLogic call; 1 leaves them as
    /// they were at creation.
    /// </summary>
    public float springSpeedMultiplier = 1f;
    public float springDampingMultiplier = 1f;

    /// <summary>
    /// Worked out anew from the state each frame, so a value written from outside doesn't last.
    /// </summary>
    public bool stunned;
    public float moveTimer;

    public required Sound sfxFootstepSmall;
    public required Sound sfxFootstepBig;
    public required Sound sfxJump;
    public required Sound sfxLand;
    public required Sound sfxMoveShort;
    public required Sound sfxMoveLong;
    public required Sound sfxNoiseShort;
    public required Sound sfxNoiseLong;
    public required Sound sfxAttackBuildupVoice;
    public required Sound sfxAttackImpact;
    public required Sound sfxDeath;
    public required Sound sfxHurt;
    public required Sound sfxNoticeVoice;
    public required Sound sfxSwingShort;
    public required Sound sfxSwingLong;
    public required Sound sfxMaceTrailing;
    public required Sound sfxLookUnderIntro;
    public required Sound sfxLookUnderAttack;
    public required Sound sfxLookUnderOutro;
    public required Sound sfxStunnedLoop;

    private (SpringQuaternion Spring, Node Target, Node Source, float Speed, float Damping)[] springs = [];

    // Each fires its trigger on the first frame of a state, and is armed again once the state is left.
    private bool stunImpulse = true;
    private bool noticeImpulse = true;
    private bool attackImpulse = true;
    private bool jumpImpulse = true;
    /// <summary>
    /// Works the other way round from its neighbours: it starts off and is armed by a jump, so no
    /// landing plays without one.
    /// </summary>
    private bool landImpulse;
    private bool lookUnderImpulse = true;
    private bool lookUnderAttackImpulse = true;
    private bool stuckAttackImpulse = true;

    private EnemySlowWalker.State State => controller.currentState;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Speed and damping are noted here before SpringLogic first overwrites them. Scaling a
        // spring's own value in place would compound: a speed of 10 at a multiplier of 0.5 would
        // go to 5, 2.5, 1.25.
        springs =
        [
            (springNeck01, springNeck01Target, springNeck01Source, springNeck01.speed, springNeck01.damping),
            (springNeck02, springNeck02Target, springNeck02Source, springNeck02.speed, springNeck02.damping),
            (springNeck03, springNeck03Target, springNeck03Source, springNeck03.speed, springNeck03.damping),
            (springEyeFlesh, springEyeFleshTarget, springEyeFleshSource, springEyeFlesh.speed, springEyeFlesh.damping),
            (springEyeBall, springEyeBallTarget, springEyeBallSource, springEyeBall.speed, springEyeBall.damping),
        ];
    }

    protected override void OnFrame()
    {
        Node.Follow(followTarget);
        PauseInHitStop();
        // Runs before stunned is refreshed below, so a stun cuts a jump short one frame after this
        // class first sees the state.
        AnimateJump();
        var lookingUnder =
            State
            is EnemySlowWalker.State.LookUnderIntro
                or EnemySlowWalker.State.LookUnder
                or EnemySlowWalker.State.LookUnderAttack;
        // The three states count as one here, so striking and going back to peering doesn't fire
        // LookUnder again. The strike's own trigger below is armed anew each time.
        Trigger(ref lookUnderImpulse, lookingUnder, "LookUnder");
        animator.SetBool("lookingUnder", lookingUnder);
        Trigger(ref lookUnderAttackImpulse, State == EnemySlowWalker.State.LookUnderAttack, "LookUnderAttack");
        AnimateMoving();
        stunned = State == EnemySlowWalker.State.Stun;
        Trigger(ref stunImpulse, stunned, "Stun");
        animator.SetBool("stunned", stunned);
        // Called every frame with the flag either way, so the same line starts the loop and ends
        // it.
        sfxStunnedLoop.PlayLoop(stunned, 5f, 5f, 1f);
        Trigger(ref noticeImpulse, State == EnemySlowWalker.State.Notice, "Notice");
        Trigger(ref attackImpulse, State == EnemySlowWalker.State.Attack, "Attack");
        Trigger(ref stuckAttackImpulse, State == EnemySlowWalker.State.StuckAttack, "StuckAttack");
        animator.SetBool("despawning", State == EnemySlowWalker.State.Despawn);
    }

    private void Trigger(ref bool armed, bool inState, string trigger)
    {
        // Five seconds in Attack fire one trigger. One frame outside the state arms it again, but
        // a leave and return between two frames goes unseen.
        if (!inState)
        {
            armed = true;
        }
        else if (armed)
        {
            animator.SetTrigger(trigger);
            armed = false;
        }
    }

    /// <summary>A stun ends a jump at once: the landing plays, and it never falls.</summary>
    private void AnimateJump()
    {
        var jump = enemy.Jump;
        // A delayed jump already counts as one, so the jump clip starts while the delay is still
        // running.
        if (stunned || !(jump.jumping || jump.jumpingDelay))
        {
            if (landImpulse)
            {
                animator.SetTrigger("Land");
                landImpulse = false;
            }

            animator.SetBool("falling", false);
            jumpImpulse = true;
        }
        else if (jumpImpulse)
        {
            animator.SetTrigger("Jump");
            animator.SetBool("falling", false);
            jumpImpulse = false;
            landImpulse = true;
        }
        else if (enemy.Rigidbody.physGrabObject.rbVelocity.Y < -1f)
        {
            // Set from a downward speed of more than one metre a second, and never on the frame
            // that fires the jump. Slowing down again doesn't clear it; the landing or a new jump
            // does.
            animator.SetBool("falling", true);
        }
    }

    /// <summary>Only the walking states count: a body sliding while it stands doesn't walk.</summary>
    private void AnimateMoving()
    {
        if (
            IsMoving()
            && (
                enemy.Rigidbody.velocity.Length() > 0.05f
                || enemy.Rigidbody.physGrabObject.rbAngularVelocity.Length() > 0.05f
            )
        )
        {
            // Movement is remembered for a tenth of a second, so a single still frame between two
            // steps doesn't make the walk flicker.
            moveTimer = 0.1f;
        }

        if (moveTimer > 0f)
        {
            moveTimer -= Time.Delta;
            animator.SetBool("moving", true);
        }
        else
        {
            animator.SetBool("moving", false);
        }
    }

    /// <summary>
    /// LookUnderStart belongs here because it still walks to the spot; the look-under states after
    /// it stand still.
    /// </summary>
    public bool IsMoving() =>
        State
            is EnemySlowWalker.State.Roam
                or EnemySlowWalker.State.Investigate
                or EnemySlowWalker.State.GoToPlayer
                or EnemySlowWalker.State.Sneak
                or EnemySlowWalker.State.LookUnderStart
                or EnemySlowWalker.State.Leave;

    /// <summary>Starts its rise from the beginning, whatever its last life left it doing.</summary>
    public void OnSpawn()
    {
        // Cleared here because the clip below starts before the next frame sets the switch from
        // the state.
        animator.SetBool("stunned", false);

        // The animator keeps its switches while the enemy is away: the one its last despawn left on would play that
        // despawn again at once, and take it away again.
        animator.SetBool("despawning", false);
        animator.Play("Spawn");
    }

    /// <summary>The neck and eye bones follow their animated twins, each on its own spring.</summary>
    public void SpringLogic()
    {
        // Runs on every peer, since the controller calls it ahead of its master check. The bone
        // called source is the one that gets turned; target is the animated one it chases.
        foreach (var (spring, target, source, speed, damping) in springs)
        {
            spring.speed = speed * springSpeedMultiplier;
            spring.damping = damping * springDampingMultiplier;
            source.Rotation = KelmFunc.SpringQuaternionGet(spring, target.Rotation, Time.Delta);
        }
    }

    /// <summary>
    /// One strength serves both the camera shake and the impact shake; only their times differ.
    /// </summary>
    private static void Shake(Vector3 at, float strength, float cameraTime, float impactTime) =>
        EnemyEffects.Shake(at, strength, strength, near: 5f, far: 10f, time: cameraTime, impactTime: impactTime);

    private void Surface(Materials.SoundType weight) => StepOnSurface(weight, footstep: false, below: 0.5f);

    private void Stomp(Sound sound, float strength, float cameraTime, Materials.SoundType weight)
    {
        Play(sound);
        Shake(Node.Position, strength, cameraTime, 0.1f);
        Surface(weight);
    }

    // What its clips call.

    public void SfxFootstepSmall() => Stomp(sfxFootstepSmall, 1f, 0.25f, Materials.SoundType.Light);

    public void SfxFootstepBig() => Stomp(sfxFootstepBig, 2f, 0.25f, Materials.SoundType.Heavy);

    public void SfxJump()
    {
        Stomp(sfxJump, 5f, 0.5f, Materials.SoundType.Heavy);
        VfxJump();
    }

    public void SfxLand()
    {
        Stomp(sfxLand, 5f, 0.5f, Materials.SoundType.Heavy);
        VfxLand();
    }

    public void SfxMoveShort()
    {
        // This sound plays on each call, while the noise on top of it depends on a draw.
        Play(sfxMoveShort);
        SfxNoiseShort();
    }

    public void SfxNoiseShort()
    {
        // About six calls in ten are heard. The draw is local, so two players may hear different
        // noises from the same step.
        if (Random.Value <= 0.6f)
        {
            Play(sfxNoiseShort);
        }
    }

    public void SfxMoveLong()
    {
        Play(sfxMoveLong);
        SfxNoiseLong();
    }

    public void SfxNoiseLong()
    {
        if (Random.Value <= 0.6f)
        {
            Play(sfxNoiseLong);
        }
    }

    public void SfxAttackBuildupVoice() => Play(sfxAttackBuildupVoice);

    public void SfxAttackImpact() => Play(sfxAttackImpact);

    public void SfxDeath() => Play(sfxDeath);

    public void SfxHurt() => Play(sfxHurt);

    public void SfxNoticeVoice() => Play(sfxNoticeVoice);

    public void SfxSwingShort() => Play(sfxSwingShort);

    public void SfxSwingLong() => Play(sfxSwingLong);

    public void SfxLookUnderIntro() => Play(sfxLookUnderIntro);

    public void SfxLookUnderAttack() => Play(sfxLookUnderAttack);

    public void SfxLookUnderOutro() => Play(sfxLookUnderOutro);

    /// <summary>
    /// Played directly rather than through Play, so that it sounds from the mace's own place.
    /// </summary>
    public void SfxMaceTrailing() => sfxMaceTrailing.Play(maceTransform.Position);

    // The strike plays its own implosion; these marks in the clips only show where it falls.
    public void SfxAttackImplosionBuildup() { }

    public void SfxAttackImplosionHit() { }

    public void SfxAttackImplosionImpact() { }

    /// <summary>
    /// The clip plays on every peer, so each one begins the blow by itself; from there on the
    /// master's StateSet leads.
    /// </summary>
    public void AttackStart() => slowWalkerAttack.AttackStart();

    public void AttackOffsetStart()
    {
        // AttackOffsetLogic runs only on the master, and it is what clears the flag when a clip is
        // cut off. Set on another peer, the flag could stay on.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            controller.attackOffsetActive = true;
        }
    }

    public void AttackOffsetStop()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            controller.attackOffsetActive = false;
        }
    }

    public void VfxJump() => slowWalkerJumpEffect.JumpEffect();

    public void VfxLand() => slowWalkerJumpEffect.LandEffect();

    public void VfxSparkStart() => slowWalkerSparkEffect.PlaySparkEffect();

    public void VfxSparkStop() => slowWalkerSparkEffect.StopSparkEffect();

    /// <summary>
    /// Called from a clip, so the enemy is put away when the despawn animation gets to this event
    /// and not when the state begins.
    /// </summary>
    public void Despawn() => enemy.EnemyParent.Despawn();
}
