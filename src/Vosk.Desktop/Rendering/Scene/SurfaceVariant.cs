namespace Vosk.Desktop;

/// <summary>What tells one compiled form of the surface shader from the others.</summary>
/// <param name="Lamps">How many lamps it has room for.</param>
/// <param name="Shaped">Whether each lamp has its own cone and box.</param>
internal readonly record struct SurfaceVariant(SurfaceFeatures Features, int Lamps, bool Shaped, int ShadowTaps)
{
    private const SurfaceFeatures Common = SurfaceFeatures.Lit | SurfaceFeatures.Textured | SurfaceFeatures.Glossy;

    /// <summary>
    /// Compiling stalls a frame, and the driver keeps what it compiled for every variant for as long as the game runs,
    /// so only the common surfaces that fill the screen get a close fit, and only under the few lamps that light most of
    /// them: above four, they make room for a whole four more. What the shadowed beam can't reach doesn't sample its map.
    /// </summary>
    public static SurfaceVariant For(SurfaceFeatures features, in LampChoice choice, int shadowTaps)
    {
        shadowTaps = choice.Shadowed ? shadowTaps : 0;
        if ((features & SurfaceFeatures.Lit) == 0)
        {
            return new(features & ~SurfaceFeatures.Glossy, 0, false, 0);
        }

        var count = choice.Count;
        var roomy = Math.Max((count + 3) / 4, 1) * 4;
        if ((features & ~Common) != 0 || choice.Shaped)
        {
            return new(features | SurfaceFeatures.Glossy, roomy, true, shadowTaps);
        }

        return new(features, count <= 4 ? Math.Max(count, 1) : roomy, false, shadowTaps);
    }
}
