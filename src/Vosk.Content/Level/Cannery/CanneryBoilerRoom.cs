/*
 * Lays out a dead-end boiler room with a single doorway in the south wall. The lambda names one
 * room style, draws a wide hall with a narrower neck leading into it, and then places boilers,
 * lamps, stores and spots for valuables by coordinates measured from the middle of the map.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The boilers that cooked the tins.</summary>
public static class CanneryBoilerRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(Cannery.Theme, "Boiler Room", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Plant, ceiling: 5);
            // The hall spans x -6 to 6 down to z -2, and the neck below it only x -3 to 3. Wall
            // pieces therefore use x 6 or -6 in the hall but 3 or -3 in the neck, as the lockers
            // at z -4 do.
            plan.Draw(
                """
                ################
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                #####......#####
                #####......#####
                #####......#####
                #####......#####
                #####......#####
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(1), 0, -3);
            plan.Row(2, _ => Fittings.Boiler(5), (-2.2f, 4.5f), (2.2f, 4.5f), yaw: 180);
            plan.AddAtWall("Warning Lamp", Hearths.WarningLamp, -6, 3, y: 2.6f);
            plan.Put(Fittings.Pipes(12), 0, 7, y: 3);
            plan.Put(Furniture.Workbench(), -5.4f, 0, 90).Holds(Medium, Tiny);
            plan.Put(Furniture.Lockers(), 3, -4);
            // The orElse piece is what stands in for the valuable, so it has to suit the same spot
            // and turn. Here -90 turns it from the east wall towards the room.
            plan.Valuable(VeryTall, 5.3f, 0, -90, orElse: Fittings.Tank(0.5f));

            // The stokers' end: fuel heaped in the corners, the flues' gauges and the hot-water mains along the walls.
            plan.Put(Lamps.Tubes(1).Lit(9), 0, 1.5f);
            plan.Put(Lamps.Bulkhead(Palette.Bulb).Lit(7, 0.8f), 6, 5, y: 3.2f);
            plan.Put(Furniture.Sacks(), -5.2f, 6.3f, 180);
            plan.Put(Furniture.Crate(1, 0.8f, 0.9f), -4.4f, 4.6f, 8);
            plan.Row(2, _ => Furniture.Drum(Finish.Rust), (5.3f, 6.4f), (4.4f, 6.4f));
            plan.Put(Fittings.Pipes(9, 2, Finish.Rust), 6, 2.5f, y: 3.6f);
            plan.Put(Fittings.Standpipe(5), -6, -1.3f);
            plan.Put(Fittings.Switchboard(), 6, 3.3f);
            plan.Put(Fittings.Sign("BOILER HOUSE", 2.6f, board: Cannery.WarningBoard), 0, 7, y: 4.1f);
            plan.Put(Furniture.Rack(seed: 4), -3, -5);
            plan.Put(Fittings.NoticeBoard(2), 3, -6, y: 1.7f);
            plan.Valuable(Wide, 0, 6.3f, 180, orElse: Furniture.Pallet(3));
            plan.Valuable(Big, 4.6f, 2.4f, -90, orElse: Furniture.Crate(1, 0.9f, 0.9f));
            plan.Valuable(Medium, 4.6f, -1.4f, -90);
        });
}
