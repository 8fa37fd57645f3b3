/*
 * Builds a dead-end module with one opening to the south and an L-shaped gallery along the north
 * and east walls. The lambda defines the letters, draws the map, then furnishes the hall and
 * gallery together and the reading room last. Pieces put through plan.Upstairs stand on the
 * gallery; those put on the plan itself stand on the ground, even at the same x and z.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A tall library with a gallery, and a reading room off it.</summary>
public static class AuctionLibrary
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(AuctionHouse.Theme, "Library", tier: 1, plan =>
        {
            plan.Room('.', AuctionHouse.Study, ceiling: 6.6f);
            plan.Gallery('g');
            plan.Room('r', AuctionHouse.Salon, ceiling: 3.8f);
            // The gallery's long arm spans z 7 to 4 and its short arm x 4 to 7 down to z = -1. The
            // ^ cells climb north along the west wall, from z = -1 to the long arm at z = 4, and
            // have to end against a g cell.
            plan.Draw(
                """
                ################
                #gggggggggggggg#
                #gggggggggggggg#
                #gggggggggggggg#
                #^^.........ggg#
                #^^.........ggg#
                #^^.........ggg#
                #^^.........ggg#
                #^^.........ggg#
                #..........#####
                #..........#rrr#
                #..........Drrr#
                #..........Drrr#
                ###........#rrr#
                ###........#rrr#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(2.4f, 0.9f).Lit(9), -0.5f, 0.5f);
            // With the end points as first and last centres, seven cases over 10.2 units stand 1.7
            // apart, which leaves 0.1 between cases 1.6 wide. Their height of 2.55 has to fit
            // beneath the gallery.
            plan.Row(7, i => Furniture.Bookcase(1.6f, 2.55f, seed: i), (-5.1f, 7), (5.1f, 7));
            plan.Upstairs.Row(3, i => Furniture.Bookcase(1.6f, 2.6f, seed: i + 2), (-5.6f, 7), (-2.2f, 7));
            plan.Upstairs.Put(Fittings.Window(1.6f, 2.4f), 1, 7, y: 0.7f);
            plan.Upstairs.Put(Furniture.Drawers(), 4, 7).Holds(Medium);
            plan.Upstairs.Put(Furniture.Desk(), 5.5f, -0.4f).Holds(Small, 0.4f).With(Lamps.TableLamp(), -0.6f);
            plan.Upstairs.Put(Fittings.Portrait(1), 7, 3, y: 1.9f);
            plan.Upstairs.Valuable(Tall, 6.4f, 6.3f, -90, orElse: Furniture.Shrouded());
            // The pillars follow the gallery's edge at z = 4. The first keeps just east of the
            // stairs, which end at x = -5, and the last stands by the inner corner of the L.
            plan.Row(3, _ => Fittings.Pillar(2.7f, 0.16f, Finish.DarkWood), (-4.7f, 4.25f), (4.25f, 4.25f));
            plan.Put(Fittings.Rug(5.6f, 4, design: 1), -0.5f, 0);
            plan.Put(Furniture.Table(2.8f, 1.2f), -0.5f, 0.6f).Holds(Medium, Tiny, Small);
            plan.Row(2, _ => Furniture.Chair(), (-1.2f, 1.6f), (0.3f, 1.7f), yaw: 172);
            plan.Put(Furniture.CardIndex(), 7, 3);
            plan.Put(Furniture.Lectern(), 2.2f, -5.9f, -40);
            plan.Put(Furniture.BookPile(9), 6.4f, 4.6f);
            plan.Put(Lamps.FloorLamp().Lit(5.5f), -4.5f, -6.4f);
            plan.Put(Furniture.Armchair(), -3.4f, -6.2f, 15);
            plan.Put(Fittings.Landscape(0, 2.4f), -7, -3, y: 2.6f);
            plan.Valuable(VeryTall, -6.3f, -4.3f, 90, orElse: Furniture.Palm());
            plan.Valuable(Wide, 5.7f, -0.3f, orElse: Furniture.Sofa(2));

            plan.Put(Lamps.Sconce(), 7, -3.8f);
            // The offsets -0.6, -0.1 and 0.5 spread the candle and the two valuables along the
            // desk top so that they do not overlap.
            plan.Put(Furniture.Desk(), 5.5f, -6.4f)
                .Holds(Tiny, -0.1f)
                .Holds(Small, 0.5f)
                .With("Candle", Hearths.Candle, -0.6f);
            plan.Put(Fittings.Portrait(2), 5.5f, -7);
            plan.Valuable(Big, 6.3f, -2.6f, 180, orElse: Furniture.Trunk());
        });
}
