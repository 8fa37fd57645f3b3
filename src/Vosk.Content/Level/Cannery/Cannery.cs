using WallType = Vosk.Game.DirtFinderMapWall.WallType;

namespace Vosk.Content;

/// <summary>A harbour cannery: green tubes, rust and wet tile.</summary>
public static class Cannery
{
    public static readonly RoomStyle Works = new(
        Finish.Concrete.Tinted(0x68726C),
        Materials.Type.Stone,
        Finish.Plaster.Tinted(0x6E8478),
        Finish.Corrugated.Darkened(0.4f),
        Finish.Rust.Darkened(0.8f)
    )
    {
        Dado = Finish.WetTile.Darkened(0.7f),
        DadoHeight = 1.6f,
        Reverb = Acoustics.Hall,
    };

    public static readonly RoomStyle Plant = Works with
    {
        Floor = Finish.TreadPlate.Darkened(0.7f) with { Gloss = 0.2f },
        Surface = Materials.Type.Metal,
        Wall = Finish.RivetedMetal.Darkened(0.8f) with { Gloss = 0.2f },
        Dado = null,
    };

    public static readonly RoomStyle Quay = Works with
    {
        Wall = Finish.Corrugated.Darkened(0.75f) with { Gloss = 0.2f },
        Dado = Finish.Concrete.Darkened(0.7f),
        Ceiling = null,
        Reverb = Acoustics.OpenAir,
        Ambience = Acoustics.Outdoors,
    };

    public static Theme Theme { get; } =
        new("Cannery", Works)
        {
            Door = DoorStyle.Steel,
            MapDoorway = WallType.Door_1x1_Arctic,
            MapBarred = WallType.Door_Blocked_Arctic,
        };

    public static IReadOnlyList<Template> Pieces => Theme.Pieces;
}
