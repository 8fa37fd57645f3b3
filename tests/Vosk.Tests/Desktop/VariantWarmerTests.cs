using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class VariantWarmerTests
{
    [Fact]
    public void Each_new_kind_of_surface_is_drawn_once_nearest_first_a_few_a_frame_until_none_is_new()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 70f });
        var lamp = Node.Create("Lamp");
        lamp.Position = new(0f, 2f, 0f);
        lamp.Add(new Light { Range = 30f });
        var repeating = new Texture(4, 4, new byte[64]) { Wrap = TextureWrap.Repeat };
        var sharp = new Texture(4, 4, new byte[64]) { Mipmaps = false };
        Put("near", 2f, new Material { Texture = repeating });
        Put("near", 20f, new Material { Texture = repeating });
        Put("unlit", 6f, new Material { Texture = repeating, Unlit = true });
        Put("sharp", 10f, new Material { Texture = sharp });
        Put("waiting", 1f, new Material { Texture = repeating, Rim = Color.White }).Active = false;
        var sprite = Node.Create("Sprite");
        sprite.Position = new(0f, 0f, 4f);
        sprite.Add(new SpriteRenderer { Sprite = repeating });

        var warmer = new VariantWarmer(new CompiledKinds());
        var work = new CameraWork();
        var drawn = new List<string[]>();
        while (warmer.Collect(camera, work, most: 2))
        {
            // The draw list sorts what a frame draws: see-through things go last.
            drawn.Add([.. work.List.Items.ToArray().Select(item => Name(work.List, item, sharp)).Order()]);
        }

        // Each lit kind is drawn in the torch's beam and out of it, under the most lamps a view chooses, as the quads
        // are not batched and could be carried anywhere, with their own cones and without where that is another kind,
        // and under the lamp that lights it; the far mesh is of a kind drawn already. What is switched off comes after
        // all that is on, however near it waits, and needs cones anyway for its rim. Under the one lamp, each comes
        // only once no kind is left that nothing met could stand in for, should the loading screen lift before.
        Assert.Equal(
            [
                ["near most", "near most shaped"],
                ["near most", "near most shaped"],
                ["sprite", "unlit"],
                ["sharp most", "sharp most shaped"],
                ["sharp most", "sharp most shaped"],
                ["waiting most shaped", "waiting most shaped"],
                ["waiting", "waiting"],
                ["near", "near"],
                ["sharp", "sharp"],
            ],
            drawn
        );
        Assert.False(warmer.Collect(camera, work, most: 2));

        // Kinds stay met for good: a later loading screen draws only what is new.
        warmer.Forget();
        Put("glowing", 30f, new Material { Texture = repeating, Emission = Color.White });
        Assert.True(warmer.Collect(camera, work, most: 8));
        Assert.Equal(4, work.List.Items.Length);
        Assert.All(work.List.Looks.ToArray(), look => Assert.True(look.Features.HasFlag(SurfaceFeatures.Glowing)));
    }

    [Fact]
    public void Kinds_stood_in_for_in_play_are_drawn_first_behind_the_next_loading_screen()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 70f });
        var material = new Material { Texture = new Texture(4, 4, new byte[64]) };
        Put("near", 2f, material);
        var kinds = new CompiledKinds();
        var warmer = new VariantWarmer(kinds);
        var work = new CameraWork();
        while (warmer.Collect(camera, work, most: 8)) { }

        // In play the quad turns out to be under two lamps, and a kind with room for four was met.
        warmer.Forget();
        var look = new SurfaceLook(material);
        var lights = work.Lights;
        kinds.Meet(new(lights.VariantFor(look.Features, LightSet.Stand(4, false, false)), look));
        var inPlay = LightSet.Stand(2, false, false);
        var kind = new SurfaceKind(lights.VariantFor(look.Features, inPlay), look);
        Assert.Equal(4, kinds.StandInFor(kind, look, inPlay, lights)?.Lamps);

        Assert.True(warmer.Collect(camera, work, most: 8));
        var drawn = Assert.Single(work.List.Items.ToArray());
        Assert.Equal(inPlay, drawn.Lamps);
        Assert.Equal(look, work.List.Looks[drawn.Look]);
        Assert.False(warmer.Collect(camera, work, most: 8));
    }

    [Fact]
    public void What_is_not_batched_has_a_kind_to_stand_in_for_it_under_any_lamps_it_may_be_carried_to()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 70f });
        var material = new Material { Texture = new Texture(4, 4, new byte[64]) };
        Put("carried", 2f, material);
        var kinds = new CompiledKinds();
        var warmer = new VariantWarmer(kinds);
        var work = new CameraWork();
        while (warmer.Collect(camera, work, most: 8))
        {
            foreach (var item in work.List.Items)
            {
                var look = work.List.Looks[item.Look];
                kinds.Meet(new(work.Lights.VariantFor(look.Features, item.Lamps), look));
            }
        }

        // The loading screen saw it under one lamp; in play it is carried under more, with or without cones of their
        // own, in the torch's beam or out of it.
        var carried = new SurfaceLook(material);
        foreach (
            var (count, shaped, shadowed) in new[]
            {
                (2, false, false),
                (5, false, true),
                (3, true, false),
                (8, true, true),
            }
        )
        {
            var lamps = LightSet.Stand(count, shaped, shadowed);
            var kind = new SurfaceKind(work.Lights.VariantFor(carried.Features, lamps), carried);
            Assert.True(
                kinds.IsMet(kind) || kinds.StandInFor(kind, carried, lamps, work.Lights) is not null,
                $"{count} lamps, shaped {shaped}, shadowed {shadowed}"
            );
        }
    }

    [Fact]
    public void What_a_script_can_make_later_is_met_last_under_the_most_lamps_and_only_once()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 70f });
        var lamp = Node.Create("Lamp");
        lamp.Add(new Light { Range = 30f });
        Put("near", 2f, new Material { Texture = new Texture(4, 4, new byte[64]) });
        var picture = new Texture(8, 8, () => new byte[256]) { Wrap = TextureWrap.Clamp };
        var glowing = new Material { Emission = Color.White, Texture = picture };
        var orb = new Template("Orb", node => node.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = glowing }));
        Node.Create("Monster").Add(new Leaves { Orb = orb });

        var warmer = new VariantWarmer(new CompiledKinds());
        var work = new CameraWork();
        var frames = new List<(SurfaceLook Look, LampChoice Lamps)[]>();
        while (warmer.Collect(camera, work, most: 8))
        {
            frames.Add([.. work.List.Items.ToArray().Select(item => (work.List.Looks[item.Look], item.Lamps))]);
        }

        // Under the lamp it would have here, and under the most a view chooses, as it may be made anywhere; with a
        // small picture of the same kind as its own, which is never painted for it.
        static bool IsOrb(in SurfaceLook look) => (look.Features & SurfaceFeatures.Glowing) != 0;
        var first = frames.FindIndex(drawn => drawn.Any(each => IsOrb(each.Look)));
        Assert.True(first > 0, "what is made later comes after what is placed");
        var orbs = frames.SelectMany(drawn => drawn).Where(each => IsOrb(each.Look)).ToList();
        Assert.Contains(orbs, each => each.Lamps.Count == 1);
        Assert.Contains(orbs, each => each.Lamps.Count == work.Lights.MostAnywhere.Count && each.Lamps.Count > 1);
        Assert.All(orbs, each =>
        {
            Assert.NotSame(picture, each.Look.Texture);
            Assert.Equal(SampledKind.OnSurface(picture), SampledKind.OnSurface(each.Look.Texture));
        });
        Assert.False(picture.IsReady);

        // Another level behind the next loading screen names it again: it was met already.
        warmer.Forget();
        Node.Create("Another").Add(new Leaves { Orb = orb });
        while (warmer.Collect(camera, work, most: 8))
        {
            Assert.DoesNotContain(work.List.Looks.ToArray(), look => IsOrb(look));
        }
    }

    [Fact]
    public void Should_the_loading_screen_lift_early_all_that_play_draws_has_a_kind_met_to_stand_in_for_it_first()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 70f });
        var lamp = Node.Create("Lamp");
        lamp.Add(new Light { Range = 30f });
        Put("near", 2f, new Material { Texture = new Texture(4, 4, new byte[64]) });
        Put("far", 12f, new Material { Texture = new Texture(4, 4, new byte[64]) { Mipmaps = false } });
        var picture = new Texture(8, 6, () => new byte[192]) { Filter = TextureFilter.Point, Mipmaps = false };
        var orb = new Template("Orb", node => node.Add(
                new MeshRenderer
                {
                    Mesh = Mesh.Quad,
                    Material = new() { Texture = picture },
                }
            ));
        Node.Create("Monster").Add(new Leaves { Orb = orb });

        // A batched wall that two lamps reach, where no more can ever light it.
        Node.Create("Other lamp").Add(new Light { Range = 30f });
        var wallPicture = new Texture(4, 4, new byte[64]) { Filter = TextureFilter.Point };
        var wall = Put("wall", 6f, new Material { Texture = wallPicture }).Get<MeshRenderer>();
        wall.Static = true;
        using var batcher = new StaticBatcher();
        Assert.True(batcher.Update(world.Rendering.Renderers, []));
        Assert.NotNull(StaticBatcher.PieceOf(wall));

        // What play has met when the screen lifts after each frame: a kind it draws then is stood in for, or stalls.
        var warmer = new VariantWarmer(new CompiledKinds());
        var play = new CompiledKinds();
        var work = new CameraWork();
        var coveredAlready = new List<bool>();
        var wallLamps = new List<int>();
        while (warmer.Collect(camera, work, most: 1))
        {
            var item = Assert.Single(work.List.Items.ToArray());
            var look = work.List.Looks[item.Look];
            var kind = new SurfaceKind(work.Lights.VariantFor(look.Features, item.Lamps), look);
            coveredAlready.Add(play.StandInFor(kind, look, item.Lamps, work.Lights) is not null);
            if (look.Texture == wallPicture)
            {
                wallLamps.Add(item.Lamps.Count);
            }

            play.Meet(kind);
        }

        // Those under the lamps that light them here, the made later's too, and the wall's two, come after every kind
        // that could stand in for them.
        var firstCovered = coveredAlready.IndexOf(true);
        Assert.True(firstCovered > 0, "the kinds under the lamps here come after those with room for more");
        Assert.All(coveredAlready[firstCovered..], Assert.True);
        Assert.True(coveredAlready.Count - firstCovered >= 6, "near, far and the orb, in the beam and out of it");
        Assert.Equal([4, 4, 2, 2], wallLamps);
    }

    /// <summary>The quad's name, and how it is lit where it is drawn at more lamps than the one the scene has.</summary>
    private static string Name(DrawList list, in DrawItem item, Texture sharp) =>
        Name(list.Looks[item.Look], sharp)
        + (
            item.Lamps.Count <= 1 ? ""
            : item.Lamps.Shaped ? " most shaped"
            : " most"
        );

    private static string Name(in SurfaceLook look, Texture sharp) =>
        (look.Features & SurfaceFeatures.Rim) != 0 ? "waiting"
        : (look.Features & SurfaceFeatures.Blended) != 0 ? "sprite"
        : (look.Features & SurfaceFeatures.Lit) == 0 ? "unlit"
        : look.Texture == sharp ? "sharp"
        : "near";

    /// <summary>A quad a distance ahead of the eye.</summary>
    private static Node Put(string name, float ahead, Material material)
    {
        var node = Node.Create(name);
        node.Position = new(0f, 0f, ahead);
        node.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
        return node;
    }

    private sealed class Leaves : Script
    {
        public Template? Orb;
    }
}
