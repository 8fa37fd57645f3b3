/*
 * Checks that templates reachable from the scripts in a scene are found and built once, without
 * waking the scripts on them. Maker produces templates whose Holds script points at further
 * templates, Note gathers them from the scene's roots, and BuildNext is then called until it
 * returns false, adding the renderers it finds to a list.
 */
namespace Vosk.Tests;

public sealed class SpawnablesTests
{
    [Fact]
    public void What_scripts_can_make_is_built_once_each_through_fields_lists_and_what_those_make_in_turn()
    {
        using var world = new World(new WorldOptions());
        var woken = new List<string>();
        var spark = Maker("Spark", woken, renderer: true);
        var smoke = Maker("Smoke", woken, renderer: true);
        var blast = Maker("Blast", woken, renderer: true, field: smoke);
        var quiet = Maker("Quiet", woken, renderer: false);
        // Grenade leads to Blast and from there to Smoke, and its list to Spark and Quiet, so
        // holding Grenade alone accounts for five of the six templates.
        var grenade = Maker("Grenade", woken, renderer: true, field: blast, list: [spark, quiet]);
        var orb = Maker("Orb", woken, renderer: true);

        // A switched-off script counts, a template named twice is built once, and a list held alone counts too.
        var holder = Node.Create("Holder");
        holder.Add(new Holds { Made = grenade, Many = [spark] });
        var off = holder.Child("Off");
        off.Active = false;
        off.Add(new Holds { Made = grenade });
        Node.Create("Picker").Add(new Holds { Many = [orb, spark] });

        var spawnables = new Spawnables();
        spawnables.Note(world.Scene.Roots);
        var renderers = new List<Renderer>();
        var built = 0;
        while (spawnables.BuildNext(world, renderers))
        {
            built++;
        }

        Assert.Equal(6, built);
        // Quiet is built too but has no renderer, so six builds give five renderers.
        Assert.Equal(["Blast", "Grenade", "Orb", "Smoke", "Spark"], renderers.Select(r => r.Node.Name).Order());
        Assert.All(renderers, renderer => Assert.Null(renderer.Node.Parent));
        // Building must not run OnCreate, which would have put a name in this list.
        Assert.Empty(woken);

        // What was built once is not built again when the scene is looked at anew.
        spawnables.Note(world.Scene.Roots);
        Assert.False(spawnables.Pending);
    }

    private static Template Maker(
        string name,
        List<string> woken,
        bool renderer,
        Template? field = null,
        List<Template>? list = null
    ) => new(name, node =>
        {
            node.Add(
                new Holds
                {
                    Made = field,
                    Many = list ?? [],
                    Woken = woken,
                }
            );
            if (renderer)
            {
                node.Add(new SpriteRenderer { Sprite = new Texture(1, 1, new byte[4]) });
            }
        });

    private sealed class Holds : Script
    {
        public Template? Made;
        public List<Template> Many = [];
        /// <summary>
        /// Null on the scene's own holders, so their creation goes unrecorded.
        /// </summary>
        public List<string>? Woken;

        protected override void OnCreate() => Woken?.Add(Node.Name);
    }
}
