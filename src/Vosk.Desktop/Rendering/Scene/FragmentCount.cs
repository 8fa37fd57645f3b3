namespace Vosk.Desktop;

/// <summary>
/// For a developer: with VOSK_FRAGMENTS set, counts the pixels that each lit draw shades, those that pass the depth
/// test, by kind of shader, and writes them out per pixel of the views drawn when the program ends. Shading twice
/// what is later covered, or lighting a pixel with lamps that cannot reach it, shows here. Each draw waits for the
/// driver, so the frame times mean nothing then. With VOSK_FRAGMENTS=views it counts instead what each view's list
/// of surfaces shades as a whole, with its draws and triangles, read back some views later so that nothing waits:
/// counts that tell, where frame times swing with the machine's load, whether a change shades less.
/// </summary>
internal static unsafe class FragmentCount
{
    private const int Ring = 8;

    /// <summary>How many of the last views the totals of the views are also given for.</summary>
    private const int Tail = 1800;

    private static readonly string? Setting = Environment.GetEnvironmentVariable("VOSK_FRAGMENTS");

    public static readonly bool Views = Setting == "views";
    public static readonly bool On = Setting is { Length: > 0 } && !Views;

    private static readonly Dictionary<SurfaceVariant, (long Fragments, long Draws)> totals = [];
    private static readonly List<ViewCount> views = [];
    private static readonly uint[] ring = new uint[Ring];
    private static readonly ViewCount[] pending = new ViewCount[Ring];
    private static long pixels;
    private static long begun;
    private static uint query;

    static FragmentCount()
    {
        if (On || Views)
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Write();
        }
    }

    /// <summary>Notes the size of the view that a list of surfaces is drawn into.</summary>
    public static void View()
    {
        if (query == 0)
        {
            query = Gl.Create(Gl.GenQueries);
        }

        pixels += ViewPixels();
    }

    public static void Begin() => Gl.BeginQuery(Gl.SamplesPassed, query);

    public static void End(in SurfaceVariant variant)
    {
        Gl.EndQuery(Gl.SamplesPassed);
        uint passed;
        Gl.GetQueryObject(query, Gl.QueryResult, &passed);
        var (fragments, draws) = totals.GetValueOrDefault(variant);
        totals[variant] = (fragments + passed, draws + 1);
    }

    /// <summary>Begins counting what a view's list shades; the one counted a ring ago is read back first.</summary>
    public static void BeginView()
    {
        var slot = (int)(begun % Ring);
        if (ring[slot] == 0)
        {
            ring[slot] = Gl.Create(Gl.GenQueries);
        }
        else
        {
            Collect(slot);
        }

        pending[slot] = new(0, ViewPixels(), 0, 0);
        Gl.BeginQuery(Gl.SamplesPassed, ring[slot]);
    }

    public static void EndView(int draws, long triangles)
    {
        Gl.EndQuery(Gl.SamplesPassed);
        var slot = (int)(begun++ % Ring);
        pending[slot] = pending[slot] with { Draws = draws, Triangles = triangles };
    }

    private static void Collect(int slot)
    {
        uint passed;
        Gl.GetQueryObject(ring[slot], Gl.QueryResult, &passed);
        views.Add(pending[slot] with { Fragments = passed });
    }

    private static long ViewPixels()
    {
        var viewport = stackalloc int[4];
        Gl.GetIntegers(Gl.ViewportBox, viewport);
        return (long)viewport[2] * viewport[3];
    }

    private static void Write()
    {
        if (Views)
        {
            WriteViews("all", views);
            WriteViews($"last {Tail}", views.TakeLast(Tail).ToList());
            return;
        }

        if (pixels == 0)
        {
            return;
        }

        var all = totals.Values.Sum(static total => total.Fragments);
        Console.Error.WriteLine($"fragments per pixel {all / (double)pixels, 6:F3}");
        foreach (var (variant, (fragments, draws)) in totals.OrderByDescending(static pair => pair.Value.Fragments))
        {
            var kind = $"{variant.Features} L{variant.Lamps}{(variant.Shaped ? "s" : "")} T{variant.ShadowTaps}";
            Console.Error.WriteLine($"fragments {kind, -56} {fragments / (double)pixels, 6:F3} in {draws} draws");
        }
    }

    private static void WriteViews(string which, List<ViewCount> counted)
    {
        var area = counted.Sum(static view => view.Pixels);
        if (area == 0)
        {
            return;
        }

        Console.Error.WriteLine(
            $"views {which}: {counted.Count}, fragments per pixel {counted.Sum(static view => view.Fragments) / (double)area:F4}, "
                + $"draws {counted.Sum(static view => (long)view.Draws)}, triangles {counted.Sum(static view => view.Triangles)}"
        );
    }

    private readonly record struct ViewCount(long Fragments, long Pixels, int Draws, long Triangles);
}
