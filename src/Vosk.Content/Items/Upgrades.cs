/*
 * Defines nine player upgrades, each as a shop item from Define and a template from Canister.
 * Canister builds the same body for all of them and varies the colour, the emblem and a callback,
 * which adds the upgrade's script to the node and returns the action that ItemUpgrade holds as its
 * event. The emblem methods draw their shapes round the origin, for Canister to set on both faces.
 * Static initialisers run from top to bottom, so each item must stay above the template that takes
 * it as an argument.
 */
namespace Vosk.Content;

/// <summary>
/// The canisters that make a player better for the rest of the run. Each wears its gift on its front and back in
/// glowing relief, and bursts into motes of its colour when it is switched on.
/// </summary>
public static class Upgrades
{
    /// <summary>
    /// The body's size, from which caps, window, grab box and light are placed. The emblem outlines
    /// are fixed numbers and won't scale with it.
    /// </summary>
    private const float Width = 0.2f;
    private const float Height = 0.22f;
    private const float Depth = 0.11f;
    private const float Relief = 0.022f;

    private static readonly Value Price = new() { valueMin = 2500f, valueMax = 3500f };

    public static Preset<Item> HealthItem { get; } = Define("Health", "Health Upgrade", "More health, for good.");

    public static Preset<Item> EnergyItem { get; } = Define("Energy", "Stamina Upgrade", "Sprint for longer.");

    public static Preset<Item> ExtraJumpItem { get; } =
        Define("Extra Jump", "Double Jump Upgrade", "One more jump in mid-air.");

    public static Preset<Item> MapPlayerCountItem { get; } =
        Define("Map Player Count", "Map Player Count Upgrade", "The map counts the players who are still about.");

    public static Preset<Item> SprintSpeedItem { get; } =
        Define("Sprint Speed", "Sprint Speed Upgrade", "A faster sprint.");

    public static Preset<Item> TumbleLaunchItem { get; } =
        Define("Tumble Launch", "Tumble Launch Upgrade", "Dive farther when you curl up into a tumble.");

    public static Preset<Item> GrabStrengthItem { get; } =
        Define("Grab Strength", "Strength Upgrade", "The beam lifts heavier things.");

    public static Preset<Item> GrabThrowItem { get; } = Define("Grab Throw", "Throw Upgrade", "Throw things harder.");

    public static Preset<Item> GrabRangeItem { get; } =
        Define("Grab Range", "Range Upgrade", "The beam reaches farther.");

    /// <summary>
    /// The callback can't use the class's initialisation to reach a node; it works on the one it is
    /// given, and the action it returns belongs to the script just added there.
    /// </summary>
    public static Template Health { get; } =
        Canister("Health", HealthItem, Palette.Ruby, Heart(), static node =>
            node.Add(new ItemUpgradePlayerHealth()).Upgrade
        );

    public static Template Energy { get; } =
        Canister("Energy", EnergyItem, Palette.Mustard, Bolt(), static node =>
            node.Add(new ItemUpgradePlayerEnergy()).Upgrade
        );

    public static Template ExtraJump { get; } =
        Canister("Extra Jump", ExtraJumpItem, Palette.Emerald, Chevrons(2, upward: true), static node =>
            node.Add(new ItemUpgradePlayerExtraJump()).Upgrade
        );

    public static Template MapPlayerCount { get; } =
        Canister("Map Player Count", MapPlayerCountItem, Palette.Turquoise, Pin(), static node =>
            node.Add(new ItemUpgradeMapPlayerCount()).Upgrade
        );

    public static Template SprintSpeed { get; } =
        Canister("Sprint Speed", SprintSpeedItem, Palette.Coral, Chevrons(3, upward: false), static node =>
            node.Add(new ItemUpgradePlayerSprintSpeed()).Upgrade
        );

    public static Template TumbleLaunch { get; } =
        Canister("Tumble Launch", TumbleLaunchItem, Palette.Amethyst, Spring(), static node =>
            node.Add(new ItemUpgradePlayerTumbleLaunch()).Upgrade
        );

    public static Template GrabStrength { get; } =
        Canister("Grab Strength", GrabStrengthItem, Palette.Beam, Dumbbell(), static node =>
            node.Add(new ItemUpgradePlayerGrabStrength()).Upgrade
        );

    public static Template GrabThrow { get; } =
        Canister("Grab Throw", GrabThrowItem, Palette.Cobalt, Arrow(), static node =>
            node.Add(new ItemUpgradePlayerGrabThrow()).Upgrade
        );

    public static Template GrabRange { get; } =
        Canister("Grab Range", GrabRangeItem, Palette.Rose, Waves(), static node =>
            node.Add(new ItemUpgradePlayerGrabRange()).Upgrade
        );

    /// <summary>
    /// Define and Canister both name things through here, so an item and its template agree as long
    /// as their kind strings match: "Health" gives "Item Upgrade Player Health" on either side.
    /// </summary>
    private static string AssetName(string kind) => $"Item Upgrade Player {kind}";

    private static Preset<Item> Define(string kind, string name, string description) =>
        new(() =>
            new()
            {
                itemAssetName = AssetName(kind),
                itemName = name,
                description = description,
                itemType = KelmFunc.itemType.item_upgrade,
                itemVolume = KelmFunc.itemVolume.upgrade,
                value = Price,
                maxAmount = 2,
                maxAmountInShop = 2,
            }
        );

    /// <summary>A bevelled canister with screw caps, a window on its glowing core, and the emblem on both faces.</summary>
    private static Template Canister(
        string name,
        Preset<Item> definition,
        Color color,
        Shape emblem,
        Func<Node, Action> kind
    ) => new(AssetName(name), node =>
        {
            node.Prop(Stuff.Metal, mass: 0.5f, size: 0.4f, colors: [color]);
            var body = Shape.Box(Width, Height, Depth, 0.025f).At(y: Height / 2);
            // The top cap fills y 0.22 to 0.25; the collar fills 0 to 0.03 and stands 0.006 out
            // from the body on each side.
            var caps =
                Shape.Cylinder(0.045f, 0.03f, 10, 0.008f).At(y: Height + 0.015f)
                + Shape.Box(Width + 0.012f, 0.03f, Depth + 0.012f, 0.01f).At(y: 0.015f);
            // Juts 0.003 from the body on each side, so that their surfaces don't coincide and
            // flicker. It spans y 0.111 to 0.161, and a tall emblem reaches into it: Bolt tops out
            // at 0.0836 + 0.06 = 0.1436.
            var window = Shape.Box(Width + 0.006f, 0.05f, Depth + 0.006f, 0.01f).At(y: Height * 0.62f);
            // The back copy is turned half round before it is moved, so that it faces outward and
            // isn't mirrored when seen from behind.
            var faces =
                emblem.At(y: Height * 0.38f, z: Depth / 2) + emblem.Turned(y: 180).At(y: Height * 0.38f, z: -Depth / 2);
            node.Model(
                new Parts
                {
                    { body, Finish.PaintedMetal.Tinted(color.Shaded(0.45f)) },
                    { caps, Finish.Steel.Darkened(0.7f) },
                    { window, Finish.Glow(color, 1.2f) },
                    { faces, Finish.Glow(color, 1.6f) },
                }
            );
            // Takes in the top cap as well: 0.25 tall, centred at 0.125.
            node.GrabBox(new Vector3(Width, Height + 0.03f, Depth), Vector3.Up * (Height + 0.03f) / 2);
            node.CarriedLight(color, range: 1.2f, intensity: 0.5f, at: new(0, Height * 0.6f, 0))
                .Culled(levelLight: false);

            var burst = node.Child("Particle Effects", new(0, Height / 2, 0));
            burst.Glitter(color, size: 0.16f, radius: 0.25f).Burst(40).Playing();
            burst.Swirl(color, radius: 0.35f).Burst(30).Playing();
            burst.Flash(color, size: 0.8f).Burst(1).Playing();
            burst.Add(new ItemUpgradeParticleEffects());
            // Turned off once its emitters are set to play, so that the burst doesn't go off as
            // soon as the canister appears.
            burst.Active = false;

            node.Switch();
            // kind(node) runs inside this initialiser, so the upgrade's own script joins the node
            // before ItemUpgrade does.
            node.Add(new ItemUpgrade { isPlayerUpgrade = true, upgradeEvent = kind(node) });
            node.Item(definition);
            node.Equippable();
        });

    /// <summary>
    /// The two sides mirror each other in x about the bottom tip and the top notch, so a point
    /// moved on one side needs its twin moved too.
    /// </summary>
    private static Shape Heart() =>
        Shape.Extrude(
            [
                (0f, -0.055f),
                (0.05f, -0.008f),
                (0.058f, 0.018f),
                (0.048f, 0.038f),
                (0.027f, 0.045f),
                (0f, 0.028f),
                (-0.027f, 0.045f),
                (-0.048f, 0.038f),
                (-0.058f, 0.018f),
                (-0.05f, -0.008f),
            ],
            Relief,
            0.004f
        );

    private static Shape Bolt() =>
        Shape.Extrude(
            [
                (0.02f, 0.06f),
                (-0.035f, -0.006f),
                (-0.003f, -0.006f),
                (-0.02f, -0.06f),
                (0.035f, 0.012f),
                (0.003f, 0.012f),
            ],
            Relief,
            0.003f
        );

    private static Shape Chevrons(int count, bool upward)
    {
        // At the apex a chevron is 0.022 - 0.004 = 0.018 tall, which leaves a gap of 0.014 within
        // each 0.032 step.
        var chevron = Shape.Extrude(
            [(-0.045f, -0.012f), (0f, 0.022f), (0.045f, -0.012f), (0.045f, -0.03f), (0f, 0.004f), (-0.045f, -0.03f)],
            Relief,
            0.003f
        );
        var step = 0.032f;
        // Centres the stack on the origin for any count: two sit at -0.016 and 0.016, three at
        // -0.032, 0 and 0.032. The 2f matters, since whole-number division would put a pair at 0
        // and 0.032.
        var stack = Shape.Many(count, index => chevron.At(y: (index - (count - 1) / 2f) * step));
        return upward ? stack : stack.Turned(z: 90);
    }

    /// <summary>A map pin: a ring on a point.</summary>
    private static Shape Pin()
    {
        var outline = new (float X, float Y)[14];
        for (var index = 0; index < 13; index++)
        {
            // Sweeps 260 degrees in 12 steps, from -40 to 220, and leaves the bottom open for the
            // sides to run straight to the tip. Index 6 lands on 90 degrees, the top, at y 0.018 +
            // 0.032 = 0.05.
            var angle = (-40f + index * 260f / 12f) * Calc.DegreesToRadians;
            outline[index] = (0.032f * MathF.Cos(angle), 0.018f + 0.032f * MathF.Sin(angle));
        }

        // The tip comes last because the loop ends at the lower left and the outline begins at the
        // lower right, so it falls between them.
        outline[13] = (0f, -0.058f);
        return Shape.Extrude(outline, Relief, 0.003f)
            + Shape.Cylinder(0.014f, Relief + 0.012f, 10).Turned(x: 90).At(y: 0.018f);
    }

    private static Shape Spring() =>
        Shape.Helix(0.028f, 0.06f, 3.5f, 0.007f).At(y: -0.05f) + Shape.Sphere(0.024f, 10).At(y: 0.036f);

    /// <summary>
    /// MirroredX applies to each disc alone, not to the sum. The bar needs none, as it already runs
    /// from -0.045 to 0.045.
    /// </summary>
    private static Shape Dumbbell() =>
        Shape.Cylinder(0.009f, 0.09f, 8).Turned(z: 90)
        + Shape.Cylinder(0.03f, 0.018f, 12, 0.004f).Turned(z: 90).At(x: 0.035f).MirroredX()
        + Shape.Cylinder(0.022f, 0.012f, 12, 0.003f).Turned(z: 90).At(x: 0.052f).MirroredX();

    /// <summary>
    /// Drawn pointing straight up, which keeps its points symmetrical in x, and tilted only once it
    /// is whole.
    /// </summary>
    private static Shape Arrow() =>
        Shape
            .Extrude(
                [
                    (0f, 0.06f),
                    (0.045f, 0.012f),
                    (0.016f, 0.012f),
                    (0.016f, -0.055f),
                    (-0.016f, -0.055f),
                    (-0.016f, 0.012f),
                    (-0.045f, 0.012f),
                ],
                Relief,
                0.003f
            )
            .Turned(z: 40);

    /// <summary>A dot sending out three arcs of signal.</summary>
    private static Shape Waves() => Shape.Sphere(0.014f, 8).At(y: -0.045f) + Shape.Many(3, index =>
        {
            var radius = 0.035f + index * 0.025f;
            // Seven points from 50 to 130 degrees, so each arc is centred on straight up. Taking
            // 0.045 off y puts the centre of all three on the dot; with radii of 0.035, 0.06 and
            // 0.085, the outermost peaks at 0.085 - 0.045 = 0.04.
            var arc = Enumerable
                .Range(0, 7)
                .Select(step => (50f + step * 80f / 6f) * Calc.DegreesToRadians)
                .Select(angle => new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle) - 0.045f, 0f))
                .ToArray();
            return Shape.Tube(arc, 0.007f);
        });
}
