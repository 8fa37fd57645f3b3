/*
 * Holds one room's reverb settings and lays them out as a flat row of numbers, which
 * ReverbDirector blends and sends to the mixer by position. The order in CopyTo must therefore
 * match ReverbParameter: swapping two entries would send each value to the other's parameter. The
 * target span needs room for the whole row, as copying into a shorter one throws.
 */
namespace Vosk.Game;

/// <summary>How a room rings. <see cref="ReverbParameter"/> explains the values.</summary>
public sealed class ReverbPreset
{
    public float dryLevel;
    public float room = -686f;
    public float roomHF = -454f;
    public float decayTime = 1f;
    public float decayHFRatio = 0.83f;
    public float reflections = -1646f;
    public float reflectDelay;
    public float reverb = 53f;
    public float reverbDelay;
    public float diffusion = 100f;
    public float density = 100f;
    public float hfReference = 5000f;
    public float roomLF = -4659f;
    public float lfReference = 250f;

    /// <summary>Writes the values in the order of <see cref="ReverbParameter"/>.</summary>
    internal void CopyTo(Span<float> values) =>
        (
            (ReadOnlySpan<float>)
                [
                    dryLevel,
                    room,
                    roomHF,
                    decayTime,
                    decayHFRatio,
                    reflections,
                    reflectDelay,
                    reverb,
                    reverbDelay,
                    diffusion,
                    density,
                    hfReference,
                    roomLF,
                    lfReference,
                ]
        ).CopyTo(values);
}
