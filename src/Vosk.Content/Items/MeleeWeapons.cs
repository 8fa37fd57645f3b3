/*
 * Builds five hand weapons from one shared recipe. Each template shapes a healthy and a broken
 * mesh, sets its damage and sound, and passes them to Build, which lays out the node, creates the
 * ItemMelee script and binds the damage volume's events to it. Positions are measured up from the
 * grip at y = 0, and length, the height of the tip, places the grab box, the hit volume, the swing
 * point and the trail. A weapon's own settings go through the tune callback, which runs after the
 * shared ones; the inflatable hammer adds its explosion parts once Build has returned.
 */
using static Vosk.Game.HurtCollider;

namespace Vosk.Content;

/// <summary>
/// Things to hit with, swung by moving them with the beam. Each stands along +y, its grip at the bottom and its head
/// ("Swing Point") at the top, and lies down on its slot. A broken one shows its "Mesh Broken".
/// </summary>
public static class MeleeWeapons
{
    /// <summary>
    /// Holds what the five items have in common; each Define call adds a name, a description, an
    /// icon and a price. It must stay above the presets, because static initialisers run in textual
    /// order and the presets call it at once.
    /// </summary>
    private static readonly ShopItem.Family Shelf = new(
        "Item Melee",
        KelmFunc.itemType.melee,
        KelmFunc.itemVolume.large,
        MaxAmount: 1,
        MaxAmountInShop: 1,
        SpawnRotation: Quaternion.Euler(-90f, 90f, 0f)
    );

    private static readonly Color Ash = new(0.78f, 0.62f, 0.42f);
    private static readonly Color Tape = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Toy = new(1f, 0.3f, 0.25f);
    private static readonly Color ToyHandle = new(1f, 0.85f, 0.2f);
    private static readonly Color Swish = new(1f, 0.95f, 0.85f);

    private static readonly Finish Wood = Finish.PaleWood.Tinted(Ash);
    private static readonly Finish Grip = Finish.Rubber.Tinted(Tape);
    private static readonly Finish Head = Finish.Iron;

    public static Preset<Item> BaseballBatItem { get; } =
        Shelf.Define(
            "Baseball Bat",
            "Baseball Bat",
            "Swing it hard. Wood splinters.",
            KelmFunc.emojiIcon.weapon_baseball_bat,
            2500f
        );

    public static Preset<Item> SledgehammerItem { get; } =
        Shelf.Define(
            "Sledgehammer",
            "Sledgehammer",
            "Heavy, slow and final.",
            KelmFunc.emojiIcon.weapon_sledgehammer,
            6000f
        );

    public static Preset<Item> FryingPanItem { get; } =
        Shelf.Define(
            "Frying Pan",
            "Frying Pan",
            "Rings like a bell on a monster's head.",
            KelmFunc.emojiIcon.weapon_frying_pan,
            1500f
        );

    public static Preset<Item> SwordItem { get; } =
        Shelf.Define(
            "Sword",
            "Sword",
            "Sharp on both edges. Mind your friends.",
            KelmFunc.emojiIcon.weapon_sword,
            5000f
        );

    public static Preset<Item> InflatableHammerItem { get; } =
        Shelf.Define(
            "Inflatable Hammer",
            "Inflatable Hammer",
            "It squeaks. Now and then it does rather more.",
            KelmFunc.emojiIcon.weapon_inflatable_hammer,
            2000f
        );

    public static Template BaseballBat { get; } = new("Item Melee Baseball Bat", node =>
        {
            // Pairs are radius and height, from the bottom up. The outline starts and ends at
            // radius 0, which closes both ends, and its last height, 0.845, is the length handed
            // to Build.
            var bat = Shape.Lathe(
                [
                    (0f, 0f),
                    (0.028f, 0f),
                    (0.03f, 0.012f),
                    (0.017f, 0.03f),
                    (0.018f, 0.3f),
                    (0.036f, 0.62f),
                    (0.04f, 0.8f),
                    (0.034f, 0.84f),
                    (0f, 0.845f),
                ],
                14
            );
            // Spans y 0.03 to 0.23. Its radius of 0.0195 is a little over the wood's there, at
            // most about 0.0177 on the bat and 0.0188 on the stump, so the same tape fits both
            // meshes without sinking in.
            var tape = Shape.Cylinder(0.0195f, 0.2f, 12).At(y: 0.13f);
            var stump = Shape.Lathe(
                [(0f, 0f), (0.028f, 0f), (0.03f, 0.012f), (0.017f, 0.03f), (0.02f, 0.36f), (0f, 0.36f)],
                14
            );
            // The first turn sets the way a splinter faces, the shift moves it 0.01 off the axis,
            // and the second turn carries it round the stump. Index 1 thus stands at 72° and faces
            // 144°.
            var splinters = Shape.Many(5, index =>
                Shape.Wedge(0.012f, 0.08f, 0.01f).Turned(y: index * 72f).At(0.01f, 0.38f, 0f).Turned(y: index * 72f)
            );
            Build(
                node,
                Stuff.Wood,
                mass: 1.1f,
                length: 0.845f,
                healthy: new Parts { { bat, Wood }, { tape, Grip } },
                broken: new Parts { { stump + splinters, Wood }, { tape, Grip } },
                hitBox: new(0.1f, 0.45f, 0.1f),
                harm: volume =>
                    volume
                        .HurtsEnemies(35, force: 12f, stunSeconds: 1f, stunsUpTo: EnemyType.Medium, torque: 6f)
                        .HurtsPlayers(15, force: 8f, tumbleSeconds: 1f, torque: 6f)
                        .KnocksThings(BreakImpact.Medium, force: 8f, torque: 4f),
                hit: Foley.Layered((Foley.Knock(Stuff.Wood, Heft.Heavy), 0f), (Foley.Punch(1f), 0f)),
                BaseballBatItem
            );
        });

    public static Template Sledgehammer { get; } = new("Item Melee Sledgehammer", node =>
        {
            var handle = Shape.Cylinder(0.018f, 0.78f, 10, 0.004f).At(y: 0.39f);
            var head = Shape.Box(0.2f, 0.085f, 0.085f, 0.012f).At(y: 0.8f);
            var faces = Shape.Box(0.012f, 0.075f, 0.075f, 0.004f).At(x: 0.105f, y: 0.8f).MirroredX();
            Build(
                node,
                Stuff.Metal,
                mass: 4f,
                length: 0.845f,
                healthy: new Parts
                {
                    { handle, Wood },
                    { head, Head },
                    { faces, Finish.Steel },
                    { Shape.Cylinder(0.021f, 0.18f, 10).At(y: 0.12f), Grip },
                },
                broken: new Parts
                {
                    { Shape.Cylinder(0.018f, 0.4f, 10).At(y: 0.2f), Wood },
                    { Shape.Cylinder(0.021f, 0.18f, 10).At(y: 0.12f), Grip },
                },
                hitBox: new(0.3f, 0.2f, 0.2f),
                harm: volume =>
                    volume
                        .HurtsEnemies(80, force: 25f, stunSeconds: 2f, stunsUpTo: EnemyType.Heavy, torque: 10f)
                        .HurtsPlayers(40, force: 15f, tumbleSeconds: 2f, torque: 10f)
                        .KnocksThings(BreakImpact.Heavy, force: 15f, torque: 8f)
                        .BreaksDoors(),
                hit: Foley.Layered((Foley.Slam(Stuff.Metal, 1.2f), 0f), (Foley.Punch(1.4f), 0f)),
                SledgehammerItem,
                weapon =>
                {
                    // Replaces the 0.6 that Build has just set. Build does not touch the next two,
                    // so a weapon that leaves them out keeps ItemMelee's own values.
                    weapon.swingDetectSpeedMultiplier = 0.5f;
                    weapon.hitFreeze = 0.3f;
                    weapon.durabilityDrain = 1.5f;
                }
            );
        });

    public static Template FryingPan { get; } = new("Item Melee Frying Pan", node =>
        {
            // The lathe spins the outline about y, so the turn about z stands the pan on edge,
            // facing along x. Its radius of 0.135 round y = 0.42 then reaches 0.555, just under
            // the length of 0.56.
            var pan = Shape
                .Lathe([(0f, 0f), (0.12f, 0f), (0.135f, 0.04f), (0.13f, 0.045f), (0.115f, 0.006f), (0f, 0.006f)], 18)
                .Turned(z: 90)
                .At(y: 0.42f);
            var handle = Shape.Box(0.03f, 0.28f, 0.014f, 0.006f).At(y: 0.15f);
            var dented = pan.Bent(25f);
            // The hit box is thin along x, the way the pan faces, and 0.28 in the other two
            // directions. Build centres it at 0.56 - 0.14 = 0.42, the middle of the pan.
            Build(
                node,
                Stuff.Metal,
                mass: 1.3f,
                length: 0.56f,
                healthy: new Parts { { pan, Finish.Iron.Darkened(0.6f) }, { handle, Finish.DarkWood } },
                broken: new Parts { { dented.At(y: -0.05f), Finish.Iron.Darkened(0.5f) }, { handle, Finish.DarkWood } },
                hitBox: new(0.12f, 0.28f, 0.28f),
                harm: volume =>
                    volume
                        .HurtsEnemies(20, force: 10f, stunSeconds: 2.5f, stunsUpTo: EnemyType.Medium, torque: 4f)
                        .HurtsPlayers(10, force: 8f, tumbleSeconds: 1.5f, torque: 4f)
                        .KnocksThings(BreakImpact.Light, force: 8f, torque: 4f),
                hit: Foley.Layered((Foley.Bell(700f, 1.2f).Loud(0.6f), 0f), (Foley.Punch(0.8f), 0f)),
                FryingPanItem
            );
        });

    public static Template Sword { get; } = new("Item Melee Sword", node =>
        {
            // Runs from the top of the guard at y 0.21 to 0.83, the length given to Build. The hit
            // box is 0.6 tall and so starts at 0.23, which leaves the guard and the hilt out of
            // it.
            var blade = Shape.Box(0.05f, 0.62f, 0.008f, 0.002f).Tapered(0.3f).At(y: 0.52f);
            var guard = Shape.Box(0.17f, 0.02f, 0.03f, 0.006f).At(y: 0.2f);
            var hilt = Shape.Cylinder(0.016f, 0.17f, 10).At(y: 0.105f);
            var pommel = Shape.Sphere(0.025f, 10).At(y: 0.015f);
            // Tilted before it is lifted, so it leans about its own middle. It starts at about
            // 0.21, where the whole blade starts, and ends near 0.41.
            var shard = Shape.Box(0.05f, 0.2f, 0.008f, 0.002f).Tapered(0.6f).Turned(z: 8f).At(y: 0.31f);
            Build(
                node,
                Stuff.Metal,
                mass: 1.4f,
                length: 0.83f,
                healthy: new Parts
                {
                    { blade, Finish.Steel },
                    { guard + pommel, Finish.Brass },
                    { hilt, Finish.Leather },
                },
                broken: new Parts
                {
                    { shard, Finish.Steel },
                    { guard + pommel, Finish.Brass },
                    { hilt, Finish.Leather },
                },
                hitBox: new(0.08f, 0.6f, 0.08f),
                harm: volume =>
                    volume
                        .HurtsEnemies(50, force: 5f, torque: 2f)
                        .HurtsPlayers(25, force: 4f, tumbleSeconds: 0.5f)
                        .KnocksThings(BreakImpact.Medium, force: 4f, torque: 2f),
                hit: Foley.Layered((Foley.Blade(1f), 0f), (Foley.Punch(0.8f), 0f)),
                SwordItem,
                weapon => weapon.durabilityDrain = 2f
            );
        });

    public static Template InflatableHammer { get; } = new("Item Melee Inflatable Hammer", node =>
        {
            var head = Shape.Capsule(0.08f, 0.3f, 14).Turned(z: 90).At(y: 0.62f);
            var handle = Shape.Cylinder(0.03f, 0.56f, 12, 0.01f).At(y: 0.3f);
            var limp = Shape.Capsule(0.06f, 0.22f, 12).Turned(z: 70).Scaled(1f, 0.5f, 1f).At(x: 0.06f, y: 0.56f);
            // Players lose no health to this one, since their damage is 0, but the force and the
            // tumble still apply.
            Build(
                node,
                Stuff.Plastic,
                mass: 0.4f,
                length: 0.72f,
                healthy: new Parts
                {
                    { head, Finish.Plastic.Tinted(Toy) },
                    { handle, Finish.Plastic.Tinted(ToyHandle) },
                },
                broken: new Parts
                {
                    { limp, Finish.Plastic.Tinted(Toy.Shaded(0.7f)) },
                    { handle, Finish.Plastic.Tinted(ToyHandle) },
                },
                hitBox: new(0.35f, 0.2f, 0.2f),
                harm: volume =>
                    volume
                        .HurtsEnemies(5, force: 15f, torque: 8f)
                        .HurtsPlayers(0, force: 15f, tumbleSeconds: 1.5f, torque: 8f)
                        .KnocksThings(BreakImpact.None, force: 10f, torque: 6f),
                hit: Foley.Layered((Foley.Squeak(0.25f, 1100f), 0f), (Foley.Boing(0.6f), 0f)),
                InflatableHammerItem,
                weapon => weapon.hitFreeze = 0f
            );
            node.Child("Explosion Position", new(0, 0.62f, 0));
            node.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );
            var hammer = node.Add(new ItemMeleeInflatableHammer());
            // Build has already added the ItemMelee, which is why it can be fetched here; keep
            // this binding after the Build call.
            node.Get<ItemMelee>().onHit += hammer.OnHit;
        });

    /// <summary>
    /// The body, its two meshes, its grip, the swing point at its tip and the damage volume round its head, which turns
    /// to face the swing. Its hits are bound here: any hit of the volume, a hit on a monster or a player, a knock of
    /// the body on the world.
    /// </summary>
    private static void Build(
        Node node,
        Stuff stuff,
        float mass,
        float length,
        Parts healthy,
        Parts broken,
        Vector3 hitBox,
        Func<HurtCollider, HurtCollider> harm,
        Sound hit,
        Item definition,
        Action<ItemMelee>? tune = null
    )
    {
        node.Prop(stuff, mass, size: 0.6f);
        node.Child("Mesh Healthy").Model(healthy);
        var brokenMesh = node.Child("Mesh Broken");
        brokenMesh.Model(broken);
        brokenMesh.Active = false;
        // Six tenths of the wider side of the hit box: 0.18 for the sledgehammer, from 0.3, and
        // 0.06 for the bat. It is both the width and the depth of the grab box, and it also sets
        // the slot offset at the end.
        var width = MathF.Max(hitBox.X, hitBox.Z) * 0.6f;
        node.GrabBox(new Vector3(width, length, width), new Vector3(0, length / 2, 0));
        // Half the hit box below the tip, so that the top of the box ends exactly at length.
        var headAt = new Vector3(0, length - hitBox.Y / 2, 0);
        node.Child("Swing Point", new(0, length, 0));
        // A fixed 0.1 suits the five weapons here because each has its handle at that height; a
        // new one needs the same.
        node.Child("Force Grab Point", new(0, 0.1f, 0));
        // harm fills in the damage and has to return the collider, since Off and the event
        // bindings below work on what it returns. The volume starts switched off, so a weapon
        // hurts nobody until something turns it on.
        var volume = harm(node.Child("Hurt Collider Rotation", headAt).HurtBox(hitBox)).Off();
        node.Child("Particles", headAt)
            .Sparks(Swish, size: 0.04f)
            .Toward(EmitterShape.Sphere(0.05f), speed: (2f, 5f))
            .Burst(18);
        node.Child("Particles Ground Hit", headAt).Dust(size: 0.3f).Burst(6);
        node.Child("Trail", new(0, length * 0.9f, 0))
            .Add(
                new TrailRenderer
                {
                    Lifetime = 0.2f,
                    StartWidth = hitBox.Y * 0.8f,
                    StartColor = Swish.WithAlpha(0.45f),
                    EndColor = Swish.WithAlpha(0f),
                    Emitting = false,
                }
            );
        node.Battery(new(0, length * 0.5f, 0.08f), autoDrain: false, active: true);
        var weapon = node.Add(
            new ItemMelee
            {
                soundSwingLoop = Foley.WindLoop(0.3f).Loud(0.35f).On(node),
                soundSwing = Foley.Whoosh(0.35f, 0.8f).Loud(0.6f),
                soundHit = hit,
            }
        );
        // A beam can't carry a weapon much faster than a metre a tenth of a second, so a brisk flick counts.
        weapon.swingDetectSpeedMultiplier = 0.6f;
        // Runs after the shared value above, so the sledgehammer's 0.5 wins over 0.6. It is null
        // for the bat and the pan, and then nothing is called.
        tune?.Invoke(weapon);
        volume.onImpactAny += weapon.SwingHit;
        volume.onImpactEnemy += weapon.EnemyOrPVPSwingHit;
        volume.onImpactPlayer += weapon.EnemyOrPVPSwingHit;
        // Nothing in this method adds the detector by name, so this line relies on the node having
        // one by now; keep it below the set-up calls.
        node.Get<PhysGrabObjectImpactDetector>().onAllImpacts += weapon.GroundHit;
        // Keep this above the lookup below, which uses the "Item Volume" child straight away and
        // so needs it to exist. That child moves to the side of the grab box, for the sledgehammer
        // to (0, 0.4225, -0.09).
        node.Item(definition);

        // It lies on its slot, so the middle of its side is what stands there.
        node.FindChild("Item Volume").LocalPosition = new(0, length / 2, -width / 2);
        node.Equippable();
    }
}
