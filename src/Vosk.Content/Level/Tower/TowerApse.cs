using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>An apse under the stargazer's banners.</summary>
public static class TowerApse
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Extraction(Tower.Theme, "Apse", tier: 1, plan =>
        {
            plan.Room('.', Tower.Keep, ceiling: ExtractionBay.Headroom);
            plan.Draw(
                """
                ################
                #####......#####
                #####......#####
                ####........####
                ####........####
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                #######++#######
                """
            );
            plan.ExtractionPoint(0, 4.3f, yaw: 180);
            plan.Put(Lamps.Lantern(2.4f).Lit(9), 0, -2);
            plan.Row(2, _ => Lamps.Torch(), (-5, 1), (5, 1));
            plan.Row(2, _ => Fittings.Banner(3), (-5, -2), (5, -2), y: 5);
            plan.Put(Furniture.Table(), 4.4f, -5, -90).Holds(Medium, Small);
        });
}
