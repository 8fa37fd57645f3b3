/*
 * Describes the room where a run through the cannery begins, with one doorway in the north wall.
 * The drawing is 20 by 22, larger than the other cannery rooms, so the wall faces lie at x -9 and
 * 9 and at z 10. South of z 1 the quay narrows to x -5 to 5, and the floor there stays empty but
 * for the truck. The extraction point has the west side of the wide part, and the stores stand
 * along the north and east. No valuables are placed here.
 */
namespace Vosk.Content;

/// <summary>The quay at the cannery's gate.</summary>
public static class CanneryQuay
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Start(Cannery.Theme, "Quay", plan =>
        {
            plan.Room('.', Cannery.Quay, ceiling: 7);
            plan.Draw(
                """
                #########++#########
                #..................#
                #..................#
                #..................#
                #..................#
                #..................#
                #..................#
                #..................#
                #..................#
                #..................#
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                #####..........#####
                ####################
                """
            );
            plan.Truck(0, 1);
            plan.ExtractionPoint(-6.3f, 5.5f, yaw: 90);

            // One lamp hangs on each side of the doorway at x -1 to 1; the sign and then the pipes
            // follow above, at 3.9 and 5.
            plan.Row(2, _ => Lamps.Bulkhead(Palette.TubeGreen).Lit(9), (-2, 10), (2, 10), y: 3);
            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(8), 5, -3, y: 3.4f);
            plan.Put(Fittings.Sign("SALTMOUTH", 3.4f, board: Palette.Navy), 0, 10, y: 3.9f);
            plan.Put(Fittings.Pipes(18), 0, 10, y: 5);
            plan.Row(2, _ => Fittings.Tank(1, 3.6f), (7.6f, 8.6f), (7.6f, 6.2f));
            plan.Row(3, _ => Furniture.Drum(), (8.4f, 3.6f), (8.4f, 2));
            // Gives 5 for the first pallet and 3 for the second.
            plan.Row(2, i => Furniture.Pallet(5 - i * 2), (3.6f, 9.1f), (5.2f, 9.1f));
            // Beside the drums, away from the pad: in the corner behind it they boxed in whoever carried a haul round it.
            plan.Row(2, _ => Furniture.Barrel(), (8.35f, 4.75f), (7.5f, 4.15f));
            plan.Put(Furniture.Crate(1.1f, 0.9f, 1), -4.6f, 9.1f, 8).Stack(Furniture.Crate(0.8f, 0.6f, 0.7f), yaw: -15);
            plan.Put(Furniture.Sacks(), 2.2f, 9.3f, 180);
            plan.Put(Fittings.NoticeBoard(1), -2.9f, 10, y: 2.15f);
        });
}
