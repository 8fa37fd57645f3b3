namespace Vosk.Workbench;

/// <summary>Fills extraction points as a careful lone player does, and keeps count of what they ought to pay.</summary>
public sealed class Hauler
{
    private const int MostTries = 3;

    /// <summary>How often it gives every thing that it gave up on another few tries before it gives up on the level.</summary>
    private const int MostRounds = 2;

    /// <summary>How much nearer the pad a dropped thing must have come for the try not to count, in metres of walk.</summary>
    private const float Progress = 4f;

    /// <summary>How near the front of a pad the player must be to step straight off it.</summary>
    private const float NearPad = 6f;

    /// <summary>The heaviest that one beam still lifts off the floor, if barely: a portrait, a cello, not a strongbox.</summary>
    private const float Liftable = 3f;

    /// <summary>How many times an empty walk the way back with a big thing counts: it swings wide and snags in doorways.</summary>
    private const float BigBurden = 2f;

    /// <summary>How short a walk to the pad a big thing may have to be taken as soon as a small one, in metres.</summary>
    private const float NearWalk = 20f;

    /// <summary>How far off the end of the paths a thing may lie, across and up, for the player to reach it there.</summary>
    private const float Reach = 2.5f;

    // A short walk for a cheap thing loses to a long one for a dear thing only when the dear one pays this much more.
    private const float WalkingCost = 12f;

    // Where things are set down on a pad, in its own frame, so that a new one doesn't knock over the last.
    private static readonly Vector3[] Spots =
    [
        new(0f, 0f, 0f),
        new(-0.8f, 0f, 0.2f),
        new(0.8f, 0f, 0.2f),
        new(-0.4f, 0f, -0.6f),
        new(0.4f, 0f, -0.6f),
    ];

    private readonly Dictionary<ValuableObject, int> tries = [];

    /// <summary>What has been dropped, this round and for this point, without coming any nearer the pad.</summary>
    private readonly HashSet<ValuableObject> snagged = [];
    private int rounds;
    private int pictures;
    private readonly NavPath path = new();

    private readonly Stage stage;
    private readonly Pilot pilot;

    public Hauler(Stage stage, Pilot pilot)
    {
        (this.stage, this.pilot) = (stage, pilot);

        // The levels have deadly pits, and a careful player keeps out of them.
        pilot.MindsDrops = true;
    }

    private static RoundDirector Round => RoundDirector.instance;

    /// <summary>The money that the points have paid, in thousands, as worked out from what lay on their pads.</summary>
    public int Earned { get; private set; }

    public int Carried { get; private set; }

    public void Extract(ExtractionPoint point)
    {
        var pad = point.Node.Position;
        var front = point.Node.ToWorldPoint(Vector3.Forward * 3.5f);
        if (point.StateIs(ExtractionPoint.State.Idle))
        {
            var button = point.buttonGrabObject.Node.Position.WithY(pad.Y) + point.Node.Forward * 1.2f;
            stage.Expect(
                pilot.TryTravelClearing(button, within: 0.5f)
                    || LeaveTheTruck() && pilot.TryTravelClearing(button, within: 0.5f),
                $"to find a way to the extraction point's button, but the player is at {pilot.Feet:0.00}"
            );
        }

        // The first point wakes by itself once somebody leaves the truck.
        if (point.StateIs(ExtractionPoint.State.Idle))
        {
            stage.Expect(pilot.TryPress(point.buttonGrabObject), "to press the extraction point's button");
        }

        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active) && point.haulGoal > 0, "the point to wake");
        stage.Say($"extraction point active, goal ${point.haulGoal}");

        // What snagged on the way to another point may come freely to this one.
        snagged.Clear();
        var haulAtCountdown = -1;
        pilot.EachFrame = () =>
        {
            // The point's screen counts the surplus up and then shows money eyes; what the haul does later is not paid.
            var counted =
                point.StateIs(ExtractionPoint.State.Surplus) && point.emojiScreen.Text.Contains("moneyeyes")
                || point.StateIs(ExtractionPoint.State.Warning);
            if (IsTaking(point))
            {
                haulAtCountdown = -1;
            }
            else if (haulAtCountdown < 0 && counted)
            {
                haulAtCountdown = Round.currentHaul;
            }
        };

        // A thing that rolls off the pad or breaks there drops the haul below the goal, and the point waits for more.
        while (true)
        {
            FillUp(point, pad, front);
            var settled = stage.RunUntil(
                () => point.StateIs(ExtractionPoint.State.Complete) && !Round.extractionPointActive || IsTaking(point),
                40f,
                pilot.EachFrame
            );
            stage.Expect(
                settled,
                $"the point to take the haul within 40 s, but it is {point.currentState} with ${Round.currentHaul} of ${point.haulGoal} in"
            );
            if (!IsTaking(point))
            {
                break;
            }

            stage.Say($"  the haul fell to ${Round.currentHaul}, short of the goal again");
        }

        pilot.EachFrame = null;
        var last = Round.extractionPointsCompleted == Round.extractionPoints;
        var paid = (last ? haulAtCountdown : point.haulGoal) / 1000;
        Earned += paid;
        stage.Say($"extracted ${haulAtCountdown} for ${point.haulGoal}: paid ${paid}K");
    }

    /// <summary>
    /// Walks straight out of the truck and down its ramp: the paths may lead across the truck's corner, where the
    /// body sticks against its wall.
    /// </summary>
    private bool LeaveTheTruck()
    {
        var screen = TruckScreenText.instance;
        var outside = screen.Node.ToWorldPoint(Vector3.Forward * 9f);
        stage.Say($"  stuck on the way out of the truck at {pilot.Feet:0.0}: out down the ramp first");
        return NavMesh.Sample(outside, out var ramp, radius: 4f) && pilot.TryTravelClearing(ramp, within: 0.5f);
    }

    private void FillUp(ExtractionPoint point, Vector3 pad, Vector3 front)
    {
        while (IsTaking(point))
        {
            var next = Choose(pad);
            if (next == null && rounds < MostRounds && tries.Count > 0)
            {
                // What slipped from the beam before may come now, from where it was dropped.
                rounds++;
                tries.Clear();
                snagged.Clear();
                stage.Say($"  nothing else to carry: every valuable gets another try (round {rounds + 1})");
                next = Choose(pad);
            }

            if (next == null)
            {
                stage.Say($"  left in the level: {string.Join(", ", Left(pad))}");
            }

            stage.Expect(next != null, $"a valuable left to carry, with ${Round.currentHaul} of ${point.haulGoal} in");
            var spot = point.Node.ToWorldPoint(Spots[Carried % Spots.Length]);
            Carry(next!, point, spot, spot + point.Node.Forward * 3f, front);
            stage.Expect(Pilot.HasBody, $"the player to live on, not to die near {pilot.Feet:0.0}{Cause(point)}");
            StepOff(front);

            // A haul that has reached the goal must hold it for a moment before the point takes it.
            stage.RunUntil(() => !IsTaking(point), Round.currentHaul >= point.haulGoal ? 3f : 0f, pilot.EachFrame);
        }
    }

    /// <summary>Off the pad, out of the tube's way; a straight walk, so only from beside the pad.</summary>
    private void StepOff(Vector3 front)
    {
        if (pilot.DistanceTo(front) < NearPad)
        {
            pilot.TryWalkTo(front, within: 0.5f);
        }
    }

    private static bool IsWarning(ExtractionPoint point) =>
        point.StateIs(ExtractionPoint.State.Warning) || point.StateIs(ExtractionPoint.State.Extracting);

    /// <summary>Whether the point is open for a haul, or calling off one that fell short, and so not yet done.</summary>
    public static bool IsTaking(ExtractionPoint point) =>
        point.StateIs(ExtractionPoint.State.Active) || point.StateIs(ExtractionPoint.State.Cancel);

    private void Carry(ValuableObject valuable, ExtractionPoint point, Vector3 spot, Vector3 approach, Vector3 front)
    {
        var pad = point.Node.Position;
        tries[valuable] = tries.GetValueOrDefault(valuable) + 1;

        // A load that snagged may have dragged the player into a corner that the paths don't reach.
        pilot.TryRejoinPaths();
        var worth = (int)valuable.dollarValueCurrent;
        var thing = valuable.physGrabObject;
        // A load dropped on the way may lie across the way on: it is dragged aside, and the player goes on.
        bool Near() =>
            pilot.DistanceTo(thing.centerPoint) <= 3f
            || pilot.TryTravelClearing(thing.centerPoint, 1.5f) && pilot.DistanceTo(thing.centerPoint) <= 3f;
        // One that lies in a space too low to walk into is crawled in for.
        if (
            !pilot.TryFetch(thing)
            && !pilot.TryCrawlFetch(thing)
            && (!Near() || !pilot.TryClearSight(thing) || !pilot.TryFetch(thing))
        )
        {
            stage.Say($"  could not take hold of {valuable.Node.Name} ({pilot.Mishap}){In(valuable)}");
            Picture("not-taken", valuable, thing);
            return;
        }

        pilot.DrawOut();
        var before = Walk(thing.centerPoint, pad);
        // The load that makes the goal starts the point's count while it still hangs over the pad, and the tube comes
        // down on whoever stands there when the warning runs out: a load that slows its holder would keep him there
        // too long, lowered gently. Let go sooner, a fragile thing falls and cracks, and the haul may fall short.
        if (!pilot.TryDeliver(spot, approach, clearOff: () => IsWarning(point)))
        {
            // A heavy thing is dragged, and may come only part of the way at a time; the try counts only if it didn't.
            var left = valuable != null ? Walk(thing.centerPoint, pad) : float.PositiveInfinity;
            var gained = before - left;
            if (gained > Progress)
            {
                tries[valuable!]--;
            }
            else if (valuable != null && !snagged.Add(valuable))
            {
                // Dropped again where it lay: what holds it there will hold it next time too, so it waits for the
                // next round, when the rest has been carried.
                tries[valuable] = MostTries;
            }

            stage.Say(
                $"  dropped {valuable?.Node.Name} on the way ({pilot.Mishap ?? "let go"}), at {pilot.Feet:0.0}{In(valuable)}, {left:0} m from the pad"
                    + (
                        valuable != null
                            ? $", lying at {thing.centerPoint:0.0}, {Pilot.Lean(thing):0}° from upright"
                            : ""
                    )
            );
            Picture("dropped", valuable, thing);
            return;
        }

        if (IsWarning(point))
        {
            StepOff(front);
        }

        // The point may finish its count meanwhile, and what it counted is what it pays, though a thing that landed
        // hard loses a little more as it settles.
        stage.Run(1f, pilot.EachFrame);
        if (valuable != null && IsOnPad(valuable, pad))
        {
            Carried++;
            stage.Say(
                $"  {valuable.Node.Name}: ${worth} taken, ${(int)valuable.dollarValueCurrent} arrived, "
                    + $"{Pilot.Lean(thing):0}° from upright"
            );
        }
    }

    /// <summary>The room that a valuable lies in, as the log tells it.</summary>
    private static string In(ValuableObject? valuable) =>
        valuable?.roomVolumeCheck.CurrentRooms.Find(room => room.Module != null)?.Module is { } module
            ? $" in {module.Node.Name} (at {module.Node.ToLocalPoint(valuable.Node.Position):0.0} on its plan)"
            : "";

    /// <summary>With <c>--shots</c>, where a load was left: as the player sees it, and from above and behind him.</summary>
    private void Picture(string what, ValuableObject? valuable, PhysGrabObject thing)
    {
        if (stage.Options.Shots is null || valuable == null)
        {
            return;
        }

        var name =
            $"{what}-{++pictures:000}-{valuable.Node.Name.Replace("Valuable ", "").ToLowerInvariant().Replace(' ', '-')}";
        // Nothing waits for the pictures; a run with --shots still takes its own course, as its window differs.
        stage.Shot(name);
        var back = (pilot.Feet - thing.centerPoint).Flat;
        var eye = thing.centerPoint + (back.LengthSquared() > 1e-4f ? back.Normalized : Vector3.Forward) * 2.5f;
        stage.ShotFrom($"{name}-above", eye + Vector3.Up * 3f, thing.centerPoint);
    }

    /// <summary>
    /// The thing that is worth most for the walk there and back, among those not yet on the pad: the small ones, and a
    /// big one that lies a short walk from the pad, before the big ones far off, which snag in doorways and fall off
    /// bridges on the long way; what one beam lifts before what must be dragged; and a big one only if it pays for its
    /// harder way back. Each try that failed makes the walk count once more, so what snagged waits behind the rest.
    /// </summary>
    private ValuableObject? Choose(Vector3 pad) =>
        Scene
            .FindAll<ValuableObject>()
            .Where(valuable => valuable != null && valuable.dollarValueCurrent > 0f && !IsOnPad(valuable, pad))
            .Where(valuable => tries.GetValueOrDefault(valuable) < MostTries)
            .Select(valuable =>
                (
                    valuable,
                    back: Walk(valuable.Node.Position, pad),
                    walk: (
                        Walk(pilot.Feet, valuable.Node.Position) + Walk(valuable.Node.Position, pad) * Burden(valuable)
                    ) * (1 + tries.GetValueOrDefault(valuable))
                )
            )
            .Where(choice => float.IsFinite(choice.walk))
            .OrderByDescending(choice => IsLight(choice.valuable) || choice.back < NearWalk)
            .ThenByDescending(choice => choice.valuable.physGrabObject.massOriginal <= Liftable)
            .ThenByDescending(choice => choice.valuable.dollarValueCurrent / (choice.walk + WalkingCost))
            .Select(choice => choice.valuable)
            .FirstOrDefault();

    /// <summary>What is still worth something and off the pad, with how far it lies from the pad along the paths.</summary>
    private IEnumerable<string> Left(Vector3 pad) =>
        Scene
            .FindAll<ValuableObject>()
            .Where(valuable => valuable != null && valuable.dollarValueCurrent > 0f && !IsOnPad(valuable, pad))
            .OrderByDescending(valuable => valuable.dollarValueCurrent)
            .Select(valuable =>
                $"{valuable.Node.Name[(valuable.Node.Name.IndexOf(' ') + 1)..]} ${(int)valuable.dollarValueCurrent} "
                + $"{Walk(valuable.Node.Position, pad):0} m at {valuable.Node.Position:0.0}"
                + $" ({tries.GetValueOrDefault(valuable)} tries"
                + (float.IsFinite(Walk(pilot.Feet, valuable.Node.Position)) ? ")" : ", no way there from the player)")
            );

    private static float Burden(ValuableObject valuable) => IsLight(valuable) ? 1f : BigBurden;

    // One beam barely lifts the big ones, which swing low and wide on the way.
    internal static bool IsLight(ValuableObject valuable) =>
        valuable.volumeType is ValuableVolume.Type.Tiny or ValuableVolume.Type.Small or ValuableVolume.Type.Medium;

    private float Walk(Vector3 from, Vector3 to)
    {
        if (!NavMesh.CalculatePath(from, to, path) || path.Corners.Length == 0)
        {
            return float.PositiveInfinity;
        }

        // The paths stop short of what lies on a shelf, a table or behind a chest, which the beam still reaches from
        // their end: beside it, a hand's reach from the floor up.
        var rest = to - path.Corners[^1];
        return rest.Flat.Length() > Reach || MathF.Abs(rest.Y) > Reach
            ? float.PositiveInfinity
            : path.Length + rest.Length();
    }

    private static bool IsOnPad(ValuableObject valuable, Vector3 pad)
    {
        var offset = valuable.Node.Position - pad;
        return MathF.Abs(offset.X) < ExtractionBay.Pad / 2f
            && MathF.Abs(offset.Z) < ExtractionBay.Pad / 2f
            && offset.Y < 2.5f;
    }

    /// <summary>What was about when the player died, for a death's report: the tube of a point, or the nearest monster.</summary>
    private string Cause(ExtractionPoint point)
    {
        var offset = pilot.Feet - point.Node.Position;
        if (
            point.StateIs(ExtractionPoint.State.Extracting)
            && MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) < ExtractionBay.Pad
        )
        {
            return ", on the pad as the tube came down";
        }

        var near = Scene
            .FindAll<EnemyParent>()
            .Where(parent => parent.Spawned && parent.EnableObject.Active)
            .MinBy(parent => Vector3.Distance(parent.Enemy.CenterTransform.Position, pilot.Feet));
        return near == null
            ? ", with no monster about"
            : $", the {near.enemyName} {Vector3.Distance(near.Enemy.CenterTransform.Position, pilot.Feet):0.0} m off";
    }
}
