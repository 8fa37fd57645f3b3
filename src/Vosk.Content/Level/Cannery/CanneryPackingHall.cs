/*
 * Describes a hall with a doorway in the middle of each wall. The lanes between facing doorways, a
 * metre either side of x 0 and of z 0, hold no floor piece, so the hall can be crossed both ways.
 * The conveyors, with their stools and signs, mirror each other north of the east-west lane, while
 * storage lines the walls and fills the south.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Two lines of conveyors under the tubes.</summary>
public static class CanneryPackingHall
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Normal(Cannery.Theme, "Packing Hall", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: 5);
            plan.Draw(
                """
                #######++#######
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                +..............+
                +..............+
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #######++#######
                """
            );
            plan.Row(2, _ => Lamps.Tubes(1.2f).Lit(9), (-3, -3), (3, 3));
            plan.Row(2, _ => Furniture.Conveyor(4), (-3.8f, 3.5f), (3.8f, 3.5f));
            // The girders' 5 matches the ceiling set above; change the two together.
            plan.Row(2, _ => Fittings.Girder(5), (-2, -2), (2, -2));
            plan.Put(Furniture.SteelTable(), -4, -4).Holds(Medium, Small, Tiny);
            // Four metres centred on x -5 run from the west wall to x -3. The screen hides the
            // table behind it from the west doorway, but at 2.4 m it stops well short of the
            // ceiling.
            plan.Partition(4, -5, -2.2f, height: 2.4f);
            plan.Put(Fittings.Duct(14), 0, 5.5f);
            plan.Row(2, i => Furniture.Rack(seed: i), (3, -7), (5.2f, -7));
            plan.Valuable(Wide, -4.5f, 6.2f, 180, orElse: Furniture.Pallet());
            plan.Valuable(Big, 4.5f, 6.2f, 180, orElse: Furniture.Drum());

            // The packers sat along the lines; their cartons still wait by the walls.
            plan.Row(2, _ => Furniture.Stool(), (-4.8f, 2.6f), (-2.8f, 2.6f));
            // Each pair of stools sits a metre either side of its conveyor's middle, here 3.8 - 1
            // and 3.8 + 1, so they have to move with the conveyor.
            plan.Row(2, _ => Furniture.Stool(), (2.8f, 2.6f), (4.8f, 2.6f));
            plan.Put(Fittings.Sign("LINE 1", 1.4f, board: Palette.Navy), -7, 4.5f, y: 3);
            plan.Put(Fittings.Sign("LINE 2", 1.4f, board: Palette.Navy), 7, 4.5f, y: 3);
            // The run covers z -3.5 to 6.5 and so crosses the east doorway; at 3.8 it also clears
            // the sign hung at 3.
            plan.Put(Fittings.Pipes(10, 2, Finish.Rust), 7, 1.5f, y: 3.8f);
            plan.Put(Fittings.NoticeBoard(4), -2, -7, y: 2.15f);
            plan.Put(Furniture.Pallet(3), -6.2f, -6.2f, 90);
            plan.Put(Furniture.Crate(1, 0.9f, 0.9f), 6.3f, -4.4f, 6).Stack(Furniture.Crate(), yaw: -14);
            plan.Put(Furniture.Drum(), 6.4f, 2.4f);

            // The last shift's tins, packed and wrapped, never loaded.
            plan.Put(Furniture.Pallet(5), 2.4f, -4.2f, 4);
            plan.Put(Furniture.Pallet(4), 3.9f, -4.3f, -7);
            plan.Put(Furniture.Pallet(2), -2.2f, 5.6f, 12);
        });
}
