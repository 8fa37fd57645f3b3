/*
 * Builds a normal module with an opening in the middle of each of its four sides and a square of
 * pillars around the centre. The callback sets the ceiling, draws the plan, then furnishes the
 * edges and corners so that the lanes between openings stay free of furniture. The drawing steps
 * inward near the top and bottom, so a wall's position depends on z: the sides stand at x = -7 and
 * 7 only while z is between -4 and 4.
 */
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
            // The pillar height of 6 matches the ceiling set above, so the two numbers have to
            // change together.
            plan.Row(2, _ => Fittings.Pillar(6, 0.35f, Finish.Stone), (-2.5f, 2.5f), (2.5f, 2.5f));
            plan.Row(2, _ => Fittings.Pillar(6, 0.35f, Finish.Stone), (-2.5f, -2.5f), (2.5f, -2.5f));
            plan.Put(Fittings.Rug(4, 4, design: 2), 0, 0);
            // Yaw turns a piece toward the room: -90 by the east wall, 90 by the west, 180 by the
            // north.
            plan.Put(Furniture.Table(), 6.4f, 2.7f, -90).Holds(Medium, Small, Tiny);
            plan.Put(Fittings.StarChart(), 7, 2.7f);
            plan.Valuable(Wide, -6.3f, -2.7f, 90, orElse: Furniture.Bench());
            plan.Valuable(Big, 3.2f, 6.3f, 180, orElse: Furniture.Barrel());
            plan.Put(Furniture.Bookcase(seed: 14), -3.2f, 7);
            plan.Put(Furniture.Sideboard(1.5f), 3, -7)
                .Holds(Small, Tiny)
                .With(Lamps.Candles(3, seed: 4).GlowOnly(), 0.5f);
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), -3.3f, -6.3f, 8)
                .Stack(Furniture.Crate(0.6f, 0.5f, 0.5f), yaw: -16);
            plan.Put(Furniture.Drawers(), -7, 3).Holds(Small);
            plan.Put(Furniture.Lectern(), 6.2f, -3, -90);
            // This barrel, the candelabra and the last Medium valuable sit in notches where the
            // outline steps in.
            plan.Put(Furniture.Barrel(1.1f), -4.5f, 4.5f);
            plan.Put(Furniture.Sacks(), 4.2f, -3.6f, 20);
            plan.Put(Lamps.Candelabra().GlowOnly(), 4.6f, 4.5f);
            plan.Valuable(Medium, -4.5f, -4.3f, 45);
            // High over the doorway, not hanging in it.
            plan.Put(Fittings.Banner(2.2f), 0, 7, y: 5.8f);
        });
}
