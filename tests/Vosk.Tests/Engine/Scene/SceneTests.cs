/*
 * Pins down the life cycle of nodes and scripts: the order of callbacks, switching, destruction,
 * shared instances, routines, scene loads, errors and reparenting. Spy scripts write "node
 * callback" into the shared list, the stage advances the frames, and Take returns what was written
 * since it was last called. An expectation therefore covers just the calls made after the previous
 * Take.
 */
namespace Vosk.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { Fps = 50 });
    private readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_tree_is_created_whole_then_started_then_run_phase_by_phase()
    {
        new Template("a", node =>
        {
            node.Add(new Spy(calls));
            node.Child("b").Add(new Spy(calls));
        }).Spawn();
        // Create and enable come in pairs, node by node, and have run by the time Spawn returns,
        // before a frame is stepped.
        Assert.Equal("a create, a enable, b create, b enable", Take());

        stage.Step();

        // From here on a phase finishes for the whole tree before the next begins, so b starts
        // before a steps.
        Assert.Equal("a start, b start, a step, b step, a frame, b frame, a late, b late", Take());
    }

    [Fact]
    public void An_inactive_node_postpones_its_callbacks_and_switching_reaches_descendants()
    {
        var root = Node.Create("root");
        root.Active = false;
        root.Child("b").Add(new Spy(calls));
        stage.Step();
        Assert.Empty(calls);

        root.Active = true;
        // Switched on and off before a step, the script is created, enabled and disabled but not
        // started; its start waits for the step after the next switch, and create does not come
        // again.
        root.Active = false;
        stage.Step();
        Assert.Equal("b create, b enable, b disable", Take());

        root.Active = true;
        stage.Step();
        Assert.Equal("b enable, b start, b step, b frame, b late", Take());
    }

    [Fact]
    public void A_destroyed_reference_equals_null_from_the_end_of_the_frame()
    {
        var root = Node.Create("root");
        var spy = root.Child("b").Add(new Spy(calls));
        Instances.Set(spy);

        root.Destroy();
        // Destroy only marks the tree: the reference still counts as live until the step ends,
        // which is why b gets its late call before disable and destroy.
        Assert.False(spy == null);
        stage.Step();

        // The variables still hold their objects, so it is the == operator that makes a destroyed
        // one equal null; a check by reference would not see it.
        Assert.True(spy == null && root == null);
        Assert.Null(Instances.Of<Spy>());
        Assert.EndsWith("b late, b disable, b destroy", Take());
    }

    [Fact]
    public void The_first_comer_keeps_the_instance_and_a_later_one_is_refused()
    {
        var first = Node.Create("a").Add(new Spy(calls));
        var second = Node.Create("b").Add(new Spy(calls));
        var third = Node.Create("c").Add(new Spy(calls));

        Assert.True(Instances.Claim(first));
        // Claiming again by the present holder succeeds, so a claim can be repeated without harm.
        Assert.True(Instances.Claim(first));
        Assert.False(Instances.Claim(second));
        // A refused SetFirst also destroys the latecomer, whereas a refused Claim leaves it alive,
        // as the last two assertions show.
        Assert.False(Instances.SetFirst(third));
        stage.Step();

        Assert.Same(first, Instances.Of<Spy>());
        Assert.True(third == null);
        Assert.False(second == null);
    }

    [Fact]
    public void A_routine_starts_at_once_obeys_the_time_scale_and_dies_with_its_node()
    {
        // The spy gets a list of its own, so its frame callbacks do not mix with what the routine
        // writes.
        var spy = Node.Create("a").Add(new Spy([]));
        spy.StartRoutine(Steps());
        Assert.Equal("begun", Take());

        Time.Scale = 0f;
        // At scale zero the half second of real time passes but the scaled wait after it stands
        // still, so one second yields "real" and nothing more.
        stage.Run(1f);
        Assert.Equal("real", Take());

        Time.Scale = 1f;
        stage.Run(0.6f);
        Assert.Equal("scaled", Take());

        // Switching the node off ends the routine for good. One more second would be enough to
        // reach "never" if switching it on again resumed it.
        spy.Node.Active = false;
        spy.Node.Active = true;
        stage.Run(1f);
        Assert.Empty(calls);

        IEnumerator<Wait> Steps()
        {
            calls.Add("begun");
            yield return Wait.RealSeconds(0.5f);
            calls.Add("real");
            yield return Wait.Seconds(0.5f);
            calls.Add("scaled");
            yield return Wait.Seconds(0.5f);
            calls.Add("never");
        }
    }

    [Fact]
    public void A_load_destroys_the_old_scene_first_and_spares_marked_nodes()
    {
        Node.Create("old").Add(new Spy(calls));
        var kept = Node.Create("kept");
        kept.KeepAcrossScenes();
        // Throws away the create and enable calls of "old", so that the text checked below begins
        // with the load.
        Take();

        stage.World.Scene.Load(new SceneTemplate("Next", root => root.Child("new").Add(new Spy(calls))));
        stage.Step();

        Assert.StartsWith("old disable, old destroy, new create", Take());
        Assert.True(kept.IsLive);
    }

    [Fact]
    public void A_script_that_throws_is_logged_once_and_the_frame_goes_on()
    {
        stage.AllowError("Thrower on 'a' failed");
        Node.Create("a").Add(new Thrower());
        Node.Create("b").Add(new Spy(calls));

        stage.Step(3);

        Assert.Single(stage.Logged);
        // The throw on a costs b none of its three frames.
        Assert.Equal(3, calls.Count(call => call == "b frame"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_even_under_a_turned_and_scaled_parent()
    {
        var parent = Node.Create("parent");
        parent.SetPose(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 70f, 30f));
        // The scale is the same on the three axes, so the node can keep its world scale of 1 by
        // taking a local scale of 0.5.
        parent.LocalScale = new Vector3(2f);
        var node = Node.Create("node");
        node.SetPose(Vector3.One, Quaternion.Euler(0f, 20f, 0f));

        node.SetParent(parent);

        Assert.True(Vector3.Distance(node.Position, Vector3.One) < 1e-4f);
        Assert.True(Vector3.Distance(node.WorldScale, Vector3.One) < 1e-4f);
        Assert.Equal(20f, node.EulerAngles.Y, 2);
    }

    private string Take()
    {
        var text = string.Join(", ", calls);
        calls.Clear();
        return text;
    }

    private sealed class Thrower : Script
    {
        protected internal override int Order => -1;

        protected override void OnFrame() => throw new InvalidOperationException();
    }

    private sealed class Spy(List<string> calls) : Script
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnStep() => Note("step");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string call) => calls.Add($"{Node.Name} {call}");
    }
}
