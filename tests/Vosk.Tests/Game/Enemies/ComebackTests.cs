namespace Vosk.Tests;

/// <summary>An enemy that has gone away once and comes back stays out and is seen, rather than going again.</summary>
public sealed class ComebackTests
{
    // Each kind, how long it is out before its time there is up, and the state of its model as it goes. The eye is
    // sent off once while it is still opening, and once when it has opened.
    public static TheoryData<string, float, string> Kinds =>
        new()
        {
            { "Enemy - Bowtie", 4f, "Despawn" },
            { "Enemy - Animal", 4f, "Despawn" },
            { "Enemy - Duck", 4f, "Despawn" },
            { "Enemy - Ceiling Eye", 2f, "Close" },
            { "Enemy - Ceiling Eye", 7f, "Close" },
        };

    private static Template Of(string name) =>
        new[] { Bowties.Bowtie, Animals.Animal, CeilingEyes.CeilingEye, Ducks.Duck }.Single(kind => kind.Name == name);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Back_after_a_despawn_it_stays_out_and_shows(string kind, float outFor, string going)
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of(kind));
        var model = parent.Node.Find<Animator>(includeInactive: true)!;
        stage.Run(outFor);
        parent.SpawnedTimerSet(0f);
        BringBack(stage, parent);
        var goingFor = 0f;
        stage.Run(6f, () => goingFor += model.IsIn(going) ? Time.Delta : 0f);

        Assert.True(parent.Spawned, "it went again soon after it came back");
        Assert.True(goingFor < 0.1f, $"back, its model was in \"{going}\" for {goingFor:0.00} s");
    }

    // Killed mid-bellow, it comes back climbing up out of the floor like any other time, not bellowing.
    [Fact]
    public void A_bowtie_killed_as_it_bellows_comes_back_climbing_out_of_the_floor()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Bowties.Bowtie);
        var bowtie = parent.Enemy.Get<EnemyBowtie>();
        var model = parent.Node.Find<Animator>(includeInactive: true)!;
        stage.Run(4f);
        bowtie.playerTarget = PlayerAvatar.instance;
        bowtie.UpdateState(EnemyBowtie.State.Yell);
        stage.Run(1.5f);
        Assert.True(model.IsIn("Yell"), $"it bellows in {model.CurrentState}");
        parent.Enemy.Health.Hurt(parent.Enemy.Health.healthCurrent, Vector3.Up);
        BringBack(stage, parent);
        stage.Run(0.5f);

        Assert.True(model.IsIn("Spawn"), $"half a second after it came back its model is in {model.CurrentState}");
    }

    private static EnemyParent Spawn(Stage stage, Template kind)
    {
        stage.BeginLevelWithOnly(kind, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "it to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        return parent;
    }

    private static void BringBack(Stage stage, EnemyParent parent)
    {
        stage.WaitUntil(() => !parent.Spawned, "it to go", 20f);
        parent.DespawnedTimer = 0.1f;
        stage.WaitUntil(() => parent.Spawned, "it to come back", 20f);
        parent.SpawnedTimerSet(900f);
    }
}
