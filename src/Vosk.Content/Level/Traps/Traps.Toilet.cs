/*
 * Assembles the toilet trap as a template: a porcelain model, box colliders that leave the bowl
 * hollow, a hinged cistern lid, a trigger around the bowl, a pressable handle, the water effects
 * and a blast. These parts are built first, because the ToiletFun script takes references to them
 * in its initializer. Pressing the handle calls ToiletFun.Flush, and the script has the swirls,
 * sounds, lid body, explosion node and hurt ball to work with. The blast and the hurt ball both
 * start switched off.
 */
using static Vosk.Game.HurtCollider;

namespace Vosk.Content;

/// <summary>A toilet that should not be flushed: it swirls harder and harder, and then it blows.</summary>
public static partial class Traps
{
    /// <summary>
    /// Height of the seat and of the bowl's trigger. The porcelain rim (0.41) and the wall boxes
    /// (up to 0.42) meet it with numbers of their own, so a change here must be carried over to
    /// them by hand.
    /// </summary>
    private const float BowlHeight = 0.42f;

    private static readonly Color Bilge = new(0.45f, 0.62f, 0.5f);
    /// <summary>
    /// The lid is one box whose thickness is worked out from the height it is given. Its tint
    /// repeats the porcelain's in the template below, so change the two together or the lid stops
    /// matching.
    /// </summary>
    private static readonly DoorStyle Cistern = new(
        Stuff.Porcelain,
        Finish.Porcelain,
        Finish.Steel,
        (_, width, height) =>
            new Parts
            {
                {
                    Shape.Box(width, height, DoorStyle.Thickness(height), 0.015f),
                    Finish.Porcelain.Tinted(new Color(0.72f, 0.73f, 0.7f))
                },
            }
    );

    /// <summary>
    /// A porcelain toilet with a cistern and a chain-pull handle. Its seat is hinged, and things fall into its bowl. The
    /// director may leave it as a harmless fitting, without its handle.
    /// </summary>
    public static Template Toilet { get; } = new("Trap Toilet", node =>
        {
            node.Add(new NetworkView());
            var porcelain = Finish.Porcelain.Tinted(new Color(0.72f, 0.73f, 0.7f));
            // The profile is radius and height, traced up the outside to the rim at 0.41, then
            // down the inside to a floor at 0.22, where radius 0 closes it. The scale of 1.2 makes
            // it oval from front to back.
            var bowl = Shape
                .Lathe(
                    [
                        (0.12f, 0f),
                        (0.14f, 0.18f),
                        (0.2f, 0.3f),
                        (0.22f, 0.4f),
                        (0.2f, 0.41f),
                        (0.16f, 0.3f),
                        (0.05f, 0.22f),
                        (0f, 0.22f),
                    ],
                    16
                )
                .Scaled(1f, 1f, 1.2f)
                .At(z: 0.05f);
            node.Model(
                new Parts
                {
                    { bowl, porcelain },
                    { Shape.Box(0.44f, 0.36f, 0.18f, 0.03f).At(0f, 0.62f, -0.26f), porcelain },
                    {
                        Shape.Torus(0.19f, 0.022f, 20).Scaled(1f, 0.6f, 1.2f).At(0f, BowlHeight + 0.01f, 0.05f),
                        Finish.Plastic.Tinted(Palette.Ivory.Shaded(0.8f))
                    },
                    { Shape.Box(0.22f, 0.14f, 0.14f, 0.03f).At(0f, 0.4f, -0.17f), porcelain },
                    {
                        Shape.Disc(0.17f, 16).Turned(x: -90).Scaled(1f, 1f, 1.15f).At(0f, 0.3f, 0.05f),
                        Finish.Water.Tinted(Bilge)
                    },
                }
            );
            // The foot is solid from 0 to 0.28, just short of the water at 0.3, so that things can
            // drop into the bowl.
            node.Box(new Bounds(new Vector3(0f, 0.14f, 0.03f), new Vector3(0.3f, 0.28f, 0.4f)));
            node.Box(new Bounds(new Vector3(0f, 0.6f, -0.26f), new Vector3(0.44f, 0.4f, 0.2f)));
            // Left, right and front walls stand on the foot, from 0.28 to 0.42, with 0.36 clear
            // between the sides. A single box around the bowl would close it to falling things.
            foreach (
                var (center, size) in new[]
                {
                    (new Vector3(-0.2f, 0.35f, 0.05f), new Vector3(0.04f, 0.14f, 0.46f)),
                    (new Vector3(0.2f, 0.35f, 0.05f), new Vector3(0.04f, 0.14f, 0.46f)),
                    (new Vector3(0f, 0.35f, 0.28f), new Vector3(0.4f, 0.14f, 0.04f)),
                }
            )
            {
                node.Box(new Bounds(center, size));
            }

            // The cistern's lid is what rattles while the bowl swirls.
            var lid = node.Lid(Cistern, new Vector3(0f, 0.8f, -0.26f), width: 0.46f, depth: 0.2f);
            // The node's scale takes the sphere's radius from 0.5 to 0.55, so the trigger reaches
            // well past the bowl, to about 0.97 above the floor.
            var bowlCentre = node.Child("Bowl", new Vector3(0f, BowlHeight, 0.05f));
            bowlCentre.LocalScale = Vector3.One * 1.1f;
            bowlCentre.Layer = Layers.Triggers;
            bowlCentre.Add(new SphereCollider { Radius = 0.5f }).IsTrigger = true;

            // The cistern's front is at z -0.17, so a handle centred on -0.15 stands just proud of
            // it.
            var handle = node.Handle(
                "Flush Handle",
                new Vector3(0.06f, 0.04f, 0.05f),
                new Vector3(0.2f, 0.74f, -0.15f)
            );
            handle.Node.Model(Shape.Box(0.05f, 0.025f, 0.03f, 0.006f).At(x: 0.01f), Finish.Brass);
            var area = handle.Pressable();

            // Swirls, splashes, blast and hurt ball hang from this node at the water's height. The
            // visible disc of water is part of the model above, with its own 0.3, so move both
            // together.
            var water = node.Child("Water", new Vector3(0f, 0.3f, 0.05f));
            var small = water.Swirl(Bilge.Shaded(0.45f), radius: 0.14f, size: 0.08f).Stream(40f);
            var big = water.Swirl(new Color(0.3f, 0.38f, 0.32f), radius: 0.18f, size: 0.16f).Stream(16f);
            var splashBig = water.Droplets(Bilge, 0.09f).Toward(EmitterShape.Cone(25f).Upward(), (2f, 4f)).Burst(30);
            var splashSmall = water.Droplets(new Color(0.8f, 0.9f, 0.85f), 0.05f).Burst(20);

            // These emitters are marked as playing while their node is switched off below. The
            // script gets just the node, so an emitter added here needs no field of its own,
            // unlike the swirls and splashes.
            var blast = water.Child("Explosion");
            blast
                .Droplets(Bilge, 0.14f)
                .Toward(EmitterShape.Cone(20f, 0.1f).Upward(), (4f, 8f))
                .Lasting((0.8f, 1.4f))
                .Burst(120)
                .Playing();
            blast
                .Droplets(new Color(0.85f, 0.9f, 0.88f), 0.07f)
                .Toward(EmitterShape.Sphere(0.2f), (2f, 5f))
                .Burst(60)
                .Playing();
            blast.Steam(new Color(0.8f, 0.85f, 0.82f), 0.8f).Burst(12).Playing();
            blast.Fire(Ember, 0.5f).Burst(16).Playing();
            blast.Active = false;
            // Centred 0.2 below the water, so 0.1 above the floor, the ball reaches up to 1.5.
            // Without Off() it would hurt from the moment the toilet appears.
            var hurt = water
                .HurtBall(1.4f, Vector3.Down * 0.2f, "Blast")
                .HurtsPlayers(20, force: 9f, tumbleSeconds: 2f, torque: 6f, cooldown: 1f)
                .HurtsEnemies(30, force: 9f, stunSeconds: 1.5f, cooldown: 1f)
                .KnocksThings(BreakImpact.Medium, force: 6f, torque: 3f, cooldown: 1f)
                .Off();

            var fun = node.Add(
                new ToiletFun
                {
                    hurtCollider = hurt.Node,
                    explosion = blast,
                    soundLoop = Foley
                        .Layered((Foley.BubbleLoop(1f, 18f), 0f), (Foley.SuctionLoop(0.6f), 0f))
                        .Loud(0.55f)
                        .On(node),
                    soundExplosion = Foley.Layered(
                        (Foley.Explosion(0.7f), 0f),
                        (Foley.Splash(2.5f), 0f),
                        (Foley.Splat(1.5f), 0.1f)
                    ),
                    soundFlush = Foley.Layered(
                        (Foley.Latch(0.6f), 0f),
                        (Foley.Splash(1.2f), 0.1f),
                        (Foley.Gurgle(1.5f, 1.2f), 0.4f)
                    ),
                    soundSplash = Foley.Splash(0.7f).Loud(0.6f),
                    smallParticles = small,
                    bigParticles = big,
                    splashBigParticles = splashBig,
                    splashSmallParticles = splashSmall,
                    hingeRigidBody = lid.Get<Body>(),
                }
            );
            // Hooked up this late because the handle is made before the script whose Flush it
            // calls.
            area.grabAreaEventOnStart = fun.Flush;
            node.Add(new ToiletTrap());
            // The handle's press is what leads to Flush here, so removing that node alone leaves a
            // toilet that looks whole but cannot be flushed by hand.
            node.Add(
                new TrapTypeIdentifier
                {
                    trapType = "Toilet",
                    Trigger = handle.Node,
                    OnlyRemoveTrigger = true,
                }
            );
        });
}
