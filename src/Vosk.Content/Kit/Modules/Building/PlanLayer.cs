namespace Vosk.Content;

/// <summary>What a floor plan shows or hides together. It is worked out once, and built for every spawn.</summary>
public sealed class PlanLayer
{
    private readonly OrderedDictionary<PlanRoom, Parts> models = [];
    private readonly OrderedDictionary<(string Name, string Tag, Materials.Type Surface), List<Bounds>> solids = [];
    private readonly List<Action<Node>> steps = [];
    private readonly Lazy<Parts[]> draws;

    public PlanLayer() => draws = new(() => [.. models.Values.Select(parts => parts.Merged())]);

    /// <summary>All that stands still in a room, which is drawn in one go for each finish.</summary>
    public Parts ModelOf(PlanRoom room)
    {
        models.TryAdd(room, []);
        return models[room];
    }

    public void AddSolid(string name, string tag, Materials.Type surface, Bounds box)
    {
        solids.TryAdd((name, tag, surface), []);
        solids[(name, tag, surface)].Add(box);
    }

    public void Add(Action<Node> step) => steps.Add(step);

    /// <summary>Generates its meshes and paints its textures.</summary>
    public void Prepare()
    {
        foreach (var (shape, finish) in draws.Value.SelectMany(parts => parts))
        {
            _ = (shape.Bounds, finish.Texture?.Pixels);
        }
    }

    public Node Build(Node node)
    {
        foreach (var parts in draws.Value)
        {
            var model = node.Child("Model");
            foreach (var (shape, finish) in parts)
            {
                model.Model(shape, finish, finish.Name).Static = true;
            }
        }

        foreach (var ((name, tag, surface), boxes) in solids)
        {
            var solid = Solid(node, name, tag, surface);
            boxes.ForEach(box => solid.Box(box));
        }

        steps.ForEach(step => step(node));
        return node;
    }

    /// <summary>A child for colliders that share a tag and a sound.</summary>
    public static Node Solid(Node parent, string name, string tag, Materials.Type surface, Placement at = default)
    {
        var solid = parent.Child(name, at.Position, new(0, at.Yaw, 0));
        solid.Tag = tag;
        solid.Add(new MaterialSurface { Type = surface });
        return solid;
    }
}
