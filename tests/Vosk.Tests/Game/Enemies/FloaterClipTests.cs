namespace Vosk.Tests;

/// <summary>
/// The Floater's clips start its attack's phases and its despawn through the companion's events, each before its state
/// is left, and they alone switch the charge's and the hold's loops on, only while those clips play.
/// </summary>
public sealed class FloaterClipTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions());
    private readonly Animator animator;
    private readonly EnemyFloaterAnim anim;

    public FloaterClipTests()
    {
        // Built and never woken, so that the companion the clips' events call stays in the tree.
        var floater = Floaters.Floater.BuildPreview();
        animator = floater.Find<Animator>(includeInactive: true);
        anim = floater.Find<EnemyFloaterAnim>(includeInactive: true);
    }

    public void Dispose() => stage.Dispose();

    // Each peer's attack goes to its hold and to its smash only from these events: one that came after its state was
    // left would never fire, and the victims would rise and fall back without being held or smashed.
    [Theory]
    [InlineData("ChargeAttack", "SfxAttackUp")]
    [InlineData("DelayAttack", "DelayAttack")]
    [InlineData("Attack", "Attack SfxAttackDown")]
    [InlineData("Despawn", "SfxMoveLong Despawn")]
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

    // The hum of the charge and the whine of the hold follow the clips, through the whole of each phase and no longer.
    [Theory]
    [InlineData("Idle", false, false)]
    [InlineData("ChargeAttack", true, false)]
    [InlineData("Charging", true, false)]
    [InlineData("DelayAttack", false, true)]
    [InlineData("Holding", false, true)]
    [InlineData("Attack", false, false)]
    [InlineData("Stunned", false, false)]
    public void The_attack_loops_play_only_in_their_own_phase(string name, bool charge, bool hold)
    {
        foreach (var moment in Enumerable.Range(0, 8).Select(step => step / 8f))
        {
            // Straight after both loops have been on, so that one left on by an earlier phase shows.
            animator.Pose("Charging", moment);
            animator.Pose("Holding", moment);
            animator.Pose(name, moment);
            Assert.True(anim.sfxChargeAttackLoopPlaying == charge, $"the charge's loop at {moment:0.00} of {name}");
            Assert.True(anim.sfxDelayAttackLoopPlaying == hold, $"the hold's loop at {moment:0.00} of {name}");
        }
    }

    private AnimatorState State(string name) => animator.States.Single(state => state.Name == name);
}
