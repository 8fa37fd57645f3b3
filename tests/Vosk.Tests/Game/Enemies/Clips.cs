namespace Vosk.Tests;

/// <summary>Questions about a monster's animator states and their clips, for any way the monster was built.</summary>
public static class Clips
{
    public static AnimatorState State(Animator animator, string name) =>
        animator.States.Single(state => state.Name == name);

    /// <summary>
    /// The names of the companion's events that a state's clip raises before its first way out, in their order, each
    /// once: one raised after the state is left never fires.
    /// </summary>
    public static string RaisedBeforeLeaving(AnimatorState state, EnemyCompanion companion)
    {
        var exit = state.Transitions.Min(transition => transition.ExitTime) ?? 1f;
        var raised = state
            .Clip.Events.Where(entry =>
                ReferenceEquals(entry.Raise.Target, companion) && entry.Time <= exit * state.Clip.Length
            )
            .OrderBy(entry => entry.Time)
            .Select(entry => entry.Raise.Method.Name)
            .Distinct();
        return string.Join(' ', raised);
    }

    /// <summary>
    /// Asserts that one state's clip takes up each of some parts just as another's left it, from a moment of that
    /// one: none turns, jumps or swells, and none is shown or hidden by the change.
    /// </summary>
    public static void AssertTakesUp(Animator animator, string from, float leftAt, string to, IEnumerable<Node> parts)
    {
        var list = parts.ToList();
        var left = Pose(animator, from, leftAt, list);
        var taken = Pose(animator, to, 0f, list);
        Assert.All(list, part =>
        {
            var (a, b) = (left[part], taken[part]);
            var name = part.Name;
            Assert.True(a.Active == b.Active, $"{name} is {(a.Active ? "shown" : "hidden")} only by {from}");
            if (!a.Active)
            {
                return;
            }

            Assert.True(Quaternion.Angle(a.Rotation, b.Rotation) < 1f, $"{name} turns by {a.Rotation} / {b.Rotation}");
            Assert.True(Vector3.Distance(a.Position, b.Position) < 0.01f, $"{name} jumps {a.Position} / {b.Position}");
            Assert.True(Vector3.Distance(a.Scale, b.Scale) < 0.02f, $"{name} swells {a.Scale} / {b.Scale}");
        });
    }

    private static Dictionary<Node, (Quaternion Rotation, Vector3 Position, Vector3 Scale, bool Active)> Pose(
        Animator animator,
        string state,
        float moment,
        List<Node> parts
    )
    {
        animator.Pose(state, moment);
        return parts.ToDictionary(
            part => part,
            part => (part.LocalRotation, part.LocalPosition, part.LocalScale, part.Active)
        );
    }
}
