using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A vaulted crossing around a ring of pillars.</summary>
public static class TowerCrossing
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(Tower.Theme, "Crossing", tier: 1, plan =>
        {
            plan.Room('.', Tower.Keep, ceiling: 6);
            plan.Draw(
                """
                #######++#######
                ####........####
                ####........####
                ###..........###
                #..............#
                #..............#
                #..............#
                +..............+
                +..............+
                #..............#
                #..............#
                #..............#
                ###..........###
                ####........####
                ####........####
                #######++#######
                """
            );
            plan.Put(Lamps.Lantern(2.4f).Lit(10), 0, 0);
            plan.Row(2, _ => Lamps.Torch(), (-7, 2.5f), (7, -2.5f));
            plan.Row(2, _ => Fittings.Pillar(6, 0.35f, Finish.Stone), (-2.5f, 2.5f), (2.5f, 2.5f));
            plan.Row(2, _ => Fittings.Pillar(6, 0.35f, Finish.Stone), (-2.5f, -2.5f), (2.5f, -2.5f));
            plan.Put(Fittings.Rug(4, 4, design: 2), 0, 0);
            plan.Put(Furniture.Table(), 6.4f, 2.7f, -90).Holds(Medium, Small, Tiny);
            plan.Put(Fittings.StarChart(), 7, 2.7f);
            plan.Valuable(Wide, -6.3f, -2.7f, 90, orElse: Furniture.Bench());
            plan.Valuable(Big, 3.2f, 6.3f, 180, orElse: Furniture.Barrel());
        });
}
