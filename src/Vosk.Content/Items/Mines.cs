/*
 * Builds three mines on one casing. Build makes the parts they share and returns the ItemMine
 * script; each template then adds its trim, sets mineType, binds its own effect to onTriggered and
 * ends with Complete, which adds the switch and picks the shop item. Complete fetches the ItemMine
 * and reads its type, so Build and the type assignment both have to come before it.
 */
namespace Vosk.Content;

/// <summary>
/// Things that lie in wait once switched on and set down. Each is a squat disc with a glowing face ("Mesh"), a light,
/// a beam that rises from its face while it is armed, and a trigger volume above it.
/// </summary>
public static class Mines
{
    private static readonly ShopItem.Family Shelf = new(
        "Item Mine",
        KelmFunc.itemType.mine,
        KelmFunc.itemVolume.small,
        MaxAmount: 2,
        MaxAmountInShop: 2
    );

    private static readonly Color Danger = new(1f, 0.25f, 0.1f);
    private static readonly Color Shock = new(0.35f, 0.8f, 1f);
    private static readonly Color Volt = new(1f, 0.9f, 0.3f);
    private static readonly Color Casing = new(0.24f, 0.26f, 0.22f);

    /// <summary>
    /// Climbs past 1 to 1.08 at 0.7 of the way and then falls back to 1, so a jaw driven by it goes
    /// a little beyond its end position and settles.
    /// </summary>
    private static readonly Curve JawCurve = Curve.Smooth((0f, 0f), (0.7f, 1.08f), (1f, 1f));

    public static Preset<Item> ExplosiveItem { get; } =
        Shelf.Define(
            "Explosive",
            "Explosive Mine",
            "Switch it on, set it down, walk away. Anything that passes over it regrets it.",
            KelmFunc.emojiIcon.item_mine_explosive,
            1500f
        );

    public static Preset<Item> ShockwaveItem { get; } =
        Shelf.Define(
            "Shockwave",
            "Shockwave Mine",
            "Throws whatever trips it clean across the room.",
            KelmFunc.emojiIcon.item_mine_shockwave,
            1200f
        );

    public static Preset<Item> StunItem { get; } =
        Shelf.Define(
            "Stun",
            "Stun Mine",
            "A pair of live jaws. It bites, and it follows.",
            KelmFunc.emojiIcon.item_mine_stun,
            1300f
        );

    public static Template Explosive { get; } = new("Item Mine Explosive", node =>
        {
            var mine = Build(node, Danger, Finish.PaintedMetal.Tinted(Casing), armingTime: 2f, triggeringTime: 0.6f);
            // The cap rests on the glowing face, whose top is at y 0.056: it is 0.012 thick and
            // centred at 0.062. The studs are centred at 0.05, where the casing is about 0.047
            // high, so they stand out of it.
            node.Model(
                Shape.Cylinder(0.03f, 0.012f, 10, 0.003f).At(y: 0.062f) + Studs(0.075f, 0.05f),
                Finish.Steel.Darkened(0.7f)
            );
            mine.mineType = ItemMine.MineType.Explosive;
            node.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );
            mine.onTriggered += node.Add(new ItemMineExplosive()).OnTriggered;
            Complete(node);
        });

    public static Template Shockwave { get; } = new("Item Mine Shockwave", node =>
        {
            var mine = Build(node, Shock, Finish.PaintedMetal.Tinted(new Color(0.2f, 0.27f, 0.34f)), 2f, 0.4f);
            node.Model(
                Shape.Torus(0.07f, 0.006f, 16).At(y: 0.056f) + Shape.Torus(0.045f, 0.005f, 14).At(y: 0.058f),
                Finish.Copper
            );
            mine.mineType = ItemMine.MineType.Shockwave;
            // Uses the grenade's shockwave script, with Explosion bound as the handler, so a
            // change to that script reaches this mine too.
            mine.onTriggered += node.Add(new ItemGrenadeShockwave { shockwavePrefab = Explosions.Shockwave }).Explosion;
            Complete(node);
        });

    public static Template Stun { get; } = new("Item Mine Stun", node =>
        {
            var mine = Build(node, Volt, Finish.PaintedMetal.Tinted(new Color(0.3f, 0.28f, 0.2f)), 1.5f, 0.3f);
            mine.mineType = ItemMine.MineType.Stun;
            mine.destroyAfterTimer = true;
            // The hinges lie 0.055 to either side of the middle and are pitched 45° in opposite
            // directions. The last argument sends the second jaw's plate and teeth towards −z, so
            // the two mirror each other.
            var jaw1 = Jaw(node.Child("Jaw 1", new(0, 0.05f, 0.055f), new(-45f, 0, 0)), 1f);
            var jaw2 = Jaw(node.Child("Jaw 2", new(0, 0.05f, -0.055f), new(45f, 0, 0)), -1f);
            // It bites twice a second for as long as it lasts: a player it catches is held tumbling, not bitten to death.
            var bite = node.HurtBox(new Vector3(0.3f, 0.3f, 0.3f), new(0, 0.15f, 0))
                .HurtsEnemies(5, stunSeconds: 3f, stunsUpTo: EnemyType.Heavy, cooldown: 0.5f)
                .HurtsPlayers(1, force: 2f, tumbleSeconds: 1f, cooldown: 0.5f)
                .Off();
            // The script gets the bite's node, not the collider itself. The bite was left off
            // above, so the mine does not bite until something switches it on.
            var stun = node.Add(
                new ItemMineStun
                {
                    jaw1Tranform = jaw1,
                    jaw2Tranform = jaw2,
                    jawAnimationCurve = JawCurve,
                    hurtCollider = bite.Node,
                    particleFlash = node.Child("Electric Flash", new(0, 0.1f, 0)).Flash(Volt, size: 0.5f).Burst(2),
                    particleLightning = node.Child("Electric Bolts", new(0, 0.1f, 0))
                        .Lightning(Volt, size: 0.3f)
                        .Burst(6),
                    soundChomp = Foley.Layered((Foley.Bite(0.6f), 0f), (Foley.Clunk(0.4f), 0f)).Loud(0.6f),
                    soundElectricity = Foley.Zap(0.25f, 0.6f).Loud(0.5f),
                }
            );
            mine.onTriggered += stun.OnTriggered;
            Complete(node);
        });

    /// <summary>
    /// Places one stud at the given radius and lets Ring repeat it to six, 60° apart.
    /// </summary>
    private static Shape Studs(float radius, float y) => Shape.Cylinder(0.008f, 0.01f, 6).At(x: radius, y: y).Ring(6);

    /// <summary>The casing, its glowing face, the light, the beam and the trigger volume, and the mine's script.</summary>
    private static ItemMine Build(Node node, Color glow, Finish casing, float armingTime, float triggeringTime)
    {
        node.Prop(Stuff.Metal, mass: 0.8f, size: 0.4f, colors: [casing.Color, glow]);
        // Pairs are radius and height. The top is flat at 0.05 out to radius 0.07, and the face
        // below spans 0.048 to 0.056, so its foot is sunk in the casing and the rest shows.
        var body = Shape.Lathe(
            [(0f, 0f), (0.09f, 0f), (0.1f, 0.012f), (0.095f, 0.035f), (0.07f, 0.05f), (0f, 0.05f)],
            18
        );
        node.Model(body, casing);
        var face = node.Child("Mesh").Draw(Shape.Cylinder(0.055f, 0.008f, 16).At(y: 0.052f), Finish.Glow(glow, 1f));
        node.GrabBox(new Vector3(0.2f, 0.06f, 0.2f), new Vector3(0, 0.03f, 0));
        var light = node.PointLight(glow, range: 2.5f, intensity: 1.5f, at: new(0, 0.12f, 0));

        // Pitched by -90° so that the local forward axis points up. The line's points are local to
        // this pivot, so the one unit drawn along Forward rises from the face and tilts with the
        // mine.
        var pivot = node.Child("Trigger", new(0, 0.06f, 0), new(-90f, 0, 0));
        var line = pivot.Add(
            new LineRenderer
            {
                Local = true,
                StartWidth = 0.025f,
                EndWidth = 0.005f,
                StartColor = glow,
                EndColor = glow.WithAlpha(0f),
                Material = new Material
                {
                    Color = glow,
                    Blend = BlendMode.Additive,
                    Unlit = true,
                },
                Enabled = false,
            }
        );
        line.SetPoints(Vector3.Zero, Vector3.Forward);
        var sparkle = pivot
            .Child("Line Particles")
            .Glitter(glow, size: 0.03f, radius: 0.02f)
            .Toward(EmitterShape.Cone(5f, 0.01f), speed: (0.4f, 1f))
            .Stream(14f);

        // A cube of 1.1 centred 0.55 up, so it starts level with the mine's underside and reaches
        // 1.1 high and 0.55 to each side. Being a trigger, it reports overlaps without blocking
        // anything.
        var watch = node.Child("Trigger Volume", new(0, 0.55f, 0));
        watch.Layer = Layers.Triggers;
        watch.Add(new BoxCollider { Size = new Vector3(1.1f, 1.1f, 1.1f), IsTrigger = true });
        watch.Add(new ItemMineTrigger());
        return node.Add(
            new ItemMine
            {
                emissionColor = glow,
                armingTime = armingTime,
                triggeringTime = triggeringTime,
                triggerTransform = pivot,
                triggerLine = line,
                lineParticles = sparkle,
                meshRenderer = face,
                lightArmed = light,
                soundArmingBeep = Foley.Beep(900f, 0.05f).Loud(0.35f),
                soundArmedBeep = Foley.Chirp(new Sweep(900f, 1400f, 1900f), 0.18f).Loud(0.4f),
                soundDisarmingBeep = Foley.Beep(600f, 0.06f).Loud(0.3f),
                soundDisarmedBeep = Foley.Chirp(new Sweep(1200f, 800f, 500f), 0.2f).Loud(0.35f),
                soundTriggereringBeep = Foley.Beep(2200f, 0.04f).Loud(0.5f),
            }
        );
    }

    /// <summary>A half-ring of teeth on a hinge at the disc's rim; side 1 reaches along +z, side −1 along −z.</summary>
    private static Node Jaw(Node hinge, float side)
    {
        // Subtracting 2 centres the five teeth on the hinge: x runs from -0.056 to 0.056 in steps
        // of 0.028. At 0.06 out they stand near the edge of the plate, which runs from the hinge
        // to 0.07.
        var teeth = Shape.Many(5, index =>
            Shape.Cone(0.009f, 0.03f, 0f, 4).At(x: (index - 2) * 0.028f, y: 0.012f, z: side * 0.06f)
        );
        hinge.Model(
            new Parts
            {
                { Shape.Box(0.15f, 0.008f, 0.07f, 0.002f).At(z: side * 0.035f), Finish.Steel.Darkened(0.8f) },
                { teeth, Finish.Steel },
            }
        );
        return hinge;
    }

    private static void Complete(Node node)
    {
        node.Switch();
        // The last arm takes any type that is neither explosive nor shockwave, so a new type
        // without an arm of its own would be given the stun mine's item.
        node.Item(
            node.Get<ItemMine>().mineType switch
            {
                ItemMine.MineType.Explosive => ExplosiveItem,
                ItemMine.MineType.Shockwave => ShockwaveItem,
                _ => StunItem,
            }
        );
        node.Equippable();
    }
}
