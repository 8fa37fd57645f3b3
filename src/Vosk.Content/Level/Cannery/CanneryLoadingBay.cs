/*
 * Describes an extraction room with one doorway, in the south wall. The hall is stepped: x -6 to 6
 * in the southern part and only -4 to 4 north of z 1, where the extraction point stands. Floor
 * pieces keep to the side walls or to the north wall behind the point, which leaves a clear run
 * from the door to it.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Where the cartons left the works.</summary>
public static class CanneryLoadingBay
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(Cannery.Theme, "Loading Bay", tier: 1, plan =>
        {
            // The headroom comes from the constant that the Tin Store and the Wharf Shed also use,
            // so changing it changes the ceiling of all three.
            plan.Room('.', Cannery.Brickwork, ceiling: ExtractionBay.Headroom);
            plan.Draw(
                """
                ################
                ####........####
                ####........####
                ####........####
                ####........####
                ####........####
                ####........####
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                #######++#######
                """
            );
            plan.ExtractionPoint(0, 4.3f, yaw: 180);
            plan.Row(2, _ => Lamps.Tubes(2), (-2.5f, -2), (2.5f, -2));
            // With i counting from 0 the pallets get 5, 4 and 3, falling away from the south wall.
            plan.Row(3, i => Furniture.Pallet(5 - i), (-5.1f, -5.8f), (-5.1f, -2.4f));
            plan.Put(Furniture.SteelTable(), 5.4f, -4, -90).Holds(Medium, Small);

            // Cartons waiting for a lorry that never came, and the checker's board by the door.
            plan.Put(Fittings.Sign("LOADING BAY", 2.4f, board: Palette.Navy), -2.5f, -7, y: 2.9f);
            plan.Put(Fittings.NoticeBoard(3), 3, -7, y: 1.7f);
            plan.Put(Furniture.Pallet(4), 5.1f, -0.2f, 90);
            plan.Put(Furniture.Crate(1.1f, 0.9f, 1), 5.2f, -6.3f, -8).Stack(Furniture.Crate(0.8f, 0.6f, 0.7f), yaw: 20);
            plan.Put(Furniture.Drum(), -3.3f, 6.3f);
            plan.Put(Furniture.Sacks(), 3.2f, 6.3f, 180);
            // Centred on z -3, the 7.5 m run ends at -6.75 and 0.75, just inside the stretch of
            // wall that stands at x -6.
            plan.Put(Fittings.Pipes(7.5f, 2, Finish.Rust), -6, -3, y: 3.2f);
            plan.Put(Fittings.Radiator(8), 6, -1.8f);
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), -6, 0.2f, y: 2.8f);
            // The trap is no Furnishing, so it goes in through Add, with a callback that fills the
            // new node, and not through Put.
            plan.Add("Propane Tank", node => node.Add(Traps.PropaneTank), -1.8f, 6.3f, yaw: 90);
        });
}
