using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The lumber room under the roof: unsold lots under dust sheets between the rafters, a chimney stack, and low eaves
/// along two walls to crawl into.
/// </summary>
public static class AuctionAttic
{
    // The plates along the eaves' mouths hang from a roof only 1.1 m up; their corbels end above a crawling head.
    private const float EavesCorbels = 0.5f;

    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(AuctionHouse.Theme, "Attic", tier: 1, plan =>
        {
            plan.Room('.', AuctionHouse.Store with { Wall = Finish.Brick.Darkened(0.8f) }, ceiling: 3.4f);
            plan.Nook('n', finish: Finish.Planks.Darkened(0.6f), surface: Materials.Type.Wood);
            plan.Draw(
                """
                #######++#######
                #nn............#
                #nn............#
                #nn............#
                #nn......##....#
                #nn......##....#
                #..............#
                +..............+
                +..............+
                #..............#
                #...........nnn#
                #...........nnn#
                #...........nnn#
                #...........nnn#
                #..............#
                #######++#######
                """
            );
            plan.Put(Lamps.Pendant(0.8f).Lit(7), -2.5f, 3);
            plan.Put(Lamps.Pendant(0.8f).Lit(6.5f, 0.9f), 2.5f, -3.5f);
            plan.Put(Fittings.Window(1.2f, 1.4f).GlowOnly(), 4.5f, 7, y: 1.5f);
            plan.Row(3, _ => Fittings.Beam(14), (0, -4.5f), (0, 4.5f));

            // Lots that never sold, put away under dust sheets.
            plan.Put(Furniture.Shrouded(1.4f, 1.2f, seed: 2), -3.6f, 5.8f, 10);
            plan.Put(Furniture.Shrouded(0.9f, 1.7f, seed: 3), 5.8f, 5.6f, -20);
            plan.Put(Furniture.Shrouded(1.2f, 1.1f, seed: 4), -6.1f, -6.1f, 35);
            plan.Put(Furniture.Shrouded(1.6f, 1.4f, seed: 6), -2.8f, 3.6f, -15);
            plan.Put(Furniture.Table(1.6f, 0.9f), 2.8f, -3.4f).Holds(Medium, Small);
            plan.Row(2, _ => Furniture.Chair(), (2.2f, -2.5f), (3.4f, -2.5f), yaw: 180);
            plan.Valuable(Tall, 6.3f, 3.6f, -90, orElse: Furniture.Easel(3));
            plan.Valuable(VeryTall, -1.8f, 6.3f, 180, orElse: Furniture.LongcaseClock());
            plan.Valuable(Wide, -3.8f, -6.3f, 0, orElse: Furniture.Sofa(2));
            plan.Valuable(Big, 3.6f, 5.9f, 180, orElse: Furniture.Trunk());
            plan.Valuable(Medium, -4.2f, 1.8f, 90);
            plan.Add("Trap Clown", node => node.Add(Traps.Clown), 0.3f, 0.8f, yaw: 180);
            plan.Add("Trap Frog", node => node.Add(Traps.Frog), -0.6f, -2.8f, yaw: 150);
            plan.Add("Trap Toy Monkey", node => node.Add(Traps.ToyMonkey), 1.6f, -1, yaw: 200);
            plan.Put(Furniture.Trunk(), -4.5f, -2.6f, 80).Holds(Small);
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), 6.3f, 1.7f, 6)
                .Stack(Furniture.Crate(0.6f, 0.5f, 0.5f), yaw: -12);
            plan.Put(Furniture.Drawers(), 3.6f, 2).Holds(Small, Tiny);
            plan.Put(Furniture.SideTable(), -1.6f, -4.4f).Holds(Tiny).With(Lamps.TableLamp().GlowOnly(), 0.1f);
            plan.Put(Furniture.Armchair(), -2.4f, -5.2f, 30);
            plan.Put(Fittings.Rug(2.4f, 1.6f, design: 1), -0.4f, -3.4f);
            plan.Put(Fittings.Portrait(3), -7, -1.8f, y: 1.6f);
            plan.Put(Fittings.Landscape(2, 1.2f), -7, -4.2f, y: 1.5f);
            plan.Add("Dust Pile", DustPiles.Build, 4.6f, -0.4f);
            plan.Add("Dust Pile", DustPiles.Build, -1.2f, 5.6f);

            // Under the eaves, where only one who crawls finds them. A few candle stubs left burning in each, and the
            // plate of the roof along its mouth, show from across the room that there is a low space to crawl into.
            plan.Valuable(Small, -6.2f, 4.6f, 90);
            plan.Put(Furniture.Crate(0.6f, 0.5f, 0.5f), 5.6f, -4.6f, 20).Holds(Tiny);
            plan.Put(Furniture.Crate(0.7f, 0.6f, 0.6f), -6.4f, 6.3f, -8);
            plan.Put(Furniture.BookPile(4, seed: 3), 6.4f, -2.6f);
            plan.Put(Stubs(seed: 1), -5.5f, 2.5f);
            plan.Put(Stubs(seed: 2), 4.6f, -3.3f);
            plan.Put(Fittings.Beam(5, corbels: EavesCorbels), -5.15f, 4.5f, 90);
            plan.Put(Fittings.Beam(2, corbels: EavesCorbels), -6, 2.15f);
            plan.Put(Fittings.Beam(3, corbels: EavesCorbels), 5.5f, -2.15f);
            plan.Put(Fittings.Beam(4, corbels: EavesCorbels), 4.15f, -4, 90);

            plan.Put(Furniture.BookPile(5, seed: 6), -4.4f, 4.4f);
            plan.Put(Furniture.Crate(0.7f, 0.6f, 0.6f), 6.3f, -6.4f, 14).Holds(Tiny);

            plan.IfClosed(Side.West).Put(Furniture.Sideboard(1.5f), -7, 0);
            plan.IfClosed(Side.East).Put(Furniture.Bookcase(1.6f, 2.4f, seed: 12), 7, 0);
            plan.IfClosed(Side.North).Put(Fittings.Landscape(1, 1.4f), 0, 7, y: 1.5f);
            plan.IfClosed(Side.South).Put(Furniture.Shrouded(1.3f, 1.1f, seed: 5), 0, -6.5f);
        });

    /// <summary>Candle stubs just inside the mouth of the eaves, bright enough to catch the eye from the far door.</summary>
    private static Furnishing Stubs(int seed)
    {
        var candles = Lamps.Candles(5, seed).Lit(6, 2.4f);
        return candles with { Light = candles.Light! with { HaloRadius = 0.8f } };
    }
}
