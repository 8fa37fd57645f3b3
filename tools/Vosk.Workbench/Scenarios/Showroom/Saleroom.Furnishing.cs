/*
 * Places the furniture and lamps of the hall and the store in the local coordinates of each room,
 * with the origin on the floor at its centre. FurnishHall calls one helper each for the rostrum,
 * the hearth and the library and then fills the middle and the south wall itself; FurnishStore
 * works alone. Positions against a wall derive from the room's constants, the rest are plain
 * numbers. The lamps placed here carry the lights that Confine later collects, so furnishing has
 * to come first.
 */
namespace Vosk.Workbench;

public static partial class Saleroom
{
    private static void FurnishHall(Node hall)
    {
        FurnishRostrum(hall);
        FurnishHearth(hall);
        FurnishLibrary(hall);
        hall.Place(Fittings.Rug(5.6f, 4), new(0, 0, -0.2f), 90);
        // The light hangs 1.7 below the fitting, and the fitting is fixed to the ceiling at 4.4,
        // so it shines from a height of 2.7.
        hall.Place(
            Lamps.Chandelier(1.5f, 0.75f) with
            {
                Light = new(new(0, -1.7f, 0), Palette.Amber, 4.6f, 0.9f, 0),
            },
            new(0, Height, 1)
        );
        foreach (var z in new[] { -2.4f, 2.4f })
        {
            hall.Place(Fittings.Beam(HalfWidth * 2), new(0, Height, z));
        }

        for (var i = 0; i < 8; i++)
        {
            // Four chairs to a row, with the halves pushed 0.4 apart for an aisle: x is -1.525,
            // -0.775, 0.775 and 1.525.
            var x = (i % 4 - 1.5f) * 0.75f + (i % 4 < 2 ? -0.4f : 0.4f);
            // i / 4 is an integer division and gives the row, 0 or 1, so z is 0.6 or -0.7. Writing
            // i * 1.3f / 4 would spread the chairs along a slope. The turn depends on the index,
            // so each chair gets its own.
            hall.Place(Furniture.Chair(), new(x, 0, 0.6f - i / 4 * 1.3f), Grit.Hash(i) * 36 - 18);
        }

        hall.Place(Furniture.Sideboard(2.1f), new(-1, 0, -HalfDepth));
        hall.Place(Fittings.Landscape(1, 2), new(-1, 2.35f, -HalfDepth));
        // The lamp stands on the sideboard only by its numbers: x of -1.7 lies within the 2.1 wide
        // top centred on -1, and y is 1. Moving the sideboard does not carry it along.
        hall.Place(
            Lamps.TableLamp() with
            {
                Light = new(new(0, 0.5f, 0), Palette.Amber, 3),
            },
            new(-1.7f, 1, -HalfDepth + 0.3f)
        );
        hall.Place(Furniture.Shrouded(1, 1.9f), new(-4.9f, 0, -4.1f));
        hall.Place(Furniture.Trunk(), new(-3.4f, 0, -4.4f), 12);
    }

    /// <summary>
    /// Things on this north wall are turned by 180 to face the room; the west wall uses 90, the
    /// east wall -90 and the south wall 0, as BuildHall does for the walls themselves.
    /// </summary>
    private static void FurnishRostrum(Node hall)
    {
        // The side changes only the sign of x, so one yaw serves both halves of the pair.
        foreach (var side in new[] { -1, 1 })
        {
            hall.Place(Fittings.Window(1.4f, 2.3f), new(side * 3.9f, 1.1f, HalfDepth), 180);
            hall.Place(
                Fittings.Curtains(2.4f, 3.8f, Finish.Velvet.Tinted(Palette.BottleGreen)),
                new(side * 3.9f, 0, HalfDepth),
                180
            );
            hall.Place(
                Fittings.Pillar(Height, 0.22f, Finish.Marble.Darkened(0.62f)),
                new(side * 2.25f, 0, HalfDepth - 0.3f)
            );
            hall.Place(
                Lamps.Sconce() with
                {
                    Light = new(new(0, 0.12f, 0.4f), Palette.Amber, 2.8f, 1),
                },
                new(side * 1.4f, 2.4f, HalfDepth),
                180
            );
        }

        hall.Place(Fittings.Portrait(1, 1.35f), new(0, 2.5f, HalfDepth), 180);
        hall.Place(Furniture.Counter(1.3f, Finish.Mahogany, Finish.DarkWood), new(0, 0, 3.7f), 180);
        hall.Place(Furniture.Easel(1), new(-1.9f, 0, 3.3f), 160);
        hall.Place(Furniture.Plinth(stone: Finish.Marble.Darkened(0.62f)), new(1.5f, 0, 3));
        hall.Place(Furniture.RopeBarrier(), new(-1.7f, 0, 2.2f), -8);
        hall.Place(Furniture.Palm(), new(-5.2f, 0, 4.1f));
        hall.Place(Furniture.Table(2.1f, 0.9f), new(3.9f, 0, 3.3f));
    }

    private static void FurnishHearth(Node hall)
    {
        hall.Place(Fittings.Fireplace(Finish.Marble.Darkened(0.55f)), new(-HalfWidth, 0, 0.4f), 90);
        hall.Place(Fittings.Landscape(0, 1.7f), new(-HalfWidth, 2.5f, 0.4f), 90);
        // Without a light the candelabra is only a model, and Confine finds nothing on it.
        hall.Place(Lamps.Candelabra(0.35f) with { Light = null }, new(-HalfWidth + 0.3f, 1.395f, -0.3f), 90);
        hall.Place(Furniture.Armchair(), new(-4.5f, 0, 2), 160);
        hall.Place(Furniture.Sofa(2), new(-4.4f, 0, -1.7f), -15);
        hall.Place(Furniture.LongcaseClock(), new(-HalfWidth, 0, 2.7f), 90);
        hall.Place(Fittings.Portrait(2), new(-HalfWidth, 2.3f, -2.4f), 90);
        hall.Place(Furniture.BookPile(), new(-5.3f, 0, -0.9f));
    }

    private static void FurnishLibrary(Node hall)
    {
        for (var i = 0; i < 3; i++)
        {
            // A step of 1.56 for cases 1.5 wide leaves gaps of 0.06, with centres at z -2.1, -0.54
            // and 1.02. The index as seed tells the three cases apart.
            hall.Place(Furniture.Bookcase(1.5f, 3, seed: i), new(HalfWidth, 0, i * 1.56f - 2.1f), -90);
        }

        hall.Place(Fittings.Ladder(3.1f), new(HalfWidth - 0.4f, 0, -1.5f), -90);
        hall.Place(Lamps.FloorLamp(), new(5.2f, 0, 2.3f));
        hall.Place(Furniture.DisplayCase(), new(4.2f, 0, 0.2f), -90);
        hall.Place(Fittings.Portrait(), new(HalfWidth, 2.3f, 3.4f), -90);
    }

    private static void FurnishStore(Node store)
    {
        // The store's far wall is at -1.5. The wall with the door is therefore at -back, and what
        // hangs there needs a turn of 180.
        const float back = -StoreDepth / 2;
        store.Place(
            Lamps.Pendant(1.7f) with
            {
                Light = new(new(0, -1.85f, 0), Palette.Bulb, 4, 0.7f),
            },
            new(-0.5f, Height, 0)
        );
        store.Place(Furniture.Rack(), new(0.2f, 0, back));
        store.Place(Furniture.Crate(1.1f, 1, 1), new(-1.7f, 0, -0.85f), 6);
        // Its y of 1 is the height of the crate below, so the two have to change together.
        store.Place(Furniture.Crate(0.7f, 0.6f, 0.7f), new(-1.75f, 1, -0.9f), -14);
        store.Place(Furniture.Barrel(), new(-0.6f, 0, 1.05f));
        store.Place(Furniture.Shrouded(1, 2, seed: 2), new(-3.6f, 0, 0.2f));
        store.Place(Furniture.Sacks(), new(1.8f, 0, -0.9f));
        store.Place(Fittings.Pipes(HalfWidth * 2, 2), new(0, 3, back));
        store.Place(Fittings.NoticeBoard(), new(0.6f, 1.7f, -back), 180);
    }
}
