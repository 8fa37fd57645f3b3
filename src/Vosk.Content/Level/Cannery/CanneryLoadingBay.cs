using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Where the cartons left the works.</summary>
public static class CanneryLoadingBay
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(Cannery.Theme, "Loading Bay", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: ExtractionBay.Headroom);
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
            plan.Row(3, i => Furniture.Pallet(5 - i), (-5.1f, -5.8f), (-5.1f, -2.4f));
            plan.Put(Furniture.SteelTable(), 5.4f, -4, -90).Holds(Medium, Small);
        });
}
