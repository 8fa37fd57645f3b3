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
            plan.Put(Furniture.Table(), 4.4f, -5, -90)
                .Holds(Medium, Small)
                .With(Lamps.Candles(4, seed: 2).GlowOnly(), 0.5f);
            plan.Put(Fittings.Rug(1.8f, 6.4f, design: 3), 0, -3.2f);
            plan.Row(2, _ => Furniture.Bench(), (-3.1f, -0.6f), (-3.1f, -3));
            plan.Put(Furniture.Bench(), 3.1f, -0.6f);
            plan.Valuable(Wide, 3.1f, -3.2f, 0, orElse: Furniture.Bench());
            plan.Row(2, _ => Lamps.Candelabra().GlowOnly(), (-2.4f, 2.4f), (2.4f, 2.4f));
            plan.Put(Furniture.Drawers(), -5, -4.4f).Holds(Small);
            // Between the torch and the banner, clear of both.
            plan.Put(Fittings.StarChart(), -5, -0.3f);
            plan.Valuable(Big, -4.1f, -6.3f, 0, orElse: Furniture.Trunk());
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 2.4f, -6.4f, 14).Holds(Tiny);
            plan.Valuable(Tall, 4.4f, 2.2f, -90, orElse: Furniture.Wardrobe());
            plan.Put(Furniture.BookPile(5, seed: 3), -4.4f, 2.4f);
        });
}
