namespace Vosk.Engine;

/// <summary>What an animator's parameter holds.</summary>
public enum ParameterKind
{
    Bool,
    Integer,

    /// <summary>Stays set until a transition takes it.</summary>
    Trigger,
}
