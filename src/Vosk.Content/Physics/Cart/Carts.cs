/*
 * Pairs the item data of two carts with the templates that build them. Each template has a
 * CartBuilder fill its node first, then attaches its item preset, and the pocket cart also gets a
 * hurt box and is made equippable. A template's name is the same string as its preset's
 * itemAssetName, so change the two together.
 */
namespace Vosk.Content;

/// <summary>The haul cart, and the small one that folds into a pocket.</summary>
public static class Carts
{
    public static Preset<Item> MediumItem { get; } =
        new(() =>
            new()
            {
                itemAssetName = "Item Cart Medium",
                itemName = "Haul Cart",
                description = "Nothing breaks while it rides in here. Take it by the handle to steer.",
                itemType = KelmFunc.itemType.cart,
                itemVolume = KelmFunc.itemVolume.large_wide,
                value = new Value { valueMin = 9000f, valueMax = 11000f },
                maxAmount = 2,
            }
        );

    public static Preset<Item> SmallItem { get; } =
        new(() =>
            new()
            {
                itemAssetName = "Item Cart Small",
                itemName = "Pocket Cart",
                description = "Holds a few small things, and folds into a slot of the inventory.",
                itemType = KelmFunc.itemType.pocket_cart,
                itemVolume = KelmFunc.itemVolume.large_plus,
                value = new Value { valueMin = 4000f, valueMax = 4500f },
                maxAmount = 2,
            }
        );

    public static Template Medium { get; } = new("Item Cart Medium", node =>
        {
            CartBuilder.Haul.Build(node);
            node.Item(MediumItem);
        });

    public static Template Small { get; } = new("Item Cart Small", node =>
        {
            var cart = CartBuilder.Pocket.Build(node);
            cart.isSmallCart = true;
            var tub = CartBuilder.Pocket.Tub;
            // The box has the tub's size and is raised by half its height, so that it stands on
            // the node's origin instead of being centred there.
            var ejector = node.HurtBox(tub, Vector3.Up * tub.Y / 2f)
                .KnocksThings(HurtCollider.BreakImpact.None, force: 1.5f)
                .Off();
            // The hurt box overlaps its own cart, so the cart is put on the ignore list. Get finds
            // the grab object only once Build has run.
            ejector.ignoreObjects.Add(node.Get<PhysGrabObject>());
            cart.smallCartHurtCollider = ejector.Node;
            node.Item(SmallItem);
            node.Equippable();
        });
}
