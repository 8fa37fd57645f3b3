/*
 * Lays out a fish-splitting hall whose two doorways face each other across a gutter at z -1 to 1.
 * The = cells, x -2 to 2, carry the way over it, so no floor piece is placed in that band. A
 * raised deck fills the north-east corner, and two low rooms, s and c, are cut from the north-west
 * and south-east corners. After the drawing the placements go area by area: main floor, deck,
 * south end, office, can store.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// Long tables where the catch was split, a gutter channel across the floor, the weighing stage, the foreman's office
/// and the can store.
/// </summary>
public static class CanneryGuttingFloor
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Passage(Cannery.Theme, "Gutting Floor", tier: 3, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: 6);
            // The deck covers x 3 to 7, z 4 to 7, one metre up. The two rows of ^ south of it, x 3
            // to 5, are its steps, so keep that stretch of its edge open.
            plan.Floor('p', 1, finish: Finish.TreadPlate.Darkened(0.6f), surface: Materials.Type.Metal);
            plan.Room('s', Cannery.Office, ceiling: 3.6f);
            plan.Room('c', Cannery.Plant, ceiling: 3.8f);
            plan.Draw(
                """
                #######++#######
                #ssss#.....pppp#
                #ssssD.....pppp#
                #ssssD.....pppp#
                #ssss#.....^^..#
                ######.....^^..#
                #..............#
                #OOOOO====OOOOO#
                #OOOOO====OOOOO#
                #..............#
                #..............#
                #..........#####
                #..........Dccc#
                #..........Dccc#
                #.........._ccc#
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(1.8f).Lit(9), 0, 3);
            plan.Put(Lamps.Tubes(1.8f).Lit(9), 1.5f, -3.5f);
            plan.AddAtWall("Warning Lamp", Hearths.WarningLamp, 7, -1.6f, y: 2.4f);
            // Eight metres centred on x -2.6 reach from -6.6 to 1.4, across the south doorway at x
            // -1 to 1, hence the height of 4.4.
            plan.Put(Fittings.Pipes(8, 2), -2.6f, -7, y: 4.4f);
            plan.Put(Fittings.Duct(12), -1, 0);
            plan.Row(2, _ => Fittings.Girder(6), (-2.5f, 1.5f), (2, -1.5f));

            // Turned by 90 the 2.4 m table lies along z, from 3.4 to 5.8, beside the deck's west
            // edge at x 3.
            plan.Put(Furniture.SteelTable(2.4f), 1.8f, 4.6f, 90).Holds(Small, Tiny);
            plan.Valuable(Medium, 2.3f, 1.3f, 180);
            plan.Put(Fittings.Standpipe(3.6f), 2.4f, 7);
            plan.Put(Fittings.Sign("WASH HANDS", 1.6f, board: Palette.Navy), 5.5f, 7, y: 3.5f);

            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), 5, 7, y: 2.3f);
            plan.Put(Furniture.Counter(1.8f, Finish.PaintedMetal.Tinted(0x4E6A72), Finish.Steel), 4.3f, 6.5f)
                .Holds(Small, Tiny);
            plan.Valuable(Big, 6.2f, 4.75f, -90, orElse: Furniture.Crate(1, 0.9f, 0.9f));
            plan.Valuable(Tall, 6.3f, 6.4f, -90, orElse: Furniture.Lockers(2));

            plan.Put(Furniture.Crate(1.2f, 1, 1), -6.3f, -6.2f, 8).Stack(Furniture.Crate(), yaw: -12);
            plan.Valuable(Wide, -4.4f, -6.3f, orElse: Furniture.Pallet(4));
            plan.Valuable(VeryTall, -6.3f, -3.4f, 90, orElse: Fittings.Tank(0.45f, 2.4f));
            plan.Put(Furniture.SteelTable(), 1.8f, -5.4f, 90).Holds(Medium);
            plan.Put(Fittings.Radiator(10), 7, 5.8f, -90);

            plan.Put(Lamps.Pendant(0.8f).Lit(5, 0.8f), -4.5f, 4.5f);
            // The two offsets run along the desk from its middle: the valuable at 0.4 and the lamp
            // at -0.5 keep to opposite halves of a 1.5 m top.
            plan.Put(Furniture.Desk(1.5f), -5, 6.4f).Holds(Small, 0.4f).With(Lamps.TableLamp().GlowOnly(), -0.5f);
            // Backs onto the office's south wall, whose face is at z 3, and spans x -6.7 to -5.3,
            // away from the doors at x -3.
            plan.Cupboard(-6, 3, width: 1.4f, height: 1.9f, inside: [Small, Small]);
            plan.Put(Fittings.NoticeBoard(3), -5, 7, y: 2);

            plan.AddAtWall("Failing Lamp", Hearths.FailingBulb, 7, -5.8f, y: 2.6f);
            plan.Put(Furniture.Rack(seed: 8), 5.5f, -7).Holds(Tiny);
            plan.Put(Furniture.Drum(), 6.3f, -4.6f);
            // Like the drum, the crate stands on the far side of the store from its doors, which
            // fill x 3 to 4.
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 6.4f, -5.8f, 10).Holds(Tiny);
        });
}
