/*
 * Colliders that stay in the volume are examined about five times a second, once the level is
 * built. While the enemy chases or looks under things, a player's trigger leads to CanBite, whose
 * answer is added to Attack. NoticeHeldThing then looks for an object in a player's grip, and
 * InvestigateIfSeen sends the enemy to it if it is near, ahead and in view.
 */
namespace Vosk.Game;

/// <summary>The volume at the head's mouth. It asks for a bite at a player, and takes a held thing for a noise.</summary>
public sealed class EnemyTriggerAttack : Script
{
    private const float CheckInterval = 0.2f;
    /// <summary>
    /// As a dot product of unit vectors, 0.8 allows about 37 degrees to either side of straight
    /// ahead.
    /// </summary>
    private const float LeastDot = 0.8f;

    public required Enemy Enemy;

    /// <summary>What blocks its view. Leave the players' layer out, or the victim blocks every bite.</summary>
    public required LayerMask VisionMask;
    public required Node VisionTransform;

    /// <summary>Whether a bite is wanted. The animation clears it.</summary>
    public bool Attack;

    /// <summary>
    /// Raised by a check, and turned into a running timer only in the next frame, so that the first
    /// collider of a physics step doesn't shut out the others.
    /// </summary>
    private bool TriggerCheckTimerSet;
    private float TriggerCheckTimer;

    protected override void OnFrame()
    {
        if (TriggerCheckTimerSet)
        {
            TriggerCheckTimerSet = false;
            TriggerCheckTimer = CheckInterval;
        }
        else
        {
            Countdown.Run(ref TriggerCheckTimer);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!KelmFunc.LevelGenDone() || TriggerCheckTimer > 0f)
        {
            return;
        }

        TriggerCheckTimerSet = true;
        if (
            Enemy.CurrentState is EnemyState.Chase or EnemyState.LookUnder
            && other.TryGet<PlayerTrigger>(out var trigger)
        )
        {
            var player = trigger.PlayerAvatar;
            if (player.isDisabled || !(Enemy.Vision.Sights(player.View.Id) || Enemy.StateLookUnder.IsLooking))
            {
                return;
            }

            Attack |= CanBite(player);
        }

        if (Enemy.CurrentState != EnemyState.ChaseBegin && Enemy.HasStateInvestigate)
        {
            NoticeHeldThing(other);
        }
    }

    private bool CanBite(PlayerAvatar player)
    {
        var eyes = player.PlayerVisionTarget.VisionTransform.Position;
        // Enemies and nodes with a PlayerTumble don't block; any other hit does, and no hit at all
        // means a clear bite.
        foreach (var hit in Physics.LinecastAll(VisionTransform.Position, eyes, VisionMask))
        {
            if (hit.Node.Tag != Tags.Enemy && !hit.Node.Has<PlayerTumble>())
            {
                return false;
            }
        }

        return true;
    }

    private void NoticeHeldThing(Collider collider)
    {
        // A loose object ends the search even when nobody holds it. An enemy's own body is left
        // out, though it may be grabbed too.
        if (collider.FindAbove<PhysGrabObject>() is { } loose)
        {
            if (loose.playerGrabbing.Count > 0 && !loose.Has<EnemyRigidbody>())
            {
                InvestigateIfSeen(loose.Node, loose.midPoint);
            }
        }
        else if (collider.FindAbove<StaticGrabObject>() is { playerGrabbing.Count: > 0 } fixture)
        {
            InvestigateIfSeen(fixture.Node, fixture.Node.Position);
        }
    }

    private void InvestigateIfSeen(Node thing, Vector3 point)
    {
        var vision = Enemy.Vision;
        var offset = point - VisionTransform.Position;
        if (
            Vector3.Distance(Node.Position, point) >= vision.VisionDistance
            || Vector3.Dot(VisionTransform.Forward, offset.Normalized) <= LeastDot
        )
        {
            return;
        }

        // Hitting the thing itself counts as seeing it; otherwise a thing on a masked layer would
        // hide itself.
        if (
            !Physics.Raycast(vision.VisionTransform.Position, offset, out var hit, offset.Length(), VisionMask)
            || hit.Collider.Node.IsWithin(thing)
        )
        {
            Enemy.StateInvestigate.Set(point);
        }
    }
}
