namespace Vosk.Content;

/// <summary>Where a floor plan parks the truck. The origin is on the ground at its tail, and its nose points to -z.</summary>
public static class TruckBay
{
    private const float Width = 4;
    private const float Height = 4;
    private const float Length = 10;

    /// <summary>What a plan must keep free, besides three metres behind the tail.</summary>
    public static readonly Bounds Footprint = Joinery.Solid(Width, Height, Length, z: -Length / 2);

    public static void Build(Node node)
    {
        node.Model(FloorPaint.Bay(Width, Length).Map(shape => shape.At(z: -Length / 2)), isStatic: true);
        node.SpawnPoints(new(0, 0, -2));
        node.Child("Safety Point", new(0, 1, -2)).Add(new TruckSafetySpawnPoint());
        node.Room("Truck Room", PlainRooms.Depot.Style, Footprint).Truck = true;
        node.LevelPoint(new(0, 0, -2)).Truck = true;
        node.MapFloor(Footprint.Center.Flat, Footprint.Size.XZ, DirtFinderMapFloor.FloorType.Truck_Floor);
    }
}
