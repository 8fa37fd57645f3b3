/*
 * Advance calls TakeTransition once, before time moves, and then walks from stop to stop:
 * NextExitTime helps to find the next stop and TakeExit tries the exits that lie on it. Both paths
 * end in TryTake, which enters the target state. Enter and each new loop set exitsTriedAt back to
 * -1, so that even an exit at 0 is offered again.
 */
namespace Vosk.Engine;

public sealed partial class Animator
{
    /// <summary>The moment of the running loop up to which exits have been offered.</summary>
    private float exitsTriedAt = -1f;

    /// <summary>Takes at most one transition, so that each state that is entered gets to play.</summary>
    private void TakeTransition()
    {
        if (current!.Interruptible && TakeAnyStateTransition())
        {
            return;
        }

        foreach (var transition in current.Transitions)
        {
            // In a clip that doesn't loop, an exit once passed stays open: with exit 0.5 of 2
            // seconds, a condition first met at 1.5 still counts. A looping clip waits for that
            // moment to come round.
            var open = transition.ExitTime is not { } exit || (!current.Clip.Loops && exitsTriedAt >= ExitMoment(exit));
            if (open && TryTake(transition))
            {
                return;
            }
        }
    }

    private bool TakeAnyStateTransition()
    {
        foreach (var transition in AnyStateTransitions)
        {
            if (Holds(transition))
            {
                // A boolean that goes on holding must not restart its state, nor let a lesser transition cut in.
                var taken = transition.Target == current!.Name || transition.Sequel.AsSpan().Contains(current.Name);
                return (!taken || HasTrigger(transition)) && TryTake(transition);
            }
        }

        return false;
    }

    private float NextExitTime()
    {
        var next = current!.Clip.Length;
        foreach (var transition in current.Transitions)
        {
            // Strictly later than the last try, or the same stop would come up again.
            if (transition.ExitTime is { } exit && ExitMoment(exit) > exitsTriedAt && ExitMoment(exit) >= time)
            {
                next = MathF.Min(next, ExitMoment(exit));
            }
        }

        return next;
    }

    private bool TakeExit()
    {
        exitsTriedAt = time;
        foreach (var transition in current!.Transitions)
        {
            // Exact equality works because Pass sets time to the very value that NextExitTime
            // computed.
            if (transition.ExitTime is { } exit && ExitMoment(exit) == time && TryTake(transition))
            {
                return true;
            }
        }

        return false;
    }

    private float ExitMoment(float share) => Calc.Clamp01(share) * current!.Clip.Length;

    private bool TryTake(AnimatorTransition transition)
    {
        // Triggers are used up only below this check, so a failed try leaves them set.
        if (!Holds(transition) || FindState(transition.Target) is not { } target)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (condition.Parameter.Kind == ParameterKind.Trigger)
            {
                condition.Parameter.Value = 0;
            }
        }

        Enter(target, target.FadeIn);
        return true;
    }

    /// <summary>
    /// With no conditions this is true.
    /// </summary>
    private static bool Holds(AnimatorTransition transition) =>
        Array.TrueForAll(transition.Conditions, condition => condition.Holds);

    private static bool HasTrigger(AnimatorTransition transition) =>
        Array.Exists(transition.Conditions, condition => condition.Parameter.Kind == ParameterKind.Trigger);
}
