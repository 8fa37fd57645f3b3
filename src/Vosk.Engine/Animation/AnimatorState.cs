namespace Vosk.Engine;

/// <summary>A named clip in an animator, with the ways out of it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(Animator animator, string name, AnimationClip clip)
    {
        Animator = animator;
        Name = name;
        Clip = clip;
    }

    public Animator Animator { get; }
    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>The seconds over which a transition fades into this state.</summary>
    public float FadeIn { get; set; }

    /// <summary>Whether any-state transitions may cut this state short.</summary>
    public bool Interruptible { get; set; } = true;

    /// <summary>Tried in order, after the animator's any-state transitions.</summary>
    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The clip's tracks, by the index of the animator's driver for their channel.</summary>
    internal List<Func<float, Vector3>>?[] Tracks { get; set; } = [];
}
