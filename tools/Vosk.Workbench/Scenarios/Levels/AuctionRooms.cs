namespace Vosk.Workbench;

/// <summary>Photographs each room of the auction house as a player who walks in.</summary>
public sealed class AuctionRooms : RoomTour
{
    protected override Preset<Level> Level => Levels.AuctionHouse;

    protected override Theme Theme => AuctionHouse.Theme;
}
