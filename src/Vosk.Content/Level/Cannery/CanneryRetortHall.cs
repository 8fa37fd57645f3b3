/*
 * Describes a hall with four doorways around a pit at x -2 to 2, z -2 to 2, which the = cells
 * cross from north to south. Two separate gantries, g in the north-west and h in the south-east,
 * are each reached by their own flight of stairs beside the pit. Ground pieces come first, then
 * those on each gantry through Upstairs, and last the pieces that depend on which doorways are in
 * use.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The tall hall where the sealed tins were cooked: a sunken quench pit, gantries on two sides.</summary>
public static class CanneryRetortHall
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Normal(Cannery.Theme, "Retort Hall", tier: 3, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: 7);
            plan.Gallery('g', 3);
            plan.Gallery('h', 3);
            // The nook lies under no gantry, in the south-west corner at x -7 to -5, z -7 to -4;
            // the low pipes at z -5.5 run its full length.
            plan.Nook('n', finish: Finish.Grating.Darkened(0.6f), surface: Materials.Type.Metal);
            plan.Draw(
                """
                #######++#######
                #ggggg.........#
                #ggggg.........#
                #ggggg.........#
                #ggggg.........#
                #...^^....vv...#
                #...^^O==Ovv...#
                +...^^O==Ovv...+
                +...^^O==Ovv...+
                #...^^O==Ovv...#
                #.........hhhhh#
                #.........hhhhh#
                #nn.......hhhhh#
                #nn.......hhhhh#
                #nn.......hhhhh#
                #######++#######
                """
            );
            plan.Row(2, _ => Lamps.Tubes(2.6f).Lit(10), (-1, 3.2f), (1, -3.2f));
            plan.AddAtWall("Warning Lamp", Hearths.WarningLamp, 7, -1.5f, y: 2.6f);
            // Seventeen characters need about 3.57 m, so the board comes out wider than 3.
            plan.Put(Fittings.Sign("KEEP CLEAR OF PIT", 3, board: Cannery.WarningBoard), 0, 7, y: 3.5f);
            plan.Row(2, _ => Fittings.Pipes(14, 3), (0, 7), (0, -7), y: 5.2f);
            plan.Put(Fittings.Duct(14), 0, 0.6f);

            plan.Put(Fittings.Boiler(6.5f), 4.2f, 5.7f, 180);
            plan.Put(Fittings.Tank(0.5f, 2.6f, Finish.Steel), 6.4f, 6.4f);
            plan.Valuable(Big, 1.6f, 5.9f, 180, orElse: Furniture.Drum());
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), -0.7f, 2.6f, 14).Holds(Tiny);
            plan.Row(2, i => Furniture.Rack(seed: i + 4), (-5.9f, 7), (-3.7f, 7));
            plan.Put(Furniture.Drum(), -6.4f, 3.4f);

            plan.Put(Furniture.SteelTable(), -6.4f, -1.75f, 90).Holds(Small, Tiny);
            plan.Put(Furniture.Conveyor(3.5f), -2.4f, -5.3f, 90);
            plan.Valuable(Medium, 0.8f, -2.7f, 180);
            plan.Row(2, i => Furniture.Pallet(4 - i), (2.9f, -6.4f), (4.6f, -6.4f));
            plan.Put(Furniture.Crate(1.2f, 1, 1), 6.3f, -6.3f, -8).Stack(Furniture.Crate(), yaw: 20);
            plan.Put(Fittings.Pipes(3, 3, Finish.Rust), -7, -5.5f, y: 0.5f);

            // Upstairs is one plan for both gantries, and the coordinates alone decide which one a
            // piece lands on: x -7 to -2, z 3 to 7 for g, and x 2 to 7, z -7 to -2 for h. Ground
            // pieces may share the same x and z, as the racks below this workbench do.
            plan.Upstairs.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), -5, 7, y: 2.2f);
            plan.Upstairs.Put(Furniture.Workbench(2), -5.7f, 6.4f).Holds(Medium, Small);
            plan.Upstairs.Put(Fittings.Switchboard(), -7, 4.5f);
            plan.Upstairs.Valuable(Tall, -3.3f, 6.2f, 180, orElse: Furniture.Lockers(2));
            plan.Upstairs.Put(Furniture.Sacks(), -6.4f, 3.6f, 90);

            plan.Upstairs.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), 5, -7, y: 2.2f);
            plan.Upstairs.Valuable(VeryTall, 6.3f, -6.2f, -90, orElse: Fittings.Tank(0.45f, 2.3f));
            plan.Upstairs.Valuable(Wide, 4, -6.3f, orElse: Furniture.Pallet(2));
            plan.Upstairs.Put(Furniture.SteelTable(1.6f), 6.4f, -3.4f, -90).Holds(Small, Tiny);
            // Off the landing of the stairs, which it would cut off from the rest of the gantry.
            plan.Upstairs.Valuable(Big, 2.8f, -5f, 180, orElse: Furniture.Crate(1, 0.9f, 0.9f));

            // These spots lie in the middle of the west and east doorways, z -1 to 1. The pieces
            // are therefore tied to a closed side; placed without the condition, they would stand
            // in an open way.
            plan.IfClosed(Side.West).Put(Furniture.Lockers(), -7, 0);
            plan.IfClosed(Side.East).Put(Fittings.Radiator(12), 7, 0);
        });
}
