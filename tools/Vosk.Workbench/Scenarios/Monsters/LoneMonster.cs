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

    /// <summary>
    /// The same for a host and a guest 100 ms apart, two levels on, in the bare hall; answers the monster once it has
    /// come out on the host.
    /// </summary>
    public static EnemyParent InRoom(Stage stage, Template monster, string name, float patience, bool keepOut = true)
    {
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
            Stage.SendOnly(monster, close: true)
        );
        stage.WaitForPlay();
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {name} to spawn", patience);
        if (keepOut)
        {
            parent.SpawnedTimerSet(Stay);
        }

        return parent;
    }

    public Pilot Pilot { get; }

    public EnemyParent Parent { get; }

    public Enemy Enemy => Parent.Enemy;
}
