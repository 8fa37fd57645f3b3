using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The top of the tower: the great telescope on its platform under the sky windows, a broken floor dropping to the
/// storey below, and the crystal vault.
/// </summary>
public static class TowerObservatory
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.DeadEnd(Tower.Theme, "Observatory", tier: 3, plan =>
        {
            plan.Room('.', Tower.Keep, ceiling: 8);
            plan.Room('c', Tower.Keep, ceiling: 3.6f);
            plan.Gallery('g', 3.2f);
            plan.Nook('n', finish: Finish.Flagstones.Darkened(0.5f));
            plan.Draw(
                """
                ################
                #gggggggggggggg#
                #gggggggggggggg#
                #gggggggggggggg#
                #^^............#
                #^^............#
                #^^............#
                #^^.....OOO....#
                #^^.....OOO....#
                #.......OOO....#
                #..........#####
                #..........Dccc#
                #nnn.......Dccc#
                #nnn.......#ccc#
                #nnn......._ccc#
                #######++#######
                """
            );
            plan.Put(Lamps.Chandelier(3.6f, 0.8f).Lit(12), 1.5f, -0.5f);
            plan.Put(Lamps.Torch(), -3.5f, -7, y: 2.3f);
            plan.Upstairs.Row(2, _ => Lamps.Candelabra().Lit(6), (-3.6f, 6.4f), (4.6f, 6.4f));
            plan.Upstairs.Row(3, _ => Fittings.Window(1.5f, 3).GlowOnly(), (-3.5f, 7), (3.5f, 7), y: 1.3f);
            plan.Row(2, _ => Fittings.Banner(3.4f), (-7, -1), (7, 2), y: 4.4f);

            // Back against the wall and aimed at the middle window, so that the walk along the gallery stays clear.
            // The head of the stairs is kept free too: a wardrobe there would shut the whole gallery off.
            plan.Upstairs.Put(Furniture.Telescope(2.4f), -1.3f, 6, 60);
            plan.Upstairs.Valuable(Tall, 6.3f, 4.75f, -90, orElse: Furniture.Wardrobe(1.05f));
            plan.Upstairs.Valuable(Big, 6.2f, 6.3f, 180, orElse: Furniture.Trunk());
            plan.Upstairs.Put(Furniture.Table(1.6f), -5.2f, 6.4f).Holds(Medium, Small);
            plan.Upstairs.Put(Furniture.Orrery(0.55f), 2.6f, 6.2f);
            plan.Upstairs.Put(Fittings.StarChart(), -7, 5.2f);

            plan.Put(Furniture.Bookcase(seed: 20), -3.6f, 7);
            plan.Put(Furniture.CardIndex(), 0, 7).Holds(Tiny);
            plan.Put(Furniture.Bookcase(1.1f, 2.1f, Finish.Mahogany, seed: 22), 3.6f, 7);
            plan.Valuable(VeryTall, 6.3f, 2.4f, -90, orElse: Furniture.LongcaseClock());
            plan.Put(Furniture.Workbench(), 6.4f, -0.6f, -90).Holds(Medium, Tiny);
            plan.Put(Furniture.Stool(), 5.5f, -0.6f);
            plan.Valuable(Wide, -6.3f, -3, 90, orElse: Furniture.Bench());
            plan.Cupboard(-2.6f, -7, width: 1.4f, height: 1.9f, inside: [Small, Small]);
            plan.Valuable(Medium, -5.8f, -5.6f, 90);
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), 2.6f, -6.3f, -12)
                .Stack(Furniture.Crate(0.6f, 0.5f, 0.5f), yaw: 20);

            plan.Put(Lamps.Lantern(0.8f).Lit(5), 5.5f, -5);
            plan.Put(Furniture.DisplayCase(1.3f), 5.5f, -6.5f).Holds(Small, Tiny);
            plan.Put(Fittings.Shelf(1.2f), 7, -4.8f, y: 1.5f).Holds(Tiny, Tiny);
        });
}
