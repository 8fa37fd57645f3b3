namespace Vosk.Workbench;

/// <summary>
/// A player with the beam fighting the Bowtie: with a heavy thing swung out behind him he goes to meet it, and throws
/// the thing overarm at it while it stands and bellows at him; a hit stuns it, and the beam catches it while it lies
/// stunned.
/// </summary>
public sealed class BowtieFighter(Stage stage, Pilot pilot, EnemyParent parent)
    : MonsterFighter(stage, pilot, parent, "Bowtie")
{
    // A heavy thing flies slowly and falls soon: it is thrown from close by. Swung round from the side, it mostly
    // left the hand too slowly to hurt, or flew wide; brought down overarm from high before the eyes, in the upright
    // plane through the Bowtie's middle, it cannot fly wide, and the drop adds to its speed. It is let go as its
    // flight comes down to a little above the middle, since the beam drags it on down as it lets go.
    private const float ThrowDistance = 1.8f;
    private const float AmbushDistance = 1.8f;
    private const float WindUpDegrees = 160f;
    private const float SlowTarget = 1.2f;
    private const float Raise = 60f;
    private const float Early = 0.25f;

    // A thing that stays put while the beam holds it and he walks off is caught on something, or lies where the beam
    // cannot lift it; it is left alone a while, since a knock may free it.
    private const float WedgedReach = 1.5f;
    private const float WedgedSeconds = 240f;

    // A heavy thing hangs low on the beam and trails it: swung out behind him at a run it drags and drops off. While
    // the Bowtie is far he hauls it toward it a stretch at a time, slowly, and swings it out only near.
    private const float HaulUntil = 7f;
    private const float HaulStretch = 6f;
    private const float HaulLeast = 1.5f;

    private bool starsPictured;
    private readonly NavPath way = new();
    private readonly Dictionary<PhysGrabObject, float> wedgedAt = [];

    public override bool Comes => Bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell;

    /// <summary>
    /// He hauls the thing toward it while it is far; then, the thing swung out behind him, he goes to meet it; it stops
    /// to bellow at him, which is his moment. One that runs off is seldom hit, so he waits for another. Answers whether
    /// it came and the thing was flung.
    /// </summary>
    public override bool Strike(PhysGrabObject thing, Func<Vector3, bool>? keepsTo = null, float seconds = 30f)
    {
        var taken = thing.centerPoint;
        if (keepsTo == null)
        {
            HaulToward(seconds);
        }

        if (
            !Pilot.LieInWait(
                Enemy,
                ThrowDistance,
                AmbushDistance,
                WindUpDegrees,
                SlowTarget,
                ready: () => Bowtie.currentState != EnemyBowtie.State.Leave,
                seconds: seconds,
                keepsTo: keepsTo
            )
        )
        {
            if (!Pilot.Beam.grabbed && Vector3.Distance(thing.centerPoint, taken) < WedgedReach)
            {
                wedgedAt[thing] = Stage.Seconds;
                Stage.Say($"{thing.Node.Name} at {taken:0.0} did not come away with the beam; he leaves it a while");
            }

            return false;
        }

        var (health, struck, state) = (Enemy.Health.healthCurrent, Struck, Bowtie.currentState);
        var speed = Pilot.Overhand(Target, raiseDegrees: Raise, early: Early);
        Throws++;
        var flight = Follow(thing, health);
        PictureFirstStrike(struck);
        PictureStars();
        Stage.Say(
            $"throw {Throws} ({thing.Node.Name}, {thing.rb.Mass:0.0} kg at {speed:0.0} m/s, {state}): {flight}; the Bowtie has {Enemy.Health.healthCurrent} of {health}, {Bowtie.currentState}, stunned {Enemy.Stunned}, struck by thrown things {Struck} times"
        );
        CatchStunned(pound: Struck > struck);
        return true;
    }

    /// <summary>Hauls the held thing toward the Bowtie while it is far and has not seen him, a stretch at a time.</summary>
    private void HaulToward(float seconds)
    {
        var until = Stage.Seconds + seconds;
        while (
            Parent.Spawned
            && Pilot.Beam.grabbed
            && !Comes
            && Stage.Seconds < until
            && Pilot.DistanceTo(Target()) > HaulUntil
        )
        {
            var goal = NavMesh.Sample(Target(), out var onPaths, 2f) ? onPaths : Target().WithY(Pilot.Feet.Y);
            if (!NavMesh.CalculatePath(Pilot.Feet, goal, way) || way.Corners.Length < 2)
            {
                return;
            }

            // Where the paths end short of it, the last stretch is left to the ambush.
            var stretch = Along(way.Corners, HaulStretch);
            if (Pilot.DistanceTo(stretch) < HaulLeast || !Pilot.TryHaul(stretch, 1f))
            {
                return;
            }
        }
    }

    // The point a distance along a path from its start, or its end.
    private static Vector3 Along(ReadOnlySpan<Vector3> corners, float distance)
    {
        for (var index = 1; index < corners.Length; index++)
        {
            var leg = Vector3.Distance(corners[index - 1], corners[index]);
            if (leg >= distance)
            {
                return Vector3.Lerp(corners[index - 1], corners[index], distance / MathF.Max(leg, 1e-4f));
            }

            distance -= leg;
        }

        return corners[^1];
    }

    protected override bool Spurns(PhysGrabObject thing) =>
        wedgedAt.TryGetValue(thing, out var at) && Stage.Seconds - at < WedgedSeconds;

    private EnemyBowtie Bowtie => Enemy.Get<EnemyBowtie>();

    /// <summary>
    /// The first time it lies stunned, the stars that circle its head, seen from beyond its crown, looking down the way
    /// its head points, which shows their whole ring however the blow has thrown it down.
    /// </summary>
    private void PictureStars()
    {
        if (!Enemy.Stunned || starsPictured)
        {
            return;
        }

        starsPictured = true;
        var stars = Enemy.EnemyParent.Node.Tree().First(node => node.Name == "Stars");
        Stage.RunUntil(() => stars.Active || !Enemy.Stunned, 1f);
        Stage.ShotFrom("bowtie-stars", stars.Position + stars.Up * 1.6f + Vector3.Up * 0.8f, stars.Position);
    }
}
