namespace Vosk.Game;

/// <summary>Puts a piece of floor on the map, posed and scaled like its node.</summary>
public sealed class DirtFinderMapFloor : Script
{
    public FloorType Type;

    /// <summary>The piece, once the level is generated.</summary>
    public MapObject? MapObject;

    public enum FloorType
    {
        Floor_1x1,
        Floor_1x1_Diagonal,
        Floor_1x05,
        Floor_1x025,
        Floor_1x05_Diagonal,
        Floor_1x025_Diagonal,
        Truck_Floor,
        Truck_Wall,
        Used_Floor,
        Used_Wall,
        Inactive_Floor,
        Inactive_Wall,
        Floor_1x1_Curve,
        Floor_1x1_Curve_Inverted,
        Floor_1x05_Curve,
        Floor_1x05_Curve_Inverted,
    }

    protected override void OnStart() => StartRoutine(LevelGenerator.WhenGenerated(() => Map.Instance.AddFloor(this)));
}
