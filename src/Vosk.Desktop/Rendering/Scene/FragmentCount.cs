namespace Vosk.Desktop;

/// <summary>
/// For a developer: with VOSK_FRAGMENTS set, counts the pixels that each lit draw shades, those that pass the depth
/// test, by kind of shader, and writes them out per pixel of the views drawn when the program ends. Shading twice
/// what is later covered, or lighting a pixel with lamps that cannot reach it, shows here. Each draw waits for the
/// driver, so the frame times mean nothing then.
/// </summary>
internal static unsafe class FragmentCount
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VOSK_FRAGMENTS") is { Length: > 0 };

    private static readonly Dictionary<SurfaceVariant, (long Fragments, long Draws)> totals = [];
    private static long pixels;
    private static uint query;

    static FragmentCount()
    {
        if (On)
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

        var viewport = stackalloc int[4];
        Gl.GetIntegers(Gl.ViewportBox, viewport);
        pixels += (long)viewport[2] * viewport[3];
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

    private static void Write()
    {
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
}
