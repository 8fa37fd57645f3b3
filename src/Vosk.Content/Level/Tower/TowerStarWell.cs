/*
 * Builds a normal module on two levels: a ground floor with an open shaft crossed by a bridge, and
 * a gallery along the top of the drawing reached by two flights of steps. The callback sets up the
 * symbols, draws the plan, then places pieces either on the ground through plan or on the gallery
 * through plan.Upstairs. The closet in the lower left and the nook in the lower right are
 * furnished after that, and the pieces for closed sides come last.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The shaft the tower was built around: a well dropping into the dark under a single bridge, and a gallery where the
/// telescopes look out through the high windows.
/// </summary>
public static class TowerStarWell
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(Tower.Theme, "Star Well", tier: 3, plan =>
        {
            plan.Room('.', Tower.Keep, ceiling: 8);
            plan.Room('s', Tower.Study, ceiling: 3.6f);
            // The gallery deck is 3 up and each flight is five cells long, a rise of 0.6 per cell.
            plan.Gallery('g', 3);
            plan.Nook('n', finish: Finish.Flagstones.Darkened(0.5f));
            plan.Draw(
                """
                #######++#######
                #gggggggggggggg#
                #gggggggggggggg#
                #gggggggggggggg#
                #..^^......^^..#
                #..^^......^^..#
                #..^^OO==OO^^..#
                +..^^OO==OO^^..+
                +..^^OO==OO^^..+
                #....OO==OO....#
                #..............#
                #######........#
                #sssssD.....nnn#
                #sssssD.....nnn#
                #sssss_.....nnn#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(3.2f, 0.8f).Lit(12), 0, -0.5f);
            plan.AddAtWall("Torch", Hearths.GutteringTorch, 7, -3.5f, y: 2.4f);
            plan.Upstairs.Put(Lamps.Candelabra().Lit(7), 0.8f, 6.4f);
            // This row goes through plan, not Upstairs, so y counts from the ground: 4.6 is 1.6
            // above the gallery deck.
            plan.Row(3, _ => Fittings.Window(1.3f, 2.4f).GlowOnly(), (-4.5f, 7), (4.5f, 7), y: 4.6f);
            plan.Row(2, _ => Fittings.Banner(3), (-7, 2), (7, 2), y: 4.4f);

            // The gallery covers z = 4 to 7, and ground pieces stand under it at similar
            // coordinates. Without Upstairs, the Big valuable at (5.9, 6.1) would land on the jar
            // shelves at (6, 7).
            plan.Upstairs.Put(Furniture.Telescope(1.8f), -2.4f, 5.6f);
            plan.Upstairs.Valuable(Tall, 2.6f, 6.2f, 180, orElse: Furniture.Wardrobe());
            plan.Upstairs.Put(Furniture.Table(1.6f), -5.6f, 6.4f).Holds(Medium, Small);
            plan.Upstairs.Valuable(Big, 5.9f, 6.1f, 180, orElse: Furniture.Trunk());
            plan.Upstairs.Put(Fittings.StarChart(), -7, 5.3f);
            plan.Upstairs.Put(Furniture.BookPile(6, seed: 4), 4.3f, 6.5f);

            plan.Row(2, i => Furniture.Bookcase(seed: i + 5), (-5.2f, 7), (-3.2f, 7));
            plan.Put(Furniture.JarShelves(seed: 2), 6, 7);
            plan.Valuable(VeryTall, 6.3f, -2, -90, orElse: Furniture.LongcaseClock());
            plan.Valuable(Wide, 4.2f, 6.4f, 180, orElse: Furniture.Bench());
            plan.Put(Furniture.Workbench(1.8f), 3.5f, -3.4f).Holds(Medium, Small, Tiny);
            plan.Cupboard(2.2f, -7, width: 1.4f, height: 1.9f, inside: [Small, Tiny]);
            plan.Valuable(Medium, 5.7f, -5.7f, -90);

            plan.Put(Lamps.Candelabra().Lit(5), -6.4f, -4.5f);
            plan.Valuable(Tall, -6.3f, -2.4f, 90, orElse: Furniture.Wardrobe());
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), -6.3f, -6.3f, 12).Holds(Tiny);
            plan.Put(Fittings.Shelf(1.2f), -3.8f, -4, y: 1.6f).Holds(Small);

            // The bridge lines up with the top and bottom openings, so these pieces may stand in
            // the lanes only when their side is closed.
            plan.IfClosed(Side.West).Put(Furniture.Sideboard(), -7, 0);
            plan.IfClosed(Side.East).Put(Furniture.Bookcase(seed: 8), 7, 0);
            plan.IfClosed(Side.North).Put(Furniture.Sideboard(), 0, 7);
            plan.IfClosed(Side.South).Put(Fittings.Banner(2.4f), 0, -7, y: 2.4f);
        });
}
