/*
 * Builds one bulkhead out of a fixed wall and a shutter that moves, then hands the moving and
 * glowing parts to a TutorialDoor component, which is told the page it belongs to. TrainingHall
 * calls Build once for each entry of DoorPages. What must rise with the shutter, such as the latch
 * and its fill bars, hangs from the shutter's node; the screen, lamps and most effects hang from
 * the bulkhead and stay where they are. The component is added last because it takes references to
 * all of these.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>
/// The bulkhead between two lessons, with a shutter that slides into the ceiling once the lesson before it is passed.
/// The origin is on the floor in its middle; the side that the player comes from is -x, and it spans z.
/// </summary>
public static class TutorialDoors
{
    /// <summary>The width of the hall that it closes.</summary>
    public const float Span = 10f;

    /// <summary>
    /// Leaves (10 - 4.6) / 2 = 2.7 of wall on each side.
    /// </summary>
    public const float OpeningWidth = 4.6f;
    /// <summary>
    /// Also the height of the shutter and of the lower edge of the slot it rises into.
    /// </summary>
    public const float OpeningHeight = 2.4f;

    private const float Thickness = 0.6f;

    /// <summary>
    /// Must stay well under Thickness: the wall skins on either side of the slot get what is left
    /// over.
    /// </summary>
    private const float ShutterThickness = 0.22f;
    private const float ScreenWidth = 1.5f;
    private const float ScreenHeight = 0.8f;
    /// <summary>
    /// One for each side: index 0 gives side 1 and any other index gives side -1. Each index makes
    /// a bar on the screen and one on the latch, four nodes in all.
    /// </summary>
    private const int Bars = 2;
    /// <summary>
    /// Measured down from the screen's top edge: -0.8 + 0.09 = -0.71, in the strip that the shorter
    /// face leaves free at the bottom.
    /// </summary>
    private const float BarHeight = -ScreenHeight + 0.09f;
    /// <summary>
    /// The latch's front face is at -0.3 - 0.08 - 0.06 = -0.44. This is -0.455, so a bar 0.03 deep
    /// centred here starts exactly at that face.
    /// </summary>
    private const float LatchFront = -Thickness / 2 - 0.08f - 0.075f;
    /// <summary>
    /// Half the latch's length less a margin: 4.55 - 0.35 = 4.2.
    /// </summary>
    private const float LatchReach = (Span - 0.9f) / 2 - 0.35f;

    private static readonly Color Lamp = Palette.Danger;
    private static readonly Finish Plate = Finish.PaintedMetal.Tinted(Palette.Slate);
    private static readonly Finish Stripes = Finish.Hazard;
    private static readonly Finish Track = Finish.Rubber.Darkened(0.6f);

    /// <summary>
    /// The ceiling must be at least twice OpeningHeight, 4.8, for the raised shutter to fit wholly
    /// above the opening; the hall passes 7.5.
    /// </summary>
    public static void Build(Node node, int page, float ceiling)
    {
        BuildBulkhead(node, ceiling);
        var shutter = BuildShutter(node.Child("Shutter"));
        // The latch spans the opening, so it rides up with the shutter once it is drawn.
        var latch = shutter.Child("Latch", new(0, 1.35f, 0));
        // Centred 0.38 from the middle and 0.12 deep, so its inner face is at 0.32, just off the
        // wall's face at 0.3.
        latch.Model(Shape.Box(0.12f, 0.22f, Span - 0.9f).At(x: -Thickness / 2 - 0.08f), Finish.Iron);
        latch.Model(Shape.Box(0.12f, 0.22f, Span - 0.9f).At(x: Thickness / 2 + 0.08f), Finish.Iron, "Back");
        // It stands out from the shutter at the height of the eyes: a hollow one would let a player who is pressed
        // against the shutter put his eyes inside it.
        var latchSolid = latch.Child("Solid");
        // A child of the latch, so the solid rises together with the model.
        latchSolid.Tag = Tags.Wall;
        foreach (var x in (ReadOnlySpan<float>)[-Thickness / 2 - 0.08f, Thickness / 2 + 0.08f])
        {
            latchSolid.Box(new Vector3(0.12f, 0.22f, Span - 0.9f), new(x, 0, 0)).Surfaced(Ground.Metal);
        }

        // Hung from the bulkhead and not from the latch, just above the latch's two ends at 4.55,
        // so they stay behind when the shutter rises.
        var lamps = (LatchLamp(node, 4.57f), LatchLamp(node, -4.57f));

        // The quarter turn points the screen's +z toward -x, the player's side. The mount holds
        // this position and turn, so that the door can be given the screen's own node to move.
        var mount = node.Child("Screen Mount", new(-Thickness / 2 - 0.06f, OpeningHeight + 0.86f, 0), new(0, -90, 0));
        var screen = mount.Child("Screen");
        screen.Model(Displays.Monitor(ScreenWidth, ScreenHeight).Map(shape => shape.At(y: -ScreenHeight / 2)));
        var face = screen.Display(
            "Face",
            new(0, -ScreenHeight / 2 + 0.08f, 0.01f),
            new(ScreenWidth, ScreenHeight - 0.2f)
        );
        var text = face.Label("<size=100>|</size><sprite name=eyes><size=100>|</size>", 46f, Palette.Warning);
        text.At(Anchor.Center);
        // Lies 0.002 in front of the face, and covers the whole screen where the face is 0.2
        // shorter.
        var glitch = screen.Interference(new(0, -ScreenHeight / 2, 0.012f), new(ScreenWidth, ScreenHeight));
        // The screen sits high, so the same fill also runs along the latch, at the height of the player's eyes.
        var bars = Enumerable
            .Range(0, Bars)
            .SelectMany(index =>
                (Node[])[FillBar(screen, BarHeight, index == 0 ? 1 : -1), LatchBar(latch, index == 0 ? 1 : -1)]
            )
            .ToList();

        // The door light starts at zero intensity and the fill bars at zero length, so the
        // bulkhead looks idle until this component drives them.
        node.Add(
            new TutorialDoor
            {
                tutorialPage = page,
                animationCurve = Curve.Overshoot,
                animationCurveDoor = Curve.Smooth((0f, 0f), (0.15f, 0.02f), (0.55f, 0.7f), (0.85f, 0.98f), (1f, 1f)),
                animationTransform = shutter,
                screenTransform = screen,
                latchTransform = latch,
                latchLamp1 = lamps.Item1,
                latchLamp2 = lamps.Item2,
                doorLight = node.PointLight(Lamp, range: 10f, intensity: 0f, at: new(-2f, 3.3f, 0)),
                fillBars = bars,
                doorText = text,
                emojiScreenGlitch = glitch,
                particlesCeiling = node.Dust(size: 1f)
                    .Toward(EmitterShape.Box(new(1f, 0.1f, OpeningWidth)), (0.2f, 1f))
                    .At(y: OpeningHeight)
                    .Burst(30),
                particlesUnlock = screen.Sparks().At(y: -ScreenHeight / 2, z: 0.1f).Burst(24),
                particlesLatch1 = node.Sparks().At(-Thickness, 1.35f, 4.3f).Burst(20),
                particlesLatch2 = node.Sparks().At(-Thickness, 1.35f, -4.3f).Burst(20),
                particlesDoorSmoke = node.Smoke(Palette.Ash).At(-0.8f, 0.3f, 0).Burst(18),
                particlesBleep1 = BarGlow(screen, 1),
                particlesBleep2 = BarGlow(screen, -1),
                lightParticle = node.Flash(Lamp, size: 1.4f).Burst(1),
                lightParticle2 = node.Flash(Lamp, size: 1.4f).Burst(1),
                particlesOpen = BuildFallingGrit(node),
                soundGoUp = Foley.Beep(hertz: 660f).Loud(0.5f).Reach(0.8f),
                soundGoDown = Foley.Beep(hertz: 440f).Loud(0.43f).Reach(0.8f),
                soundSuccess = Foley.Success(),
                soundUnlock = Foley.Servo(size: 1.2f),
                soundUnlockEnd = Foley.Clunk(size: 1.2f).Loud(0.7f),
                soundLatches = Foley.Ratchet(0.6f, rate: 16f, size: 1.6f),
                soundLatchesEnd = Foley.Latch(size: 2f).Loud(0.8f),
                soundDoorOpen = Foley.Hydraulic(seconds: 0.8f, size: 2f),
                soundDoorMove = Foley.Layered((Foley.Scrape(Stuff.Metal), 0f), (Foley.Rumble(1.2f), 0f)),
                soundSlamCeiling = Foley.Slam(Stuff.Metal, size: 2f).Loud(0.9f),
                soundEmojiGlitch = Foley.Glitch(0.2f).Loud(0.25f),
            }
        );
    }

    /// <summary>The wall around the opening, up to the ceiling, with a slot above the opening for the shutter.</summary>
    private static void BuildBulkhead(Node node, float ceiling)
    {
        var side = (Span - OpeningWidth) / 2;
        var sideMiddle = OpeningWidth / 2 + side / 2;
        var header = ceiling - OpeningHeight;
        // Half of what the shutter leaves, less a gap of 0.02: (0.6 - 0.22) / 2 - 0.02 = 0.17. The
        // inner faces are then at 0.13, and the shutter's solid at 0.11 slides between them.
        var skin = (Thickness - ShutterThickness) / 2 - 0.02f;
        var skinAt = Thickness / 2 - skin / 2;

        var wall = node.Child("Bulkhead");
        wall.Tag = Tags.Wall;
        foreach (var z in (ReadOnlySpan<float>)[sideMiddle, -sideMiddle])
        {
            wall.Box(Solid(Thickness, ceiling, side, z: z)).Surfaced(Ground.Metal);
        }

        // Two thin skins instead of one block, since a block would fill the slot that the shutter
        // rises into.
        foreach (var x in (ReadOnlySpan<float>)[skinAt, -skinAt])
        {
            wall.Box(Solid(skin, header, OpeningWidth, x, OpeningHeight)).Surfaced(Ground.Metal);
        }

        // The frame stands 0.04 out from each face of the wall and the kick plate 0.02, so that no
        // two of these surfaces lie in one plane and flicker.
        var frame = Shape
            .Frame(OpeningWidth + 0.3f, OpeningHeight + 0.3f, 0.15f, Thickness + 0.08f)
            .Turned(y: 90)
            .At(y: (OpeningHeight + 0.3f) / 2);
        // The visible wall repeats the measures of the solids above; change both together.
        var sides = Slab(Thickness, ceiling, side, z: sideMiddle).MirroredZ();
        var headers = Slab(skin, header, OpeningWidth, skinAt, OpeningHeight).MirroredX();
        var kick = Slab(Thickness + 0.04f, 0.3f, side, z: sideMiddle).MirroredZ();
        wall.Model(
            new Parts
            {
                { sides + headers, Plate },
                { frame, Stripes },
                { kick, Finish.Iron },
            },
            isStatic: true
        );
    }

    private static Node BuildShutter(Node shutter)
    {
        // The paths are baked through the shut door, which opens in play.
        shutter.Add(new NavMeshPassage());
        // The solid is one flat box; the ribs and stripes stand out from it only in the model.
        var bar = shutter.Child("Bar");
        bar.Tag = Tags.Wall;
        bar.Box(Solid(ShutterThickness, OpeningHeight, OpeningWidth)).Surfaced(Ground.Metal);
        var ribs = Shape.Many(7, i => Slab(ShutterThickness + 0.05f, 0.06f, OpeningWidth - 0.1f, y: 0.3f + i * 0.42f));
        shutter.Model(
            new Parts
            {
                { Slab(ShutterThickness, OpeningHeight, OpeningWidth), Finish.Corrugated.Tinted(Palette.Mustard) },
                { ribs, Finish.Iron },
                { Slab(ShutterThickness + 0.06f, 0.24f, OpeningWidth), Stripes },
            }
        );
        return shutter;
    }

    private static Renderer LatchLamp(Node node, float z)
    {
        var lamp = node.Child("Latch Lamp", new(-Thickness / 2 - 0.1f, 1.75f, z));
        return lamp.Model(Shape.Sphere(0.09f, 10).Scaled(x: 0.6f), Finish.Glow(Lamp, 1.4f));
    }

    /// <summary>Half of the bar under the screen, growing outward from its middle over a dim track.</summary>
    private static Node FillBar(Node screen, float y, int side)
    {
        // 0.75 - 0.06 = 0.69, which keeps the bar inside the screen's edges.
        const float Half = ScreenWidth / 2 - 0.06f;
        // The track spans both halves, so only the call for side 1 lays it.
        if (side > 0)
        {
            screen.Model(Shape.Box(Half * 2, 0.12f, 0.012f, 0).At(y: y, z: 0.012f), Track, "Track");
        }

        // Turned so that the root's z runs outward along the screen, to one side or the other.
        var root = screen.Child("Fill Bar", new(0, y, 0.02f), new(0, side * 90, 0));
        // Shifted by half its length so that it begins at the root's origin. Scaling the root's z
        // then grows it from the middle outward: at 0.5 it reaches 0.345.
        root.Model(Shape.Box(0.05f, 0.1f, Half, 0).At(z: Half / 2), Finish.Glow(Palette.Warning, 2.2f));
        root.LocalScale = new(1, 1, 0);
        return root;
    }

    /// <summary>Half of the bar along the latch's face, growing outward from its middle over a dim track.</summary>
    private static Node LatchBar(Node latch, int side)
    {
        if (side > 0)
        {
            latch.Model(Shape.Box(0.012f, 0.14f, LatchReach * 2, 0).At(x: LatchFront + 0.009f), Track, "Track");
        }

        // The latch already runs along z, so one half needs no turn and the other a half turn.
        var root = latch.Child("Fill Bar", new(LatchFront, 0, 0), new(0, side > 0 ? 0 : 180, 0));
        root.Model(Shape.Box(0.03f, 0.1f, LatchReach, 0).At(z: LatchReach / 2), Finish.Glow(Palette.Warning, 2.2f));
        root.LocalScale = new(1, 1, 0);
        return root;
    }

    private static ParticleSystem BarGlow(Node screen, int side) =>
        screen.Glitter(Palette.Warning, radius: 0.1f).At(side * ScreenWidth / 3, BarHeight, 0.05f).Burst(4);

    private static Node BuildFallingGrit(Node node)
    {
        // Hung from the bulkhead at the top of the opening, so that it does not rise with the
        // shutter. Unlike the bursts it is a steady stream, so its node stays inactive until the
        // grit should fall.
        var grit = node.Child("Falling Grit", new(0, OpeningHeight, 0));
        grit.Bits(Palette.Ash, size: 0.04f).Toward(EmitterShape.Box(new(0.6f, 0.05f, OpeningWidth))).Stream(30, 1.2f);
        grit.Active = false;
        return grit;
    }
}
