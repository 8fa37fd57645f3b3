using CsCheck;

namespace Vosk.Tests;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_between_nought_and_one_and_changes_smoothly() =>
        Gen.Float[-500f, 500f]
            .Select(Gen.Float[-500f, 500f])
            .Sample(
                (x, y) =>
                {
                    var here = PerlinNoise.At(x, y);
                    var near = PerlinNoise.At(x + 0.001f, y - 0.001f);
                    return here is >= 0f and <= 1f && MathF.Abs(here - near) < 0.01f;
                }
            );

    // A wandering path is made of it, so along a line it must actually wander, and the same way every time.
    [Fact]
    public void Noise_wanders_along_a_line_and_repeats_itself()
    {
        var values = Enumerable.Range(0, 400).Select(step => PerlinNoise.At(3.3f + step * 0.05f, 0.7f)).ToArray();
        Assert.True(values.Max() - values.Min() > 0.4f, $"the noise only spanned {values.Max() - values.Min():0.00}");
        Assert.Equal(values, Enumerable.Range(0, 400).Select(step => PerlinNoise.At(3.3f + step * 0.05f, 0.7f)));
    }
}
