/*
 * Does the geometry of a vision check: whether a point lies in the view cone, whether a line from
 * the eye meets a player, and who is given away by an object in hand. FindBetrayedHolders fills
 * betrayedHolders, which outlives the call, so it has to run before the players of a check are
 * judged.
 */
namespace Vosk.Game;

public sealed partial class EnemyVision
{
    private const float EyeRadius = 0.01f;

    /// <summary>Whether a held thing in sight gives its holder away.</summary>
    public bool PhysObjectVision = true;
    public float PhysObjectVisionRadius = 10f;
    /// <summary>
    /// Replaces the normal radius only while above zero.
    /// </summary>
    public float PhysObjectVisionRadiusOverride = -1f;
    public float PhysObjectVisionDot = 0.4f;

    private readonly List<PlayerAvatar> betrayedHolders = [];

    private static bool IsEnemy(Node node) => node.Tag == Tags.Enemy || node.FindAbove<EnemyRigidbody>() != null;

    private static bool IsPlayer(Node node) => node.Tag == Tags.Player || node.FindAbove<PlayerTumble>() != null;

    /// <summary>
    /// The limit is the cosine of the cone's half angle: 0.4 admits about 66 degrees off the
    /// forward direction, 0.9 only about 26.
    /// </summary>
    private bool IsInCone(Vector3 point, float leastDot) =>
        Vector3.Dot(VisionTransform.Forward, (point - Eye).Normalized) >= leastDot;

    /// <summary>Whether the first thing on the line, enemies aside, is a player. Any player will do.</summary>
    private bool SeesAPlayerToward(Vector3 target)
    {
        // A ray ignores what it starts inside.
        Node? aroundEye = null;
        foreach (var collider in Physics.OverlapSphere(Eye, EyeRadius, Enemy.VisionMask))
        {
            if (!IsEnemy(collider.Node))
            {
                aroundEye = collider.Node;
            }
        }

        // With the eye inside something that is no enemy, that thing alone decides, and no ray is
        // cast.
        if (aroundEye != null)
        {
            return IsPlayer(aroundEye);
        }

        // A crouching player's eyes are above his crouched body, so a line that reaches them unblocked sees him
        // even when it meets nothing of him.
        var reach = Vector3.Distance(Eye, target);
        foreach (var hit in Physics.RaycastAll(Eye, target - Eye, VisionDistance, Enemy.VisionMask))
        {
            if (!IsEnemy(hit.Node))
            {
                // The ray runs on to VisionDistance, past the target. With the target 4 away, a
                // wall at 5 lies behind it and hides nothing, while a wall at 3 blocks the view.
                return hit.Distance > reach || IsPlayer(hit.Node) || IsPlayer(hit.Collider.Node);
            }
        }

        // LookFor checks the range to the player's node, not to this target, so the target may
        // still lie beyond the ray's end.
        return reach <= VisionDistance;
    }

    private void FindBetrayedHolders()
    {
        betrayedHolders.Clear();
        if (!PhysObjectVision)
        {
            return;
        }

        var radius = PhysObjectVisionRadiusOverride > 0f ? PhysObjectVisionRadiusOverride : PhysObjectVisionRadius;
        foreach (var collider in Physics.OverlapSphere(Eye, radius, KelmFunc.LayerMaskGetPhysGrabObject()))
        {
            var thing = collider.Node.Tag == Tags.PhysGrabObject ? collider.FindAbove<PhysGrabObject>() : null;
            if (
                thing != null
                && thing.playerGrabbing.Count > 0
                && IsInCone(thing.centerPoint, PhysObjectVisionDot)
                && HasClearLineTo(thing)
            )
            {
                // Only the first of several holders is given away. A holder may be listed twice,
                // which changes nothing, as the list is only asked whether it contains a player.
                betrayedHolders.Add(thing.playerGrabbing[0].playerAvatar);
            }
        }
    }

    private bool HasClearLineTo(PhysGrabObject thing)
    {
        foreach (var hit in Physics.LinecastAll(Eye, thing.centerPoint, Enemy.VisionMask))
        {
            // Whatever carries neither tag becomes null here and so blocks the line, unless it
            // belongs to this enemy's own body.
            var other = hit.Node.Tag is Tags.PhysGrabObject or Tags.Enemy ? hit.Node.FindAbove<PhysGrabObject>() : null;
            var ownBody = Enemy.HasRigidbody && hit.Node.FindAbove<EnemyRigidbody>() == Enemy.Rigidbody;
            if (other != thing && !ownBody)
            {
                return false;
            }
        }

        return true;
    }
}
