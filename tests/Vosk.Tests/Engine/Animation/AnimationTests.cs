/*
 * Drives one Animator through clips, triggers and flags and checks the poses, events and states
 * that come out. The constructor builds a small monster with Idle, Walk, Attack and Stunned states
 * whose clips write to shared fields: events gathers names in the order they fire, and striking
 * follows the attack's flag. Time moves either through the stage, in frames of 0.02 s, or through
 * Advance, which steps the animator alone by any length. Tests that need other states add them
 * before playing.
 */
namespace Vosk.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { Fps = 50 });
    private readonly List<string> events = [];
    private readonly Node arm;
    private readonly Node volume;
    private readonly Animator animator;
    private bool striking;

    public AnimationTests()
    {
        var root = Node.Create("monster");
        root.Active = false;
        arm = root.Child("arm", new Vector3(0f, 1f, 0f));
        volume = root.Child("volume");
        volume.Active = false;
        animator = root.Add(new Animator());

        // Volume and striking both come on at 0.2 s and hit falls at 0.5 s, so a test that stops
        // at 0.3 or 0.4 s finds them on with only "wind" noted.
        var attack = Clip.Once(1f)
            .Move(arm, (0.5f, 0f, 0f, 2f))
            .Show(volume, 0.2f, 0.8f)
            .Flag(on => striking = on, 0.2f)
            .At(0f, Note("wind"))
            .At(0.5f, Note("hit"))
            .AtEnd(Note("done"));
        animator.State("Idle", Clip.Still()).On("attack", "Attack").To("Walk", "move");
        animator.State("Walk", Clip.Loop(0.5f).At(0f, Note("left")).At(0.25f, Note("right"))).To("Idle", "!move");
        animator.State("Attack", attack, fade: 0f).Then("Idle");
        animator.State("Stunned", Clip.Still().At(0f, Note("stunned")), fade: 0.2f).While("stun", then: "Idle");
        root.Active = true;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The attack takes 1 s of the first 1.1 s. Walk then loops every 0.5 s, so 1.1 s is 2.2
    /// rounds: left at 0, 0.5 and 1 s, right at 0.25 and 0.75 s. One single step of 1.1 s must give
    /// the same list as 190 tiny ones.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(190)]
    public void Events_come_once_and_in_order_whatever_the_frame_length(int frames)
    {
        animator.SetTrigger("attack");
        Advance(1.1f, frames);
        animator.SetBool("move", true);
        Advance(1.1f, frames);

        Assert.Equal("wind hit done left right left right left", string.Join(' ', events));
        Assert.Equal(2.2f, animator.NormalizedTime, 0.01f);
    }

    [Fact]
    public void An_interrupted_attack_reverts_its_rules_at_once_and_fades_its_pose()
    {
        animator.SetTrigger("attack");
        stage.Run(0.4f);
        Assert.True(volume.Active && striking);

        // One frame is far less than the 0.2 s fade into Stunned, so the arm is still on its way
        // back while the rules are already off. Half a second later the fade is over and the arm
        // is at rest.
        animator.SetBool("stun", true);
        stage.Step();
        Assert.False(volume.Active || striking);
        Assert.InRange(arm.LocalPosition.Z, 1f, 2f);

        stage.Run(0.5f);
        Assert.Equal(new Vector3(0f, 1f, 0f), arm.LocalPosition);
        Assert.Equal(["wind", "stunned"], events);
    }

    /// <summary>
    /// Walk leads only to Idle, and only Idle answers "attack", so the trigger stays pending for
    /// the whole second of walking. Three seconds leave room for a second attack if the trigger
    /// were not used up.
    /// </summary>
    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_taken_once()
    {
        animator.Play("Walk");
        animator.SetBool("move", true);
        animator.SetTrigger("attack");
        stage.Run(1f);
        Assert.Equal("Walk", animator.CurrentState);

        animator.SetBool("move", false);
        stage.Run(3f);

        Assert.Single(events, "hit");
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(false, "Idle")]
    [InlineData(true, "Attack")]
    public void Switching_off_resets_the_state_unless_it_is_kept(bool keeps, string state)
    {
        animator.KeepsState = keeps;
        animator.SetTrigger("attack");
        stage.Run(0.3f);

        animator.Node.Active = false;
        // Longer than the whole attack: a state that is kept must not have moved on while the node
        // was off.
        stage.Run(2f);
        animator.Node.Active = true;
        stage.Step();

        Assert.Equal(state, animator.CurrentState);
        Assert.Equal(keeps, volume.Active);
    }

    [Fact]
    public void An_event_may_play_another_state_or_switch_its_own_node_off()
    {
        animator.State("Flinch", Clip.Once(1f).At(0.1f, () => animator.Play("Vanish")).At(0.2f, Note("never")));
        animator.State("Vanish", Clip.Once(1f).At(0.1f, () => animator.Node.Active = false).At(0.2f, Note("never")));

        animator.Play("Flinch");
        // One step spans both marks of each clip. Flinch is left at 0.1 s, the rest of the step
        // carries on into Vanish, and neither clip's mark at 0.2 s may fire.
        animator.Advance(1f);

        Assert.False(animator.Node.Active);
        Assert.Empty(events);
    }

    [Fact]
    public void Stances_and_waves_add_up_and_an_opening_leads_into_its_loop_once()
    {
        var raised = Stance.Rest.Turn(arm, x: -60).Move(arm, y: 0.5f);
        animator
            .State("Rear", Clip.Once(0.5f).Through((0.5f, raised, Easing.In)).At(0f, Note("rear")))
            .Opens("Roar", "roar");
        animator.State("Roar", Clip.Loop(1f).Hold(raised).Swing(arm, x: 10).Every(0.5f, Note("roar")));

        // Rear takes 0.5 s, leaving 1.25 s of Roar: roars at 0, 0.5 and 1 s. A quarter into its
        // second round the swing is at its peak, so the arm is at -60 + 10 = -50, read as 310
        // degrees, and at height 1 + 0.5.
        animator.SetBool("roar", true);
        Advance(1.75f, frames: 30);

        Assert.Equal(["rear", "roar", "roar", "roar"], events);
        Assert.Equal(310f, arm.LocalEulerAngles.X, 0.1f);
        Assert.Equal(1.5f, arm.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Unknown_names_are_logged_errors()
    {
        animator.SetBool("fly", true);
        animator.Play("Fly");

        Assert.Equal(2, stage.Logged.Count(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void Only_a_real_time_tween_runs_while_time_stands_still()
    {
        // Starting at -1, which neither tween can produce, tells a value that was never written
        // from a written 0.
        var (scaled, real) = (-1f, -1f);
        stage.World.Clock.Scale = 0f;
        new Tween(0f, 1f, 0.5f, value => scaled = value).Play(animator);
        new Tween(0f, 4f, 0.5f, value => real = value)
        {
            RealTime = true,
            Delay = 0.2f,
            Loops = 3,
            PingPong = true,
            Completed = Note("done"),
        }.Play(animator);

        // Still inside the 0.2 s delay, so nothing is written yet. Three legs of 0.5 s then run 0
        // to 4, back to 0 and up to 4, ending at 1.7 s.
        stage.Run(0.1f);
        Assert.Equal(-1f, real);
        stage.Run(2f);

        Assert.Equal((0f, 4f), (scaled, real));
        Assert.Equal(["done"], events);
    }

    private Action Note(string name) => () => events.Add(name);

    private void Advance(float seconds, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            animator.Advance(seconds / frames);
        }
    }
}
