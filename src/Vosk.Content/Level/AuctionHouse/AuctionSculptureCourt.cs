/*
 * Lays out a two-storey passage room and offers it as a ready template. The lambda given to
 * ModuleTemplate.Passage ties letters to room styles, draws the map with them, then places lamps,
 * furniture and spots for valuables by coordinates. Those follow the map: 0, 0 is the middle of
 * the grid, a character is one unit square, x grows to the right and z towards the top row.
 * Redrawing the map therefore means checking the positions below it. plan.Upstairs takes the same
 * x and z for the gallery.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The sculpture court, where busts look down from a gallery on a floor fallen through to the cellars; one bridge
/// crosses it, and the cast room opens off one side.
/// </summary>
public static class AuctionSculptureCourt
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Passage(AuctionHouse.Theme, "Sculpture Court", tier: 3, plan =>
        {
            plan.Room('.', AuctionHouse.Foyer, ceiling: 7);
            plan.Gallery('g');
            plan.Room('s', AuctionHouse.Store, ceiling: 3.8f);
            // Column c covers x from c - 8 to c - 7, and row r covers z from 8 - r down to 7 - r.
            // The bridge, in columns 6 to 8 of rows 6 to 8, so spans x -2 to 1 and z 2 to -1.
            // Stair arrows point uphill, here to the gallery's edge at z -1.
            plan.Draw(
                """
                #######++#######
                #ggg...........#
                #ggg...........#
                #ggg...........#
                #ggg.......#####
                #ggg......._sss#
                #gggOO===OO#sss#
                #gggOO===OO#sss#
                #gggOO===OO#sss#
                #^^^.......#sss#
                #^^^.......Dsss#
                #^^^.......Dsss#
                #^^^.......#####
                #^^^...........#
                #..............#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(2.4f, 0.9f).Lit(9), 0.5f, 0.5f);
            plan.Put(Lamps.Chandelier(2, 0.8f).Lit(8, 0.85f), 2.5f, -5);
            plan.Upstairs.Put(Lamps.Sconce().Lit(6, 0.9f), -7, 3.5f, y: 2.2f);
            plan.Put(Lamps.Sconce().GlowOnly(), 7, 2, y: 2.8f);

            plan.Row(2, _ => Furniture.Plinth(1.2f, 0.5f, Finish.Marble.Darkened(0.7f)), (4.4f, 6.3f), (6.3f, 6.3f));
            // Carries on the row's spacing of 1.9 but is placed apart from it, because of these
            // three plinths it alone holds a valuable.
            plan.Put(Furniture.Plinth(1.2f, 0.5f, Finish.Marble.Darkened(0.7f)), 2.5f, 6.3f).Holds(Small);
            plan.Valuable(Tall, 6.3f, 5.2f, -90, orElse: Furniture.Shrouded(0.8f, 1.8f, seed: 8));
            plan.Put(Furniture.Bench(1.6f), 3.85f, 4.2f, 180);
            plan.Put(Fittings.Landscape(2, 2.4f), 4.5f, 7, y: 3.4f);
            plan.Valuable(VeryTall, -3.3f, 6.3f, 90, orElse: Furniture.Palm());
            plan.Put(Furniture.RopeBarrier(1.6f), 1.5f, 3.3f);
            plan.Put(Fittings.Portrait(0, 1.2f), 3, 1, y: 2.4f);
            plan.Row(2, _ => Fittings.Pillar(7, 0.26f, Finish.Marble.Darkened(0.6f)), (-3.3f, 2.7f), (-3.3f, -2.7f));

            // Busts that never sold, still under their dust sheets.
            foreach (var (z, sheeted) in new[] { (6.4f, true), (4.4f, false), (2.4f, true) })
            {
                var plinth = plan.Upstairs.Put(Furniture.Plinth(1.1f, 0.45f, Finish.Marble.Darkened(0.6f)), -6.5f, z);
                if (sheeted)
                {
                    // The cast drops the fraction, so the sheets at 6.4 and 2.4 get seeds 6 and 2.
                    // Two positions with the same whole part would share a seed.
                    plinth.With(Furniture.Shrouded(0.42f, 0.62f, seed: (int)z));
                }
            }

            plan.Upstairs.Put(Furniture.Plinth(1.1f, 0.45f, Finish.Marble.Darkened(0.6f)), -6.5f, 1.1f).Holds(Small);
            plan.Upstairs.Put(Furniture.Plinth(1.1f, 0.45f, Finish.Marble.Darkened(0.6f)), -6.5f, -0.1f).Holds(Small);
            plan.Upstairs.Valuable(Wide, -5.3f, 6.4f, orElse: Furniture.Bench());
            plan.Upstairs.Put(Fittings.Landscape(1, 1.6f), -7, -0.4f, y: 1.9f);

            plan.Cupboard(2.5f, -7, width: 1.4f, height: 2, inside: [Small, Tiny]);
            plan.Put(Furniture.Plinth(1.2f, 0.5f, Finish.Marble.Darkened(0.7f)), 1.4f, -4.6f).Holds(Small);
            plan.Put(Furniture.Plinth(1.2f, 0.5f, Finish.Marble.Darkened(0.7f)), -3.4f, -3.4f);
            plan.Valuable(Big, 6.3f, -6, -90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Drawers(), 4.4f, -7).Holds(Medium);
            plan.Put(Fittings.Landscape(0, 1.4f), 7, -6, y: 2.6f);

            // Hangs in the exact middle of the cast room, which runs from x 4 to 7 and z 3 to -4.
            plan.Put(Lamps.Pendant(0.9f).Lit(6, 0.9f), 5.5f, -0.5f);
            plan.Put(Furniture.Workbench(2.4f), 6.4f, 0.5f, -90).Holds(Medium, Tiny);
            plan.Put(Fittings.Shelf(1.6f), 5.5f, 2, y: 1.5f).Holds(Tiny, Tiny);
            plan.Put(Furniture.Sacks(), 6.3f, -1.6f, 90);
            plan.Valuable(Big, 6.3f, -3.3f, -90, orElse: Furniture.Crate(1, 1, 0.9f));
        });
}
