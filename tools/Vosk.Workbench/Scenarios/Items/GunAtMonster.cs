/*
 * Checks a handgun against a single Bowtie, from the first shot to an empty battery. Play sets up
 * the hall and fills the fields, which must happen before Shoots or Center reads them. Shoots then
 * repeats a round of aiming, firing and checking the charge until the Bowtie is hurt or the shots
 * run out. Last it drains the battery and pulls the trigger once more.
 */
namespace Vosk.Workbench;

/// <summary>
/// A player alone in a bare hall with a Bowtie. He picks up a handgun, turns it on the Bowtie and pulls the trigger
/// until a bullet hurts it, each shot costing a bar of charge; with the charge gone a pull only clicks.
/// </summary>
public sealed class GunAtMonster : Scenario
{
    private const int MostShots = 6;
    private const float AimedDegrees = 4f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private Enemy enemy = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        var hall = new LoneMonster(stage, Bowties.Bowtie, "Bowtie");
        pilot = hall.Pilot;
        enemy = hall.Enemy;
        Shoots();
    }

    /// <summary>
    /// Read anew at each use, so aim and distances follow the Bowtie as it moves.
    /// </summary>
    private Vector3 Center => enemy.CenterTransform.Position;

    private void Shoots()
    {
        var gun = Handed.TakeUp(stage, pilot, Guns.Handgun).Get<ItemGun>();
        var battery = gun.Get<ItemBattery>();
        var health = enemy.Health.healthCurrent;
        var shots = 0;
        var bullets = 0;
        // Stops at the first change in health, so one hit is enough; six misses end it too, and
        // the check after the loop then fails.
        while (shots < MostShots && enemy.Health.healthCurrent == health && !enemy.Health.dead)
        {
            pilot.LookAt(() => Center);
            // The outcome is not looked at: if the muzzle is not within four degrees after two
            // seconds, he fires anyway.
            stage.RunUntil(
                () => Vector3.Angle(gun.gunMuzzle.Forward, Center - gun.gunMuzzle.Position) < AimedDegrees,
                2f,
                () => pilot.TurnToward(Center)
            );
            // Noted before the trigger is pulled, as the check below wants exactly one bar less: 5
            // must become 4, not 3.
            var bars = battery.batteryLifeInt;
            stage.Tap(KeyCode.E);
            var fired = stage.RunUntil(() => Scene.Find<ItemGunBullet>() != null, 1f);
            bullets += fired ? 1 : 0;
            if (fired)
            {
                var bullet = Scene.Find<ItemGunBullet>();
                stage.Say(
                    $"muzzle pitch {gun.gunMuzzle.Rotation.EulerAngles.X:0} view pitch {Camera.Main.Node.Rotation.EulerAngles.X:0}, muzzle yaw {gun.gunMuzzle.Rotation.EulerAngles.Y:0} view yaw {Camera.Main.Node.Rotation.EulerAngles.Y:0}; the bullet {(bullet.bulletHit ? "struck" : "missed")} {Vector3.Distance(bullet.hitPosition, Center):0.00} m from the Bowtie's middle, {Vector3.Distance(gun.gunMuzzle.Position, Center):0.0} m off"
                );
            }

            shots++;
            stage.Run(0.1f);
            if (shots == 1)
            {
                stage.Shot("gun-fired");
            }

            stage.Expect(fired, $"shot {shots} to fire a bullet");
            // The charge may drop a little after the bullet appears, so it gets up to a second
            // before it is checked.
            stage.RunUntil(() => battery.batteryLifeInt < bars, 1f);
            stage.Expect(
                battery.batteryLifeInt == bars - 1,
                $"shot {shots} to cost one bar, left {battery.batteryLifeInt} of {bars}"
            );
            // Waits out the gun's own cooldown, so that the next pull does not come too early to
            // fire.
            stage.Run(gun.shootCooldown);
        }

        stage.Say($"{shots} shots took the Bowtie from {health} to {enemy.Health.healthCurrent} health");
        stage.Expect(enemy.Health.healthCurrent < health || enemy.Health.dead, "a bullet to hurt the Bowtie");

        // An empty gun only clicks.
        battery.RemoveFullBar(BatteryGauge.FullBars);
        stage.Run(0.2f);
        stage.Expect(battery.batteryLife <= 0f, $"the gun to be empty, with {battery.batteryLife:0.0} left");
        // A bullet left from the loop would be taken for one fired by the empty gun.
        stage.WaitUntil(() => Scene.Find<ItemGunBullet>() == null, "the last bullet to fade", 3f);
        stage.Tap(KeyCode.E);
        // Here the full second should pass without a bullet; running out of time is the success.
        var firedEmpty = stage.RunUntil(() => Scene.Find<ItemGunBullet>() != null, 1f);
        stage.Expect(!firedEmpty, "an empty gun not to fire");
        pilot.Release();
        stage.Run(0.5f);
    }
}
