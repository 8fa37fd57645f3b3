/*
 * Builds a dead-end module with one opening to the south: a hall with a raised stage, a store to
 * the west and a low cubby. The lambda defines the letters, draws the map, then furnishes the
 * stage, the audience's floor, the store and the cubby in that order. Stage furniture and audience
 * share one set of coordinates, so the stage's edge at z = 4 and its height matter to several
 * later lines.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The music room, where instruments were played for the bidders from a stage, with the instrument store behind it and
/// a tuner's cubby reached on hands and knees.
/// </summary>
public static class AuctionMusicRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(AuctionHouse.Theme, "Music Room", tier: 2, plan =>
        {
            plan.Room('.', AuctionHouse.Salon with { Reverb = Acoustics.Hall }, ceiling: 5);
            // The height of 0.6 is repeated as the gramophone's y further down, so the two have to
            // change together.
            plan.Floor('s', 0.6f, finish: Finish.Planks.Darkened(0.6f));
            plan.Room('i', AuctionHouse.Store, ceiling: 3.8f);
            plan.Room('n', AuctionHouse.Store, ceiling: 2.4f);
            // The stage spans x -3 to 7 and z 7 to 4. Steps lead up to it at both ends, x -3 to 0
            // and x 4 to 7, with level floor between them. The cubby's only way in is the _ cell
            // at x -5 to -4 and z -2 to -3.
            plan.Draw(
                """
                ################
                #iii#ssssssssss#
                #iii#ssssssssss#
                #iii#ssssssssss#
                #iii#^^^....^^^#
                #iii#..........#
                #iiiD..........#
                #iiiD..........#
                #iii#..........#
                #####..........#
                #nn_...........#
                #nn#...........#
                #nn#...........#
                ####...........#
                ####...........#
                #######++#######
                """
            );
            // Between the drawn curtains, not behind them.
            plan.Row(2, _ => Lamps.Sconce().Lit(5.5f, 0.9f), (1, 7), (4, 7), y: 2.6f);
            plan.Put(Lamps.Chandelier(1.6f, 0.8f).Lit(8, 0.9f), 2.5f, -2);
            plan.Put(Fittings.Curtains(9.4f, 4.2f), 2.5f, 7);
            plan.Valuable(Wide, 2.6f, 5.6f, 180, orElse: Furniture.Sofa(3));
            plan.Valuable(Tall, -2.3f, 6.2f, 180, orElse: Furniture.Easel(2));
            plan.Valuable(VeryTall, 6.3f, 6.2f, -90, orElse: Furniture.Shrouded(1, 2.2f, seed: 3));
            // The players' chairs are turned to 180, towards the audience, whose own rows are
            // turned to nearly 0.
            plan.Row(3, _ => Furniture.Chair(), (0, 4.6f), (5, 4.6f), yaw: 180);
            plan.Put(Furniture.Stool(), 4.2f, 6.4f);
            // Placed with an explicit y equal to the stage's height, so that it rests on the
            // boards; the music box stands on the hall floor and needs none.
            plan.Add("Trap Gramophone", node => node.Add(Traps.Gramophone), -0.6f, 6, yaw: 160, y: 0.6f);
            plan.Add("Trap Music Box", node => node.Add(Traps.MusicBox), 4.5f, -3.4f, yaw: -60);

            // Set out by hand, the rows are not quite square to the stage.
            plan.Row(4, _ => Furniture.Chair(), (0.2f, 1.4f), (4.6f, 1.5f), yaw: -4);
            plan.Row(4, _ => Furniture.Chair(), (0.3f, 0), (4.6f, -0.1f), yaw: 5);
            plan.Put(Fittings.Rug(6, 3.2f, design: 1), 2.4f, 0.7f);
            plan.Cupboard(7, -1.5f, width: 1.8f, height: 2, inside: [Small, Tiny]);
            plan.Put(Furniture.LongcaseClock(), 7, 1.6f);
            plan.Put(Fittings.Portrait(2, 1.1f), -3, -1.1f, y: 2.4f);
            // Stands free at x = -2.7, between the hall and the cubby's opening at x = -4, and so
            // partly screens the way in.
            plan.Put(Furniture.Sideboard(1.6f), -2.7f, -2.4f, 90)
                .Holds(Medium)
                .With(Lamps.Candelabra(0.35f).GlowOnly());
            plan.Put(Furniture.Palm(), -3.4f, -6.3f);
            plan.Put(Furniture.Armchair(), 5.6f, -6.1f, -30);
            plan.Put(Furniture.SideTable(), 6.4f, -4.6f).Holds(Tiny);
            plan.Put(Fittings.Window(1.4f, 2.4f), 7, -5, y: 1.1f);
            plan.Put(Fittings.Landscape(1, 1.8f), 7, -2, y: 2.8f);
            plan.Put(Furniture.Bench(1.8f), -1.6f, -4.6f, 90);
            plan.Row(2, _ => Fittings.Beam(10), (2, -4), (2, 2.5f));

            plan.Put(Lamps.Pendant(0.9f).Lit(5.5f, 0.85f), -5.5f, 3.5f);
            plan.Put(Furniture.Rack(1.9f, seed: 3), -7, 5.6f).Holds(Small, Tiny);
            // The store's valuables stand along its west wall, away from the D cells at z 2 to 0
            // on the east side.
            plan.Valuable(Big, -6.3f, 2.6f, 90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Crate(0.9f, 0.7f), -4.6f, 6.3f).Holds(Medium);
            plan.Valuable(Tall, -6.4f, 0.6f, 90, orElse: Furniture.Shrouded(0.8f, 1.8f, seed: 4));
            plan.Put(Furniture.Trunk(), -4.4f, 4.2f, 90).Holds(Small);

            plan.Add("Candle", Hearths.Candle, -6.4f, -4.4f);
            plan.Put(Furniture.BookPile(6, seed: 3), -6.4f, -2.5f);
            plan.Put(Fittings.Shelf(), -7, -3.5f, y: 1.2f).Holds(Tiny);
        });
}
