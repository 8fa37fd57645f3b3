/*
 * Picks what the drone latches on to and works out where on it the beam and spring take hold.
 * TargetFindPlayer and SphereCheck scan a sphere around the drone, keep the nearest candidate that
 * passes their filters and hand it to NewRayHitPoint. That runs NewRayHitPointLogic directly in
 * single player, or through the RPC in multiplayer, and the logic fills in the shared target
 * fields. FindBeamAttachPosition is for a target already held: it moves the hold to a point on the
 * target's surface.
 */
namespace Vosk.Game;

public sealed partial class ItemDrone
{
    /// <summary>The collider id that stands for a player rather than one of a body's colliders.</summary>
    private const int PlayerCollider = -1;

    private const int AttachTries = 6;
    private const float AttachRay = 1f;
    private const float AttachStandOff = 0.5f;
    /// <summary>
    /// Starting value for the best distance, far above the search radius of 1, so the first
    /// candidate to pass the filters is accepted.
    /// </summary>
    private const float FarBest = 10000f;

    /// <summary>On the master, latches on to the nearest player within reach; false if there is none.</summary>
    public bool TargetFindPlayer()
    {
        if (BatteryLife <= 0f)
        {
            return false;
        }

        (playerAvatarTarget, playerTumbleTarget) = (null, null);
        var best = FarBest;
        foreach (var collider in Physics.OverlapSphere(Node.Position, SearchRadius, LayerMask.Of(Layers.Player)))
        {
            var avatar = collider.Node.FindAbove<PlayerAvatar>()
                ?? collider.Node.FindAbove<PlayerController>()?.playerAvatarScript;
            // With no targeting condition beside the drone the comparison is null == false, which
            // is false, so the avatar passes.
            if (avatar == null || customTargetingCondition?.CustomTargetingCondition(avatar.Node) == false)
            {
                continue;
            }

            var distance = Vector3.Distance(Node.Position, avatar.PlayerVisionTarget.VisionTransform.Position);
            if (distance < best)
            {
                best = distance;
                (playerAvatarTarget, targetIsPlayer, targetIsLocalPlayer) = (avatar, true, avatar.isLocal);
            }
        }

        if (playerAvatarTarget is not { } target)
        {
            return false;
        }

        var vision = target.PlayerVisionTarget.VisionTransform;
        var (point, targetObject) = (vision.Position, vision);
        // A tumbling player is held by the centre of the tumble body instead of the point he sees
        // from. The view id sent below is still the avatar's.
        if (target.isTumbling)
        {
            playerTumbleTarget = target.tumble;
            (point, targetObject) = (target.tumble.physGrabObject.centerPoint, target.tumble.Node);
        }

        (targetIsPlayer, targetIsLocalPlayer) = (true, target.isLocal);
        NewRayHitPoint(point, target.View.Id, PlayerCollider, targetObject);
        attachPoint = rayHitPosition;
        ActivateMagnet();
        return true;
    }

    /// <summary>On the master, latches on to the nearest body within reach that the drone may hold and can see.</summary>
    public bool SphereCheck()
    {
        (playerTumbleTarget, playerAvatarTarget, targetIsEnemy, targetIsPlayer, targetIsLocalPlayer) = (
            null,
            null,
            false,
            false,
            false
        );
        if (BatteryLife <= 0f)
        {
            return false;
        }

        var (best, taken) = (FarBest, false);
        foreach (var collider in Physics.OverlapSphere(Node.Position, SearchRadius, LayerMask.All))
        {
            var root = GetHighestParentWithRigidbody(collider.Node);
            var part = collider.Node.Get<PhysGrabObjectCollider>();
            targetIsEnemy = false;
            var detector = root?.Get<PhysGrabObjectImpactDetector>();
            var (isValuable, isEnemy) = (detector is { isValuable: true }, detector is { isEnemy: true });
            if (isEnemy)
            {
                (targetIsEnemy, enemyTarget) = (true, detector!.FindAbove<EnemyParent>());
            }

            // Anything not marked valuable counts as a non-valuable, even an enemy or a body
            // without an impact detector. With only targetNonValuables set, an enemy whose
            // isValuable is false therefore passes through the third test.
            var kindPasses =
                (targetValuables && isValuable) || (targetEnemies && isEnemy) || (targetNonValuables && !isValuable);
            // The null test on root must stay ahead of the targeting condition, which is handed
            // root. The test against Node keeps the drone from latching on to itself.
            if (
                !kindPasses
                || root == null
                || customTargetingCondition?.CustomTargetingCondition(root) == false
                || part == null
                || root == Node
                || !root.IsLive
                || root.Get<PhysGrabObject>() is not { } thing
            )
            {
                continue;
            }

            var distance = Vector3.Distance(Node.Position, thing.centerPoint);
            // Distance is taken to the body's centre, so a second collider of a body already taken
            // ties with the first and is dropped by the >= test. The ray is cast only for
            // candidates that are nearer than the best so far.
            if (distance >= best || Blocked(collider, thing.centerPoint, distance))
            {
                continue;
            }

            (magnetTarget, magnetTargetPhysGrabObject, magnetTargetRigidbody) = (
                collider.Node,
                thing,
                root.Get<Body>()
            );
            NewRayHitPoint(collider.Node.Position, root.Get<NetworkView>().Id, part.colliderID, root);
            attachPoint = rayHitPosition;
            (taken, best) = (true, distance);
        }

        return taken;
    }

    /// <summary>
    /// True when something on the Default layer lies between the drone and the point. Hitting the
    /// candidate's own collider or a part of the drone does not count.
    /// </summary>
    private bool Blocked(Collider collider, Vector3 point, float distance) =>
        Physics.Raycast(Node.Position, point - Node.Position, out var hit, distance, LayerMask.Of(Layers.Default))
        && hit.Collider != collider
        && !hit.Node.IsWithin(Node);

    /// <summary>The networked body that a collider belongs to: the nearest node up with both a body and a view.</summary>
    public static Node? GetHighestParentWithRigidbody(Node child)
    {
        // The climb starts at the child itself, so a node that has both components is its own
        // answer.
        for (var node = child; node != null; node = node.Parent)
        {
            if (node.Has<Body>() && node.Has<NetworkView>())
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>On the master, tells every peer where the beam ends. A collider id of -1 stands for a player.</summary>
    public void NewRayHitPoint(Vector3 newAttachPoint, int photonViewId, int colliderID, Node newMagnetTarget)
    {
        if (!KelmFunc.IsMultiplayer())
        {
            NewRayHitPointLogic(newAttachPoint, photonViewId, colliderID, newMagnetTarget);
        }
        else if (Network.IsMaster)
        {
            // The node is not sent. Each peer gets null for it and looks the target up by view id
            // and collider id instead.
            Network.Call(To.All, NewRayHitPointRPC, newAttachPoint, photonViewId, colliderID);
        }
    }

    /// <summary>
    /// Fills in the target fields on this peer. A given node is used as it stands; without one, the
    /// ids are looked up on the network. The hit point is stored in the target's local space so
    /// that it moves with the target, and animatedRayHitPosition takes the previous rayHitPosition
    /// in the same assignment.
    /// </summary>
    public void NewRayHitPointLogic(Vector3 newAttachPoint, int photonViewId, int colliderID, Node? newMagnetTarget)
    {
        if (newMagnetTarget != null)
        {
            magnetTargetPhysGrabObject = newMagnetTarget.Get<PhysGrabObject>();
            if (colliderID == PlayerCollider)
            {
                magnetTarget = newMagnetTarget;
            }
            else
            {
                magnetTarget = magnetTargetPhysGrabObject?.FindColliderFromID(colliderID);
                (targetIsPlayer, targetIsLocalPlayer) = (false, false);
            }
        }
        else
        {
            magnetTargetPhysGrabObject = Network.Find<PhysGrabObject>(photonViewId);
            if (colliderID == PlayerCollider)
            {
                playerAvatarTarget = Network.Find<PlayerAvatar>(photonViewId);
                magnetTarget = playerAvatarTarget?.PlayerVisionTarget.VisionTransform;
                (targetIsPlayer, targetIsLocalPlayer) = (true, playerAvatarTarget is { isLocal: true });
            }
            else
            {
                magnetTarget = magnetTargetPhysGrabObject?.FindColliderFromID(colliderID);
                (targetIsPlayer, targetIsLocalPlayer) = (false, false);
            }
        }

        // If the ids lead to no collider or player, the old hit point is kept.
        if (magnetTarget == null)
        {
            return;
        }

        (animatedRayHitPosition, rayHitPosition) = (rayHitPosition, magnetTarget.ToLocalPoint(newAttachPoint));
        magnetTargetRigidbody = GetHighestParentWithRigidbody(magnetTarget)?.Get<Body>();
        // Only the direct call with a node gets here. A tumble body is held while its player is
        // tumbling; once he is up, an active magnet lets go.
        if (
            newMagnetTarget != null
            && magnetTargetRigidbody != null
            && magnetTargetRigidbody.Node.TryGet<PlayerTumble>(out var tumble)
        )
        {
            if (tumble.playerAvatar.isTumbling)
            {
                playerTumbleTarget = tumble;
            }
            else
            {
                DeactivateMagnet();
            }
        }
    }

    [Remote(From.Master)]
    private void NewRayHitPointRPC(Vector3 newAttachPoint, int photonViewId, int colliderID) =>
        NewRayHitPointLogic(newAttachPoint, photonViewId, colliderID, null);

    /// <summary>Looks for a point on the target's surface for the spring to pull toward.</summary>
    public void FindBeamAttachPosition()
    {
        if (magnetTarget == null)
        {
            return;
        }

        for (var attempt = 0; attempt < AttachTries && magnetTarget != null; attempt++)
        {
            // The scatter is added to the unnormalised direction, so it bends the ray more the
            // closer the target is. At 1 unit away, a sideways scatter of 0.5 turns it by about 27
            // degrees.
            var scatter = new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f));
            var direction = magnetTarget.Position - Node.Position + scatter;
            // A hit counts only if it lands on a grab collider of the very body being held;
            // anything else uses up the attempt.
            if (
                !Physics.Raycast(
                    Node.Position,
                    direction,
                    out var hit,
                    AttachRay,
                    KelmFunc.LayerMaskGetPhysGrabObject()
                )
                || !hit.Node.TryGet<PhysGrabObjectCollider>(out var part)
                || GetHighestParentWithRigidbody(hit.Node) is not { } owner
                || magnetTargetPhysGrabObject == null
                || owner != magnetTargetPhysGrabObject.Node
            )
            {
                continue;
            }

            NewRayHitPoint(hit.Point, owner.Get<NetworkView>().Id, part.colliderID, owner);
            var away = Node.Position - hit.Point;
            // The spring's goal sits half a unit from the surface, on the drone's side. With the
            // drone at z = 0 and the hit at z = 0.8, the goal is z = 0.3. A drone practically on
            // the hit point has no direction to normalise and gets no offset.
            var standOff = away.Length() < 1e-5f ? Vector3.Zero : away.Normalized * AttachStandOff;
            // NewRayHitPoint has just reassigned magnetTarget and may have left it null.
            if (magnetTarget != null)
            {
                attachPoint = magnetTarget.ToLocalPoint(hit.Point + standOff);
                attachPointFound = true;
            }
        }
    }
}
