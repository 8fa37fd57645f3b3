namespace Vosk.Tests;

/// <summary>The head's strands of hair hang from its crown once it has swelled out of nothing.</summary>
public sealed class HeadHairTests : IDisposable
{
    // The skull is about a metre across, and the longest strand hangs some 0.8 m from its root.
    private const float Reach = 1.5f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_head_that_has_come_out_wears_its_hair()
    {
        stage.BeginLevelWithOnly(Heads.Head, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the head to spawn", 120f);
        stage.Run(4f);

        var skull = parent.Enemy.Health.meshParent.Tree().First(node => node.Name == "Skull").Position;
        var strands = parent
            .EnableObject.FindAll<MeshRenderer>()
            .Where(renderer => renderer.Node.Name == "Strand")
            .ToList();

        Assert.NotEmpty(strands);
        Assert.All(strands, strand =>
            Assert.True(
                Vector3.Distance(strand.Node.Position, skull) < Reach,
                $"a strand hangs {Vector3.Distance(strand.Node.Position, skull):0.0} m from the skull"
            )
        );
    }
}
