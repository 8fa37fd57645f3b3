/*
 * Compiles the surface shader once for each distinct variant and keeps the result until disposal.
 * A lookup that misses builds a header of defines from the variant's values, which the shared view
 * block follows. Where stages can be shared, the fragment stage is paired with a vertex stage kept
 * per shadow tap count; otherwise both are compiled together.
 */
namespace Vosk.Desktop;

/// <summary>The variants of the surface shader, compiled when first needed.</summary>
internal sealed class SurfaceShaders : IDisposable
{
    private readonly Dictionary<SurfaceVariant, ShaderProgram> programs = new(128);
    /// <summary>
    /// Keyed by shadow taps: variants that differ only in lamps or features share one entry. Stays
    /// empty where stages can't be shared.
    /// </summary>
    private readonly Dictionary<int, ShaderProgram> vertexStages = [];
    private readonly string viewBlock = ShaderProgram.Source("view.glsl");

    private ShaderProgram? cover;

    /// <summary>Places a surface as the variants do, and marks its pixels as nearer than anything.</summary>
    public ShaderProgram Cover =>
        cover ??= new("surface.vert.glsl", "cover.frag.glsl", Define("SHADOW_TAPS", 0) + viewBlock);

    public ShaderProgram For(in SurfaceVariant variant)
    {
        if (!programs.TryGetValue(variant, out var program))
        {
            programs[variant] = program = Compile(variant);
        }

        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }

        // One stage may serve several programs, so it is released here, once, after them.
        foreach (var stage in vertexStages.Values)
        {
            stage.Dispose();
        }

        cover?.Dispose();
    }

    /// <summary>
    /// Invariant formatting keeps a decimal comma out of the shader source; whole values print
    /// without a point, so 4 lamps give "#define LAMPS 4".
    /// </summary>
    private static string Define(string name, float value) => FormattableString.Invariant($"#define {name} {value}\n");

    private ShaderProgram Compile(in SurfaceVariant variant)
    {
        var header =
            Define("LAMPS", variant.Lamps)
            + Define("SHAPED", variant.Shaped ? 1 : 0)
            + Define("SHADOW_TAPS", variant.ShadowTaps)
            + Define("CONFINE_FADE", Lamp.ConfineFade);
        // The enum's member names become the shader's macros, so Lit gives "#define LIT 1", or 0
        // when unset; renaming a member renames its macro.
        foreach (var feature in Enum.GetValues<SurfaceFeatures>())
        {
            header += Define(feature.ToString().ToUpperInvariant(), (variant.Features & feature) == 0 ? 0 : 1);
        }

        var fragmentHeader = ShaderProgram.Source("lamps.glsl");
        if (!ShaderProgram.CanShareStages)
        {
            return new("surface.vert.glsl", "surface.frag.glsl", header + viewBlock, fragmentHeader);
        }

        // The vertex stage reads nothing else.
        if (!vertexStages.TryGetValue(variant.ShadowTaps, out var vertex))
        {
            var taps = Define("SHADOW_TAPS", variant.ShadowTaps);
            vertexStages[variant.ShadowTaps] = vertex = ShaderProgram.VertexStage(
                "surface.vert.glsl",
                taps + viewBlock
            );
        }

        return new(vertex, "surface.frag.glsl", header + viewBlock, fragmentHeader);
    }
}
