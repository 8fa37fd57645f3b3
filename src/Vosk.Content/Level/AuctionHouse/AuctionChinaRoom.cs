/*
 * Builds the template of one auction house module: a tall hall with a raised corner, and two lower
 * side rooms, p and r. The callback first binds letters to kinds of floor, then lays those letters
 * out in a text map, and last places lamps, furniture, valuables and hangings by x and z. The
 * placements are plain numbers read off the map, so moving a wall or a doorway means moving by
 * hand what stands against it. They run from the hall to the fireplace end, then room p, then room
 * r.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The porcelain rooms: glass cases round a dais where each lot was held up, the packing room behind, and the mender's
/// room, which the porters reached by crawling under the lath.
/// </summary>
public static class AuctionChinaRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Normal(AuctionHouse.Theme, "China Room", tier: 2, plan =>
        {
            plan.Room('.', AuctionHouse.Salon, ceiling: 4.8f);
            // The raised corner is a floor within the hall, not a room, so it gets a height of 0.6
            // and no ceiling of its own.
            plan.Floor('d', 0.6f, finish: Finish.Carpet, surface: Materials.Type.Rug);
            plan.Room('p', AuctionHouse.Store, ceiling: 3.8f);
            plan.Room('r', AuctionHouse.Study, ceiling: 3.8f);
            // One character is one unit, with x growing to the right and z growing upwards. Column
            // c covers x from c - 8 to c - 7 and row r covers z from 7 - r to 8 - r, so the inner
            // faces of the outer walls lie at 7 and -7. The p cells, columns 1 to 4 and rows 1 to
            // 5, thus cover x -7 to -3 and z 2 to 7.
            plan.Draw(
                """
                #######++#######
                #pppp#......ddd#
                #pppp#......ddd#
                #ppppD......ddd#
                #ppppD......^^^#
                #pppp#.........#
                ##_###.........#
                +..............+
                +..............+
                #..............#
                #........###_###
                #........#rrrrr#
                #........Drrrrr#
                #........Drrrrr#
                ##.......#rrrrr#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(1.5f, 0.8f).Lit(8), 1.5f, 3.5f);
            plan.Put(Lamps.Chandelier(1.5f, 0.8f).Lit(7, 0.9f), -3.5f, -4.5f);
            plan.Put(Lamps.Sconce().Lit(4.5f, 0.8f), 7, 5.5f, y: 2.6f);

            // Three wide and centred on z 5.5, these span z 4 to 7, the full depth of the raised
            // corner.
            plan.Put(Fittings.Curtains(3, 3.8f), 7, 5.5f);
            plan.Put(Furniture.Plinth(1.1f, 0.6f, Finish.Marble.Darkened(0.7f)), 5.4f, 5.6f).Holds(Small);
            plan.Valuable(Tall, 4.7f, 6.4f, 180, orElse: Furniture.Shrouded(0.8f, 1.7f, seed: 5));
            plan.Put(Furniture.Lectern(), 6.3f, 4.2f, -110);
            plan.Put(Furniture.DisplayCase(1.6f), 2.8f, 5.5f, 90).Holds(Tiny);
            plan.Put(Furniture.DisplayCase(1.6f), 2.8f, 3.4f, 90);
            // The pillars' 4.8 repeats the hall's ceiling height, so the two numbers must change
            // together.
            plan.Row(2, _ => Fittings.Pillar(4.8f, 0.22f, Finish.Marble.Darkened(0.6f)), (-0.6f, 1.6f), (3.6f, 1.6f));
            plan.Put(Furniture.Drawers(1.2f), 2.9f, 7).Holds(Small).With(Lamps.Candelabra(0.35f).GlowOnly(), 0.3f);
            plan.Put(Fittings.WallShelf(1.6f, seed: 2), 2.9f, 7, y: 2.2f);
            // Set in the wall between the hall and room p, whose solid part here runs from z 5 to
            // 7. At 1.6 wide it takes z 5.2 to 6.8 and stays clear of the doorway at z 3 to 5.
            plan.Cupboard(-2, 6, width: 1.6f, height: 2, inside: [Small, Tiny]);
            plan.Put(Fittings.Portrait(1, 1.1f), -2, 1.9f, y: 2.2f);
            plan.Put(Fittings.Window(1.4f, 2.2f), 7, 2.55f, y: 1.2f);
            plan.Put(Fittings.Curtains(2.2f, 3.6f, Finish.Velvet.Tinted(Palette.BottleGreen)), 7, 2.55f);
            plan.Put(Furniture.DisplayCase(1.2f), 5.6f, -1.6f, 180).Holds(Tiny);
            plan.Put(Fittings.Rug(4.6f, 3.2f), 1.5f, -0.2f);
            // Centred before the three ^ cells, x 4 to 7, so its 1.4 leaves about 0.8 free at
            // either end.
            plan.Put(Furniture.RopeBarrier(1.4f), 5.5f, 2.6f);
            plan.Row(2, _ => Fittings.Beam(14), (0, -1.6f), (0, 3.2f));

            plan.AddAtWall("Fireplace", Hearths.Fireplace, -7, -4.5f, footprint: Hearths.Footprint);
            plan.Put(Fittings.Landscape(2, 1.6f), -7, -4.5f, y: 2.3f);
            plan.Put(Fittings.Rug(4.2f, 3, design: 1), -3.6f, -4.6f);
            // Far enough from the sofa's place by the wall that what stands there can be drawn out past the table.
            plan.Put(Furniture.Table(2, 1), -3.4f, -3.8f, 90).Holds(Medium, Small);
            plan.Row(2, _ => Furniture.Chair(), (-2.4f, -4.4f), (-2.4f, -3.2f), yaw: -90);
            plan.Put(Furniture.Armchair(), -5, -6.1f, 40);
            plan.Valuable(Wide, -3.2f, -6.4f, orElse: Furniture.Sofa(2));
            plan.Put(Furniture.LongcaseClock(), 1, -2.5f, -90);
            plan.Valuable(VeryTall, -6.3f, -2.2f, 90, orElse: Furniture.Palm());
            // The openings in the outer walls are two cells wide and centred on 0, just where
            // these pieces stand, so they are placed on condition that the side is closed;
            // otherwise they would block the way through.
            plan.IfClosed(Side.West).Put(Furniture.Sideboard(), -7, 0).Holds(Medium);
            plan.IfClosed(Side.East).Put(Furniture.Bookcase(1.9f, 2.8f, seed: 3), 7, 0);
            plan.IfClosed(Side.North).Put(Furniture.Bench(), 0, 6.5f, 180);

            // The middle of room p: x -7 to -3 and z 2 to 7.
            plan.Put(Lamps.Pendant(0.9f).Lit(6, 0.9f), -5, 4.5f);
            plan.Put(Furniture.Crate(1.2f, 1, 1), -6.2f, 6.3f, 6).Stack(Furniture.Crate(0.8f, 0.6f, 0.7f), yaw: -12);
            plan.Put(Furniture.Sacks(), -3.9f, 6.3f);
            plan.Put(Furniture.Pallet(), -6.2f, 2.9f, 90);
            plan.Valuable(Big, -6.3f, 4.6f, 90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Crate(0.9f, 0.7f), -4.4f, 2.6f, -15).Holds(Medium);
            // Clear of the crates by the corner, and low enough that what lies on it shows from the doorway.
            plan.Put(Fittings.Shelf(), -7, 3.7f, y: 1.7f).Holds(Tiny, Tiny);

            // The middle of room r: x 2 to 7 and z -7 to -3.
            plan.Put(Lamps.Pendant(0.9f).Lit(6, 0.9f), 4.5f, -5);
            plan.Put(Furniture.Workbench(2.2f), 6.4f, -5, -90).Holds(Medium, Tiny).With(Lamps.TableLamp(), 0.7f);
            plan.Put(Fittings.Shelf(1.6f), 4.5f, -7, y: 1.5f).Holds(Small, Tiny);
            plan.Put(Furniture.Stool(), 5.4f, -4.6f);
            // In line with the doorway, so that a heavy lot is dragged straight out rather than against its jamb.
            plan.Valuable(Big, 4.2f, -5.1f, orElse: Furniture.Trunk());
            plan.Put(Fittings.NoticeBoard(2), 7, -5, y: 2.2f);
        });
}
