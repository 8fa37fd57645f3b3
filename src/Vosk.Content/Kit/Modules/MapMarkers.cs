using FloorType = Vosk.Game.DirtFinderMapFloor.FloorType;
using WallType = Vosk.Game.DirtFinderMapWall.WallType;

namespace Vosk.Content;

/// <summary>Puts floors and walls on the map, by their size in metres.</summary>
public static class MapMarkers
{
    /// <summary>The metres that an unscaled piece of the map stands for, each way.</summary>
    public const float Tile = LevelGenerator.TileSize;

    public const float WallThickness = 0.3f;

    extension(Node node)
    {
        public DirtFinderMapFloor MapFloor(Vector3 center, Vector2 size, FloorType type = FloorType.Floor_1x1) =>
            Marker(node, "Map Floor", center, 0, new(size.X / Tile, 1, size.Y / Tile))
                .Add(new DirtFinderMapFloor { Type = type });

        /// <summary>A wall or a doorway along x, before it is turned.</summary>
        public void MapWall(Vector3 center, float yaw, float length, WallType type = WallType.Wall_1x1) =>
            Marker(node, "Map Wall", center, yaw, new(length / Tile, 1, 1)).Add(new DirtFinderMapWall { Type = type });

        /// <summary>A flight that rises along z, before it is turned.</summary>
        public void MapStairs(Vector3 center, float yaw, Vector2 size) =>
            Marker(node, "Map Stairs", center, yaw, new(size.X / Tile, 1, size.Y / Tile))
                .Add(new DirtFinderMapWall { Type = WallType.Stairs });

        /// <summary>Something to walk around, shown fainter than a wall.</summary>
        public void MapObstacle(Vector3 center, float yaw, Vector2 size) =>
            Marker(node, "Map Obstacle", center, yaw, new(size.X / (Tile / 4), 1, size.Y / WallThickness))
                .Add(new DirtFinderMapWall { Type = WallType.Wall_1x025 });
    }

    private static Node Marker(Node parent, string name, Vector3 center, float yaw, Vector3 scale)
    {
        var marker = parent.Child(name, center, new(0, yaw, 0));
        marker.LocalScale = scale;
        return marker;
    }
}
