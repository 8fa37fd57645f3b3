/*
 * Builds the open yard that the auction house level uses as its start room. The lambda sets a
 * style for the ground, two floor overrides for the gravel and the raised deck, and the map, then
 * adds the truck, the extraction point and the dressing. It sets out no valuables.
 */
using static Vosk.Content.AuctionHouse;

namespace Vosk.Content;

/// <summary>The delivery yard behind the auction house, with a loading shed to one side.</summary>
public static class AuctionYard
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Start(AuctionHouse.Theme, "Yard", plan =>
        {
            // The bare name Yard is the room style in AuctionHouse, brought in by the using static
            // above, not this class or its template.
            plan.Room('.', Yard, ceiling: 7);
            plan.Floor('g', finish: Finish.Earth.Tinted(0x5C564E), surface: Materials.Type.Gravel);
            // The deck stands 0.8 above the yard and has no railing, and the two '<' cells are the
            // steps that climb west to it, from x -4 to -6.
            plan.Floor('d', 0.8f, finish: Finish.Planks.Darkened(0.7f), surface: Materials.Type.Wood, railed: false);
            // The grid is 20 by 22, so the walls face inwards at x -9 and 9 and at z 10 and -10.
            // From z 1 southwards the yard narrows to x -6 to 6.
            plan.Draw(
                """
                #########++#########
                #ddd<<.............#
                #ddd<<.............#
                #ddd...............#
                #ddd...............#
                #ddd...............#
                #..................#
                #..................#
                #..................#
                #......gggggg......#
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####...gggggg...####
                ####################
                """
            );
            plan.Truck(0, 1);
            plan.ExtractionPoint(6.3f, 5.5f, yaw: -90);

            plan.Row(2, _ => Lamps.Bulkhead(Palette.Amber).Lit(8), (-1.9f, 10), (1.9f, 10), y: 2.9f);
            plan.Put(Lamps.Bulkhead(Palette.Amber).Lit(7), -9, 4, y: 3);
            plan.Put(Lamps.Bulkhead(Palette.Frost).Lit(9, 0.8f), 6, -4, y: 3.4f);
            plan.Put(Fittings.Sign("HARROW & PELL", 3.6f), 0, 10, y: 3.85f);
            plan.Row(5, _ => Fittings.Window(1.1f, 1.7f).GlowOnly(), (-7, 10), (7, 10), y: 4.7f);
            plan.Put(Fittings.Standpipe(6.5f, Finish.Iron), 3.3f, 10);
            plan.Put(Fittings.NoticeBoard(), -3, 10, y: 1.7f);

            plan.Put(Furniture.Crate(1.3f, 1.1f, 1.1f), -8.2f, 9.2f, 4).Stack(Furniture.Crate(), yaw: 20);
            plan.Put(Furniture.Shrouded(1, 1.9f), -8.3f, 7.6f);
            plan.Put(Furniture.Trunk(), -8.3f, 6, 80);
            plan.Put(Furniture.Pallet(), -7.9f, 2, 10);
            // Loose things in the narrow part keep at least 5.1 from the centre line, which leaves
            // the gravel drive, x -3 to 3, open for its whole length.
            plan.Row(3, _ => Furniture.Barrel(), (-5.4f, -1), (-5.4f, -2.8f));
            plan.Put(Furniture.Sacks(), -5.2f, -5, 90);
            plan.Put(Furniture.Crate(1.4f, 1.4f, 1.2f), 5.1f, -7, -6).Stack(Furniture.Crate(), yaw: -15);
            plan.Put(Furniture.Shrouded(1.2f, 1.6f, seed: 3), 5.2f, -1.5f);
            plan.Put(Fittings.Ladder(4), -6, -7.5f);
        });
}
