/*
 * Assembles the inside of a truck on one node: shell and colliders, room, lamps, racks, wall
 * shelves, rails, charging station and screen. Build places the body first, then hangs the
 * furniture under a Hold node raised to the floor's height, so that its parts count y from the
 * floor; the lamps stay on the truck's own node and measure from its origin. z is about 0 at the
 * tail and falls towards the front wall. Racks and wall shelves turn heights and lengths into
 * boards, colliders and item slots. The screen comes last and goes to the caller's script.
 */
using Slot = Vosk.Game.KelmFunc.itemVolume;

namespace Vosk.Content;

/// <summary>What every truck that can be boarded has: its body, lamps, shelves, charging station and screen.</summary>
public static class TruckHold
{
    private const float ShelfDepth = 0.44f;
    /// <summary>
    /// Puts a rack's back against the wall: half the inside width less half the rack's depth.
    /// </summary>
    private const float ShelfX = (TruckBody.Inside - ShelfDepth) / 2;
    private const float LipHeight = 0.08f;

    // A stencil stands this far out from its lip's face, so that the two never share a plane.
    private const float LabelStandOff = 0.014f;
    private const float WeaponShelf = 1.45f;
    private const float GearShelf = 2.05f;

    /// <summary>
    /// Heights of the boards' tops, from the bottom up. AddRack pairs them with its slots in this
    /// order, and the last also sets the height of uprights and strap.
    /// </summary>
    private static readonly float[] Tiers = [0.3f, 0.8f, 1.3f, 1.75f];

    // Stencilled on the lip of each board: what the crew keeps there.
    private static readonly Dictionary<Slot, (Finish Paint, float Width)> Labels = new[]
    {
        (Slot.small, "GEAR"),
        (Slot.medium, "GEAR"),
        (Slot.upgrade, "UPGRADES"),
        (Slot.healthPack, "MEDICAL"),
        (Slot.power_crystal, "CRYSTALS"),
    }.ToDictionary(label => label.Item1, label => Stencil(label.Item2));

    public static void Build(Node node, Action<TruckScreenText> script, bool boarded = true)
    {
        node.Model(TruckBody.Shell(), isStatic: true);
        TruckBody.Letter(node);
        TruckBody.AddColliders(node);
        node.Room("Truck Room", PlainRooms.Depot.Style with { Reverb = Acoustics.Padded }, TruckBody.Hold).Truck = true;

        var floor = node.Child("Hold", Vector3.Up * TruckBody.Floor);
        if (boarded)
        {
            // Three abreast, in two rows: a third row would stand so near the screen that it filled the view.
            floor.SpawnPoints(new(0, 0, -3.4f), abreast: 3, apart: 0.82f);
        }

        floor.Child("Safety Point", new(0, 1, -3.6f)).Add(new TruckSafetySpawnPoint());
        floor.LevelPoint(new(0, 0, -3f)).Truck = true;
        AddLamps(node);
        // Without a run manager the shelves get their slots; the null test must come first, as it
        // keeps RunIsShop from being asked then.
        AddShelves(floor, owned: RunManager.instance == null || !KelmFunc.RunIsShop());
        AddRails(floor);
        ChargingStations.Build(
            floor.Child("Charging Station", new(TruckBody.Inside / 2 - 0.36f, 0, -5.6f), new(0, -90, 0))
        );
        // The screen comes back with no pages, and the script writes them. TruckScripts.Run, Shop
        // and Tutorial fit as they are; Lobby also wants a shutter, so it needs a lambda.
        script(TruckScreen.Build(floor.Child("Screen", new(0, TruckScreen.Height, 0.14f - TruckBody.Length))));
    }

    private static void AddLamps(Node node)
    {
        foreach (var z in (ReadOnlySpan<float>)[-1.6f, -5.4f])
        {
            var at = new Vector3(0, TruckBody.Ceiling, z);
            node.Model(
                new Parts { { Shape.Capsule(0.07f, 0.9f, 8).Turned(z: 90).At(at), Finish.Glow(Palette.Bulb) } },
                isStatic: true
            );
            // The light hangs 0.6 under the tube. Its confining box is the hold stretched to a
            // point 3 units out beyond the tail and grown by 0.1, measured in the truck's own
            // space.
            var lamp = node.PointLight(Palette.Amber, range: 6f, intensity: 0.8f, at: at + Vector3.Down * 0.6f);
            (lamp.Confine, lamp.ConfineSpace) = (TruckBody.Hold.Including(Vector3.Forward * 3f).Grown(0.1f), node);
            lamp.Culled(levelLight: false);
        }
    }

    /// <summary>A place for every copy of everything that can be owned. In the shop the shelves stay bare.</summary>
    private static void AddShelves(Node floor, bool owned)
    {
        // Slots are listed from the lowest board up. Both racks end at z = -3.2, just short of the
        // wall shelves, which run from -0.2 to -3; the one at +x is shorter and stops at -4.8,
        // ahead of the charging station at -5.6.
        AddRack(floor, owned, -ShelfX, -5.1f, 3.8f, Slot.medium, Slot.small, Slot.small, Slot.upgrade);
        AddRack(floor, owned, ShelfX, -4f, 1.6f, Slot.healthPack, Slot.healthPack, Slot.upgrade, Slot.power_crystal);
        // In the shop the racks still stand, with labels and colliders but no slots. All below,
        // the wall shelves' boards included, is left out.
        if (!owned)
        {
            return;
        }

        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            floor.ItemSlot(Slot.large_wide, new(side * 1.08f, 0, -0.98f), yaw: 180);
            floor.ItemSlot(Slot.large_plus, new(side * 1.15f, 0, -2.48f), yaw: 180);
        }

        floor.ItemSlot(Slot.large, new(1.2f, 0, -6.65f));
        floor.ItemSlot(Slot.large_high, new(-0.85f, 0, -6.6f));
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            AddWallShelf(floor, side, WeaponShelf, Slot.large, 3);
            AddWallShelf(floor, side, GearShelf, Slot.small, 10);
        }
    }

    /// <summary>A board on a wall by the tail, over the carts: the weapons lie along the lower, more gear on the upper.</summary>
    private static void AddWallShelf(Node floor, int side, float height, Slot slot, int count)
    {
        const float length = 2.8f;
        const float depth = 0.26f;
        var shelf = floor.Child("Wall Shelf", new(side * (TruckBody.Inside - depth) / 2, 0, -0.2f - length / 2));
        var board = Shape.Box(depth, 0.03f, length, 0.008f).At(y: height - 0.015f);
        var lip = Shape.Box(0.015f, 0.05f, length).At(-side * (depth / 2 - 0.008f), height + 0.02f);
        var brackets = Shape
            .Box(0.02f, 0.12f, 0.02f)
            .Row(4, z: length / 4)
            .At(side * (depth / 2 - 0.02f), height - 0.08f);
        shelf.Model(
            new Parts { { board, Finish.PaleWood.Darkened(0.8f) }, { lip + brackets, Finish.Iron } },
            isStatic: true
        );
        shelf.Box(new Vector3(depth, 0.03f, length), Vector3.Up * (height - 0.015f)).Surfaced(Ground.Wood);
        for (var index = 0; index < count; index++)
        {
            // Each item sits in the middle of an equal share of the board: three on 2.8 stand at
            // -0.93, 0 and 0.93.
            shelf.ItemSlot(slot, new(0, height, length * ((index + 0.5f) / count - 0.5f)), yaw: 90 * side);
        }
    }

    // Tie-down rails along the bare walls by the tail, where the big things ride.
    private static void AddRails(Node floor)
    {
        const float length = 2.8f;
        var slots = Shape.Box(0.01f, 0.05f, 0.035f).Row(20, z: length / 20).At(x: -0.011f);
        var rail = Shape.Box(0.02f, 0.12f, length) + slots.Darkened(0.15f);
        var rails = rail.Row(2, y: 0.9f).At(TruckBody.Inside / 2 - 0.01f, 1.35f, -0.2f - length / 2);
        floor.Model(new Parts { { rails.MirroredX(), Finish.Steel } }, isStatic: true);
    }

    private static void AddRack(Node floor, bool owned, float x, float z, float length, params Slot[] slots)
    {
        var rack = floor.Child("Rack", new(x, 0, z));
        var boards = Shape.Join(Tiers.Select(height => Shape.Box(ShelfDepth, 0.04f, length).At(y: height - 0.02f)));
        var uprights = Shape.Box(0.04f, Tiers[^1], 0.04f).On().AtCorners(ShelfDepth / 2, length / 2);
        // The sign of x tells which wall the rack is on: at -x the open side is +x and labels turn
        // 90 degrees. At x = 0 both would be 0, and lips, backing and labels would fall on the
        // middle line.
        var (outward, facing) = (-MathF.Sign(x), -90 * MathF.Sign(x));
        var lips = Shape.Join(
            Tiers.Select(height => Shape.Box(0.02f, LipHeight, length).At(outward * ShelfDepth / 2, height - 0.01f))
        );
        // The backing runs between the uprights, whose inner faces it would otherwise share.
        var backing = Shape.Box(0.02f, Tiers[^1] + 0.1f, length - 0.04f).On(-outward * (ShelfDepth / 2 - 0.01f));
        var straps = Strap(length / 2 - 0.05f).At(outward * (ShelfDepth / 2 + 0.02f));
        rack.Model(
            new Parts
            {
                { boards, Finish.PaleWood.Darkened(0.8f) },
                { uprights + lips, Finish.Iron },
                { backing, Finish.Wood.Darkened(0.5f) },
                { straps, Finish.Cloth.Tinted(0xC8701E) },
            },
            isStatic: true
        );
        // Zip stops at the shorter list, so a fifth slot would be dropped silently, and a missing
        // one would leave its board without label, collider or places.
        foreach (var (height, slot) in Tiers.Zip(slots))
        {
            // Throws for a slot kind that has no entry in Labels.
            var (paint, width) = Labels[slot];
            var label = Shape
                .Quad(width, LipHeight - 0.01f)
                .Turned(y: facing)
                .At(outward * (ShelfDepth / 2 + LabelStandOff), height - 0.01f);
            rack.Model(new Parts { { label, paint } }, isStatic: true);
            rack.Box(new Vector3(ShelfDepth, 0.06f, length), Vector3.Up * (height - 0.03f)).Surfaced(Ground.Wood);
            // Rounded down, then spread over the full length: medium on 3.8 gives 6, which stand
            // 0.63 apart, a little wider than the 0.62 asked.
            var count = (int)(length / Spacing(slot));
            for (var index = 0; owned && index < count; index++)
            {
                rack.ItemSlot(slot, new(0, height, length * ((index + 0.5f) / count - 0.5f)), yaw: -90 * MathF.Sign(x));
            }
        }
    }

    // Small gear stands closer together than the rest: none of it is wider than a fist.
    private static float Spacing(Slot slot) =>
        slot switch
        {
            Slot.medium => 0.62f,
            Slot.small => 0.19f,
            _ => 0.26f,
        };

    // A ratchet strap hooked to the top board's lip at both ends and left hanging slack below it, by the open end.
    private static Shape Strap(float z)
    {
        const float span = 0.5f;
        // The middle of the top lip, 1.74, where both hooks catch. The lowest point of the slack
        // is set at 1.41, above the next board at 1.3.
        var top = Tiers[^1] - 0.01f;
        var webbing = Shape
            .Tube(
                [
                    (0, top, z),
                    (0, top - 0.2f, z - 0.03f),
                    (0, top - 0.33f, z - span * 0.4f),
                    (0, top - 0.3f, z - span * 0.7f),
                    (0, top - 0.12f, z - span + 0.02f),
                    (0, top, z - span),
                ],
                0.028f,
                sides: 6
            )
            .Scaled(x: 0.2f);
        var hook = Shape.Box(0.04f, 0.05f, 0.035f).At(y: top + 0.01f);
        var hooks = hook.At(z: z) + hook.At(z: z - span);
        var ratchet = Shape.Box(0.03f, 0.1f, 0.07f).Turned(x: 20).At(0, top - 0.22f, z - 0.04f);
        return webbing + (hooks + ratchet).Darkened(0.4f);
    }

    private static (Finish, float) Stencil(string text)
    {
        const int pixels = 32;
        // Width in units of the picture's height. GEAR gives 4 * 0.72 + 0.6 = 3.48, a texture of
        // 111 by 32 pixels and a label 0.24 wide; the factor in the returned width must match the
        // label's height in AddRack, or the letters stretch.
        var wide = text.Length * 0.72f + 0.6f;
        var picture = Painter.Texture((int)(wide * pixels), pixels, wide, painter =>
        {
            painter.Clear(Palette.Grey(0.12f));
            painter.Text(text, wide / 2, 0.5f, 0.8f, Palette.Cream);
        });
        return (Finish.Picture(picture), wide * (LipHeight - 0.01f));
    }
}
