/*
 * Moves the visible head towards the body's position and rotation each frame, at rates that depend
 * on whether the enemy is chasing. The master picks the rates and streams them, and each peer does
 * its own easing. At the start and after teleports the head snaps into place instead, and a freeze
 * stops everything here.
 */
namespace Vosk.Game;

/// <summary>Lets the visible head trail its body softly, and more closely in a chase.</summary>
public sealed class EnemyHeadVisual : Script, IStreamed
{
    public required Enemy enemy;
    public required Node FollowPosition;
    public required Node FollowRotation;

    /// <summary>The node that takes the followed rotation.</summary>
    public required Node TargetRotation;
    public required float PositionFollowIdle;
    public required float RotationFollowIdle;
    public required float PositionFollowChasing;
    public required float RotationFollowChasing;

    /// <summary>
    /// Snapping time left at the start. It counts only once the level is generated and is never
    /// refilled, so later lives rely on the teleport timer and on calls to Spawn.
    /// </summary>
    private float spawnTimer = 1f;
    private float PositionFollowCurrent;
    private float RotationFollowCurrent;

    protected override void OnFrame()
    {
        if (enemy.FreezeTimer > 0f)
        {
            return;
        }

        // Guests skip this and keep the rates last streamed to them.
        if (enemy.MasterClient)
        {
            (PositionFollowCurrent, RotationFollowCurrent) = enemy.CheckChase()
                ? (PositionFollowChasing, RotationFollowChasing)
                : (PositionFollowIdle, RotationFollowIdle);
        }

        // Easing over such a jump would show the head flying through the level.
        if (spawnTimer > 0f || enemy.TeleportedTimer > 0f)
        {
            Spawn();
            if (KelmFunc.LevelGenDone())
            {
                Countdown.Run(ref spawnTimer);
            }

            return;
        }

        Node.Position = Ease.Toward(Node.Position, FollowPosition.Position, PositionFollowCurrent);
        TargetRotation.Rotation = Ease.Toward(TargetRotation.Rotation, FollowRotation.Rotation, RotationFollowCurrent);
    }

    public void OnStream(StateStream stream)
    {
        // Sender and receiver share this order, so both values must be synced in the same sequence
        // on all peers.
        stream.Sync(ref PositionFollowCurrent);
        stream.Sync(ref RotationFollowCurrent);
    }

    /// <summary>Snaps onto the body.</summary>
    public void Spawn()
    {
        Node.Position = FollowPosition.Position;
        TargetRotation.Rotation = FollowRotation.Rotation;
    }
}
