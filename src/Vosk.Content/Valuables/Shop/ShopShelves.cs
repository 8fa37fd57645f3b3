/*
 * Makes the pieces of furniture that the shop floor is laid out with. Each method only returns an
 * action; the work happens when that action is run on a node, which it gets by way of the floor
 * plan's Add. The action hangs one child on the node, moves it forward by half the piece's depth,
 * and gives it a static model and its item slots. Shelving, attic and counter also get collision
 * boxes. Model, boxes and slots are worked out separately from the same measures, so a change to
 * one must be carried to the others.
 */
using Slot = Vosk.Game.KelmFunc.itemVolume;

namespace Vosk.Content;

/// <summary>
/// What the shop lays its goods out on. Each piece stands with its back on its origin and faces +z; the shop fills its
/// item slots when it opens.
/// </summary>
public static class ShopShelves
{
    /// <summary>
    /// The shop's floor plan repeats this depth by hand in its footprints, as 0.5 deep and centred
    /// at z 0.25, so they must change with it.
    /// </summary>
    private const float Depth = 0.5f;
    private const float Board = 0.04f;

    private static readonly Finish Frame = Finish.PaintedMetal.Tinted(Palette.BottleGreen);
    private static readonly Finish Boards = Finish.PaleWood.Darkened(0.85f);

    /// <summary>Shelving with a board for each tier, and on each an even row of slots of one size.</summary>
    public static Action<Node> Shelving(float length, params (float Height, Slot Slot, int Count)[] tiers) =>
        node =>
        {
            // The highest tier gets 0.55 of headroom: tiers up to 1.3 put the top at 1.85. Max
            // throws on an empty list, so at least one tier is needed.
            var top = tiers.Max(tier => tier.Height) + 0.55f;
            var parts = new Parts
            {
                {
                    Shape.Join(tiers.Select(tier => Shape.Box(length, Board, Depth, 0.01f).At(y: tier.Height - Board)))
                        + Shape.Box(length, Board, Depth, 0.01f).At(y: top),
                    Boards
                },
                {
                    Shape.Box(0.05f, top + Board, 0.05f).On().AtCorners(length / 2 - 0.025f, Depth / 2 - 0.025f)
                        + Shape.Box(length, top, 0.02f).On().At(z: -Depth / 2 + 0.01f)
                        + Shape.Box(length, 0.1f, 0.03f).At(y: 0.05f, z: Depth / 2 - 0.015f),
                    Frame
                },
            };
            var body = node.Child("Shelving", Vector3.Forward * (Depth / 2));
            body.Model(parts, isStatic: true);
            body.Box(new(length, 0.2f, Depth), Vector3.Up * 0.1f).Surfaced(Ground.Metal);
            // The back is a thin plate and not part of one solid block, which leaves the space
            // between the boards open for goods.
            body.Box(new(length, top, 0.04f), new(0, top / 2, -Depth / 2 + 0.02f)).Surfaced(Ground.Metal);
            foreach (var (height, slot, count) in tiers)
            {
                // The box is centred half a board below the tier's height, so its upper face lies
                // exactly where the slots are: for 0.3 it spans 0.26 to 0.3.
                body.Box(new(length, Board, Depth), Vector3.Up * (height - Board / 2)).Surfaced(Ground.Wood);
                for (var index = 0; index < count; index++)
                {
                    // Splits the length into equal cells and takes the middle of each. A length of
                    // 3.2 with five slots gives x from -1.28 to 1.28 in steps of 0.64; a single
                    // slot lands in the centre.
                    body.ItemSlot(slot, new(length * ((index + 0.5f) / count - 0.5f), height, 0.03f));
                }
            }

            body.Box(new(length, Board, Depth), Vector3.Up * (top - Board / 2)).Surfaced(Ground.Wood);
        };

    /// <summary>A high shelf out of the way, whose slots are only sometimes stocked.</summary>
    public static Action<Node> Attic(float length, float height, int count) =>
        node =>
        {
            var body = node.Child("Attic Shelf", Vector3.Forward * (Depth / 2));
            body.Model(
                new Parts
                {
                    { Shape.Box(length, Board, Depth, 0.01f).At(y: height - Board), Finish.DarkWood },
                    {
                        Shape
                            .Rod(new(0, height - 0.3f, -Depth / 2), new(0, height - Board, Depth / 2 - 0.05f), 0.02f)
                            .Row(2, x: length - 0.2f),
                        Finish.Iron
                    },
                },
                isStatic: true
            );
            body.Box(new(length, Board, Depth), Vector3.Up * (height - Board / 2)).Surfaced(Ground.Wood);
            for (var index = 0; index < count; index++)
            {
                // The shop type is what sets these slots apart; the other pieces pass none and
                // take the default.
                body.ItemSlot(
                    Slot.small,
                    new(length * ((index + 0.5f) / count - 0.5f), height, 0),
                    shop: KelmFunc.itemSecretShopType.shop_attic
                );
            }
        };

    /// <summary>A painted bay on the floor for something that stands on its own wheels.</summary>
    public static Action<Node> Bay(Slot slot, float width, float length) =>
        node =>
        {
            // Moved by half its own length and not by the shelf depth, so that the bay's back edge
            // lies on the origin and the slot sits in its middle.
            var bay = node.Child("Bay", Vector3.Forward * (length / 2));
            bay.Model(FloorPaint.Bay(width, length).Map(shape => shape.At(y: 0.005f)), isStatic: true);
            bay.ItemSlot(slot, Vector3.Zero);
        };

    /// <summary>A glass-topped counter with a row of cradles, for the crystals.</summary>
    public static Action<Node> Counter(float length, int count) =>
        node =>
        {
            const float height = 0.9f;
            var body = node.Child("Counter", Vector3.Forward * (Depth / 2));
            // The top slab is 0.05 thick and centred 0.025 below the height, so it ends level with
            // the collision box at 0.9.
            body.Model(
                new Parts
                {
                    { Shape.Box(length, height - 0.05f, Depth, 0.03f).On(), Finish.DarkWood },
                    { Shape.Box(length + 0.06f, 0.05f, Depth + 0.06f, 0.015f).At(y: height - 0.025f), Frame },
                    {
                        Shape.Cylinder(0.09f, 0.03f, 10).At(y: height + 0.015f).Row(count, x: length / count),
                        Finish.Brass
                    },
                },
                isStatic: true
            );
            body.Box(new(length, height, Depth), Vector3.Up * (height / 2)).Surfaced(Ground.Wood);
            for (var index = 0; index < count; index++)
            {
                // The cradles are spaced by length / count, the same step as these slots, and are
                // 0.03 thick, so a slot at 0.93 sits on its cradle's upper face.
                body.ItemSlot(Slot.power_crystal, new(length * ((index + 0.5f) / count - 0.5f), height + 0.03f, 0));
            }
        };
}
