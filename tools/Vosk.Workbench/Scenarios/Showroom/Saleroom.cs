/*
 * Builds two rooms joined by a doorway: a panelled hall and a brick store to its south. For each
 * room the template builds the shell, then furnishes it, then confines its lights. Walls, door
 * walls, floors and ceilings come from shared helpers that take a position, a yaw and a length, so
 * both rooms follow the same constants. Each room is a child node with its own origin, and the
 * store's offset makes its door wall meet the hall's.
 */
namespace Vosk.Workbench;

/// <summary>The auction house's saleroom, with a store behind its south wall.</summary>
public static partial class Saleroom
{
    /// <summary>
    /// Half sizes are measured from the centre of the hall to the face of a wall, so the hall is 12
    /// by 10. The store shares the full width.
    /// </summary>
    private const float HalfWidth = 6;
    private const float HalfDepth = 5;
    private const float Height = 4.4f;
    private const float Thickness = 0.4f;
    private const float StoreDepth = 3;
    /// <summary>
    /// Both rooms use this x, and the store is shifted only in z, so the two openings line up from
    /// 2.8 to 4.4.
    /// </summary>
    private const float DoorX = 3.6f;
    private const float DoorWidth = 1.6f;
    private const float DoorHeight = 2.7f;
    private const float DadoHeight = 1;

    public static Template Room { get; } = new("Showroom", node =>
        {
            var hall = node.Child("Hall");
            BuildHall(hall);
            FurnishHall(hall);
            // Confine handles only the lights that exist when it runs, so a lamp placed after this
            // call would not be confined.
            Confine(hall, HalfDepth * 2);

            // The centre is at -5 - 0.4 - 1.5 = -6.9. That puts the store's door wall at -5.4, one
            // wall thickness behind the hall's at -5.
            var store = node.Child("Store", new Vector3(0, 0, -HalfDepth - Thickness - StoreDepth / 2));
            BuildStore(store);
            FurnishStore(store);
            Confine(store, StoreDepth);
        });

    private static void BuildHall(Node hall)
    {
        BuildFloorAndCeiling(hall, HalfDepth * 2, Finish.Parquet.Darkened(0.8f));
        BuildWall(hall, new(0, 0, HalfDepth), 180, HalfWidth * 2, panelled: true);
        BuildWall(hall, new(-HalfWidth, 0, 0), 90, HalfDepth * 2, panelled: true);
        BuildWall(hall, new(HalfWidth, 0, 0), -90, HalfDepth * 2, panelled: true);
        BuildDoorWall(hall, -HalfDepth, 0, panelled: true);
    }

    private static void BuildStore(Node store)
    {
        // The extra thickness at both ends makes the floor 3.8 deep, from -8.8 to -5 in the hall's
        // coordinates, so it runs through the doorway and meets the hall's floor without a gap.
        BuildFloorAndCeiling(store, StoreDepth + Thickness * 2, Finish.Planks.Darkened(0.7f));
        BuildWall(store, new(0, 0, -StoreDepth / 2), 0, HalfWidth * 2, panelled: false);
        BuildWall(store, new(-HalfWidth, 0, 0), 90, StoreDepth, panelled: false);
        BuildWall(store, new(HalfWidth, 0, 0), -90, StoreDepth, panelled: false);
        BuildDoorWall(store, StoreDepth / 2, 180, panelled: false);
    }

    private static void BuildFloorAndCeiling(Node room, float depth, Finish floor)
    {
        var sheet = Shape.Sheet(HalfWidth * 2, depth);
        room.Model(
            new Parts
            {
                { sheet.Turned(x: -90), floor },
                { sheet.Turned(x: 90).At(y: Height), Finish.Plaster.Darkened(0.42f) },
            },
            "Floor",
            isStatic: true
        );
        // The solid is 1 deep and starts at -1, so its top lies level with the visible floor at 0.
        room.Box(Joinery.Solid(HalfWidth * 2, 1, depth, y: -1));
    }

    private static void BuildDoorWall(Node room, float z, float yaw, bool panelled)
    {
        var (left, right) = (DoorX - DoorWidth / 2, DoorX + DoorWidth / 2);
        // The wall is built as two pieces beside the opening. With the door from 2.8 to 4.4, the
        // left piece is 8.8 long around -1.6 and the right one 1.6 long around 5.2.
        BuildWall(room, new((left - HalfWidth) / 2, 0, z), yaw, left + HalfWidth, panelled);
        BuildWall(room, new((right + HalfWidth) / 2, 0, z), yaw, HalfWidth - right, panelled);

        var jambs = Joinery.Slab(0.2f, DoorHeight, Thickness, DoorWidth / 2 + 0.08f).CrossGrained().MirroredX();
        // The extra 0.36 brings the head to 1.96, which is where the outer edges of the jambs lie:
        // 0.8 + 0.08 + 0.1 = 0.98 on each side.
        var head =
            Joinery.Slab(DoorWidth + 0.36f, 0.24f, Thickness, y: DoorHeight)
            + Joinery.Cornice(DoorWidth + 0.36f, Thickness).At(y: DoorHeight + 0.24f);
        // The doorway gets a model but no box and no Wall tag, so bodies can pass and Muffler's
        // line through the opening meets no wall. The z shift lets the frame stand 0.08 out from
        // the wall's face.
        room.Child("Doorway", new(DoorX, 0, z), new(0, yaw, 0))
            .Model(
                new Parts
                {
                    { (jambs + head).At(z: 0.08f - Thickness / 2), Finish.DarkWood },
                    {
                        Shape.Sheet(DoorWidth, Height - DoorHeight).On(y: DoorHeight).Darkened(0.7f),
                        panelled ? Finish.Wallpaper : Finish.Brick
                    },
                },
                isStatic: true
            );
    }

    private static void BuildWall(Node room, Vector3 position, float yaw, float length, bool panelled)
    {
        // On a panelled wall the paper starts at the dado height and the panelling fills the part
        // below; a brick wall runs from the floor.
        var from = panelled ? DadoHeight : 0;
        var parts = new Parts
        {
            {
                Shape.Sheet(length, Height - from).On(y: from).Graded(Color.White, Palette.Grey(0.55f)),
                panelled ? Finish.Wallpaper : Finish.Brick
            },
        };
        if (panelled)
        {
            parts.Add(Shape.Sheet(length, DadoHeight).On().Mapped(), Finish.Panelling);
            parts.Add(
                Joinery.Slab(length, 0.16f, 0.08f)
                    + Joinery.Slab(length, 0.07f, 0.1f, y: DadoHeight - 0.03f)
                    + Joinery.Slab(length, 0.05f, 0.07f, y: Height - 0.75f)
                    + Joinery.Slab(length, 0.2f, 0.25f, y: Height - 0.2f),
                Finish.DarkWood
            );
        }

        var wall = room.Child("Wall", position, new Vector3(0, yaw, 0));
        // Muffler compares the tag of the node its line hits, so the tag belongs on the node that
        // carries the box.
        wall.Tag = Tags.Wall;
        wall.Model(parts, isStatic: true);
        // The box lies behind the face, from z -0.4 to 0, so the room keeps its full size and the
        // yaw must turn the face inwards.
        wall.Box(Joinery.Solid(length, Height, Thickness, z: -Thickness / 2));
    }

    /// <summary>
    /// Limits each light in the room to the room's own volume, given in the room's coordinates, so
    /// that lamps do not shine through the walls. Inactive lights are included, as they may be
    /// switched on later.
    /// </summary>
    private static void Confine(Node room, float depth)
    {
        foreach (var light in room.FindAll<Light>(includeInactive: true))
        {
            (light.Confine, light.ConfineSpace) = (Joinery.Solid(HalfWidth * 2, Height, depth), room);
        }
    }
}
