/*
 * Builds a normal module with four openings, a raised platform in the upper left, two solid piers
 * and a closed store in the lower right. The callback sets up the materials and heights, draws the
 * plan, then fills the platform, the bench side, the lower left and the store in turn. It ends
 * with pieces that depend on which sides are closed. Platform pieces need x from -7 to -2 and z
 * from 3 to 7 to stay on the raised cells, and store pieces need x from 3 to 7 and z from -7 to
 * -3.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// Where the stargazer ground his lenses: benches round two brick piers, the trial telescope on a platform by the
/// window, and the cullet store behind its door, with a gap low in its wall.
/// </summary>
public static class TowerLensRoom
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(Tower.Theme, "Lens Room", tier: 1, plan =>
        {
            // The with expression copies Tower.Keep and replaces only its wall, so rooms that use
            // Keep directly are unaffected.
            plan.Room('.', Tower.Keep with { Wall = Finish.Brick.Tinted(0xB0A8C8).Darkened(0.8f) }, ceiling: 5);
            plan.Room('k', Tower.Cellar, ceiling: 3.2f);
            plan.Floor('s', 0.6f, finish: Finish.Planks.Darkened(0.6f), surface: Materials.Type.Wood);
            plan.Draw(
                """
                #######++#######
                #sssss.........#
                #sssss.........#
                #sssss.........#
                #sssss...##....#
                #^^^^^...##....#
                #..............#
                +..............+
                +..............+
                #..............#
                #...##....#DD#_#
                #...##....#kkkk#
                #.........#kkkk#
                #.........#kkkk#
                ##........#kkkk#
                #######++#######
                """
            );
            plan.Put(Lamps.Lantern(2).Lit(10), 0.5f, -0.5f);
            plan.Put(Lamps.Candelabra().Lit(6), -6.3f, 6.3f);
            plan.Put(Lamps.Lantern(0.7f, Palette.Candle).Lit(5), 5, -5);
            plan.Row(2, _ => Lamps.Torch(), (7, 3.2f), (-7, -5.4f), y: 2.4f);

            plan.Put(Fittings.Window(1.3f, 2.2f).GlowOnly(), -7, 5, y: 1.9f);
            plan.Put(Furniture.Telescope(1.8f, Finish.Brass), -5, 5, yaw: -60);
            // The valuable and the candles get offsets of opposite sign, -0.4 and 0.5, which keeps
            // them 0.9 apart on the desk top.
            plan.Put(Furniture.Desk(1.6f), -3.6f, 6.4f, 180)
                .Holds(Small, -0.4f)
                .With(Lamps.Candles(3).GlowOnly(), 0.5f);
            plan.Valuable(Tall, -6.3f, 3.6f, 90, orElse: Furniture.Wardrobe());
            plan.Put(Furniture.Stool(), -3.6f, 5.6f);

            plan.Put(Furniture.Workbench(2.2f), 6.4f, 5.3f, -90).Holds(Medium, Small, Tiny);
            plan.Put(Furniture.JarShelves(seed: 4), 3.4f, 7);
            plan.Valuable(VeryTall, 1.6f, 6.3f, 180, orElse: Furniture.LongcaseClock());
            plan.Valuable(Big, 5, 6.3f, 180, orElse: Furniture.Trunk());
            // The upper pier covers x = 1 to 3 and z = 2 to 4, so this chart hangs on its east
            // face, not on an outer wall.
            plan.Put(Fittings.StarChart(1.2f), 3, 3);
            plan.Put(Fittings.Rug(4, 3, design: 2), 0, 0.5f);

            plan.Put(Furniture.Table(), -5.2f, -4.6f, 90).Holds(Medium, Small);
            plan.Row(2, _ => Furniture.Stool(), (-6.1f, -5.1f), (-6.1f, -4));
            plan.Cupboard(-7, -2.6f, width: 1.4f, height: 1.9f, inside: [Small, Tiny]);
            plan.Valuable(Wide, -3.2f, -6.3f, 0, orElse: Furniture.Bench());
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), -5.4f, -6.4f, 10)
                .Stack(Furniture.Crate(0.6f, 0.5f, 0.5f), yaw: -14);
            plan.Put(Furniture.BookPile(6, seed: 3), -3, -4.4f);
            plan.Valuable(Medium, 6.2f, 0.8f, -90);

            plan.Put(Furniture.JarShelves(seed: 9), 7, -5.15f);
            plan.Put(Furniture.Barrel(), 3.5f, -6.4f);
            plan.Valuable(Medium, 4.8f, -6.3f, 180);
            plan.Put(Furniture.Sacks(), 6.3f, -6.4f, 90);

            // Each of these four pieces stands right where its side's opening is drawn, so it
            // would block the way if placed while that side is open.
            plan.IfClosed(Side.West).Put(Furniture.Sideboard(1.5f), -7, 0);
            plan.IfClosed(Side.East).Put(Fittings.StarChart(), 7, 0);
            plan.IfClosed(Side.North).Put(Fittings.Banner(2.4f), 0, 7, y: 3);
            plan.IfClosed(Side.South).Put(Furniture.Bookcase(seed: 17), 0, -7);
        });
}
