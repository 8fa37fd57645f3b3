using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class LampTests
{
    /// <summary>A torch at the origin, facing forward, reaching 10 m in a 55° cone, kept to a small box at its feet.</summary>
    private static Lamp Torch()
    {
        var light = Node.Create("Torch")
            .Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Range = 10f,
                    SpotAngle = 55f,
                    Shadows = true,
                    Confine = new Bounds(Vector3.Zero, new Vector3(0.5f)),
                }
            );
        return new(light, 1f);
    }

    [Theory]
    [InlineData("ahead", 0f, 0f, 5f, true)]
    [InlineData("astride the edge of the cone", 2.8f, 0f, 5f, true)]
    [InlineData("beyond the range", 0f, 0f, 10.6f, false)]
    [InlineData("behind", 0f, 0f, -3f, false)]
    [InlineData("beside, outside the cone", 6f, 0f, 3f, false)]
    public void The_beam_reaches_what_lies_within_its_cone_and_range_wherever_its_box_ends(
        string where,
        float x,
        float y,
        float z,
        bool reached
    )
    {
        using var world = new World(new WorldOptions());
        var forward = Node.Create("Probe").Forward;
        var place = new Vector3(x, y, 0f) + forward * z;
        var box = new Bounds(place, new Vector3(0.5f));

        Assert.True(Torch().Reaches(box) == reached, where);
    }

    [Fact]
    public void Only_what_the_beam_reaches_samples_the_shadow_map()
    {
        var features = SurfaceFeatures.Lit | SurfaceFeatures.Textured;

        Assert.Equal(1, SurfaceVariant.For(features, new(1, 0, false, Shadowed: true), 1).ShadowTaps);
        Assert.Equal(0, SurfaceVariant.For(features, new(1, 0, false, Shadowed: false), 1).ShadowTaps);
    }

    /// <summary>
    /// Each variant costs the driver memory for the whole run, so only the common surfaces under up to four lamps get a
    /// close fit; the rest make room for a whole four more, and never for six.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 1)]
    [InlineData(3, false, false, 3)]
    [InlineData(4, false, false, 4)]
    [InlineData(5, false, false, 8)]
    [InlineData(6, false, false, 8)]
    [InlineData(9, false, false, 12)]
    [InlineData(1, true, false, 4)]
    [InlineData(6, true, false, 8)]
    [InlineData(2, false, true, 4)]
    [InlineData(6, false, true, 8)]
    public void Lamps_are_fitted_closely_only_up_to_four(int lamps, bool shaped, bool rim, int roomFor)
    {
        var features = SurfaceFeatures.Lit | SurfaceFeatures.Textured | (rim ? SurfaceFeatures.Rim : 0);

        var variant = SurfaceVariant.For(features, LightSet.Stand(lamps, shaped, shadowed: false), 1);

        Assert.Equal(roomFor, variant.Lamps);
        Assert.Equal(shaped || rim, variant.Shaped);
    }
}
