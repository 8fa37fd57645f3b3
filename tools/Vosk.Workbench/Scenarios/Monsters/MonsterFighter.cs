namespace Vosk.Workbench;

/// <summary>
/// A player with the beam fighting one monster with thrown valuables. He throws as the kind of monster asks, catches it
/// while it lies stunned and, stunned by his throw, dashes it on the floor until it wakes. It keeps the tally of the
/// fight.
/// </summary>
public abstract class MonsterFighter
{
    // Dashed down and lifted again in this beat, each blow a hard knock; a body feels one every half second at most.
    private const float PoundBeat = 0.3f;
    private const float PoundTurnSpeed = 360f;
    private const float PoundReach = 1f;

    // One caught nearer than this is dashed at his own feet, which knocks him down and out of the beam: it is swung up
    // and out first.
    private const float PoundNear = 1.1f;
    private const float PoundLongest = 10f;
    private const float DeathWait = 1f;

    // A stun lasts two seconds: a monster that is not caught by then has woken.
    private const float CatchSeconds = 2f;

    // How long the view takes to come back to a monster that a throw has just struck, for its picture.
    private const float PictureTurnSeconds = 0.3f;

    // How near the player goes to the valuable the monster drops: far enough that he looks at it rather than down on
    // it, and his torch does not wash out its glow.
    private const float OrbView = 2.5f;

    // How near he comes to the monster that came back, and for how long he may seek it, to see it.
    private const float BackView = 12f;
    private const float BackPatience = 60f;

    // A monster that has come back is put in its place a moment after it counts as spawned.
    private const float SettleAfterReturn = 1f;

    private readonly EnemyParent parent;
    private int lastHealth;
    private bool leftDead;
    private bool wasSpawned = true;
    private int struckAtSpawn;
    private int dropsBeforeDeath;
    private bool pictured;

    // Its health in the frame it came back after its last death, if that frame was watched.
    private int? healthAtReturn;

    protected MonsterFighter(Stage stage, Pilot pilot, EnemyParent parent, string name)
    {
        (Stage, Pilot, this.parent, Name) = (stage, pilot, parent, name);
        lastHealth = Enemy.Health.healthCurrent;
        pilot.EachFrame = () =>
        {
            Stunned |= Enemy.Stunned;
            leftDead |= Killed && !parent.Spawned;
            if (parent.Spawned && !wasSpawned)
            {
                (struckAtSpawn, healthAtReturn) = (Struck, Enemy.Health.healthCurrent);
            }

            wasSpawned = parent.Spawned;
            Hits += Enemy.Health.healthCurrent < lastHealth ? 1 : 0;
            lastHealth = Enemy.Health.healthCurrent;
        };

        // It dies and despawns in the same moment, which a look now and then would miss.
        Enemy.Health.onDeath += () => (Killed, StruckInLife, healthAtReturn) = (true, Struck - struckAtSpawn, null);

        // The valuable is dropped as it despawns, right after its death.
        Enemy.Health.onDeathStart += () => dropsBeforeDeath = Enemy.Health.spawnValuableCurrent;

        // Raised only when a thrown thing struck it (for no damage, if the thing did not break); a blow that flings
        // the player into it, or its own slams into the floor while it lies stunned, hurt it too.
        Enemy.Health.onObjectHurt += () => Struck++;
    }

    /// <summary>What the monster is called in the pictures and the log.</summary>
    public string Name { get; }

    public Enemy Enemy => parent.Enemy;

    public EnemyParent Parent => parent;

    /// <summary>The lightest thing worth a throw.</summary>
    public float LeastMass { get; init; } = 1.5f;

    /// <summary>The heaviest: a heavier one lags too far behind the swing of the view to fly.</summary>
    public float MostMass { get; init; } = float.MaxValue;

    /// <summary>The heaviest taken up when nothing lighter is left.</summary>
    public float MostMassAtNeed { get; init; }

    /// <summary>The lightest taken up when nothing heavy enough is left, light or heavy: it stuns as well, if it hurts less.</summary>
    public float LeastMassAtNeed { get; init; } = float.MaxValue;

    /// <summary>The throws after which no more are made while the monster lies stunned.</summary>
    public int MostThrows { get; init; } = int.MaxValue;

    public int Throws { get; protected set; }
    public int Hits { get; private set; }
    public int Struck { get; private set; }
    public bool Stunned { get; private set; }
    public bool Grabbed { get; private set; }
    public bool Killed { get; private set; }

    /// <summary>How often thrown things struck it between its last coming and its death.</summary>
    public int StruckInLife { get; private set; }

    /// <summary>Whether the killed monster has left the level; it may be back soon after, late in a long level.</summary>
    public bool LeftDead => leftDead || Killed && !parent.Spawned;

    /// <summary>
    /// Takes a picture the first time that a throw strikes it, a moment after it strikes: the swing has left the view
    /// aside, so it turns back to the monster first. Given <paramref name="stepBack"/>, it is taken as it strikes, from
    /// that far behind the player and above him, so that a monster struck close by does not fill the picture.
    /// </summary>
    protected void PictureFirstStrike(int struckBefore, float stepBack = 0f)
    {
        if (Struck > struckBefore && !pictured && stepBack > 0f)
        {
            pictured = true;
            PictureFromBehind("struck", Target(), stepBack);
        }
        else if (Struck > struckBefore && !pictured)
        {
            pictured = true;
            Stage.Run(PictureTurnSeconds, () =>
            {
                Pilot.EachFrame?.Invoke();
                Pilot.TurnToward(Target());
            });
            Stage.Shot($"{Name.ToLowerInvariant()}-struck");
        }
    }

    /// <summary>
    /// Takes a picture of a moment from a step behind the player and above him, looking at a point, short of any wall
    /// behind him.
    /// </summary>
    public void PictureFromBehind(string moment, Vector3 point, float stepBack)
    {
        var back = (Pilot.Eye - point).Flat.Normalized * stepBack + Vector3.Up * stepBack / 2f;
        var eye = Physics.Linecast(Pilot.Eye, Pilot.Eye + back, out var wall, LayerMask.Of(Layers.Default), false)
            ? Calc.Lerp(Pilot.Eye, wall.Point, 0.8f)
            : Pilot.Eye + back;
        Stage.ShotFrom($"{Name.ToLowerInvariant()}-{moment}", eye, point);
    }

    /// <summary>
    /// Follows a thrown thing until it hurts the monster or a second has gone by, and tells how near it passed to the
    /// monster's middle, how high above it and how fast.
    /// </summary>
    protected string Follow(PhysGrabObject thing, int health)
    {
        var (nearest, meeting, at, rise) = (float.MaxValue, 0f, 0f, 0f);
        Stage.RunUntil(
            () => Enemy.Health.healthCurrent < health || Killed,
            1f,
            () =>
            {
                Pilot.EachFrame?.Invoke();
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
        return nearest < float.MaxValue
            ? $"passed {nearest:0.00} m from its middle ({rise:0.00} m above) at {at:0.0} m/s, {meeting:0.0} m/s against it"
            : "hurt at once";
    }

    /// <summary>Forgets a death that thrown things had no part in, once the monster has left; the fight goes on.</summary>
    public void FightOn() => (Killed, leftDead) = (false, false);

    protected Stage Stage { get; }
    protected Pilot Pilot { get; }

    /// <summary>The beam reaches four metres; a thrown thing lies about that far off.</summary>
    public const float AtHand = 3.8f;

    public Vector3 Target() => Enemy.Rigidbody.physGrabObject.centerPoint;

    /// <summary>Whether it has seen him and comes for him, rather than roaming by.</summary>
    public abstract bool Comes { get; }

    /// <summary>
    /// Waits with the held thing for the monster to come (going to meet it where the ground a step ahead passes
    /// <paramref name="keepsTo"/>, if that is given) and throws it; answers whether the monster came and the thing was
    /// thrown.
    /// </summary>
    public abstract bool Strike(PhysGrabObject thing, Func<Vector3, bool>? keepsTo = null, float seconds = 30f);

    /// <summary>
    /// The beam catches the monster while it lies stunned, letting go of what it held; stunned by a throw, it is dashed
    /// on the floor before him until it wakes. Otherwise it is caught only once in the fight. Answers whether it tried.
    /// </summary>
    public bool CatchStunned(bool pound = false)
    {
        if (!Enemy.Stunned || Killed || Grabbed && !pound)
        {
            return false;
        }

        if (Pilot.Beam.grabbed)
        {
            Pilot.Release();
        }

        var caught = Pilot.TryCatch(Enemy.Rigidbody.physGrabObject, CatchSeconds);
        var before = Enemy.Health.healthCurrent;
        if (caught && !Grabbed)
        {
            Stage.Run(0.3f, Pilot.EachFrame);
            Stage.Shot($"{Name.ToLowerInvariant()}-held-stunned");
        }

        Grabbed |= caught;
        if (caught && pound)
        {
            Pound();
        }

        Stage.Say(
            $"the beam caught the stunned {Name}: {caught}; it went from {before} to {Enemy.Health.healthCurrent} health"
        );
        if (Pilot.Beam.grabbed)
        {
            Pilot.Release();
        }

        return true;
    }

    /// <summary>
    /// Goes to a thing and takes it up with the beam. One he cannot reach or take is put with the things out of his
    /// reach. Answers whether he holds it.
    /// </summary>
    public bool TakeUp(PhysGrabObject thing, HashSet<PhysGrabObject> unreachable)
    {
        if (Pilot.TryTravel(thing.centerPoint.WithY(Pilot.Feet.Y), within: 1.2f) && Pilot.TrySeize(thing))
        {
            return true;
        }

        unreachable.Add(thing);
        return false;
    }

    /// <summary>How often the monster was hurt, and how often a thrown thing struck it.</summary>
    public string Tally => $"hurt {Hits} times, struck by thrown things {Struck} times";

    /// <summary>
    /// The most brittle of the things heavy enough within a reach of a point that pass a test, the nearest of those
    /// first; a heavier one, up to <see cref="MostMassAtNeed"/>, only if there is none and it is asked for, and a
    /// lighter one, down to <see cref="LeastMassAtNeed"/>, only if there is none of those either.
    /// </summary>
    public PhysGrabObject? Ammunition(Func<PhysGrabObject, bool> test, Vector3 from, float reach, bool atNeed = true) =>
        Ammunition(test, from, reach, LeastMass, MostMass)
        ?? (
            atNeed
                ? Ammunition(test, from, reach, LeastMass, MathF.Max(MostMass, MostMassAtNeed))
                    ?? Ammunition(
                        test,
                        from,
                        reach,
                        MathF.Min(LeastMass, LeastMassAtNeed),
                        MathF.Max(MostMass, MostMassAtNeed)
                    )
                : null
        );

    /// <summary>How many things worth a throw pass a test.</summary>
    public int Count(Func<PhysGrabObject, bool> test) => Throwable(LeastMass, MostMass).Count(test);

    private static IEnumerable<PhysGrabObject> Throwable(float leastMass, float mostMass) =>
        Scene
            .FindAll<ValuableObject>()
            .Where(valuable => !valuable.Has<EnemyValuable>())
            .Select(valuable => valuable.Get<PhysGrabObject>())
            .Where(thing => thing.rb.Mass >= leastMass && thing.rb.Mass <= mostMass);

    /// <summary>Whether a thing is taken up for now only when there is no other, though it is heavy enough.</summary>
    protected virtual bool Spurns(PhysGrabObject thing) => false;

    private PhysGrabObject? Ammunition(
        Func<PhysGrabObject, bool> test,
        Vector3 from,
        float reach,
        float leastMass,
        float mostMass
    ) =>
        Throwable(leastMass, mostMass)
            .Where(thing => Vector3.Distance(thing.centerPoint, from) < reach && test(thing))
            .OrderBy(Spurns)
            .ThenByDescending(thing => thing.Get<PhysGrabObjectImpactDetector>().fragility)
            .ThenBy(thing => Vector3.Distance(thing.centerPoint, from))
            .FirstOrDefault();

    /// <summary>
    /// After the kill: expects the valuable the monster dropped, goes to see it, waits for the monster to come back and
    /// expects it whole.
    /// </summary>
    /// <param name="returns">How often the monster left and came back during the fight.</param>
    public void SeeItReturn(int returns)
    {
        // It drops no more than a few in a level, and deaths of its own knocks may have dropped them all. What it
        // dropped before may have broken meanwhile, so its drops are counted rather than the valuables lying about.
        var health = Enemy.Health;
        var dropped = health.spawnValuableCurrent > dropsBeforeDeath;
        if (!dropped && dropsBeforeDeath >= health.spawnValuableMax)
        {
            Stage.Say($"the {Name} has dropped the {health.spawnValuableMax} valuables it may in a level already");
        }
        else
        {
            Stage.Expect(dropped, $"the {Name} to drop its valuable");
            var orb = Scene.FindAll<EnemyValuable>()[^1];

            // The blow that killed it may have flung the player far off, or left him standing over it; he lets go of
            // what he holds and goes to see what it left from a few steps off.
            Pilot.Release();
            var spot = orb.Node.Position.WithY(Pilot.Feet.Y);
            Pilot.TryTravel(spot, within: OrbView);
            Pilot.TryWalkTo(spot + (Pilot.Feet - spot).Flat.Normalized * OrbView);
            Stage.Run(1f, () => Pilot.TurnToward(orb.Node.Position));
            Stage.Shot($"{Name.ToLowerInvariant()}-orb");
        }
        Stage.WaitUntil(() => parent.Spawned, $"the {Name} to come back", 600f);

        // Whole as it comes; what it meets on its way to him may knock it about before he sees it. If it came back before
        // he saw that it had died, his last throw may have struck it since: it is read as it came.
        var whole = healthAtReturn ?? Enemy.Health.healthCurrent;

        // It comes back anywhere in the level: he lets go of what he holds, which would slow his turning, and goes toward
        // it until no wall stands between them.
        Pilot.Release();
        Stage.Run(SettleAfterReturn);
        // A closed door hides it as well as a wall does.
        bool InSight() =>
            Vector3.Distance(Pilot.Eye, Target()) < BackView
            && (
                !Physics.Linecast(Pilot.Eye, Target(), out var hit, Pilot.Sight, triggers: false)
                || hit.Node.FindAbove<PhysGrabObject>() == Enemy.Rigidbody.physGrabObject
            );
        if (!Stage.RunUntil(InSight, BackPatience, () => Pilot.Pursue(Target().WithY(Pilot.Feet.Y), 3f, Target())))
        {
            Stage.Say($"the {Name} came back out of his sight");
        }

        Pilot.Halt();
        Stage.Run(1f, () => Pilot.TurnToward(Target()));
        Stage.Shot($"{Name.ToLowerInvariant()}-back");
        Stage.Say(
            $"the {Name} came back with {whole} health and has {Enemy.Health.healthCurrent} now, having left {returns} times before"
        );
        Stage.Expect(whole == Enemy.Health.health, $"the {Name} to come back whole");
    }

    // A stunned body lifted and dashed on the floor knocks itself hard; it wakes a moment after its last stun.
    private void Pound()
    {
        var (usual, down, since) = (Pilot.CarryingTurnSpeed, Pilot.DistanceTo(Target()) > PoundNear, 0f);
        Pilot.CarryingTurnSpeed = PoundTurnSpeed;
        Stage.RunUntil(
            () => !Enemy.Stunned || !Pilot.Beam.grabbed || Killed || Dying,
            PoundLongest,
            () =>
            {
                Pilot.EachFrame?.Invoke();
                var ahead = CameraAim.Instance.Node.Forward.Flat.Normalized;
                Pilot.TurnToward(down ? Pilot.Feet + ahead * PoundReach : Pilot.Eye + ahead * 2f + Vector3.Up * 1.5f);
                since += Stage.FrameSeconds;
                if (since > PoundBeat)
                {
                    (down, since) = (!down, 0f);
                }
            }
        );
        Pilot.CarryingTurnSpeed = usual;

        // Every knock while it dies starts its death again; held still, it dies a moment later.
        Stage.RunUntil(() => Killed || !Dying, DeathWait, Pilot.EachFrame);
    }

    /// <summary>Whether its health has run out and its death is under way.</summary>
    protected bool Dying => Enemy.Health.healthCurrent <= 0 && !Killed;
}
