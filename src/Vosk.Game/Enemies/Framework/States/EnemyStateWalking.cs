namespace Vosk.Game;

/// <summary>A state that walks somewhere, and gives up after some attacks on what is in its way.</summary>
public abstract class EnemyStateWalking(EnemyState state) : EnemyStatePart(state)
{
    public float Speed = 1f;
    public float Acceleration = 5f;
    public int PhysObjectHitMax = 3;

    private bool PhysObjectHitImpulse = true;
    private int PhysObjectHitCount;

    protected bool IsBlocked => PhysObjectHitCount >= PhysObjectHitMax;

    protected override void Enter() => ForgetAttacks();

    protected void ForgetAttacks()
    {
        PhysObjectHitCount = 0;
        PhysObjectHitImpulse = true;
    }

    /// <summary>Attacks what blocks the way. Answers false when the enemy is stuck with nothing to attack.</summary>
    protected bool FightThrough()
    {
        if (!Enemy.HasAttackPhysObject)
        {
            return true;
        }

        var attack = Enemy.AttackStuckPhysObject;
        var stuck = attack.Check();
        if (attack.Active && PhysObjectHitImpulse)
        {
            PhysObjectHitCount++;
        }

        PhysObjectHitImpulse = !attack.Active;
        return !stuck || attack.Active;
    }
}
