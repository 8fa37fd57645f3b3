using static Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// The strongroom, sunk below the lobby where lots were signed in and out, with the old hoist shaft open in one corner,
/// the key room beside the lobby and the deposit cells behind a grating.
/// </summary>
public static class AuctionVault
{
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.DeadEnd(AuctionHouse.Theme, "Vault", tier: 3, plan =>
        {
            plan.Room('.', AuctionHouse.Study, ceiling: 4);
            plan.Room('k', AuctionHouse.Strongroom, ceiling: 3, floor: -1.2f);
            plan.Room('b', AuctionHouse.Strongroom, ceiling: 1.2f, floor: -1.2f);
            plan.Room('r', AuctionHouse.Study, ceiling: 3.6f);
            plan.Draw(
                """
                ################
                #kkkkkkkkkk#bbb#
                #kkkkkkkkkk#bbb#
                #kkkkkkkkkk_bbb#
                #kkkkkkkkkk#bbb#
                #OOkkkkvvkk#####
                #OOkkkkvvkk#####
                #######DD#######
                #rrr#..........#
                #rrr#..........#
                #rrrD..........#
                #rrrD..........#
                #rrr#..........#
                #####..........#
                #####..........#
                #######++#######
                """
            );
            plan.Row(2, _ => Lamps.Bulkhead(Palette.Amber).Lit(7, 0.9f), (-4.5f, 7), (1.5f, 7), y: 2.2f);
            plan.Put(Lamps.Lantern(1, Palette.Amber).GlowOnly(), -1.5f, 4);
            plan.Row(3, _ => Furniture.Lockers(4, Finish.PaintedMetal.Tinted(0x4E5A4A)), (-5, 7), (1.6f, 7));
            // One beam drags a heavy lot along the floor but not up the steps out of the strongroom: down here the
            // lots are what a lone player can lift.
            plan.Valuable(Medium, -6.4f, 4.4f, 90, orElse: Furniture.Shrouded(1, 2.2f, seed: 7));
            plan.Valuable(Medium, -4.2f, 3.2f, 0, orElse: Furniture.Trunk(1.6f));
            // A short rack, clear of the lockers and of the way into the cells.
            plan.Put(Furniture.Rack(1.2f, seed: 4), 3, 5.75f, -90).Holds(Small, Tiny);
            plan.Valuable(Medium, 2.3f, 1.6f, -90, orElse: Furniture.Crate(1, 1.1f, 0.9f));
            plan.Put(Furniture.Crate(1.2f, 1, 1), -2.6f, 1.6f, 8).Stack(Furniture.Crate(0.8f, 0.6f, 0.7f), yaw: 20);
            plan.Put(Furniture.Table(1.6f, 0.8f), -1, 4.6f).Holds(Medium, Tiny);
            plan.Put(Fittings.Hook(1.2f), -4.5f, 2);
            plan.Put(Fittings.Pipes(10), -2, 7, y: 2.6f);

            plan.Put(Lamps.Pendant(0.6f, Palette.Amber).Lit(4, 0.7f), 5.5f, 6);
            plan.Put(Furniture.Trunk(), 5.5f, 6.4f).Holds(Small, Tiny);
            plan.Valuable(Medium, 6.4f, 4.8f, -90);

            plan.Put(Lamps.Chandelier(1, 0.7f).Lit(7, 0.9f), 2, -3.5f);
            plan.Put(Furniture.Counter(2.4f, Finish.Mahogany, Finish.DarkWood), 4.5f, -1.1f).Holds(Tiny);
            plan.Put(Fittings.Sign("STRONG ROOM", 2), 0, 0, y: 3.45f);
            plan.Cupboard(7, -3.5f, width: 1.8f, height: 2.2f, inside: [Small, Small, Tiny]);
            plan.Put(Furniture.Desk(), 5.6f, -6.4f).Holds(Small, 0.4f).With(Lamps.TableLamp(), -0.6f);
            plan.Put(Furniture.Chair(), 5.4f, -5.6f, 180);
            plan.Put(Furniture.CardIndex(), -3, -6.2f, 90);
            plan.Put(Furniture.Chair(), -2.4f, -0.5f, 150);
            plan.Put(Fittings.NoticeBoard(2), -3, -5.3f, y: 2);
            plan.Valuable(Big, 2.8f, -6.3f, 180, orElse: Furniture.Crate(1, 1, 0.9f));
            plan.Put(Fittings.Portrait(1), 7, -1, y: 2.2f);
            plan.Put(Fittings.Rug(4.4f, 3, design: 1), 2, -3.6f);
            plan.Put(Furniture.DisplayCase(1.3f), 3.6f, -3.6f, 90).Holds(Tiny);
            plan.Put(Furniture.Palm(), -1.5f, -6.4f);

            plan.Put(Lamps.Pendant(0.8f).Lit(5, 0.85f), -5.5f, -2.5f);
            plan.Put(Furniture.Drawers(1.05f, 6), -5.3f, -0.1f).Holds(Small);
            plan.Put(Fittings.WallShelf(1.4f, seed: 1), -7, -3, y: 1.6f);
            plan.Valuable(Medium, -6.3f, -4.3f, 90);
        });
}
