using WallType = Vosk.Game.DirtFinderMapWall.WallType;

namespace Vosk.Content;

/// <summary>A stargazer's tower: violet, candle light, stone and brass.</summary>
public static class Tower
{
    public static readonly RoomStyle Keep = new(
        Finish.Flagstones,
        Materials.Type.Stone,
        Finish.Masonry.Tinted(0x7C7290),
        Finish.Masonry.Tinted(0x5A4E88).Darkened(0.6f),
        Finish.Stone.Darkened(0.75f)
    )
    {
        HasCornice = true,
        Reverb = Acoustics.Vault,
    };

    public static readonly RoomStyle Study = Keep with
    {
        Floor = Finish.Planks.Darkened(0.7f),
        Surface = Materials.Type.Wood,
        Wall = Finish.Plaster.Tinted(0x64548C),
        Ceiling = Finish.Planks.Tinted(0x6A5A80).Darkened(0.45f),
        Dado = Finish.Masonry,
        Reverb = Acoustics.Chamber,
    };

    /// <summary>Brick vaults under the tower, older and browner than the stone above.</summary>
    public static readonly RoomStyle Cellar = Keep with
    {
        Floor = Finish.Flagstones.Tinted(0xA8988A).Darkened(0.6f),
        Wall = Finish.Brick.Tinted(0x9496D0).Darkened(0.85f),
        Dado = Finish.Stone.Darkened(0.6f),
        DadoHeight = 1.2f,
    };

    public static readonly RoomStyle Court = Keep with
    {
        Ceiling = null,
        Reverb = Acoustics.OpenAir,
        Ambience = Acoustics.Outdoors,
    };

    public static Theme Theme { get; } =
        new("Tower", Keep)
        {
            Railing = length => Fittings.Balustrade(length, Keep.Trim),
            Door = DoorStyle.Planked,
            MapDoorway = WallType.Door_1x1_Wizard,
            MapBarred = WallType.Door_Blocked_Wizard,
        };

    public static IReadOnlyList<Template> Pieces => Theme.Pieces;
}
