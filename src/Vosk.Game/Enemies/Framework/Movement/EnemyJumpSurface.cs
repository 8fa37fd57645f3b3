namespace Vosk.Game;

/// <summary>Marks a collider from which enemies jump when they are heading its way.</summary>
public sealed class EnemyJumpSurface : Script
{
    /// <summary>Along the node's own axes.</summary>
    public required Vector3 jumpDirection;
}
