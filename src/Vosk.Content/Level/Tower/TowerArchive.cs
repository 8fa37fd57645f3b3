using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Stacks of star tables under a gallery of older ones, and the locked muniment room.</summary>
public static class TowerArchive
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Passage(Tower.Theme, "Archive", tier: 2, plan =>
        {
            plan.Room('.', Tower.Study, ceiling: 6);
            plan.Room('r', Tower.Study, ceiling: 3.6f);
            plan.Gallery('g', 2.8f);
            plan.Nook('n');
            plan.Draw(
                """
                #######++#######
                #rrrr#.....gggg#
                #rrrr#.....gggg#
                #rrrrD.....gggg#
                #rrrrD.....gggg#
                #rrrr#.....gggg#
                ######.....gggg#
                #..........gggg#
                #..........gggg#
                #..........^^gg#
                #nnn.......^^gg#
                #nnn.......^^gg#
                #nnn.......^^gg#
                #..........^^gg#
                #..............#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(2).Lit(9), -1.5f, 1);
            plan.Put(Lamps.Torch(), -7, -0.6f, y: 2.4f);
            plan.Upstairs.Put(Lamps.Candelabra().Lit(6), 3.5f, 3);

            // Stacks run out from the east wall under the gallery and shelves stand against the stairs' side, so
            // that the hall reads as an archive from either door; the shelves stop short of the stairs' foot, which
            // is only reached along the south wall.
            plan.Row(2, i => Furniture.Bookcase(seed: i), (4.9f, 5.2f), (6.3f, 5.2f), yaw: 0);
            plan.Row(2, i => Furniture.Bookcase(seed: i + 2), (4.9f, 5.2f), (6.3f, 5.2f), yaw: 180);
            plan.Row(2, i => Furniture.Bookcase(seed: i + 4), (4.9f, 2.2f), (6.3f, 2.2f), yaw: 0);
            plan.Row(2, i => Furniture.Bookcase(seed: i + 8), (4.9f, 2.2f), (6.3f, 2.2f), yaw: 180);
            plan.Row(2, i => Furniture.Bookcase(seed: i + 20), (2.95f, -4.1f), (2.95f, -2.7f), yaw: -90);
            plan.Put(Fittings.StarChart(1.6f), -4.6f, 1);
            plan.Row(2, _ => Fittings.Banner(3), (-1.8f, 7), (1.8f, 7), y: 4.6f);
            plan.Put(Furniture.CardIndex(), -7, -1.4f);
            plan.Put(Furniture.Table(), -3.2f, -0.6f).Holds(Medium, Small);
            plan.Row(2, _ => Furniture.Chair(), (-3.8f, 0.2f), (-2.6f, -1.4f), yaw: 180);
            plan.Valuable(Big, -5.8f, -6.2f, 0, orElse: Furniture.Trunk());
            plan.Valuable(Medium, -6, -3.5f, 90);
            plan.Cupboard(-3.4f, -7, width: 1.4f, height: 1.9f, inside: [Small, Tiny]);
            plan.Put(Furniture.BookPile(8, seed: 1), 5.8f, -6.3f);

            plan.Upstairs.Valuable(VeryTall, 6.3f, 6.3f, -90, orElse: Furniture.LongcaseClock());
            plan.Upstairs.Valuable(Wide, 4.6f, 6.3f, 180, orElse: Furniture.Bench());
            plan.Upstairs.Row(2, i => Furniture.Bookcase(seed: i + 6), (7, 3.8f), (7, 2));
            plan.Upstairs.Put(Furniture.Desk(1.4f), 6.4f, 0.2f, -90).Holds(Small, Tiny);

            plan.Put(Lamps.Candelabra().Lit(5), -3.6f, 6.4f);
            plan.Row(2, i => Furniture.Bookcase(seed: i + 11), (-6.1f, 7), (-4.4f, 7));
            plan.Put(Furniture.Desk(1.5f), -6.4f, 4.8f, 90).Holds(Small, Tiny);
            plan.Valuable(Tall, -6.3f, 2.9f, 90, orElse: Furniture.Wardrobe());

            plan.Add("Paper", Papers.Loose, -2.2f, -2.4f);
            plan.Add("Paper", Papers.Loose, -1.5f, -2.9f);
            plan.Add("Paper", Papers.Loose, -0.6f, 0.8f);
            plan.Add("Paper", Papers.Loose, -4.5f, 4);
            plan.Add("Paper", Papers.Loose, 1, -5);
            plan.Add("Dust Pile", DustPiles.Build, -1.4f, -4.2f);
            plan.Add("Dust Pile", DustPiles.Build, 2.4f, 2.6f);
        });
}
