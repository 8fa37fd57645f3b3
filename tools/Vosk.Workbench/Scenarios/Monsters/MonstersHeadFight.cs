namespace Vosk.Workbench;

/// <summary>
/// The biting head in a bare hall strewn with crystal balls and diving helmets, fought by a player with the beam: he
/// waits with a thing raised high and throws it overarm as the head comes, a hit stuns it, the beam catches it while it
/// hangs stunned, and the things at hand are thrown at it before it wakes; it dies, drops its valuable, despawns and
/// comes back whole. A head that chases too long leaves and comes back whole too, and the player waits for it.
/// </summary>
public sealed class MonstersHeadFight : Scenario
{
    private const float Patience = 60f;
    private const int MostThrows = 80;
    private const int CrystalBalls = 30;
    private const int Helmets = 6;
    private const float AmmunitionRing = 2.5f;
    private const float RingGap = 1f;

    // A head that hangs this near, or one that comes on this fast from a little farther, is thrown at; nearer, it
    // bites before the throw is done.
    private const float ThrowDistance = 2.5f;
    private const float AmbushDistance = 2.5f;
    private const float ChargeDistance = 4.5f;
    private const float ChargeSpeed = 2f;
    private const float SlowTarget = 1.2f;
    private const float TooClose = 1.5f;

    // Held this high, ready to be thrown overarm.
    private const float Raise = 60f;

    // The beam reaches four metres; a thrown thing lies about that far off.
    private const float AtHand = 3.8f;

    // How near the player goes to the valuable the head drops.
    private const float OrbView = 1.5f;

    // A fight that drags on this long has gone wrong.
    private const float LongestFight = 3600f;

    // How fast the view raises a thing before a throw at a head that hangs stunned, which leaves no time to be careful.
    private const float QuickWindUp = 240f;

    // The head leaves after every long chase and comes back whole, so a fight lasts from a minute to forty of play,
    // and on some seeds the things to throw run out first: too long and too uncertain for every test run.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        // A tough helmet must be stopped dead to break, and a thing does harm only as it breaks: at the speed that the
        // beam slings it, a helmet stuns the head and no more. Glass breaks at a third of that, so the crystal balls
        // do the harm, and the helmets are for when those have shattered.
        Template[] things =
        [
            .. Enumerable.Repeat(TowerValuables.CrystalBall, CrystalBalls),
            .. Enumerable.Repeat(CanneryValuables.DivingHelmet, Helmets),
        ];
        var hall = new ThrowingHall(stage, Heads.Head, "head", Patience, things, new(AmmunitionRing, RingGap));
        var (pilot, parent, enemy, orbs) = (hall.Pilot, hall.Parent, hall.Enemy, hall.Orbs);
        var (throws, hits, stunned, grabbed, killed, returns, struck) = (0, 0, false, false, false, 0, 0);
        var lastHealth = enemy.Health.healthCurrent;
        pilot.EachFrame = () =>
        {
            stunned |= enemy.Stunned;
            hits += enemy.Health.healthCurrent < lastHealth ? 1 : 0;
            lastHealth = enemy.Health.healthCurrent;
        };

        // It dies and despawns in the same moment, which a look now and then would miss.
        enemy.Health.onDeath += () => killed = true;

        // Raised only when a thrown thing struck it (for no damage, if the thing did not break); a bite that flings the player into it, or its own slams into the
        // floor while it lies stunned, hurt it too.
        enemy.Health.onObjectHurt += () => struck++;
        Vector3 Target() => enemy.Rigidbody.physGrabObject.centerPoint;
        float Closing() => Vector3.Dot(enemy.Rigidbody.rb.Velocity.Flat, (pilot.Feet - Target()).Flat.Normalized);
        // A head that sinks away as it leaves is not worth a throw.
        bool Ready() =>
            enemy.CurrentState != EnemyState.Despawn
            && pilot.DistanceTo(Target()) > TooClose
            && (
                Closing() > ChargeSpeed && pilot.DistanceTo(Target()) < ChargeDistance
                || pilot.DistanceTo(Target()) < ThrowDistance && enemy.Rigidbody.rb.Velocity.Length() < SlowTarget
            );
        var unreachable = new HashSet<PhysGrabObject>();
        var (start, lastClear) = (stage.Seconds, -1f);
        while (!killed && throws < MostThrows)
        {
            stage.Expect(stage.Seconds - start < LongestFight, $"the fight to end within {LongestFight} s");
            if (!parent.Spawned)
            {
                // It chased too long, or its time in the level ran out; it comes back whole a while later.
                stage.Say($"the head left before it died, with {enemy.Health.healthCurrent} health; the player waits");
                stage.WaitUntil(() => parent.Spawned, "the head to come back to the fight", 600f);
                returns++;
                continue;
            }

            // Stunned by a bite that flung him into it, it hangs still for the beam as well.
            if (CatchStunned())
            {
                continue;
            }

            var helmet = Ammunition(thing => !unreachable.Contains(thing), pilot.Feet, float.MaxValue);
            if (helmet == null)
            {
                // Things roll about in a fight; what was out of reach may not be any more. If none could be reached
                // without a moment spent, the player waits a moment where he is.
                stage.Expect(unreachable.Count > 0, "things to throw at the head");
                unreachable.Clear();
                if (stage.Seconds <= lastClear)
                {
                    stage.Run(1f, pilot.EachFrame);
                }

                lastClear = stage.Seconds;
                continue;
            }

            if (!pilot.TryTravel(helmet.centerPoint.WithY(pilot.Feet.Y), within: 1.2f) || !pilot.TrySeize(helmet))
            {
                unreachable.Add(helmet);
                continue;
            }

            // Raised high at the beam's full reach, he goes to meet it, and throws when it comes near or hangs near.
            pilot.Push();
            if (
                !pilot.LieInWait(
                    enemy,
                    ChargeDistance,
                    AmbushDistance,
                    0f,
                    float.MaxValue,
                    ready: Ready,
                    raiseDegrees: Raise
                )
            )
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
            CatchStunned();

            // While it lies stunned, every thing within the beam's reach is thrown at it.
            while (
                enemy.Stunned
                && enemy.CurrentState != EnemyState.Despawn
                && !killed
                && throws < MostThrows
                && Ammunition(_ => true, pilot.Eye, AtHand) is { } ammunition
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

        // Once in the fight the beam catches the head while it hangs stunned, letting go of what it held; answers
        // whether it tried.
        bool CatchStunned()
        {
            if (!enemy.Stunned || grabbed || killed)
            {
                return false;
            }

            if (pilot.Beam.grabbed)
            {
                pilot.Release();
            }

            grabbed = pilot.TryCatch(enemy.Rigidbody.physGrabObject);
            stage.Run(0.3f, pilot.EachFrame);
            stage.Shot("head-held-stunned");
            stage.Say($"the beam caught the stunned head: {grabbed}");
            pilot.Release();
            return true;
        }

        void Fling(PhysGrabObject thing)
        {
            var health = enemy.Health.healthCurrent;
            var state = enemy.CurrentState;
            var usual = pilot.CarryingTurnSpeed;
            pilot.CarryingTurnSpeed = enemy.Stunned ? QuickWindUp : usual;
            var speed = pilot.Overhand(Target, () => enemy.Rigidbody.rb.Velocity, Raise);
            pilot.CarryingTurnSpeed = usual;
            throws++;
            var (nearest, meeting, at, rise) = (float.MaxValue, 0f, 0f, 0f);
            stage.RunUntil(
                () => enemy.Health.healthCurrent < health || killed,
                1f,
                () =>
                {
                    pilot.EachFrame?.Invoke();
                    var apart = Vector3.Distance(thing.centerPoint, Target());
                    if (apart < nearest)
                    {
                        var against = (thing.rb.Velocity - enemy.Rigidbody.rb.Velocity).Length();
                        (nearest, meeting, at, rise) = (
                            apart,
                            against,
                            thing.rb.Velocity.Length(),
                            thing.centerPoint.Y - Target().Y
                        );
                    }
                }
            );
            var flight =
                nearest < float.MaxValue
                    ? $"passed {nearest:0.00} m from its middle ({rise:0.00} m above) at {at:0.0} m/s, {meeting:0.0} m/s against it"
                    : "hurt at once";
            stage.Say(
                $"throw {throws} ({thing.Node.Name}, {thing.rb.Mass:0.0} kg, left at {speed:0.0} m/s, {state}): {flight}; the head has {enemy.Health.healthCurrent} of {health}, {enemy.CurrentState}, struck by thrown things {struck} times"
            );
        }

        pilot.EachFrame = null;
        stage.Shot("head-killed");
        stage.Say(
            $"the head was killed: {killed}, after {throws} throws; hurt {hits} times, struck by thrown things {struck} times"
        );
        stage.Expect(killed, "thrown things to kill the head");
        stage.Expect(stunned, "a thrown thing to stun the head");
        stage.Expect(struck > 0, "thrown things to strike the head");
        stage.Expect(grabbed, "the beam to catch the stunned head");
        stage.WaitUntil(() => !parent.Spawned, "the killed head to despawn", 10f);
        stage.Expect(Scene.FindAll<EnemyValuable>().Count > orbs, "the head to drop its valuable");
        var orb = Scene.FindAll<EnemyValuable>()[^1];

        // The blow that killed it may have flung the player far off; he goes to see what it left.
        pilot.TryTravel(orb.Node.Position.WithY(pilot.Feet.Y), within: OrbView);
        stage.Run(1f, () => pilot.TurnToward(orb.Node.Position));
        stage.Shot("head-orb");
        stage.WaitUntil(() => parent.Spawned, "the head to come back", 600f);
        stage.Run(2f, () => pilot.TurnToward(Target()));
        stage.Shot("head-back");
        stage.Say($"the head came back with {enemy.Health.healthCurrent} health, having left {returns} times before");
        stage.Expect(enemy.Health.healthCurrent == enemy.Health.health, "the head to come back whole");
    }

    /// <summary>
    /// The most brittle of the heavy things within a reach of a point that pass a test, the nearest of those first.
    /// </summary>
    private static PhysGrabObject? Ammunition(Func<PhysGrabObject, bool> test, Vector3 from, float reach) =>
        Scene
            .FindAll<ValuableObject>()
            .Where(valuable => !valuable.Has<EnemyValuable>())
            .Select(valuable => valuable.Get<PhysGrabObject>())
            .Where(thing => thing.rb.Mass >= 1.5f && Vector3.Distance(thing.centerPoint, from) < reach && test(thing))
            .OrderByDescending(thing => thing.Get<PhysGrabObjectImpactDetector>().fragility)
            .ThenBy(thing => Vector3.Distance(thing.centerPoint, from))
            .FirstOrDefault();
}
