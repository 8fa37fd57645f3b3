/*
 * Defines a passage module as one static template whose callback first draws the floor plan and
 * then furnishes it. The drawing fixes the shape, and the calls after it use coordinates that only
 * make sense against it. One character is one unit, the origin is the centre of the drawing, and
 * the second coordinate (z) grows toward its top. The wide middle therefore has its side walls at
 * x = -4 and 4, and the narrow necks have theirs at -2 and 2.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A narrow walk between banners, through an arcade of four pillars.</summary>
public static class TowerCloister
{
    /// <summary>
    /// The initializer runs once, so readers share one template object; an expression body would
    /// build a new one at each read.
    /// </summary>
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
            plan.Put(Fittings.Rug(1.6f, 5, design: 3), 0, 0);
            plan.Put(Furniture.Bench(1.6f), -1.62f, 5, 90);
            plan.Put(Fittings.StarChart(1.1f), 2, 4.2f);
            plan.Put(Lamps.Sconce(Palette.Candle).GlowOnly(), -2, -4.2f, y: 2.2f);
            plan.Put(Furniture.BookPile(6, seed: 7), 1.6f, -6.4f);
            plan.Put(Furniture.Crate(0.7f, 0.6f, 0.6f), -1.5f, -6.5f, -10).Holds(Tiny);
            plan.Put(Furniture.Drawers(), 3, 3).Holds(Small);
            plan.Put(Furniture.Drawers(0.9f), -3, -3).Holds(Tiny);
            plan.Put(Furniture.Barrel(), -3.5f, 2.5f);
            plan.Valuable(Medium, 3.2f, -2.3f, -90);
            plan.Put(Fittings.Shelf(1.1f), 2, 6, y: 1.5f).Holds(Tiny);
            // This row and the next set pillars at x = -2.3 and 2.3. The openings span x = -1 to
            // 1, so the straight walk runs between them.
            plan.Row(2, _ => Fittings.Pillar(6, 0.3f, Finish.Stone), (-2.3f, 1.6f), (2.3f, 1.6f));
            plan.Row(2, _ => Fittings.Pillar(6, 0.3f, Finish.Stone), (-2.3f, -1.6f), (2.3f, -1.6f));
            plan.AddAtWall("Dirty Painting", DirtyPaintings.Build, -2, 5.2f, y: 1.8f);
            plan.Put(Furniture.Bookcase(1.3f, 2.2f, seed: 17), 2, -4.8f);
            plan.Put(Fittings.Landscape(2, 1.2f), -2, -6.2f, y: 2);
            plan.Put(Lamps.Candles(4, seed: 6).GlowOnly(), 3.7f, 2.6f);
            plan.Put(Lamps.Candles(3, seed: 8).GlowOnly(), -3.7f, -2.6f);
        });
}
