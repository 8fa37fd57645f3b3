namespace Vosk.Game;

/// <summary>
/// The state machine of a species' controller, which sits beside the hub. It runs nothing by itself: each species
/// writes its own frame, and builds its states from the pieces here.
/// </summary>
public abstract partial class EnemySpecies<TState> : Script, ISpeciesStates
    where TState : struct, Enum
{
    /// <summary>Every peer knows this; only the master runs the states.</summary>
    public TState currentState;
    public float stateTimer;
    public bool stateImpulse;
    public Enemy enemy = null!;
    public PlayerAvatar? playerTarget;

    string ISpeciesStates.StateName => currentState.ToString();

    // The target outlives the hunt: a monster back to roaming still names the player it last went for.
    PlayerAvatar? ISpeciesStates.Hunted => SpeciesStates.Hunts(currentState) ? playerTarget : null;

    Vector3? ISpeciesStates.Mark => Mark;

    /// <summary>What it goes for when that is a point: none, unless the species says.</summary>
    protected virtual Vector3? Mark => null;

    protected EnemyNavMeshAgent Agent => enemy.NavMeshAgent;

    protected EnemyRigidbody Body => enemy.Rigidbody;

    protected override void OnCreate() => enemy = FindAbove<Enemy>();

    /// <summary>On the master, goes to a state unless it is the current one.</summary>
    public virtual void UpdateState(TState state)
    {
        if (!EqualityComparer<TState>.Default.Equals(state, currentState))
        {
            RestartState(state);
        }
    }

    /// <summary>Goes to a state unless it is the current one, giving the body a fresh start at getting stuck.</summary>
    protected void ChangeStateAfresh(TState state)
    {
        if (!EqualityComparer<TState>.Default.Equals(state, currentState))
        {
            Body.notMovingTimer = 0f;
            RestartState(state);
        }
    }

    /// <summary>Goes to a state, or starts the current one again.</summary>
    protected void RestartState(TState state)
    {
        currentState = state;
        stateImpulse = true;
        stateTimer = 0f;
        Network.Call(To.All, UpdateStateRPC, state);
    }

    /// <summary>Runs on every peer, once the new state is current.</summary>
    protected virtual void OnStateChanged() { }

    /// <summary>True in a state's first frame, in which it also sets the state's timer.</summary>
    protected bool Entering(float seconds = 0f)
    {
        if (!stateImpulse)
        {
            return false;
        }

        stateImpulse = false;
        stateTimer = seconds;
        return true;
    }

    /// <summary>Spends this frame's time, and answers whether the state has none left.</summary>
    protected bool TimeIsUp() => Countdown.Elapsed(ref stateTimer);

    protected void AfterTimer(TState next)
    {
        if (TimeIsUp())
        {
            UpdateState(next);
        }
    }

    /// <summary>Follows the hub into a stun or, failing that, a despawn.</summary>
    protected void ApplyOverrides(TState stun, TState despawn)
    {
        if (enemy.Stunned)
        {
            UpdateState(stun);
        }
        else if (enemy.CurrentState == EnemyState.Despawn)
        {
            UpdateState(despawn);
        }
    }

    /// <summary>Takes the director's request to leave, if there is one.</summary>
    protected void LeaveIfForced(TState leave)
    {
        if (KelmFunc.EnemyForceLeave(enemy))
        {
            UpdateState(leave);
        }
    }

    /// <summary>On the master, goes from a state to another if it is the current one.</summary>
    protected void SwitchFrom(TState from, TState to)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && EqualityComparer<TState>.Default.Equals(currentState, from))
        {
            UpdateState(to);
        }
    }

    /// <summary>On the master, places the enemy and starts its life in a state. False if there was no room.</summary>
    protected bool SpawnInto(TState first)
    {
        var placed = KelmFunc.IsMasterClientOrSingleplayer() && KelmFunc.EnemySpawn(enemy);
        if (placed)
        {
            EnterSpawned(first);
        }

        return placed;
    }

    /// <summary>
    /// Starts a life in a state, also when it is the current one: a controller is made in its first state and is
    /// switched off before it runs a frame, so it comes into the level the first time still in that state, unentered.
    /// </summary>
    protected void EnterSpawned(TState first)
    {
        if (EqualityComparer<TState>.Default.Equals(first, currentState))
        {
            RestartState(first);
        }
        else
        {
            UpdateState(first);
        }
    }

    [Remote(From.Master)]
    protected void UpdateStateRPC(TState state)
    {
        currentState = state;
        OnStateChanged();
    }

    [Remote(From.Master)]
    protected void TargetPlayerRPC(int viewID) => playerTarget = Network.Find<PlayerAvatar>(viewID) ?? playerTarget;
}
