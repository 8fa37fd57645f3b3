namespace Vosk.Workbench;

/// <summary>
/// A player alone in a bare hall with a Bowtie picks up an explosive mine, switches it on in his hands, where it keeps
/// from arming, walks up to the Bowtie, lays the mine on the floor before it and backs off. The mine arms once it lies
/// still, sees the Bowtie in its volume, counts down and blows up, and the blast hurts the Bowtie.
/// </summary>
public sealed class MineUnderMonster : Scenario
{
    private const int MostTries = 4;

    protected override void Play(Stage stage)
    {
        var hall = new LoneMonster(stage, Bowties.Bowtie, "Bowtie");
        var (pilot, enemy) = (hall.Pilot, hall.Enemy);
        Vector3 Center() => enemy.CenterTransform.Position;
        var health = enemy.Health.healthCurrent;

        for (var attempt = 0; attempt < MostTries && enemy.Health.healthCurrent >= health; attempt++)
        {
            var body = Handed.SwitchOn(stage, pilot, Mines.Explosive);
            var mine = body.Get<ItemMine>();
            stage.WaitUntil(() => mine.state == ItemMine.States.Arming, "the mine to start arming", 1f);
            stage.RunUntil(
                () => pilot.DistanceTo(Center()) < 2.6f,
                10f,
                () => pilot.Pursue(Center().WithY(pilot.Feet.Y), 2.4f, Center())
            );
            pilot.Halt();
            stage.Expect(mine.state == ItemMine.States.Arming && mine.stateTimer == 0f, "a held mine not to arm");
            var spot = Center().WithY(pilot.Feet.Y) + (pilot.Feet - Center()).WithY(0f).Normalized * 0.5f;
            pilot.LowerTo(spot);
            stage.Hands.Press(KeyCode.S);
            var armed = stage.RunUntil(() => mine.state != ItemMine.States.Arming, 5f);
            stage.Hands.Release(KeyCode.S);
            if (attempt == 0)
            {
                stage.Shot("mine-armed");
            }

            stage.Say(
                $"the mine is {mine.state}, {Vector3.Distance(body.centerPoint, Center()):0.0} m from the Bowtie"
            );
            stage.RunUntil(() => !body.Node.IsLive, 4f);
            if (attempt == 0)
            {
                stage.Shot("mine-gone-off");
            }

            stage.Run(0.5f);
            if (body.Node.IsLive)
            {
                body.impactDetector.DestroyObject(false);
                stage.Run(0.2f);
            }

            stage.Say($"try {attempt + 1}: armed {armed}, the Bowtie's health {health} > {enemy.Health.healthCurrent}");
        }

        stage.Expect(enemy.Health.healthCurrent < health || enemy.Health.dead, "the mine to hurt the Bowtie");
    }
}
