namespace Vosk.Workbench;

// Throwing a heavy thing hard and true: the view swings it down on the beam, and it is let go in the moment that it
// would fly at the mark, counting the last shove the beam gives a thing that lags behind.
public sealed partial class Pilot
{
    private const float OverhandSettleSpeed = 0.3f;
    private const float OverhandOverswingDegrees = 25f;
    private const float OverhandSlowest = 2f;
    private const float OverhandReachSlack = 0.05f;

    // Below this speed a thing may be let go lower, by a given drop for every metre a second it lacks.
    private const float OverhandBrisk = 5f;

    /// <summary>
    /// Throws the held thing overarm at a mark that may move: raised high before the eyes, it is brought down by a view
    /// that drops onto the mark and past it as fast as a wrist goes, and let go when, with the beam's last shove and
    /// its fall, it would pass through the mark. Swung in the upright plane through the mark, it cannot fly wide of
    /// it; the moment of letting go decides only how high. A light thing let go slowly flies higher than its last
    /// shove promises; <paramref name="slowDrop"/> lets it go that much lower for every metre a second it lacks of a
    /// brisk throw. Answers the speed the thing leaves the hand with.
    /// </summary>
    public float Overhand(
        Func<Vector3> mark,
        Func<Vector3>? markVelocity = null,
        float raiseDegrees = 60f,
        float early = 0.4f,
        float turnSpeed = 360f,
        float slowDrop = 0f
    )
    {
        var thing = Beam.grabbedPhysGrabObject;
        float Time(Vector3 flight) =>
            (mark() - thing.centerPoint).Flat.Length() / MathF.Max(flight.Flat.Length(), OverhandSlowest);
        Vector3 Aim() => mark() + (markVelocity?.Invoke() ?? Vector3.Zero).Flat * Time(Flight(thing));
        bool Heads()
        {
            var flight = Flight(thing);
            var time = Time(flight);
            var height = thing.centerPoint.Y + flight.Y * time - 0.5f * -Physics.Gravity.Y * time * time;
            var aim = Aim();

            // As the view drops, the thing would fly lower and lower: it goes the moment its flight comes down to
            // the mark, early, since the beam drags it on down for a step before it lets go.
            var speed = flight.Flat.Length();
            return speed > OverhandSlowest
                && Vector3.Angle(flight.Flat, (aim - thing.centerPoint).Flat) < 90f
                && height - aim.Y < early - slowDrop * MathF.Max(0f, OverhandBrisk - speed);
        }

        Vector3 Raised()
        {
            var toward = (mark() - Eye).Flat.Normalized;
            var raise = raiseDegrees * MathF.PI / 180f;
            return Eye + toward * MathF.Cos(raise) * 2f + Vector3.Up * MathF.Sin(raise) * 2f;
        }

        // Held at the beam's full reach, it swings round the widest arc, and fastest.
        var began = stage.Seconds;
        Try(() => Miss(Raised()).Length() < ThrowAimDegrees, 3f, () => TurnToward(Raised()));
        if (Beam.pullerDistance < Beam.maxDistanceFromPlayer - OverhandReachSlack)
        {
            Push();
        }

        var raised = stage.Seconds;
        Try(() => thing.rb.Velocity.Length() < OverhandSettleSpeed, 0.6f, () => TurnToward(Raised()));
        var settled = stage.Seconds;
        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = turnSpeed;
        Try(
            () => !Beam.grabbed || Heads(),
            (raiseDegrees + OverhandOverswingDegrees) / turnSpeed + 0.3f,
            () =>
            {
                // The view drops onto the mark and on below it, so that the thing, which lags, comes through the mark.
                var aim = Aim();
                var toward = (aim - Eye).Flat.Normalized;
                var below =
                    MathF.Atan2(Eye.Y - aim.Y, (aim - Eye).Flat.Length()) + OverhandOverswingDegrees * MathF.PI / 180f;
                TurnToward(Eye + toward * MathF.Cos(below) * 2f - Vector3.Up * MathF.Sin(below) * 2f);
            }
        );
        CarryingTurnSpeed = usual;
        OverhandTimes = (raised - began, settled - raised, stage.Seconds - settled);
        var leaves = Flight(thing).Length();
        if (Beam.grabbed)
        {
            Release();
        }

        return leaves;
    }

    /// <summary>How long the last overarm throw took to raise the thing, to let it settle and to swing it.</summary>
    public (float Raise, float Settle, float Swing) OverhandTimes { get; private set; }

    /// <summary>
    /// How the held thing would fly if it were let go now: the beam gives it a last shove along the way it lags behind
    /// the point that it is pulled to, harder the further it lags, up to the beam's strength.
    /// </summary>
    private Vector3 Flight(PhysGrabObject thing)
    {
        var lead = (Beam.physGrabPointPullerPosition - Beam.physGrabPoint.Position).ClampLength(Beam.forceMax);
        var mass = thing.rb.Mass;
        return thing.rb.Velocity + lead * MathF.Max(1.5f * mass, 1f) * (Beam.throwStrength + 0.5f) / mass;
    }
}
