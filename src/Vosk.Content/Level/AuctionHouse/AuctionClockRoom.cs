/*
 * Builds the template of one auction house passage module: a long hall seven units wide, with a
 * raised bay and a small closet on its west side and a workshop on its east. The callback binds
 * letters to floors, draws them as a text map, then places the contents by coordinates read off
 * that map, going from hall to bay to workshop to closet. A wall moved in the map leaves its
 * furniture behind unless those numbers are changed too.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The clock room, lined with longcases that nobody winds, the clockmaker's workshop beside it, and a closet behind the
/// skirting where the keys were kept.
/// </summary>
public static class AuctionClockRoom
{
    /// <summary>
    /// Static initialisers run in textual order, so this stays above Template, whose callback reads
    /// it; below, it would still be null if the callback ran during initialisation.
    /// </summary>
    private static readonly Finish[] CaseWoods = [Finish.Mahogany, Finish.PaleWood.Darkened(0.7f), Finish.DarkWood];

    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Passage(AuctionHouse.Theme, "Clock Room", tier: 2, plan =>
        {
            plan.Room('.', AuctionHouse.Salon, ceiling: 4.6f);
            plan.Floor('a', 0.3f, finish: Finish.Carpet.Tinted(Palette.BottleGreen), surface: Materials.Type.Rug);
            plan.Room('w', AuctionHouse.Store, ceiling: 3.8f);
            plan.Room('h', AuctionHouse.Store, ceiling: 2.4f);
            // One character is one unit and the middle of the map is 0, 0. The hall, columns 4 to
            // 10, covers x -4 to 3, which is why its lamps, rug and beams are centred on x -0.5.
            plan.Draw(
                """
                #######++#######
                ####.......#####
                #hh#.......#www#
                #hh_.......#www#
                #hh#.......Dwww#
                ####.......Dwww#
                #aaa.......#www#
                #aaa.......#www#
                #aaa.......+www#
                #aaa.......+www#
                #aaa.......#www#
                ####.......#####
                ####.......#####
                ####.......#####
                ####.......#####
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(1.4f, 0.7f).Lit(7.5f), -0.5f, 3);
            plan.Put(Lamps.Chandelier(1.4f, 0.7f).Lit(7, 0.85f), -0.5f, -4.5f);
            plan.Put(Lamps.Sconce().Lit(4.5f, 0.8f), -7, -0.5f, y: 2.2f);

            // Each case of its own wood, a gap where one has gone, and one put away under a sheet, so that the rows
            // read as lots and not as a pattern.
            foreach (var (wood, z) in CaseWoods.Zip([-3.6f, -4.6f, -6.4f]))
            {
                // Zip pairs by position and stops at the shorter list, so another wood needs
                // another z. The step from -4.6 to -6.4 leaves the gap.
                plan.Put(Furniture.LongcaseClock(wood), -4, z);
            }

            // Takes the woods from the end of the array, so i = 0 gives DarkWood where the facing
            // row starts with Mahogany; i must stay within 0 to 2.
            plan.Row(2, i => Furniture.LongcaseClock(CaseWoods[2 - i]), (3, -3.6f), (3, -6.4f));
            plan.Put(Furniture.Shrouded(0.7f, 2.2f, seed: 6), 2.5f, -5, 15);
            plan.Row(2, _ => Furniture.LongcaseClock(), (3, 6.4f), (3, 5.4f));
            // Fills the gap in the west row: -5.5 is midway between the cases at -4.6 and -6.4.
            plan.Add("Trap Grandfather Clock", node => node.Add(Traps.GrandfatherClock), -3.78f, -5.5f, yaw: 90);
            plan.Put(Fittings.Landscape(0, 1.6f), -4, 5.5f, y: 2.4f);
            plan.Put(Furniture.Sideboard(1.5f), -3.7f, 0.8f, 90).Holds(Small).With(Lamps.Candelabra(0.35f).GlowOnly());
            plan.Put(Fittings.Rug(2.8f, 6.5f), -0.5f, -0.3f);
            plan.Put(Furniture.DisplayCase(1.3f), -0.5f, 0.8f, 90).Holds(Tiny);
            plan.Put(Furniture.Bench(1.6f), 1.9f, -0.4f, -90);
            plan.Valuable(Tall, -3.3f, 6.3f, 90, orElse: Furniture.Shrouded(0.8f, 1.8f, seed: 2));
            // Hangs on the solid stretch, z 0 to 2, between the two openings to the workshop.
            plan.Put(Fittings.Portrait(1), 3, 1, y: 2.3f);
            plan.Row(2, _ => Fittings.Beam(7), (-0.5f, -2), (-0.5f, 3.5f));

            plan.Valuable(VeryTall, -6.3f, 1.3f, 90, orElse: Furniture.LongcaseClock());
            plan.Valuable(Wide, -6.3f, -1, 90, orElse: Furniture.Sofa(2));
            plan.Put(Furniture.Plinth(1.1f), -6.4f, -2.7f).Holds(Small);
            // The width of 5 matches the bay's back wall, z -3 to 2, centred on -0.5.
            plan.Put(Fittings.Curtains(5, 3.8f), -7, -0.5f);

            plan.Put(Lamps.Pendant(0.8f).Lit(6, 0.9f), 5.5f, 0.5f);
            plan.Put(Furniture.Workbench(2.4f), 6.4f, 2.6f, -90).Holds(Medium, Tiny).With(Lamps.TableLamp(), 0.8f);
            plan.Put(Fittings.Shelf(1.6f), 7, 5.2f, y: 1.5f).Holds(Tiny, Tiny);
            plan.Put(Furniture.Stool(), 5.5f, 2.1f);
            // The workshop's north wall is at z 6, not 7, since its cells begin in the map's third
            // row.
            plan.Put(Furniture.Rack(1.6f, seed: 2), 5.4f, 6).Holds(Small);
            plan.Cupboard(7, -0.6f, width: 1.6f, height: 2, inside: [Small, Tiny]);
            plan.Valuable(Big, 6.3f, -2.4f, -90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Crate(0.9f, 0.7f), 4.6f, 4.6f, 10).Stack(Furniture.Crate(0.6f, 0.5f, 0.6f), yaw: 25);
            plan.Put(Fittings.NoticeBoard(1), 4.5f, 6, y: 2.2f);

            // The closet covers x -7 to -5 and z 3 to 6, and this candle is the one light placed
            // in it.
            plan.Add("Candle", Hearths.Candle, -6.5f, 5.5f);
            plan.Put(Furniture.Trunk(0.9f), -6.4f, 4.4f, 90).Holds(Small);
            plan.Put(Furniture.BookPile(5, seed: 2), -5.4f, 5.6f);
        });
}
