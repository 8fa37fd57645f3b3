/*
 * Chooses level points for an enemy and moves it to them. TeleportToPoint picks a point and hands
 * it to EnemyTeleported, which moves the node, agent and body on the caller and then tells all
 * peers to reset their streamed movement. The two path point searches only read the level and move
 * nothing.
 */
namespace Vosk.Game;

public sealed partial class Enemy
{
    private const float LevelPointReach = 1000f;

    /// <summary>The path point nearest to a position, if there is one within reach.</summary>
    public static LevelPoint? NearestLevelPoint(Vector3 position, float reach = float.PositiveInfinity)
    {
        LevelPoint? nearest = null;
        foreach (var point in LevelGenerator.Instance.LevelPathPoints)
        {
            var distance = Vector3.Distance(point.Node.Position, position);
            // The reach shrinks to the best distance so far: with points at 9, 4 and 6 metres, the
            // 4 replaces the 9 and the 6 then fails. On a tie the earlier point stays.
            if (distance < reach)
            {
                (nearest, reach) = (point, distance);
            }
        }

        return nearest;
    }

    /// <summary>Moves to a spawn point whose nearest player is within a band, if there is one.</summary>
    public LevelPoint? TeleportToPoint(float minDistance, float maxDistance)
    {
        var point = PickSpawnPoint(minDistance, maxDistance);
        if (point != null)
        {
            EnemyTeleported(point.Node.Position);
        }

        return point;
    }

    public void EnemyTeleported(Vector3 teleportPosition)
    {
        Node.Position = teleportPosition;
        if (HasNavMeshAgent)
        {
            NavMeshAgent.Warp(teleportPosition);
        }

        if (HasRigidbody)
        {
            Rigidbody.Teleport();
        }

        Network.Call(To.All, EnemyTeleportedRPC, teleportPosition);
    }

    /// <summary>The path point one step beyond a target, as seen from here.</summary>
    public LevelPoint? GetLevelPointAhead(Vector3 currentTargetPosition)
    {
        var nearest = NearestLevelPoint(currentTargetPosition, LevelPointReach);
        if (nearest == null)
        {
            return null;
        }

        var direction = (currentTargetPosition - Node.Position).Normalized;
        LevelPoint? ahead = null;
        // Alignment runs from 1, straight on, to -1, straight back. As the test is strict, a lone
        // neighbour exactly behind gives null.
        var best = -1f;
        foreach (var point in nearest.ConnectedPoints)
        {
            var alignment = Vector3.Dot(direction, (point.Node.Position - nearest.Node.Position).Normalized);
            if (alignment > best)
            {
                (ahead, best) = (point, alignment);
            }
        }

        return ahead;
    }

    private LevelPoint? PickSpawnPoint(float minDistance, float maxDistance)
    {
        // During the idle pause a stored first point wins, whatever the distance band says.
        if (KelmFunc.EnemySpawnIdlePause() && EnemyParent.firstSpawnPoint != null)
        {
            return EnemyParent.firstSpawnPoint;
        }

        // Once all extraction points are completed the start room is tried first; if it has no
        // fitting point, the whole level is searched.
        var inStartRoom = RoundDirector.instance.allExtractionPointsCompleted
            ? KelmFunc.LevelPointGetPlayerDistance(Node.Position, minDistance, maxDistance, _startRoomOnly: true)
            : null;
        return inStartRoom ?? KelmFunc.LevelPointGetPlayerDistance(Node.Position, minDistance, maxDistance);
    }

    [Remote(From.Master)]
    private void EnemyTeleportedRPC(Vector3 teleportPosition)
    {
        TeleportPosition = teleportPosition;
        PositionTarget = teleportPosition;
        // With no distance left, Glide takes a step of zero on a guest, so the enemy does not
        // slide from its old place. The next streamed position sets both values again.
        PositionDistance = 0f;
        Node.Position = teleportPosition;
        // OnFrame holds StuckCount at 0 while this runs.
        TeleportedTimer = 1f;
        if (HasRigidbody && !KelmFunc.IsMasterClientOrSingleplayer())
        {
            Rigidbody.ShowOnFollowTarget();
        }
    }
}
