/*
 * Holds the look shared by the auction house modules: a set of room styles and the theme that
 * their templates are built with. Two styles are derived from Salon and one from Store by copying
 * them and changing a few properties, so an edit to a base also reaches its copies. Static
 * initialisers run from top to bottom, so a base must stay above what is derived from it, and
 * Salon above Theme.
 */
namespace Vosk.Content;

/// <summary>A shuttered auction house: amber lamps, oxblood and dark wood.</summary>
public static class AuctionHouse
{
    public static readonly RoomStyle Salon = new(
        Finish.Parquet.Darkened(0.8f),
        Materials.Type.Wood,
        Finish.Wallpaper,
        Finish.Plaster.Darkened(0.42f),
        Finish.DarkWood
    )
    {
        Dado = Finish.Panelling,
        HasCornice = true,
    };

    /// <summary>
    /// Floor, walls and acoustics are replaced; the wood surface, panelled dado, cornice and the
    /// rest come from Salon.
    /// </summary>
    public static readonly RoomStyle Study = Salon with
    {
        Floor = Finish.Planks.Darkened(0.75f),
        Wall = Finish.StripedWallpaper.Darkened(0.85f),
        Reverb = Acoustics.Padded,
        Ambience = Acoustics.Hushed,
    };

    /// <summary>
    /// Surface changes together with Floor, since the copy would otherwise keep Salon's wood under
    /// a chequered floor. The gloss is set on the darkened finish, not on the shared Chequer.
    /// </summary>
    public static readonly RoomStyle Foyer = Salon with
    {
        Floor = Finish.Chequer.Darkened(0.6f) with { Gloss = 0.2f },
        Surface = Materials.Type.Tile,
        Wall = Finish.Plaster.Tinted(0x8C7652),
        Reverb = Acoustics.Hall,
    };

    public static readonly RoomStyle Store = new(
        Finish.Planks.Darkened(0.65f),
        Materials.Type.Wood,
        Finish.Brick,
        Finish.Planks.Darkened(0.4f),
        Finish.DarkWood
    );

    /// <summary>A high back room where lots came in and went out.</summary>
    public static readonly RoomStyle Bay = Store with { Reverb = Acoustics.Hall };

    /// <summary>
    /// The null stands where the other styles give their ceiling finish, which suits the open-air
    /// acoustics.
    /// </summary>
    public static readonly RoomStyle Yard = new(
        Finish.Flagstones.Darkened(0.8f),
        Materials.Type.Stone,
        Finish.Brick,
        null,
        Finish.Stone.Darkened(0.7f)
    )
    {
        Dado = Finish.Masonry.Tinted(0x77706A),
        HasCornice = true,
        Reverb = Acoustics.OpenAir,
        Ambience = Acoustics.Outdoors,
    };

    public static readonly RoomStyle Strongroom = new(
        Finish.Flagstones.Darkened(0.55f),
        Materials.Type.Stone,
        Finish.Masonry.Darkened(0.6f),
        Finish.Concrete.Darkened(0.45f),
        Finish.Iron
    )
    {
        Reverb = Acoustics.Vault,
        Ambience = Acoustics.Hushed,
    };

    // A brass strip shows a pit's brink on the chequered floors, where pale stone is lost among the white squares.
    public static Theme Theme { get; } =
        new("Auction", Salon)
        {
            Railing = length => Fittings.Balustrade(length),
            PitEdge = Finish.Brass.Darkened(0.85f),
        };

    public static IReadOnlyList<Template> Pieces => Theme.Pieces;
}
