using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A narrow walk between banners.</summary>
public static class TowerCloister
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Passage(Tower.Theme, "Cloister", tier: 1, plan =>
        {
            plan.Draw(
                """
                #######++#######
                ######....######
                ######....######
                ######....######
                ######....######
                ####........####
                ####........####
                ####........####
                ####........####
                ####........####
                ####........####
                ######....######
                ######....######
                ######....######
                ######....######
                #######++#######
                """
            );
            plan.Put(Lamps.Lantern(), 0, 0);
            plan.Put(Lamps.Torch(), -2, -5);
            plan.AddAtWall("Torch", Hearths.GutteringTorch, 2, 5, y: 2.2f);
            plan.Row(2, _ => Fittings.Banner(), (-4, 0), (4, 0), y: 4);
            plan.Put(Furniture.Sideboard(), -4, 0).Holds(Small, Tiny);
            plan.Valuable(Tall, 3.4f, 0, -90, orElse: Furniture.Lectern());
        });
}
