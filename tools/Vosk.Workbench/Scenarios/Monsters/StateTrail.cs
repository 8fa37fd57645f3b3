namespace Vosk.Workbench;

/// <summary>
/// The states a monster went through, each noted once for as long as it lasted, so that a scenario can ask what came
/// after what and say where it went instead.
/// </summary>
internal sealed class StateTrail<TState> : List<TState>
    where TState : notnull
{
    /// <summary>Notes the state it is in now, if that is not the one noted last.</summary>
    public void Note(TState state)
    {
        if (Count == 0 || !EqualityComparer<TState>.Default.Equals(this[^1], state))
        {
            Add(state);
        }
    }

    /// <summary>Whether it went into one state, and later into each of the others.</summary>
    public bool WentOnFrom(TState first, params TState[] later) =>
        IndexOf(first) is >= 0 and var at && later.All(state => IndexOf(state) > at);

    public override string ToString() => string.Join(" > ", this);
}
