using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The porters' hall under the roof trusses, with a loft of unsold lots along one side, the open shaft of the goods
/// lift in a corner and the packers' room beside it.
/// </summary>
public static class AuctionPortersHall
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(AuctionHouse.Theme, "Porters' Hall", tier: 3, plan =>
        {
            plan.Room(
                '.',
                AuctionHouse.Bay with
                {
                    Wall = Finish.Plaster.Tinted(0x8A6A52).Darkened(0.8f),
                    Dado = Finish.Panelling.Darkened(0.7f),
                },
                ceiling: ExtractionBay.Headroom
            );
            plan.Gallery('g', 2.6f);
            plan.Room('w', AuctionHouse.Store, ceiling: 3.6f);
            plan.Draw(
                """
                ################
                #ggg........OOO#
                #ggg........OOO#
                #ggg...........#
                #ggg...........#
                #ggg...........#
                #ggg...........#
                #ggg...........#
                #ggg...........#
                #ggg.......##_##
                #^^^.......#www#
                #^^^.......Dwww#
                #^^^.......Dwww#
                #^^^.......#www#
                #..........#www#
                #######++#######
                """
            );
            plan.ExtractionPoint(0.5f, 4.3f, yaw: 180);
            plan.Put(Lamps.Pendant(2.6f).Lit(8), 1, -3.5f);
            // By the lift shaft, so that its sign can be read from the door.
            plan.Put(Lamps.Bulkhead(Palette.Amber).Lit(6), 7, 4.4f, y: 3.2f);
            plan.Upstairs.Put(Lamps.Sconce().Lit(5, 0.8f), -7, 4, y: 2);
            plan.AddAtWall("Failing Lamp", Hearths.FailingBulb, 7, -0.8f, y: 3.6f);
            // High enough that a player who jumps on the loft against the wall keeps his head under the corbels.
            plan.Row(3, _ => Fittings.Beam(14), (0, -4), (0, 5.5f), y: 5.6f);
            plan.Put(Fittings.Sign("GOODS LIFT", 2.6f), 5.5f, 7, y: 3.5f);
            plan.Put(Fittings.Hook(2.4f), 5.5f, 6);
            plan.Row(2, _ => Fittings.Pillar(6, 0.22f, Finish.DarkWood), (-3.6f, 6.3f), (-3.6f, -1.6f));

            plan.Upstairs.Valuable(VeryTall, -6.4f, 6.4f, 90, orElse: Furniture.Shrouded(1, 2, seed: 9));
            plan.Upstairs.Valuable(Wide, -5.6f, 4.2f, 90, orElse: Furniture.Sofa(2));
            plan.Upstairs.Put(Furniture.Trunk(), -6.5f, 1.6f, 90).Holds(Small, Tiny);
            plan.Upstairs.Valuable(Tall, -6.4f, 0, 90, orElse: Furniture.Easel(2));
            plan.Upstairs.Put(Furniture.Crate(0.9f, 0.7f), -6.4f, -1.5f).Holds(Medium);

            plan.Row(2, i => Furniture.Rack(1.9f, seed: i + 3), (-7, 5.5f), (-7, 2));
            plan.Put(Furniture.Crate(1.3f, 1.1f, 1.1f), -6.1f, -0.2f, 8).Stack(Furniture.Crate(), yaw: 12);
            plan.Valuable(Big, 6.3f, 3.8f, -90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Pallet(), 5.6f, 0.2f, 90).Stack(Furniture.Crate(0.9f, 0.8f, 0.8f), x: 0.2f, yaw: 8);
            plan.Put(Furniture.Barrel(), 2.5f, -1.4f);
            // A short bench, so that the way to the foot of the stairs stays open.
            plan.Put(Furniture.Workbench(1.4f), -1.9f, -6.4f, 180).Holds(Medium, Tiny);
            plan.Put(Fittings.NoticeBoard(1), -1.9f, -7, y: 1.8f);
            plan.Valuable(Big, 2.2f, -6.3f, 180, orElse: Furniture.Trunk(1.2f));

            plan.Put(Lamps.Pendant(0.8f).Lit(5, 0.85f), 5.5f, -4.5f);
            plan.Put(Furniture.Sacks(), 6.3f, -6.3f);
            plan.Put(Fittings.Shelf(1.4f), 7, -4.3f, y: 1.5f).Holds(Tiny, Small);
            plan.Cupboard(7, -2.9f, width: 1.2f, height: 1.9f, inside: [Small]);
            plan.Add("Television", node => node.Add(Traps.Television), -3.5f, -6.5f, yaw: 180);
            plan.Add("Fan", node => node.Add(Traps.Fan), 4.2f, -6.4f, yaw: 180);
        });
}
