/*
 * Builds the start module, an outdoor court with a single opening at the top of its drawing and a
 * long approach below. The callback sets up the room and grass symbols, draws the plan with them,
 * then places the truck, the extraction point and the scenery. The drawing is 20 by 22 characters,
 * so x runs from -10 to 10 and z from 11 down to -11. Resizing it would shift the centre and put
 * the coordinates below out of step with the walls.
 */
namespace Vosk.Content;

/// <summary>The walled court at the tower's foot.</summary>
public static class TowerCourt
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Start(Tower.Theme, "Court", plan =>
        {
            plan.Room('.', Tower.Court, ceiling: 7);
            // The grass cells get their own finish and surface type, and no height is passed for
            // them.
            plan.Floor('g', finish: Finish.Earth.Tinted(0x46543C), surface: Materials.Type.Grass);
            plan.Draw(
                """
                #########++#########
                ###gggg..........###
                ##ggggg............#
                #gggggg............#
                #gggggg............#
                #gggggg............#
                #gggggg............#
                #gggggg............#
                ##ggggg............#
                ###gggg......gggg###
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                #####gg......gg#####
                ####################
                """
            );
            plan.Truck(0, 1);
            plan.ExtractionPoint(6.3f, 5.5f, yaw: -90);

            plan.Row(2, _ => Lamps.Torch().Lit(8), (-1.8f, 10), (1.8f, 10), y: 2.4f);
            plan.Put(Lamps.Torch().Lit(8), -5, -3, y: 2.6f);
            plan.Row(2, _ => Fittings.Banner(3), (-3.4f, 10), (3.4f, 10), y: 5.4f);
            plan.Put(Fittings.Window(1.4f, 2.4f).GlowOnly(), 0, 10, y: 3.9f);
            plan.Put(Furniture.Cauldron(), -6.4f, 5.5f);
            // The index goes into the height: 0 gives a pillar of 2.2 and 1 gives 3.2, so the pair
            // is uneven.
            plan.Row(2, i => Fittings.Pillar(2.2f + i, 0.35f, Finish.Stone), (-7.4f, 3.4f), (-7.4f, 7.6f));

            // The stargazer's lawn: a brass telescope aimed over the wall, an orrery on its stand, a bench to watch from.
            plan.Put(Furniture.Telescope(2f, Finish.Brass), -5.2f, 9, yaw: 30);
            plan.Put(Furniture.Orrery(0.5f, Finish.Brass), -4.6f, 3.8f);
            plan.Put(Furniture.Bench(1.9f, Finish.Stone), -8.4f, 5.5f, yaw: 90);
            plan.Put(Lamps.Candles(5, seed: 3).GlowOnly(), -8.4f, 6.3f);

            // Urns flank the way up to the door, and the stores wait by the east wall.
            plan.Row(3, i => Furniture.Plinth(0.8f + i % 2 * 0.3f, 0.5f, Finish.Stone), (-4, -7), (-4, 0));
            plan.Row(3, i => Furniture.Plinth(0.8f + i % 2 * 0.3f, 0.5f, Finish.Stone), (4, -7), (4, 0));
            plan.Put(Furniture.Crate(1.1f, 0.9f, 0.9f), 8.2f, 8.45f, 8)
                .Stack(Furniture.Crate(0.8f, 0.7f, 0.7f), yaw: 22);
            plan.Put(Furniture.Barrel(1.1f), 6.3f, 9.4f);
            plan.Put(Furniture.Sacks(), 7.9f, 2.5f);
        });
}
