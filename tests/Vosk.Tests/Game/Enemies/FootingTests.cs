namespace Vosk.Tests;

/// <summary>
/// A monster that walks stands on the floor while it idles and walks: its model neither sinks into the boards nor
/// treads air. The floor is where its body comes to rest, the bottom of its capsule; the model hangs from the body.
/// </summary>
public sealed class FootingTests : IDisposable
{
    private const int Moments = 24;

    // A flat foot that rolls off its heel, a robe's hem brushing the boards: no more than this in or above the floor.
    private const float Sinks = 0.05f;
    private const float Floats = 0.05f;

    private readonly Stage stage = new(new StageOptions());

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, string> Walkers =>
        new()
        {
            { "Enemy - Animal", "Idle" },
            { "Enemy - Animal", "Walk" },
            { "Enemy - Bang", "Walk" },
            { "Enemy - Beamer", "Walk" },
            { "Enemy - Bowtie", "Walk" },
            { "Enemy - Duck", "Walk" },
            { "Enemy - Gnome", "Walk" },
            { "Enemy - Hunter", "Idle" },
            { "Enemy - Hunter", "Walk" },
            { "Enemy - Robe", "Idle" },
            { "Enemy - Robe", "Walk" },
            { "Enemy - Runner", "Walk" },
            { "Enemy - Runner", "Sneak" },
            { "Enemy - Slow Walker", "Idle" },
            { "Enemy - Slow Walker", "Walk" },
            { "Enemy - Thin Man", "Idle" },
            { "Enemy - Upscream", "Walk" },
            { "Enemy - Valuable Thrower", "Walk" },
        };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_walking_monster_keeps_its_feet_on_the_floor(string template, string state)
    {
        var monster = Stage.Catalog.FindTemplate(template)!.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        var enable = Part(monster, "Enable");
        enable.Active = true;
        var body = Part(enable, "Rigidbody");
        var capsule = body.Find<CapsuleCollider>();
        var floor = capsule.Node.Position.Y - capsule.Height * capsule.Node.WorldScale.Y / 2f;
        var animator = monster.Find<Animator>();
        var model = Part(enable, "Visuals");

        var lowest = Enumerable
            .Range(0, Moments)
            .Select(moment =>
            {
                animator.Pose(state, moment / (float)Moments);
                return Lowest(model) - floor;
            })
            .ToList();

        Assert.True(lowest.Min() > -Sinks, $"{template} sinks {-lowest.Min() * 100f:0} cm into the floor in {state}");
        Assert.True(lowest.Max() < Floats, $"{template} lifts off the floor by {lowest.Max() * 100f:0} cm in {state}");
    }

    private static Node Part(Node node, string name) => node.Tree().First(part => part.Name == name);

    private static float Lowest(Node model) =>
        model
            .FindAll<MeshRenderer>()
            .Where(renderer =>
                renderer.Enabled && renderer.Mesh != null && renderer.Material.Blend != BlendMode.Additive
            )
            .SelectMany(renderer =>
                renderer.Mesh!.Vertices.Select(vertex =>
                    Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix).Y
                )
            )
            .Min();
}
