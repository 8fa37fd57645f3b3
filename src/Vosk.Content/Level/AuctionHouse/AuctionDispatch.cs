/*
 * Builds the auction house's extraction module, which has a single opening in its outer wall. The
 * static initialiser passes the factory a lambda that first ties map letters to rooms and floors,
 * then draws the map, then places the extraction point, lamps, furniture, valuables and traps by
 * coordinates. The lambda keeps no state and writes only to the plan it receives. Positions are
 * plain numbers, so a change to the map means checking them against the walls again.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The dispatch hall, where sold lots were crated up, and the clerk's office.</summary>
public static class AuctionDispatch
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(AuctionHouse.Theme, "Dispatch", tier: 1, plan =>
        {
            plan.Room('.', AuctionHouse.Bay, ceiling: ExtractionBay.Headroom);
            // A loading platform one unit high and without a rail; the ^ cells below it on the map
            // are its way up, so they must keep touching its edge.
            plan.Floor('d', 1, railed: false);
            plan.Room('o', AuctionHouse.Study, ceiling: 3.8f);
            // The map is 16 by 16 cells with (0, 0) at its centre: a column starts at x = column -
            // 8 and a row at z = 8 - row. The office begins at column 12 and row 10, so it spans x
            // 4 to 7 and z -2 to -7.
            plan.Draw(
                """
                ################
                #ddd.........###
                #ddd.........###
                #ddd...........#
                #ddd...........#
                #ddd...........#
                #ddd...........#
                #^^............#
                #^^............#
                #..........#####
                #..........#ooo#
                #..........Dooo#
                ##.........Dooo#
                ##.........#ooo#
                ##........._ooo#
                #######++#######
                """
            );
            plan.ExtractionPoint(0, 4.3f, yaw: 180);
            plan.Put(Lamps.Pendant(2.2f).Lit(8), -1, -2.5f);
            plan.Put(Lamps.Bulkhead(Palette.Amber).Lit(6), -7, 4, y: 2.2f);
            plan.AddAtWall("Failing Lamp", Hearths.FailingBulb, 7, 2, y: 3);
            plan.Row(2, _ => Fittings.Beam(10), (-2, -4), (-2, -1));
            plan.Row(2, _ => Fittings.Hook(2), (-4.5f, -1), (-3, -4));
            // Hangs on the hall side of the office wall, x = 3, and is centred on the two D cells,
            // which span z -3 to -5.
            plan.Put(Fittings.Sign("DISPATCH", 2.6f), 3, -4, y: 3.8f);
            plan.Put(Furniture.Crate(1.3f, 1.2f, 1.2f), -6.2f, 6.2f).Stack(Furniture.Crate(), yaw: 15);
            plan.Put(Furniture.Shrouded(1, 1.8f, seed: 1), -4.7f, 6.3f);
            plan.Valuable(Big, -6.3f, 4.4f, 90, orElse: Furniture.Barrel());
            plan.Row(2, i => Furniture.Rack(seed: i), (7, 3.6f), (7, 0.4f));
            plan.Put(Furniture.Pallet(), 4.1f, 6.1f, 8);
            plan.Put(Furniture.Workbench(2.4f), -5.5f, -5.5f, 90).Holds(Medium, Tiny);
            plan.Put(Fittings.NoticeBoard(2), -6, -5.5f, y: 2);
            plan.Put(Furniture.Crate(1.4f, 1.3f, 1.2f), -3.6f, -1.6f, 12).Stack(Furniture.Trunk(), yaw: 60);
            plan.Put(Furniture.Crate(0.9f, 0.7f), -2.7f, -2.8f, -20).Holds(Medium);
            plan.Put(Furniture.Shrouded(1.2f, 2.2f, seed: 4), -3.4f, 6.2f);
            plan.Row(2, _ => Fittings.Pillar(6, 0.22f, Finish.DarkWood), (-3.6f, 1), (3.6f, 1));
            plan.Put(Fittings.Window(1.6f, 2).GlowOnly(), -7, -2.5f, y: 3);
            plan.Put(Fittings.Ladder(3.2f), -7, -2);
            plan.Put(Furniture.Sacks(), -3.4f, -6.3f);
            plan.Put(Furniture.Crate(), 2.4f, -1.7f, -8).Holds(Small);

            plan.Put(Furniture.Desk(), 6.4f, -4.4f, -90).Holds(Small, 0.4f).With(Lamps.TableLamp(), -0.6f);
            plan.Cupboard(5.4f, -2, height: 1.9f, inside: [Small]);
            plan.Put(Fittings.Shelf(), 5.6f, -7, y: 1.3f).Holds(Tiny, Tiny);

            plan.Add("Animal Crate", node => node.Add(Traps.AnimalCrate), 1, 5.8f, yaw: 20);
            plan.Add("Bottle", node => node.Add(Traps.Bottle), 4.5f, -6.4f, yaw: 0);
            plan.Add("Toilet", node => node.Add(Traps.Toilet), 6.4f, -3, yaw: -90);
            plan.Add("Paper", Papers.Loose, 5.2f, -5.8f);
            plan.Add("Paper", Papers.Loose, 4.6f, -3.8f);
            plan.Add("Paper", Papers.Loose, 1.5f, -5.5f);
        });
}
