/*
 * Parameters hold numbers: a Bool is 1 or 0, and a trigger is 1 until TryTake or ResetTrigger puts
 * it back to 0. Declare hands out the stored object itself, and the setters find it by name and
 * kind and write into it, so whoever holds it sees the new value.
 */
namespace Vosk.Engine;

public sealed partial class Animator
{
    private readonly Dictionary<string, AnimatorParameter> parameters = [];

    /// <summary>Makes a parameter known, or returns the one that already has the name.</summary>
    public AnimatorParameter Declare(string name, ParameterKind kind)
    {
        // Declaring "Run" twice as a Bool gives the same object with its value kept; declaring it
        // then as a Trigger throws.
        parameters.TryAdd(name, new AnimatorParameter(kind));
        var parameter = parameters[name];
        return parameter.Kind == kind
            ? parameter
            : throw new ArgumentException($"\"{name}\" is used both as a {parameter.Kind} and as a {kind}.");
    }

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Integer, value);

    /// <summary>Sets a trigger, which stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);

    private void Set(string name, ParameterKind kind, int value) => FindParameter(name, kind)?.Value = value;

    private AnimatorParameter? FindParameter(string name, ParameterKind kind)
    {
        if (parameters.TryGetValue(name, out var parameter) && parameter.Kind == kind)
        {
            return parameter;
        }

        Log.Error($"The animator on {Node.Path} has no {kind} parameter \"{name}\".");
        return null;
    }

    private void ClearParameters()
    {
        // Zeroed in place, not removed, so objects already handed out stay in use.
        foreach (var parameter in parameters.Values)
        {
            parameter.Value = 0;
        }
    }
}
