/*
 * Builds an extraction module entered from the bottom of the drawing: a wide upper hall with the
 * extraction point, a lower part with a sunken corner, and a closet behind a door. Symbols for the
 * closet and the sunken floor are set up before the plan that draws them. Pieces then follow area
 * by area, with the closet last. Valuables stand on plinths and furniture, in the cupboard, or on
 * the floor, where most name an alternative piece through orElse.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Globes of the earth and the sky on their stands, a sunken reading well and the cartographer's closet.</summary>
public static class TowerGlobeRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Extraction(Tower.Theme, "Globe Room", tier: 2, plan =>
        {
            // The hall takes its ceiling from the extraction bay's own constant, so the room
            // follows if that headroom changes.
            plan.Room('.', Tower.Keep, ceiling: ExtractionBay.Headroom);
            plan.Room('s', Tower.Study, ceiling: 3.6f);
            // The negative height sinks these cells 0.8 below the main floor. The arrows drawn
            // above them point uphill, out of the well.
            plan.Floor('l', -0.8f, finish: Finish.Parquet.Darkened(0.55f), surface: Materials.Type.Wood);
            plan.Draw(
                """
                ################
                ###..........###
                ##............##
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                #..............#
                ######......####
                #ssss#.........#
                #ssssD.........#
                #ssssD.....^^^^#
                #ssss#.....llll#
                #ssss_.....llll#
                #######++#######
                """
            );
            plan.ExtractionPoint(0, 4.3f, yaw: 180);
            plan.Row(2, _ => Lamps.Torch().Lit(8), (-7, 1.5f), (7, 1.5f), y: 2.6f);
            plan.Put(Lamps.Lantern(2.2f).Lit(9), 1.5f, -4.5f);
            plan.Row(2, _ => Fittings.Banner(3), (-4.5f, 7), (4.5f, 7), y: 4.2f);

            // Adding the index to the seed gives the two bookcases different seeds, 30 and 31 for
            // indices 0 and 1.
            plan.Row(2, i => Furniture.Bookcase(seed: i + 30), (-7, 3.6f), (-7, 0.2f));
            plan.Put(Furniture.Plinth(1, 0.55f, Finish.Marble), -4.5f, 2.2f).Holds(Small);
            plan.Put(Furniture.Plinth(1, 0.55f, Finish.Marble), 4.5f, 2.2f).Holds(Small);
            plan.Put(Furniture.Plinth(1.1f, 0.55f, Finish.Marble), 4.5f, -0.2f).Holds(Small);
            plan.Valuable(VeryTall, 6.3f, 3.6f, -90, orElse: Furniture.LongcaseClock());
            plan.Valuable(Big, -5.8f, 2.2f, 90, orElse: Furniture.Trunk());
            plan.Valuable(Tall, 6.3f, -2.6f, -90, orElse: Furniture.Wardrobe());
            plan.Put(Furniture.Table(1.6f), 4.4f, -2.5f).Holds(Medium, Tiny);
            // The reading well's lots are what one beam lifts up its steps.
            plan.Valuable(Medium, 5.6f, -6.3f, 180, orElse: Furniture.Bench());
            plan.Valuable(Medium, 4.3f, -6.3f, 180);
            plan.Put(Furniture.BookPile(6, seed: 5), 3.6f, -6.5f);
            plan.Put(Fittings.Rug(2.4f, 3.2f, design: 2), 0, -3.6f);

            // From here on the pieces belong to the closet, which spans x = -7 to -3 and z = -7 to
            // -2.
            plan.Put(Lamps.Candelabra().Lit(5), -6.5f, -6.5f);
            plan.Put(Furniture.Desk(1.4f), -5.2f, -2.6f, 180).Holds(Small, Tiny);
            plan.Cupboard(-7, -4.6f, width: 1.4f, height: 1.9f, inside: [Small]);
            plan.AddAtWall("Dirty Painting", DirtyPaintings.Build, -5, -7, y: 1.8f);
        });
}
