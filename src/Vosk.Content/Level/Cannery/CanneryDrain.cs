using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A bridge over the main drain.</summary>
public static class CanneryDrain
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Passage(Cannery.Theme, "Drain", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Plant);
            plan.Draw(
                """
                #######++#######
                ####........####
                ####........####
                ####........####
                ####........####
                ####........####
                ####OO====OO####
                ####OO====OO####
                ####OO====OO####
                ####OO====OO####
                ####........####
                ####........####
                ####........####
                ####........####
                ####........####
                #######++#######
                """
            );
            plan.Row(2, _ => Lamps.Tubes(), (0, -3.5f), (0, 3.5f));
            plan.Put(Fittings.Pipes(14), -4, 0, y: 2.6f);
            plan.Put(Fittings.Switchboard(), 4, 4.5f);
            plan.Put(Furniture.SteelTable(), -3.4f, -5, 90).Holds(Small, Tiny);
            plan.Valuable(Tall, 3.3f, -5, -90, orElse: Furniture.Drum());
        });
}
