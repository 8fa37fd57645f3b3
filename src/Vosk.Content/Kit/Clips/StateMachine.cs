using System.Globalization;

namespace Vosk.Content;

/// <summary>
/// Writes an animator's states and transitions. A condition is <c>"move"</c> or <c>"!move"</c> for a boolean and
/// <c>"Index=2"</c> for an integer; naming a parameter declares it. What is written first is tried first.
/// </summary>
public static class StateMachine
{
    private const float UsualFade = 0.12f;

    /// <summary>Adds a state, which transitions fade into over some seconds. The first one is where the animator starts.</summary>
    public static AnimatorState State(this Animator animator, string name, AnimationClip clip, float fade = UsualFade)
    {
        var state = animator.AddState(name, clip);
        state.FadeIn = fade;
        return state;
    }

    /// <summary>Declares booleans that a script sets but no transition reads.</summary>
    public static Animator Bools(this Animator animator, params string[] names) =>
        Declare(animator, ParameterKind.Bool, names);

    /// <summary>Declares triggers that a script sets but no transition reads.</summary>
    public static Animator Triggers(this Animator animator, params string[] names) =>
        Declare(animator, ParameterKind.Trigger, names);

    extension(AnimatorState state)
    {
        /// <summary>Leaves for a state as soon as the conditions hold.</summary>
        public AnimatorState To(string target, params string[] when) => Leave(state, Transition(state, target, when));

        /// <summary>Leaves for a state as soon as a trigger is set and the conditions hold.</summary>
        public AnimatorState On(string trigger, string target, params string[] when) =>
            Leave(state, Transition(state, target, when, trigger));

        /// <summary>Leaves for a state at the end of the clip, or of a loop, if the conditions hold.</summary>
        public AnimatorState Then(string target, params string[] when) => state.ThenAt(state.Clip.Length, target, when);

        /// <summary>Leaves for a state at a second of the clip, if the conditions hold. Later events are not raised.</summary>
        public AnimatorState ThenAt(float seconds, string target, params string[] when) =>
            Leave(state, Transition(state, target, when) with { ExitTime = seconds / state.Clip.Length });

        /// <summary>Is entered from any state while the conditions hold, and outranks later any-state entries meanwhile.</summary>
        public AnimatorState FromAny(params string[] when) => EnterFromAny(state, Transition(state, state.Name, when));

        /// <summary>Is entered, or restarted, from any state when a trigger is set and the conditions hold.</summary>
        public AnimatorState FromAnyOn(string trigger, params string[] when) =>
            EnterFromAny(state, Transition(state, state.Name, when, trigger));

        /// <summary>Is entered from any state while a boolean is set, and left for another when it no longer is.</summary>
        public AnimatorState While(string flag, string then) => state.FromAny(flag).To(then, "!" + flag);

        /// <summary>Is entered from any state while a boolean is set, and plays once as the opening of a loop.</summary>
        public AnimatorState Opens(string loop, string flag) =>
            EnterFromAny(state, Transition(state, state.Name, [flag]) with { Sequel = [loop] }).Then(loop);

        /// <summary>Is left only by its own transitions, or when a script plays another state.</summary>
        public AnimatorState Uninterrupted()
        {
            state.Interruptible = false;
            return state;
        }
    }

    private static AnimatorState Leave(AnimatorState state, AnimatorTransition transition)
    {
        state.Transitions.Add(transition);
        return state;
    }

    private static AnimatorState EnterFromAny(AnimatorState state, AnimatorTransition transition)
    {
        state.Animator.AnyStateTransitions.Add(transition);
        return state;
    }

    private static AnimatorTransition Transition(
        AnimatorState state,
        string target,
        string[] when,
        string? trigger = null
    )
    {
        var conditions = when.Select(text => Condition(state.Animator, text)).ToList();
        if (trigger is not null)
        {
            conditions.Add(new AnimatorCondition(state.Animator.Declare(trigger, ParameterKind.Trigger), 1));
        }

        return new AnimatorTransition(target, [.. conditions]);
    }

    private static AnimatorCondition Condition(Animator animator, string text) =>
        text.Split('=') is [var name, var value]
            ? new(animator.Declare(name, ParameterKind.Integer), int.Parse(value, CultureInfo.InvariantCulture))
            : new(animator.Declare(text.TrimStart('!'), ParameterKind.Bool), text.StartsWith('!') ? 0 : 1);

    private static Animator Declare(Animator animator, ParameterKind kind, string[] names)
    {
        Array.ForEach(names, name => animator.Declare(name, kind));
        return animator;
    }
}
