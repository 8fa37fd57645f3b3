using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Jars and a cauldron.</summary>
public static class TowerStillRoom
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.DeadEnd(Tower.Theme, "Still Room", tier: 1, plan =>
        {
            plan.Room('.', Tower.Study);
            plan.Draw(
                """
                ################
                ################
                ################
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ###..........###
                ######....######
                ######....######
                ######....######
                #######++#######
                """
            );
            plan.Put(Furniture.Cauldron(), 0, 1);
            plan.Row(2, _ => Lamps.Candelabra(), (-4.2f, 4.2f), (4.2f, -3.2f));
            plan.Row(4, i => Furniture.JarShelves(seed: i), (-2.4f, 5), (2.4f, 5));
            plan.Add("Fireplace", Hearths.CornerFireplace, -5, -4, footprint: Hearths.CornerFootprint);
            plan.Put(Furniture.Workbench(), -4.4f, 0, 90).Holds(Medium, Tiny);
            plan.Valuable(VeryTall, 4.3f, 1, -90, orElse: Fittings.Tank(0.5f, 2, Finish.Copper));
        });
}
