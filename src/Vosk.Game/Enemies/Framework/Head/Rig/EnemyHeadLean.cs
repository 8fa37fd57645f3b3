namespace Vosk.Game;

/// <summary>Pitches the head while it moves, and levels it quickly when it stops.</summary>
public sealed class EnemyHeadLean : EnemyHeadSway
{
    private const float LevelSpeed = 50f;

    public required Enemy Enemy;
    public float Speed = 10f;

    protected override void OnFrame()
    {
        if (Enemy.FreezeTimer > 0f)
        {
            return;
        }

        var speed = GroundSpeed(Enemy);
        Node.LocalRotation =
            speed < LeastSpeed
                ? Ease.Toward(Node.LocalRotation, Quaternion.Identity, LevelSpeed)
                : Ease.Toward(Node.LocalRotation, Quaternion.Euler(Swing(speed), 0f, 0f), Speed);
    }
}
