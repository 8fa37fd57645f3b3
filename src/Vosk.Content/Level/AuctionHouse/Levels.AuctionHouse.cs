/*
 * Describes the auction house level as a preset whose lambda joins the theme, soundtrack and
 * postcard to the settings of the run, with the yard as its only start room.
 */
namespace Vosk.Content;

public static partial class Levels
{
    /// <summary>
    /// Within Levels the bare name AuctionHouse means this property, so the theme's class is
    /// reached as Content.AuctionHouse.
    /// </summary>
    public static Preset<Level> AuctionHouse { get; } =
        new(() =>
            RunLevel(
                Content.AuctionHouse.Theme,
                Soundtracks.AuctionHouse,
                Postcards.AuctionHouse,
                new()
                {
                    name = "Level - Auction House",
                    NarrativeName = "Harrow & Pell, Auctioneers",
                    StartRooms = [AuctionYard.Template],
                    ValuablePresets = [AuctionValuables.Stock()],
                    FogColor = Color.Hex(0x090607),
                    FogStartDistance = 3,
                    FogEndDistance = 22,
                    ColorTemperature = 8,
                    BloomIntensity = 2.5f,
                    VignetteColor = Color.Hex(0x0C0304),
                    VignetteIntensity = 0.33f,
                }
            )
        );
}
