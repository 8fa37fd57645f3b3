namespace Vosk.Game;

/// <summary>A miniature of the level, cut into storeys. Every peer builds its own.</summary>
public sealed partial class Map : Script
{
    // A floor that lies a hair below a storey's height still belongs to that storey.
    private const float FloorTolerance = 0.1f;
    private const float FarLayerHeight = -5f;

    public required Template LayerPrefab;

    /// <summary>The plane above all storeys, for icons and covers. It carries a <see cref="MapLayer"/>.</summary>
    public required Node OverLayerParent;
    public Node? ActiveParent;
    public float Scale = 0.1f;
    public float LayerHeight = 4f;

    /// <summary>From the highest storey to the lowest.</summary>
    public readonly List<MapLayer> Layers = [];
    public bool Active;
    public int PlayerLayer;
    public bool debugActive;

    private bool ActivePrevious;

    public static Map Instance => Instances.Of<Map>();

    private float LayerSpacing => LayerHeight * Scale;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => ActiveSet(false);

    protected override void OnFrame()
    {
        foreach (var layer in Layers)
        {
            if (Active)
            {
                layer.Node.LocalPosition = layer.Node.LocalPosition.WithY(ShownHeight(layer));
            }
            else if (ActivePrevious)
            {
                layer.Node.Position = layer.positionStart;
            }
        }

        ActivePrevious = Active;
    }

    public void ActiveSet(bool active)
    {
        Active = active;
        if (ActiveParent != null)
        {
            ActiveParent.Active = active;
        }
    }

    /// <summary>The storey that holds a height of the world, which is made if there is none yet.</summary>
    public MapLayer GetLayerParent(float height)
    {
        var index = Calc.FloorToInt((height + FloorTolerance) / LayerHeight);
        foreach (var layer in Layers)
        {
            if (layer.layer == index)
            {
                return layer;
            }
        }

        return AddLayer(index);
    }

    /// <summary>From a storey's node to where its pieces are drawn.</summary>
    public Vector3 GetLayerPosition(int layerIndex) => Vector3.Down * LayerSpacing * layerIndex;

    /// <summary>The storey of something that lies or stands at a point, with some allowance for dips.</summary>
    public int LayerAt(Vector3 position) => GetLayerParent(position.Y + 1f).layer;

    private float ShownHeight(MapLayer layer) =>
        (layer.layer - PlayerLayer) switch
        {
            0 => 0f,
            -1 => -2f * LayerSpacing,
            1 => -3f * LayerSpacing,
            _ => FarLayerHeight,
        };

    private MapLayer AddLayer(int index)
    {
        var node = LayerPrefab.Spawn(Node);
        node.Name = $"Layer {index}";
        node.LocalPosition = node.LocalPosition.WithY(LayerSpacing * index);

        var layer = node.Get<MapLayer>();
        layer.layer = index;
        Layers.Add(layer);
        Layers.Sort((first, second) => second.layer.CompareTo(first.layer));

        OverLayerParent.SiblingIndex = 0;
        for (var place = 0; place < Layers.Count; place++)
        {
            Layers[place].Node.SiblingIndex = place + 1;
        }

        return layer;
    }

    private Vector3 PositionOn(MapLayer layer, Vector3 position) =>
        position * Scale + layer.Node.Position + GetLayerPosition(layer.layer);

    private static Node SpawnNamed(Template template, Node parent, string name)
    {
        var node = template.Spawn(parent);
        node.Name = name;
        return node;
    }
}
