/*
 * Assembles the truck seen behind the menus and the two things it meets on the road. Build makes
 * the rig, hangs shell, lights, smoke and loose parts on it, adds the animator and the
 * TruckMenuAnimated component, and last calls Animate, which needs all of them. The skeleton and
 * the wreck hang on the root instead of the rig, so the truck's swerves don't drag them along.
 * Both start inactive, and the clips show them.
 */
namespace Vosk.Content;

/// <summary>The truck that drives through the night behind the menus. Its nose points to -z.</summary>
public static partial class MenuTruck
{
    /// <summary>
    /// The z about which the chassis and body turn, roughly halfway along the truck. Turning about
    /// the origin would swing the truck from its tail.
    /// </summary>
    private const float Middle = -5f;

    public static void Build(Node node)
    {
        var rig = new Rig(node.Child("Chassis", new(0, 0, Middle)));
        // Undoes the chassis offset, so what hangs here uses the truck's usual coordinates with z
        // 0 at the tail, yet still turns about Middle.
        var body = rig.Body.Child("Model", new(0, 0, -Middle));
        body.Model(TruckBody.Shell());
        body.Child("Shutter", Vector3.Up * TruckBody.Floor).Model(TruckBody.Shutter());
        TruckBody.Letter(body);
        body.SpotLight(
            Palette.Bulb,
            range: 26f,
            angle: 70f,
            intensity: 1.1f,
            at: new(0, 1.5f, -10f),
            direction: new(0, -0.15f, -1)
        );
        // Each cone is 8 long and centred 4 metres ahead of its lamp, which sits at z -9.87, so it
        // starts at the glass. Turning by 86 instead of 90 degrees dips it slightly towards the
        // road.
        var beams = Shape
            .Cone(1.5f, 8f, 0.22f)
            .Graded(Color.Clear, Color.White)
            .Turned(x: 86)
            .At(1.12f, 1.05f, -13.9f)
            .MirroredX();
        body.Model(beams, Finish.Haze(Palette.Bulb, 0.09f), "Beams");
        // Sits at the tip of the right-hand exhaust pipe, which the cab's shape puts at x 1.72, y
        // 3.8 and z -7.35. Move the two together.
        body.Smoke(size: 0.9f)
            .At(1.72f, 3.8f, -7.3f)
            .Toward(EmitterShape.Cone(12f, 0.05f), (6f, 8f))
            .Stream(9)
            .Playing()
            .Node.LocalEulerAngles = new(-12, 0, 0);
        // The spot where the skeleton strikes, just ahead of its resting z of -10.2. Being under
        // the body, the debris emitters follow the truck.
        var nose = body.Child("Nose", new(0, 1.2f, -10.1f));
        var roof = body.Child("Roof", new(0, 3.2f, -9f));

        var animator = node.Add(new Animator());
        node.Add(new NetworkView());
        // The calls to Loose in this initializer also fill the rig's targets. Roof parts stand at
        // y 3.54, the ceiling plus the roof's thickness. The front panel's mount is at x 0.4 and
        // its flap is shifted by -0.4, so it looks centred but swings from one edge. Both engine
        // revs open at 46, the rate of the running loop, so they start from its pitch.
        var truck = node.Add(
            new TruckMenuAnimated
            {
                animator = animator,
                antennaMiddle = rig.Loose("Middle Antenna", new(-0.9f, 3f, -8.2f), Antenna(1.6f)),
                antennaBack = rig.Loose("Back Antenna", new(1.3f, 3.54f, -0.8f), Antenna(2.2f)),
                dish = rig.Loose("Dish", new(0, 3.54f, -5.6f), Dish()),
                frontPanel = rig.Loose(
                    "Front Panel",
                    new(0.4f, 0.6f, -10.02f),
                    Flap(0.8f, 0.24f, Palette.Cream).Map(shape => shape.At(x: -0.4f))
                ),
                windowLeft = rig.Loose("Left Visor", new(-0.72f, 2.95f, -9.3f), Visor()),
                windowRight = rig.Loose("Right Visor", new(0.72f, 2.95f, -9.3f), Visor()),
                particleSkeletonBitsFirst = nose.Bits(Palette.Bone, size: 0.2f).Burst(24),
                particleSkeletonSmokeFirst = nose.Dust(Palette.Bone, size: 1.2f).Burst(10),
                particleSkeletonBitsLast = roof.Bits(Palette.Bone, size: 0.14f).Burst(12),
                particleSkeletonSmokeLast = roof.Dust(Palette.Bone).Burst(6),
                soundLoop = Foley.EngineLoop(rate: 46f, size: 1.6f).Loud(0.3f).On(rig.Body, range: 60f),
                soundSwerve = Tyres(0.9f, 900f),
                soundSwerveFast01 = Tyres(0.4f, 1100f),
                soundSwerveFast02 = Tyres(0.4f, 1000f),
                soundFirePassSwerve01 = Tyres(0.6f, 950f),
                soundFirePassSwerve02 = Tyres(0.5f, 820f),
                soundSpeedUp = Far(Foley.EngineRev((46, 78, 50), 2.6f, size: 1.6f)),
                soundSlowDown = Far(
                    Foley.Layered((Foley.EngineRev((46, 26, 44), 2.6f, size: 1.6f), 0f), (Foley.Hiss(), 0.5f))
                ),
                soundBodyRustleLong01 = Far(Foley.Rattle(Stuff.Metal, 1.2f, size: 1.5f)),
                soundBodyRustleLong02 = Far(Foley.Creak(1.2f, size: 2f, Stuff.Metal)),
                soundBodyRustleLong03 = Far(Foley.Rattle(Stuff.Wood, 1.2f, size: 1.5f)),
                soundBodyRustleShort01 = Far(Foley.Rattle(Stuff.Metal, 0.35f, size: 1.5f)),
                soundBodyRustleShort02 = Far(Foley.Clunk(size: 1.4f)),
                soundBodyRustleShort03 = Far(Foley.Rattle(Stuff.Porcelain, 0.4f)),
                soundSkeletonHit = Far(Foley.Shatter(Stuff.Wood, size: 0.7f)),
                soundSkeletonHitSkull = Far(Foley.Knock(Stuff.Wood, Heft.Heavy, size: 0.5f)),
                soundFirePass = Far(Foley.Layered((Foley.Horn(1.2f), 0f), (Foley.Whoosh(1.4f, size: 3f), 0.3f))),
            }
        );
        // Must come last: the clips bind to the truck's methods and shake the targets that the
        // loose parts registered. The arguments build the skeleton and the wreck before Animate is
        // entered.
        Animate(animator, truck, rig, BuildSkeleton(node), BuildWreck(node));
    }

    private static Sound Far(Sound sound) => sound.Loud(0.35f).Reach(4f);

    private static Sound Tyres(float seconds, float hertz) => Far(Foley.Squeak(seconds, hertz)).Loud(0.2f);

    /// <summary>
    /// The foot is at the origin, so the rod swings from its base when its spring moves it.
    /// </summary>
    private static Parts Antenna(float height) =>
        new()
        {
            { Shape.Rod(default, Vector3.Up * height, 0.03f, 0.012f), Finish.Steel },
            { Shape.Sphere(0.07f, 6).At(y: height), Finish.Glow(Palette.Danger) },
        };

    private static Parts Dish()
    {
        // The bowl is an open surface of revolution, so without TwoSided it would vanish from one
        // side. Its tilt of -55 degrees is applied before it is lifted onto the 0.6 post, which
        // keeps it attached there.
        var bowl =
            Shape.Lathe([(0, 0), (0.35f, 0.06f), (0.6f, 0.24f)]).TwoSided() + Shape.Cone(0.03f, 0.5f, sides: 5).On();
        return new()
        {
            {
                bowl.Turned(x: -55).At(y: 0.6f) + Shape.Cylinder(0.06f, 0.6f, 6).On(),
                Finish.PaintedMetal.Tinted(Palette.Cream)
            },
        };
    }

    private static Parts Flap(float width, float height, Color color) =>
        new() { { Shape.Box(width, height, 0.03f), Finish.PaintedMetal.Tinted(color) } };

    /// <summary>
    /// The shift down by half the height puts the top edge on the pivot, and only then does the
    /// turn swing the flap out over the windscreen. In the other order it would no longer hang from
    /// that edge.
    /// </summary>
    private static Parts Visor() => Flap(1.35f, 0.4f, Palette.Rust).Map(shape => shape.At(y: -0.2f).Turned(x: 62));

    /// <summary>Somebody who has waited too long for a lift.</summary>
    private static Node BuildSkeleton(Node node)
    {
        // Legs are mirrored, but the arms and shoulders are one lopsided tube: one hand hangs at
        // 0.85 while the other is held out at 0.75 with its end turned up to 1.65.
        var limbs =
            Shape.Rod(new(0.12f, 0, 0), new(0.1f, 0.9f, 0), 0.035f).MirroredX()
            + Shape.Rod(new(0, 0.85f, 0), new(0, 1.55f, 0), 0.035f)
            + Shape.Tube(
                [(-0.3f, 0.85f, 0), (-0.22f, 1.42f, 0), (0.22f, 1.42f, 0), (0.7f, 1.45f, 0), (0.75f, 1.65f, 0)],
                0.03f,
                curved: false
            );
        var bones =
            limbs
            + Shape.Torus(0.15f, 0.022f, 8).Row(4, y: 0.09f).At(y: 1.22f)
            + Shape.Ellipsoid(0.24f, 0.3f, 0.26f, 8).At(y: 1.7f);
        // Model returns a node of its own here, so placing and hiding it leaves the root alone. It
        // rests at the truck's nose, where the clip's offset reaches zero.
        var skeleton = node.Model(bones, Finish.Bone, "Skeleton").Node;
        (skeleton.LocalPosition, skeleton.Active) = (new(0, 0, -10.2f), false);
        return skeleton;
    }

    /// <summary>A rival's truck, on fire and going the other way.</summary>
    private static Node BuildWreck(Node node)
    {
        // Its lane is 3.4 away, less than the 3.58 width of a truck, so the two would overlap in
        // passing if the player's truck did not swerve. Turned by 180 degrees, its body stretches
        // from z -10 towards +z.
        var wreck = node.Child("Wreck", new(-3.4f, 0, -10f), new(0, 180, 0));
        wreck.Model(TruckBody.Shell().Map(shape => shape.Darkened(0.3f)));
        // Uses the fixed wheel set, since no clip spins this truck's axles.
        wreck.Model(TruckBody.Wheels());
        wreck.Fire(size: 2.6f).At(0, 3.6f, -4f).Attached().Stream(30).Playing();
        wreck.PointLight(Palette.Flame, range: 16f, intensity: 1.4f, at: new(0, 5.5f, -4f));
        wreck.Active = false;
        return wreck;
    }
}
