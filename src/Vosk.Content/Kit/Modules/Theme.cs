namespace Vosk.Content;

/// <summary>What the modules of one building share, and the pieces that join and close their doorways.</summary>
public sealed class Theme
{
    /// <param name="name">Begins the names of its templates.</param>
    /// <param name="style">Lines every room that doesn't ask for something else.</param>
    public Theme(string name, RoomStyle style)
    {
        Name = name;
        Style = style;
        ConnectObject = new($"{name} Doorway", node => Doorways.Connect(node, this));
        BlockObject = new($"{name} Barred Doorway", node => Doorways.Block(node, this));
    }

    public string Name { get; }

    public RoomStyle Style { get; }

    public Template ConnectObject { get; }

    public Template BlockObject { get; }

    /// <summary>A guard rail of a given length along x.</summary>
    public Func<float, Furnishing> Railing { get; init; } = length => Fittings.Railing(length);

    /// <summary>Marks the floor along the brink of every pit.</summary>
    public Finish PitEdge { get; init; } = Finish.Marble.Darkened(0.85f);

    /// <summary>Its doors and cupboards. Furniture sounds like the same stuff.</summary>
    public DoorStyle Door { get; init; } = DoorStyle.Panelled;

    public DirtFinderMapWall.WallType MapDoorway { get; init; } = DirtFinderMapWall.WallType.Door_1x1;

    public DirtFinderMapWall.WallType MapBarred { get; init; } = DirtFinderMapWall.WallType.Door_Blocked;

    /// <summary>Its connect and block objects, to declare beside the theme so that the catalog lists them.</summary>
    public IReadOnlyList<Template> Pieces => [ConnectObject, BlockObject];

    /// <summary>Gives a level this theme's doorways and every module that is declared for it.</summary>
    public Level Stock(Level level)
    {
        (level.ConnectObject, level.BlockObject) = (ConnectObject, BlockObject);
        foreach (var module in GameContent.Catalog.All<ModuleTemplate>().Where(module => module.Theme == this))
        {
            if (module.Type is { } type)
            {
                level.ModulesOf(type)[module.Tier - 1].Add(module);
            }
        }

        return level;
    }
}
