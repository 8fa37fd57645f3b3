/*
 * Keeps the finished set-up steps as bits of one field, with one method that clears it down to the
 * two basic steps and one that ticks the others.
 */
namespace Vosk.Game;

/// <summary>An author's note on which steps of an enemy's set-up are done. The game doesn't read it.</summary>
public sealed class EnemyChecklist : Script
{
    private const Steps Basics = Steps.HasRigidbody | Steps.Name;
    /// <summary>
    /// Shifting the highest flag up by one and subtracting one sets each bit below it: (1 &lt;&lt;
    /// 22) - 1 covers bits 0 to 21. A step added after RotationFollow must replace it here, or it
    /// is left out.
    /// </summary>
    private const Steps All = (Steps)(((int)Steps.RotationFollow << 1) - 1);

    public Color colorPositive = new(0f, 1f, 0f);
    public Color colorNegative = new(1f, 0.74f, 0.61f);
    public Steps done;

    /// <summary>The steps of setting up an enemy.</summary>
    [Flags]
    public enum Steps
    {
        None = 0,
        HasRigidbody = 1 << 0,
        Name = 1 << 1,
        Difficulty = 1 << 2,
        Type = 1 << 3,
        Center = 1 << 4,
        KillLookAt = 1 << 5,
        SightingStinger = 1 << 6,
        NearMusic = 1 << 7,
        HealthMax = 1 << 8,
        HealthMeshParent = 1 << 9,
        HurtEvent = 1 << 10,
        DeathEvent = 1 << 11,
        ImpactDamage = 1 << 12,
        ObjectDamage = 1 << 13,
        BodyAttributes = 1 << 14,
        AudioPreset = 1 << 15,
        Colliders = 1 << 16,
        FollowTarget = 1 << 17,
        CustomGravity = 1 << 18,
        Grab = 1 << 19,
        PositionFollow = 1 << 20,
        RotationFollow = 1 << 21,
    }

    public void ResetChecklist() => done &= Basics;

    /// <summary>
    /// The two basic bits stay as they were, ticked or not.
    /// </summary>
    public void SetAllChecklist() => done |= All & ~Basics;
}
