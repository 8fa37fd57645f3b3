namespace Vosk.Game;

/// <summary>What any species' state machine tells of itself, whatever its own states are.</summary>
public interface ISpeciesStates
{
    /// <summary>The name of the state that it is in.</summary>
    string StateName { get; }

    /// <summary>The player that it is after, if any: none while it spawns, idles, roams, listens, leaves or is stunned.</summary>
    PlayerAvatar? Hunted { get; }

    /// <summary>The point that it turns to, walks to or aims at, when it goes for a point rather than a player.</summary>
    Vector3? Mark { get; }
}

/// <summary>The states, shared by name across the species, in which a monster is after nobody.</summary>
public static class SpeciesStates
{
    private static readonly HashSet<string> AfterNobody =
    [
        "Spawn",
        "Idle",
        "IdleBreak",
        "Stand",
        "Roam",
        "Investigate",
        "InvestigateWalk",
        "TargetLost",
        "LeaveStart",
        "Leave",
        "Stun",
        "Stunned",
        "StunEnd",
        "Dead",
        "Despawn",
    ];

    /// <summary>Whether a state is one in which a monster goes for its target.</summary>
    public static bool Hunts<TState>(TState state)
        where TState : struct, Enum => !AfterNobody.Contains(state.ToString());
}
