/*
 * Finds where the tether attaches. Search, which UpdateTether runs on the master while the item is
 * activated, has three paths: held, it looks around with SphereCheck and turns the magnet on;
 * loose with a point found, it forgets that point after drifting; loose without one, it casts rays
 * at the present target. Each choice goes through NewRayHitPoint to the remote method, which sets
 * the target and the end point on each machine. That only aims the tether; ActivateMagnet turns it
 * on.
 */
namespace Vosk.Game;

public sealed partial class ItemUpgrade
{
    private const int PlayerCollider = -1;
    private const int AttachTries = 6;
    private const float SearchInterval = 0.5f;
    private const float SearchRadius = 0.75f;
    private const float DriftSpeed = 0.2f;

    private bool attachPointFound;
    private float checkTimer;
    private float rayTimer;
    private float newAttachPointTimer;

    /// <summary>The networked body that a collider's node belongs to, or null.</summary>
    public static Node? GetHighestParentWithRigidbody(Node child)
    {
        // A child with its own network view is the answer itself, with or without a body, and the
        // loop ends at once. Otherwise the climb stops at the first ancestor that has both a body
        // and a view, or at null past the top.
        var node = child.Has<NetworkView>() ? child : child.Parent;
        while (node != null && node != child && !(node.Has<Body>() && node.Has<NetworkView>()))
        {
            node = node.Parent;
        }

        return node;
    }

    /// <summary>Aims the tether at the nearest loose thing in sight that is no valuable.</summary>
    public bool SphereCheck()
    {
        var best = float.MaxValue;
        foreach (var collider in Physics.OverlapSphere(Node.Position, SearchRadius, LayerMask.All))
        {
            var distance = Vector3.Distance(Node.Position, collider.Node.Position);
            var owner = GetHighestParentWithRigidbody(collider.Node);
            // The cheap distance test comes first and the ray cast in Sees last, so farther
            // colliders cost little.
            if (
                distance < best
                && collider.TryGet<PhysGrabObjectCollider>(out var part)
                && owner != null
                && MayTether(owner)
                && Sees(collider)
            )
            {
                // Sent for each closer find, so one check may move the end several times; the last
                // one sent is the nearest.
                NewRayHitPoint(collider.Node.Position, owner.Get<NetworkView>().Id, part.colliderID);
                best = distance;
            }
        }

        // best has moved from its starting value only if something was accepted.
        return best < float.MaxValue;
    }

    public void FindBeamAttachPosition()
    {
        // The target is tested on each round, since the call below can change it. A hit does not
        // end the loop, so a later hit replaces an earlier one.
        for (var attempt = 0; attempt < AttachTries && magnetTarget != null; attempt++)
        {
            // Scattering by up to half a unit on each axis makes the rays land on different spots
            // of the target.
            var scatter = new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f));
            var direction = magnetTarget.Position + scatter - Node.Position;
            // Something else in the way does not count: the part hit must belong to the body
            // already targeted, within the tether's length.
            if (
                Physics.Raycast(
                    Node.Position,
                    direction,
                    out var hit,
                    TetherLength,
                    KelmFunc.LayerMaskGetPhysGrabObject()
                )
                && hit.Collider.TryGet<PhysGrabObjectCollider>(out var part)
                && magnetTargetPhysGrabObject != null
                && GetHighestParentWithRigidbody(part.Node) == magnetTargetPhysGrabObject.Node
            )
            {
                // This gives a point on the surface, where SphereCheck gives the collider's own
                // position.
                NewRayHitPoint(hit.Point, magnetTargetPhysGrabObject.View.Id, part.colliderID);
                attachPointFound = true;
            }
        }
    }

    /// <summary>On the master, moves the tether's end. A collider id of -1 means a player.</summary>
    public void NewRayHitPoint(Vector3 newAttachPoint, int photonViewId, int colliderID)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, NewRayHitPointRPC, newAttachPoint, photonViewId, colliderID);
        }
    }

    [Remote(From.Master)]
    private void NewRayHitPointRPC(Vector3 newAttachPoint, int photonViewId, int colliderID)
    {
        // The same id is read as a player only with collider id -1; otherwise both player flags
        // become false.
        var player = colliderID == PlayerCollider ? Network.Find<PlayerAvatar>(photonViewId) : null;
        (targetIsPlayer, targetIsLocalPlayer) = (player != null, player is { isLocal: true });
        magnetTargetPhysGrabObject = Network.Find<PhysGrabObject>(photonViewId);
        magnetTarget =
            player != null
                ? player.PlayerVisionTarget.VisionTransform
                : magnetTargetPhysGrabObject?.FindColliderFromID(colliderID);
        // The end point is stored in the target's own space so that it moves and turns with it.
        // The animated point starts from the previous end, which makes the line slide over.
        // Without a target both points stay as they were.
        if (magnetTarget != null)
        {
            (animatedRayHitPosition, rayHitPosition) = (rayHitPosition, magnetTarget.ToLocalPoint(newAttachPoint));
            magnetTargetRigidbody = GetHighestParentWithRigidbody(magnetTarget)?.Get<Body>();
        }
    }

    private void Search()
    {
        if (physGrabObject.grabbed)
        {
            // The interval is tested first, so the sphere query runs about twice a second.
            if (IntervalPassed(ref checkTimer) && SphereCheck())
            {
                ActivateMagnet();
            }
        }
        else if (attachPointFound)
        {
            // The timer advances only in frames faster than 0.2, and slower frames leave it as it
            // is. It takes more than half a second of movement in total to drop the point.
            if (physGrabObject.rb.Velocity.Length() > DriftSpeed && IntervalPassed(ref newAttachPointTimer))
            {
                (rayTimer, attachPointFound) = (0f, false);
            }
        }
        else if (!targetIsPlayer && !Countdown.Run(ref rayTimer))
        {
            // Not reached for a player, whose end is not searched for with rays.
            FindBeamAttachPosition();
            rayTimer = SearchInterval;
        }
    }

    /// <summary>
    /// Adds this frame's time and answers true once the total exceeds half a second, then starts
    /// again from zero. Each caller passes its own timer, so the intervals do not disturb each
    /// other.
    /// </summary>
    private static bool IntervalPassed(ref float timer)
    {
        timer += Time.Delta;
        var passed = timer > SearchInterval;
        timer = passed ? 0f : timer;
        return passed;
    }

    /// <summary>
    /// Refuses the item itself and valuables. An owner with no impact detector passes, and so does
    /// any other owner when the item has no targeting condition.
    /// </summary>
    private bool MayTether(Node owner) =>
        owner != Node
        && owner.Get<PhysGrabObjectImpactDetector>() is not { isValuable: true }
        && (!TryGet<ITargetingCondition>(out var condition) || condition.CustomTargetingCondition(owner));

    /// <summary>
    /// The view is clear if the ray meets nothing within the tether's length, or if what it meets
    /// is the collider itself or this item.
    /// </summary>
    private bool Sees(Collider collider) =>
        !Physics.Raycast(
            Node.Position,
            collider.Node.Position - Node.Position,
            out var hit,
            TetherLength,
            KelmFunc.LayerMaskGetVisionObstruct()
        )
        || hit.Collider == collider
        || hit.Node == Node;
}
