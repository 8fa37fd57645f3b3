namespace Vosk.Game;

/// <summary>Swings the lower part of the head out in a turn.</summary>
public sealed class EnemyHeadBotTilt : EnemyHeadSpringSway
{
    protected override void OnFrame()
    {
        var swing = SpringToward(TurnSwing(Node.Forward));
        Node.LocalRotation = Quaternion.Euler(0f, -swing * 0.5f, swing);
    }
}
