namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>The kinds of item.</summary>
    public enum itemType
    {
        drone,
        orb,
        cart,
        item_upgrade,
        player_upgrade,
        power_crystal,
        grenade,
        melee,
        healthPack,
        gun,
        tracker,
        mine,
        pocket_cart,
    }

    /// <summary>The size classes of the slots in which items are laid out.</summary>
    public enum itemVolume
    {
        small,
        medium,
        large,
        large_wide,
        power_crystal,
        large_high,
        upgrade,
        healthPack,
        large_plus,
    }

    /// <summary>The hidden parts of the shop.</summary>
    public enum itemSecretShopType
    {
        none,
        shop_attic,
    }

    /// <summary>The names of the items' icons in text.</summary>
    public enum emojiIcon
    {
        drone_heal,
        drone_zero_gravity,
        drone_indestructible,
        drone_feather,
        drone_torque,
        drone_battery,
        orb_heal,
        orb_zero_gravity,
        orb_indestructible,
        orb_feather,
        orb_torque,
        orb_battery,
        orb_magnet,
        grenade_explosive,
        grenade_stun,
        weapon_baseball_bat,
        weapon_sledgehammer,
        weapon_frying_pan,
        weapon_sword,
        weapon_inflatable_hammer,
        item_health_pack_S,
        item_health_pack_M,
        item_health_pack_L,
        item_gun_handgun,
        item_gun_shotgun,
        item_gun_tranq,
        item_valuable_tracker,
        item_extraction_tracker,
        item_grenade_human,
        item_grenade_duct_taped,
        item_rubber_duck,
        item_mine_explosive,
        item_grenade_shockwave,
        item_mine_shockwave,
        item_mine_stun,
    }

    /// <summary>Inside a remote call, whether a guest has named somebody else's avatar as its own.</summary>
    public static bool SenderPosesAs(int playerViewId) =>
        IsMultiplayer()
        && !Network.Sender.IsMaster
        && PhysGrabber.WithId(playerViewId) != null
        && PhysGrabber.OfSender(playerViewId) == null;

    /// <summary>A script of the given type on what the local player holds, or null.</summary>
    public static T? LocalHeld<T>()
        where T : Component =>
        PhysGrabber.instance is { grabbed: true } beam && beam.grabbedPhysGrabObject != null
            ? beam.grabbedPhysGrabObject.Get<T>()
            : null;
}
