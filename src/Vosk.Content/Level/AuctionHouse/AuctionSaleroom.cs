/*
 * Builds a four-way module in which a central hall links the outer openings with a store, a
 * parlour and a raised rostrum. The lambda defines the letters, draws the map, then furnishes the
 * hall, the store and the parlour in turn. Pieces at the west and east openings depend on those
 * sides being closed. The rest is placed by fixed coordinates that follow the map's walls.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Rows of chairs before the rostrum, a parlour for bidders, and the store where the next lots wait.</summary>
public static class AuctionSaleroom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Normal(AuctionHouse.Theme, "Saleroom", tier: 1, plan =>
        {
            plan.Room('.', AuctionHouse.Salon, ceiling: 5.2f);
            // Surface is given along with the carpet finish, so the platform counts as rug and not
            // as the hall's wood.
            plan.Floor('r', 0.6f, finish: Finish.Carpet, surface: Materials.Type.Rug);
            plan.Room('s', AuctionHouse.Store, ceiling: 3.8f);
            plan.Room('p', AuctionHouse.Study, ceiling: 3.8f);
            // The rostrum spans x 5 to 7 and z 6 to 2, with steps rising eastwards to it at z 5 to
            // 3. The store has two ways in: the D cells on its east side and the _ cell in its
            // south wall, at x -6 to -5. The parlour opens north through the inner + cells, x 3 to
            // 5.
            plan.Draw(
                """
                #######++#######
                #sssss#.....####
                #sssssD......rr#
                #sssssD.....>rr#
                #sssss#.....>rr#
                ##_####......rr#
                #..............#
                +..............+
                +..............+
                #..............#
                #.........#++###
                #.........#pppp#
                #.........#pppp#
                #.........#pppp#
                ##........#pppp#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(1.7f, 0.8f).Lit(8), 1.5f, 3.5f);
            plan.Put(Lamps.Chandelier(1.7f, 0.8f).Lit(7.5f, 0.9f), -3, -2.5f);
            plan.Put(Furniture.Counter(1.3f, Finish.Mahogany, Finish.DarkWood), 5.7f, 2.8f, -90).Holds(Tiny);
            // Centred on z = 4 and 3.8 wide, the curtains cover z 2.1 to 5.9, just inside the
            // platform's ends at 2 and 6.
            plan.Put(Fittings.Curtains(3.8f, 4.2f), 7, 4);
            plan.Put(Fittings.Portrait(1, 1.3f), 7, 4, y: 2.1f);
            plan.Valuable(Tall, 6.2f, 5.2f, -90, orElse: Furniture.Easel(1));
            // The two rows are turned 84 and 97 degrees, either side of a square 90, so they face
            // the rostrum a little unevenly. Four chairs over 2.4 units stand 0.8 apart.
            plan.Row(4, _ => Furniture.Chair(), (2.9f, 2), (2.9f, 4.4f), yaw: 84);
            plan.Row(4, _ => Furniture.Chair(), (1.7f, 1.8f), (1.7f, 4.2f), yaw: 97);

            plan.Put(Furniture.LongcaseClock(), 4, 6.6f);
            plan.Put(Fittings.Landscape(0), 2.6f, 7, y: 2.5f);
            // The inside list fills the cupboard itself, while Holds adds places for valuables on
            // the piece as it does for tables and racks.
            plan.Cupboard(-3.2f, 1.5f, width: 1.8f, inside: [Small, Tiny]).Holds(Small, Tiny);
            plan.Put(Fittings.Landscape(1, 2), -3, 2, y: 2.4f);
            plan.Put(Fittings.Rug(5.6f, 4), -2.6f, -3);
            plan.Put(Furniture.Table(2.4f, 1.1f), -3.2f, -3.4f).Holds(Medium, Small);
            // The pillars are 5.2 tall to match the hall's ceiling; change both together.
            plan.Row(
                2,
                _ => Fittings.Pillar(5.2f, 0.24f, Finish.Marble.Darkened(0.6f)),
                (-4.6f, -1.4f),
                (-1.6f, -1.4f)
            );
            plan.Put(Fittings.Window(1.4f, 2.4f), -7, -4, y: 1.1f);
            plan.Put(Fittings.Curtains(2.4f, 3.9f, Finish.Velvet.Tinted(Palette.BottleGreen)), -7, -4);
            plan.Put(Furniture.DisplayCase(), 1.3f, -4.4f, -90);
            plan.Put(Fittings.Portrait(2), 2, -4.4f, y: 2.4f);
            plan.Put(Furniture.Palm(), -5.4f, -6.3f);
            plan.Row(2, _ => Fittings.Beam(14), (0, -0.8f), (0, 1.2f));
            plan.Put(Furniture.Shrouded(1.1f, 1.7f, seed: 2), -6.3f, -2.1f);
            plan.Put(Furniture.Plinth(), 1.5f, -2.5f, -90).Holds(Small);
            plan.Put(Furniture.Drawers(), 6.3f, -2, 0).With(Lamps.Candelabra(0.35f).GlowOnly());
            plan.Valuable(Wide, -3.4f, -6.3f, orElse: Furniture.Sofa(2));
            // IfClosed covers just the piece put through it, so the portrait above the sideboard
            // repeats the condition; without it the picture would hang in an open doorway.
            plan.IfClosed(Side.West).Put(Furniture.Sideboard(), -7, 0).Holds(Medium);
            plan.IfClosed(Side.West).Put(Fittings.Portrait(0, 1.1f), -7, 0, y: 2.4f);
            plan.IfClosed(Side.East).Put(Furniture.Bookcase(1.9f, 2.8f), 7, 0);

            plan.Put(Lamps.Pendant(0.9f).Lit(5.5f, 0.8f), -4.5f, 5);
            plan.Put(Furniture.Rack(), -5.6f, 7).Holds(Tiny, Tiny);
            plan.Put(Furniture.Crate(1.1f, 0.9f, 1), -3.6f, 6.4f, 5).Holds(Medium);
            plan.Valuable(VeryTall, -6.3f, 4.9f, 90, orElse: Furniture.Shrouded(1, 2));
            // No orElse is given here, so the plan names no ordinary piece for this spot.
            plan.Valuable(Big, -3.9f, 3.6f);

            // The hearth stands on the parlour floor and passes its footprint along with its place
            // on the wall. The landscape below uses the same x and z and hangs above it at y =
            // 2.4.
            plan.AddAtWall("Fireplace", Hearths.Fireplace, 7, -5, footprint: Hearths.Footprint);
            plan.Put(Fittings.Landscape(2), 7, -5, y: 2.4f);
            plan.Put(Furniture.Armchair(), 5.4f, -6.3f, 30);
            plan.Put(Furniture.SideTable(), 3.7f, -6.4f).Holds(Small);
            plan.Put(Furniture.BookPile(), 6.5f, -3.5f);
        });
}
