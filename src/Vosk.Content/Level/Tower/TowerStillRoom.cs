/*
 * Builds a small dead-end module: one room, x = -5 to 5 and z = -4 to 5, with a short neck down to
 * its single opening. The callback draws the plan and then places the cauldron, the lights, the
 * shelves, the fireplace and the smaller furniture. Put takes ready-made pieces, while Add takes a
 * name and a builder or node callback, which is how the cauldron, fireplace and bottle traps go
 * in.
 */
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
            // The cauldron and the fireplace pass a footprint from the class that builds them, so
            // the space they claim follows their own size.
            plan.Add("Cauldron", Cauldrons.Cauldron, 0, 1, footprint: Cauldrons.Footprint);
            // Row hands its callback an index, which is ignored here but shapes the jar shelves
            // below. There, i * 7 % 4 gives 0, 3, 2, 1 for i = 0 to 3, so the heights are 1.7,
            // 2.6, 2.3 and 2.0, with no two alike, and the wood alternates.
            plan.Row(2, _ => Lamps.Candelabra(), (-4.2f, 4.2f), (4.2f, -3.2f));
            // Shelves put up one at a time over the years, none quite like the last.
            plan.Row(
                4,
                i =>
                    Furniture.JarShelves(
                        height: 1.7f + i * 7 % 4 * 0.3f,
                        wood: i % 2 == 0 ? Finish.Wood : Finish.DarkWood,
                        seed: i
                    ),
                (-2.4f, 5),
                (2.4f, 5)
            );
            // This is the exact corner where the left wall, x = -5, meets the lower wall, z = -4.
            plan.Add("Fireplace", Hearths.CornerFireplace, -5, -4, footprint: Hearths.CornerFootprint);
            plan.Put(Furniture.Workbench(), -4.4f, 0, 90).Holds(Medium, Tiny);
            plan.Valuable(VeryTall, 4.3f, 1, -90, orElse: Fittings.Tank(0.5f, 2, Finish.Copper));
            plan.Put(Furniture.JarShelves(seed: 7), 5, 2.8f);
            plan.Put(Fittings.Shelf(1.2f), 5, -1.4f, y: 1.5f).Holds(Tiny, Tiny);
            plan.Put(Furniture.Barrel(), 3.2f, -3.4f);
            plan.Put(Furniture.Sacks(), -4.2f, -2.1f, 90);
            plan.Put(Furniture.Drawers(), -5, 2.6f).Holds(Small);
            plan.Put(Furniture.SideTable(), 1.7f, -0.9f).Holds(Small);
            plan.Put(Furniture.Stool(), 2.4f, 0.2f);
            plan.Put(Fittings.Rug(2.2f, 1.6f, design: 1), 0, 1);
            plan.Valuable(Big, 4.3f, 4.3f, -90, orElse: Furniture.Barrel(1.1f));
            plan.Put(Fittings.WallShelf(1.2f, seed: 2), 3.5f, -4, y: 1.4f);
            plan.Put(Fittings.StarChart(1f), -3.5f, -4, y: 1.1f);
            plan.Row(2, _ => Fittings.Banner(2.2f), (-5, -1.8f), (5, -2.8f), y: 3.4f);
            plan.Add("Bottle", node => node.Add(Traps.Bottle), -1, -3.5f, yaw: 0);
            plan.Add("Bottle", node => node.Add(Traps.Bottle), -1.5f, 4.5f, yaw: 0);
        });
}
