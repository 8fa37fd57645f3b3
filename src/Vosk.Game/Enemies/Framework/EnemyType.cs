namespace Vosk.Game;

/// <summary>An enemy's weight class, which decides what can stun it.</summary>
public enum EnemyType
{
    VeryLight,
    Light,
    Medium,
    Heavy,
    VeryHeavy,
}
