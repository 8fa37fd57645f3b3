/*
 * Describes an extraction room with one doorway, in the south wall. A plank dock runs along the
 * north-west side, a metre above the floor, with steps as wide as the dock at its south end. The
 * clerk's room, c, takes the south-east corner behind doors on its west side. The placements cover
 * the main hall, then the dock, then the clerk's room.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Racks of filled tins waiting for the boats, a loading dock and the tally clerk's room.</summary>
public static class CanneryTinStore
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(Cannery.Theme, "Tin Store", tier: 2, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: ExtractionBay.Headroom);
            plan.Floor('d', 1, finish: Finish.Planks.Darkened(0.55f), surface: Materials.Type.Wood);
            plan.Room('c', Cannery.Office, ceiling: 3.6f);
            plan.Draw(
                """
                ################
                #ddd..........##
                #ddd...........#
                #ddd...........#
                #ddd...........#
                #ddd...........#
                #^^^...........#
                #^^^...........#
                #..............#
                #..............#
                #..........#####
                #..........#ccc#
                #..........Dccc#
                #..........Dccc#
                ##........._ccc#
                #######++#######
                """
            );
            // The dock takes x -7 to -4, and the point stands at x 1 on the floor left beside it,
            // not at 0 as in the other two extraction halls. The DESPATCH sign shares this x, so
            // move both together.
            plan.ExtractionPoint(1, 4.3f, yaw: 180);
            plan.Row(2, _ => Lamps.Tubes(2).Lit(9), (-1.5f, -2), (3.5f, 1));
            plan.Put(Fittings.Sign("DESPATCH", 2.2f, board: Palette.Navy), 1, 7, y: 4.4f);
            plan.Row(3, i => Furniture.Rack(seed: i + 12), (7, 5), (7, 0.8f));
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 6.3f, -1.6f, 8).Holds(Tiny);
            plan.Put(Furniture.SteelTable(), -6.4f, -2.5f, 90).Holds(Medium, Small);
            plan.Valuable(Wide, -4.4f, -6.3f, orElse: Furniture.Pallet(4));
            // The drawing fills in the very corner, x -7 to -6 south of z -6, so the crate stands
            // north of that block.
            plan.Put(Furniture.Crate(1.2f, 1, 1), -6.3f, -5.2f, 6).Stack(Furniture.Crate(), yaw: 18);
            plan.Valuable(Big, 1.8f, -2.4f, 0, orElse: Furniture.Drum());
            // Spans x -3 to 3 and passes over the south doorway.
            plan.Put(Fittings.Pipes(6, 2), 0, -7, y: 3.6f);

            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), -7, 4.5f, y: 2.4f);
            plan.Put(Furniture.Pallet(5), -5.9f, 4.4f);
            plan.Valuable(VeryTall, -6.3f, 6.3f, 90, orElse: Fittings.Tank(0.45f, 2.3f));
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), -6.2f, 2.6f, -10).Holds(Small);

            plan.AddAtWall("Failing Lamp", Hearths.FailingBulb, 7, -5.5f, y: 2.4f);
            // A desk turns the opposite way to a valuable's spot: at a south wall it needs 180,
            // while those at north walls in the other rooms need no yaw.
            plan.Put(Furniture.Desk(1.5f), 5.5f, -6.4f, 180).Holds(Small, 0.3f);
            plan.Put(Fittings.Shelf(1.2f), 7, -6.1f, y: 1.6f).Holds(Tiny);
            plan.Valuable(Tall, 6.3f, -3.8f, -90, orElse: Furniture.Lockers(2));
        });
}
