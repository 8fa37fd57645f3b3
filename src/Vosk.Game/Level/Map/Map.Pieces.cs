/*
 * Draws the fixed parts of the level on the map: floors, walls and hinged doors. Markers call
 * AddFloor or AddWall once the level is generated; the marker's type picks a template, and
 * AddPiece spawns it under the storey for the marker's height, so that it moves along when the
 * storey does. Doors bring their own template through AddDoor and go on following the real door,
 * whereas floors and walls are posed once.
 */
using FloorType = Vosk.Game.DirtFinderMapFloor.FloorType;
using WallType = Vosk.Game.DirtFinderMapWall.WallType;

namespace Vosk.Game;

public sealed partial class Map
{
    public required Template FloorObject1x1;
    public required Template FloorObject1x1Diagonal;
    public required Template FloorObject1x1Curve;
    public required Template FloorObject1x1CurveInverted;
    public required Template FloorObject1x05;
    public required Template FloorObject1x05Diagonal;
    public required Template FloorObject1x05Curve;
    public required Template FloorObject1x05CurveInverted;
    public required Template FloorObject1x025;
    public required Template FloorObject1x025Diagonal;
    public required Template FloorTruck;
    public required Template WallTruck;
    public required Template FloorUsed;
    public required Template WallUsed;
    public required Template FloorInactive;
    public required Template WallInactive;

    public required Template Wall1x1Object;
    public required Template Wall1x1DiagonalObject;
    public required Template Wall1x1CurveObject;
    public required Template Wall1x05Object;
    public required Template Wall1x05DiagonalObject;
    public required Template Wall1x05CurveObject;
    public required Template Wall1x025Object;
    public required Template Wall1x025DiagonalObject;
    public required Template Door1x1Object;
    public required Template Door1x05Object;
    public required Template Door1x1DiagonalObject;
    public required Template Door1x05DiagonalObject;
    public required Template Door1x2Object;
    public required Template Door1x1WizardObject;
    public required Template Door1x1ArcticObject;
    public required Template DoorBlockedObject;
    public required Template DoorBlockedWizardObject;
    public required Template DoorBlockedArcticObject;
    public required Template StairsObject;

    public void AddFloor(DirtFinderMapFloor floor) => AddPiece(floor.Node, TemplateOf(floor.Type));

    public void AddWall(DirtFinderMapWall wall) => AddPiece(wall.Node, TemplateOf(wall.Type));

    /// <summary>
    /// The caller keeps the returned node and destroys it when the hinge breaks.
    /// </summary>
    public Node AddDoor(DirtFinderMapDoor door, Template doorPrefab)
    {
        // The storey is chosen once, from the door's height now; the follower keeps it however the
        // door moves later.
        var layer = GetLayerParent(door.Node.Position.Y);
        var mapDoor = SpawnNamed(doorPrefab, layer.Node, door.Node.Name);
        door.Target = mapDoor;

        var follower = mapDoor.Get<DirtFinderMapDoorTarget>();
        follower.Target = door.Node;
        follower.Layer = layer;
        // Posed here once, because the follower only updates the hinge while the map is open.
        DoorUpdate(follower.HingeTransform, door.Node, layer);
        return mapDoor;
    }

    public void DoorUpdate(Node target, Node source, MapLayer layer) =>
        target.SetPose(PositionOn(layer, source.Position), source.Rotation);

    /// <summary>
    /// Links a drawn piece to its marker. A piece without a MapObject is logged and answered with
    /// null, but it stays on the map. Only floor markers get a link back; wall markers have no
    /// field for it.
    /// </summary>
    public static MapObject? MapObjectSetup(Node marker, Node piece)
    {
        if (!piece.TryGet<MapObject>(out var mapObject))
        {
            Log.Error($"Map Object missing component! ({piece.Path})");
            return null;
        }

        mapObject.parent = marker;
        if (marker.TryGet<DirtFinderMapFloor>(out var floor))
        {
            floor.MapObject = mapObject;
        }

        return mapObject;
    }

    private void AddPiece(Node marker, Template template)
    {
        var layer = GetLayerParent(marker.Position.Y);
        var piece = SpawnNamed(template, layer.Node, marker.Name);
        // With the default scale and storey height, a marker at height 5 belongs to storey 1 and
        // lands 0.5 - 0.4 = 0.1 above that storey's node.
        piece.SetPose(PositionOn(layer, marker.Position), marker.Rotation);
        // Copied as it is, without Scale, so the template itself has to be made at map size.
        piece.LocalScale = marker.LocalScale;
        MapObjectSetup(marker, piece);
    }

    /// <summary>
    /// Some floor types are walls, such as Truck_Wall: they come from floor markers and so go
    /// through AddFloor. A type without an arm, like Floor_1x1, silently becomes FloorObject1x1, so
    /// a new type needs its own arm here.
    /// </summary>
    private Template TemplateOf(FloorType type) =>
        type switch
        {
            FloorType.Floor_1x1_Diagonal => FloorObject1x1Diagonal,
            FloorType.Floor_1x05 => FloorObject1x05,
            FloorType.Floor_1x025 => FloorObject1x025,
            FloorType.Floor_1x05_Diagonal => FloorObject1x05Diagonal,
            FloorType.Floor_1x025_Diagonal => FloorObject1x025Diagonal,
            FloorType.Truck_Floor => FloorTruck,
            FloorType.Truck_Wall => WallTruck,
            FloorType.Used_Floor => FloorUsed,
            FloorType.Used_Wall => WallUsed,
            FloorType.Inactive_Floor => FloorInactive,
            FloorType.Inactive_Wall => WallInactive,
            FloorType.Floor_1x1_Curve => FloorObject1x1Curve,
            FloorType.Floor_1x1_Curve_Inverted => FloorObject1x1CurveInverted,
            FloorType.Floor_1x05_Curve => FloorObject1x05Curve,
            FloorType.Floor_1x05_Curve_Inverted => FloorObject1x05CurveInverted,
            _ => FloorObject1x1,
        };

    /// <summary>
    /// The doors here are fixed pieces that are posed once, unlike the hinged ones of AddDoor.
    /// Wall_1x1 and types without an arm get Wall1x1Object.
    /// </summary>
    private Template TemplateOf(WallType type) =>
        type switch
        {
            WallType.Door_1x1 => Door1x1Object,
            WallType.Door_1x2 => Door1x2Object,
            WallType.Door_Blocked => DoorBlockedObject,
            WallType.Door_1x1_Diagonal => Door1x1DiagonalObject,
            WallType.Wall_1x05 => Wall1x05Object,
            WallType.Wall_1x025 => Wall1x025Object,
            WallType.Wall_1x1_Diagonal => Wall1x1DiagonalObject,
            WallType.Wall_1x05_Diagonal => Wall1x05DiagonalObject,
            WallType.Wall_1x025_Diagonal => Wall1x025DiagonalObject,
            WallType.Door_1x05_Diagonal => Door1x05DiagonalObject,
            WallType.Door_1x1_Wizard => Door1x1WizardObject,
            WallType.Door_Blocked_Wizard => DoorBlockedWizardObject,
            WallType.Stairs => StairsObject,
            WallType.Door_1x05 => Door1x05Object,
            WallType.Door_1x1_Arctic => Door1x1ArcticObject,
            WallType.Door_Blocked_Arctic => DoorBlockedArcticObject,
            WallType.Wall_1x1_Curve => Wall1x1CurveObject,
            WallType.Wall_1x05_Curve => Wall1x05CurveObject,
            _ => Wall1x1Object,
        };
}
