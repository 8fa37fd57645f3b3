using System.Collections.Concurrent;

namespace Vosk.Desktop;

/// <summary>
/// The kinds of surface that the driver has drawn in this run, and so has compiled code for; on the thread that
/// draws. Without a graphics card the first draw of a kind stalls while the driver compiles, for a tenth of a second
/// or more on a machine that has not met it before. So a kind first met in play is drawn as one met before that has
/// room for more lamps, the spare ones dark, which looks the same and costs a little more to shade; the next loading
/// screen has the driver meet the kind itself, and from then on it is drawn as itself.
/// </summary>
internal sealed class CompiledKinds
{
    private readonly HashSet<SurfaceKind> met = [];
    private readonly Dictionary<SurfaceKind, SurfaceVariant> standIns = [];
    private readonly ConcurrentQueue<Wanted> wanted = new();

    public bool IsMet(in SurfaceKind kind) => met.Contains(kind);

    /// <summary>The kinds drawn so far.</summary>
    public IReadOnlyCollection<SurfaceKind> Met => met;

    /// <summary>Notes a kind that was drawn.</summary>
    public void Meet(in SurfaceKind kind)
    {
        if (met.Add(kind))
        {
            standIns.Remove(kind);
        }
    }

    /// <summary>
    /// What a lit kind not met yet is drawn as in play: the met kind with the fewest lamps that differs from it only
    /// in having room for more, or in giving each its own cone and box. Null if none was met, when it is drawn as
    /// itself. A kind stood in for is wanted at the next loading screen.
    /// </summary>
    public SurfaceVariant? StandInFor(in SurfaceKind kind, in SurfaceLook look, in LampChoice lamps, LightSet lights)
    {
        if ((kind.Variant.Features & SurfaceFeatures.Lit) == 0)
        {
            return null;
        }

        if (standIns.TryGetValue(kind, out var known))
        {
            return known;
        }

        SurfaceVariant? best = null;
        foreach (var shaped in (ReadOnlySpan<bool>)[lamps.Shaped, true])
        {
            for (var count = Math.Max(lamps.Count, 1); count <= LightSet.MostPerSurface; count++)
            {
                var roomier = lights.VariantFor(look.Features, LightSet.Stand(count, shaped, lamps.Shadowed));
                if (
                    roomier.Features == kind.Variant.Features
                    && roomier.ShadowTaps == kind.Variant.ShadowTaps
                    && roomier.Lamps >= kind.Variant.Lamps
                    && (best == null || roomier.Lamps < best.Value.Lamps)
                    && met.Contains(kind with { Variant = roomier })
                )
                {
                    best = roomier;
                }
            }
        }

        if (best is { } found)
        {
            standIns[kind] = found;
            wanted.Enqueue(new(kind, look, lamps));
        }

        return best;
    }

    /// <summary>Takes a kind that was stood in for in play; on any thread.</summary>
    public bool TryTakeWanted(out Wanted kind) => wanted.TryDequeue(out kind);

    /// <summary>A kind that was stood in for, with a look and lamps that draw as it.</summary>
    public readonly record struct Wanted(SurfaceKind Kind, SurfaceLook Look, LampChoice Lamps);
}
