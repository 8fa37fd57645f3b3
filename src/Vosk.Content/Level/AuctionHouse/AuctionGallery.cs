/*
 * Builds a passage module with openings at the north and south ends and a hole in the floor
 * between them. The lambda ties letters to room styles, draws the map, then furnishes the hall,
 * the side room and the low closet in turn. Map and coordinates share one grid with (0, 0) at the
 * centre, so moving a wall or the hole means moving what hangs on it or stands beside it.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A picture gallery whose floor has fallen in, with a framing room to one side and a hidden closet.</summary>
public static class AuctionGallery
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Passage(AuctionHouse.Theme, "Gallery", tier: 1, plan =>
        {
            plan.Room('.', AuctionHouse.Foyer, ceiling: 5);
            plan.Room('f', AuctionHouse.Store, ceiling: 3.8f);
            plan.Room('h', AuctionHouse.Store, ceiling: 2.2f);
            // The O cells fill columns 8 to 10 and rows 6 to 9, which puts the hole at x 0 to 3
            // and z 2 to -2. The hall widens to x = -4 on those same rows and leaves a ledge four
            // units wide. The side room, joined to the hall at D and at the inner + cells, gives a
            // second way round.
            plan.Draw(
                """
                #######++#######
                #####......#####
                #hhh_......#fff#
                #hhh#......Dfff#
                #hhh#......Dfff#
                #####......#fff#
                ####....OOO#fff#
                ####....OOO#fff#
                ####....OOO#fff#
                ####....OOO#fff#
                #####......#fff#
                #####......+fff#
                #####......+fff#
                #####......#fff#
                #####......#####
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier().Lit(7), 0, 4.5f);
            // Hangs over the exact middle of the hole, (1.5, 0), and stays dark, so the light here
            // comes from the sconce across the ledge.
            plan.Put(Lamps.Chandelier().Unlit(), 1.5f, 0);
            plan.Put(Lamps.Sconce().Lit(6), -4, 0, y: 3.2f);
            plan.Put(Lamps.Sconce().Lit(6), -3, -4.5f, y: 2.5f);
            plan.Put(Fittings.Landscape(1, 2.2f), -4, 0, y: 1.9f);
            plan.Put(Fittings.Landscape(2, 2.6f), 3, 0, y: 2.4f);
            plan.Row(2, i => Fittings.Portrait(i), (-3, -5.8f), (-3, -3.2f));
            plan.Put(Fittings.Portrait(2, 1.2f), -3, 3.4f);
            // One rope along the whole edge of the hole, from corner to corner.
            plan.Put(Furniture.RopeBarrier(3.6f), -0.15f, 0, 90);
            plan.Row(2, _ => Fittings.Beam(6), (0, -2.4f), (0, 2.4f));
            plan.Put(Furniture.Plinth(), -3.5f, 1.5f, 90).Holds(Small);
            plan.Put(Furniture.Plinth(), -3.5f, -1.5f, 90).Holds(Small);
            plan.Put(Furniture.Bench(), -2.6f, -4.5f, 90);
            plan.Put(Furniture.Palm(), 2.3f, 6.3f);
            plan.Valuable(VeryTall, 2.3f, -6.3f, -90, orElse: Furniture.Palm());
            plan.Valuable(Tall, -2.4f, 3.3f, 90, orElse: Furniture.Easel(2));

            plan.Put(Lamps.Pendant(0.9f).Lit(7, 0.9f), 5.5f, 0);
            plan.Put(Furniture.Workbench(2.4f), 6.5f, 0, -90).Holds(Medium, Tiny);
            plan.Put(Fittings.Shelf(), 4, 0.5f, y: 1.4f).Holds(Tiny, Small);
            plan.Put(Fittings.NoticeBoard(1), 7, 0, y: 2.1f);
            plan.Put(Furniture.Easel(0), 6.4f, 5.3f, -140);
            plan.Valuable(Wide, 5.6f, -5.35f, orElse: Furniture.Trunk(1.4f));
            plan.Valuable(Big, 6.4f, 2.3f, -90, orElse: Furniture.Crate());

            // The closet behind the _ cell spans x -7 to -4 and z 6 to 3; the candle is the one
            // light placed inside it.
            plan.Add("Candle", Hearths.Candle, -6.4f, 3.6f);
            plan.Put(Furniture.Sacks(), -4.9f, 3.7f);
            plan.Put(Furniture.Trunk(), -6.4f, 5.2f, 90).Holds(Small, Tiny);
        });
}
