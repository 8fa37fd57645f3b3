/*
 * Describes a hall with a north and a south doorway as a character drawing plus pieces placed by
 * coordinate. One character is one metre, x 0 and z 0 are the middle of the drawing, and the top
 * row is the north side, so the inner wall faces lie at 7 and -7. The letters get their meaning
 * first, Draw lays them out, and the placements follow. Those coordinates are written by hand, so
 * a change to the drawing means checking them again.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A walkway high over the old brine tanks, and the way beneath it.</summary>
public static class CanneryGantries
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Passage(Cannery.Theme, "Gantries", tier: 2, plan =>
        {
            plan.Room('.', Cannery.Plant, ceiling: 7);
            plan.Gallery('g', 3.2f);
            plan.Nook('n');
            plan.Draw(
                """
                #######++#######
                #gggggggggggggg#
                #gggggggggggggg#
                #gggggggggggggg#
                #OOOO......^^..#
                #OOOO......^^..#
                #OOOO......^^..#
                #OOOO......^^..#
                #OOOO......^^..#
                #OOOO..........#
                #OOOO..........#
                #OOOO..........#
                #..............#
                #.........####n#
                #.........#nnnn#
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(2.4f).Lit(9), 0, -2);
            plan.AddAtWall("Failing Lamp", Hearths.FailingBulb, -7, -5.6f, y: 2.8f);
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(7, 0.9f), 6.5f, -3.5f, y: 2.8f);
            // Under the gallery, so that the north door does not open out of a black hole.
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.9f), -2.4f, 7, y: 2.4f);
            // Both girders stand south of z 4, where the walkway ends, so a 7 m post meets the 7 m
            // ceiling without passing through the gallery. At x -2.9 they are just off the tank
            // cells, which end at x -3.
            plan.Row(2, _ => Fittings.Girder(7), (-2.9f, 3.1f), (-2.9f, -4.2f));
            plan.Put(Fittings.Pipes(10, 3), -7, -0.5f, y: 1.2f);
            plan.Put(Fittings.Duct(12), 1, -1);
            // Sign widens this board: ten characters need (10 * 0.72 + 0.5) * 0.28, about 2.16 m,
            // which beats the 1.8 asked for.
            plan.Put(Fittings.Sign("NO 3 BRINE", 1.8f, board: Palette.Navy), -7, 0.8f, y: 3);

            plan.Valuable(Big, -5.8f, -6.3f, orElse: Furniture.Drum());
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), -4, -6.4f, 12).Holds(Small);
            plan.Put(Furniture.SteelTable(1.8f), -2.4f, 1.8f, -90).Holds(Medium, Tiny);
            plan.Put(Fittings.Tank(0.6f, 2.6f), 6.3f, 2.2f);
            // The yaw turns the front of a spot into the room: -90 at the east wall, 90 at the
            // west, 180 at the north and none at the south.
            plan.Valuable(Tall, 6.3f, -0.3f, -90, orElse: Furniture.Lockers(2));
            plan.Cupboard(7, -2.6f, width: 1.6f, height: 1.8f, inside: [Small, Tiny]);
            plan.Put(Furniture.Sacks(), 3.6f, -2.9f, 180);
            plan.Put(Fittings.Switchboard(), 3, -4.8f);
            plan.Put(Fittings.Vent(), 5.6f, -4.8f, y: 1.6f);

            plan.Upstairs.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(7), -4, 7, y: 2.2f);
            plan.Upstairs.Row(2, i => Furniture.Rack(seed: i + 6), (-6, 7), (4.5f, 7));
            plan.Upstairs.Put(Furniture.Workbench(1.8f), 2.4f, 6.4f).Holds(Medium, Small);
            plan.Upstairs.Valuable(VeryTall, 6.3f, 5.8f, -90, orElse: Fittings.Tank(0.45f, 2.3f));
            plan.Upstairs.Valuable(Wide, -2.4f, 6.3f, 180, orElse: Furniture.Pallet(2));
            plan.Upstairs.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), -6.4f, 5, 20).Holds(Tiny);
        });
}
