/*
 * Each frame the node does one of three things: it snaps to its rest position while the enemy
 * despawns or its agent is disabled, rises toward the tracked player's eyes, or eases back to
 * rest. TrackedEyeHeight decides whether there is a height to follow.
 */
namespace Vosk.Game;

/// <summary>Lifts the head toward the eyes of the player whom it chases.</summary>
public sealed class EnemyHeadUp : Script
{
    private const float RiseRate = 1f;
    private const float SinkRate = 5f;

    public required Enemy enemy;

    private float startPosition;

    protected override void OnStart() => startPosition = Node.LocalPosition.Y;

    protected override void OnFrame()
    {
        var rest = Vector3.Up * startPosition;
        if (enemy.CurrentState == EnemyState.Despawn || enemy.NavMeshAgent.IsDisabled())
        {
            Node.LocalPosition = rest;
        }
        else if (TrackedEyeHeight() is { } height && height > startPosition)
        {
            Node.Position = Ease.Toward(Node.Position, Node.Position.WithY(height), RiseRate);
        }
        else
        {
            Node.LocalPosition = Ease.Toward(Node.LocalPosition, rest, SinkRate);
        }
    }

    /// <summary>
    /// Null unless the enemy is chasing, its VisionTimer still runs and the target isn't disabled;
    /// the head then sinks.
    /// </summary>
    private float? TrackedEyeHeight()
    {
        var target = enemy.TargetPlayerAvatar;
        var tracking = enemy.CurrentState == EnemyState.Chase && enemy.StateChase.VisionTimer > 0f;
        return tracking && target != null && !target.isDisabled
            ? target.PlayerVisionTarget.VisionTransform.Position.Y
            : null;
    }
}
