namespace Vosk.Workbench;

/// <summary>
/// Each monster alone in a dark level, photographed as a player meets it: roaming, noticing him, and at him. Run it
/// with --window --shots.
/// </summary>
public sealed class MonstersPortraits : Scenario
{
    private const float Patience = 90f;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        foreach (
            var (kind, name) in ((Template, string)[])
                [
                    (Heads.Head, "head"),
                    (Bowties.Bowtie, "bowtie"),
                    (Upscreams.Upscream, "upscream"),
                    (Tumblers.Tumbler, "tumbler"),
                    (Runners.Runner, "runner"),
                ]
        )
        {
            stage.Relaunch();
            stage.BeginLevelWithOnly(kind, Levels.AuctionHouse, keepsSpawnedPause: true);
            var pilot = new Pilot(stage);
            pilot.Avatar.playerHealth.godMode = true;
            var parent = Scene.Find<EnemyParent>();
            var enemy = parent.Enemy;
            stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {name} to spawn", Patience);
            stage.Run(3f);
            Vector3 Middle() => enemy.CenterTransform.Position;
            stage.RunUntil(() => pilot.DistanceTo(Middle()) < 7f, Patience, () => pilot.Pursue(Middle(), 6f, Middle()));
            pilot.Halt();
            stage.RunUntil(() => false, 0.5f, () => pilot.TurnToward(Middle()));
            stage.Shot($"{name}-roams");
            stage.RunUntil(() => HasNoticed(enemy), Patience, () => pilot.Pursue(Middle(), 2.5f, Middle()));
            stage.Shot($"{name}-notices");
            stage.RunUntil(() => false, 1.5f, () => pilot.TurnToward(Middle()));
            stage.Shot($"{name}-at-him");
            stage.Say($"the {name} was in {enemy.CurrentState}");
        }
    }

    private static bool HasNoticed(Enemy enemy) =>
        enemy.TryGet<EnemyBowtie>(out var bowtie)
            ? bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell
        : enemy.TryGet<EnemyUpscream>(out var upscream) ? upscream.IsHunting
        : enemy.TryGet<EnemyTumbler>(out var tumbler) ? tumbler.IsHunting
        : enemy.TryGet<EnemyRunner>(out var runner)
            ? runner.currentState is EnemyRunner.State.Notice or EnemyRunner.State.AttackPlayer
        : enemy.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase;
}
