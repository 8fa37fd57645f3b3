namespace Vosk.Content;

public static partial class Levels
{
    public static Preset<Level> AuctionHouse { get; } = new(() =>
        Content.AuctionHouse.Theme.Stock(
            new()
            {
                name = "Level - Auction House",
                NarrativeName = "Harrow & Pell, Auctioneers",
                StartRooms = [AuctionYard.Template],
                AmbiencePresets =
                [
                    Acoustics.Ambience(Foley.RoomBed(), 0.3f, Foley.Creak(1.2f, 1.6f), Foley.Walk(Ground.Wood), Foley.DoorClose(), Foley.Bell(320)),
                ],
                FogColor = Color.Hex(0x090607),
                FogStartDistance = 3,
                FogEndDistance = 22,
                ColorTemperature = 8,
                BloomIntensity = 2.5f,
                VignetteColor = Color.Hex(0x0C0304),
                VignetteIntensity = 0.33f,
            }
        ));
}
