using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The carriage bay, where heavy lots came down from the loft on a hoist to be carried away, with the porters' room
/// beside it.
/// </summary>
public static class AuctionCarriageBay
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(AuctionHouse.Theme, "Carriage Bay", tier: 2, plan =>
        {
            plan.Room(
                '.',
                AuctionHouse.Bay with
                {
                    Floor = Finish.Flagstones.Tinted(0xB0A490).Darkened(0.7f),
                    Surface = Materials.Type.Stone,
                },
                ceiling: ExtractionBay.Headroom
            );
            plan.Gallery('g');
            plan.Room('p', AuctionHouse.Study, ceiling: 3.6f);
            plan.Draw(
                """
                ################
                #..........gggg#
                #..........gggg#
                #..........gggg#
                #..........gggg#
                #..........gggg#
                #..........gggg#
                #..........gggg#
                #..........gggg#
                #............^^#
                #####........^^#
                #ppp#........^^#
                #pppD........^^#
                #pppD........^^#
                #ppp_..........#
                #######++#######
                """
            );
            plan.ExtractionPoint(-3.5f, 4.3f, yaw: 180);
            plan.Put(Lamps.Pendant(2.4f).Lit(8), 0.5f, -3);
            plan.Put(Lamps.Bulkhead(Palette.Amber).Lit(6), -7, 0, y: 2.6f);
            plan.Upstairs.Put(Lamps.Sconce().Lit(5, 0.8f), 7, 3, y: 2.2f);
            // Beside the extraction point, whose stack would hide a sign above it.
            plan.Put(Fittings.Sign("CARRIAGE", 2.4f), 0.6f, 7, y: 4.6f);
            plan.Put(Fittings.Beam(15), 0.5f, 4.3f, y: 5.2f);
            plan.Put(Fittings.Hook(2.6f), 1.6f, 2);
            plan.Row(2, _ => Fittings.Pillar(3, 0.2f, Finish.DarkWood), (2.8f, 6.3f), (2.8f, -0.7f));

            plan.Row(3, i => Furniture.Rack(1.9f, seed: i + 1), (7, 6), (7, 1.4f));
            plan.Put(Furniture.Crate(1.3f, 1.2f, 1.2f), 4.4f, 6.2f, 6).Stack(Furniture.Crate(), yaw: 15);
            plan.Valuable(Big, 4.4f, 3.6f, 0, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Pallet(), -5.6f, -1.2f, 90);
            plan.Put(Furniture.Sacks(), 4.4f, 1.6f);
            plan.Valuable(VeryTall, 0.6f, 6.3f, 180, orElse: Furniture.Shrouded(1, 2.2f, seed: 2));
            plan.Put(Furniture.Workbench(2.2f), 2.4f, -6.4f, 180).Holds(Medium, Tiny);
            plan.Put(Fittings.NoticeBoard(2), 2.4f, -7, y: 1.8f);
            plan.Put(Furniture.Crate(0.9f, 0.7f), 6.2f, -0.2f, -10).Holds(Small);
            plan.Put(Fittings.Window(1.4f, 2).GlowOnly(), -7, 3.5f, y: 3);

            plan.Upstairs.Valuable(Wide, 5.5f, 6.4f, 0, orElse: Furniture.Sofa(2));
            plan.Upstairs.Valuable(Tall, 6.4f, 4.4f, -90, orElse: Furniture.Easel(0));
            // The foot and the landing of the stairs are left clear, or the gallery would be out of reach, and the
            // drawers stand against the rail, clear of the top of the stairs, so the widest lots go down them.
            plan.Upstairs.Put(Furniture.Trunk(), 6.4f, 2.4f, -90).Holds(Small, Tiny);
            plan.Upstairs.Put(Furniture.Shrouded(0.9f, 1.6f, seed: 5), 3.6f, 2.6f);
            plan.Upstairs.Put(Furniture.Drawers(), 3.5f, 0.3f, 90).Holds(Medium);

            plan.Put(Lamps.Pendant(0.8f).Lit(5, 0.85f), -5.5f, -5);
            plan.Put(Furniture.Desk(1.4f), -6.6f, -3.9f, 90).Holds(Small, Tiny);
            plan.Cupboard(-7, -6.2f, width: 1.4f, height: 2, inside: [Small]);
            plan.Put(Fittings.Portrait(0), -5.5f, -3, y: 1.9f);
        });
}
