/*
 * Defines the props that the training hall lends out, as templates held in static properties, and
 * sets the tools out on a table. TrainingHall places the ingots itself, near the cart, but leaves
 * the tools to PlaceOn, which takes the torch from Torch and the rest from HealthPacks. Torch
 * builds the model and the light, passes both to a TrainingTorch component and takes its item data
 * from TorchItem.
 */
namespace Vosk.Content;

/// <summary>What the training hall lends a new hire: practice ingots for the cart, and a table of tools.</summary>
public static class TrainingKit
{
    /// <summary>Sturdy, and worth a third of what the training truck asks for, and a little more.</summary>
    public static Template Ingot { get; } =
        Valuable.Small(
            "Valuable Practice Ingot",
            new(Stuff.Metal, 420, 480, Palette.Gold, Palette.Umber) { Mass = 1.2f },
            node =>
            {
                // The bar is 0.1 high and centred at 0.05, so it rests on the node's origin. The
                // stamp spans 0.097 to 0.107, which leaves 0.007 of it showing above the bar.
                var bar = Shape.Box(0.34f, 0.1f, 0.16f, 0.025f).At(y: 0.05f);
                var stamp = Shape.Box(0.14f, 0.01f, 0.07f, 0).At(y: 0.102f);
                node.Model(new Parts { { bar, Finish.Gold }, { stamp, Finish.Gold.Darkened(0.7f) } });
                node.GrabBox(new(0.34f, 0.1f, 0.16f), new(0, 0.05f, 0));
            }
        );

    /// <summary>Kept out of the shop: only the training hall lends it.</summary>
    public static Preset<Item> TorchItem { get; } =
        new(() =>
            new()
            {
                itemAssetName = "Item Training Torch",
                itemName = "Training Torch",
                description = "Switches on and off. Property of the firm.",
                itemType = KelmFunc.itemType.tracker,
                itemVolume = KelmFunc.itemVolume.small,
                value = new() { valueMin = 100f, valueMax = 100f },
                disabled = true,
                maxAmountInShop = 0,
            }
        );

    public static Template Torch { get; } = new("Item Training Torch", node =>
        {
            node.Prop(Stuff.Metal, mass: 0.5f, size: 0.5f);
            // Body, head and lens are all turned to lie along z, with the lens at the +z end and
            // the beam starting just beyond it.
            var body = Shape.Cylinder(0.032f, 0.2f, 12).Turned(x: 90).At(y: 0.04f);
            var head = Shape.Cylinder(0.048f, 0.06f, 14).Turned(x: 90).At(y: 0.04f, z: 0.12f);
            var button = Shape.Box(0.018f, 0.012f, 0.03f, 0.004f).At(y: 0.075f, z: -0.02f);
            node.Model(
                new Parts
                {
                    { body, Finish.PaintedMetal.Tinted(Palette.Mustard) },
                    { head, Finish.Steel },
                    { button, Finish.Rubber },
                }
            );
            // A model apart from the body, so that its glow can change alone. It starts with no
            // glow, to match the beam, which starts disabled.
            var lens = node.Model(
                Shape.Cylinder(0.04f, 0.005f, 14).Turned(x: 90).At(y: 0.04f, z: 0.152f),
                Finish.Glow(Palette.Bulb, 0f)
            );
            node.GrabBox(new Vector3(0.1f, 0.1f, 0.28f), new(0, 0.04f, 0.02f));
            var beam = node.SpotLight(Palette.Bulb, range: 9f, angle: 40f, intensity: 1.6f, at: new(0, 0.04f, 0.17f));
            beam.Enabled = false;
            node.Switch();
            node.Add(
                new TrainingTorch
                {
                    beam = beam,
                    lens = lens,
                    lensOn = Palette.Bulb * 1.5f,
                }
            );
            node.Item(TorchItem);
            node.Equippable();
        });

    /// <summary>The torch, and three things that fit in the inventory, laid out along a table.</summary>
    public static void PlaceOn(FloorPlan plan, float x, float z, float tableHeight)
    {
        // The 1.5 below is the middle index of four tools, giving offsets of -1.05, -0.35, 0.35
        // and 1.05 along z. Change it with the number of tools, or the row is no longer centred on
        // the table.
        Template[] tools = [Torch, HealthPacks.Small, HealthPacks.Medium, HealthPacks.Large];
        for (var index = 0; index < tools.Length; index++)
        {
            // Declared inside the loop so that each lambda captures its own tool.
            var tool = tools[index];
            plan.Add(tool.Name, node => node.Add(tool), x, z + (index - 1.5f) * 0.7f, yaw: 90, y: tableHeight + 0.02f);
        }
    }
}
