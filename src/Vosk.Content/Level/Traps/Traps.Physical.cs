/*
 * Builds four props that turn on whoever carries them, each as a template whose callback dresses
 * the node it is given. A callback sets up the prop's mass, material and grab collider, adds
 * meshes and effects, hands those pieces to one trap component, and then wires events. The trap
 * component drives the pieces; the callbacks add only small handlers. The crate, bottle and tank
 * are roused through impact events, and the bottle and tank also run on a synced timer that ends
 * the trap. The fan has neither wired here. Order matters within a callback, because later steps
 * capture objects made by earlier ones.
 */
using static Vosk.Game.HurtCollider;

namespace Vosk.Content;

/// <summary>Props that misbehave in a player's hands: a crate with something in it, a shaken bottle, a propane tank, a fan.</summary>
public static partial class Traps
{
    /// <summary>
    /// Shared by the tank's flame particles and its point light, so the light on nearby walls keeps
    /// the colour of the fire.
    /// </summary>
    private static readonly Color Ember = new(1f, 0.45f, 0.12f);
    private static readonly Color Foam = new(0.92f, 0.95f, 0.85f, 0.9f);
    private static readonly Color TankRed = new(0.7f, 0.12f, 0.08f);

    /// <summary>
    /// A slatted crate with eyes inside. Knocks rile what is in it; tipped over, it pounds every second until the
    /// crate gives way and it bursts out.
    /// </summary>
    public static Template AnimalCrate { get; } = new("Trap Animal Crate", node =>
        {
            // Everything is laid out from this edge length. The node's origin is the middle of the
            // crate's base, so the grab box and the visible crate are both lifted by half of it
            // and span heights 0 to 0.6.
            const float size = 0.6f;
            node.Prop(Stuff.Wood, mass: 1.8f, size: 2f, health: 6, colors: [Finish.PaleWood.Color, Palette.Umber]);
            node.GrabBox(new Vector3(size), Vector3.Up * size / 2f);
            var crate = node.Child("Crate", Vector3.Up * size / 2f);
            var slat = Shape.Box(size, 0.08f, 0.025f, 0.006f);
            // Four slats 0.08 high at heights -0.21, -0.07, 0.07 and 0.21. The 0.14 step leaves
            // gaps of 0.06 between them, through which the dark inside shows.
            var side = Shape.Many(4, i => slat.At(y: -0.21f + i * 0.14f, z: size / 2f - 0.012f));
            var posts = Shape.Box(0.05f, size, 0.05f, 0.008f).At(size / 2f - 0.025f, 0f, size / 2f - 0.025f).Ring(4);
            var lids = Shape.Many(4, i =>
                Shape.Box(0.1f, 0.025f, size, 0.006f).At(-0.21f + i * 0.14f, size / 2f - 0.012f)
            );
            // One side is repeated four times around the crate. The lid slats sit at height 0.288,
            // and the second copy is moved by -0.576 to -0.288, so top and bottom mirror each
            // other. All of it is one mesh, whose renderer the trap receives.
            var slats = crate.Model(
                side.Ring(4) + lids + lids.At(y: -size + 0.024f) + posts,
                Finish.PaleWood.Darkened(0.75f)
            );
            // A near-black box 0.54 wide, smaller than the slatted shell, closes off the view
            // through the gaps. Without it one could see straight through the crate.
            crate.Model(
                Shape.Box(size - 0.06f, size - 0.06f, size - 0.06f, 0f),
                Finish.Matte.Tinted(new Color(0.05f, 0.04f, 0.03f))
            );
            // The eyes are centred at depth 0.265, just behind the dark box's face at 0.27, so
            // only their front caps stick out of the darkness.
            crate.Model(
                (Shape.Sphere(0.022f, 8).At(-0.05f) + Shape.Sphere(0.022f, 8).At(0.05f)).At(
                    0f,
                    0.03f,
                    size / 2f - 0.035f
                ),
                Finish.Glow(Palette.Warning, 2f)
            );
            var center = node.Child("Center", Vector3.Up * size / 2f);
            Color bits = Finish.PaleWood.Color;
            node.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );
            // Sounds and debris come in four matching strengths, with bursts of 3, 6, 10 and 16
            // pieces. The pound curve peaks at 1, dips to 0.3 and rises again to 0.8, a double
            // thump; it starts and ends at 0, so consecutive pounds join without a jump.
            var trap = node.Add(
                new AnimalCrateTrap
                {
                    Crate = crate,
                    Center = center,
                    crateRenderer = slats.Find<MeshRenderer>(),
                    tinyBump = Foley.Knock(Stuff.Wood, Heft.Light, 0.6f).Loud(0.35f),
                    smallBump = Foley
                        .Layered((Foley.Knock(Stuff.Wood, Heft.Light), 0f), (Foley.Grunt(0.5f), 0.05f))
                        .Loud(0.5f),
                    mediumBump = Foley
                        .Layered((Foley.Knock(Stuff.Wood), 0f), (Foley.Growl(0.6f, 0.6f), 0.05f))
                        .Loud(0.7f),
                    bigBump = Foley.Layered(
                        (Foley.Knock(Stuff.Wood, Heft.Heavy, 1.5f), 0f),
                        (Foley.Roar(0.7f, 0.7f), 0.02f)
                    ),
                    berzerk = Foley.GrowlLoop(0.7f).Loud(0.6f).On(node),
                    particleBitsTiny = center.Bits(bits, 0.03f).Burst(3),
                    particleBitsSmall = center.Bits(bits, 0.04f).Burst(6),
                    particleBitsMedium = center.Shards(bits, 0.06f).Burst(10),
                    particleBitsBig = center.Shards(bits, 0.09f).Burst(16),
                    poundSpeed = 4f,
                    poundIntensity = 0.04f,
                    poundCurve = Curve.Smooth((0f, 0f), (0.15f, 1f), (0.4f, 0.3f), (0.6f, 0.8f), (1f, 0f)),
                }
            );
            var impacts = node.Impacts;
            // Each impact plays a bump one step milder than its name: light gives tiny, medium
            // gives small, heavy gives medium. The big bump is tied to no impact here.
            impacts.onImpactLight += trap.TinyBump;
            impacts.onImpactMedium += trap.SmallBump;
            impacts.onImpactHeavy += trap.MediumBump;
            // Stops the trap when the crate is destroyed by any route, not only by its own
            // pounding.
            impacts.onDestroy += trap.TrapStop;

            // The break that each pound asks for wears the crate out, until what is in it gets out.
            var props = node.Get<NotValuableObject>();
            impacts.onBreakLight += () =>
            {
                // Light breaks from ordinary handling also raise this event, so the extra impact
                // is limited to the time of pounding. Only the master client or a lone player
                // applies it; otherwise each client in a session would add its own wear for the
                // same pound.
                if (trap.poundActive && KelmFunc.IsMasterClientOrSingleplayer())
                {
                    props.Impact(PhysGrabObjectImpactDetector.ImpactState.Light);
                }
            };
            node.Add(new TrapTypeIdentifier { trapType = "Animal Crate" });
        });

    /// <summary>A bottle of fizz, shaken: held a while or dropped, its cork pops and it flies about on its spray.</summary>
    public static Template Bottle { get; } = new("Trap Bottle", node =>
        {
            // Pairs of radius and height, turned about the vertical axis. The profile starts and
            // ends at radius 0, which closes the base and the top. The same shape serves as mesh
            // and grab hull, so a change here alters both.
            var glass = Shape.Lathe(
                [(0, 0), (0.055f, 0), (0.058f, 0.2f), (0.05f, 0.25f), (0.02f, 0.32f), (0.021f, 0.38f), (0, 0.38f)],
                10
            );
            node.Prop(Stuff.Glass, mass: 0.6f, size: 0.5f, colors: [Palette.BottleGreen, Foam]);
            node.GrabHull(glass);
            var bottle = node.Child("Bottle");
            // The label's radius of 0.06 clears the glass, which is at most 0.058 there, and the
            // foil's 0.023 clears a neck of 0.02 to 0.021. Widening the glass without widening
            // these would bury them.
            bottle.Model(
                new Parts
                {
                    { glass, Finish.Glass.Tinted(Palette.BottleGreen.WithAlpha(0.85f)) },
                    { Shape.Lathe([(0.06f, 0.07f), (0.06f, 0.17f)], 10), Finish.Paper.Tinted(Palette.Cream) },
                    { Shape.Lathe([(0.023f, 0.3f), (0.023f, 0.38f)], 10), Finish.Gold },
                }
            );
            // The cork is a child of the bottle, so it moves with it, and a node of its own, so
            // the trap can treat it separately.
            var cork = bottle.Child("Cork", Vector3.Up * 0.38f);
            cork.Model(Shape.Cylinder(0.018f, 0.035f, 8, 0.004f).At(y: 0.015f), Finish.PaleWood.Tinted(Palette.Tan));
            // Sits 0.01 above the lip and hangs from the root rather than from the bottle node, so
            // moving the bottle node alone does not carry the spray along.
            var mouth = node.Child("Mouth", Vector3.Up * 0.39f);
            var spray = mouth.Droplets(Foam, 0.05f).Toward(EmitterShape.Cone(12f).Upward(), (2.5f, 4.5f)).Stream(60f);
            // Makes the droplets fall in an arc instead of flying straight out.
            spray.Gravity = 1f;
            var corkBurst = mouth.Droplets(Foam, 0.07f).Toward(EmitterShape.Cone(35f).Upward(), (3f, 6f)).Burst(30);
            // Timer and trap refer to each other. The timer is made first because the trap's
            // initializer needs its StartTimer, and the timer's own callbacks are filled in once
            // the trap exists.
            var timer = node.Add(new SyncedEventTimer { timerMin = 5f, timerMax = 7f });
            var trap = node.Add(
                new BottleTrap
                {
                    Bottle = bottle,
                    Cork = cork,
                    Pop = Foley.Layered((Foley.Pop(1.2f), 0f), (Foley.Hiss(0.4f), 0.03f)),
                    FlyLoop = Foley
                        .Layered((Foley.SteamLoop(3200f), 0f), (Foley.BubbleLoop(0.6f), 0f))
                        .Loud(0.5f)
                        .On(node),
                    bottleParticleSystem = spray,
                    corkParticleSystem = corkBurst,
                    triggerOnTimer = true,
                    trapActivateRarityLevel = Trap.TrapActivateRarityLevel.level1,
                    bottleTimer = timer.StartTimer,
                }
            );
            // Each tick advances the trap's twist timing and the end stops it, so the length of
            // the flight is set by the timer's range of 5 to 7.
            timer.onTimerTick = trap.IncrementTimeToTwist;
            timer.onTimerEnd = trap.TrapStop;
            // A medium knock starts the trap as well, alongside the trigger by timer enabled
            // above.
            node.Impacts.onImpactMedium += trap.TrapStart;
            node.Add(new TrapTypeIdentifier { trapType = "Bottle" });
        });

    /// <summary>A propane tank lying on its side. When its valve lights it flies about on the flame, and ends in a blast.</summary>
    public static Template PropaneTank { get; } = new("Trap Propane Tank", node =>
        {
            // The straight part is 0.5 long and each round end adds one radius, 0.8 in total. The
            // body is turned 90 degrees to lie along z and lifted by one radius to rest on the
            // ground. The grab capsule repeats these numbers and must change with them.
            const float radius = 0.15f;
            const float length = 0.5f;
            node.Prop(Stuff.Metal, mass: 2.2f, size: 1.6f, colors: [TankRed, Palette.Ash]);
            node.GrabCapsule(radius, length + 2f * radius, Vector3.Up * radius, new Vector3(90f, 0f, 0f));
            var tank = node.Child("Tank", Vector3.Up * radius);
            var body = Shape.Capsule(radius, length + 2f * radius, 14).Turned(x: 90);
            // The fittings are placed outward from the tank's end at 0.25 + 0.15 = 0.4: the collar
            // is centred at 0.42, the handle at 0.47 and the valve stem at 0.48.
            tank.Model(
                new Parts
                {
                    { body, Finish.PaintedMetal.Tinted(TankRed) },
                    {
                        Shape.Torus(radius + 0.004f, 0.01f, 14).Turned(x: 90).At(z: 0.12f),
                        Finish.PaintedMetal.Tinted(Palette.Ash)
                    },
                    {
                        Shape.Torus(radius + 0.004f, 0.01f, 14).Turned(x: 90).At(z: -0.12f),
                        Finish.PaintedMetal.Tinted(Palette.Ash)
                    },
                    {
                        Shape.Cylinder(0.07f, 0.08f, 10).Turned(x: 90).At(z: length / 2f + radius + 0.02f),
                        Finish.Steel
                    },
                    {
                        Shape.Cylinder(0.018f, 0.06f, 8).Turned(x: 90).At(z: length / 2f + radius + 0.08f),
                        Finish.Brass
                    },
                    {
                        Shape.Box(0.14f, 0.02f, 0.03f, 0.006f).At(0f, 0.04f, length / 2f + radius + 0.07f),
                        Finish.Brass
                    },
                }
            );
            // At depth 0.52, just past the valve stem's tip at 0.51. Fire, smoke, light and the
            // hurting ball all hang from this node and so share its aim.
            var nozzle = node.Child("Valve", new Vector3(0f, radius, length / 2f + radius + 0.12f));
            var fire = nozzle
                .Fire(Ember, 0.35f)
                .Toward(EmitterShape.Cone(10f), (2f, 3.5f))
                .Lasting((0.15f, 0.3f))
                .Stream(70f);
            var smoke = nozzle
                .Smoke(Palette.Soot, 0.5f)
                .Toward(EmitterShape.Cone(20f), (0.8f, 1.5f))
                .Lasting((0.8f, 1.4f))
                .Stream(18f);
            var light = nozzle.PointLight(Ember, range: 5f, intensity: 1.6f, at: Vector3.Forward * 0.2f);
            // Starts dark; the trap is handed this node as its fire light.
            light.Node.Active = false;
            var hurt = nozzle
                .HurtBall(0.45f, Vector3.Forward * 0.35f, "Flame")
                .HurtsPlayers(8, force: 3f, cooldown: 0.5f)
                .HurtsEnemies(10, force: 3f, cooldown: 0.5f)
                .KnocksThings(BreakImpact.Light, force: 2f, cooldown: 0.5f);
            // Keeps the flame from striking the tank that carries it.
            hurt.ignoreObjects.Add(node.Get<PhysGrabObject>());
            node.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );
            var timer = node.Add(new SyncedEventTimer { timerMin = 5f, timerMax = 7f });
            var trap = node.Add(
                new PropaneTankTrap
                {
                    Tank = tank,
                    Center = node.Child("Center", Vector3.Up * radius),
                    FlyLoop = Foley
                        .Layered((Foley.FireLoop(0.8f), 0f), (Foley.SteamLoop(2600f), 0f))
                        .Loud(0.7f)
                        .On(node),
                    flyStart = Foley.Layered((Foley.Ignite(0.8f), 0f), (Foley.Hiss(0.5f, 3000f), 0f)),
                    flyEnd = Foley.Layered((Foley.Hiss(0.6f, 2000f), 0f), (Foley.Clunk(0.8f), 0.1f)).Loud(0.6f),
                    hurtCollider = hurt,
                    smokeParticleSystem = smoke,
                    fireParticleSystem = fire,
                    fireLight = light.Node,
                    triggerOnTimer = true,
                    trapActivateRarityLevel = Trap.TrapActivateRarityLevel.level2,
                }
            );
            // Called by the trap through its timer delegate: smoke starts together with the
            // countdown, as a warning before the blast. Only the smoke system itself is played,
            // not any systems below it.
            trap.tankTimer = () =>
            {
                smoke.Play(withChildren: false);
                timer.StartTimer();
            };
            timer.onTimerTick = trap.IncrementTimeToTwist;
            // The tank ends differently from the bottle: the trap is stopped first, then the blast
            // is set off.
            timer.onTimerEnd = () =>
            {
                trap.TrapStop();
                trap.Explode();
            };
            // The tank needs a heavy impact to start, where a medium one is enough for the bottle.
            node.Impacts.onImpactHeavy += trap.TrapStart;
            node.Add(new TrapTypeIdentifier { trapType = "Propane Tank" });
        });

    /// <summary>A desk fan that switches itself on in a player's hands, and blows what is in front of it away.</summary>
    public static Template Fan { get; } = new("Trap Fan", node =>
        {
            node.Prop(Stuff.Metal, mass: 1.2f, size: 0.8f, colors: [Palette.SeaGreen, Palette.Ash]);
            var paint = Finish.PaintedMetal.Tinted(Palette.SeaGreen);
            // The guard's eight bars each span the full 0.38 diameter of the outer ring. At steps
            // of 22.5 degrees they cover half a turn, which reads as sixteen spokes.
            node.Model(
                new Parts
                {
                    { Shape.Cylinder(0.14f, 0.04f, 16, 0.01f).At(y: 0.02f), paint },
                    { Shape.Cylinder(0.018f, 0.26f, 8).At(y: 0.17f), Finish.Steel },
                    { Shape.Capsule(0.07f, 0.2f, 12).Turned(x: 90).At(0f, 0.32f, -0.06f), paint },
                    { Shape.Torus(0.19f, 0.008f, 24).Turned(x: 90).At(0f, 0.32f, 0.06f), Finish.Steel },
                    { Shape.Torus(0.12f, 0.005f, 20).Turned(x: 90).At(0f, 0.32f, 0.1f), Finish.Steel },
                    {
                        Shape
                            .Many(8, i => Shape.Box(0.006f, 0.38f, 0.006f, 0f).Turned(z: i * 22.5f))
                            .At(0f, 0.32f, 0.1f),
                        Finish.Steel
                    },
                }
            );
            // Reaches from the floor to height 0.52, just over the outer ring's top at about
            // 0.518.
            node.GrabBox(new Vector3(0.4f, 0.52f, 0.3f), new Vector3(0f, 0.26f, 0f));
            var blades = node.Child("Blades", new Vector3(0f, 0.32f, 0.05f));
            // Each blade is pitched by 18 degrees, then pushed out, then turned to its place, and
            // this order keeps the pitch alike on all three. A blade ends at 0.18 from the hub,
            // inside the ring's 0.19. The node's origin is the hub, so turning the node spins them
            // in place.
            blades.Model(
                Shape.Many(3, i =>
                    Shape.Box(0.09f, 0.16f, 0.008f, 0.003f).Turned(y: 18).At(y: 0.1f).Turned(z: i * 120f)
                ) + Shape.Sphere(0.03f, 10).Scaled(1f, 1f, 0.7f),
                Finish.Plastic.Tinted(Palette.Cream)
            );
            // The origin lies on top of the base, which is 0.04 high, with the mesh standing above
            // it.
            var button = node.Child("Button", new Vector3(0f, 0.04f, 0.1f));
            var buttonMesh = button.Model(
                Shape.Box(0.04f, 0.02f, 0.03f, 0.005f).At(y: 0.01f),
                Finish.Plastic.Tinted(Palette.Oxblood)
            );
            var wind = node.Child("Wind", new Vector3(0f, 0.32f, 0.12f));
            var gusts = wind.Particles(
                    "Gusts",
                    EffectTextures.Puff,
                    glowing: false,
                    new ParticleSystem
                    {
                        Shape = EmitterShape.Circle(0.15f, hollow: false),
                        StartSpeed = (4f, 6f),
                        StartLifetime = (0.3f, 0.5f),
                        StartSize = (0.15f, 0.3f),
                        StartColor = new Color(0.9f, 0.92f, 0.95f, 0.12f),
                        SizeOverLifetime = Curve.Lines((0f, 0.5f), (1f, 1.6f)),
                        Drag = 1f,
                    }
                )
                .Stream(30f);
            var streaks = wind.Particles(
                    "Streaks",
                    EffectTextures.Dot,
                    glowing: false,
                    new ParticleSystem
                    {
                        Shape = EmitterShape.Circle(0.17f, hollow: false),
                        StartSpeed = (6f, 8f),
                        StartLifetime = (0.2f, 0.35f),
                        StartSize = 0.02f,
                        StartColor = new Color(1f, 1f, 1f, 0.35f),
                        Look = ParticleLook.Stretched,
                        Stretch = 0.08f,
                    }
                )
                .Stream(40f);
            // The box is 2.2 deep and shifted forward by half of that, so the push begins at the
            // guard and covers only what is in front. Damage is 0 throughout; force alone does the
            // work.
            var blast = wind.HurtBox(new Vector3(0.7f, 0.7f, 2.2f), Vector3.Forward * 1.1f, "Wind")
                .HurtsPlayers(0, force: 6f, cooldown: 0.2f)
                .KnocksThings(BreakImpact.None, force: 3f, cooldown: 0.2f)
                .HurtsEnemies(0, force: 6f, cooldown: 0.2f);
            blast.hitSpread = 25f;
            // Without this the fan could be pushed about by its own wind.
            blast.ignoreObjects.Add(node.Get<PhysGrabObject>());
            var trap = node.Add(
                new FanTrap
                {
                    fanButton = button,
                    hurtCollider = blast,
                    buttonMesh = buttonMesh,
                    fanBlades = blades,
                    fanBladeSpeedCurve = Curve.Smooth((0f, 0f), (0.3f, 0.2f), (1f, 1f)),
                    sfxButtonOn = Foley.Switch(on: true).Loud(0.5f),
                    sfxButtonOff = Foley.Switch(on: false).Loud(0.5f),
                    sfxFanLoop = Foley
                        .Layered((Foley.MotorLoop(0.6f), 0f), (Foley.WindLoop(0.5f), 0f))
                        .Loud(0.6f)
                        .On(node),
                    windParticles = gusts,
                    windSmallParticles = streaks,
                }
            );
            // Adds a single puff of 20 streaks on top of the steady stream when the trap calls its
            // timer delegate.
            trap.fanTimer = () => streaks.Emit(20);
            node.Add(new TrapTypeIdentifier { trapType = "Fan" });
        });
}
