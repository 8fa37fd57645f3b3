namespace Vosk.Workbench;

/// <summary>
/// A hand torch that runs its battery down while it is on: an item with a battery for trying batteries out. It is
/// not declared among the game's items, so that a run saved here names only what the game has; each world of the
/// workbench lists it once its managers stand, and a save mentions it only when a run has owned one.
/// </summary>
public static class Torch
{
    public const string AssetName = "Item Workbench Torch";

    internal static Preset<Item> Definition { get; } =
        new(() =>
            new()
            {
                itemAssetName = AssetName,
                itemName = "Torch",
                description = "Lights the way until its battery runs flat.",
                itemType = KelmFunc.itemType.tracker,
                itemVolume = KelmFunc.itemVolume.small,
                value = new() { valueMin = 1000f, valueMax = 1500f },
                colorPreset = new()
                {
                    colorMain = Palette.Warning,
                    colorLight = Palette.Gold,
                    colorDark = Palette.Umber,
                },
            }
        );

    /// <summary>Lists the torch among the kinds of item of the world, without a count in any table.</summary>
    public static void Stock()
    {
        if (StatsManager.instance is { } stats)
        {
            stats.itemDictionary.TryAdd(AssetName, Definition.Value);
        }
    }

    public static Template Template { get; } = new(AssetName, node =>
        {
            node.Prop(Stuff.Metal, mass: 0.6f);
            var barrel = Shape.Cylinder(0.035f, 0.22f, 12, bevel: 0.008f).Turned(x: 90);
            var head = Shape.Cylinder(0.055f, 0.07f, 14, bevel: 0.01f).Turned(x: 90).At(z: 0.14f);
            node.Model(
                new Parts
                {
                    { barrel, Finish.PaintedMetal.Tinted(Palette.Warning) },
                    { head, Finish.Steel },
                    { Shape.Cylinder(0.045f, 0.005f, 14).Turned(x: 90).At(z: 0.176f), Finish.Glow(Palette.Bulb) },
                }
            );
            node.GrabBox(new Vector3(0.11f, 0.11f, 0.33f), Vector3.Forward * 0.02f);
            var beam = node.Child("Beam", Vector3.Forward * 0.2f)
                .Add(
                    new Light
                    {
                        Kind = LightKind.Spot,
                        Color = Palette.Bulb,
                        Range = 9f,
                        Intensity = 2f,
                        Enabled = false,
                    }
                );
            var gauge = node.Child("Battery", Vector3.Up * 0.1f);
            gauge.Model(Shape.Quad(0.1f, 0.03f), Finish.Glow(Color.White));
            node.Item(Definition);
            node.Equippable();
            node.Switch();
            node.Add(new ItemBattery { batteryTransform = gauge, batteryDrainRate = 12f });
            node.Add(new TorchBeam { beam = beam });
        });

    /// <summary>Lights while it is switched on and has charge, and keeps the battery's drain in step.</summary>
    public sealed class TorchBeam : Script
    {
        public required Light beam;

        private ItemToggle toggle = null!;
        private ItemBattery battery = null!;
        private bool was;

        protected override void OnStart() => (toggle, battery) = (Get<ItemToggle>(), Get<ItemBattery>());

        protected override void OnFrame()
        {
            var on = toggle.toggleState && battery.batteryLife > 0f;
            beam.Enabled = on;
            if (on != was)
            {
                battery.BatteryToggle(on);
                was = on;
            }
        }
    }
}
