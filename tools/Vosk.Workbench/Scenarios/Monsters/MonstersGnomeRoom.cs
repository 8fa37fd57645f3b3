namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with a swarm of gnomes in the bare hall. Both peers' directors know the same four
/// gnomes. The host walks up: on the guest's screen the swarm notices him and swings its pickaxes, the strike clip
/// playing there too, and the host is hurt.
/// </summary>
public sealed class MonstersGnomeRoom : Scenario
{
    private const float Patience = 60f;

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
            Stage.SendOnly(Gnomes.Group())
        );
        stage.WaitForPlay();
        var guest = stage.Peers[1];
        stage.WaitUntil(
            () => stage.OnAll(() => EnemyGnomeDirector.instance is { setup: true }),
            "both peers' gnome directors to set up",
            Patience
        );
        var director = EnemyGnomeDirector.instance;
        var group = new GroupWatch<EnemyGnome, EnemyGnome.State>(stage, pilot, director);
        group.WaitOut("gnome", Patience, keepOut: false);
        stage.Run(2f);
        stage.Expect(
            stage.On(guest, () => EnemyGnomeDirector.instance.gnomes.Count) == Gnomes.GroupSize,
            "the guest to know the swarm"
        );

        var seen = stage.RunUntil(
            () => director.IsAttacking,
            Patience,
            () => pilot.Pursue(director.Node.Position.WithY(pilot.Feet.Y), 2.5f, director.Node.Position)
        );
        pilot.Halt();
        stage.Expect(seen, $"the host's swarm to turn on him, but its director is in {director.currentState}");

        var before = pilot.Avatar.playerHealth.health;
        var noticed = false;
        var swung = false;
        stage.RunUntil(
            () => noticed && swung && pilot.Avatar.playerHealth.health < before,
            20f,
            () =>
            {
                pilot.TurnToward(group.Nearest);
                noticed |= stage.On(guest, () =>
                    EnemyGnomeDirector.instance.gnomes.Any(unit => unit.currentState == EnemyGnome.State.Notice)
                );
                swung |= stage.On(guest, () =>
                    EnemyGnomeDirector.instance.gnomes.Any(unit =>
                        unit.currentState == EnemyGnome.State.Attack && unit.enemyGnomeAnim.InAttack
                    )
                );
            }
        );
        var health = pilot.Avatar.playerHealth.health;
        stage.Say(
            $"on the guest's screen: noticed {noticed}, swung {swung}; the host's health went {before} > {health}"
        );
        stage.Expect(noticed, "the guest to see the gnomes notice the host");
        stage.Expect(swung, "the guest to see a gnome swing its pickaxe");
        stage.Expect(health < before, "the pickaxes to hurt the host");
    }
}
