namespace Vosk.Desktop;

/// <summary>The variants of the surface shader, compiled when first needed.</summary>
internal sealed class SurfaceShaders : IDisposable
{
    private const int LampStep = 4;

    private readonly Dictionary<(SurfaceFeatures, int Lamps, int ShadowTaps), ShaderProgram> programs = [];
    private readonly string viewBlock =
        Define("LAMP_CAPACITY", LightSet.Capacity)
        + Define("CONFINE_FADE", LightSet.ConfineFade)
        + ShaderProgram.Source("view.glsl");
    private GraphicsQuality quality;
    private int lamps;
    private bool shadows;

    public ShaderProgram Caster => field ??= new("caster.vert.glsl", "caster.frag.glsl", viewBlock);

    /// <summary>Sets the lighting that the next view needs.</summary>
    public void Prepare(LightSet lights, GraphicsQuality level)
    {
        quality = level;
        lamps = Math.Max((lights.Lamps.Length + LampStep - 1) / LampStep, 1) * LampStep;
        shadows = lights.Shadowed != null;
    }

    public ShaderProgram For(SurfaceFeatures features)
    {
        // Compiling stalls a frame, so only the plain surfaces that fill the screen get a variant for each lamp count.
        var plain = (features & ~SurfaceFeatures.Textured) == SurfaceFeatures.Lit;
        var taps = quality == GraphicsQuality.High ? 4 : 1;
        var key =
            (features & SurfaceFeatures.Lit) == 0 ? (features, 0, 0)
            : plain ? (features, lamps, shadows ? taps : 0)
            : (features, LightSet.Budget(quality), 1);
        if (!programs.TryGetValue(key, out var program))
        {
            programs[key] = program = Compile(features, key.Item2, key.Item3);
        }

        return program;
    }

    public void Dispose()
    {
        Caster.Dispose();
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    private static string Define(string name, float value) => FormattableString.Invariant($"#define {name} {value}\n");

    private ShaderProgram Compile(SurfaceFeatures features, int lampCount, int shadowTaps)
    {
        var header = Define("LAMPS", lampCount) + Define("SHADOW_TAPS", shadowTaps);
        foreach (var feature in Enum.GetValues<SurfaceFeatures>())
        {
            header += Define(feature.ToString().ToUpperInvariant(), (features & feature) == 0 ? 0 : 1);
        }

        return new("surface.vert.glsl", "surface.frag.glsl", header + viewBlock);
    }
}
