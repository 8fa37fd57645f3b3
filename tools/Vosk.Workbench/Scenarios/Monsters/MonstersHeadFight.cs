namespace Vosk.Workbench;

/// <summary>
/// The biting head in a bare hall strewn with diving helmets, fought by a player with the beam: a helmet flung at it
/// stuns it, the beam catches it while it lies stunned, and the helmets at hand beat it to death before it wakes; it
/// drops its valuable, despawns and comes back whole. A head that chases too long leaves and comes back whole, so the
/// damage is done while it is stunned, and the player waits for it when it has gone.
/// </summary>
public sealed class MonstersHeadFight : Scenario
{
    private const float Patience = 60f;
    private const int MostThrows = 80;
    private const int Helmets = 12;
    private const float HelmetRing = 2.5f;

    // Near enough that a throw seldom misses, far enough that a chasing head is still coming.
    private const float ThrowDistance = 2.5f;
    private const float AmbushDistance = 2.5f;
    private const float ChargeDistance = 5.5f;
    private const float ChargeSpeed = 2f;
    private const float TooClose = 1.5f;
    private const float AimDegrees = 8f;
    private const float WindUpDegrees = 160f;
    private const float SlowTarget = 1.2f;

    // The beam reaches four metres; a thrown thing lies about that far off.
    private const float AtHand = 3.8f;

    // How fast the view swings out before a throw at a head that lies stunned, which leaves no time to be careful.
    private const float QuickWindUp = 240f;

    // A head that bites the player loose and leaves after every chase is beaten on some seeds only, and a fight of
    // one beam runs out of throws on others: too uncertain for every test run.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevelWithOnly(Heads.Head, BareLevel.Preset);
        var pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        var enemy = parent.Enemy;
        for (var i = 0; i < Helmets; i++)
        {
            var at = Quaternion.AngleAxis(i * 360f / Helmets, Vector3.Up) * Vector3.Forward * HelmetRing;
            stage.Put(CanneryValuables.DivingHelmet, pilot.Feet + at + Vector3.Up * 0.3f);
        }

        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the head to spawn", Patience);
        var orbs = Scene.FindAll<EnemyValuable>().Count;
        var (throws, hits, stunned, grabbed, killed, returns) = (0, 0, false, false, false, 0);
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
        float Closing() => Vector3.Dot(enemy.Rigidbody.rb.Velocity.Flat, (pilot.Feet - Target()).Flat.Normalized);
        bool Ready() =>
            pilot.DistanceTo(Target()) > TooClose
            && (
                Closing() > ChargeSpeed
                || pilot.DistanceTo(Target()) < ThrowDistance && enemy.Rigidbody.rb.Velocity.Length() < SlowTarget
            );
        var unreachable = new HashSet<PhysGrabObject>();
        while (!killed && throws < MostThrows)
        {
            if (!parent.Spawned)
            {
                // It chased too long, or its time in the level ran out; it comes back whole a while later.
                stage.Say($"the head left before it died, with {enemy.Health.healthCurrent} health; the player waits");
                stage.WaitUntil(() => parent.Spawned, "the head to come back to the fight", 600f);
                returns++;
                continue;
            }

            var helmet = Helmet(thing => !unreachable.Contains(thing), pilot.Feet, float.MaxValue);
            if (helmet == null)
            {
                stage.Expect(unreachable.Count > 0, "helmets to throw at the head");
                unreachable.Clear();
                continue;
            }

            if (!pilot.TryTravel(helmet.centerPoint.WithY(pilot.Feet.Y), within: 1.2f) || !pilot.TrySeize(helmet))
            {
                unreachable.Add(helmet);
                continue;
            }

            // Swung out behind him, he goes to meet it, and flings when it is near and slow.
            if (!pilot.LieInWait(enemy, ChargeDistance, AmbushDistance, WindUpDegrees, float.MaxValue, ready: Ready))
            {
                continue;
            }

            var before = enemy.Health.healthCurrent;
            Fling(helmet);

            // The knock stuns it a moment after it hurts.
            stage.RunUntil(
                () => enemy.Stunned || killed || enemy.Health.healthCurrent == before,
                0.3f,
                pilot.EachFrame
            );
            if (enemy.Stunned && !grabbed && !killed)
            {
                grabbed = pilot.TryCatch(enemy.Rigidbody.physGrabObject);
                stage.Run(0.3f, pilot.EachFrame);
                stage.Shot("head-held-stunned");
                stage.Say($"the beam caught the stunned head: {grabbed}");
                pilot.Release();
            }

            // While it lies stunned, every helmet within the beam's reach is thrown at it.
            while (
                enemy.Stunned
                && !killed
                && throws < MostThrows
                && Helmet(_ => true, pilot.Eye, AtHand) is { } ammunition
            )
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
            var speed = pilot.Hurl(Target(), WindUpDegrees, AimDegrees, roomy: true);
            pilot.CarryingTurnSpeed = usual;
            throws++;
            stage.RunUntil(() => enemy.Health.healthCurrent < health || killed, 1f, pilot.EachFrame);
            stage.Say(
                $"throw {throws} ({thing.rb.Mass:0.0} kg at {speed:0.0} m/s, {pilot.DistanceTo(Target()):0.0} m, {state}): the head has {enemy.Health.healthCurrent} of {health}, {enemy.CurrentState}"
            );
        }

        pilot.EachFrame = null;
        stage.Say($"the head was killed: {killed}, after {throws} throws; it was hurt {hits} times");
        stage.Expect(killed, "thrown helmets to kill the head");
        stage.Expect(stunned, "a thrown helmet to stun the head");
        stage.Expect(grabbed, "the beam to catch the stunned head");
        stage.WaitUntil(() => !parent.Spawned, "the killed head to despawn", 10f);
        stage.Expect(Scene.FindAll<EnemyValuable>().Count > orbs, "the head to drop its valuable");
        var orb = Scene.FindAll<EnemyValuable>()[^1];
        stage.Run(0.5f, () => pilot.TurnToward(orb.Node.Position));
        stage.Shot("head-orb");
        stage.WaitUntil(() => parent.Spawned, "the head to come back", 600f);
        stage.Say($"the head came back with {enemy.Health.healthCurrent} health, having left {returns} times before");
        stage.Expect(enemy.Health.healthCurrent == enemy.Health.health, "the head to come back whole");
    }

    /// <summary>The nearest helmet to a point, within a reach, that passes a test.</summary>
    private static PhysGrabObject? Helmet(Func<PhysGrabObject, bool> test, Vector3 from, float reach) =>
        Scene
            .FindAll<ValuableObject>()
            .Where(valuable => !valuable.Has<EnemyValuable>())
            .Select(valuable => valuable.Get<PhysGrabObject>())
            .Where(thing => thing.rb.Mass >= 2f && Vector3.Distance(thing.centerPoint, from) < reach && test(thing))
            .OrderBy(thing => Vector3.Distance(thing.centerPoint, from))
            .FirstOrDefault();
}
