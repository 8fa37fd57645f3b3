namespace Vosk.Tests;

/// <summary>The head's chase runs through its states in a chain; each should take up the pose the last one left.</summary>
public sealed class HeadClipTests : IDisposable
{
    private static readonly string[] Parts = ["Skull", "Jaw", "Eye Socket Left", "Eye Socket Right"];

    private readonly Stage stage = new(new StageOptions());
    private readonly Node head;
    private readonly Animator animator;

    public HeadClipTests()
    {
        head = Heads.Head.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        animator = head.Find<Animator>();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Chase Begin", "Chase Start")]
    [InlineData("Chase Start", "Chase")]
    [InlineData("Chase", "Chase End")]
    [InlineData("Chase End", "Idle")]
    public void A_chase_state_starts_where_the_one_before_it_left_off(string from, string to)
    {
        // A loop is left at its start, where it also ends; any other clip at its end.
        var leftAt = animator.States.Single(state => state.Name == from).Clip.Loops ? 0f : 1f;
        var parts = Parts.Select(part => head.Tree().Single(node => node.Name == part));
        Clips.AssertTakesUp(animator, from, leftAt, to, parts);
    }
}
