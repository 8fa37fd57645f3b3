namespace Vosk.Game;

/// <summary>The state that all of an enemy's parts share. The master sets it and streams it.</summary>
public enum EnemyState
{
    None,
    Spawn,
    Roaming,
    ChaseBegin,
    Chase,
    ChaseSlow,
    ChaseEnd,
    Investigate,
    Sneak,
    Stunned,
    LookUnder,
    Despawn,
}
