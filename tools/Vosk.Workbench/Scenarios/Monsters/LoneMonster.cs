namespace Vosk.Workbench;

/// <summary>
/// A single monster in a bare hall with a player, once it has come out. It is kept out for as long as any scenario
/// runs: its own stay of a few minutes could end midway.
/// </summary>
public sealed class LoneMonster
{
    public const float Patience = 60f;
    public const float Stay = 900f;

    public LoneMonster(Stage stage, Template monster, string name, Preset<Level>? level = null)
    {
        stage.BeginLevelWithOnly(monster, level ?? BareLevel.Preset);
        Pilot = new Pilot(stage);
        Parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => Parent.Spawned && Parent.EnableObject.Active, $"the {name} to spawn", Patience);
        Parent.SpawnedTimerSet(Stay);
    }

    public Pilot Pilot { get; }

    public EnemyParent Parent { get; }

    public Enemy Enemy => Parent.Enemy;
}
