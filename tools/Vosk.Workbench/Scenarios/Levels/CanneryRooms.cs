namespace Vosk.Workbench;

/// <summary>Photographs each room of the cannery as a player who walks in.</summary>
public sealed class CanneryRooms : RoomTour
{
    protected override Preset<Level> Level => Levels.Cannery;

    protected override Theme Theme => Cannery.Theme;
}
