namespace Vosk.Game;

/// <summary>What any species' state machine tells of itself, whatever its own states are.</summary>
public interface ISpeciesStates
{
    /// <summary>The name of the state that it is in.</summary>
    string StateName { get; }

    /// <summary>The player that it is after, if any.</summary>
    PlayerAvatar? Hunted { get; }
}
