/*
 * Builds seven orbs that share one form and differ in colour, effect script, bubble radius and the
 * bodies they act on. The presets come first because each template is handed its preset during
 * static initialisation, which runs in textual order. Build takes the colour from the preset,
 * draws cage and core through Model and the bubble through Bubble, then adds ItemOrb with the
 * targets, followed by the effect script. The orb is centred on the node's origin, so offsets are
 * measured from its middle.
 */
namespace Vosk.Content;

/// <summary>
/// Orbs: a glowing core in a cage of eight plates. Switched on, a bubble opens around it and whatever lies inside,
/// its holder included, feels the orb's kind.
/// </summary>
public static class Orbs
{
    private static readonly ShopItem.Family Shelf = new(
        "Item Orb",
        KelmFunc.itemType.orb,
        KelmFunc.itemVolume.small,
        MaxAmount: 1,
        MaxAmountInShop: 1,
        Shading: (1.4f, 0.65f)
    );

    /// <summary>
    /// Size of the cage, from which the plates, core, band and grab box are worked out. It is not
    /// the reach of the bubble, which each template gives as its radius argument.
    /// </summary>
    private const float Radius = 0.07f;

    public static Preset<Item> HealItem { get; } =
        Shelf.Define(
            "Heal",
            "Heal Orb",
            "Heals whoever stands in its bubble, ten health at a time.",
            KelmFunc.emojiIcon.orb_heal,
            4600f,
            Palette.Emerald
        );

    public static Preset<Item> ZeroGravityItem { get; } =
        Shelf.Define(
            "Zero Gravity",
            "Zero Gravity Orb",
            "Everything in its bubble floats, players too. Floating things drain it faster.",
            KelmFunc.emojiIcon.orb_zero_gravity,
            4100f,
            Palette.Amethyst
        );

    public static Preset<Item> IndestructibleItem { get; } =
        Shelf.Define(
            "Indestructible",
            "Indestructible Orb",
            "Valuables in its bubble take no damage, however they are knocked about.",
            KelmFunc.emojiIcon.orb_indestructible,
            5200f,
            Palette.Gold
        );

    public static Preset<Item> FeatherItem { get; } =
        Shelf.Define(
            "Feather",
            "Feather Orb",
            "Lightens everything in its bubble. A player in it floats down gently.",
            KelmFunc.emojiIcon.orb_feather,
            3600f,
            Palette.Frost
        );

    public static Preset<Item> TorqueItem { get; } =
        Shelf.Define(
            "Torque",
            "Grip Orb",
            "Things in its bubble grip whatever they touch, and valuables are far harder to damage.",
            KelmFunc.emojiIcon.orb_torque,
            3300f,
            Palette.Coral
        );

    public static Preset<Item> BatteryItem { get; } =
        Shelf.Define(
            "Battery",
            "Recharge Orb",
            "Charges the batteries of items that lie in its bubble.",
            KelmFunc.emojiIcon.orb_battery,
            3000f,
            Palette.Warning
        );

    public static Preset<Item> MagnetItem { get; } =
        Shelf.Define(
            "Magnet",
            "Magnet Orb",
            "Pulls loose things in its bubble to itself and carries them along.",
            KelmFunc.emojiIcon.orb_magnet,
            3900f,
            Palette.Cobalt
        );

    /// <summary>
    /// The three body flags are off and players keeps its default of true, so this orb targets
    /// players alone.
    /// </summary>
    public static Template Heal { get; } =
        Build("Heal", HealItem, () => new ItemOrbHeal(), radius: 1.2f, bodies: (false, false, false));

    public static Template ZeroGravity { get; } =
        Build(
            "Zero Gravity",
            ZeroGravityItem,
            () => new ItemOrbZeroGravity(),
            radius: 1.4f,
            bodies: (true, true, true)
        );

    /// <summary>
    /// Targets valuables only; players has to be turned off explicitly, since it defaults to true.
    /// </summary>
    public static Template Indestructible { get; } =
        Build(
            "Indestructible",
            IndestructibleItem,
            () => new ItemOrbIndestructible(),
            radius: 1.3f,
            bodies: (false, false, true),
            players: false
        );

    public static Template Feather { get; } =
        Build("Feather", FeatherItem, () => new ItemOrbFeather(), radius: 1.4f, bodies: (true, true, true));

    public static Template Torque { get; } =
        Build(
            "Torque",
            TorqueItem,
            () => new ItemOrbTorque(),
            radius: 1.2f,
            bodies: (false, true, true),
            players: false
        );

    /// <summary>
    /// Only the middle flag is on, so the orb targets things that are not valuables and passes over
    /// monsters, valuables and players.
    /// </summary>
    public static Template Battery { get; } =
        Build(
            "Battery",
            BatteryItem,
            () => new ItemOrbBattery(),
            radius: 1.2f,
            bodies: (false, true, false),
            players: false
        );

    public static Template Magnet { get; } =
        Build(
            "Magnet",
            MagnetItem,
            () => new ItemOrbMagnet(),
            radius: 1.5f,
            bodies: (false, true, true),
            players: false
        );

    /// <param name="bodies">Whether it works on monsters, on things that are no valuables, and on valuables.</param>
    private static Template Build(
        string kind,
        Preset<Item> definition,
        Func<ItemOrbEffect> effect,
        float radius,
        (bool Enemies, bool NonValuables, bool Valuables) bodies,
        bool players = true
    ) => new($"Item Orb {kind}", node =>
        {
            // The definition must carry a colour preset: the ! only quiets the compiler, so a null
            // one would throw here.
            var color = definition.Value.colorPreset!.colorMain;
            node.Prop(Stuff.Metal, mass: 0.4f, size: 0.3f, colors: [color, Color.White]);
            Model(node, color);
            Bubble(node, color);
            // A cube 0.161 across, a little more than the cage's diameter of 0.14, which leaves
            // room for the bulge of the plates.
            node.GrabBox(new Vector3(Radius * 2.3f), Vector3.Zero);
            node.Item(definition);
            node.Equippable();
            node.Switch();
            node.Battery(Vector3.Up * 0.13f);
            // Only this script is told the bubble's radius; Bubble draws its spheres at radius 1
            // for every orb. The drain rate of 2 is shared by them all too.
            node.Add(
                new ItemOrb
                {
                    orbRadius = radius,
                    targetEnemies = bodies.Enemies,
                    targetNonValuables = bodies.NonValuables,
                    targetValuables = bodies.Valuables,
                    targetPlayers = players,
                    batteryDrainPreset = new() { batteryDrainRate = 2f },
                    soundOrbBoot = Foley
                        .Layered((Foley.PowerUp(0.6f, 0.6f), 0f), (Foley.Sparkle(0.5f, 1500f), 0.2f))
                        .Loud(0.45f),
                    soundOrbShutdown = Foley.PowerDown(0.6f, 0.6f).Loud(0.4f),
                    soundOrbLoop = Foley.ShimmerLoop(330f).Loud(0.12f).On(node, range: 8f),
                }
            );
            // effect is a factory, not an instance, so each orb built from the template gets a
            // script of its own.
            node.Add(effect());
        });

    /// <summary>The core, and the plates of its cage, each on a pivot at the middle so that it throbs outward.</summary>
    private static void Model(Node node, Color color)
    {
        var mesh = node.Child("Item Orb Mesh");
        // Flattened to a fifth of its height, tipped to face along z and moved out to 0.0644. Its
        // origin stays at the middle of the orb, so turning a pivot is enough to put each copy in
        // its place.
        var plate = Shape.Dome(Radius, 12).Scaled(0.62f, 0.2f, 0.62f).Turned(x: 90).At(z: Radius * 0.92f);
        var frame = Finish.PaintedMetal.Tinted(new Color(0.2f, 0.21f, 0.24f)).Glowing(color, 0.35f);
        // Two rings of four make the eight plates, one ring pitched up by 38° and the other down
        // by as much.
        foreach (var (half, pitch) in new[] { ("Top", -38f), ("Bottom", 38f) })
        {
            var ring = mesh.Child(half);
            for (var index = 0; index < 4; index++)
            {
                // The yaws are 45°, 135°, 225° and 315°. Names run from Piece1 to Piece4 in both
                // halves, so a piece is identified only together with its parent.
                var piece = ring.Child($"Piece{index + 1}", default, new(pitch, index * 90f + 45f, 0f));
                piece.Draw(plate, frame);
                // Just one plate of the eight, Piece1 of the top half, carries the icon.
                if (half == "Top" && index == 0)
                {
                    piece
                        .Child("Orb Icon", new Vector3(0f, 0f, Radius * 1.02f))
                        .Draw(Shape.Disc(Radius * 0.22f, 12), Finish.Glow(color, 1.2f));
                }
            }
        }

        mesh.Child("Core").Draw(Shape.Sphere(Radius * 0.62f, 14), Finish.Glow(color, 1.6f));
        mesh.Child("Band").Draw(Shape.Torus(Radius * 0.98f, 0.005f, 20), Finish.Steel);
        node.Glow(color);
    }

    /// <summary>The bubble: a faint fill, a bright rim seen from outside and another seen from within.</summary>
    private static void Bubble(Node node, Color color)
    {
        var area = node.Child("sphere effect").Child("AreaEffect");
        area.Child("effect").Draw(Shape.Sphere(1f, 24), Finish.Haze(color, 0.1f));
        foreach (
            var (name, shape) in new[]
            {
                ("outline", Shape.Sphere(1f, 24)),
                ("outline_inside", Shape.Sphere(1f, 24).InsideOut()),
            }
        )
        {
            // The haze of 0.02 is a fifth of the fill's 0.1, so these spheres add little over
            // their surface, and the rim colour at half opacity draws the edge. Both get the same
            // rim settings.
            var rim = area.Child(name).Draw(shape, Finish.Haze(color, 0.02f)).Material;
            (rim.Rim, rim.RimScale, rim.RimPower) = (color.WithAlpha(0.5f), 0.7f, 4f);
        }
    }
}
