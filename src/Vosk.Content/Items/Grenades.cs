/*
 * Defines five grenades, each as a shop entry and a template that builds the object. A builder
 * makes the body with BuildBody, adds the script that knows what going off means, then calls Fuse
 * and Arm, and hooks that script's Explosion to the onDetonate of the ItemGrenade that Arm
 * returns. The explosive, tin and taped grenades also call Blasts for the shared fireball, while
 * the stun and shockwave ones hand their script a scene from Explosions. The taped bundle is given
 * the tin grenade's template as the grenade it scatters.
 */
namespace Vosk.Content;

/// <summary>
/// Things that go off three seconds after their switch is flipped. Each flips its lever ("Splinter") when armed and
/// blinks through its body ("Mesh") while it ticks.
/// </summary>
public static class Grenades
{
    /// <summary>
    /// What the five entries have in common. It must stay above them: static initializers run from
    /// top to bottom and the entries call Shelf.Define at once, so moved below them it would still
    /// be unset.
    /// </summary>
    private static readonly ShopItem.Family Shelf = new(
        "Item Grenade",
        KelmFunc.itemType.grenade,
        KelmFunc.itemVolume.small,
        MaxAmount: 5,
        MaxAmountInShop: 3
    );

    private static readonly Color Olive = new(0.3f, 0.36f, 0.18f);
    /// <summary>
    /// Blink colour of the explosive, tin and taped grenades, and the second of the two colours
    /// BuildBody gives to every prop.
    /// </summary>
    private static readonly Color Danger = new(1f, 0.2f, 0.08f);
    private static readonly Color Blue = new(0.45f, 0.7f, 1f);
    private static readonly Color Cyan = new(0.3f, 0.85f, 1f);
    private static readonly Color Tape = new(0.62f, 0.63f, 0.66f);

    public static Preset<Item> ExplosiveItem { get; } =
        Shelf.Define(
            "Explosive",
            "Grenade",
            "Flip it on, throw it, count to three.",
            KelmFunc.emojiIcon.grenade_explosive,
            900f
        );

    public static Preset<Item> StunItem { get; } =
        Shelf.Define(
            "Stun",
            "Stun Grenade",
            "A blinding flash that stops monsters in their tracks.",
            KelmFunc.emojiIcon.grenade_stun,
            700f
        );

    public static Preset<Item> ShockwaveItem { get; } =
        Shelf.Define(
            "Shockwave",
            "Shockwave Grenade",
            "Throws everything near it outward, monsters too.",
            KelmFunc.emojiIcon.item_grenade_shockwave,
            800f
        );

    public static Preset<Item> DuctTapedItem { get; } =
        Shelf.Define(
            "Duct Taped",
            "Duct-Taped Grenades",
            "Three small grenades and a lot of tape. Stand well back.",
            KelmFunc.emojiIcon.item_grenade_duct_taped,
            1400f
        );

    public static Preset<Item> HumanItem { get; } =
        Shelf.Define(
            "Human",
            "Tin Grenade",
            "A small grenade, made at home.",
            KelmFunc.emojiIcon.item_grenade_human,
            400f
        );

    public static Template Explosive { get; } = new("Item Grenade Explosive", node =>
        {
            // The profile is pairs of radius and height, from the bottom centre to the top centre.
            // Starting and ending at radius 0 closes both ends. The last height, 0.108, is
            // repeated as top and in the Fuse call, so change all three together.
            BuildBody(
                node,
                Shape.Lathe(
                    [
                        (0f, 0f),
                        (0.035f, 0.004f),
                        (0.05f, 0.035f),
                        (0.052f, 0.065f),
                        (0.04f, 0.095f),
                        (0.018f, 0.108f),
                        (0f, 0.108f),
                    ],
                    14
                ),
                Finish.PaintedMetal.Tinted(Olive),
                top: 0.108f
            );
            // The middle rib is the widest, to follow the bulge: index 0, 1 and 2 give radii
            // 0.046, 0.05 and 0.046 at heights 0.035, 0.06 and 0.085.
            node.Model(
                Shape.Many(3, index =>
                    Shape.Torus(0.05f - MathF.Abs(index - 1) * 0.004f, 0.004f, 14).At(y: 0.035f + index * 0.025f)
                ),
                Finish.PaintedMetal.Tinted(Olive.Shaded(0.7f))
            );
            node.Model(Shape.Torus(0.051f, 0.005f, 14).At(y: 0.05f), Finish.Glow(Danger, 0.8f));
            var explosive = node.Add(new ItemGrenadeExplosive());
            // Fuse is an argument, so it runs before Arm and passes the node on. The explosive
            // script has to exist by now, as its method is what gets hooked up.
            Arm(node, Danger, Fuse(node, 0.108f)).onDetonate = explosive.Explosion;
            Blasts(node);
            node.Item(ExplosiveItem);
            node.Equippable();
        });

    public static Template Stun { get; } = new("Item Grenade Stun", node =>
        {
            // A cylinder is centred on its own middle, so lifting it by half its height, 0.06 of
            // 0.12, stands it on the origin.
            BuildBody(
                node,
                Shape.Cylinder(0.034f, 0.12f, 12, 0.006f).At(y: 0.06f),
                Finish.PaintedMetal.Tinted(new Color(0.82f, 0.84f, 0.86f)),
                top: 0.12f
            );
            // The bands are 0.0015 wider than the body's 0.034, enough to show. They sit at
            // heights 0.025, 0.06 and 0.095.
            node.Model(
                Shape.Many(3, index => Shape.Cylinder(0.0355f, 0.01f, 12).At(y: 0.025f + index * 0.035f)),
                Finish.PaintedMetal.Tinted(new Color(0.15f, 0.16f, 0.18f))
            );
            node.Model(Shape.Cylinder(0.036f, 0.014f, 12).At(y: 0.095f), Finish.Glow(Blue, 0.8f));
            // Needs no Blasts: StunFlash brings its own particles, light and hurt volume.
            var stun = node.Add(
                new ItemGrenadeStun
                {
                    soundExplosion = Foley
                        .Layered((Foley.Explosion(0.35f), 0f), (Foley.Zap(0.3f, 1.5f), 0f))
                        .Loud(0.8f),
                    soundTinnitus = Foley.Tinnitus(4f),
                    stunExplosion = Explosions.StunFlash,
                }
            );
            Arm(node, Blue, Fuse(node, 0.12f)).onDetonate = stun.Explosion;
            node.Item(StunItem);
            node.Equippable();
        });

    public static Template Shockwave { get; } = new("Item Grenade Shockwave", node =>
        {
            BuildBody(node, Shape.Sphere(0.05f, 14).At(y: 0.052f), Finish.Glass.Glowing(Cyan, 0.3f), top: 0.1f);
            // The same ring twice, once flat and once upright. The turn comes before the lift, so
            // the ring spins about its own centre and both stay centred on the glass ball.
            node.Model(
                new Parts
                {
                    {
                        Shape.Torus(0.053f, 0.007f, 16).At(y: 0.052f)
                            + Shape.Torus(0.053f, 0.007f, 16).Turned(x: 90).At(y: 0.052f),
                        Finish.Copper
                    },
                    {
                        Shape.Cylinder(0.03f, 0.016f, 10, 0.004f).At(y: 0.008f)
                            + Shape.Cylinder(0.022f, 0.014f, 10, 0.004f).At(y: 0.1f),
                        Finish.Steel.Darkened(0.6f)
                    },
                }
            );
            var shockwave = node.Add(new ItemGrenadeShockwave { shockwavePrefab = Explosions.Shockwave });
            // The fuse sits higher than the body's top of 0.1 because the steel collar, 0.014 tall
            // and centred at 0.1, reaches up to 0.107.
            Arm(node, Cyan, Fuse(node, 0.107f)).onDetonate = shockwave.Explosion;
            node.Item(ShockwaveItem);
            node.Equippable();
        });

    public static Template Human { get; } = new("Item Grenade Human", node =>
        {
            BuildBody(
                node,
                Shape.Cylinder(0.028f, 0.085f, 10, 0.005f).At(y: 0.0425f),
                Finish.PaintedMetal.Tinted(new Color(0.7f, 0.18f, 0.12f)),
                top: 0.085f
            );
            node.Model(
                Shape.Cylinder(0.0295f, 0.02f, 10).At(y: 0.05f),
                Finish.Paper.Tinted(new Color(0.9f, 0.85f, 0.6f))
            );
            var human = node.Add(
                new ItemGrenadeHuman
                {
                    soundExplosion = Foley.Explosion(0.6f).Loud(0.8f),
                    soundExplosionGlobal = Foley.Distant(Foley.Explosion(0.6f)).Loud(0.4f),
                }
            );
            Arm(node, Danger, Fuse(node, 0.085f)).onDetonate = human.Explosion;
            Blasts(node);
            node.Item(HumanItem);
            node.Equippable();
        });

    public static Template DuctTaped { get; } = new("Item Grenade Duct Taped", node =>
        {
            var can = Shape.Cylinder(0.028f, 0.1f, 10, 0.005f).At(y: 0.05f);
            // The three centres form a triangle with sides of about 0.06. A can is 0.056 across,
            // so neighbours leave a gap of about 0.004. The lift is already in can, so these
            // shifts are sideways.
            var cans = can.At(x: 0.03f, z: -0.017f) + can.At(x: -0.03f, z: -0.017f) + can.At(z: 0.035f);
            BuildBody(node, cans, Finish.PaintedMetal.Tinted(new Color(0.7f, 0.18f, 0.12f)), top: 0.1f);
            // The cans reach about 0.063 from the middle. The band's radius is 0.068, or 0.0646
            // along z after the squeeze, so it still wraps round them.
            var band = Shape.Cylinder(0.068f, 0.018f, 14).Scaled(1f, 1f, 0.95f);
            node.Model(
                band.At(y: 0.025f)
                    + band.At(y: 0.072f)
                    + Shape.Box(0.02f, 0.075f, 0.003f).Turned(y: 30).At(0.04f, 0.05f, 0.036f),
                Finish.Cloth.Tinted(Tape)
            );
            // Passes the complete tin grenade, with its fuse and blast, so changes to Human change
            // what this bundle throws out too.
            var bundle = node.Add(
                new ItemGrenadeDuctTaped
                {
                    grenadePrefab = Human,
                    soundExplosion = Foley.Explosion(0.9f),
                    soundExplosionGlobal = Foley.Distant(Foley.Explosion(0.9f)).Loud(0.5f),
                }
            );
            Arm(node, Danger, Fuse(node, 0.1f)).onDetonate = bundle.Explosion;
            Blasts(node);
            node.Item(DuctTapedItem);
            node.Equippable();
        });

    /// <summary>The body is "Mesh", the part that blinks; it stands on the origin.</summary>
    private static void BuildBody(Node node, Shape body, Finish finish, float top)
    {
        node.Prop(Stuff.Metal, mass: 0.5f, size: 0.3f, colors: [finish.Color, Danger]);
        node.Child("Mesh").Draw(body, finish);
        // The shape gives width, depth and sideways centre, while top gives the height, so the box
        // runs from the ground to top and leaves out the fuse. The centre matters for the taped
        // bundle, whose cans reach from about -0.045 to 0.063 in z, which puts the box's middle
        // near 0.009.
        var bounds = body.Bounds;
        node.GrabBox(
            new Vector3(bounds.Size.X, top, bounds.Size.Z),
            new Vector3(bounds.Center.X, top / 2, bounds.Center.Z)
        );
    }

    /// <summary>A cap, a pull ring and the lever, which is hinged at the cap and swings out when armed.</summary>
    private static Node Fuse(Node node, float top)
    {
        // The cap is 0.022 tall and is raised by half of that, so it rests exactly on top. A wrong
        // top leaves it floating or sunk.
        node.Model(
            new Parts
            {
                { Shape.Cylinder(0.016f, 0.022f, 10, 0.004f).At(y: top + 0.011f), Finish.Steel },
                { Shape.Torus(0.014f, 0.0028f, 12).Turned(z: 90).At(-0.022f, top + 0.014f, 0f), Finish.Brass },
            }
        );
        // The child's origin is the hinge, and the lever is modelled outward and down from there,
        // so turning the child swings the lever about the cap.
        var lever = node.Child("Splinter", new(0, top + 0.016f, 0.016f));
        lever.Model(
            Shape.Box(0.018f, 0.006f, 0.02f, 0.002f).At(z: 0.008f)
                + Shape.Box(0.018f, 0.07f, 0.006f, 0.002f).At(y: -0.035f, z: 0.02f),
            Finish.Steel.Darkened(0.8f)
        );
        // Hands back the node it was given, so that the call can be nested inside Arm.
        return node;
    }

    /// <summary>
    /// Adds what makes a grenade tick: the throw trail, the switch and the ItemGrenade script. It
    /// returns the script so that the caller can set onDetonate; without that a grenade would count
    /// down to nothing. Both node parameters are the same node in the calls above.
    /// </summary>
    private static ItemGrenade Arm(Node node, Color blink, Node fused)
    {
        // The trail starts out not emitting, so a grenade lying about or carried draws no streak.
        // It fades from alpha 0.7 to clear in the blink colour.
        var trail = fused.Child("Throw Line", new(0, 0.05f, 0));
        trail.Add(
            new TrailRenderer
            {
                Lifetime = 0.35f,
                StartWidth = 0.06f,
                StartColor = blink.WithAlpha(0.7f),
                EndColor = blink.WithAlpha(0f),
                Emitting = false,
            }
        );
        fused.Switch();
        // The click comes 0.05 after the latch, so the lever is heard to spring and then land. The
        // tick is a loop, and is the one sound here bound to the node.
        return fused.Add(
            new ItemGrenade
            {
                blinkColor = blink,
                soundSplinter = Foley.Layered((Foley.Latch(0.5f), 0f), (Foley.Click(1400f), 0.05f)).Loud(0.5f),
                soundTick = Foley.ClockworkLoop(rate: 4f, size: 0.5f).Loud(0.4f).On(node),
                splinterAnimationCurve = Curve.Overshoot,
                throwLine = trail,
            }
        );
    }

    /// <summary>
    /// Pairs the look in Fire with the scene in Explosion. Size and damage are not given here, so
    /// they are up to whoever sets off the blast.
    /// </summary>
    private static void Blasts(Node node) =>
        node.Add(
            new ParticleScriptExplosion { explosionPreset = Explosions.Fire, explosionPrefab = Explosions.Explosion }
        );
}
