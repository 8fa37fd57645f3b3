/*
 * Lays out the canteen, a room with a doorway in the middle of each side, plus a kitchen and a
 * larder cut out of two corners. The lambda gives each space its style and draws the map, then
 * furnishes the dining floor, the kitchen and the larder in turn. After that come the traps, the
 * pieces that depend on which doorways are closed, and the roaches. Positions are measured from
 * the middle of the map, so they must move with the walls.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The hands' canteen: long tables under warm pendants, the kitchen behind its serving hatch, and a larder so low that
/// it is crawled into.
/// </summary>
public static class CanneryCanteen
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(Cannery.Theme, "Canteen", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Office, ceiling: 3.8f);
            // The with expression makes a copy for this kitchen alone, so the tiled floor does not
            // reach other rooms styled with Cannery.Works.
            plan.Room('k', Cannery.Works with { Floor = Finish.WetTile.Darkened(0.5f) }, ceiling: 3.4f);
            plan.Room('p', Cannery.Works, ceiling: 2.2f);
            plan.Draw(
                """
                #######++#######
                #kkkkk#........#
                #kkkkk#........#
                #kkkkkD........#
                #kkkkkD........#
                #kkkkk#........#
                ###++##........#
                +..............+
                +..............+
                #..............#
                #..............#
                #..............#
                #..........##_##
                #..........#ppp#
                #..........#ppp#
                #######++#######
                """
            );
            plan.Row(2, _ => Lamps.Pendant(1.2f, Palette.Candle).Lit(7), (4.2f, 3.8f), (-4.2f, -4));
            plan.Put(Lamps.Pendant(1.2f, Palette.Candle).Lit(6, 0.8f), 3.4f, -2.6f);
            plan.Put(Lamps.Tubes(0.5f).Lit(6, 0.8f), -4, 4.5f);
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).GlowOnly(), 5.5f, -7, y: 1.7f);

            // The hands ate at long tables on both sides of the gangway, screened from it by low boarded walls
            // that are also somewhere to duck behind.
            plan.Partition(3.2f, 2, 4, yaw: 90, height: 2.4f);
            // Centred on x -3.8 and 3.2 long, it runs from x -5.4 to -2.2 and stands between the
            // table at z -4 and the gangway at z -1 to 1. At 2.4 high it stops 1.4 short of the
            // ceiling.
            plan.Partition(3.2f, -3.8f, -2.2f, height: 2.4f);
            plan.Put(Furniture.Table(2.6f, 0.9f), 4.2f, 3.8f).Holds(Medium, Small, Tiny);
            // The benches lie 0.9 to either side of the table's centre line at z 3.8, so moving
            // the table means moving both ends of this row too.
            plan.Row(2, _ => Furniture.Bench(2.4f), (4.2f, 2.9f), (4.2f, 4.7f), yaw: 0);
            plan.Put(Furniture.Table(2.6f, 0.9f), -4.2f, -4).Holds(Small, Tiny);
            plan.Row(2, _ => Furniture.Bench(2.4f), (-4.2f, -4.9f), (-4.2f, -3.1f), yaw: 0);
            plan.Put(Furniture.Table(1.9f, 0.9f), 3.6f, -2.6f).Holds(Medium);
            plan.Row(2, _ => Furniture.Stool(), (2.9f, -1.8f), (4.3f, -1.8f));
            plan.Put(Fittings.Sign("CANTEEN", 1.6f, board: Palette.Navy), -2, 1, y: 2.4f);
            plan.Put(Fittings.NoticeBoard(2), 7, 5.4f, y: 1.6f);
            // Not beside the larder's gap, where the lockers that stand in for it would leave no way to crawl in.
            plan.Valuable(Tall, -1.9f, -6.3f, 0, orElse: Furniture.Lockers(2));
            plan.Valuable(Wide, -4.2f, -6.3f, 0, orElse: Furniture.Bench());
            plan.Valuable(VeryTall, -6.3f, -1.9f, 90, orElse: Fittings.Tank(0.45f, 2.3f, Finish.Steel));
            plan.Put(Furniture.Lockers(), 2.2f, -7);
            plan.Put(Fittings.Radiator(12), 7, 2.6f);
            plan.Add("Dust Pile", DustPiles.Build, 0.4f, -5.2f);

            // Stands just inside the hatch, which opens from x -5 to -3. At 2.2 wide it spans the
            // gap, and the way into the kitchen is by the doors at z 3 to 5.
            plan.Put(Furniture.Counter(2.2f, Finish.PaintedMetal, Finish.Steel), -4, 2.5f, 180).Holds(Tiny);
            plan.Put(Furniture.SteelTable(1.6f), -5.5f, 5.2f, 90).Holds(Medium, Small);
            plan.Row(2, i => Furniture.Rack(1.6f, seed: i + 11), (-5.8f, 7), (-3.4f, 7));
            plan.Valuable(Big, -6.2f, 2.9f, 90, orElse: Furniture.Drum());
            plan.Put(Fittings.Pipes(4, 2), -4, 7, y: 2.6f);

            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 4.5f, -6.4f, 8).Holds(Tiny);
            plan.Put(Furniture.Sacks(), 6.4f, -5.8f, 90);
            plan.Valuable(Medium, 5.5f, -6.3f, 180);

            // The callback receives the node made for this spot and adds the trap to it. At x 7
            // and z -5.2 the screen hangs on the larder's east wall, just past the crawl gap.
            plan.AddAtWall("Flat Screen", node => node.Add(Traps.FlatScreen), 7, -5.2f, y: 1.7f);
            plan.Add("Television", node => node.Add(Traps.Television), 5.8f, -2, yaw: -90);
            plan.Add("Bottle", node => node.Add(Traps.Bottle), 1.2f, -5.5f, yaw: 0);
            // These pieces stand right where the doorways open, so each is placed only when its
            // side is closed. Put down unconditionally, the lockers would block the west way in,
            // which runs from z -1 to 1.
            plan.IfClosed(Side.West).Put(Furniture.Lockers(), -7, 0);
            plan.IfClosed(Side.East).Put(Fittings.Radiator(), 7, 0);
            plan.IfClosed(Side.North).Put(Fittings.NoticeBoard(3), 0, 7, y: 2.15f);
            plan.IfClosed(Side.South).Put(Furniture.Drum(), 0, -6.5f);

            // Roaches come out where the hands dropped their crumbs.
            plan.Add("Roach", Roaches.Roaming, -1.5f, -4.2f);
            plan.Add("Roach", Roaches.Roaming, -4.5f, 4.4f);
            plan.Add("Roach", Roaches.Circling, 1.2f, -4.8f);
        });
}
