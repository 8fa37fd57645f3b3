/*
 * Builds a four-way module whose west side has two levels, with a gallery above and usable floor
 * beneath it. The lambda defines the letters, draws the map, then fills the hall, the gallery, the
 * space below it and the two small rooms. Calls through plan.Upstairs furnish the gallery, while
 * the same x and z on the plan itself mean the floor underneath. Some pieces depend on whether a
 * side's opening is closed, so what stands in the room can differ between placements of the
 * module.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The great saleroom, two storeys high, with the bidders' gallery over one side, the rostrum facing a floor that has
/// given way, the cashier's office, and a strong closet that only a crawl reaches.
/// </summary>
public static class AuctionGreatSaleroom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Normal(AuctionHouse.Theme, "Great Saleroom", tier: 3, plan =>
        {
            // The with expression makes a changed copy, so the longer echo applies here and the
            // shared Salon style stays as it is for other rooms.
            plan.Room('.', AuctionHouse.Salon with { Reverb = Acoustics.Hall }, ceiling: 7.5f);
            plan.Gallery('g');
            plan.Room('k', AuctionHouse.Store, ceiling: 3.4f);
            plan.Room('c', AuctionHouse.Study, ceiling: 3.8f);
            // The gallery covers x -7 to -3 and z 7 to -4. The stairs run from x = 2 up to its
            // edge at x = -3, between z -2 and -4. The hole spans x 1 to 3 and z 2 to -1, split by
            // the = strip at z 1 to 0.
            plan.Draw(
                """
                #######++#######
                #gggg......#kkk#
                #gggg......#kkk#
                #gggg......##_##
                #gggg..........#
                #gggg..........#
                #gggg....OO....#
                +gggg....==....+
                +gggg....OO....+
                #gggg..........#
                #gggg<<<<<.....#
                #gggg<<<<<.#####
                #..........#ccc#
                #..........Dccc#
                #..........Dccc#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(2.6f, 1).Lit(10), 2, 1);
            plan.Put(Lamps.Chandelier(2.2f, 0.8f).Lit(8, 0.8f), -0.5f, -5);
            plan.Upstairs.Put(Lamps.Sconce().Lit(6, 0.9f), -7, 1.5f, y: 2.2f);

            // The rostrum is turned to -90 and the bidders' chairs to about 90, so they face each
            // other across the hole.
            plan.Put(Furniture.Counter(1.6f, Finish.Mahogany, Finish.DarkWood), 6.3f, 2.6f, -90).Holds(Tiny);
            // Between the doorway and the closet wall, clear of the doorway's casing.
            plan.Put(Fittings.Curtains(2.3f, 5.6f), 7, 2.6f);
            plan.Put(Fittings.Sign("LOT", 1.2f), 7, 2.6f, y: 4.2f);
            plan.Row(4, _ => Furniture.Chair(), (-2.5f, 3.7f), (-2.5f, 0.7f), yaw: 90);
            plan.Row(4, _ => Furniture.Chair(), (-1.4f, 3.7f), (-1.4f, 0.7f), yaw: 92);
            plan.Put(Fittings.Rug(2.4f, 4.4f, design: 1), -2, 2.2f);
            plan.Put(Furniture.RopeBarrier(1.8f), 0.8f, 0.5f, 90);
            plan.Put(Furniture.DisplayCase(1.4f), 5.4f, -2.3f, 180).Holds(Small);
            plan.Valuable(Tall, 1.9f, 6.4f, 180, orElse: Furniture.Shrouded(0.9f, 1.8f, seed: 6));
            plan.Put(Furniture.LongcaseClock(), -2.4f, 7);
            plan.Put(Fittings.Portrait(0, 1.4f), 3, 5.5f, y: 2.6f);
            plan.Put(Fittings.Landscape(1, 2.6f), 7, -1.6f, y: 4.4f);
            plan.Row(3, _ => Fittings.Beam(10), (2, -4.5f), (2, 5.5f));
            // The gallery's pillars keep clear of the landing at the top of its stairs.
            plan.Row(2, _ => Fittings.Pillar(7.5f, 0.26f, Finish.Marble.Darkened(0.6f)), (-3.3f, 4), (-3.3f, -1.4f));

            plan.Upstairs.Row(3, i => Furniture.Bookcase(1.15f, 2.6f, seed: i + 4), (-6.2f, 7), (-3.8f, 7));
            plan.Upstairs.Put(Furniture.Plinth(), -6.5f, 4.6f).Holds(Small);
            plan.Upstairs.Valuable(Wide, -6.3f, 2.6f, 90, orElse: Furniture.Sofa(2));
            plan.Upstairs.Put(Furniture.Plinth(), -6.5f, 0.6f).Holds(Small);
            plan.Upstairs.Put(Furniture.Drawers(), -7, -1.4f).Holds(Medium);
            plan.Upstairs.Valuable(VeryTall, -6.4f, -2.7f, 90, orElse: Furniture.Palm());
            plan.Upstairs.Row(2, _ => Furniture.Chair(), (-4.2f, 5.4f), (-4.2f, 3.9f), yaw: 90);

            plan.Cupboard(-7, 5.2f, width: 1.8f, height: 2, inside: [Small, Tiny]);
            // Stands under the gallery at nearly the same x and z as the wide valuable upstairs;
            // the two are on different levels and do not collide.
            plan.Valuable(Big, -6.4f, 2.6f, 90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            // The next three pieces stand in front of an outer opening and would block it, so each
            // is placed only when that side is closed.
            plan.IfClosed(Side.West).Put(Furniture.Sideboard(), -7, 0).Holds(Medium);
            plan.IfClosed(Side.East).Put(Furniture.Bookcase(1.9f, 2.8f, seed: 5), 7, 0);
            plan.IfClosed(Side.South).Put(Furniture.Bench(), 0, -6.5f);
            plan.Put(Furniture.Shrouded(1.1f, 1.7f, seed: 7), -6.3f, -2.6f);

            plan.Put(Fittings.Rug(4.4f, 2.2f), -3.8f, -6);
            plan.Put(Furniture.Table(2.2f, 1), -3.9f, -6.3f).Holds(Medium, Tiny);
            plan.Put(Furniture.Armchair(), -6.3f, -6.3f, 45);
            plan.Put(Furniture.Palm(), -6.4f, -4.6f);
            plan.Put(Fittings.Window(1.4f, 2.2f), -7, -5.4f, y: 1.1f);

            plan.Put(Lamps.Pendant(0.9f).Lit(5, 0.8f), 5.5f, 6);
            plan.Put(Furniture.Trunk(), 5.5f, 6.4f).Holds(Small, Tiny);
            plan.Put(Fittings.Shelf(1.6f), 7, 5.8f, y: 1.4f).Holds(Tiny);

            plan.Put(Lamps.Pendant(0.9f).Lit(5, 0.9f), 5.5f, -5.5f);
            plan.Put(Furniture.Desk(), 5.5f, -6.4f).Holds(Small, 0.4f).With(Lamps.TableLamp(), -0.6f);
            plan.Put(Furniture.CardIndex(), 7, -5.5f);
            // Unlike the other valuables in this room, it names no orElse piece to take its place.
            plan.Valuable(Medium, 4.7f, -4.6f);
            plan.Put(Fittings.Portrait(2), 5.6f, -4, y: 2.2f);
        });
}
