namespace Vosk.Tests;

/// <summary>
/// The Bowtie's daze takes up the pose its stunning blow left, and its notice, yell and despawn raise the companion's
/// events that make them work.
/// </summary>
public sealed class BowtieClipTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions());
    private readonly Animator animator;
    private readonly EnemyBowtieAnim anim;

    public BowtieClipTests()
    {
        // Built and never woken, so that the companion the clips' events call stays in the tree.
        var bowtie = Bowties.Bowtie.BuildPreview();
        animator = bowtie.Find<Animator>(includeInactive: true);
        anim = bowtie.Find<EnemyBowtieAnim>(includeInactive: true);
    }

    public void Dispose() => stage.Dispose();

    // The daze follows the blow with no fade, so whatever the blow leaves elsewhere would jump.
    [Fact]
    public void The_daze_starts_where_the_blow_left_off()
    {
        var (from, to) = ("Stun", "Dazed");
        Assert.Contains(State(from).Transitions, transition => transition.Target == to);
        var parts = Parts(from, to);
        var left = Pose(from, 1f, parts);
        var taken = Pose(to, 0f, parts);

        Assert.All(parts, part =>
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

    // The start's shake, the yell's effects and the end of a despawn come only from these events, in this order, before
    // the state is left.
    [Theory]
    [InlineData("Notice", "Notice")]
    [InlineData("Yell", "YellStart yellShake EnemyInvestigate YellStop")]
    [InlineData("Despawn", "DespawnStart Despawn")]
    public void A_state_raises_the_companions_events_before_it_is_left(string name, string required)
    {
        var state = State(name);
        var exit = state.Transitions.Min(transition => transition.ExitTime) ?? 1f;
        var raised = state
            .Clip.Events.Where(entry =>
                ReferenceEquals(entry.Raise.Target, anim) && entry.Time <= exit * state.Clip.Length
            )
            .Select(entry => entry.Raise.Method.Name)
            .Distinct();

        Assert.Equal(required, string.Join(' ', raised));
    }

    private AnimatorState State(string name) => animator.States.Single(state => state.Name == name);

    private List<Node> Parts(params string[] states) =>
        [
            .. states
                .SelectMany(name => State(name).Clip.Tracks)
                .Select(track => track.Channel.Target)
                .OfType<Node>()
                .Distinct(),
        ];

    private Dictionary<Node, (Quaternion Rotation, Vector3 Position, Vector3 Scale, bool Active)> Pose(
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
