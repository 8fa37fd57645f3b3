/*
 * Walks a pilot up to one monster kind after another and takes three pictures of each, named after
 * the kind. Play meets each kind afresh through MonsterKinds.MeetAlone, closes in, and asks
 * HasNoticed in between to time the second picture. Nothing here is expected or failed: a wait
 * that runs out still leads to its picture, so the state reported at the end helps tell what the
 * last one shows.
 */
namespace Vosk.Workbench;

/// <summary>
/// Each monster alone in a dark level, photographed as a player meets it: roaming, noticing him, and at him. Run it
/// with --window --shots.
/// </summary>
public sealed class MonstersPortraits : Scenario
{
    /// <summary>
    /// Seconds allowed to each wait separately, so the approach and the noticing together may take
    /// up to 180 for one monster.
    /// </summary>
    private const float Patience = 90f;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        foreach (var (kind, name) in MonsterKinds.All())
        {
            var (pilot, parent) = MonsterKinds.MeetAlone(stage, kind, name, Patience);
            var enemy = parent.Enemy;
            stage.Run(3f);
            Vector3 Middle() => enemy.CenterTransform.Position;
            // The pursuit aims for 6 m, inside the 7 m that ends the wait, so he need not reach
            // his goal exactly. Middle is read anew at each call because the monster moves.
            stage.RunUntil(() => pilot.DistanceTo(Middle()) < 7f, Patience, () => pilot.Pursue(Middle(), 6f, Middle()));
            pilot.Halt();
            // A condition that is never true makes this last its full half second, turning him
            // toward the monster all the while.
            stage.RunUntil(() => false, 0.5f, () => pilot.TurnToward(Middle()));
            stage.Shot($"{name}-roams");
            stage.RunUntil(() => HasNoticed(enemy), Patience, () => pilot.Pursue(Middle(), 2.5f, Middle()));
            stage.Shot($"{name}-notices");
            stage.RunUntil(() => false, 1.5f, () => pilot.TurnToward(Middle()));
            stage.Shot($"{name}-at-him");
            stage.Say($"the {name} was in {enemy.CurrentState}");
        }
    }

    /// <summary>
    /// The first component found decides alone: a hunter in Roam gives false, whatever its general
    /// state. Only a monster with none of these components is judged by Enemy.CurrentState.
    /// </summary>
    private static bool HasNoticed(Enemy enemy) =>
        enemy.TryGet<EnemyBowtie>(out var bowtie)
            ? bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell
        : enemy.TryGet<EnemyDuck>(out var duck) ? duck.currentState == EnemyDuck.State.Notice || duck.IsFollowing
        : enemy.TryGet<EnemyAnimal>(out var animal)
            ? animal.currentState is EnemyAnimal.State.PlayerNotice or EnemyAnimal.State.GoToPlayer
        : enemy.TryGet<EnemyCeilingEye>(out var eye) ? eye.currentState == EnemyCeilingEye.State.HasTarget
        : enemy.TryGet<EnemyBang>(out var bang) ? bang.fuseActive
        : enemy.TryGet<EnemyRobe>(out var robe)
            ? robe.currentState is EnemyRobe.State.TargetPlayer or EnemyRobe.State.Attack
        : enemy.TryGet<EnemyFloater>(out var floater) ? !floater.IsCalm
        : enemy.TryGet<EnemyBeamer>(out var beamer)
            ? beamer.currentState
                is not (EnemyBeamer.State.Idle or EnemyBeamer.State.Roam or EnemyBeamer.State.Investigate)
        : enemy.TryGet<EnemyHidden>(out var hidden) ? hidden.currentState is EnemyHidden.State.PlayerNotice
        : enemy.TryGet<EnemyUpscream>(out var upscream) ? upscream.IsHunting
        : enemy.TryGet<EnemyTumbler>(out var tumbler) ? tumbler.IsHunting
        : enemy.TryGet<EnemyGnome>(out var gnome)
            ? gnome.currentState is EnemyGnome.State.Notice or EnemyGnome.State.AttackMove or EnemyGnome.State.Attack
        : enemy.TryGet<EnemySlowMouth>(out var mouth)
            ? !mouth.IsCalm && mouth.currentState != EnemySlowMouth.State.Spawn
        : enemy.TryGet<EnemyRunner>(out var runner)
            ? runner.currentState is EnemyRunner.State.Notice or EnemyRunner.State.AttackPlayer
        : enemy.TryGet<EnemyValuableThrower>(out var thrower)
            ? thrower.IsAttacking || thrower.currentState == EnemyValuableThrower.State.PlayerNotice
        : enemy.TryGet<EnemyThinMan>(out var thinMan)
            ? thinMan.currentState is EnemyThinMan.State.Notice or EnemyThinMan.State.Attack
        : enemy.TryGet<EnemyHunter>(out var hunter)
            ? hunter.currentState is EnemyHunter.State.Aim or EnemyHunter.State.Shoot
        : enemy.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase;
}
