namespace Vosk.Engine;

/// <summary>A named value that scripts set and transitions read.</summary>
public sealed class AnimatorParameter(ParameterKind kind)
{
    public ParameterKind Kind => kind;

    internal int Value { get; set; }
}
