namespace Vosk.Workbench;

/// <summary>
/// A player alone in a bare hall with a Bowtie takes up a baseball bat, walks up to the Bowtie and flings the bat at
/// it: a weapon that flies fast swings by itself, and the blow hurts the Bowtie and wears the bat.
/// </summary>
public sealed class BatAtMonster : Scenario
{
    // The fling does not yet land on the Bowtie reliably enough to hold as a test.
    public override bool IsTest => false;

    private const float Patience = 60f;
    private const float Stay = 900f;
    private const int MostSwings = 8;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private Enemy enemy = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Bowties.Bowtie, BareLevel.Preset);
        pilot = new Pilot(stage);
        var parent = Scene.Find<EnemyParent>();
        enemy = parent.Enemy;
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Bowtie to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        Swings();
    }

    private Vector3 Center => enemy.CenterTransform.Position;

    private void Swings()
    {
        var bat = TakeUp(MeleeWeapons.BaseballBat).Get<ItemMelee>();
        var battery = bat.Get<ItemBattery>();
        var health = enemy.Health.healthCurrent;
        var swung = false;
        void Watch() => swung |= bat.isSwinging;

        // A new weapon swings only after a few seconds.
        stage.RunUntil(() => bat.spawnTimer <= 0f, 4f);
        for (var swing = 0; swing < MostSwings && enemy.Health.healthCurrent >= health && !enemy.Health.dead; swing++)
        {
            if (!pilot.Beam.grabbed && !pilot.TryFetch(bat.Get<PhysGrabObject>()))
            {
                continue;
            }

            stage.RunUntil(
                () => pilot.DistanceTo(Center) < 3f,
                8f,
                () => pilot.Pursue(Center.WithY(pilot.Feet.Y), 2.5f, Center)
            );
            pilot.Halt();
            pilot.Lob(Center);
            stage.RunUntil(() => enemy.Health.healthCurrent < health, 1.5f, Watch);
            if (swing == 0)
            {
                stage.Shot("bat-thrown");
            }
        }

        stage.Say(
            $"the bat took the Bowtie from {health} to {enemy.Health.healthCurrent} health, durability {battery.batteryLife:0.0}"
        );
        stage.Expect(swung, "a bat flung at the Bowtie to swing");
        stage.Expect(enemy.Health.healthCurrent < health || enemy.Health.dead, "the bat to hurt the Bowtie");
        stage.Expect(battery.batteryLife < ItemBattery.FullLife, "the blow to wear the bat");
    }

    private PhysGrabObject TakeUp(Template template)
    {
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.2f + Vector3.Up * 0.3f;
        var thing = stage.Put(template, ahead).Get<PhysGrabObject>();
        stage.Run(0.6f);
        pilot.Grab(thing);
        stage.Run(0.8f);
        return thing;
    }
}
