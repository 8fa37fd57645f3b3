/*
 * Defines two hand-held trackers, one for valuables and one for extraction points, each as a shop
 * item and a template that builds its node. Both templates run the same Build with their own
 * tracker type, glow, casing colour and item. Build makes the nozzle and screen first, because the
 * ItemTracker script added near the end is handed references to them. No searching happens here:
 * ItemTracker only receives its parts, colours and sounds.
 */
namespace Vosk.Content;

/// <summary>
/// Hand-held finders. Each points its nozzle along +z, with a small screen on its back, tilted up toward its holder,
/// that shows the distance to what it has found.
/// </summary>
public static class Trackers
{
    /// <summary>
    /// Must stay above the two items: static initialisers run from top to bottom, and both items
    /// call Define on it.
    /// </summary>
    private static readonly ShopItem.Family Shelf = new(
        "Item Tracker",
        KelmFunc.itemType.tracker,
        KelmFunc.itemVolume.small,
        MaxAmount: 1,
        MaxAmountInShop: 1
    );

    private static readonly Color ValuableGlow = new(1f, 0.75f, 0.15f);
    /// <summary>
    /// Serves twice: as the extraction tracker's own glow and, in Build, as the target-found colour
    /// of both trackers, so a change here also alters the valuable one.
    /// </summary>
    private static readonly Color ExtractionGlow = new(0.3f, 1f, 0.45f);
    private static readonly Color Neutral = new(0.55f, 0.85f, 1f);

    private static readonly Curve BeepCurve = Curve.Smooth((0f, 0f), (0.4f, 0.35f), (1f, 1f));

    public static Preset<Item> ValuableItem { get; } =
        Shelf.Define(
            "Valuable",
            "Valuable Tracker",
            "Points the way to the nearest loot nobody has found yet.",
            KelmFunc.emojiIcon.item_valuable_tracker,
            2000f
        );

    public static Preset<Item> ExtractionItem { get; } =
        Shelf.Define(
            "Extraction",
            "Extraction Tracker",
            "Points the way to the nearest drop-off that is still waiting.",
            KelmFunc.emojiIcon.item_extraction_tracker,
            1500f
        );

    public static Template Valuable { get; } =
        new("Item Tracker Valuable", node =>
            Build(node, ItemTracker.TrackerType.Valuable, ValuableGlow, new Color(0.55f, 0.22f, 0.14f), ValuableItem)
        );

    public static Template Extraction { get; } =
        new("Item Tracker Extraction", node =>
            Build(
                node,
                ItemTracker.TrackerType.Extraction,
                ExtractionGlow,
                new Color(0.18f, 0.32f, 0.24f),
                ExtractionItem
            )
        );

    private static void Build(Node node, ItemTracker.TrackerType type, Color glow, Color casing, Item definition)
    {
        node.Prop(Stuff.Plastic, mass: 0.5f, size: 0.4f, colors: [casing, glow]);
        var shell = Finish.Plastic.Tinted(casing);
        node.Model(
            new Parts
            {
                { Shape.Box(0.08f, 0.06f, 0.15f, 0.015f).At(y: 0.05f), shell },
                { Shape.Box(0.035f, 0.06f, 0.04f, 0.01f).Turned(x: -15).At(y: 0.02f, z: -0.04f), Finish.Rubber },
                { Shape.Cylinder(0.004f, 0.06f, 6).At(x: 0.028f, y: 0.105f, z: -0.05f), Finish.Steel },
            }
        );
        // Drawn on a child of its own, so that the renderer given to ItemTracker covers the
        // glowing cone and leaves the casing out.
        var mesh = node.Child("Mesh")
            .Draw(Shape.Cone(0.03f, 0.05f, 0.012f, 12).Turned(x: 90).At(y: 0.05f, z: 0.1f), Finish.Glow(glow, 1f));
        var nozzle = node.Child("Nozzle", new(0, 0.05f, 0.125f));
        var nozzleLight = nozzle.PointLight(glow, range: 2f, intensity: 0f);

        // The half turn about y faces the screen back at the holder, and the -60 about x tilts it
        // up. Under this node Vector3.Forward points out of the glass: the text floats 0.001 in
        // front so that the two surfaces don't flicker through each other, and the light hangs at
        // 0.03.
        var screen = node.Child("Display", new(0, 0.082f, -0.035f), new(-60f, 180f, 0f));
        var glass = screen.Draw(Shape.Quad(0.06f, 0.04f), Finish.Screen(Displays.Snow, 0.6f));
        var text = screen
            .Display("Readout", Vector3.Forward * 0.001f, new(0.06f, 0.04f), 1000f)
            .Heading("--", 26f, Neutral);
        var displayLight = screen.PointLight(Neutral, range: 0.6f, intensity: 0.4f, at: Vector3.Forward * 0.03f);
        screen.Active = false;

        // Spans z from -0.075 to 0.095, so the nozzle point at 0.125 lies outside it.
        node.GrabBox(new Vector3(0.08f, 0.1f, 0.17f), new Vector3(0, 0.05f, 0.01f));
        node.Switch();
        node.Battery(new(0, 0.16f, 0), autoDrain: false);
        node.Add(
            new ItemTracker
            {
                trackerType = type,
                nozzleTransform = nozzle,
                meshRenderer = mesh,
                nozzleLight = nozzleLight,
                display = glass,
                displayText = text,
                displayLight = displayLight,
                animationCurve = BeepCurve,
                colorBleep = glow,
                colorBleepOff = glow.Shaded(0.25f),
                colorTargetFound = ExtractionGlow,
                colorScreenNeutral = Neutral,
                soundBleep = Foley.Beep(1500f, 0.05f).Loud(0.35f),
                digitSwap = Foley.Tick(2600f).Loud(0.2f),
                soundTargetFound = Foley.Jingle("C6 G6", Instrument.Chip, 12f).Loud(0.35f),
                soundTargetLost = Foley.Chirp(new Sweep(900f, 600f, 300f), 0.3f).Loud(0.35f),
            }
        );
        node.Item(definition);
        node.Equippable();
    }
}
