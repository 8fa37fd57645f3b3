/*
 * Describes a dead end whose one doorway, in the south wall, opens into a neck between x -4 and 4.
 * Beyond it lies the net store, wrapped around a small closed room in the north-west corner that
 * is entered by doors on its east side. A nook opens off the store to the east. The placements
 * follow the same way in, with the store first and the radio room last, where the trap stands
 * among ordinary furniture.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The net store, and behind its doors the little room that talked to the boats.</summary>
public static class CanneryRadioRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(Cannery.Theme, "Radio Room", tier: 2, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: 4.6f);
            plan.Room('r', Cannery.Office, ceiling: 3.6f);
            plan.Nook('n');
            plan.Draw(
                """
                ################
                #rrrrr#........#
                #rrrrrD........#
                #rrrrrD........#
                #rrrrr#........#
                #rrrrr#........#
                #######........#
                #..............#
                #..............#
                #...........nnn#
                #...........nnn#
                ####........####
                ####........####
                ####........####
                ####........####
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(1).Lit(8), 2, 2.5f);
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(7, 0.9f), -4, -4.5f, y: 2.6f);
            // Runs in the wall over the nook, its end a little behind the face rather than in it.
            plan.Put(Fittings.Pipes(3, 2, Finish.Rust), 5.52f, -3.1f, y: 1.4f);
            // Seeds 10 to 12 go to these racks and 13 to the one by the radio room's wall, so no
            // two racks in the room share a seed.
            plan.Row(3, i => Furniture.Rack(seed: i + 10), (7, 5.6f), (7, 1.6f));
            plan.Put(Furniture.Sacks(), 1.2f, 6.3f, 180);
            plan.Valuable(Wide, 3.8f, 6.3f, 180, orElse: Furniture.Pallet(2));
            plan.Put(Furniture.SteelTable(), -5.2f, -0.5f).Holds(Medium, Tiny);
            plan.Valuable(Big, -6.2f, -1.7f, 90, orElse: Furniture.Crate(1, 1, 1));
            plan.Put(Furniture.Crate(1.2f, 1, 1), 3, -2.4f, 10).Stack(Furniture.Crate(0.8f, 0.6f, 0.7f), yaw: -25);
            plan.Valuable(VeryTall, -3.3f, -6.3f, 90, orElse: Fittings.Tank(0.45f, 2.4f));
            plan.Put(Furniture.Drum(), 3.3f, -6.3f);
            plan.Put(Fittings.NoticeBoard(5), 4, -4, y: 2.15f);
            // Stands inside the nook, which covers x 4 to 7 and z -3 to -1.
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 6.3f, -2.3f, -15).Holds(Tiny);
            // Nine characters need about 1.95 m, so Sign makes the board wider than the 1.8 given
            // here. It hangs on the outside of the radio room's south wall, whose face is at z 1.
            plan.Put(Fittings.Sign("NET STORE", 1.8f, board: Palette.Navy), -4, 1, y: 2.9f);
            plan.Put(Fittings.Pipes(5, 2, Finish.Rust), -4.5f, 1, y: 3.8f);
            // The remainder is taken before the product, so the sizes alternate: 1.3, 1.8, 1.3.
            plan.Row(3, i => Fittings.Hook(1.3f + i % 2 * 0.5f), (1.5f, 4.5f), (4.5f, 4.5f));
            plan.Put(Fittings.Radiator(8), 2.6f, -7);
            plan.Put(Furniture.Nets(), -3.2f, -4.6f, 90);
            plan.Put(Furniture.Nets(1.3f, seed: 1), 3, 4.3f, 6);
            plan.Put(Furniture.Nets(1.5f, seed: 2), -2.6f, 0.2f, -10);
            plan.Put(Furniture.Rack(seed: 13), -6, 1);
            plan.Put(Furniture.Lockers(2), -7, -0.4f);
            plan.Put(Furniture.Drum(), -6.6f, -2.6f);
            plan.Row(3, i => Fittings.Hook(1.2f + i % 2 * 0.6f), (-6, -1.4f), (-3, -1.4f));
            plan.Put(Fittings.Vent(0.7f), -5.5f, -3, y: 2.8f);

            // The exact middle of the radio room, which spans x -7 to -2 and z 2 to 7.
            plan.Put(Lamps.Pendant(0.8f).Lit(5, 0.8f), -4.5f, 4.5f);
            plan.Put(Furniture.Desk(1.8f), -4.5f, 6.4f).Holds(Small, -0.3f).With(Lamps.TableLamp().GlowOnly(), 0.6f);
            plan.Put(Fittings.Switchboard(), -7, 5.5f);
            // The shelf's upper face is 0.05 above its origin, so the two tiny valuables have
            // their surface at about 1.55.
            plan.Put(Fittings.Shelf(1.2f), -7, 4.1f, y: 1.5f).Holds(Tiny, Tiny);
            // Stands on the inner side of the wall that carries the NET STORE sign. That wall is a
            // metre thick, so z 2 faces the radio room and z 1 the store.
            plan.Cupboard(-4.5f, 2, width: 1.6f, height: 1.9f, inside: [Small, Small]);
            plan.Valuable(Tall, -6.3f, 2.6f, 90, orElse: Furniture.Lockers(2));
            plan.Put(Furniture.Chair(), -4.3f, 5.5f, 190);
            plan.Add("Trap Radio", node => node.Add(Traps.Radio), -3, 2.7f, yaw: 160);
            // Papers.Loose and DustPiles.Build are handed over as methods, the way the trap above
            // is handed over as a lambda.
            plan.Add("Paper", Papers.Loose, -4.2f, 4.5f);
            plan.Add("Paper", Papers.Loose, -5.6f, 2.9f);
            plan.Add("Dust Pile", DustPiles.Build, -5.4f, 0.6f);
        });
}
