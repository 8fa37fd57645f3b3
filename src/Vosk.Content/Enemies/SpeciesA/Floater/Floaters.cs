/*
 * Builds the Floater as a template: the physical enemy frame, the visible model, the lifting
 * attack and the components that drive them. The builder makes the frame first, hangs the bobbing
 * target, the attack and the model on it, and only then creates the EnemyFloater that listens to
 * the frame's events. That controller, the animation component and the attack logic refer to one
 * another, so two of the links stay null until all three exist. The attack takes the Tether
 * template as its line prefab, and body, attack and tether share the violet Glow.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The Floater drifts about the level at chest height. It creeps up on whoever isn't looking at it and comes openly
/// at whoever is; then it lifts everyone and everything near it into the air, holds them there, and smashes them
/// down.
/// </summary>
public static class Floaters
{
    /// <summary>
    /// Used for the frame's shape, the Hover node above the floor and the anchor below the body.
    /// These must stay equal, or the model's origin no longer comes out at floor level.
    /// </summary>
    private const float BodyHeight = 1f;
    private const float AttackHeight = 1f;
    private const float SphereDensity = 0.12f;

    // Each bob rises smoothly, hangs a moment, and sinks.
    private static readonly Curve Bob = Curve.Smooth((0f, 0f), (0.45f, 1f), (0.6f, 1f), (1f, 0f));

    private static readonly Color Glow = Palette.Arcane;

    /// <summary>
    /// Static members initialise from top to bottom, so Tether and its texture are still null at
    /// this point. The lambda must therefore run later, when the template is built, and not during
    /// this initialiser.
    /// </summary>
    public static Template Floater { get; } = new("Enemy - Floater", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Floater", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 360f),
                    Despawned = (60f, 120f),
                    Health = 150,
                    Mass = 2f,
                    Speed = 1.2f,
                    Sight = 14f,
                    BodyHeight = BodyHeight,
                    CenterHeight = BodyHeight + 0.1f,
                    EyeHeight = FloaterModel.EyeHeight,
                    BodySize = new(0.5f, 1.2f, 0.5f),
                    Floats = true,
                }
            );

            // The body follows a target that bobs; the agent walks the floor beneath it.
            var controller = frame.Controller;
            // Hover holds the fixed height while its child is left at zero, so the bob curve can
            // move the child without having to know about BodyHeight.
            var bob = controller.Child("Hover", Vector3.Up * BodyHeight).Child("Follow Parent");
            // Without the world pose, the target keeps its local offset and is carried up to the
            // hover height together with its new parent.
            frame.FollowTarget.SetParent(bob, keepWorldPose: false);
            var feet = controller.Child("Feet");

            // Cancels the hover height: the body is 1 above the floor and the anchor 1 below the
            // body, which gives 0. The model measures from the floor, so its chest then comes out
            // at 0.95, and the anchor still rises and sinks with the body.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * BodyHeight);
            var model = new FloaterModel(frame.Visuals.Child("Model"));
            var attack = Attack(frame);
            // The animation component stores the model's limbs and the attack logic, so both have
            // to be built before this call.
            var anim = Companion(frame, anchor, model, attack);
            var effects = frame.DeathEffects;
            var floater = controller.Add(
                new EnemyFloater
                {
                    animator = anim,
                    particleDeathImpact = effects.Flash(Glow, 2.5f).Burst(1),
                    particleDeathBitsFar = effects.Child("Far").Shards(Color.Hex(0xB4AFC4), 0.12f).Burst(30),
                    particleDeathBitsShort = effects.Child("Short").Bits(Color.Hex(0x3A2E52), 0.1f).Burst(40),
                    particleDeathSmoke = effects.Smoke(Glow.Shaded(0.4f).WithAlpha(0.5f), 0.9f).Burst(12),
                    feetTransform = feet,
                    followParentTransform = bob,
                    followParentCurve = Bob,
                    rotationSpring = Spring(4f, 0.6f),
                }
            );
            // Closes the circle: the floater needed anim at its creation, so anim and attack were
            // built with a null controller and get the real one here. Neither may use its
            // controller before these two lines have run.
            anim.controller = floater;
            attack.controller = floater;
            frame.PlaceDeathEffects();
            // The handlers are methods of the floater, so they can only be hooked up once it
            // exists; an event raised earlier in the build would not reach it.
            frame.SpawnState.OnSpawn += floater.OnSpawn;
            frame.Eyes.onVisionTriggered += floater.OnVision;
            frame.Investigate.onInvestigateTriggered += floater.OnInvestigate;
            frame.Health.onHurt += floater.OnHurt;
            frame.Health.onDeath += floater.OnDeath;
            frame.Rigidbody.onGrabbed += floater.OnGrabbed;
        });

    /// <summary>
    /// The attack hangs at the Floater's chest: a cluster of spheres that swell out of it and fade one after another,
    /// its light, the puffs that rise under what it lifts and the bits thrown up where things are smashed down.
    /// </summary>
    private static FloaterAttackLogic Attack(EnemyFrame frame)
    {
        // Hangs from Visuals and not from the model's chest, so it follows the body but not the
        // extra bobbing and leaning of the clips. At 1 above the visuals' origin it sits just over
        // the chest's 0.95.
        var node = frame.Visuals.Child("Attack", Vector3.Up * AttackHeight);
        var spheres = node.Child("Sphere Effects");
        for (var index = 0; index < 4; index++)
        {
            var sphere = spheres.Child($"Sphere {index}");

            // Full-strength colours are asked of these spheres, and the player is often inside them: a thin haze.
            sphere.Draw(Shape.Sphere(0.5f, 20), Finish.Haze(Glow, 1f)).Material.Density = SphereDensity;
            // The starting scales are 0, 1.4, 2.8 and 4.2, so the spheres begin as nested shells,
            // the first shrunk to nothing.
            sphere.LocalScale = new Vector3(index * 1.4f);
            // One light is enough for the cluster, since the spheres share a centre.
            if (index == 0)
            {
                sphere.PointLight(Glow, 4f, 2f);
            }

            sphere.Add(new EnemyFloaterSphereEffect());
        }

        // The cluster starts shrunk to nothing and switched off, so nothing shows until the attack
        // logic, which gets this node as sphereEffects, brings it up.
        spheres.LocalScale = Vector3.Zero;
        spheres.Active = false;
        var light = node.PointLight(Glow, 6f, 0f);
        return node.Add(
            new FloaterAttackLogic
            {
                linePrefab = Tether,
                upParticle = node.Child("Up").Glitter(Glow.Shaded(1.3f), 0.25f, 0.1f),
                downParticle = node.Child("Down").Dust(Glow.Shaded(0.6f), 0.9f),
                controller = null!,
                enemyFloaterPhysGrabObject = frame.Body.Get<PhysGrabObject>(),
                sphereEffects = spheres,
                attackLight = light,
            }
        );
    }

    private static readonly Texture TetherBands = Bitmap.Tile(64, (u, v) =>
    {
        // Brightest along the middle of the band and clear at both edges: v = 0.5 gives 1, v =
        // 0.25 gives about 0.44, v = 0 gives 0. The Max keeps the base from going negative, which
        // a fractional power would turn into NaN.
        var core = MathF.Pow(MathF.Max(0f, 1f - MathF.Abs(v - 0.5f) * 2f), 1.2f);
        // Varies the strength along the length; u * 4 covers four whole units of the wave across
        // one tile.
        var pulse = 0.55f + 0.45f * Grit.Wave(u * 4f);
        // The gain of 1.4 widens the solid core: where pulse is 1, everything with core above
        // about 0.71 clamps to full alpha. The texture stays white so that the material's colour
        // alone decides the tint.
        return Color.White.WithAlpha(Calc.Clamp01(core * pulse * 1.4f));
    });

    /// <summary>
    /// Each call makes a new material around the one shared texture, so the violet and the red
    /// tether can differ in colour alone.
    /// </summary>
    private static Material TetherMaterial(Color color) =>
        new()
        {
            Texture = TetherBands,
            Color = color,
            Blend = BlendMode.Additive,
            Unlit = true,
            Fogged = false,
        };

    /// <summary>The arc to each player it holds, violet while they rise and red while they hang.</summary>
    public static Template Tether { get; } = new("Floater Tether", root =>
        {
            // Starts out with the violet material. The line is created first because FloaterLine
            // needs a reference to it, along with the red material it can change to.
            var line = root.Add(
                new LineRenderer
                {
                    Width = 0.25f,
                    TilePerMetre = true,
                    WidthCurve = Curve.Smooth((0f, 0.4f), (0.5f, 1f), (1f, 0.6f)),
                    Material = TetherMaterial(Glow),
                }
            );
            root.Add(new FloaterLine { lineRenderer = line, redMaterial = TetherMaterial(Palette.Danger) });
        });

    private static EnemyFloaterAnim Companion(
        EnemyFrame frame,
        Node anchor,
        FloaterModel model,
        FloaterAttackLogic attack
    )
    {
        var visuals = frame.Visuals;
        var chest = model.Chest;
        // The animator and the companion share the Visuals node. Left and right limbs get slightly
        // different springs, 5 against 5.5 for the legs and 6 against 6.5 for the arms, so a pair
        // does not swing in step. The three loops each make a child node under the chest and so
        // sound from wherever it moves; the other sounds take no node.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyFloaterAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    attackLogic = attack,
                    springHead = Spring(10f, 0.45f),
                    springHeadTarget = model.HeadTarget,
                    springHeadSource = model.Head,
                    springLegL = Spring(5f, 0.3f),
                    springLegLTarget = model.LegLeftTarget,
                    springLegLSource = model.LegLeft,
                    springLegR = Spring(5.5f, 0.3f),
                    springLegRTarget = model.LegRightTarget,
                    springLegRSource = model.LegRight,
                    springArmL = Spring(6f, 0.35f),
                    springArmLTarget = model.ArmLeftTarget,
                    springArmLSource = model.ArmLeft,
                    springArmR = Spring(6.5f, 0.35f),
                    springArmRTarget = model.ArmRightTarget,
                    springArmRSource = model.ArmRight,
                    sfxChargeAttackLoop = FloaterSounds.ChargeAttackLoop(chest),
                    sfxDelayAttackLoop = FloaterSounds.DelayAttackLoop(chest),
                    sfxStunnedLoop = FloaterSounds.StunnedLoop(chest),
                    sfxChargeAttackStart = FloaterSounds.ChargeAttackStart(),
                    sfxDelayAttackLocal = FloaterSounds.DelayAttackLocal(),
                    sfxDelayAttackGlobal = FloaterSounds.DelayAttackGlobal(),
                    sfxAttackUpLocal = FloaterSounds.AttackUpLocal(),
                    sfxAttackUpGlobal = FloaterSounds.AttackUpGlobal(),
                    sfxAttackDownLocal = FloaterSounds.AttackDownLocal(),
                    sfxAttackDownGlobal = FloaterSounds.AttackDownGlobal(),
                    sfxMoveShort = FloaterSounds.MoveShort(),
                    sfxMoveLong = FloaterSounds.MoveLong(),
                    sfxHurt = FloaterSounds.Hurt(),
                    sfxDeath = FloaterSounds.Death(),
                }
            );
        // Comes last because the clips are given the finished companion, and because the lookup
        // needs the animator added above.
        FloaterClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
