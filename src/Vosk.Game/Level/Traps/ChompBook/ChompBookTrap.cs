/*
 * Turns a closed, chained book into one that hunts players by physics forces. OnFrame calls
 * TrapActivate once trapStart is set; it frees the book from every hand, swaps the closed model
 * for the biting one and starts the animator. The animation then drives Attack, which picks
 * targetTransform, while OnStep turns and pulls the book toward that target on the master or in
 * single player. After biteAmount bites Attack calls TrapStop, which tells all peers to stop, and
 * StopAnimation halts the animator at the point where the animation calls it.
 */
namespace Vosk.Game;

/// <summary>
/// A chained book that, set off, bursts its lock, tears itself out of every grip and flies after the nearest player,
/// biting, until it has bitten its fill. Its animation calls the bites, their sound and where it may stop.
/// </summary>
public sealed class ChompBookTrap : Trap
{
    private const float SightRange = 10f;
    private const float Pause = 0.5f;
    private const float Lunge = 2f;
    private const float Flail = 3f;
    private const float ReleaseBlock = 1f;

    public required Animator animator;
    public required Node closedBookTop;
    public required Node closedBookBot;
    public required Node chainLock;
    public required Node biteBookTop;
    public required Node biteBookBot;
    public required Sound chomp;
    public required Sound lockBreak;
    public ParticleSystem? lockParticle;

    /// <summary>Bites before it stops.</summary>
    public int biteAmount = 6;
    public int biteCount;
    public Vector3 playerDirection;
    public float attackedTimer;
    public bool trapStopped;

    private Body rb = null!;
    private Node? targetTransform;
    private Quaternion lookRotation;

    protected override void OnStart()
    {
        base.OnStart();
        rb = Get<Body>();
        lookRotation = Node.Rotation;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (trapStart)
        {
            TrapActivate();
        }

        if (trapActive)
        {
            enemyInvestigate = true;
            // Renewed on each active frame, as the protection is asked for 0.1 seconds at a time.
            physGrabObject.OverrideIndestructible(0.1f);
        }
    }

    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !trapActive || targetTransform is not { IsLive: true })
        {
            return;
        }

        var middle = physGrabObject.midPoint;
        var toTarget = targetTransform.Position - middle;
        // Too close to the target there is no usable direction, so zero stands for none and the
        // old lookRotation is kept.
        playerDirection = toTarget.Length() > 0.00001f ? toTarget.Normalized : Vector3.Zero;
        if (playerDirection != Vector3.Zero)
        {
            // Closes a share of the remaining turn per step: with a step of 0.02 seconds, 5 * 0.02
            // is a tenth.
            lookRotation = Calc.Slerp(lookRotation, Quaternion.Look(playerDirection), 5f * Time.Step);
        }

        var torque = KelmFunc.PhysFollowRotation(Node, lookRotation, rb, 0.3f);
        rb.AddTorque(physGrabObject.grabbed ? torque * 0.25f : torque, ForceMode.Impulse);
        // For the half second after a lunge the pull is left off, so the shove carries the book
        // freely; the torque above still turns it.
        if (attackedTimer <= 0f)
        {
            var pull = KelmFunc.PhysFollowPosition(Node.Position, targetTransform.Position, rb.Velocity, 1.5f);
            rb.AddForce(pull * 10f * Time.Step, ForceMode.Impulse);
        }
        else
        {
            attackedTimer -= Time.Step;
        }

        physGrabObject.OverrideZeroGravity(0.1f);
    }

    public void TrapActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        // Goes over a copy, so that a release that takes the holder out of the list can't upset
        // the loop.
        foreach (var holder in physGrabObject.playerGrabbing.ToArray())
        {
            if (KelmFunc.IsMultiplayer())
            {
                Network.Call(To.All, holder.ReleaseObjectRPC, false, ReleaseBlock);
            }
            else
            {
                holder.ReleaseObjectRPC(true, ReleaseBlock);
            }
        }

        trapTriggered = trapActive = true;
        biteBookTop.Active = biteBookBot.Active = true;
        closedBookTop.Active = closedBookBot.Active = chainLock.Active = false;
        lockBreak.Play(physGrabObject.centerPoint);
        lockParticle?.Play();
        animator.Enabled = true;
    }

    /// <summary>A bite: it picks the nearest player it can see and lunges, or flails when it sees nobody.</summary>
    public void Attack()
    {
        if (!isLocal)
        {
            return;
        }

        targetTransform = KelmFunc.PlayerGetNearestTransformWithinRange(
            SightRange,
            physGrabObject.centerPoint,
            doRaycastCheck: true,
            LayerMask.Of(Layers.Default)
        );
        if (targetTransform != null)
        {
            // Holds off OnStep's pull; playerDirection is the one OnStep last worked out, not a
            // fresh one.
            attackedTimer = Pause;
            rb.AddForce(playerDirection * Lunge, ForceMode.Impulse);
        }
        else
        {
            rb.AddForce(Vector3.Up * Flail, ForceMode.Impulse);
            var direction = Random.OnUnitSphere;
            rb.AddForce(direction * Flail, ForceMode.Impulse);
            rb.AddTorque(direction, ForceMode.Impulse);
        }

        biteCount++;
        // With 6 the sixth bite ends the trap, and bites that flailed at nobody count too.
        if (biteCount >= biteAmount)
        {
            TrapStop();
        }
    }

    public void ChompSound() => chomp.Play(physGrabObject.centerPoint);

    /// <summary>Once it has stopped, the animation ends here.</summary>
    public void StopAnimation()
    {
        if (trapStopped)
        {
            animator.Enabled = false;
        }
    }

    public void TrapStop() => Network.Call(To.All, TrapStopRPC);

    [Remote(From.Master)]
    public void TrapStopRPC() => TrapStopLogic();

    public void TrapStopLogic()
    {
        trapStopped = true;
        // trapTriggered stays set, so TrapActivate can't start the book a second time.
        trapActive = false;
        DeparentAndDestroy(lockParticle);
    }

    /// <summary>Leaves a burst behind to fade where it is, and to go once its last speck has.</summary>
    public void DeparentAndDestroy(ParticleSystem? particleSystem)
    {
        if (particleSystem is not { IsLive: true, IsPlaying: true })
        {
            return;
        }

        // Cut loose first, so that the burst doesn't follow the book or go with it if the book is
        // destroyed.
        particleSystem.Node.SetParent(null);
        particleSystem.WhenFinished = ParticleEnding.Destroy;
        particleSystem.Stop();
    }
}
