namespace Vosk.Engine;

/// <summary>A way into a state, taken when all its conditions hold.</summary>
/// <param name="Target">The name of the state that it leads to.</param>
/// <param name="Conditions">Taking the transition clears the triggers among them.</param>
/// <param name="ExitTime">
/// The share of the clip that must have played. A looping clip offers the transition at that moment of each loop.
/// </param>
public sealed record AnimatorTransition(string Target, AnimatorCondition[] Conditions, float? ExitTime = null)
{
    /// <summary>For an any-state transition: further states that count as having taken it, like its target.</summary>
    public string[] Sequel { get; init; } = [];
}
