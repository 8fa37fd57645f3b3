/*
 * A woken script waits in one list until StartWaiting files it under the phases it overrides and
 * starts it; Run does that first, then calls the phase's live scripts. A script that is switched
 * off keeps its places and is skipped until it is live again.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vosk.Engine;

/// <summary>Keeps, for each phase, the started scripts that override its callback.</summary>
internal sealed class ScriptSchedule
{
    private static readonly ConcurrentDictionary<Type, ScriptPhase[]> PhasesByType = new();

    /// <summary>
    /// Indexed by the phase's numeric value.
    /// </summary>
    private readonly List<Script>[] phases = [.. Enum.GetValues<ScriptPhase>().Select(_ => new List<Script>())];
    private readonly List<Script> waiting = [];

    public void Add(Script script) => waiting.Add(script);

    /// <summary>Starts the scripts that have woken, and those that their starts wake.</summary>
    public void StartWaiting()
    {
        // Count is read anew each time, because a start may wake scripts that Add appends here.
        for (var index = 0; index < waiting.Count; index++)
        {
            var script = waiting[index];
            if (!script.IsLive)
            {
                // It went to sleep before its start. Clearing its mark lets the next waking add it
                // again.
                script.Unschedule();
                continue;
            }

            foreach (var phase in PhasesByType.GetOrAdd(script.GetType(), FindPhases))
            {
                Insert(phases[(int)phase], script);
            }

            script.Run(ScriptPhase.OnStart);
        }

        waiting.Clear();
    }

    public void Run(ScriptPhase phase)
    {
        StartWaiting();
        foreach (var script in phases[(int)phase])
        {
            if (script.IsLive)
            {
                script.Run(phase);
            }
        }
    }

    public void ForgetDestroyed()
    {
        foreach (var scripts in phases)
        {
            scripts.RemoveAll(static script => script.IsDestroyed);
        }
    }

    /// <summary>
    /// Searches from the back and stops at the first Order that isn't higher, so equals keep their
    /// starting order: a new 0 among 0, 0, 5 lands at index 2.
    /// </summary>
    private static void Insert(List<Script> scripts, Script script)
    {
        var index = scripts.Count;
        while (index > 0 && scripts[index - 1].Order > script.Order)
        {
            index--;
        }

        scripts.Insert(index, script);
    }

    /// <summary>
    /// A callback that is not overridden is still declared by Script. Phase names must match the
    /// method names, or the look-up yields null and throws. OnStart is left out because
    /// StartWaiting calls it directly.
    /// </summary>
    private static ScriptPhase[] FindPhases(Type type) =>
        [
            .. Enum.GetValues<ScriptPhase>()
                .Where(phase =>
                    phase != ScriptPhase.OnStart
                    && type.GetMethod(
                        phase.ToString(),
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        []
                    )!.DeclaringType != typeof(Script)
                ),
        ];
}
