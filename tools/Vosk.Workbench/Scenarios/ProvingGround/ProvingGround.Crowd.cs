/*
 * Keeps 100 stacks of three crates awake to load the physics, checks that they stand and that
 * triggers see the right half, and can time the bare solver on the same layout. CratePlace is the
 * one source of positions for crates, triggers, the standing check and the solver's boxes. Without
 * a benchmark option the runs last a second each and the solver isn't timed.
 */
using System.Diagnostics;

namespace Vosk.Workbench;

public sealed partial class ProvingGround
{
    private const int CrowdSize = 300;
    private const float CrateSize = 0.4f;
    private const float WarmSeconds = 20f;
    private const float MeasuredSeconds = 10f;

    /// <summary>The benchmark: stacks of three crates that never sleep, with a trigger around every other stack.</summary>
    private static void StirCrowd(Stage stage)
    {
        var ground = Yard.Floor();
        var places = Enumerable.Range(0, CrowdSize).Select(CratePlace).ToArray();
        var meters = Array.ConvertAll(places, place => Yard.Crate(place, CrateSize).Node.Add(new KnockMeter()));
        // Six indices are two stacks, and index + 1 is the middle crate of the first. Its volume
        // reaches from -0.15 to 1.35 m, round all three crates, and stays clear of the next stack
        // 1 m away: 50 volumes with 3 crates each give the 150 expected below.
        for (var index = 0; index < CrowdSize; index += 6)
        {
            var volume = Yard.Slab(places[index + 1], new(0.8f, 1.5f, 0.8f));
            (volume.IsTrigger, volume.Node.Layer) = (true, Layers.Triggers);
        }

        var bodies = Array.ConvertAll(meters, meter => meter.Get<Body>());
        var keepAwake = () => Array.ForEach(bodies, static body => body.Wake());
        var measuring = stage.Options.Benchmark is not null;
        stage.Run(measuring ? WarmSeconds : 1f, keepAwake);
        stage.Measure(() => stage.Run(measuring ? MeasuredSeconds : 1f, keepAwake));

        stage.Expect(
            bodies.Zip(places).All(pair => Vector3.Distance(pair.First.Position, pair.Second) < 0.05f),
            "the stacks stand"
        );
        stage.Expect(meters.Count(meter => meter.Overlaps > 0) == CrowdSize / 2, "the triggers notice half of them");
        stage.Say($"{CrowdSize} awake crates stood in their stacks");
        if (measuring)
        {
            stage.Figure("awakeBodies", CrowdSize);
            stage.Figure("floorMs", MeasureFloor(ground, places));
        }
    }

    /// <summary>
    /// Whole-number division fills a stack, then a row of ten, then the next row: index 35 gives
    /// column 1, level 2, row 1, so (-4, 1, -4).
    /// </summary>
    private static Vector3 CratePlace(int index) =>
        new(index / 3 % 10 - 5f, (index % 3 + 0.5f) * CrateSize, index / 30 - 5f);

    /// <summary>The median step of the bare library on the same crates.</summary>
    private static double MeasureFloor(BoxCollider ground, Vector3[] places)
    {
        using var floor = new SolverFloor();
        floor.AddBox(ground.Node.Position, ground.Size, isFixed: true);
        Array.ForEach(places, place => floor.AddBox(place, new(CrateSize), isFixed: false));
        var times = new double[(int)((WarmSeconds + MeasuredSeconds) / Clock.StepSeconds)];
        for (var step = 0; step < times.Length; step++)
        {
            var start = Stopwatch.GetTimestamp();
            floor.Step();
            times[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // The warm-up steps are cut off before sorting, as sorting loses their order; the median
        // then keeps a few slow steps from swaying the figure.
        var warm = times[(int)(WarmSeconds / Clock.StepSeconds)..];
        Array.Sort(warm);
        return warm[warm.Length / 2];
    }
}
