namespace Vosk.Tests;

/// <summary>
/// What the duck's and the Animal's clips switch on is what hurts: the duck's bite only at the snap of its jaws, and
/// only in its turned form, the Animal's body only while it rampages.
/// </summary>
public sealed class BeastClipTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions());

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Notice")]
    [InlineData("Preen")]
    [InlineData("Fly")]
    public void A_duck_that_has_not_turned_neither_bites_nor_shows_its_throat(string name)
    {
        var (duck, animator) = Built(Ducks.Duck);
        var bite = Named(duck, "Hurt Collider Bite");
        var maw = Named(duck, "Maw");
        foreach (var moment in Moments)
        {
            animator.Pose(name, moment);
            Assert.False(bite.Active, $"the bite is out at {moment:0.00} of {name}");
            Assert.False(maw.Active, $"the throat shows at {moment:0.00} of {name}");
        }
    }

    // The bite is out for a moment round each snap, and the snap's event falls inside that moment.
    [Fact]
    public void A_turned_duck_bites_only_as_its_jaws_snap()
    {
        var (duck, animator) = Built(Ducks.Duck);
        var bite = Named(duck, "Hurt Collider Bite");
        var lunge = animator.States.Single(state => state.Name == "Lunge").Clip;
        var out_ = Enumerable.Range(0, 80).Select(step => step / 80f).Where(moment => Out(moment)).ToList();
        var snap = lunge.Events.Single(entry => entry.Raise.Method.Name == nameof(EnemyDuckAnim.BiteSound)).Time;

        Assert.NotEmpty(out_);
        Assert.True(out_.Count < 80 / 4, $"the bite is out for {out_.Count} of 80 moments of the lunge");
        Assert.InRange(snap / lunge.Length, out_.Min(), out_.Max());

        bool Out(float moment)
        {
            animator.Pose("Lunge", moment);
            return bite.Active;
        }
    }

    [Theory]
    [InlineData("Idle", false)]
    [InlineData("Walk", false)]
    [InlineData("Notice", false)]
    [InlineData("Attack", true)]
    public void The_Animal_knocks_down_whoever_it_runs_into_only_while_it_rampages(string name, bool hurts)
    {
        var (animal, animator) = Built(Animals.Animal);
        var rampage = Named(animal, "Hurt Collider Rampage");
        foreach (var moment in Moments)
        {
            animator.Pose(name, moment);
            Assert.True(
                rampage.Active == hurts,
                $"at {moment:0.00} of {name} the rampage is {(rampage.Active ? "on" : "off")}"
            );
        }
    }

    private static IEnumerable<float> Moments => Enumerable.Range(0, 12).Select(step => step / 12f);

    // Built and never woken, so that the companion the clips' events call stays in the tree.
    private static (Node Root, Animator Animator) Built(Template template)
    {
        var root = template.BuildPreview();
        return (root, root.Find<Animator>(includeInactive: true));
    }

    private static Node Named(Node root, string name) => root.Tree().Single(node => node.Name == name);
}
