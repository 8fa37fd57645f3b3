namespace Vosk.Workbench;

/// <summary>The head and the Bowtie, in a generated level: they appear, roam between rooms, and go and come back.</summary>
public sealed class Monsters : Scenario
{
    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true);
        var parents = Scene.FindAll<EnemyParent>();
        stage.Say($"enemies: {string.Join(", ", parents.Select(parent => parent.enemyName))}");
        for (var i = 0; i < 12; i++)
        {
            stage.Run(10);
            foreach (var parent in parents)
            {
                var enemy = parent.Enemy;
                stage.Say(
                    $"{parent.enemyName}: spawned {parent.Spawned}, {enemy.CurrentState}, at {enemy.Node.Position}, body {enemy.Rigidbody.Node.Position}"
                );
            }
        }
    }
}
