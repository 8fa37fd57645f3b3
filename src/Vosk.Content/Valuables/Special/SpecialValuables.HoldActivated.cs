/*
 * Builds the models of three valuables and joins each to the component that runs it. The order
 * within a build matters: child nodes, lights and hurt areas come first, since the component takes
 * them in its initializer, and events are joined last, when both ends exist. The hourglass light
 * and both hurt areas start switched off. The doll is driven by animator states whose clips call
 * back into its component, while the saw is driven by events between its trap, a timer and its
 * cutting box.
 */
namespace Vosk.Content;

// Valuables that wake while they are held and sleep when they are let go.
public static partial class SpecialValuables
{
    private static readonly Color TimeViolet = Color.Hex(0x9B5CFF);

    public static Template WizardTimeGlass { get; } =
        Valuable.Small(
            "Valuable Wizard Time Glass",
            new(Stuff.Glass, 1600, 2400, TimeViolet, Palette.Gold) { Durability = Durabilities.Fragile },
            node =>
            {
                // Only the upper bulb is drawn, from the 0.01 neck at y 0 up to 0.185, and the
                // mirror adds the lower one. Lifted by 0.215, the pair spans 0.03 to 0.4, which
                // just fits between the plates' inner faces at 0.028 and 0.402.
                var bulbs = Shape
                    .Lathe(Outline.Smooth([(0.01f, 0), (0.08f, 0.06f), (0.085f, 0.14f), (0.05f, 0.185f)]), 16)
                    .MirroredY()
                    .At(y: 0.215f);
                var plate = Shape.Cylinder(0.125f, 0.028f, 8, 0.006f);
                var frame =
                    plate.At(y: 0.014f)
                    + plate.At(y: 0.416f)
                    + Shape.Cylinder(0.01f, 0.38f, 6).Ring(4, 0.105f).At(y: 0.215f)
                    + Shape.Sphere(0.018f, 8).Ring(4, 0.105f).At(y: 0.215f)
                    + Shape.Cone(0.03f, 0.05f, 0, 6).At(y: 0.43f);
                var stars = Shape
                    .Extrude(Outline.Star(5, 0.03f, 0.012f), 0.006f)
                    .Turned(x: 90)
                    .Ring(4, 0.128f)
                    .At(y: 0.014f);
                var sand =
                    Shape.Cone(0.07f, 0.07f, 0.02f, 12).At(y: 0.037f)
                    + Shape.Cone(0.055f, 0.05f, 0, 12).Turned(z: 180).At(y: 0.31f)
                    + Shape.Cylinder(0.003f, 0.2f, 3).At(y: 0.15f);
                node.GrabModel(
                    new Parts
                    {
                        { frame, Finish.Gold },
                        { stars, Gems.Of(Palette.Frost, 0.6f) },
                        { sand, Gems.Of(Palette.Gold, 0.5f) },
                    }
                );
                // The glass is a model of its own, apart from the grabbed frame, because the
                // component needs a handle on this one material and must not tint the gold or the
                // sand with it.
                var glass = node.Model(bulbs, Finish.Glass.Tinted(TimeViolet with { A = 0.35f }), "Glass");

                // Starts dark twice over, with no intensity and an inactive node, so raising one
                // without the other shows nothing. The component below holds the reference to it.
                var light = node.PointLight(TimeViolet, range: 4f, intensity: 0f, at: new(0, 0.215f, 0))
                    .WithHalo(0.35f);
                light.Node.Active = false;
                // Both particle streams hang from this node at the neck of the glass, so turning
                // or moving it carries the swirl and the glitter together.
                var aim = node.Child("Time Particles", new(0, 0.215f, 0));
                var swirl = aim.Swirl(TimeViolet, radius: 0.22f, size: 0.06f).Stream(30f);
                var glitter = aim.Glitter(Palette.Frost, size: 0.08f, radius: 0.12f)
                    .Toward(EmitterShape.Cone(18f, 0.05f), (0.6f, 1.4f))
                    .Lasting((0.8f, 1.4f))
                    .Stream(24f);
                node.Add(
                    new ValuableWizardTimeGlass
                    {
                        particleSystemTransform = aim,
                        particleSystemSwirl = swirl,
                        particleSystemGlitter = glitter,
                        timeGlassMaterial = glass,
                        timeGlassLight = light,
                        soundTimeGlassLoop = Foley.ShimmerLoop(330f).Loud(0.5f).On(node),
                    }
                );
            }
        );

    public static Template ScreamDoll { get; } =
        Valuable.Small("Valuable Scream Doll", new(Stuff.Porcelain, 1000, 1600, Palette.Ivory, Palette.Oxblood), node =>
        {
            // The outline starts and ends on the axis, at (0, 0) and (0, 0.24), which closes the
            // dress at the hem and the neck. Only the side between them is smoothed, so the hem
            // keeps its edge.
            var dress = Shape.Lathe(
                [(0, 0), .. Outline.Smooth([(0.11f, 0), (0.1f, 0.08f), (0.06f, 0.2f)]), (0, 0.24f)],
                14
            );
            var collar = Shape.Torus(0.04f, 0.012f, 10).At(y: 0.235f);
            node.GrabModel(
                new Parts
                {
                    { dress, Finish.Velvet.Tinted(Palette.Oxblood) },
                    { collar, Finish.Cloth.Tinted(Palette.Ivory) },
                }
            );

            // The head and arms are nodes of their own, for the scream to shake them.
            var head = node.Child("Head", new(0, 0.3f, 0));
            // Placed from the head's centre, about 0.0625 out in a head of radius 0.065, so most
            // of each eye's front stands clear of the face. Being in the head's own space, they
            // follow its shaking.
            var eyes = Shape.Sphere(0.014f, 8).At(0.026f, 0.01f, 0.056f).MirroredX();
            head.Model(
                new Parts
                {
                    { Shape.Sphere(0.065f, 14), Finish.Porcelain },
                    {
                        Shape.Dome(0.07f, 14).Scaled(1f, 0.8f, 1f).Turned(x: -20).At(0, 0.012f, -0.008f),
                        Finish.Fur.Tinted(0x3A2418)
                    },
                    { eyes, Finish.Glow(Palette.Danger, 0.9f) },
                    { Shape.Ellipsoid(0.03f, 0.042f, 0.02f, 10).At(0, -0.03f, 0.054f), Finish.Matte.Tinted(0x120608) },
                    {
                        Shape.Sphere(0.012f, 6).At(0.04f, -0.012f, 0.05f).MirroredX(),
                        Finish.Paint.Tinted(Palette.Rose)
                    },
                }
            );
            // Its arms reach out a little, towards whoever picks it up.
            static Shape Reaching(Shape limb, float side) => limb.Turned(x: -35f, z: 32f * side);
            // Index 0 is the left arm and 1 the right. The Scream clip below picks them by index
            // and gives them opposite swings, so the order has to stay.
            var arms = new Node[2];
            for (var side = 0; side < 2; side++)
            {
                // The sign puts each shoulder on its own side and leans the limb outward: side 0
                // gives x -0.045 and a z turn of -32, side 1 gives 0.045 and 32. The limbs are
                // moved down before they are turned, so they pivot at the shoulder.
                var x = side == 0 ? -1f : 1f;
                arms[side] = node.Child(side == 0 ? "Left Arm" : "Right Arm", new(0.045f * x, 0.215f, 0));
                arms[side]
                    .Model(
                        new Parts
                        {
                            {
                                Reaching(Shape.Capsule(0.018f, 0.11f, 8).At(y: -0.05f), x),
                                Finish.Velvet.Tinted(Palette.Oxblood)
                            },
                            { Reaching(Shape.Sphere(0.021f, 8).At(y: -0.11f), x), Finish.Porcelain },
                        }
                    );
            }

            // Off at rest. The Scream clip shows this node, which ties the harm to the animation
            // and not to a call made here.
            var scream = node.HurtBall(0.3f, new(0, 0.25f, 0)).HurtsEnemies(5, stunSeconds: 1f).Off();
            // The parameter name must match the one the Scream state waits on below. The animator
            // comes before the doll, which takes it, and the states come after the doll, since
            // their clips call its methods.
            var animator = node.Add(new Animator()).Bools("active");
            var doll = node.Add(
                new ScreamDollValuable
                {
                    animator = animator,
                    soundScreamLoop = Foley.ShriekLoop(0.8f).Loud(1.6f).Reach(1.6f).On(node, range: 30f),
                }
            );
            scream.onImpactEnemy += doll.OnHurtColliderHitEnemy;

            animator.State("Rest", Clip.Still());
            // Whole numbers of cycles, 3 for the arms and 4 for the bob, bring the pose back to
            // its start so the loop joins smoothly. The call at time 0 comes round with each pass,
            // every 0.6 seconds. When "active" drops, the state leaves for "Settle", which is
            // found by name and declared after it.
            animator
                .State(
                    "Scream",
                    Clip.Loop(0.6f)
                        .Shake(head, 14f, rate: 22f)
                        .Swing(arms[0], x: 70f, z: 30f, cycles: 3f)
                        .Swing(arms[1], x: -70f, z: -30f, cycles: 3f, phase: 0.25f)
                        .Bob(head, y: 0.008f, cycles: 4f)
                        .Show(scream.Node)
                        .At(0f, doll.EnemyInvestigate),
                    fade: 0.05f
                )
                .While("active", "Settle");
            // The head tips over in the first 0.25 seconds and holds there, as the last two keys
            // are equal. StopAnimator is called at 0.45, inside the 0.5 second clip; a time past
            // its end would not be reached before the state moves on to Rest.
            animator
                .State(
                    "Settle",
                    Clip.Once(0.5f)
                        .Turn(head, (0f, 0f, 0f, 0f), (0.25f, 20f, 0f, -25f), (0.5f, 20f, 0f, -25f))
                        .At(0.45f, doll.StopAnimator)
                )
                .Then("Rest");
            node.BalanceAt(new(0, 0.08f, 0));
        });

    /// <summary>
    /// With a steady push, top speed is the push's acceleration divided by this drag: an
    /// acceleration of 3 would level off at 1.5, and doubling the drag would halve that.
    /// </summary>
    private const float RunningSawDrag = 2f;

    public static Template IceSaw { get; } =
        Valuable.Medium(
            "Valuable Ice Saw",
            new(Stuff.Metal, 2600, 3600, Palette.Frost, Palette.Danger) { Mass = 2.2f },
            node =>
            {
                // The body (its tank, motor and handles) shakes as one; the blade spins at the front.
                var body = node.Child("Body");
                var tank = Shape.RoundedBox(0.2f, 0.22f, 0.28f, 0.04f).At(0, 0.16f, -0.1f);
                var motor = Shape.Cylinder(0.085f, 0.15f, 12, 0.01f).Turned(z: 90).At(0, 0.15f, 0.07f);
                // The upper handle starts and ends on the tank's top edges, at y 0.27 and z -0.24
                // and 0.04, so a change to the tank's size or place has to be made here too.
                var handles =
                    Shape.Tube([(0, 0.27f, -0.24f), (0, 0.38f, -0.17f), (0, 0.38f, 0f), (0, 0.27f, 0.04f)], 0.016f)
                    + Shape.Rod(new(-0.12f, 0.06f, -0.24f), new(0.12f, 0.06f, -0.24f), 0.015f);
                // Its inner radius of 0.175 clears the blade's 0.165 by 0.01. Its centre repeats
                // the hub's coordinates by hand, so the two must move together.
                var guard = Shape
                    .Lathe([(0.175f, -0.035f), (0.186f, -0.035f), (0.186f, 0.035f), (0.175f, 0.035f)], 20, arc: 160)
                    .Turned(z: 90)
                    .Turned(x: -70)
                    .At(0, 0.175f, 0.17f);
                body.Model(
                    new Parts
                    {
                        { tank, Finish.PaintedMetal.Tinted(Palette.Danger) },
                        { motor + Shape.Cylinder(0.035f, 0.19f, 8).Turned(z: 90).At(0, 0.15f, 0.07f), Finish.Steel },
                        { handles, Finish.Rubber },
                        { guard, Finish.PaintedMetal.Tinted(Palette.Warning) },
                        { Shape.Box(0.05f, 0.03f, 0.12f).At(0, 0.275f, -0.1f), Finish.Paint.Tinted(Palette.Frost) },
                    }
                );

                // The blade turns about this point, and the grab, hurt and spark boxes are centred
                // on it. At 0.175 high with a blade radius of 0.165, the teeth pass 0.01 above the
                // floor.
                var hub = new Vector3(0, 0.175f, 0.17f);
                var blade = body.Child("Blade", hub);
                blade.Model(
                    new Parts
                    {
                        { Shape.Extrude(Outline.Star(26, 0.165f, 0.15f), 0.008f).Turned(y: 90), Finish.Steel },
                        {
                            Shape.Cylinder(0.05f, 0.03f, 10).Turned(z: 90) + Shape.Box(0.034f, 0.02f, 0.07f),
                            Finish.Iron
                        },
                    }
                );
                // The boxes sit on the valuable itself and not on the body, so shaking the body
                // moves the picture but not what collides. The second is a square of 0.33, twice
                // the blade's radius.
                node.GrabBox(new Vector3(0.26f, 0.4f, 0.32f), new(0, 0.2f, -0.1f));
                node.GrabBox(new Vector3(0.06f, 0.33f, 0.33f), hub);

                // Reaches 0.2 from the hub, 0.035 past the teeth, so things are cut just before
                // the blade meets them. It starts off and is handed to the saw as its
                // hurtCollider.
                var cut = node.HurtBox(new(0.12f, 0.4f, 0.4f), hub)
                    .HurtsPlayers(10, force: 4f)
                    .KnocksThings(HurtCollider.BreakImpact.Light, force: 3f)
                    .HurtsEnemies(15, force: 4f, stunSeconds: 0.5f)
                    .Off();
                var sparkVolume = node.Child("Spark Volume", hub);
                sparkVolume.Layer = Layers.Triggers;
                var sparkBox = sparkVolume.Add(new BoxCollider { Size = new(0.2f, 0.76f, 0.76f), IsTrigger = true });
                // Only its bounds matter: the saw measures what the blade touches with it.
                sparkBox.Enabled = false;

                // Sets how long a run lasts, a time from 8 to 12: the saw's sawTimer event starts
                // it, and its end calls TrapStop.
                var timer = node.Add(new SyncedEventTimer { timerMin = 8f, timerMax = 12f });
                var saw = node.Add(
                    new IceSawValuable
                    {
                        triggerOnTimer = true,
                        trapActivateRarityLevel = Trap.TrapActivateRarityLevel.level2,
                        soundBladeLoop = Foley.MotorLoop(0.4f).Loud(0.3f).On(node, range: 20f),
                        soundBladeStart = Foley.Spin(1.6f, up: true, size: 0.45f),
                        soundBladeEnd = Foley.Spin(1.8f, up: false, size: 0.45f),
                        meshTransform = body,
                        blade = blade,
                        bladeCurve = Curve.Smooth((0f, 0f), (0.6f, 0.55f), (1f, 1f)),
                        hurtCollider = cut,
                        triggerCollider = sparkBox,
                        sparkParticles = node.Sparks(Palette.Frost).Burst(12).At(hub.X, hub.Y - 0.17f, hub.Z),
                    }
                );
                saw.sawTimer += timer.StartTimer;

                // Its blade drives it along the floor once it goes off; the floor's grip gives it the pace of a walk.
                node.Add(new RunningDrag { Running = () => saw.trapActive, Drag = RunningSawDrag });
                timer.onTimerEnd += saw.TrapStop;
                cut.onImpactAny += saw.ImpactDamage;
                node.BalanceAt(new(0, 0.16f, -0.04f));
            }
        );
}
