namespace Vosk.Tests;

/// <summary>An enemy that has gone away once and comes back stays out, rather than playing its going again.</summary>
public sealed class ComebackTests
{
    public static TheoryData<string> Kinds =>
        ["Enemy - Bowtie", "Enemy - Animal", "Enemy - Ceiling Eye", "Enemy - Duck"];

    private static Template Of(string name) =>
        new[] { Bowties.Bowtie, Animals.Animal, CeilingEyes.CeilingEye, Ducks.Duck }.Single(kind => kind.Name == name);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Back_after_a_despawn_it_stays_out(string kind)
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(Of(kind), BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "it to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        stage.Run(4f);
        parent.SpawnedTimerSet(0f);
        stage.WaitUntil(() => !parent.Spawned, "it to go", 20f);

        parent.DespawnedTimer = 0.1f;
        stage.WaitUntil(() => parent.Spawned, "it to come back", 20f);
        parent.SpawnedTimerSet(900f);
        var goneAfter = 0f;
        stage.Run(6f, () => goneAfter += parent.Spawned ? Time.Delta : 0f);

        Assert.True(parent.Spawned, $"it went again {goneAfter:0.00} s after it came back");
    }
}
