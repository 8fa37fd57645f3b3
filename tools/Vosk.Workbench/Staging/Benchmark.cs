/*
 * Measures frames by marking the clock, the thread's allocations and the load stages in BeginFrame
 * and taking the differences in EndFrame. Start throws away what was gathered so far, so that
 * warm-up frames don't count, and Stop ends the sampling and turns the world's profile into
 * averages per frame. Report stops if nobody has yet, measures the drawing floor when there is a
 * window, and merges the samples with the figures added by name into one line of JSON. Details for
 * a reader go to the error stream, apart from that line.
 */
using System.Diagnostics;
using System.Text.Json;
using Vosk.Desktop;

namespace Vosk.Workbench;

/// <summary>Collects what a stage's frames cost.</summary>
public sealed class Benchmark
{
    /// <summary>
    /// Spent indexes the marks by a stage's numeric value while BeginFrame fills them by position
    /// here, so the enum's values must run from 0 without gaps.
    /// </summary>
    private static readonly LoadStage[] Stages = Enum.GetValues<LoadStage>();

    /// <summary>
    /// Room for 262,144 frames: EndFrame adds to the list before it reads the allocation counter,
    /// so growing it would count as the frame's own bytes.
    /// </summary>
    private readonly List<double> frameTimes = new(1 << 18);
    private readonly List<(long Frame, double Ms, string Spent)> slowFrames = [];
    private readonly List<(long Frame, double Ms, double DrawingMs)> series = [];
    private readonly double[] stagesAtFrameStart = new double[Stages.Length];
    private int collectionsAtFrameStart;
    private readonly OrderedDictionary<string, double> figures = [];
    private readonly OrderedDictionary<string, double> systems = [];
    private readonly OrderedDictionary<string, long> allocations = [];
    private readonly OrderedDictionary<string, OrderedDictionary<string, double>> breakdowns = [];
    private readonly long created = Stopwatch.GetTimestamp();
    private long frameStart;
    private long bytesAtFrameStart;
    private long bytes;
    private bool stopped;

    /// <summary>The wall time of all frames so far beyond a frame's share of game time: what a player would wait.</summary>
    public double BeyondFramesMs { get; private set; }

    /// <summary>
    /// A name used again replaces its value. One that Report already has, such as floorMs,
    /// overrides the value there and keeps its place in the line.
    /// </summary>
    public void Add(string name, double value) => figures[name] = Math.Round(value, 3);

    /// <summary>Adds named parts of a figure, which the line shows as one object.</summary>
    public void Breakdown(string name, OrderedDictionary<string, double> parts) => breakdowns[name] = parts;

    public void Start(World world)
    {
        // Counted from construction to the first start; TryAdd keeps that value when measuring
        // starts again.
        figures.TryAdd("loadMs", Math.Round(Stopwatch.GetElapsedTime(created).TotalMilliseconds));
        frameTimes.Clear();
        slowFrames.Clear();
        series.Clear();
        world.Profile.Reset();
        bytes = 0;
        stopped = false;
    }

    public void Stop(World world)
    {
        stopped = true;
        foreach (var part in Enum.GetValues<FramePart>())
        {
            var name = JsonNamingPolicy.CamelCase.ConvertName(part.ToString());
            // The profile holds totals since Start, so they are divided by the frames sampled; the
            // 1 avoids dividing by zero when there were none.
            systems[name] = Math.Round(world.Profile.Milliseconds(part) / Math.Max(1, frameTimes.Count), 3);
            allocations[name] = world.Profile.Bytes(part) / Math.Max(1, frameTimes.Count);
        }

        foreach (var line in FrameProfile.Detailed ? world.Profile.Describe() : [])
        {
            Console.Error.WriteLine(line);
        }

        // About sixty lines however long the run, but at least 30 frames to each: 6000 frames give
        // chunks of 100, 900 give chunks of 30.
        foreach (var chunk in series.Chunk(Math.Max(30, series.Count / 60)))
        {
            Console.Error.WriteLine(
                $"whole frames {chunk[0].Frame, 6}+{chunk.Length}: {chunk.Average(f => f.Ms), 6:F2} ms, worst {chunk.Max(f => f.Ms), 6:F2}, drawing {chunk.Average(f => f.DrawingMs), 6:F2}"
            );
        }

        foreach (var (frame, milliseconds, spent) in slowFrames.OrderByDescending(slow => slow.Ms).Take(24))
        {
            Console.Error.WriteLine($"whole frame {frame, 6} {milliseconds, 7:F2} ms  {spent}");
        }
    }

    public void BeginFrame()
    {
        if (FrameProfile.Detailed)
        {
            for (var stage = 0; stage < Stages.Length; stage++)
            {
                stagesAtFrameStart[stage] = LoadWatch.Milliseconds(Stages[stage]);
            }

            collectionsAtFrameStart = GC.CollectionCount(0);
        }

        // Read last, so that the marks taken above fall outside the frame's bytes and time. The
        // counter is the current thread's own, so EndFrame must run on the same thread.
        bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame(float frameSeconds, long currentFrame)
    {
        var milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        // A fast frame doesn't pay back a slow one: at 1/60 s a frame of 20 ms adds 3.33 and one
        // of 10 ms adds 0. This goes on after Stop.
        BeyondFramesMs += Math.Max(0, milliseconds - frameSeconds * 1000.0);
        if (!stopped)
        {
            frameTimes.Add(milliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtFrameStart;
            if (FrameProfile.Detailed)
            {
                // Comes after the bytes are read, so the text built here isn't charged to the
                // frame.
                slowFrames.Add((currentFrame, milliseconds, Spent()));
                series.Add((currentFrame, milliseconds, Spent(LoadStage.Drawing)));
            }
        }
    }

    private double Spent(LoadStage stage) => LoadWatch.Milliseconds(stage) - stagesAtFrameStart[(int)stage];

    /// <summary>What the frame spent on each kind of work, and whether it collected garbage.</summary>
    private string Spent()
    {
        var parts = new List<string> { $"collections={GC.CollectionCount(0) - collectionsAtFrameStart}" };
        for (var stage = 0; stage < Stages.Length; stage++)
        {
            if (Spent(Stages[stage]) is var spent and >= 0.05)
            {
                parts.Add(
                    FormattableString.Invariant(
                        $"{JsonNamingPolicy.CamelCase.ConvertName(Stages[stage].ToString())}={spent:F2}"
                    )
                );
            }
        }

        return string.Join(" ", parts);
    }

    public string Report(Stage stage)
    {
        if (!stopped)
        {
            Stop(stage.World);
        }

        if (stage.Options.Window)
        {
            AddDrawingFloor(stage.World, stage.Window);
        }

        // Game time over wall time: 600 frames of 1/60 s worked through in 2 s give 5.
        var speedUp = frameTimes.Count * stage.FrameSeconds * 1000.0 / Math.Max(1e-9, frameTimes.Sum());
        // Percentile picks by index and needs ascending order.
        frameTimes.Sort();
        // The zeros for floorMs and loadMs hold their places in the line until the figures below
        // replace them.
        var line = new OrderedDictionary<string, object>
        {
            ["frameMsMedian"] = Percentile(0.5),
            ["frameMsP99"] = Percentile(0.99),
            ["frameMsWorst"] = Percentile(1),
            ["floorMs"] = 0,
            ["bytesPerFrame"] = bytes / Math.Max(1, frameTimes.Count),
            ["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            ["managedMb"] = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20,
            ["loadMs"] = 0,
            ["speedUp"] = Math.Round(speedUp, 1),
        };
        foreach (var (name, value) in figures)
        {
            line[name] = value;
        }

        foreach (var (name, parts) in breakdowns)
        {
            line[name] = parts;
        }

        line["systems"] = systems;
        line["bytesPerFrameBySystem"] = allocations;
        return JsonSerializer.Serialize(line);
    }

    /// <summary>
    /// The median step of the bare physics library with some boxes that never sleep, stacked in threes on a floor, after
    /// as many warm steps as it measures.
    /// </summary>
    public static double PhysicsFloor(int boxes)
    {
        const float size = 0.4f;
        const int steps = 600;
        using var floor = new SolverFloor();
        floor.AddBox(new(0f, -0.5f, 0f), new(40f, 1f, 40f), isFixed: true);
        for (var box = 0; box < boxes; box++)
        {
            // Integer division makes ten stacks to a row, a metre apart: box 34 is the second of
            // its stack, at (-4, 0.6, -4).
            floor.AddBox(new(box / 3 % 10 - 5f, (box % 3 + 0.5f) * size, box / 30 - 5f), new(size), isFixed: false);
        }

        var times = new double[steps];
        for (var step = -steps; step < steps; step++)
        {
            var start = Stopwatch.GetTimestamp();
            floor.Step();
            // Warm steps, numbered below 0, all write to slot 0, which step 0 then overwrites.
            times[Math.Max(step, 0)] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[steps / 2];
    }

    /// <summary>Draws as many boxes as the physics floor stepped, at the size of the main camera's picture.</summary>
    private void AddDrawingFloor(World world, GameWindow window)
    {
        var size = world.Rendering.MainCamera is { } camera
            ? new Resolution(camera.PixelWidth, camera.PixelHeight)
            : new Resolution(world.Rendering.ScreenWidth, world.Rendering.ScreenHeight);
        var drawing = 0.0;
        // Without an awakeBodies figure no boxes are asked for. The result is read straight after,
        // so the callback must have run when Lend returns.
        window.Lend(() => drawing = DrawingFloor.Measure((int)figures.GetValueOrDefault("awakeBodies"), size));
        Add("floorMs", figures.GetValueOrDefault("floorMs") + drawing);
    }

    /// <summary>
    /// Rounds the index down: of 200 sorted frames, 0.99 takes index 197 and 1 takes the last.
    /// </summary>
    private double Percentile(double share) =>
        frameTimes.Count == 0 ? 0 : Math.Round(frameTimes[(int)((frameTimes.Count - 1) * share)], 3);
}
