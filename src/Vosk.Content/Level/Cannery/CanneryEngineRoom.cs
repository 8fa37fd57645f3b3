using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The sunken engine floor where the boilers and the flywheel pit are, above it the fitters' deck and store.</summary>
public static class CanneryEngineRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(Cannery.Theme, "Engine Room", tier: 3, plan =>
        {
            plan.Room('.', Cannery.Plant, ceiling: 5);
            plan.Floor('l', -1.2f, finish: Finish.Concrete.Darkened(0.55f), surface: Materials.Type.Stone);
            plan.Room('s', Cannery.Works, ceiling: 3.6f);
            plan.Draw(
                """
                ################
                #llllllllllllll#
                #llllllllllllll#
                #llllllllllllll#
                #llllOOOOOOllll#
                #llllOOOOOOllll#
                #llllllllllllll#
                #llllllllllllll#
                #....vvvvvv....#
                #....vvvvvv....#
                #..............#
                #.........######
                #.........Dssss#
                #.........Dssss#
                #........._ssss#
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(2.2f).Lit(10), 0, 3.4f);
            plan.AddAtWall("Warning Lamp", Hearths.WarningLamp, -7, 2.5f, y: 2.4f);
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(7, 0.9f), -4, -7, y: 2.6f);
            // Clear of the pit's railing, so that the flywheel's well can be walked round to the wall behind it.
            plan.Row(2, _ => Fittings.Boiler(6), (-5.6f, 5.6f), (5.6f, 5.6f), yaw: 180);
            plan.Put(Fittings.Pipes(14, 3), 0, 7, y: 4.6f);
            plan.Put(Fittings.Sign("DANGER  FLYWHEEL", 3, board: Cannery.WarningBoard), 0, 7, y: 3.3f);
            plan.Put(Fittings.Switchboard(), 7, 2.5f);
            // One beam drags a heavy lot along the floor but not up the steps out of the engine floor: down here the
            // lots are what a lone player can lift, and the wide one waits on the landing beside the steps.
            plan.Valuable(Medium, -0.6f, 6.1f, 180, orElse: Furniture.Drum());
            plan.Valuable(Medium, 0.6f, 6.1f, 180);
            plan.Valuable(Wide, -4.9f, -1, 0, orElse: Furniture.Pallet(3));
            plan.Valuable(Medium, 5.9f, 0.9f, -90);
            plan.Put(Fittings.Tank(0.55f, 2.6f), -6.3f, 3.5f);
            plan.Put(Furniture.Crate(0.8f, 0.7f, 0.7f), -2.6f, 1.3f, 16).Holds(Tiny);

            plan.Put(Furniture.Workbench(2.1f), -6.4f, -2.6f, 90).Holds(Medium, Tiny);
            plan.Valuable(VeryTall, -6.3f, -5.8f, 90, orElse: Fittings.Tank(0.45f, 2.4f));
            plan.Valuable(Tall, 6.3f, -1.2f, -90, orElse: Furniture.Lockers(2));
            plan.Put(Furniture.Lockers(), 4, -3);
            plan.Put(Furniture.Crate(1.2f, 1, 1), -3.6f, -6.05f, 8).Stack(Furniture.Crate(), yaw: -14);
            plan.Put(Fittings.Pipes(5, 2, Finish.Rust), -4.5f, -7, y: 1.2f);

            plan.AddAtWall("Failing Lamp", Hearths.FailingBulb, 7, -5.5f, y: 2.4f);
            plan.Cupboard(5, -4, width: 1.6f, height: 1.9f, inside: [Small, Small]);
            plan.Put(Furniture.Rack(seed: 14), 5.2f, -7).Holds(Tiny);
            plan.Put(Fittings.Shelf(1.2f), 7, -5.6f, y: 1.5f).Holds(Tiny);
        });
}
