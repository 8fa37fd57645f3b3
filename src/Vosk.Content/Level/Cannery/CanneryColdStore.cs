/*
 * Lays out the cold store, a chilled hall with a doorway on each side, a freezer in the north-west
 * corner and a plant room in the south-east. The lambda sets three room styles and a floor
 * override for the drain, draws the map, and then fills the hall, the freezer and the plant room
 * in that order. Positions are measured from the middle of the map, and several groups depend on
 * each other: hooks on their beams, racks on the doorway, signs on the doors.
 */
using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>Hooks on rails over a chilled floor, a freezer behind its doors and the room that keeps it cold.</summary>
public static class CanneryColdStore
{
    public static ModuleTemplate Template { get; } = ModuleTemplate.Normal(Cannery.Theme, "Cold Store", tier: 2, plan =>
        {
            plan.Room('.', Cannery.Cold, ceiling: 4.6f);
            // Only the floor finish and the ceiling height set the freezer apart from the hall;
            // the walls, dado and sound come from Cannery.Cold.
            plan.Room('f', Cannery.Cold with { Floor = Finish.Ice.Darkened(0.55f) }, ceiling: 3.8f);
            plan.Room('m', Cannery.Plant, ceiling: 3.8f);
            // Gives no height, unlike a raised floor, and changes just the finish and the surface
            // of the strip from x -6 to 6 and z 0 to 1.
            plan.Floor('g', finish: Finish.TreadPlate.Darkened(0.6f), surface: Materials.Type.Metal);
            plan.Draw(
                """
                #######++#######
                #ffff#.........#
                #ffff#.........#
                #ffffD.........#
                #ffffD.........#
                #ffff#.........#
                ###_##.........#
                +.gggggggggggg.+
                +..............+
                #..............#
                #..............#
                #.........######
                #.........Dmmmm#
                #.........Dmmmm#
                #.........#mmmm#
                #######++#######
                """
            );
            plan.Put(Lamps.Tubes(0.8f, Palette.Frost).Lit(9), 2, 3);
            plan.Put(Lamps.Tubes(0.8f, Palette.Frost).Lit(8, 0.9f), -3, -4);
            // The hook rail runs the width of the room over the covered drain that takes the drips.
            plan.Put(Fittings.Beam(12, Finish.Iron), -0.5f, 0.6f);
            // The remainder is taken before the multiplication, so the values cycle through 1.5,
            // 1.75 and 2 along the rail. The row shares z 0.6 with the beam, and its ends at -6
            // and 5 fall inside the beam's reach of -6.5 to 5.5.
            plan.Row(8, i => Fittings.Hook(1.5f + i % 3 * 0.25f), (-6, 0.6f), (5, 0.6f));
            plan.Put(Fittings.Pipes(5, 2, Finish.Steel), -4.5f, 0.9f, y: 3.9f);
            plan.Put(Fittings.Vent(0.7f), -6.2f, 0.9f, y: 2.9f);
            plan.Put(Fittings.Duct(6), -4, -2.5f);
            plan.Put(Fittings.Pipes(4.5f, 3, Finish.Steel), 4.6f, -2.9f, y: 3.5f);
            plan.Put(Fittings.Sign("PLANT ROOM", 1.6f, board: Cannery.WarningBoard), 4.6f, -2.9f, y: 2.6f);
            // Shelved from the corner, so that the last rack keeps out of the doorway.
            plan.Put(Furniture.Rack(seed: 1), 7, 6.05f).Holds(Tiny);
            plan.Put(Furniture.Rack(seed: 2), 7, 4.1f);
            // The racks are 1.95 apart, and this centre lies 1.15 from the doorway's edge at z 1.
            // A longer rack would need new positions for all three.
            plan.Put(Furniture.Rack(seed: 3), 7, 2.15f).Holds(Tiny);
            plan.Cupboard(3.5f, 7, width: 1.6f, height: 1.9f, inside: [Small, Tiny]);
            plan.Put(Fittings.Pipes(5.5f, 2, Finish.Steel), -2, 4, y: 4.1f);
            plan.Put(Furniture.SteelTable(), -5.4f, -3, 90).Holds(Medium, Small);
            plan.Put(Furniture.Crate(1.2f, 1, 1), -6.1f, -6.1f, 6).Stack(Furniture.Crate(), yaw: -18);
            plan.Valuable(Big, -4.3f, -6.4f, orElse: Furniture.Crate(1, 1, 0.9f));
            plan.Valuable(Wide, 4.1f, -2.2f, 180, orElse: Furniture.Pallet(3));
            plan.Valuable(VeryTall, 6.3f, -1.8f, -90, orElse: Fittings.Tank(0.45f, 2.4f, Finish.Steel));
            plan.Put(Furniture.Drum(), -2.5f, -6.4f);
            plan.Put(Fittings.Beam(6, Finish.Iron), 2.5f, 4.6f);
            // Alternates between 1.4 and 1.9, on the second beam, which reaches from x -0.5 to
            // 5.5.
            plan.Row(4, i => Fittings.Hook(1.4f + i % 2 * 0.5f), (0.5f, 4.6f), (4.5f, 4.6f));
            plan.Put(Furniture.Pallet(4), 2.6f, 5.3f, 90);
            plan.Put(Furniture.Crate(1.1f, 0.9f, 1), 2.5f, 3.6f, 8).Stack(Furniture.Crate(0.8f, 0.6f, 0.7f), yaw: 20);
            // Hangs over the freezer doors, which open from z 3 to 5 in the wall facing the hall
            // at x -2.
            plan.Put(Fittings.Sign("FREEZER", 1.6f, board: Cannery.WarningBoard), -2, 4, y: 3.45f);
            plan.Put(Fittings.Duct(5), 2.5f, 6.6f);
            plan.Row(2, _ => Fittings.Vent(0.7f), (-1.6f, 7), (5, 7), y: 3.2f);
            plan.Put(Fittings.Pipes(3.5f, 3, Finish.Steel), -7, -5, y: 3);
            plan.Put(Furniture.Pallet(3), -3.2f, -4.8f, 6);
            plan.IfClosed(Side.West).Put(Furniture.Lockers(), -7, 0);
            // Uses the same tint as the dado in Cannery.Cold, written out again here, so a change
            // of that colour has to be made in both places. It stands in the east doorway and is
            // placed only when that side is closed.
            plan.IfClosed(Side.East).Put(Fittings.Radiator(8, Finish.PaintedMetal.Tinted(0x4E6A72)), 7, 0);

            plan.Put(Lamps.Bulkhead(Palette.Frost).Lit(6, 0.8f), -5, 7, y: 2.8f);
            // Each hook's value is 0.5 more than the one before, so the pair does not match.
            plan.Row(2, i => Fittings.Hook(1.2f + i * 0.5f), (-5.6f, 5.4f), (-3.8f, 5.4f));
            plan.Valuable(Tall, -6.3f, 3.4f, 90, orElse: Furniture.Shrouded(0.9f, 1.8f, seed: 5));
            plan.Put(Furniture.Crate(1, 0.9f, 0.9f), -6.3f, 6.3f, 10).Holds(Medium);
            plan.Put(Furniture.Sacks(), -4.2f, 6.4f, 180);
            plan.Put(Fittings.Pipes(3.5f, 3, Finish.Steel), -7, 5, y: 3);

            plan.Put(Lamps.Bulkhead(Palette.TubeGreen).Lit(5, 0.8f), 5, -7, y: 2.6f);
            plan.Put(Fittings.Tank(0.6f, 2.2f), 6.2f, -6.2f);
            plan.Put(Fittings.Switchboard(), 7, -4.6f);
            plan.Put(Fittings.Pipes(3.5f, 2), 5, -4.3f, y: 3);
            // Turned 180 like the other pieces that face away from the usual south-wall direction,
            // and placed within the plant room's bounds of x 3 to 7 and z -7 to -4.
            plan.Put(Furniture.Workbench(1.8f), 4.6f, -6.5f, 180).Holds(Medium, Tiny);
        });
}
