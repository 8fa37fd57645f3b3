/*
 * Measures the strength of each frequency band in a block of samples. The caller fills Samples,
 * then calls Analyse, which tapers them in place, transforms them and clears them for the next
 * block. Its buffers are reused, so one instance can serve only one block at a time.
 */
using NWaves.Transforms;
using NWaves.Windows;

namespace Vosk.Engine;

/// <summary>The buffers and tables for spectra of one size and window.</summary>
internal sealed class SpectrumAnalyser(int bins, SpectrumWindow window)
{
    /// <summary>
    /// RealFft needs a power of two, so bins must be one too.
    /// </summary>
    private readonly RealFft transform = new(bins * 2);
    private readonly float[] taper =
        window == SpectrumWindow.Hamming ? Window.Hamming(bins * 2) : BlackmanHarris(bins * 2);
    private readonly float[] real = new float[bins * 2];
    private readonly float[] imaginary = new float[bins * 2];

    public float[] Samples { get; } = new float[bins * 2];

    /// <summary>Takes the spectrum of <see cref="Samples"/> and clears them.</summary>
    public void Analyse(Span<float> magnitudes)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= taper[i];
        }

        transform.Direct(Samples, real, imaginary);
        for (var i = 0; i < bins; i++)
        {
            // A sine of amplitude A sums to about A * bins, so the division brings it back to A,
            // scaled by the taper's mean.
            magnitudes[i] = MathF.Sqrt((real[i] * real[i]) + (imaginary[i] * imaginary[i])) / bins;
        }

        Array.Clear(Samples);
    }

    private static float[] BlackmanHarris(int length) =>
        [
            .. Enumerable
                .Range(0, length)
                .Select(i => MathF.Tau * i / (length - 1))
                .Select(x =>
                    0.35875f - (0.48829f * MathF.Cos(x)) + (0.14128f * MathF.Cos(2 * x)) - (0.01168f * MathF.Cos(3 * x))
                ),
        ];
}
