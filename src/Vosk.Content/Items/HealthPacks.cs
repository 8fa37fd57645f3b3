/*
 * Defines three first-aid cases that share one recipe and differ in size, price and healing.
 * Define fills in the shop data for a size, and Case builds the object: body, glowing cross,
 * light, particles and the ItemHealthPack script. Each template receives its item preset while the
 * static members are being initialised, and C# runs those initialisers in textual order, so the
 * presets must stay above the templates. The size word and the healing amount are given once to
 * each half and have to agree.
 */
namespace Vosk.Content;

/// <summary>First-aid cases in three sizes, with a glowing cross that dies away once the case is spent.</summary>
public static class HealthPacks
{
    private static readonly Color Cross = new(1f, 0.16f, 0.14f);
    private static readonly Color Relief = new(0.55f, 1f, 0.6f);

    public static Preset<Item> SmallItem { get; } =
        Define("Small", "Small Health Pack", KelmFunc.emojiIcon.item_health_pack_S, 25, 1200f);

    public static Preset<Item> MediumItem { get; } =
        Define("Medium", "Medium Health Pack", KelmFunc.emojiIcon.item_health_pack_M, 50, 2200f);

    public static Preset<Item> LargeItem { get; } =
        Define("Large", "Large Health Pack", KelmFunc.emojiIcon.item_health_pack_L, 100, 3800f);

    /// <summary>
    /// This amount is the one ItemHealthPack receives, while the 25 given to SmallItem only fills
    /// in its description; change both together, or the text will promise the wrong healing.
    /// </summary>
    public static Template Small { get; } = Case("Small", SmallItem, healAmount: 25, scale: 0.75f);

    public static Template Medium { get; } = Case("Medium", MediumItem, healAmount: 50, scale: 0.9f);

    public static Template Large { get; } = Case("Large", LargeItem, healAmount: 100, scale: 1.1f);

    /// <summary>
    /// The size word ends itemAssetName just as it ends the template name in Case, so "Small" gives
    /// "Item Health Pack Small" in both. The price is the lowest value and a quarter more the
    /// highest: 1200 gives 1200 to 1500.
    /// </summary>
    private static Preset<Item> Define(string size, string name, KelmFunc.emojiIcon icon, int amount, float price) =>
        new(() =>
            new()
            {
                itemAssetName = $"Item Health Pack {size}",
                itemName = name,
                description = $"Restores {amount} health to whoever switches it on. It refuses the healthy.",
                itemType = KelmFunc.itemType.healthPack,
                itemVolume = KelmFunc.itemVolume.healthPack,
                emojiIcon = icon,
                value = new() { valueMin = price, valueMax = price * 1.25f },
                maxAmount = 4,
                maxAmountInShop = 3,
            }
        );

    private static Template Case(string size, Preset<Item> definition, int healAmount, float scale) =>
        new($"Item Health Pack {size}", node =>
        {
            // Small, at 0.75, comes to 0.18 wide, 0.1275 high and 0.075 deep. The shapes below are
            // placed from these three, with the underside at y = 0.
            var (width, height, depth) = (0.24f * scale, 0.17f * scale, 0.1f * scale);
            node.Prop(Stuff.Plastic, mass: 0.4f + scale * 0.3f, size: scale * 0.5f, colors: [Color.White, Cross]);
            var shell = Shape.Box(width, height, depth, 0.022f * scale).At(y: height / 2);
            // Being 0.004 larger in width and depth, the seam stands 0.002 out of the shell on
            // each side instead of being buried in it.
            var seam = Shape.Box(width + 0.004f, 0.012f * scale, depth + 0.004f, 0.004f).At(y: height * 0.5f);
            var handle = Shape
                .Tube(
                    [
                        (-0.05f * scale, 0, 0),
                        (-0.04f * scale, 0.035f * scale, 0),
                        (0.04f * scale, 0.035f * scale, 0),
                        (0.05f * scale, 0, 0),
                    ],
                    0.009f * scale
                )
                .At(y: height);
            var latches = Shape
                .Box(0.026f * scale, 0.03f * scale, 0.012f, 0.004f)
                .At(0.07f * scale, height * 0.5f, depth / 2)
                .MirroredX();
            var (length, thickness) = (0.11f * scale, 0.034f * scale);
            var cross = Shape.Box(length, thickness, 0.014f, 0.004f) + Shape.Box(thickness, length, 0.014f, 0.004f);
            node.Model(
                new Parts
                {
                    { shell, Finish.Plastic.Tinted(new Color(0.92f, 0.92f, 0.88f)) },
                    { seam + latches, Finish.Steel.Darkened(0.6f) },
                    { handle, Finish.Rubber },
                }
            );
            // Drawn apart from the other parts because the script is handed this model alone, as
            // its mesh, so the cross can fade without the case. Each cross is centred on a face,
            // so half its unscaled depth of 0.014 shows.
            var glow = node.Model(
                cross.At(y: height * 0.5f, z: depth / 2) + cross.At(y: height * 0.5f, z: -depth / 2),
                Finish.Glow(Cross, 1.4f)
            );
            node.GrabBox(new Vector3(width, height, depth), Vector3.Up * height / 2);

            var light = node.CarriedLight(Cross, range: 1.4f * scale, intensity: 0.6f, at: new(0, height * 0.5f, 0));
            var effects = node.Child("Effects", new(0, height * 0.5f, 0));
            var healing = effects.Child("Used");
            var refusing = effects.Child("Refused");
            node.Switch();
            // The light curve starts at 0.6, the intensity given to the light above, peaks at 1.4
            // and ends at 0; keep the two figures in step when changing the light.
            node.Add(
                new ItemHealthPack
                {
                    healAmount = healAmount,
                    particles =
                    [
                        healing.Glitter(Relief, size: 0.14f, radius: 0.3f).Burst(36),
                        healing.Swirl(Relief, radius: 0.3f).Burst(24),
                        healing.Flash(Relief, size: 0.7f).Burst(1),
                    ],
                    rejectParticles =
                    [
                        refusing.Sparks(Cross, size: 0.05f).Burst(18),
                        refusing.Flash(Cross, size: 0.5f).Burst(1),
                    ],
                    propLight = light.Culled(levelLight: false),
                    lightIntensityCurve = Curve.Smooth((0f, 0.6f), (0.15f, 1.4f), (1f, 0f)),
                    mesh = glow,
                    soundUse = Foley.Layered((Foley.Hiss(0.35f), 0f), (Foley.Chime(990f, 0.8f), 0.05f)).Loud(0.5f),
                    soundReject = Foley.Layered((Foley.Buzzer(0.2f, 160f), 0f), (Foley.Pop(0.6f), 0.05f)).Loud(0.4f),
                }
            );
            node.Item(definition);
            node.Equippable();
        });
}
