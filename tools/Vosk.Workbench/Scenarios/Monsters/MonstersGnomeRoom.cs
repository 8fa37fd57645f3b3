namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with a swarm of gnomes in the bare hall. Both peers' directors know the same four
/// gnomes. The host walks up: on the guest's screen the swarm notices him and swings its pickaxes, the strike clip
/// playing there too, and the host is hurt.
/// </summary>
public sealed class MonstersGnomeRoom : Scenario
{
    private const float Patience = 60f;

    // How far along each side from the middle of the hall lies the corner where the guest stands, away from the swarm.
    private const float FarSide = 12.5f;

    public override bool IsTest => true;

    /// <summary>
    /// A host and a guest 100 ms apart, two levels on, with only the swarm in the bare hall; answers the host's gnome
    /// director once both peers' directors have set up.
    /// </summary>
    public static EnemyGnomeDirector InRoom(Stage stage, float patience)
    {
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
            Stage.SendOnly(Gnomes.Group())
        );
        stage.WaitForPlay();
        stage.WaitUntil(
            () => stage.OnAll(() => EnemyGnomeDirector.instance is { setup: true }),
            "both peers' gnome directors to set up",
            patience
        );
        return EnemyGnomeDirector.instance;
    }

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        var director = InRoom(stage, Patience);
        var guest = stage.Peers[1];
        var group = new GroupWatch<EnemyGnome, EnemyGnome.State>(stage, pilot, director);
        group.WaitOut("gnome", Patience, keepOut: false);
        stage.Run(2f);
        stage.Expect(
            stage.On(guest, () => EnemyGnomeDirector.instance.gnomes.Count) == Gnomes.GroupSize,
            "the guest to know the swarm"
        );

        // Its notice is brief, and may be over by the time the director has turned on him.
        var noticed = false;
        void Watch() =>
            noticed |= stage.On(guest, () =>
                EnemyGnomeDirector.instance.gnomes.Any(unit => unit.currentState == EnemyGnome.State.Notice)
            );

        // The guest keeps to the far side of the hall: beside the host, it may be him whom the swarm sees first.
        var swarm =
            director.gnomes.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.BodyPosition) / director.gnomes.Count;
        Vector3[] corners =
        [
            new(FarSide, 0f, FarSide),
            new(-FarSide, 0f, FarSide),
            new(FarSide, 0f, -FarSide),
            new(-FarSide, 0f, -FarSide),
        ];
        var away = corners.MaxBy(corner => (corner - swarm).Flat.Length());
        stage.RunUntil(
            () => stage.On(guest, () => pilot.DistanceTo(away) < 1f),
            Patience / 4f,
            () =>
            {
                Watch();
                stage.On(guest, () => pilot.Pursue(away, 0.5f, swarm));
            }
        );
        stage.On(guest, pilot.Halt);
        var seen = stage.RunUntil(
            () => director.IsAttacking,
            Patience,
            () =>
            {
                Watch();
                pilot.Pursue(director.Node.Position.WithY(pilot.Feet.Y), 2.5f, director.Node.Position);
            }
        );
        pilot.Halt();
        stage.Expect(seen, $"the host's swarm to turn on him, but its director is in {director.currentState}");
        stage.Expect(director.playerTarget == pilot.Avatar, "the swarm to go for the host, not the guest");

        var before = pilot.Avatar.playerHealth.health;
        var swung = false;
        stage.RunUntil(
            () => noticed && swung && pilot.Avatar.playerHealth.health < before,
            20f,
            () =>
            {
                pilot.TurnToward(group.Nearest);
                Watch();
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
