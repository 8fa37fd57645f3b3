using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>The boilers that cooked the tins.</summary>
public static class CanneryBoilerRoom
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(Cannery.Theme, "Boiler Room", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Plant, ceiling: 5);
            plan.Draw(
                """
                ################
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                ##............##
                #####......#####
                #####......#####
                #####......#####
                #####......#####
                #####......#####
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(1), 0, -3);
            plan.Row(2, _ => Fittings.Boiler(5), (-2.2f, 4.5f), (2.2f, 4.5f), yaw: 180);
            plan.AddAtWall("Warning Lamp", Hearths.WarningLamp, -6, 3, y: 2.6f);
            plan.Put(Fittings.Pipes(12), 0, 7, y: 3);
            plan.Put(Furniture.Workbench(), -5.4f, 0, 90).Holds(Medium, Tiny);
            plan.Put(Furniture.Lockers(), 3, -4);
            plan.Valuable(VeryTall, 5.3f, 0, -90, orElse: Fittings.Tank(0.5f));
        });
}
