using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The open cistern that fed the still room, crossed by one bridge, with the pump room above the water line.</summary>
public static class TowerCistern
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Passage(Tower.Theme, "Cistern", tier: 3, plan =>
        {
            plan.Room('.', Tower.Keep, ceiling: 7);
            plan.Room('p', Tower.Keep, ceiling: 3.6f);
            plan.Gallery('g', 3);
            plan.Nook('n');
            plan.Draw(
                """
                #######++#######
                #gggg......#ppp#
                #gggg......#ppp#
                #gggg......Dppp#
                #^^........Dppp#
                #^^OOOO==OOO#_##
                #^^OOOO==OOO...#
                #^^OOOO==OOO...#
                #^^OOOO==OOO...#
                #..OOOO==OOO...#
                #..OOOO==OOO...#
                #..............#
                #..............#
                #nnn...........#
                #nnn...........#
                #######++#######
                """
            );
            plan.Put(Lamps.Lantern(2.6f).Lit(11), 0, 0.5f);
            plan.Add("Water", Water, -3, 0, y: WaterLevel);
            plan.Row(2, i => Fittings.Hook(2.6f + i * 1.4f), (-3, 1.6f), (2.5f, -1.4f));
            plan.Put(Lamps.Torch(), 7, -2.4f, y: 2.2f);
            plan.Upstairs.Put(Lamps.Candelabra().Lit(6), -3.5f, 6.4f);
            plan.AddAtWall("Torch", Hearths.GutteringTorch, -3, -7, y: 2.4f);
            plan.Row(2, _ => Fittings.Pipes(6, 2, Finish.Copper), (-4, 7), (-4, -7), y: 4.8f);

            plan.Upstairs.Put(Furniture.Table(1.6f), -5.4f, 6.4f).Holds(Medium, Small);
            plan.Upstairs.Valuable(Tall, -6.3f, 4, 90, orElse: Furniture.Wardrobe());
            plan.Put(Furniture.Barrel(1.1f), -6.3f, 6.3f);
            plan.Valuable(Big, -4.4f, 6.1f, 180, orElse: Furniture.Barrel(1.2f));
            plan.Put(Furniture.Sacks(), -6.2f, 4.5f, 90);

            plan.Valuable(Wide, 6.3f, -3.6f, -90, orElse: Furniture.Bench());
            plan.Put(Furniture.Workbench(1.8f), 4, -6.4f, 180).Holds(Medium, Tiny);
            plan.Cupboard(7, -5.8f, width: 1.4f, height: 1.9f, inside: [Small, Small]);
            plan.Valuable(Medium, -6, -5.5f, 90);
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), -3.5f, -6.3f, 10).Holds(Small);

            plan.Put(Lamps.Sconce().Lit(5), 7, 5.2f, y: 2);
            plan.Valuable(VeryTall, 6.3f, 6.3f, -90, orElse: Fittings.Tank(0.45f, 2.4f, Finish.Copper));
            plan.Put(Fittings.Standpipe(3.6f, Finish.Copper), 4.5f, 6.6f);
            plan.Put(Fittings.Shelf(1.2f), 7, 3.9f, y: 1.5f).Holds(Tiny, Tiny);
        });

    private const float WaterLevel = -1.7f;

    /// <summary>Still, dark water filling both pits and the gap under the bridge, lapping where it is heard.</summary>
    private static void Water(Node node)
    {
        node.Model(Shape.Box(9f, 0.04f, 6f).At(x: 2.5f), Finish.Water);
        var lapping = node.Speaker(range: 12);
        (lapping.Clip, lapping.Volume, lapping.Loop, lapping.PlayOnEnable) = (Foley.WaterBed(), 0.35f, true, true);
    }
}
