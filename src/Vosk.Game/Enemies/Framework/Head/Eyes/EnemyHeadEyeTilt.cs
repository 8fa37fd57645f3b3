namespace Vosk.Game;

/// <summary>Copies another node's local rotation.</summary>
public sealed class EnemyHeadEyeTilt : Script
{
    public required Node Follow;

    protected override void OnFrame() => Node.LocalRotation = Follow.LocalRotation;
}
