/*
 * Lays out a short passage between a north and a south doorway, split by a channel that a central
 * bridge crosses. The lambda draws the map in one room style and then places the fittings, one
 * spot for a valuable and two roaches by coordinates from the middle of the map.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>A bridge over the main drain.</summary>
public static class CanneryDrain
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Passage(Cannery.Theme, "Drain", tier: 1, plan =>
        {
            plan.Room('.', Cannery.Plant);
            // The room is only 8 wide, x -4 to 4. The bridge takes x -2 to 2 and the open channels
            // lie on both sides of it, from z -2 to 2.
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

            // Chains hang over the open channels where the gratings were lifted out.
            plan.Put(Fittings.Sign("MAIN DRAIN", 2.2f, board: Cannery.WarningBoard), -2.5f, 7, y: 2.6f);
            plan.Put(Fittings.Pipes(14, 2, Finish.Rust), 4, 0, y: 3.2f);
            // The ends at x -3 and 3 put one hook over each channel and none over the bridge.
            plan.Row(2, i => Fittings.Hook(2.2f + i * 0.6f), (-3, 0.5f), (3, -0.5f));
            plan.Put(Fittings.Vent(), 4, -2.6f, y: 0.5f);
            plan.Put(Furniture.Crate(0.9f, 0.8f, 0.8f), -3.3f, 6.3f, 12);
            plan.Put(Furniture.Drum(), 3.3f, 6.3f);

            // The two roaches start on opposite banks, at z 4.4 and -5, both clear of the channel.
            plan.Add("Roach", Roaches.Roaming, 0, 4.4f);
            plan.Add("Roach", Roaches.Circling, 0, -5);
        });
}
