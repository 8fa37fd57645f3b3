/*
 * Defines three guns, each as a shop entry, a template and a kind of bullet. A gun's builder
 * models the body and its grab box, then calls Arm, which adds the moving parts, the switch, the
 * battery and an ItemGun with common settings before letting the builder's callback adjust them.
 * Arm also gives the script its bullet and muzzle flash templates. The bullets share BuildBullet
 * and differ in colour and in the harm they do, which a second callback sets on the hurt volume.
 */
using static Vosk.Game.HurtCollider;

namespace Vosk.Content;

/// <summary>
/// Things that shoot when their switch is flipped, one pull a flip. Each points along +z, with its muzzle ("Muzzle")
/// just past the barrel and its trigger ("Trigger") hinged under the frame. The battery is the ammunition.
/// </summary>
public static class Guns
{
    private static readonly Color Gunmetal = new(0.2f, 0.21f, 0.23f);
    private static readonly Color Grip = new(0.32f, 0.2f, 0.12f);
    private static readonly Color Tracer = new(1f, 0.78f, 0.4f);
    private static readonly Color Dart = new(0.45f, 1f, 0.6f);
    private static readonly Color Impact = new(1f, 0.7f, 0.35f);

    /// <summary>
    /// Shared by all the guns: the streak keeps 0.7 of its width at 0.3, then thins away to nothing
    /// at 1.
    /// </summary>
    private static readonly Curve LineWidth = Curve.Smooth((0f, 1f), (0.3f, 0.7f), (1f, 0f));

    public static Preset<Item> HandgunItem { get; } =
        Define(
            "Handgun",
            "Handgun",
            "Six shots a charge. Flip the switch to fire.",
            KelmFunc.emojiIcon.item_gun_handgun,
            KelmFunc.itemVolume.medium,
            5000f
        );

    public static Preset<Item> ShotgunItem { get; } =
        Define(
            "Shotgun",
            "Shotgun",
            "A fistful of pellets, and a kick like a mule.",
            KelmFunc.emojiIcon.item_gun_shotgun,
            KelmFunc.itemVolume.large,
            9000f
        );

    public static Preset<Item> TranqItem { get; } =
        Define(
            "Tranq",
            "Tranq Gun",
            "Puts a monster to sleep for a while. It will wake up cross.",
            KelmFunc.emojiIcon.item_gun_tranq,
            KelmFunc.itemVolume.medium,
            4000f
        );

    /// <summary>The bullet of the handgun: a hard hit, for monsters and players alike.</summary>
    public static Template Bullet { get; } =
        new("Item Gun Bullet", node =>
            BuildBullet(node, Tracer, volume =>
                volume
                    .HurtsPlayers(25, force: 6f, tumbleSeconds: 0.5f, torque: 4f)
                    .HurtsEnemies(40, force: 10f, stunSeconds: 0.3f, stunsUpTo: EnemyType.Medium)
                    .KnocksThings(BreakImpact.Medium, force: 6f, torque: 3f)
            )
        );

    /// <summary>One pellet of the shotgun, weak alone.</summary>
    public static Template Pellet { get; } =
        new("Item Gun Pellet", node =>
            BuildBullet(node, Tracer, volume =>
                volume
                    .HurtsPlayers(8, force: 3f, tumbleSeconds: 0.4f, torque: 2f)
                    .HurtsEnemies(15, force: 6f, stunSeconds: 0.2f, stunsUpTo: EnemyType.Light)
                    .KnocksThings(BreakImpact.Light, force: 3f, torque: 2f)
            )
        );

    /// <summary>The dart of the tranq gun. It hurts nobody and puts monsters down for seconds.</summary>
    public static Template TranqDart { get; } =
        new("Item Gun Tranq Dart", node =>
            BuildBullet(node, Dart, volume =>
                volume
                    .HurtsPlayers(0, force: 2f, tumbleSeconds: 3f)
                    .HurtsEnemies(0, stunSeconds: 8f, stunsUpTo: EnemyType.VeryHeavy)
            )
        );

    /// <summary>
    /// ItemGunMuzzleFlash is added without references to these children, so check what it looks for
    /// before renaming or removing one.
    /// </summary>
    public static Template MuzzleFlash { get; } = new("Item Gun Muzzle Flash", node =>
        {
            node.Child("Particle Smoke").Smoke(new Color(0.6f, 0.6f, 0.6f, 0.5f), size: 0.25f).Burst(5);
            node.Child("Particle Impact").Flash(Tracer, size: 0.35f).Burst(2);
            // A narrow cone, 20 against the 60 of the hit sparks, so these fly forward out of the
            // barrel instead of spraying.
            node.Child("Particle Sparks")
                .Sparks(Tracer, size: 0.03f)
                .Toward(EmitterShape.Cone(20f, 0.01f), speed: (3f, 7f))
                .Burst(12);
            // Built disabled, so it gives no light until something switches it on.
            node.PointLight(Tracer, range: 6f, intensity: 6f).Enabled = false;
            node.Add(new ItemGunMuzzleFlash());
        });

    public static Template Handgun { get; } = new("Item Gun Handgun", node =>
        {
            node.Prop(Stuff.Metal, mass: 0.9f, size: 0.4f, colors: [Gunmetal, Tracer]);
            var metal = Finish.Steel.Tinted(Gunmetal);
            // Cylinders stand upright until turned 90 about x, which lays them along z. The barrel
            // is 0.04 long and centred at z 0.13, so it ends at 0.15, and the muzzle given to Arm
            // is 0.16. Lengthen the barrel and the muzzle has to move with it.
            node.Model(
                new Parts
                {
                    { Shape.Box(0.035f, 0.045f, 0.2f, 0.006f).At(y: 0.115f, z: 0.02f), metal },
                    { Shape.Cylinder(0.011f, 0.04f, 10).Turned(x: 90).At(y: 0.115f, z: 0.13f), Finish.Steel },
                    { Shape.Box(0.032f, 0.03f, 0.15f, 0.005f).At(y: 0.08f, z: 0.035f), metal },
                    {
                        Shape.Box(0.033f, 0.11f, 0.05f, 0.008f).Turned(x: -15).At(y: 0.035f, z: -0.055f),
                        Finish.Wood.Tinted(Grip)
                    },
                    { Shape.Torus(0.022f, 0.004f, 10, 200).Turned(z: 90).At(y: 0.065f, z: 0.02f), metal },
                    { Shape.Box(0.006f, 0.01f, 0.012f).At(y: 0.142f, z: 0.11f), Finish.Glow(Tracer, 0.6f) },
                }
            );
            // Covers heights 0 to 0.16 and z from -0.1 to 0.14, so the tip of the barrel sticks
            // out of it.
            node.GrabBox(new Vector3(0.045f, 0.16f, 0.24f), new Vector3(0, 0.08f, 0.02f));
            // A shot costs one whole bar. The shop text promises six shots a charge, so a change
            // to the cost needs a change to the text.
            Arm(node, muzzleZ: 0.16f, muzzleY: 0.115f, triggerAt: new(0, 0.07f, 0.015f), Bullet, gun =>
            {
                gun.batteryDrainFullBar = true;
                gun.batteryDrainFullBars = 1;
                gun.gunRecoilForce = 1.5f;
                gun.shootCooldown = 0.5f;
                gun.soundShoot = Foley.Layered((Foley.Explosion(0.12f), 0f), (Foley.Click(1800f), 0f)).Loud(0.9f);
            });
            node.Item(HandgunItem);
            node.Equippable();
        });

    public static Template Shotgun { get; } = new("Item Gun Shotgun", node =>
        {
            node.Prop(Stuff.Metal, mass: 2.2f, size: 0.7f, colors: [Gunmetal, Tracer]);
            var metal = Finish.Steel.Tinted(Gunmetal);
            var wood = Finish.Wood.Tinted(Grip);
            // The barrel runs from z 0.05 to 0.55, with the muzzle just past it at 0.57. The stock
            // is tapered before it is tilted and moved, so the taper follows its own axis.
            node.Model(
                new Parts
                {
                    { Shape.Cylinder(0.016f, 0.5f, 12).Turned(x: 90).At(y: 0.11f, z: 0.3f), Finish.Steel },
                    { Shape.Cylinder(0.014f, 0.36f, 10).Turned(x: 90).At(y: 0.08f, z: 0.27f), metal },
                    { Shape.Box(0.05f, 0.05f, 0.32f, 0.012f).At(y: 0.08f, z: 0.23f), wood },
                    { Shape.Box(0.045f, 0.07f, 0.16f, 0.008f).At(y: 0.1f, z: -0.02f), metal },
                    {
                        Shape.Box(0.045f, 0.08f, 0.3f, 0.015f).Tapered(1.5f, 1f).Turned(x: 12).At(y: 0.07f, z: -0.24f),
                        wood
                    },
                    { Shape.Torus(0.022f, 0.004f, 10, 200).Turned(z: 90).At(y: 0.05f, z: -0.01f), metal },
                    { Shape.Box(0.008f, 0.012f, 0.012f).At(y: 0.132f, z: 0.53f), Finish.Glow(Tracer, 0.6f) },
                }
            );
            // Runs from z -0.33 to 0.61, a little beyond the muzzle, since the long barrel would
            // otherwise reach well outside the box.
            node.GrabBox(new Vector3(0.06f, 0.14f, 0.94f), new Vector3(0, 0.08f, 0.14f));
            // One pull sends out eight pellets. If each hits once, that is 8 x 15 = 120 damage to
            // a monster or 8 x 8 = 64 to a player, against 40 and 25 for the handgun, but the
            // spread thins this out with distance. A shot costs two bars. The ratchet sounds 0.35
            // after the blast, well within the 1.2 cooldown.
            Arm(node, muzzleZ: 0.57f, muzzleY: 0.11f, triggerAt: new(0, 0.055f, 0f), Pellet, gun =>
            {
                gun.numberOfBullets = 8;
                gun.gunRandomSpread = 14f;
                gun.gunRange = 30f;
                gun.gunRecoilForce = 6f;
                gun.cameraShakeMultiplier = 1.6f;
                gun.distanceKeep = 1f;
                gun.grabStrengthMultiplier = 1.5f;
                gun.shootCooldown = 1.2f;
                gun.batteryDrainFullBar = true;
                gun.batteryDrainFullBars = 2;
                gun.investigateRadius = 30f;
                gun.soundShoot = Foley.Layered((Foley.Explosion(0.3f), 0f), (Foley.Ratchet(0.25f), 0.35f)).Loud(1f);
            });
            node.Item(ShotgunItem);
            node.Equippable();
        });

    public static Template Tranq { get; } = new("Item Gun Tranq", node =>
        {
            node.Prop(Stuff.Plastic, mass: 0.8f, size: 0.4f, colors: [Dart, Gunmetal]);
            var body = Finish.Plastic.Tinted(new Color(0.85f, 0.86f, 0.8f));
            // The barrel ends at z 0.2, just short of the muzzle at 0.21. The glowing ring is
            // 0.002 wider than the body, so it shows all the way round.
            node.Model(
                new Parts
                {
                    { Shape.Cylinder(0.028f, 0.16f, 14, 0.006f).Turned(x: 90).At(y: 0.115f, z: 0.01f), body },
                    { Shape.Cylinder(0.009f, 0.12f, 10).Turned(x: 90).At(y: 0.115f, z: 0.14f), Finish.Steel },
                    { Shape.Cylinder(0.03f, 0.02f, 14).Turned(x: 90).At(y: 0.115f, z: 0.05f), Finish.Glow(Dart, 0.7f) },
                    {
                        Shape.Box(0.03f, 0.1f, 0.045f, 0.008f).Turned(x: -12).At(y: 0.045f, z: -0.04f),
                        Finish.Rubber.Tinted(Gunmetal)
                    },
                    {
                        Shape.Torus(0.02f, 0.004f, 10, 200).Turned(z: 90).At(y: 0.07f, z: 0.025f),
                        Finish.Steel.Tinted(Gunmetal)
                    },
                }
            );
            node.GrabBox(new Vector3(0.06f, 0.16f, 0.28f), new Vector3(0, 0.08f, 0.05f));
            // Made to be the quiet gun: its investigateRadius is 6 against the shotgun's 30, and
            // its distant sound is set to 0.15 where Arm's is 0.35. In return a dart costs two
            // bars and has the longest cooldown of the three, 1.5.
            Arm(node, muzzleZ: 0.21f, muzzleY: 0.115f, triggerAt: new(0, 0.075f, 0.02f), TranqDart, gun =>
            {
                gun.batteryDrainFullBar = true;
                gun.batteryDrainFullBars = 2;
                gun.gunRecoilForce = 0.6f;
                gun.cameraShakeMultiplier = 0.4f;
                gun.investigateRadius = 6f;
                gun.shootCooldown = 1.5f;
                gun.soundShoot = Foley.Layered((Foley.Hiss(0.25f, 3000f), 0f), (Foley.Pop(0.6f), 0f)).Loud(0.7f);
                gun.soundShootGlobal = Foley.Distant(Foley.Pop(0.6f)).Loud(0.15f);
            });
            node.Item(TranqItem);
            node.Equippable();
        });

    /// <summary>
    /// Wraps the entry in a factory for the Preset. The volume decides more than size: the large
    /// shotgun is limited to one and is turned 90 about y, while the medium handgun and tranq gun
    /// allow two and are not turned. The kind makes the entry's name, so "Shotgun" gives "Item Gun
    /// Shotgun", the same name its template has.
    /// </summary>
    private static Preset<Item> Define(
        string kind,
        string name,
        string description,
        KelmFunc.emojiIcon icon,
        KelmFunc.itemVolume volume,
        float price
    ) =>
        new(() =>
            ShopItem.Define(
                $"Item Gun {kind}",
                name,
                description,
                KelmFunc.itemType.gun,
                volume,
                icon,
                price,
                maxAmount: volume == KelmFunc.itemVolume.large ? 1 : 2,
                maxAmountInShop: 1,
                // A long gun lies along its shelf.
                spawnRotation: volume == KelmFunc.itemVolume.large ? Quaternion.Euler(0f, 90f, 0f) : Quaternion.Identity
            )
        );

    /// <summary>The trigger, the muzzle, the battery's gauge and the gun's script; tune sets what this kind differs in.</summary>
    private static void Arm(
        Node node,
        float muzzleZ,
        float muzzleY,
        Vector3 triggerAt,
        Template bullet,
        Action<ItemGun> tune
    )
    {
        // The child's origin is the hinge. The model is 0.024 tall and lowered by half of that, so
        // its upper end sits on the hinge and the trigger swings from there.
        var trigger = node.Child("Trigger", triggerAt);
        trigger.Model(Shape.Box(0.006f, 0.024f, 0.008f, 0.002f).Bent(30f).At(y: -0.012f), Finish.Steel);
        var muzzle = node.Child("Muzzle", new(0, muzzleY, muzzleZ));
        // The switch is silent, because a flip is already heard as the shot or as the empty click
        // set below.
        node.Switch(clicks: false);
        // The charge does not run down while the gun is switched on; what a shot costs is set in
        // each gun's callback. The gauge floats 0.07 above the muzzle's height, at 0.185 for the
        // handgun.
        node.Battery(new(0, muzzleY + 0.07f, 0), autoDrain: false);
        // These are the common settings, and a builder needs to name only what it changes. Bullet
        // and flash are passed as templates, not as children of the gun.
        var gun = node.Add(
            new ItemGun
            {
                shootLineWidthCurve = LineWidth,

                // Held a little below the eye, it points up just enough to meet the middle of the view some strides off.
                aimVerticalOffset = -1f,
                gunMuzzle = muzzle,
                gunTrigger = trigger,
                bulletPrefab = bullet,
                muzzleFlashPrefab = MuzzleFlash,
                soundShoot = Foley.Explosion(0.15f),
                soundShootGlobal = Foley.Distant(Foley.Explosion(0.25f)).Loud(0.35f),
                soundNoAmmoClick = Foley.Layered((Foley.Click(700f), 0f), (Foley.Latch(0.3f), 0.03f)).Loud(0.5f),
                soundHit = Foley
                    .Layered((Foley.Knock(Stuff.Metal, Heft.Light, 0.4f), 0f), (Foley.Hiss(0.1f), 0f))
                    .Loud(0.4f),
            }
        );
        // Has to come after the initializer, or the common values would overwrite the gun's own.
        // All three guns replace soundShoot this way, and the tranq gun replaces soundShootGlobal
        // too.
        tune(gun);
        // A hard knock can set the gun off. The detector must already be on the node, as Arm does
        // not add it itself, so call Arm after Prop and GrabBox as the three builders do.
        node.Get<PhysGrabObjectImpactDetector>().onImpactHeavy += gun.Misfire;
    }

    /// <summary>A streak of light, and a child "Hit Effect" that shows only where the bullet struck.</summary>
    private static void BuildBullet(Node node, Color color, Func<HurtCollider, HurtCollider> harm)
    {
        // The streak is thin and faint at its start, 0.012 wide with alpha 0.3, and widens to 0.03
        // at full colour. Additive and unlit, it glows the same in a dark room as in a bright one.
        // It starts out disabled.
        node.Child("Shoot Line")
            .Add(
                new LineRenderer
                {
                    StartWidth = 0.012f,
                    EndWidth = 0.03f,
                    StartColor = color.WithAlpha(0.3f),
                    EndColor = color,
                    Material = new Material
                    {
                        Color = color,
                        Blend = BlendMode.Additive,
                        Unlit = true,
                    },
                    Enabled = false,
                }
            );
        var hit = node.Child("Hit Effect");
        // The sparks are orange for every bullet, while the flash and the light below take the
        // bullet's colour, so a dart's hit shows green.
        hit.Child("Particle Sparks")
            .Sparks(Impact, size: 0.03f)
            .Toward(EmitterShape.Cone(60f, 0.02f), speed: (1.5f, 5f))
            .Burst(16);
        hit.Child("Particle Smoke").Smoke(new Color(0.5f, 0.48f, 0.45f, 0.6f), size: 0.3f).Burst(4);
        hit.Child("Particle Impact").Flash(color, size: 0.4f).Burst(1);
        // Disabled in its own right as well as sitting under an inactive parent, so showing "Hit
        // Effect" does not light it: the light must be enabled too.
        hit.Child("Hit Light")
            .Add(
                new Light
                {
                    Color = color,
                    Range = 3f,
                    Intensity = 3f,
                    Enabled = false,
                }
            );
        // Hides sparks, smoke, flash and light at one stroke, so a shot that strikes nothing
        // leaves no mark in the air.
        hit.Active = false;
        // The callback gets a fresh ball of radius 0.2 and must return the volume, because Off is
        // applied to what it returns. The volume is off as built, so a new bullet hurts nobody
        // until it is turned on.
        harm(node.HurtBall(0.2f)).Off();
        // Added last, when the streak, the hit effect and the volume are all in place. It is given
        // no references to them, so take care with the children's names.
        node.Add(new ItemGunBullet());
    }
}
