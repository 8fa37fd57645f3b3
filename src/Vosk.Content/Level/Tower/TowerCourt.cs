namespace Vosk.Content;

/// <summary>The walled court at the tower's foot.</summary>
public static class TowerCourt
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Start(Tower.Theme, "Court", plan =>
        {
            plan.Room('.', Tower.Court, ceiling: 7);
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
            plan.Row(2, i => Fittings.Pillar(2.2f + i, 0.35f, Finish.Stone), (-7.4f, 3.4f), (-7.4f, 7.6f));
        });
}
