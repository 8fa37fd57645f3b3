namespace Vosk.Game;

/// <summary>
/// A valuable that sleeps until it is held and wakes while it is held. Only the master, or the lone game, decides
/// which; every peer then runs the state it was told.
/// </summary>
public abstract class HoldActivatedValuable : Script
{
    public States currentState;
    public bool stateStart;

    public enum States
    {
        Idle,
        Active,
    }

    public void SetState(States state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, SetStateRPC, state);
        }
    }

    [Remote(From.Master)]
    public void SetStateRPC(States state)
    {
        currentState = state;
        stateStart = true;
    }

    /// <summary>Runs the current state for one frame or step.</summary>
    protected void RunState()
    {
        if (currentState == States.Active)
        {
            StateActive();
        }
        else
        {
            StateIdle();
        }
    }

    protected abstract void StateActive();

    protected abstract void StateIdle();
}
