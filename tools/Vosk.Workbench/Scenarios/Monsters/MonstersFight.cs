namespace Vosk.Workbench;

/// <summary>
/// The biting head alone in a generated level, fought by a player with the beam: it is stunned by a thrown valuable,
/// grabbed while it lies stunned, and killed by more throws; it drops its valuable, despawns and comes back. A head
/// that has chased for ten seconds leaves and comes back whole, so the player waits for it each time. Its bite flings a
/// body metres away, so the player fights on ground with no pit or drop within that reach.
/// </summary>
public sealed class MonstersFight : Scenario
{
    private const float Patience = 120f;
    private const int MostThrows = 60;

    // A head that sees where it looks catches the waiting player out more often than not, and a fight of one beam
    // against it is won on some seeds only: too uncertain for every test run.
    public override bool IsTest => false;

    // A fight that drags on this long has gone wrong.
    private const float LongestFight = 3600f;

    // Near enough that a throw seldom misses, far enough that a chasing head is still coming.
    private const float ThrowDistance = 3.5f;
    private const float AmbushDistance = 4f;
    private const float AimDegrees = 8f;

    // The beam reaches four metres; a thrown thing lies about that far off.
    private const float AtHand = 3.8f;

    // How fast the view swings out before a throw at a monster that lies stunned, which leaves no time to be careful.
    private const float QuickWindUp = 240f;

    // A thrown thing seldom meets a monster that moves faster than this.
    private const float SlowTarget = 1.2f;
    private const float WindUpDegrees = 160f;

    // Heavier things lag too far behind a swing of the view to be flung; lighter ones hardly hurt.
    private const float MostThrownMass = 2.5f;
    private const float LeastThrownMass = 0.8f;

    // How far the biting head's blow flings a tumbling body; the player fights where no drop lies within that.
    private const float KnockReach = 8f;

    // A valuable this near a drop lies at its edge, where reaching for it risks a fall.
    private const float PitEdge = 2.5f;

    // A head farther off than this can't bite before the player has stopped, so he may walk anywhere to meet it.
    private const float WaryDistance = 10f;

    protected override void Play(Stage stage)
    {
        Fight(stage, Heads.Head);
    }

    private static void Fight(Stage stage, Template kind)
    {
        stage.Relaunch();
        stage.BeginLevelWithOnly(kind, Levels.AuctionHouse);
        var pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        var enemy = parent.Enemy;
        var name = parent.enemyName;
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {name} to spawn", Patience);

        var orbs = Scene.FindAll<EnemyValuable>().Count;
        var (throws, hits, stunned, grabbed, killed, returns, lost) = (0, 0, false, false, false, 0, 0);
        var (lastHealth, lastClear) = (enemy.Health.healthCurrent, -1f);
        var unreachable = new HashSet<ValuableObject>();
        var speeds = new List<float>();
        var wasSpawned = true;
        pilot.EachFrame = () =>
        {
            stunned |= enemy.Stunned;
            killed |= enemy.Health.dead;
            returns += parent.Spawned && !wasSpawned ? 1 : 0;
            hits += enemy.Health.healthCurrent < lastHealth ? 1 : 0;
            lastHealth = enemy.Health.healthCurrent;
            wasSpawned = parent.Spawned;
        };
        Vector3 Target() => enemy.Rigidbody.physGrabObject.centerPoint;
        var start = stage.Seconds;
        while (!killed && throws < MostThrows)
        {
            stage.Expect(stage.Seconds - start < LongestFight, $"the fight to end within {LongestFight} s");
            if (!parent.Spawned)
            {
                stage.Say($"the {name} left before it died, in {enemy.CurrentState}; the player waits for it");
                stage.WaitUntil(() => parent.Spawned, $"the {name} to come back to the fight", 600f);
            }

            // While the monster is near, what lies anywhere near a drop is left for later.
            var valuable = Nearest(
                Scene.FindAll<ValuableObject>().Except(unreachable),
                Target(),
                pilot,
                pilot.DistanceTo(Target()) > WaryDistance
            );
            if (valuable == null && pilot.DistanceTo(Target()) <= WaryDistance)
            {
                // Nothing lies away from drops: it keeps to sure footing until the monster is farther off.
                if (
                    !pilot.IsSureFooting(pilot.Feet, KnockReach) && pilot.TryFindSureFooting(KnockReach, out var refuge)
                )
                {
                    pilot.TryTravel(refuge);
                }

                stage.Run(1f, pilot.EachFrame);
                continue;
            }

            if (valuable == null)
            {
                // Things roll about in a fight; what was out of reach may not be any more. But if none could be
                // reached without a step taken, the player is somewhere he can't walk from.
                stage.Expect(unreachable.Count > 0, "valuables to throw");
                unreachable.Clear();
                stage.Expect(
                    stage.Seconds > lastClear,
                    $"the player to find a way to a valuable, but he is at {pilot.Feet:0.0}"
                );
                lastClear = stage.Seconds;
                continue;
            }

            var thing = valuable.Get<PhysGrabObject>();
            if (!pilot.TryTravel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.2f) || !pilot.TrySeize(thing))
            {
                unreachable.Add(valuable);
                continue;
            }

            // It fights where a blow can't fling it into a drop.
            if (
                !pilot.IsSureFooting(pilot.Feet, KnockReach)
                && pilot.TryFindSureFooting(KnockReach, out var footing)
                && !pilot.TryTravel(footing)
            )
            {
                stage.Say($"the player found no way to sure footing at {footing:0.0} from {pilot.Feet:0.0}");
            }

            // It waits for the monster with the valuable swung out behind it, ready to fling, and goes to meet it
            // when it is far.
            pilot.LieInWait(enemy, ThrowDistance, AmbushDistance, WindUpDegrees, SlowTarget, keepsTo: spot =>
                pilot.DistanceTo(Target()) > WaryDistance || pilot.IsSureFooting(spot, KnockReach)
            );
            if (pilot.Beam.grabbedPhysGrabObject != thing || !pilot.Beam.grabbed || !parent.Spawned)
            {
                lost++;
                stage.Say(
                    $"the player lost hold of {thing.Node.Name} on the way; the {name} is in {enemy.CurrentState}"
                );
                stage.Expect(lost < MostThrows, $"the player to keep hold of what he carries at the {name}");
                continue;
            }

            Fling(thing);
            if (enemy.Stunned && !grabbed && !killed)
            {
                // It runs at the stunned head, but stops short of a drop.
                pilot.MindsDrops = true;
                grabbed = pilot.TryCatch(enemy.Rigidbody.physGrabObject);
                pilot.MindsDrops = false;
                stage.Run(0.3f, pilot.EachFrame);
                stage.Shot("head-held-stunned");
                stage.Say($"the beam caught the stunned {name}: {grabbed}");
                pilot.Release();
            }

            // While it lies stunned, whatever lies within the beam's reach is thrown at it, the last throw too.
            while (enemy.Stunned && !killed && throws < MostThrows && NearestAtHand() is { } ammunition)
            {
                if (!pilot.TrySeize(ammunition, 1f))
                {
                    pilot.Release();
                    break;
                }

                Fling(ammunition);
            }
        }

        void Fling(PhysGrabObject thing)
        {
            var health = enemy.Health.healthCurrent;
            var state = enemy.CurrentState;
            var usual = pilot.CarryingTurnSpeed;
            pilot.CarryingTurnSpeed = enemy.Stunned ? QuickWindUp : usual;
            var speed = pilot.Hurl(Target(), WindUpDegrees, AimDegrees);
            pilot.CarryingTurnSpeed = usual;
            speeds.Add(speed);
            throws++;
            stage.RunUntil(() => enemy.Health.healthCurrent < health || killed, 1f, pilot.EachFrame);
            stage.Say(
                $"throw {throws} ({thing.rb.Mass:0.0} kg at {speed:0.0} m/s, {pilot.DistanceTo(Target()):0.0} m, {state}): the {name} has {enemy.Health.healthCurrent} of {health}, {enemy.CurrentState}"
            );
        }

        PhysGrabObject? NearestAtHand() =>
            Scene
                .FindAll<ValuableObject>()
                .Where(valuable => !valuable.Has<EnemyValuable>())
                .Select(valuable => valuable.Get<PhysGrabObject>())
                .Where(thing =>
                    thing.rb.Mass is >= LeastThrownMass and <= MostThrownMass
                    && Vector3.Distance(thing.centerPoint, pilot.Eye) < AtHand
                )
                .OrderBy(thing => Vector3.Distance(thing.centerPoint, pilot.Eye))
                .FirstOrDefault();

        pilot.EachFrame = null;
        stage.Say(
            $"the {name} was killed: {killed}, after {throws} throws; it was hurt {hits} times (the fastest at {speeds.DefaultIfEmpty().Max():0.0} m/s)"
        );
        stage.Expect(killed, $"thrown valuables to kill the {name}");
        stage.Expect(stunned, $"a thrown valuable to stun the {name}");
        stage.Expect(grabbed, $"the beam to grab the stunned {name}");
        stage.WaitUntil(() => !parent.Spawned, $"the killed {name} to despawn", 10f);
        stage.Expect(Scene.FindAll<EnemyValuable>().Count > orbs, $"the {name} to drop its valuable");
        var orb = Scene.FindAll<EnemyValuable>()[^1];
        stage.Run(0.5f, () => pilot.TurnToward(orb.Node.Position));
        stage.Shot("head-orb");
        stage.WaitUntil(() => parent.Spawned, $"the {name} to come back", 600f);
        stage.Say(
            $"the {name} came back with {enemy.Health.healthCurrent} health, having left {returns} times during the fight"
        );
    }

    private static ValuableObject? Nearest(
        IEnumerable<ValuableObject> valuables,
        Vector3 monster,
        Pilot pilot,
        bool edgesToo
    )
    {
        var near = valuables
            .Where(valuable =>
                !valuable.Has<EnemyValuable>()
                && valuable.Get<PhysGrabObject>().rb.Mass is >= LeastThrownMass and <= MostThrownMass
            )
            .OrderBy(valuable =>
                Vector3.Distance(valuable.Node.Position, monster) * 0.3f + pilot.DistanceTo(valuable.Node.Position)
            )
            .ToList();
        bool HasFooting(ValuableObject valuable, float reach) =>
            pilot.IsSureFooting(valuable.Get<PhysGrabObject>().centerPoint, reach);

        // One with no drop about it is best; one at a pit's edge is left while there is another, and all while the
        // monster is near.
        return near.FirstOrDefault(valuable => HasFooting(valuable, KnockReach))
            ?? (
                edgesToo
                    ? near.FirstOrDefault(valuable => HasFooting(valuable, PitEdge)) ?? near.FirstOrDefault()
                    : null
            );
    }
}
