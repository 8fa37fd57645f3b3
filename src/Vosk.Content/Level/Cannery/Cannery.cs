/*
 * Holds the looks and sounds shared by the cannery's rooms, and the theme their templates are
 * built on. Works is the base style, and the other styles are copies of it made by with, so a
 * change to Works reaches each member they do not set themselves. Static initialisers run from top
 * to bottom, so Works has to stay above the styles and the theme that read it.
 */
using WallType = Vosk.Game.DirtFinderMapWall.WallType;

namespace Vosk.Content;

/// <summary>A harbour cannery: green tubes, rust and wet tile.</summary>
public static class Cannery
{
    /// <summary>The deep red of the warning boards, dark enough that their letters still read under the tubes.</summary>
    public static readonly Color WarningBoard = Palette.Danger.Shaded(0.45f);

    public static readonly RoomStyle Works = new(
        Finish.Concrete.Tinted(0x68726C),
        Materials.Type.Stone,
        Finish.Plaster.Tinted(0x6E8478),
        Finish.Corrugated.Darkened(0.4f),
        Finish.PaintedMetal.Tinted(0x6A4234).Darkened(0.6f)
    )
    {
        Dado = Finish.WetTile.Darkened(0.7f),
        DadoHeight = 1.6f,
        Reverb = Acoustics.Hall,
    };

    /// <summary>
    /// Clearing Dado takes away the lower wall band, though DadoHeight still carries the 1.6 copied
    /// from Works. A style made from this one that sets a Dado again would get that height.
    /// </summary>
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

    /// <summary>A tin-clad shed on the wharf.</summary>
    public static readonly RoomStyle Shed = Works with
    {
        Wall = Finish.Corrugated.Tinted(0x8A9A8E).Darkened(0.7f) with { Gloss = 0.2f },
        Dado = Finish.Concrete.Darkened(0.65f),
        DadoHeight = 1.2f,
    };

    /// <summary>Limewashed brick gone grey with salt, round the yard where the lorries loaded.</summary>
    public static readonly RoomStyle Brickwork = Works with
    {
        Wall = Finish.Brick.Tinted(0xB4C2B6),
        Dado = Finish.Concrete.Darkened(0.6f),
        DadoHeight = 1.1f,
    };

    /// <summary>
    /// Surface is not set here, so it stays Stone from Works although the floor finish is new.
    /// Plant and Office change it along with their floors.
    /// </summary>
    public static readonly RoomStyle Cold = Works with
    {
        Floor = Finish.Concrete.Tinted(0x8A9EA6),
        Wall = Finish.WetTile.Tinted(0xB8CCD2).Darkened(0.75f),
        Ceiling = Finish.Corrugated.Tinted(0x9AB0B8).Darkened(0.45f),
        Dado = Finish.PaintedMetal.Tinted(0x4E6A72).Darkened(0.8f),
        DadoHeight = 1.1f,
        Reverb = Acoustics.Chamber,
    };

    public static readonly RoomStyle Office = Works with
    {
        Floor = Finish.Planks.Darkened(0.6f),
        Surface = Materials.Type.Wood,
        Wall = Finish.Plaster.Tinted(0x8C9A7E).Darkened(0.8f),
        Dado = Finish.Panelling.Darkened(0.6f),
        DadoHeight = 1,
        Reverb = Acoustics.Padded,
        Ambience = Acoustics.Hushed,
    };

    /// <summary>
    /// Works is passed as the theme's own style; rooms that want another name it in their plan.
    /// </summary>
    public static Theme Theme { get; } =
        new("Cannery", Works)
        {
            Door = DoorStyle.Steel,
            PitEdge = Finish.Hazard.Darkened(0.8f),
            MapDoorway = WallType.Door_1x1_Arctic,
            MapBarred = WallType.Door_Blocked_Arctic,
        };

    public static IReadOnlyList<Template> Pieces => Theme.Pieces;
}
