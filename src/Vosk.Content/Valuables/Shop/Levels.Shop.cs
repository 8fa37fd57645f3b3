using Slot = Vosk.Game.KelmFunc.itemVolume;

namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate ShopRoom { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Shop", ShopFloor);

    // The intro's upper line already says "SHOP", so the lower one gives the place its own name.
    public static Preset<Level> Shop { get; } =
        new(() =>
        {
            var shop = OneRoom("Shop", ShopRoom, Soundtracks.Shop);
            shop.NarrativeName = "Dodire Company Store";
            return Postcards.Shop.On(shop);
        });

    /// <summary>A store room with the truck backed into its bay, the till to one side and the goods on the walls.</summary>
    private static void ShopFloor(FloorPlan plan)
    {
        plan.Room('.', PlainRooms.Depot.Style, ceiling: 7);
        plan.Draw(
            """
            ####################
            #..................#
            #..................#
            #..................#
            #..................#
            #..................#
            #..................#
            #..................#
            #..................#
            #..................#
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####............####
            ####################
            """
        );
        plan.Truck(0, 1, script: TruckScripts.Shop);
        plan.ExtractionPoint(6.3f, 5.5f, yaw: -90);

        // Grenades and small things along the west wall, the carts parked in front of it.
        plan.Add(
            "Small Goods",
            ShopShelves.Shelving(3.2f, (0.3f, Slot.small, 5), (0.8f, Slot.small, 5), (1.3f, Slot.small, 4)),
            -9,
            6.6f,
            yaw: 90,
            footprint: Joinery.Solid(3.2f, 2, 0.5f, z: 0.25f)
        );
        plan.Add("Cart Bay", ShopShelves.Bay(Slot.large_wide, 1.6f, 2.2f), -5.8f, 8.8f, yaw: 180);
        plan.Add("Pocket Cart Bay", ShopShelves.Bay(Slot.large_plus, 1.2f, 1.4f), -6.6f, 3.3f, yaw: 90);

        // Upgrades and health packs on the north wall, with the crystals' counter beside them.
        plan.Add(
            "Upgrades",
            ShopShelves.Shelving(2.8f, (0.3f, Slot.healthPack, 4), (0.95f, Slot.upgrade, 5), (1.55f, Slot.upgrade, 5)),
            -2.2f,
            10,
            yaw: 180,
            footprint: Joinery.Solid(2.8f, 2, 0.5f, z: 0.25f)
        );
        // Guns and weapons on the rack beside the crystals.
        plan.Add(
            "Weapon Rack",
            ShopShelves.Shelving(2.6f, (0.3f, Slot.large, 2), (0.9f, Slot.large, 2), (1.5f, Slot.medium, 3)),
            5.3f,
            10,
            yaw: 180,
            footprint: Joinery.Solid(2.6f, 2, 0.5f, z: 0.25f)
        );
        plan.Add("Attic", ShopShelves.Attic(2.4f, 3.1f, 3), -2.2f, 10, yaw: 180);
        plan.Add(
            "Crystal Counter",
            ShopShelves.Counter(2.2f, 6),
            1.6f,
            10,
            yaw: 180,
            footprint: Joinery.Solid(2.2f, 1, 0.5f, z: 0.25f)
        );

        plan.Row(2, _ => Lamps.Pendant(2.2f, Palette.Amber).Lit(10), (-5, 5), (1.5f, 5));
        plan.Put(Lamps.Bulkhead(Palette.Bulb).Lit(7), 0, 10, y: 3.6f);
        plan.Put(Lamps.Bulkhead(Palette.Frost).Lit(9, 0.8f), 6, -4, y: 3.4f);
        plan.Put(Fittings.Sign("SUPPLIES", 3.2f), -2.2f, 10, y: 4.1f);
        plan.Put(Fittings.Sign("TILL", 1.6f), 9, 5.5f, y: 4.4f);
        plan.Put(Fittings.NoticeBoard(), -9, 2, y: 1.7f);
        plan.Put(Furniture.Crate(1.1f, 0.9f, 0.9f), 8.2f, 9.2f, 12).Stack(Furniture.Crate(), yaw: -20);
        plan.Put(Furniture.Pallet(), -5, -6, 10);
        plan.Put(Furniture.Barrel(), 5.2f, -8.2f);
    }
}
