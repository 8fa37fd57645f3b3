/*
 * Lays out an extraction module for the tower theme and furnishes it, through calls on a plan
 * inside the template's callback. The drawing and the placements share one grid: the map is 16 by
 * 16 characters, one unit to a character, with the origin at its centre, x growing to the right
 * and z towards the top row. Calls on plan.Upstairs land on the loft and plain calls on the floor
 * below, so two things may share the same x and z.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The vaulted undercroft where the tower's water drains away, a loft over the stores and the old ossuary.</summary>
public static class TowerUndercroft
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(Tower.Theme, "Undercroft", tier: 3, plan =>
        {
            plan.Room('.', Tower.Cellar, ceiling: 6.5f);
            plan.Room('k', Tower.Cellar, ceiling: 3.6f);
            plan.Gallery('g', 3);
            // The g block fills columns 1 to 4 of rows 1 to 4, which is x -7 to -3 and z 7 to 3.
            // The coordinates below don't follow the drawing, so a moved wall or stair means
            // moving its furniture too.
            plan.Draw(
                """
                ################
                #gggg.........##
                #gggg..........#
                #gggg..........#
                #gggg..........#
                #..^^..........#
                #..^^..........#
                #..^^..........#
                #..^^..........#
                #..^^.......OOO#
                #...........OOO#
                ##DD###.....OOO#
                #kkkkk#.....OOO#
                #kkkkk#.....OOO#
                #kkkkk_.....OOO#
                #######++#######
                """
            );
            plan.ExtractionPoint(1.5f, 4.2f, yaw: 180);
            plan.Put(Lamps.Lantern(2.6f).Lit(10), 1.5f, -3.5f);
            plan.Put(Lamps.Torch(), 7, 1.2f, y: 2.4f);
            plan.AddAtWall("Torch", Hearths.GutteringTorch, -7, -1.5f, y: 2.4f);
            plan.Upstairs.Put(Lamps.Candelabra().Lit(6), -6.3f, 3.6f);
            // The height of 6.5 repeats the hall's ceiling and has to change with it.
            plan.Row(2, _ => Fittings.Pillar(6.5f, 0.35f, Finish.Stone), (-2.4f, -0.6f), (4.4f, -0.6f));

            plan.Upstairs.Valuable(Big, -6.2f, 6.2f, 180, orElse: Furniture.Trunk());
            plan.Upstairs.Put(Furniture.Table(1.4f), -4, 6.4f).Holds(Medium, Small);
            // Against the rail, clear of the top of the stairs, which the loft's lots are carried down.
            plan.Upstairs.Put(Furniture.Sacks(), -3.7f, 5.1f, -90);
            plan.Put(Furniture.Barrel(1.1f), -6.3f, 6.3f);
            plan.Put(Furniture.Barrel(), -5.1f, 6.4f);
            plan.Valuable(Wide, -6.3f, 3.9f, 90, orElse: Furniture.Bench());

            plan.Valuable(VeryTall, 6.3f, 4.8f, -90, orElse: Furniture.LongcaseClock());
            plan.Row(2, i => Furniture.JarShelves(seed: i + 6), (7, 3.2f), (7, -0.6f));
            plan.Put(Furniture.Table(1.6f), 1.8f, -5.4f, 90).Holds(Medium, Small, Tiny);
            plan.Put(Furniture.Plinth(1, 0.5f), 5.6f, 0.1f).Holds(Small);
            plan.Put(Furniture.Crate(1.1f, 0.9f, 0.9f), 3.3f, -6.4f, 8)
                .Stack(Furniture.Crate(0.7f, 0.6f, 0.6f), yaw: -18);
            plan.Put(Fittings.Rug(2.6f, 3.4f, design: 1), -0.6f, -2.4f);
            plan.Put(Furniture.Sacks(), -3.2f, -2.4f, 90);

            // From here on the lots stand in the low k room, x -7 to -2 and z -4 to -7.
            plan.Put(Lamps.Candelabra().Lit(5), -2.6f, -4.5f);
            plan.Cupboard(-4.5f, -7, width: 1.4f, height: 1.9f, inside: [Small, Small]);
            plan.Valuable(Tall, -6.3f, -5.6f, 90, orElse: Furniture.Wardrobe());
            plan.Valuable(Medium, -2.7f, -6.2f, 0);
        });
}
