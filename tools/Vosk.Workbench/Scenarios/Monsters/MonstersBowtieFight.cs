namespace Vosk.Workbench;

/// <summary>
/// The Bowtie in a bare hall strewn with diving helmets, fought by a player with the beam: he flings them at it while
/// it stands and bellows at him, the heavy helmets stun it and beat down its health, and it dies, drops its valuable,
/// despawns and comes back whole.
/// </summary>
public sealed class MonstersBowtieFight : Scenario
{
    private const float Patience = 60f;
    private const int MostThrows = 80;
    private const int Helmets = 12;
    private const float HelmetRing = 3f;

    // A heavy helmet flies slowly and falls soon: it is flung from close by, rising, so that it meets the Bowtie's
    // middle before it drops.
    private const float ThrowDistance = 1.8f;
    private const float AmbushDistance = 1.8f;
    private const float Loft = 30f;
    private const float AimDegrees = 8f;
    private const float WindUpDegrees = 160f;
    private const float SlowTarget = 1.2f;

    // Waiting out a despawn takes long: not for every test run.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var things = Enumerable.Repeat(CanneryValuables.DivingHelmet, Helmets).ToArray();
        var hall = new ThrowingHall(stage, Bowties.Bowtie, "Bowtie", Patience, things, new(HelmetRing));
        var (pilot, parent, enemy, orbs) = (hall.Pilot, hall.Parent, hall.Enemy, hall.Orbs);
        var (throws, hits, stunned, killed, pictured) = (0, 0, false, false, false);
        var lastHealth = enemy.Health.healthCurrent;
        pilot.EachFrame = () =>
        {
            stunned |= enemy.Stunned;
            hits += enemy.Health.healthCurrent < lastHealth ? 1 : 0;
            lastHealth = enemy.Health.healthCurrent;
        };

        // It dies and despawns in the same moment, which a look now and then would miss.
        enemy.Health.onDeath += () => killed = true;
        Vector3 Target() => enemy.Rigidbody.physGrabObject.centerPoint;
        var unreachable = new HashSet<PhysGrabObject>();
        while (!killed && throws < MostThrows)
        {
            var helmet = Scene
                .FindAll<ValuableObject>()
                .Where(valuable => !valuable.Has<EnemyValuable>())
                .Select(valuable => valuable.Get<PhysGrabObject>())
                .Where(thing => thing.rb.Mass >= 2f && !unreachable.Contains(thing))
                .OrderBy(thing => pilot.DistanceTo(thing.centerPoint))
                .FirstOrDefault();
            if (helmet == null)
            {
                stage.Expect(unreachable.Count > 0, "helmets to throw at the Bowtie");
                unreachable.Clear();
                continue;
            }

            if (!pilot.TryTravel(helmet.centerPoint.WithY(pilot.Feet.Y), within: 1.2f) || !pilot.TrySeize(helmet))
            {
                unreachable.Add(helmet);
                continue;
            }

            // Swung out behind him, he goes to meet it; it stops to bellow at him, which is his moment. One that runs off
            // is seldom hit.
            pilot.LieInWait(enemy, ThrowDistance, AmbushDistance, WindUpDegrees, SlowTarget, ready: () =>
                Bowtie(enemy).currentState != EnemyBowtie.State.Leave
            );
            if (killed)
            {
                break;
            }

            if (!parent.Spawned)
            {
                // Its time in the level ran out; it comes back whole a while later.
                stage.Say(
                    $"the Bowtie left before it died, with {enemy.Health.healthCurrent} health; the player waits"
                );
                pilot.Release();
                stage.WaitUntil(() => parent.Spawned, "the Bowtie to come back to the fight", 600f);
                continue;
            }

            if (!pilot.Beam.grabbed)
            {
                continue;
            }

            var health = enemy.Health.healthCurrent;
            var state = Bowtie(enemy).currentState;
            var speed = pilot.Hurl(Target(), WindUpDegrees, AimDegrees, Loft, roomy: true);
            throws++;
            stage.RunUntil(() => enemy.Health.healthCurrent < health || killed, 1f, pilot.EachFrame);
            if (enemy.Stunned && !pictured)
            {
                pictured = true;
                stage.Run(0.4f, () => pilot.TurnToward(Target()));
                stage.Shot("bowtie-stunned");
                ShotOfStars(stage, enemy);
            }

            stage.Say(
                $"throw {throws} ({helmet.rb.Mass:0.0} kg at {speed:0.0} m/s, {state}): the Bowtie has {enemy.Health.healthCurrent} of {health}, {Bowtie(enemy).currentState}, stunned {enemy.Stunned}"
            );
        }

        pilot.EachFrame = null;
        stage.Say($"the Bowtie was killed: {killed}, after {throws} throws; it was hurt {hits} times");
        stage.Expect(killed, "thrown helmets to kill the Bowtie");
        stage.Expect(stunned, "a thrown helmet to stun the Bowtie");
        stage.WaitUntil(() => !parent.Spawned, "the killed Bowtie to despawn", 10f);
        stage.Expect(Scene.FindAll<EnemyValuable>().Count > orbs, "the Bowtie to drop its valuable");
        var orb = Scene.FindAll<EnemyValuable>()[^1];
        stage.Run(0.5f, () => pilot.TurnToward(orb.Node.Position));
        stage.Shot("bowtie-orb");
        stage.WaitUntil(() => parent.Spawned, "the Bowtie to come back", 600f);
        stage.Say($"the Bowtie came back with {enemy.Health.healthCurrent} health, in {Bowtie(enemy).currentState}");
        stage.Expect(enemy.Health.healthCurrent == enemy.Health.health, "the Bowtie to come back whole");
    }

    private static EnemyBowtie Bowtie(Enemy enemy) => enemy.Get<EnemyBowtie>();

    /// <summary>
    /// The stars that circle the stunned Bowtie's head, seen from beyond its crown, looking down the way its head
    /// points, which shows their whole ring however the blow has thrown it down.
    /// </summary>
    private static void ShotOfStars(Stage stage, Enemy enemy)
    {
        var stars = enemy.EnemyParent.Node.Tree().First(node => node.Name == "Stars");
        stage.RunUntil(() => stars.Active || !enemy.Stunned, 1f);
        stage.ShotFrom("bowtie-stars", stars.Position + stars.Up * 1.6f + Vector3.Up * 0.8f, stars.Position);
    }
}
