/*
 * Builds a dead-end module with one opening at the bottom of the drawing: a main room with a
 * raised strip along its top, a book room in the upper left and a nook in the lower right. The
 * callback sets up the symbols, draws the plan, then furnishes the dais, the main room and the
 * book room in that order. Dais pieces need z between 5 and 7 and x between -2 and 7, and the
 * steps up to it lie at x = 1 to 3.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Where the star tables were copied out fair: desks in rows, the master's dais, and the book room behind.</summary>
public static class TowerScriptorium
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.DeadEnd(Tower.Theme, "Scriptorium", tier: 2, plan =>
        {
            plan.Room('.', Tower.Study, ceiling: 4.4f);
            plan.Room('b', Tower.Study, ceiling: 3.6f);
            plan.Floor('d', 0.5f, finish: Finish.Parquet.Darkened(0.6f));
            plan.Nook('n');
            plan.Draw(
                """
                ################
                #bbbb#ddddddddd#
                #bbbb#ddddddddd#
                #bbbb_...^^....#
                #bbbbD.........#
                #bbbbD.........#
                ######.........#
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                ###.........nnn#
                ###.........nnn#
                ###.........nnn#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(1).Lit(9), 0.5f, -1);
            plan.Put(Lamps.Torch(), -7, -3.2f, y: 2.3f);
            plan.Put(Lamps.Candelabra().Lit(6), 6.3f, 6.3f);
            plan.Put(Fittings.Window(1.3f, 2).GlowOnly(), 7, -0.4f, y: 1.8f);

            plan.Put(Furniture.Desk(1.8f), 3.5f, 5.9f, 180).Holds(Small, -0.4f).With(Lamps.Candles(3).GlowOnly(), 0.5f);
            plan.Put(Furniture.Chair(), 3.5f, 6.7f, 180);
            // The three bookcase rows start their seeds at 1, 7 and 13, so with indices 0 and 1 no
            // two cases in the module share a seed.
            plan.Row(2, i => Furniture.Bookcase(seed: i + 1), (-0.8f, 7), (5.4f, 7));
            plan.Valuable(VeryTall, 1.2f, 6.4f, 180, orElse: Furniture.LongcaseClock());
            plan.Put(Furniture.Lectern(), -1, 5.4f, 180);

            plan.Put(Furniture.Desk(1.4f), -3, 0.4f).Holds(Small, Tiny);
            plan.Put(Furniture.Desk(1.4f), 3, 0.4f).Holds(Medium);
            // The stools use the same x values as the two desks, 0.8 lower in z, so moving a desk
            // means moving its stool.
            plan.Row(2, _ => Furniture.Stool(), (-3, -0.4f), (3, -0.4f));
            plan.Row(2, i => Furniture.Bookcase(seed: i + 7), (-7, -0.4f), (-7, -2.4f));
            plan.Valuable(Tall, 6.3f, 1.6f, -90, orElse: Furniture.Wardrobe());
            plan.Valuable(Wide, 6.3f, -2.6f, -90, orElse: Furniture.Bench());
            plan.Cupboard(7, 3.6f, width: 1.4f, height: 1.9f, inside: [Small, Tiny]);
            plan.Valuable(Big, -3.5f, -6.2f, 0, orElse: Furniture.Trunk());
            plan.Valuable(Medium, 5.6f, -5.6f, -90);
            plan.Put(Fittings.Rug(3, 5, design: 3), 0, -2);

            plan.Put(Lamps.Candelabra().Lit(5), -3.6f, 6.4f);
            plan.Row(2, i => Furniture.Bookcase(seed: i + 13), (-6.1f, 7), (-4.6f, 7));
            plan.Put(Furniture.Drawers(), -7, 4.9f).Holds(Small);
            // The trap goes in through Add with a node callback, not through Put, and lies on the
            // book room's floor, which spans x = -7 to -3.
            plan.Add("Trap Chomp Book", node => node.Add(Traps.ChompBook), -5, 5.4f, yaw: 20);
            plan.Valuable(Tall, -6.3f, 2.9f, 90, orElse: Furniture.Wardrobe());
        });
}
