namespace Vosk.Workbench;

/// <summary>
/// A player with the beam fighting the biting head: he waits with a thing raised high and throws it overarm as the
/// head comes, a hit stuns it, the beam catches it while it hangs stunned the first time, and the things at hand are
/// thrown at it before it wakes. It keeps the tally of the fight.
/// </summary>
public sealed class HeadFighter
{
    // A head that hangs this near, or one that comes on this fast from a little farther, is thrown at; nearer, it
    // bites before the throw is done.
    private const float ThrowDistance = 2.5f;
    private const float AmbushDistance = 2.5f;
    private const float ChargeDistance = 4.5f;
    private const float ChargeSpeed = 2f;
    private const float TooClose = 1.5f;
    private const float SlowTarget = 1.2f;

    // Held this high, ready to be thrown overarm.
    private const float Raise = 60f;

    // The beam reaches four metres; a thrown thing lies about that far off.
    public const float AtHand = 3.8f;

    // How fast the view raises a thing before a throw at a head that hangs stunned, which leaves no time to be careful.
    private const float QuickWindUp = 240f;

    private readonly Stage stage;
    private readonly Pilot pilot;
    private readonly EnemyParent parent;
    private int lastHealth;
    private bool leftDead;

    public HeadFighter(Stage stage, Pilot pilot, EnemyParent parent)
    {
        (this.stage, this.pilot, this.parent) = (stage, pilot, parent);
        lastHealth = Enemy.Health.healthCurrent;
        pilot.EachFrame = () =>
        {
            Stunned |= Enemy.Stunned;
            leftDead |= Killed && !parent.Spawned;
            Hits += Enemy.Health.healthCurrent < lastHealth ? 1 : 0;
            lastHealth = Enemy.Health.healthCurrent;
        };

        // It dies and despawns in the same moment, which a look now and then would miss.
        Enemy.Health.onDeath += () => Killed = true;

        // Raised only when a thrown thing struck it (for no damage, if the thing did not break); a bite that flings
        // the player into it, or its own slams into the floor while it lies stunned, hurt it too.
        Enemy.Health.onObjectHurt += () => Struck++;
    }

    public Enemy Enemy => parent.Enemy;

    /// <summary>The lightest thing worth a throw: a lighter one hardly hurts even when it breaks.</summary>
    public float LeastMass { get; init; } = 1.5f;

    /// <summary>The heaviest: a heavier one lags too far behind the swing of the view to fly.</summary>
    public float MostMass { get; init; } = float.MaxValue;

    /// <summary>The throws after which no more are made while the head lies stunned.</summary>
    public int MostThrows { get; init; } = int.MaxValue;

    public int Throws { get; private set; }
    public int Hits { get; private set; }
    public int Struck { get; private set; }
    public bool Stunned { get; private set; }
    public bool Grabbed { get; private set; }
    public bool Killed { get; private set; }

    /// <summary>Whether the killed head has left the level; it may be back soon after, late in a long level.</summary>
    public bool LeftDead => leftDead || Killed && !parent.Spawned;

    public Vector3 Target() => Enemy.Rigidbody.physGrabObject.centerPoint;

    /// <summary>
    /// Waits with the held thing raised for the head to come, going to meet it (where the ground a step ahead passes
    /// <paramref name="keepsTo"/>, if that is given), throws it, catches the head if the throw stunned it, and throws
    /// what lies at hand while it stays stunned. Answers whether the head came and the thing was thrown.
    /// </summary>
    public bool Strike(PhysGrabObject thing, Func<Vector3, bool>? keepsTo = null, float seconds = 30f)
    {
        // Raised high at the beam's full reach, he goes to meet it, and throws when it comes near or hangs near.
        pilot.Push();
        if (
            !pilot.LieInWait(
                Enemy,
                ChargeDistance,
                AmbushDistance,
                0f,
                float.MaxValue,
                ready: Ready,
                seconds: seconds,
                keepsTo: keepsTo,
                raiseDegrees: Raise
            )
        )
        {
            return false;
        }

        var before = Enemy.Health.healthCurrent;
        Fling(thing);

        // The knock stuns it a moment after it hurts.
        stage.RunUntil(() => Enemy.Stunned || Killed || Enemy.Health.healthCurrent == before, 0.3f, pilot.EachFrame);
        CatchStunned();

        // While it lies stunned, every thing within the beam's reach is thrown at it.
        while (
            Enemy.Stunned
            && Enemy.CurrentState != EnemyState.Despawn
            && !Killed
            && Throws < MostThrows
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

        return true;
    }

    /// <summary>
    /// Once in the fight the beam catches the head while it hangs stunned, letting go of what it held; answers whether
    /// it tried.
    /// </summary>
    public bool CatchStunned()
    {
        if (!Enemy.Stunned || Grabbed || Killed)
        {
            return false;
        }

        if (pilot.Beam.grabbed)
        {
            pilot.Release();
        }

        Grabbed = pilot.TryCatch(Enemy.Rigidbody.physGrabObject);
        stage.Run(0.3f, pilot.EachFrame);
        stage.Shot("head-held-stunned");
        stage.Say($"the beam caught the stunned head: {Grabbed}");
        pilot.Release();
        return true;
    }

    /// <summary>
    /// The most brittle of the heavy things within a reach of a point that pass a test, the nearest of those first.
    /// </summary>
    public PhysGrabObject? Ammunition(Func<PhysGrabObject, bool> test, Vector3 from, float reach) =>
        Scene
            .FindAll<ValuableObject>()
            .Where(valuable => !valuable.Has<EnemyValuable>())
            .Select(valuable => valuable.Get<PhysGrabObject>())
            .Where(thing =>
                thing.rb.Mass >= LeastMass
                && thing.rb.Mass <= MostMass
                && Vector3.Distance(thing.centerPoint, from) < reach
                && test(thing)
            )
            .OrderByDescending(thing => thing.Get<PhysGrabObjectImpactDetector>().fragility)
            .ThenBy(thing => Vector3.Distance(thing.centerPoint, from))
            .FirstOrDefault();

    /// <summary>
    /// After the kill: expects the valuable the head dropped, goes to see it, waits for the head to come back and
    /// expects it whole.
    /// </summary>
    /// <param name="orbs">How many enemy valuables lay about before the fight.</param>
    /// <param name="returns">How often the head left and came back during the fight.</param>
    public void SeeItReturn(int orbs, int returns)
    {
        stage.Expect(Scene.FindAll<EnemyValuable>().Count > orbs, "the head to drop its valuable");
        var orb = Scene.FindAll<EnemyValuable>()[^1];

        // The blow that killed it may have flung the player far off; he goes to see what it left.
        pilot.TryTravel(orb.Node.Position.WithY(pilot.Feet.Y), within: OrbView);
        stage.Run(1f, () => pilot.TurnToward(orb.Node.Position));
        stage.Shot("head-orb");
        stage.WaitUntil(() => parent.Spawned, "the head to come back", 600f);
        stage.Run(2f, () => pilot.TurnToward(Target()));
        stage.Shot("head-back");
        stage.Say($"the head came back with {Enemy.Health.healthCurrent} health, having left {returns} times before");
        stage.Expect(Enemy.Health.healthCurrent == Enemy.Health.health, "the head to come back whole");
    }

    private float Closing() => Vector3.Dot(Enemy.Rigidbody.rb.Velocity.Flat, (pilot.Feet - Target()).Flat.Normalized);

    // How near the player goes to the valuable the head drops.
    private const float OrbView = 1.5f;

    // A head that sinks away as it leaves is not worth a throw.
    private bool Ready() =>
        Enemy.CurrentState != EnemyState.Despawn
        && pilot.DistanceTo(Target()) > TooClose
        && (
            Closing() > ChargeSpeed && pilot.DistanceTo(Target()) < ChargeDistance
            || pilot.DistanceTo(Target()) < ThrowDistance && Closing() > -SlowTarget
        );

    private void Fling(PhysGrabObject thing)
    {
        var health = Enemy.Health.healthCurrent;
        var state = Enemy.CurrentState;
        var usual = pilot.CarryingTurnSpeed;
        pilot.CarryingTurnSpeed = Enemy.Stunned ? QuickWindUp : usual;
        var speed = pilot.Overhand(Target, () => Enemy.Rigidbody.rb.Velocity, Raise);
        pilot.CarryingTurnSpeed = usual;
        Throws++;
        var (nearest, meeting, at, rise) = (float.MaxValue, 0f, 0f, 0f);
        stage.RunUntil(
            () => Enemy.Health.healthCurrent < health || Killed,
            1f,
            () =>
            {
                pilot.EachFrame?.Invoke();
                var apart = Vector3.Distance(thing.centerPoint, Target());
                if (apart < nearest)
                {
                    var against = (thing.rb.Velocity - Enemy.Rigidbody.rb.Velocity).Length();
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
            $"throw {Throws} ({thing.Node.Name}, {thing.rb.Mass:0.0} kg, left at {speed:0.0} m/s, {state}): {flight}; the head has {Enemy.Health.healthCurrent} of {health}, {Enemy.CurrentState}, struck by thrown things {Struck} times"
        );
    }
}
