namespace Vosk.Engine;

/// <summary>Holds while a parameter has a value. Booleans and triggers are 1 while they are set.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, int Value)
{
    internal bool Holds => Parameter.Value == Value;
}
