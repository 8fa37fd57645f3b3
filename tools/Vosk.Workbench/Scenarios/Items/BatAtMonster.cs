namespace Vosk.Workbench;

/// <summary>
/// A player alone in a bare hall with a Bowtie takes up a baseball bat, walks up to the Bowtie, looks past its side and
/// flicks his view across it: the bat swings, the blow hurts the Bowtie and wears the bat a little.
/// </summary>
public sealed class BatAtMonster : Scenario
{
    private const int MostSwings = 12;
    private const float Reach = 1.4f;
    private const float FlickPixelsPerSecond = 7000f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private Enemy enemy = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        var hall = new LoneMonster(stage, Bowties.Bowtie, "Bowtie");
        pilot = hall.Pilot;
        enemy = hall.Enemy;
        Swings();
    }

    private Vector3 Center => enemy.CenterTransform.Position;

    private void Swings()
    {
        var body = Handed.TakeUp(stage, pilot, MeleeWeapons.BaseballBat);
        var bat = body.Get<ItemMelee>();
        var battery = bat.Get<ItemBattery>();

        // A new weapon swings only after a few seconds.
        stage.RunUntil(() => bat.spawnTimer <= 0f, 4f);
        var health = enemy.Health.healthCurrent;
        var swung = false;
        for (var swing = 0; swing < MostSwings && enemy.Health.healthCurrent >= health && !enemy.Health.dead; swing++)
        {
            if (!pilot.Beam.grabbed && !pilot.TryFetch(body))
            {
                continue;
            }

            stage.RunUntil(
                () => pilot.DistanceTo(Center) < Reach + 0.3f,
                8f,
                () => pilot.Pursue(Center.WithY(pilot.Feet.Y), Reach, Center)
            );
            pilot.Halt();
            // To its right as he sees it, and fixed, since his own right turns with him.
            var right = Vector3.Cross(Vector3.Up, (Center - pilot.Eye).WithY(0f)).Normalized * 1.5f;
            // Knocked over or shoved, he may not come round in time: then he tries again.
            var aimed = stage.RunUntil(
                () => Vector3.Angle(Camera.Main.Node.Forward, Center + right - pilot.Eye) < 5f,
                3f,
                () => pilot.TurnToward(Center + right)
            );
            if (!aimed)
            {
                continue;
            }

            stage.Run(0.3f);
            stage.RunUntil(
                () => enemy.Health.healthCurrent < health,
                0.35f,
                () =>
                {
                    stage.Hands.MoveMouse(new Vector2(-FlickPixelsPerSecond * stage.FrameSeconds, 0f));
                    swung |= bat.isSwinging;
                }
            );
            if (swing == 0)
            {
                stage.Shot("bat-swung");
            }

            stage.RunUntil(() => enemy.Health.healthCurrent < health, 0.6f, () => swung |= bat.isSwinging);
        }

        stage.Say(
            $"the bat took the Bowtie from {health} to {enemy.Health.healthCurrent} health, durability {battery.batteryLife:0.0}"
        );
        stage.Expect(swung, "a flick of the view to swing the bat");
        stage.Expect(enemy.Health.healthCurrent < health || enemy.Health.dead, "the bat to hurt the Bowtie");
        stage.Expect(battery.batteryLife < ItemBattery.FullLife, "the blow to wear the bat");
    }
}
