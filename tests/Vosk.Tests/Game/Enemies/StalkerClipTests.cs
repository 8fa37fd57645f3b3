namespace Vosk.Tests;

/// <summary>
/// The Upscream's, the Tumbler's and the runner's clips raise the events that make their attacks and their going
/// work, and switch their damage volumes on only while they strike.
/// </summary>
public sealed class StalkerClipTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions());

    public void Dispose() => stage.Dispose();

    private static Template Kind(string name) =>
        name switch
        {
            "Upscream" => Upscreams.Upscream,
            "Tumbler" => Tumblers.Tumbler,
            _ => Runners.Runner,
        };

    // Each effect comes only from these events, in this order, before the state is left.
    [Theory]
    [InlineData("Upscream", "Attack", "SfxAttack AttackImpulse")]
    [InlineData("Upscream", "IdleBreak", "SfxIdleBreak")]
    [InlineData("Upscream", "Despawn", "DespawnSound SetDespawn")]
    [InlineData("Tumbler", "Tell", "SfxNotice SfxCharge")]
    [InlineData("Tumbler", "Tumble", "SfxCleaverSwing")]
    [InlineData("Tumbler", "Despawn", "SfxMoveLong Despawn")]
    [InlineData("Runner", "Attack", "SfxAttackSlash SfxAttackGrunt SfxFootstepFast")]
    [InlineData("Runner", "LookUnderIntro", "LookUnderIntro")]
    [InlineData("Runner", "Despawn", "SfxMoveLong Despawn")]
    public void A_state_raises_the_companions_events_before_it_is_left(string kind, string name, string required)
    {
        var (animator, anim) = Build(kind);
        Assert.Equal(required, Clips.RaisedBeforeLeaving(Clips.State(animator, name), anim));
    }

    // A scream must be seen coming: it throws its victim only after it has reared back.
    [Fact]
    public void The_upscream_throws_its_victim_only_after_a_wind_up()
    {
        var (animator, anim) = Build("Upscream");
        var blast = Clips
            .State(animator, "Attack")
            .Clip.Events.Single(entry =>
                ReferenceEquals(entry.Raise.Target, anim) && entry.Raise.Method.Name == "AttackImpulse"
            );

        Assert.InRange(blast.Time, 0.4f, 1f);
    }

    // A damage volume left on would hurt whoever walks past a Tumbler at rest, or a runner that only roams.
    [Theory]
    [InlineData("Tumbler", "Tumble")]
    [InlineData("Runner", "Attack LookUnder")]
    public void The_damage_volume_is_on_only_while_it_strikes(string kind, string striking)
    {
        var (animator, _) = Build(kind);
        var volume = animator.Node.Parent!.Tree().Single(node => node.Name == "Hurt Collider");
        foreach (var state in animator.States)
        {
            var on = Enumerable
                .Range(0, 10)
                .Any(step =>
                {
                    animator.Pose(state.Name, step / 10f);
                    return volume.Active;
                });
            Assert.True(
                on == striking.Split(' ').Contains(state.Name),
                $"the volume is {(on ? "on" : "off")} in {state.Name}"
            );
        }
    }

    // Looking under a table, its face comes down at the edge, below the top and ahead of its feet, where he lies
    // under there can see it; a lean that reached farther would put its head in through him.
    [Fact]
    public void The_runner_peers_in_at_the_edge_of_what_it_looks_under()
    {
        var (animator, _) = Build("Runner");
        var head = animator.Node.Tree().Single(node => node.Name == "Head");
        foreach (var step in new[] { 0f, 0.5f, 0.9f })
        {
            animator.Pose("LookUnder", step);
            var at = animator.Node.ToLocalPoint(head.Position);
            Assert.InRange(at.Z, 0.2f, 0.7f);
            Assert.InRange(at.Y, 0.1f, 0.6f);
        }
    }

    private (Animator Animator, EnemyCompanion Anim) Build(string kind)
    {
        // Built and never woken, so that the companion the clips' events call stays in the tree.
        var node = Kind(kind).BuildPreview();
        return (node.Find<Animator>(includeInactive: true), node.Find<EnemyCompanion>(includeInactive: true));
    }
}
