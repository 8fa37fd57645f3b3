/*
 * Describes an extraction room with one doorway, in the south wall, and two lofts in its northern
 * corners. Each loft has its own stairs along the side wall, and nothing joins the two, so going
 * from one to the other means coming down. The extraction point stands on the open floor between
 * them. The slips are the two O patches south of the stairs, at x -5 to -3 and 3 to 5, z -4 to -1.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The shed over the slipways, where the catch came in: lofts on both sides and the slips open below.</summary>
public static class CanneryWharfShed
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(Cannery.Theme, "Wharf Shed", tier: 3, plan =>
        {
            plan.Room('.', Cannery.Shed, ceiling: ExtractionBay.Headroom);
            // One letter serves both lofts, as they share a height and are told apart only by
            // where they are drawn.
            plan.Gallery('g', 3);
            plan.Draw(
                """
                ################
                #gggg......gggg#
                #gggg......gggg#
                #gggg......gggg#
                #^^..........^^#
                #^^..........^^#
                #^^..........^^#
                #^^..........^^#
                #^^..........^^#
                #..OO......OO..#
                #..OO......OO..#
                #..OO......OO..#
                #..............#
                #..............#
                #..............#
                #######++#######
                """
            );
            plan.ExtractionPoint(0, 4.3f, yaw: 180);
            plan.Row(2, _ => Lamps.Tubes(2.4f).Lit(9), (-2, -2.5f), (2, -5));
            plan.AddAtWall("Warning Lamp", Hearths.WarningLamp, -7, -4.2f, y: 2.4f);
            plan.Row(2, _ => Fittings.Girder(6), (-3, -1), (3, -1));
            plan.Put(Fittings.Hook(2.4f), 0, -1.5f);
            // Fourteen metres centred on x 0 reach from wall to wall. The hook above has the same
            // x and z, so the two must move together.
            plan.Put(Fittings.Beam(14, Finish.Iron), 0, -1.5f);
            plan.Put(Fittings.Sign("SLIP 2", 1.4f, board: Palette.Navy), -7, -2.2f, y: 3);

            // This and the other ground pieces stay off the slip cells, which are not floor to
            // stand things on.
            plan.Valuable(Wide, -4.3f, -6.3f, orElse: Furniture.Pallet(4));
            plan.Put(Furniture.SteelTable(), 6.3f, -5.3f, -90).Holds(Medium, Tiny);
            plan.Put(Furniture.Crate(1.2f, 1, 1), -6.3f, -6.2f, 8).Stack(Furniture.Crate(), yaw: 18);
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 4, -6.4f, -12).Holds(Small);
            plan.Put(Furniture.Sacks(), -2.6f, 0.6f, 90);
            plan.Valuable(Big, 2.6f, 0.2f, 180, orElse: Furniture.Drum());

            // Upstairs pieces need z 4 to 7 and an x beyond 3 either way: negative x puts them on
            // the west loft, positive on the east. Between -3 and 3 there is no loft.
            plan.Upstairs.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), -5, 7, y: 2.2f);
            plan.Upstairs.Put(Furniture.Workbench(1.8f), -5.2f, 6.4f).Holds(Medium, Small);
            plan.Upstairs.Valuable(Tall, -6.3f, 4.5f, 90, orElse: Furniture.Lockers(2));
            plan.Upstairs.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(6, 0.8f), 5, 7, y: 2.2f);
            plan.Upstairs.Valuable(VeryTall, 6.3f, 6.2f, -90, orElse: Fittings.Tank(0.45f, 2.3f));
            plan.Upstairs.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), 4.4f, 6.4f, 10).Holds(Tiny);
            plan.Upstairs.Put(Fittings.Shelf(1.2f), 7, 4.2f, y: 1.4f).Holds(Small);
        });
}
