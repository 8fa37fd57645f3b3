namespace Vosk.Game;

/// <summary>A part that works while its enemy is in one state. It sits beside the hub.</summary>
public abstract class EnemyStatePart(EnemyState state) : Script
{
    /// <summary>Whether the state has been entered and not yet left.</summary>
    public bool Active { get; private set; }

    protected Enemy Enemy { get; private set; } = null!;

    protected EnemyNavMeshAgent Agent => Enemy.NavMeshAgent;

    protected override void OnCreate() => Enemy = Get<Enemy>();

    protected override void OnFrame()
    {
        if (Enemy.CurrentState != state)
        {
            if (Active)
            {
                Active = false;
                Leave();
            }

            return;
        }

        if (!Active)
        {
            Active = true;
            Enter();
            if (Enemy.MasterClient)
            {
                EnterOnMaster();
            }
        }

        Stay();
        if (Enemy.MasterClient)
        {
            StayOnMaster();
        }
    }

    /// <summary>Drops the state without its leave steps, as if it had never been entered.</summary>
    protected void Forget() => Active = false;

    protected virtual void Enter() { }

    protected virtual void EnterOnMaster() { }

    /// <summary>Runs in every frame of the state, the first included.</summary>
    protected virtual void Stay() { }

    protected virtual void StayOnMaster() { }

    protected virtual void Leave() { }

    /// <summary>Sets this frame's pace, with the body at its idle speeds.</summary>
    protected void Stroll(float speed, float acceleration)
    {
        Agent.UpdateAgent(speed, acceleration);
        if (Enemy.HasRigidbody)
        {
            Enemy.Rigidbody.IdleSet(0.1f);
        }
    }

    protected bool IsWithin(float distance, Vector3 point) => Vector3.Distance(Node.Position, point) < distance;
}
