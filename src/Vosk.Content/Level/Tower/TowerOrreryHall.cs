/*
 * Builds a normal module around a raised square dais that can be climbed from all four sides, with
 * a closet in the upper left and a nook in the lower left. The callback sets up each symbol's
 * ceiling, height or finish, draws the plan, then places the centrepiece, the pieces along the
 * walls and the closet's contents. The last four pieces depend on which sides are closed. The dais
 * spans -3 to 3 on both axes, which leaves a walk around it to the openings.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The hall where the great orrery turns on its dais, with the keeper's closet off one corner.</summary>
public static class TowerOrreryHall
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(Tower.Theme, "Orrery Hall", tier: 2, plan =>
        {
            plan.Room('.', Tower.Keep, ceiling: 5.5f);
            plan.Room('r', Tower.Study, ceiling: 3.6f);
            // The dais is 0.6 high. The arrows drawn around it point uphill, so each side's arrows
            // face the d cells.
            plan.Floor('d', 0.6f, finish: Finish.Marble.Darkened(0.55f));
            plan.Nook('n', finish: Finish.Planks.Darkened(0.5f), surface: Materials.Type.Wood);
            plan.Draw(
                """
                #######++#######
                #rrr#..........#
                #rrrD..........#
                #rrrD..........#
                #####vvvvvv....#
                #...>dddddd<...#
                #...>dddddd<...#
                +...>dddddd<...+
                +...>dddddd<...+
                #...>dddddd<...#
                #...>dddddd<...#
                #....^^^^^^....#
                #..............#
                #nn............#
                #nn............#
                #######++#######
                """
            );
            plan.Put(Furniture.Orrery(), 0, 0);
            plan.Put(Lamps.Chandelier(1.8f).Lit(10), 0, 0);
            plan.Row(2, _ => Lamps.Torch(), (-7, -4.5f), (7, 4.5f), y: 2.4f);
            // The pillars stand on the dais, so their height is the ceiling less the dais: 5.5 -
            // 0.6 = 4.9. Changing either number means changing this one.
            plan.Row(2, _ => Fittings.Pillar(4.9f, 0.28f, Finish.Stone), (-2.5f, 2.5f), (2.5f, 2.5f));
            plan.Row(2, _ => Fittings.Pillar(4.9f, 0.28f, Finish.Stone), (-2.5f, -2.5f), (2.5f, -2.5f));
            plan.Put(Fittings.Rug(4, 4, design: 1), 0, 0);

            plan.Row(2, i => Furniture.Bookcase(seed: i + 3), (2.6f, 7), (4.4f, 7));
            plan.Valuable(Big, 6.2f, 6.2f, 180, orElse: Furniture.Trunk());
            plan.Put(Furniture.Sideboard(1.5f), -2, 7).Holds(Small, Tiny);
            plan.Put(Fittings.StarChart(), -7, -2.8f);
            plan.Valuable(VeryTall, 6.3f, 2.4f, -90, orElse: Furniture.LongcaseClock());
            plan.Valuable(Wide, -6.3f, 1.9f, 90, orElse: Furniture.Bench());
            plan.Put(Furniture.Drawers(), 7, -2.6f).Holds(Small);
            plan.Valuable(Tall, 2.4f, -6.3f, 180, orElse: Furniture.Wardrobe());
            plan.Put(Furniture.Table(), 4.5f, -6.4f).Holds(Medium, Small);
            // A width of 1.4 centred on x = -3.3 covers -4 to -2.6, between the nook's edge at -5
            // and the opening's at -1.
            plan.Cupboard(-3.3f, -7, width: 1.4f, height: 1.9f, inside: [Small, Tiny]);
            plan.Valuable(Medium, -6.1f, -5.8f, 90);

            plan.Put(Furniture.Desk(1.4f), -6.4f, 5.5f, 90).Holds(Small, -0.3f).With(Lamps.Candles().Lit(5), 0.4f);
            plan.Put(Furniture.Drawers(0.9f), -5.5f, 7).Holds(Tiny);

            // These pieces sit in front of the openings, so each is placed only when its side is
            // closed.
            plan.IfClosed(Side.West).Put(Furniture.Sideboard(), -7, 0);
            plan.IfClosed(Side.East).Put(Fittings.StarChart(), 7, 0);
            plan.IfClosed(Side.North).Put(Furniture.Bookcase(seed: 9), 0, 7);
            plan.IfClosed(Side.South).Put(Fittings.Banner(2.4f), 0, -7, y: 2.4f);
        });
}
