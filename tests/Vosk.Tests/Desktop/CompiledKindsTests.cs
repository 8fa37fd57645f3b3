using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class CompiledKindsTests
{
    private static readonly Texture Square = new(4, 4, new byte[64]);
    /// <summary>
    /// Four bytes a pixel: 8 × 4 × 4 = 128. It differs from Square in its mipmaps as well as its
    /// size, and Met meets it only with Glossy features and shaped lamps, so rows that use it can
    /// find no other kind.
    /// </summary>
    private static readonly Texture Sharp = new(8, 4, new byte[128]) { Mipmaps = false };
    private const SurfaceFeatures Plain = SurfaceFeatures.Lit | SurfaceFeatures.Textured;
    private const SurfaceFeatures Glossy = Plain | SurfaceFeatures.Glossy;

    public static TheoryData<string, bool, int, bool, bool, Texture, int?, bool?> StandIns =>
        new()
        {
            { "room for more lamps", false, 2, false, false, Square, 4, false },
            { "the fewest that are enough", false, 5, false, false, Square, 8, false },
            { "not fewer than it needs", false, 8, false, false, Square, 8, false },
            { "a shadow map that isn't met so", false, 2, false, true, Square, null, null },
            { "more lamps than any met", true, 9, true, false, Sharp, null, null },
            { "shapes of their own, with the highlight it has", true, 2, false, false, Sharp, 4, true },
            { "shapes of their own would add a highlight", false, 2, false, false, Sharp, null, null },
        };

    [Theory]
    [MemberData(nameof(StandIns))]
    public void A_kind_new_in_play_is_drawn_as_the_met_kind_with_the_fewest_lamps_that_looks_the_same(
        string what,
        bool glossy,
        int lamps,
        bool shaped,
        bool shadowed,
        Texture texture,
        int? standInLamps,
        bool? standInShaped
    )
    {
        var (kinds, lights) = Met();
        var features = glossy ? Glossy : Plain;
        // The features are set over those the material would give, so a row can ask for a
        // highlight without a material that has one.
        var look = new SurfaceLook(new Material { Texture = texture }) with { Features = features };
        var choice = LightSet.Stand(lamps, shaped, shadowed);
        var kind = new SurfaceKind(lights.VariantFor(features, choice), look);

        var standIn = kinds.StandInFor(kind, look, choice, lights);

        Assert.True(standIn?.Lamps == standInLamps, what);
        Assert.True(standIn?.Shaped == standInShaped, what);
        Assert.True(standIn == null || standIn.Value.Features == kind.Variant.Features, what);
    }

    [Fact]
    public void A_kind_stood_in_for_is_wanted_once_and_drawn_as_itself_once_met()
    {
        var (kinds, lights) = Met();
        var look = new SurfaceLook(new Material { Texture = Square });
        var choice = LightSet.Stand(3, false, false);
        var kind = new SurfaceKind(lights.VariantFor(look.Features, choice), look);

        Assert.Equal(4, kinds.StandInFor(kind, look, choice, lights)?.Lamps);
        // The second request gets the same answer but must not queue the kind again: the second
        // TryTakeWanted below finds nothing.
        Assert.Equal(4, kinds.StandInFor(kind, look, choice, lights)?.Lamps);
        Assert.True(kinds.TryTakeWanted(out var wanted));
        Assert.Equal(kind, wanted.Kind);
        Assert.False(kinds.TryTakeWanted(out _));

        kinds.Meet(kind);
        Assert.True(kinds.IsMet(kind));
    }

    [Fact]
    public void Unlit_kinds_have_no_lamps_to_spare()
    {
        var (kinds, lights) = Met();
        var look = new SurfaceLook(new Material { Texture = Square, Unlit = true });
        var kind = new SurfaceKind(lights.VariantFor(look.Features, default), look);

        Assert.Null(kinds.StandInFor(kind, look, default, lights));
    }

    [Fact]
    public void The_most_lamps_for_a_box_are_counted_among_every_light_that_reaches_it()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera());
        // Every fifth lamp is far: i = 0, 5, up to 40 makes nine, against 36 near the eye. The
        // near ones reach 20 and the box lies about 100 away, so only the far ones touch it. The
        // single spot, i = 5, is one of those nine, which is what Shaped is checked for below.
        for (var i = 0; i < 45; i++)
        {
            // Those round the eye matter more to it than those round the far box, and fill its set.
            var far = i % 5 == 0;
            var lamp = Node.Create("Lamp");
            lamp.Position = far ? new(i * 0.1f, 2f, 100f) : new(i * 0.1f, 2f, 0f);
            lamp.Add(
                new Light
                {
                    Range = far ? 6f : 20f,
                    Kind = i == 5 ? LightKind.Spot : LightKind.Point,
                    SpotAngle = 170f,
                }
            );
        }

        var view = new View();
        view.Begin(camera.Lens, camera.Mask, float.MaxValue, world.Rendering);
        var lights = new LightSet();
        lights.Choose(world.Rendering, camera, view, everywhere: true);
        var box = new Bounds(new Vector3(2f, 0f, 100f), new Vector3(2f, 0.5f, 2f));

        // The set chosen for the eye holds none of the far lamps, so choosing from it for this box
        // gives nothing, while MostFor has to look past that set.
        Assert.Equal(0, lights.ChooseFor(box).Count);
        var most = lights.MostFor(box);
        Assert.Equal(8, most.Count); // nine reach it; this quality allows eight
        Assert.True(most.Shaped);
    }

    /// <summary>
    /// Plain surfaces of the square texture met under 4 and 8 lamps, and glossy ones of the texture without smaller copies under 4
    /// that each have a shape of their own; none in the beam of the light that casts shadows.
    /// </summary>
    private static (CompiledKinds Kinds, LightSet Lights) Met()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera());
        var view = new View();
        view.Begin(camera.Lens, camera.Mask, float.MaxValue, world.Rendering);
        var lights = new LightSet();
        // No light is created in this world, so the lamp counts of the met kinds come from
        // LightSet.Stand alone.
        lights.Choose(world.Rendering, camera, view, everywhere: true);
        var kinds = new CompiledKinds();
        foreach (
            var (texture, features, lamps, shaped) in new[]
            {
                (Square, Plain, 4, false),
                (Square, Plain, 8, false),
                (Sharp, Glossy, 4, true),
            }
        )
        {
            var look = new SurfaceLook(new Material { Texture = texture }) with { Features = features };
            kinds.Meet(new(lights.VariantFor(features, LightSet.Stand(lamps, shaped, false)), look));
        }

        return (kinds, lights);
    }
}
