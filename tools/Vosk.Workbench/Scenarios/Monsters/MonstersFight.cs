namespace Vosk.Workbench;

/// <summary>
/// Each monster alone in a generated level, fought by a player with the beam: it is grabbed, stunned and killed by
/// thrown valuables, drops its valuable, despawns and comes back.
/// </summary>
public sealed class MonstersFight : Scenario
{
    private const float Patience = 120f;
    private const int MostThrows = 40;
    private const float ThrowDistance = 4f;

    // Heavier things lag too far behind a swing of the view to be flung.
    private const float MostThrownMass = 2.5f;

    // Flung by a swing of the view, valuables leave the hand at 3-4 m/s and seldom hit the moving head hard enough.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        foreach (var kind in (Template[])[Heads.Head, Bowties.Bowtie])
        {
            Fight(stage, kind);
        }
    }

    private static void Fight(Stage stage, Template kind)
    {
        stage.Relaunch();
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            var director = EnemyDirector.instance;
            director.debugEnemy = [new EnemySetup { spawnObjects = [kind] }];
            director.debugNoSpawnedPause = true;
        });
        var pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        var enemy = parent.Enemy;
        var name = parent.enemyName;
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {name} to spawn", Patience);

        var orbs = Scene.FindAll<EnemyValuable>().Count;
        var (throws, stunned, grabbed, killed, tries) = (0, false, false, false, 0);
        var unreachable = new HashSet<ValuableObject>();
        var speeds = new List<float>();
        pilot.EachFrame = () =>
        {
            stunned |= enemy.Stunned;
            killed |= enemy.Health.dead;
        };
        while (!killed && throws < MostThrows)
        {
            if (!parent.Spawned)
            {
                stage.WaitUntil(() => parent.Spawned, $"the {name} to come back to the fight", 600f);
            }

            var valuable = Nearest(
                Scene.FindAll<ValuableObject>().Except(unreachable),
                enemy.CenterTransform.Position,
                pilot
            );
            if (valuable == null)
            {
                break;
            }

            var thing = valuable.Get<PhysGrabObject>();
            if (!pilot.TryTravel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.2f) || !pilot.TrySeize(thing))
            {
                unreachable.Add(valuable);
                continue;
            }

            stage.RunUntil(
                () => pilot.DistanceTo(enemy.CenterTransform.Position) < ThrowDistance,
                20f,
                () =>
                {
                    pilot.SteerToward(enemy.CenterTransform.Position);
                    pilot.TurnToward(enemy.CenterTransform.Position);
                }
            );
            pilot.Halt();
            if (pilot.Beam.grabbedPhysGrabObject != thing)
            {
                continue;
            }

            var health = enemy.Health.healthCurrent;
            var speed = pilot.Hurl(enemy.CenterTransform.Position);
            speeds.Add(speed);
            throws++;
            stage.RunUntil(() => enemy.Stunned || enemy.Health.dead, 1f);
            stage.Say(
                $"throw {throws} left the hand at {speed:0.0} m/s; the {name} has {enemy.Health.healthCurrent} of {health}"
            );
            if (enemy.Stunned && !grabbed && !killed)
            {
                tries++;
                var body = enemy.Rigidbody.physGrabObject;
                grabbed = pilot.TrySeize(body);
                stage.Run(0.5f);
                pilot.Release();
            }
        }

        pilot.EachFrame = null;
        stage.Say(
            $"the {name} was killed: {killed}, after {throws} throws (the fastest at {speeds.DefaultIfEmpty().Max():0.0} m/s); {tries} tries to grab it stunned"
        );
        stage.Expect(stunned, $"a thrown valuable to stun the {name}");
        stage.Expect(grabbed, $"the beam to grab the stunned {name}");
        stage.WaitUntil(() => !parent.Spawned, $"the killed {name} to despawn", 10f);
        stage.Expect(Scene.FindAll<EnemyValuable>().Count > orbs, $"the {name} to drop its valuable");
        stage.WaitUntil(() => parent.Spawned, $"the {name} to come back", 600f);
        stage.Say($"the {name} came back after {parent.DespawnedTimer:0} s");
    }

    private static ValuableObject? Nearest(IEnumerable<ValuableObject> valuables, Vector3 monster, Pilot pilot) =>
        valuables
            .Where(valuable =>
                !valuable.Has<EnemyValuable>() && valuable.Get<PhysGrabObject>().rb.Mass <= MostThrownMass
            )
            .OrderBy(valuable =>
                Vector3.Distance(valuable.Node.Position, monster)
                + pilot.DistanceTo(valuable.Node.Position) * 0.3f
                - valuable.Get<PhysGrabObject>().rb.Mass * 2f
            )
            .FirstOrDefault();
}
