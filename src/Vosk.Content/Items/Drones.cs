/*
 * Defines six drones as pairs, a shop item and the template that builds it, all through one Build
 * method. Build's delegate assembles the body, beam, item parts and ItemDrone component, then adds
 * the one effect that sets the kind apart; four flags say what it may target. Static initializers
 * run from top to bottom, so Shelf must stay above the items, and each item above the template
 * that takes it.
 */
namespace Vosk.Content;

/// <summary>
/// Drones: a hovering ball in its kind's colour with four vanes round its waist and four petals under it, which fold
/// out when it is switched on. It latches on to what it finds within a metre, and a beam joins them.
/// </summary>
public static class Drones
{
    private static readonly ShopItem.Family Shelf = new(
        "Item Drone",
        KelmFunc.itemType.drone,
        KelmFunc.itemVolume.small,
        MaxAmount: 1,
        MaxAmountInShop: 1,
        Shading: (1.35f, 0.7f)
    );

    /// <summary>
    /// The shell, bands, eye, grab box and beam start scale with this, but the cone and wedge sizes
    /// and the battery's height of 0.12 are fixed and need adjusting by hand.
    /// </summary>
    private const float Radius = 0.075f;
    /// <summary>
    /// Goes to the line as its start and end width, so it is the full width of the beam.
    /// </summary>
    private const float BeamRadius = 0.05f;

    public static Preset<Item> HealItem { get; } =
        Shelf.Define(
            "Heal",
            "Heal Drone",
            "Latches on to a hurt player and patches him up, ten health at a time.",
            KelmFunc.emojiIcon.drone_heal,
            3400f,
            Palette.Emerald
        );

    public static Preset<Item> ZeroGravityItem { get; } =
        Shelf.Define(
            "Zero Gravity",
            "Zero Gravity Drone",
            "Takes the weight off whatever it latches on to. Holds a monster long enough and it stops it cold.",
            KelmFunc.emojiIcon.drone_zero_gravity,
            3100f,
            Palette.Amethyst
        );

    public static Preset<Item> IndestructibleItem { get; } =
        Shelf.Define(
            "Indestructible",
            "Indestructible Drone",
            "Latches on to a valuable and keeps it from breaking, however hard it lands.",
            KelmFunc.emojiIcon.drone_indestructible,
            4200f,
            Palette.Gold
        );

    public static Preset<Item> FeatherItem { get; } =
        Shelf.Define(
            "Feather",
            "Feather Drone",
            "Makes what it latches on to light as a feather. A player it holds floats down.",
            KelmFunc.emojiIcon.drone_feather,
            2700f,
            Palette.Frost
        );

    public static Preset<Item> TorqueItem { get; } =
        Shelf.Define(
            "Torque",
            "Roll Drone",
            "Drags things to whoever switched it on, rolls a player where he looks and shoves monsters away.",
            KelmFunc.emojiIcon.drone_torque,
            2900f,
            Palette.Coral
        );

    public static Preset<Item> BatteryItem { get; } =
        Shelf.Define(
            "Battery",
            "Recharge Drone",
            "Latches on to an item whose battery is low and tops it up.",
            KelmFunc.emojiIcon.drone_battery,
            2300f,
            Palette.Warning
        );

    /// <summary>
    /// The flags are named because they are optional and default to false: a kind lists only what
    /// it targets, here players alone.
    /// </summary>
    public static Template Heal { get; } = Build("Heal", HealItem, players: true, effect: () => new ItemDroneHeal());

    public static Template ZeroGravity { get; } =
        Build(
            "Zero Gravity",
            ZeroGravityItem,
            players: true,
            valuables: true,
            nonValuables: true,
            enemies: true,
            effect: () => new ItemDroneZeroGravity()
        );

    public static Template Indestructible { get; } =
        Build("Indestructible", IndestructibleItem, valuables: true, effect: () => new ItemDroneIndestructible());

    /// <summary>
    /// Takes the same targets as Zero Gravity, except for enemies.
    /// </summary>
    public static Template Feather { get; } =
        Build("Feather", FeatherItem, players: true, valuables: true, nonValuables: true, effect: () =>
            new ItemDroneFeather()
        );

    public static Template Torque { get; } =
        Build("Torque", TorqueItem, players: true, valuables: true, nonValuables: true, enemies: true, effect: () =>
            new ItemDroneTorque()
        );

    public static Template Battery { get; } =
        Build("Battery", BatteryItem, nonValuables: true, effect: () => new ItemDroneBattery());

    /// <summary>A burst of the drone's sparkle where it vanishes and where it reappears.</summary>
    public static Template Blink { get; } = new("Drone Blink", node =>
        {
            // The colour is the same for every kind, so one template serves all the drones.
            node.Glitter(Palette.Beam, size: 0.12f, radius: 0.15f).Burst(14).ThenDestroy();
            node.Sparks(Palette.Beam, size: 0.03f).Burst(10);
        });

    /// <summary>
    /// The effect comes as a factory, not as an instance, so that each run of the delegate makes
    /// its own component and no two drones share one.
    /// </summary>
    private static Template Build(
        string kind,
        Preset<Item> definition,
        Func<ItemDroneEffect> effect,
        bool players = false,
        bool valuables = false,
        bool nonValuables = false,
        bool enemies = false
    ) => new($"Item Drone {kind}", node =>
        {
            var item = definition.Value;
            // The kind's main colour tints the prop, the model and the beam, so a definition
            // without a colour preset would fail here.
            var color = item.colorPreset!.colorMain;
            node.Prop(Stuff.Plastic, mass: 0.3f, size: 0.3f, colors: [color, Color.White]);
            Model(node, color);
            node.GrabBox(new Vector3(Radius * 2.2f), Vector3.Zero);
            node.MuffledSource(range: 8f);
            // Lies 0.6 × 0.075 = 0.045 below the centre, inside the shell, so the beam seems to
            // come out of the ball itself.
            var beamStart = node.Child("Beam Start", Vector3.Down * (Radius * 0.6f));
            node.Add(
                new LineBetweenTwoPoints { lineBetweenTwoPoints = Beam(node, color), lineColor = color.Shaded(0.7f) }
            );
            node.Item(definition);
            node.Equippable();
            node.Switch();
            node.Battery(Vector3.Up * 0.12f);
            // Blink is read when this delegate runs, not when Build is called. It is initialised
            // after the six templates, so a delegate run before that would find it unset.
            node.Add(
                new ItemDrone
                {
                    targetPlayers = players,
                    targetValuables = valuables,
                    targetNonValuables = nonValuables,
                    targetEnemies = enemies,
                    batteryDrainPreset = new() { batteryDrainRate = 1.5f },
                    itemDroneSounds = Sounds(),
                    physicMaterialSlippery = PhysicsMaterial.Frictionless,
                    lineStartPoint = beamStart,
                    teleportParticles = Blink,
                }
            );
            node.Add(effect());
        });

    /// <summary>The ball with its glowing eye, the vanes that wobble about its axis and the petals that fold out.</summary>
    private static void Model(Node node, Color color)
    {
        // The drone's own mesh is its glowing band; the dark shell hangs under it, so that only the band takes the glow.
        var drone = node.Child("Drone");
        // The first ring circles the waist just outside the shell. The second is turned upright
        // and moved forward to frame the eye, at 0.62 of Radius against the eye's 0.42.
        drone.Draw(
            Shape.Torus(Radius * 1.02f, 0.007f, 24)
                + Shape.Torus(Radius * 0.62f, 0.005f, 20).Turned(x: 90).At(z: Radius * 0.72f),
            Finish.Glow(color, 1f)
        );
        drone.Child("Shell").Draw(Shape.Sphere(Radius, 18), Finish.Plastic.Tinted(new Color(0.14f, 0.15f, 0.17f)));
        // Vanes stand at 45, 135, 225 and 315 degrees and petals at 0, 90, 180 and 270, so the two
        // sets alternate round the ball.
        for (var index = 0; index < 4; index++)
        {
            // The outer node holds the place round the axis; the inner one starts with no offset
            // or turn, so it can move without losing that place.
            var vane = drone.Child($"Drone Pyramid {index}", default, new(0f, index * 90f + 45f, 0f)).Child("Vane");
            vane.Draw(
                Shape.Cone(0.022f, 0.05f, 0f, 4).Turned(z: -90).At(x: Radius + 0.018f),
                Finish.PaintedMetal.Tinted(color).Glowing(color, 0.6f)
            );
            var petal = drone
                .Child($"Drone Triangle {index}", Vector3.Down * (Radius * 0.55f), new(0f, index * 90f, 0f))
                .Child("Petal");
            // The order matters: the wedge is first pushed out by half its 0.06 length, then
            // tilted, so that it swings about the petal's node as a hinge and not about its own
            // middle.
            petal.Draw(
                Shape.Wedge(0.045f, 0.006f, 0.06f).At(z: 0.03f).Turned(x: 15f),
                Finish.PaintedMetal.Tinted(color.Shaded(0.8f))
            );
        }

        // Hangs from the item's node and not from Drone, so turning Drone leaves the eye where it
        // is.
        var eye = node.Child("Drone Icon", new Vector3(0f, 0f, Radius * 0.92f));
        eye.Draw(Shape.Disc(Radius * 0.42f, 16), Finish.Glow(color, 1.2f));
        node.Glow(color);
    }

    /// <summary>A pulsing beam with a bright bead at each end.</summary>
    private static Node Beam(Node node, Color color)
    {
        var beam = node.Child("Beam");
        // The texture repeats by length, so its bands do not stretch as the beam grows. Unlit,
        // additive and free of fog, it keeps its brightness in dark rooms. Its colour is not set
        // here but given to LineBetweenTwoPoints by the caller.
        beam.Child("Line")
            .Add(
                new LineRenderer
                {
                    StartWidth = BeamRadius,
                    EndWidth = BeamRadius,
                    TilePerMetre = true,
                    Material = new Material
                    {
                        Texture = Effects.BeamBands,
                        Blend = BlendMode.Additive,
                        Unlit = true,
                        Fogged = false,
                    },
                }
            );
        foreach (var end in (ReadOnlySpan<string>)["Sphere1", "Sphere2"])
        {
            // A radius of 0.5 makes the bead one unit across, so the node's scale is directly its
            // diameter.
            beam.Child(end).Draw(Shape.Sphere(0.5f, 10), Finish.Haze(color, 0.8f));
        }

        return beam;
    }

    /// <summary>
    /// The two loops are kept well below the one-shot sounds, at 0.18 and 0.1 against 0.4 and more,
    /// since they go on sounding while the others pass.
    /// </summary>
    private static ItemDroneSounds Sounds() =>
        new()
        {
            DroneStart = Foley.PowerUp(0.4f, 0.4f).Loud(0.4f),
            DroneEnd = Foley.PowerDown(0.5f, 0.4f).Loud(0.4f),
            DroneDeploy = Foley.Layered((Foley.Servo(0.2f, 0.4f), 0f), (Foley.Chirp((900, 1500)), 0.1f)).Loud(0.45f),
            DroneRetract = Foley.Servo(0.25f, 0.4f, rising: false).Loud(0.4f),
            DroneLoop = Foley.MotorLoop(0.35f).Loud(0.18f),
            DroneBeamLoop = Foley.BeamLoop(330f, 0.1f).Loud(0.1f),
        };
}
