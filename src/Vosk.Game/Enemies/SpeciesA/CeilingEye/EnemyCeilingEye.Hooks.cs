namespace Vosk.Game;

// Where it opens, whom it locks on to, and its death.
public sealed partial class EnemyCeilingEye
{
    private const float CeilingSearch = 30f;
    private const float Crowded = 2f;

    /// <summary>Opens on the ceiling above a spawn point; also how it moves, after it has closed.</summary>
    public void OnSpawn()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        FetchOtherEyes();
        if (!KelmFunc.EnemySpawn(enemy))
        {
            return;
        }

        var from = Node.Position + Node.Up * 0.1f + Vector3.Up * 0.5f;
        if (!Physics.SphereCast(from, 0.1f, Vector3.Up, out var ceiling, CeilingSearch, LayerMask.Of(Layers.Default)))
        {
            Open();
            return;
        }

        // Two eyes side by side would hold one player twice: this one gives way and tries again soon.
        if (
            otherEnemies.Exists(other => other.IsLive && Vector3.Distance(other.Node.Position, ceiling.Point) < Crowded)
        )
        {
            enemy.StateDespawn.Despawn();
            enemy.EnemyParent.DespawnedTimerSet(Random.Range(5f, 10f), min: true);
            return;
        }

        var facing = FacingAway(ceiling.Normal);
        Network.Call(To.All, UpdatePositionRPC, ceiling.Point, facing);
        Open();
    }

    /// <summary>Locks on to a player it has a clear line to, unless another eye holds him already.</summary>
    public void OnVisionTrigger()
    {
        if (enemy.CurrentState == EnemyState.Despawn || currentState is not (State.Idle or State.TargetLost))
        {
            return;
        }

        var vision = enemy.Vision;
        var player = vision.onVisionTriggeredPlayer;
        var eyes = player.PlayerVisionTarget.VisionTransform.Position;
        if (
            !KelmFunc.PlayerVisionCheckPosition(
                vision.VisionTransform.Position,
                eyes,
                vision.VisionDistance,
                player,
                true
            )
        )
        {
            return;
        }

        if (player != targetPlayer)
        {
            if (otherEnemies.Exists(other => other.targetPlayer == player))
            {
                return;
            }

            targetPlayer = player;
            if (KelmFunc.IsMultiplayer())
            {
                Network.Call(To.All, TargetPlayerRPC, player.View.Id);
            }
        }

        UpdateState(State.HasTarget);
    }

    public void OnDeath()
    {
        deathImpulse = true;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
        }
    }

    private void FetchOtherEyes()
    {
        if (!otherEnemyFetch)
        {
            return;
        }

        otherEnemyFetch = false;
        foreach (var parent in EnemyDirector.instance.enemiesSpawned)
        {
            var other = parent.Node.Find<EnemyCeilingEye>(includeInactive: true);
            if (other != null && other != this)
            {
                otherEnemies.Add(other);
            }
        }
    }

    // Straight up and down have no heading of their own, so another axis stands in for up.
    private static Quaternion FacingAway(Vector3 normal) =>
        Quaternion.Look(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.Forward : Vector3.Up);

    [Remote(From.Master)]
    private new void TargetPlayerRPC(int viewID)
    {
        var player = GameDirector.instance.PlayerList.Find(avatar => avatar.View.Id == viewID);
        if (player == null)
        {
            return;
        }

        if (player.isLocal)
        {
            player.physGrabber.ReleaseObject(1f);
        }

        targetPlayer = player;
    }

    [Remote(From.Master)]
    private void UpdatePositionRPC(Vector3 position, Quaternion rotation)
    {
        Node.Position = position;
        Node.Rotation = rotation;
    }
}
