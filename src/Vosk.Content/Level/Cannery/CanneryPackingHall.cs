using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Two lines of conveyors under the tubes.</summary>
public static class CanneryPackingHall
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Normal(Cannery.Theme, "Packing Hall", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Works, ceiling: 5);
            plan.Draw(
                """
                #######++#######
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                +..............+
                +..............+
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #######++#######
                """
            );
            plan.Row(2, _ => Lamps.Tubes(1.2f).Lit(9), (-3, -3), (3, 3));
            plan.Row(2, _ => Furniture.Conveyor(4), (-3.8f, 3.5f), (3.8f, 3.5f));
            plan.Row(2, _ => Fittings.Girder(5), (-2, -2), (2, -2));
            plan.Put(Furniture.SteelTable(), -4, -4).Holds(Medium, Small, Tiny);
            plan.Partition(4, -5, -2.2f, height: 2.4f);
            plan.Put(Fittings.Duct(14), 0, 5.5f);
            plan.Row(2, i => Furniture.Rack(seed: i), (3, -7), (5.2f, -7));
            plan.Valuable(Wide, -4.5f, 6.2f, 180, orElse: Furniture.Pallet());
            plan.Valuable(Big, 4.5f, 6.2f, 180, orElse: Furniture.Drum());
        });
}
