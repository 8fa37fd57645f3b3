/*
 * Builds two screens that come alive by surprise, and paints in code the pictures they show. The
 * static textures are drawn by painter callbacks, with Cat, Mouse and Bubble drawing the cartoon's
 * frames into two sheets. The television's template stacks background, sprites and snow a hair
 * apart, hands them to its trap component, and ties that to a synced timer and to impacts. The
 * flat screen's template keeps its picture and its shove switched off and connects a trigger
 * volume to the component that runs the scare. The templates only assemble and wire; the
 * components they add do the timing.
 */
namespace Vosk.Content;

/// <summary>Screens that switch on by surprise: an old television with a cartoon on it, and a flat screen that stares back.</summary>
public static partial class Traps
{
    /// <summary>
    /// Width to height is 4:3, the same as the 256 by 192 cartoon background, so that picture is
    /// not stretched. The glass, background and snow share this size.
    /// </summary>
    private const float ScreenWidth = 0.36f;
    private const float ScreenHeight = 0.27f;

    /// <summary>
    /// These colours must stay above the textures that use them. Static fields are initialised in
    /// the order written, so a painter run during a texture's initialisation would otherwise read
    /// an empty colour.
    /// </summary>
    private static readonly Color CatFur = new(0.95f, 0.55f, 0.2f);
    private static readonly Color MouseFur = new(0.62f, 0.62f, 0.68f);
    private static readonly Color Pink = new(1f, 0.6f, 0.7f);
    private static readonly Color Ink = new(0.08f, 0.06f, 0.08f);

    /// <summary>A cartoon parlour: a striped wall with a mouse hole, and a skirting board, repeating sideways.</summary>
    private static readonly Texture CartoonRoom = Painter.Texture(
        256,
        192,
        128f,
        painter =>
        {
            painter.Clear(new Color(0.98f, 0.88f, 0.62f));
            // Stripes 8 wide at every 16 units. As 16 divides the tile's width of 128, the pattern
            // runs on without a seam when the background scrolls sideways and wraps.
            for (var x = 0; x < 128; x += 16)
            {
                painter.Box(x, 30, 8, 70, new Color(0.95f, 0.78f, 0.5f));
            }

            painter.Box(0, 0, 128, 30, new Color(0.45f, 0.3f, 0.55f));
            painter.Box(0, 26, 128, 5, new Color(0.35f, 0.2f, 0.15f));
            painter.Ellipse(100, 30, 9, 12, Ink);
            painter.Box(91, 22, 18, 8, new Color(0.45f, 0.3f, 0.55f));
            // Ink settings affect shapes drawn after them, so the wall and floor have no outline
            // and the window below does.
            painter.InkWidth = 1.2f;
            painter.Ink = Ink;
            painter.Box(14, 62, 26, 20, new Color(0.6f, 0.85f, 1f));
            painter.Box(26, 62, 2, 20, Ink);
            painter.Box(14, 71, 26, 2, Ink);
        },
        TextureWrap.Repeat
    );

    /// <summary>The cat's frames: three across, talking below and quiet above.</summary>
    private static readonly Texture CatSheet = Painter.Texture(
        384,
        256,
        300f,
        painter =>
        {
            // The sheet is 300 by 200 units, six cells of 100. Frame 2, for example, is centred at
            // x 250, with its talking version at y 50 and its quiet one at y 150. Sprite's tiling
            // relies on this grid.
            for (var frame = 0; frame < 3; frame++)
            {
                Cat(painter, frame * 100f + 50f, 50f, frame, talking: true);
                Cat(painter, frame * 100f + 50f, 150f, frame, talking: false);
            }
        },
        TextureWrap.Repeat
    );

    private static readonly Texture MouseSheet = Painter.Texture(
        384,
        256,
        300f,
        painter =>
        {
            // Uses the same grid as the cat's sheet, so both characters can be shown with the same
            // tiling and offset.
            for (var frame = 0; frame < 3; frame++)
            {
                Mouse(painter, frame * 100f + 50f, 50f, frame, talking: true);
                Mouse(painter, frame * 100f + 50f, 150f, frame, talking: false);
            }
        },
        TextureWrap.Repeat
    );

    /// <summary>Snow: grey speckle that the screen scrolls fast.</summary>
    private static readonly Texture Snow = Bitmap.Tile(128, (u, v) =>
    {
        // Rounding down to whole texels gives each its own grey. The sine then dims rows to
        // between 0.6 and 1 of that value, which makes faint horizontal bands.
        var n = Grit.Hash((int)MathF.Floor(u * 128f), (int)MathF.Floor(v * 128f));
        var line = 0.8f + 0.2f * MathF.Sin(v * 60f);
        return Palette.Grey(n * line);
    });

    /// <summary>Cracks that spread from a blow near one corner.</summary>
    private static readonly Texture Cracks = Painter.Texture(256, 148, 256f, painter =>
    {
        painter.Clear(Color.Clear);
        var (cx, cy) = (180f, 96f);
        // Eleven rays 0.59 radians apart, from 0.2 to 6.1, go once around the blow. The hash
        // varies each ray's length and bend: a hash of 0.5 gives length 80 and no bend.
        for (var ray = 0; ray < 11; ray++)
        {
            var angle = ray * 0.59f + 0.2f;
            var length = 60f + 40f * Grit.Hash(ray, 3);
            var bend = (Grit.Hash(ray, 7) - 0.5f) * 0.5f;
            // The first half follows the ray's angle and the end point uses the bent one, so each
            // crack has a kink at its middle.
            var mid = (cx + MathF.Cos(angle) * length * 0.5f, cy + MathF.Sin(angle) * length * 0.5f);
            var end = (cx + MathF.Cos(angle + bend) * length, cy + MathF.Sin(angle + bend) * length);
            painter.Line(
                [cx, cy, mid.Item1, mid.Item2, end.Item1, end.Item2],
                1.1f,
                new Color(0.85f, 0.9f, 0.95f, 0.75f)
            );
        }

        // Three arcs at radius 14, 28 and 42. Each covers 200 degrees and starts 40 further round
        // than the last, so they look like broken rings and not a target.
        for (var ring = 1; ring < 4; ring++)
        {
            painter.Arc(cx, cy, ring * 14f, 0.9f, new Color(0.85f, 0.9f, 0.95f, 0.55f), ring * 40f, ring * 40f + 200f);
        }

        painter.Circle(cx, cy, 5f, new Color(0.9f, 0.95f, 1f, 0.8f));
    });

    /// <summary>A white face with black holes for eyes and a mouth opened far too wide.</summary>
    private static readonly Texture Stare = Painter.Texture(256, 148, 256f, painter =>
    {
        painter.Clear(new Color(0.02f, 0.02f, 0.03f));
        // Blur falls from 14 to 3 to 2 as painting goes on: a soft halo first, then the face over
        // it, then sharper features. Each layer covers the one before, so the order matters.
        painter.Blur = 14f;
        painter.Ellipse(128, 74, 62, 70, new Color(0.55f, 0.6f, 0.62f));
        painter.Blur = 3f;
        painter.Ellipse(128, 78, 50, 62, new Color(0.88f, 0.9f, 0.88f));
        painter.Blur = 2f;
        painter.Ellipse(106, 98, 12, 15, Color.Black);
        painter.Ellipse(150, 98, 12, 15, Color.Black);
        // The red points sit 2 units inward of the eyes' centres (108 against 106, 148 against
        // 150), so the gaze converges on the viewer.
        painter.Circle(108, 96, 2.5f, new Color(1f, 0.2f, 0.15f));
        painter.Circle(148, 96, 2.5f, new Color(1f, 0.2f, 0.15f));
        painter.Ellipse(128, 46, 20, 28, Color.Black);
    });

    /// <summary>An old set on stubby legs. Held a while, it comes on by itself and will not stop talking.</summary>
    public static Template Television { get; } = new("Trap Television", node =>
        {
            node.Prop(Stuff.Wood, mass: 2.2f, size: 1.5f, colors: [Finish.DarkWood.Color, Palette.Ash]);
            // Half the cabinet's depth of 0.36, so this is the plane of its front face. Bezel,
            // speaker cloth, knobs and glass are placed from it.
            const float front = 0.18f;
            // The legs fill heights 0 to 0.04 and the cabinet 0.04 to 0.44. The aerials lean 30
            // degrees, and their offsets of 0.09 bring the lower ends together at the middle, in
            // the dome.
            node.Model(
                new Parts
                {
                    { Shape.Box(0.56f, 0.4f, 0.36f, 0.03f).At(y: 0.24f), Finish.DarkWood },
                    {
                        Shape.Box(0.4f, 0.31f, 0.02f, 0.015f).At(-0.06f, 0.25f, front),
                        Finish.Plastic.Tinted(Palette.Soot)
                    },
                    {
                        Shape.Box(0.1f, 0.3f, 0.01f, 0.004f).At(0.2f, 0.25f, front + 0.002f),
                        Finish.Cloth.Tinted(Palette.Tan)
                    },
                    {
                        Shape.Cylinder(0.022f, 0.02f, 10).Turned(x: 90).At(0.2f, 0.34f, front + 0.01f),
                        Finish.Plastic.Tinted(Palette.Cream)
                    },
                    {
                        Shape.Cylinder(0.022f, 0.02f, 10).Turned(x: 90).At(0.2f, 0.27f, front + 0.01f),
                        Finish.Plastic.Tinted(Palette.Cream)
                    },
                    { Shape.Cylinder(0.015f, 0.04f, 6).At(y: 0.02f).AtCorners(0.22f, 0.12f), Finish.Brass },
                    {
                        Shape.Cylinder(0.004f, 0.36f, 5).Turned(z: 30).At(-0.09f, 0.6f)
                            + Shape.Cylinder(0.004f, 0.36f, 5).Turned(z: -30).At(0.09f, 0.6f),
                        Finish.Steel
                    },
                    { Shape.Dome(0.05f).At(y: 0.44f), Finish.Plastic.Tinted(Palette.Soot) },
                }
            );
            // Covers legs and cabinet up to 0.44 but leaves out the aerials, which therefore do
            // not count for grabbing.
            node.GrabBox(new Vector3(0.56f, 0.44f, 0.36f), Vector3.Up * 0.22f);
            // The bezel's face is 0.01 in front of the cabinet, so 0.011 puts the glass just ahead
            // of it. Surfaces at equal depth would flicker.
            var glass = node.Child("Glass", new Vector3(-0.06f, 0.25f, front + 0.011f));
            glass.Model(
                Shape.Quad(ScreenWidth, ScreenHeight),
                Finish.Glass.Tinted(new Color(0.1f, 0.12f, 0.12f)) with
                {
                    Gloss = 0.8f,
                }
            );
            var screen = glass.Child("Screen", Vector3.Forward * 0.002f);
            // Depth sets what covers what: background at 0, cat and mouse at 0.0015, snow at
            // 0.003. A new layer needs a depth of its own.
            var parts = new TVScreenParts
            {
                TVBackground = Layer(screen, "Background", ScreenWidth, ScreenHeight, CartoonRoom, 0f),
                CatObject = Sprite(screen, "Cat", CatSheet, 0.16f, new(-0.085f, -0.03f)),
                MouseObject = Sprite(screen, "Mouse", MouseSheet, 0.11f, new(0.095f, -0.065f)),
                TVStatic = Layer(screen, "Static", ScreenWidth, ScreenHeight, Snow, 0.003f),
                TVLight = screen.PointLight(
                    new Color(0.7f, 0.8f, 1f),
                    range: 3.5f,
                    intensity: 0.9f,
                    at: Vector3.Forward * 0.25f
                ),
            };
            // The room drifts slowly sideways, while the snow below moves at uneven speeds on both
            // axes, so its repeat is hard to notice. Scrolling depends on the pictures wrapping at
            // their edges.
            parts.TVBackground.Node.Add(new TVBackground { scrollSpeed = new(0.04f, 0f) });
            parts.TVStatic.Node.Add(new TVBackground { scrollSpeed = new(7.3f, 11.9f) });
            var timer = node.Add(new SyncedEventTimer { timerMin = 30f, timerMax = 45f });
            // Each character has 4 to talk in and a pause of 1. The voice lines are built to fit:
            // the last sound of a cat line starts at 3.1 and that of a mouse line at 2.9.
            var trap = node.Add(
                new TrapTV
                {
                    TVScreen = screen,
                    screen = parts,
                    cartoon = new TVCartoon
                    {
                        runTime = 3f,
                        catTalkTime = 4f,
                        catTalkPauseTime = 1f,
                        mouseTalkTime = 4f,
                        mouseTalkPauseTime = 1f,
                        catTalkSound1 = CatLine(1),
                        catTalkSound2 = CatLine(2),
                        mouseTalkSound1 = MouseLine(1),
                        mouseTalkSound2 = MouseLine(2),
                    },
                    LoopSound = Foley.HumLoop(15700f, 0.05f).Loud(0.08f).On(node),
                    StartSound = Foley.Layered(
                        (Foley.Static(0.5f), 0f),
                        (Foley.Jingle("C5 E5 G5 E5 C5 G4 C5:3", Instrument.Marimba, 8f).Loud(0.5f), 0.45f)
                    ),
                    StopSound = Foley.Layered((Foley.Static(0.5f), 0f), (Foley.PowerDown(0.6f), 0.3f)),
                    triggerOnTimer = true,
                    trapActivateRarityLevel = Trap.TrapActivateRarityLevel.level1,
                    TVTimer = () => { },
                }
            );
            // The trap starts the timer through this delegate, and the timer's end stops the trap,
            // so the show lasts between 30 and 45. No tick handler is needed, as nothing has to
            // twist or fly.
            trap.TVTimer = timer.StartTimer;
            timer.onTimerEnd = trap.TrapStop;
            node.Impacts.onImpactMedium += trap.TrapStart;
            node.Add(new TrapTypeIdentifier { trapType = "Television" });
        });

    /// <summary>
    /// A flat screen on a wall. Most are cracked; one in eight works, and when somebody walks up to it a face lunges
    /// out of it with a shriek and a shove, once.
    /// </summary>
    public static Template FlatScreen { get; } = new("Flat Screen", node =>
        {
            // Unlike the television, this one is given no prop or grab shape; it gets its own
            // network view and a fixed collision box.
            node.Add(new NetworkView());
            const float width = 0.9f;
            const float height = 0.52f;
            // The wall is at depth 0 and the set reaches forward to 0.04. The steel mount runs
            // from -0.01 to 0.02, slightly into the wall, so no gap shows behind.
            node.Model(
                new Parts
                {
                    {
                        Shape.Box(width + 0.04f, height + 0.04f, 0.04f, 0.01f).At(z: 0.02f),
                        Finish.Plastic.Tinted(Palette.Soot)
                    },
                    { Shape.Box(0.25f, 0.15f, 0.03f, 0f).At(z: 0.005f), Finish.Steel.Darkened(0.5f) },
                }
            );
            node.Box(new Bounds(new Vector3(0f, 0f, 0.02f), new Vector3(width + 0.04f, height + 0.04f, 0.04f)));
            // Just in front of the casing. The cracks lie 0.001 and the scare picture 0.002 ahead
            // of this, so the scare picture covers the cracks if both are shown.
            var face = node.Child("Face", Vector3.Forward * 0.041f);
            face.Model(
                Shape.Quad(width, height),
                Finish.Glass.Tinted(new Color(0.04f, 0.04f, 0.05f)) with
                {
                    Gloss = 0.9f,
                }
            );
            var cracked = face.Child("Broken", Vector3.Forward * 0.001f);
            cracked.Model(Shape.Quad(width, height), Finish.Picture(Cracks) with { Blend = BlendMode.Alpha });
            var scare = face.Child("Jump Scare");
            var plane = scare.Child("Regular", Vector3.Forward * 0.002f);
            var picture = plane.Model(Shape.Quad(width, height), Finish.Screen(Stare, 1.6f));
            plane.PointLight(new Color(0.9f, 0.95f, 1f), range: 5f, intensity: 1.5f, at: Vector3.Forward * 0.4f);
            // The picture and its light hang from this node and start hidden together.
            plane.Active = false;
            // Starts at the screen and reaches 2.2 into the room, past the far side of the sensor
            // at 1.7, so whoever sets off the scare is also within the shove's depth. It drops 0.9
            // to reach the body, as the screen hangs high.
            var shove = scare
                .HurtBox(new Vector3(1.4f, 2.4f, 2.2f), new Vector3(0f, -0.9f, 1.1f), "Shove")
                .HurtsPlayers(10, force: 7f, tumbleSeconds: 1f, torque: 4f, cooldown: 1.5f);
            // Off until the scare. Left on, it would hurt anyone passing the screen.
            shove.Node.Active = false;
            // A child of the scare node and not of the hidden picture, because it has to notice
            // people while the picture is off. It covers depths from 0.3 to 1.7 in front of the
            // screen.
            var sensor = scare.Child("Sensor", new Vector3(0f, -1f, 1f));
            sensor.Layer = Layers.Triggers;
            sensor.Add(new BoxCollider { Size = new Vector3(1.6f, 2f, 1.4f) }).IsTrigger = true;
            var approach = sensor.Add(new TrapColliderScript());
            var screen = node.Add(
                new FlatScreenTV
                {
                    regularPlane = plane,
                    regularPicture = picture,
                    regularSound = Foley.Layered((Foley.Scream(1.1f, 0.8f), 0f), (Foley.Static(0.6f), 0f)),
                    regularSoundGlobal = Foley.Distant(Foley.StingerHit(180f)).Loud(0.6f),
                    regularHurtCollider = shove.Node,
                    jumpScare = scare,
                    brokenPlane = cracked,
                }
            );
            // Assigned last because the sensor is built before the component whose method it
            // calls.
            approach.onTrapCollision = screen.actionTimeRequest;
        });

    /// <summary>
    /// Makes a full-size picture at the given depth and returns its renderer, through which callers
    /// reach the node to add scrolling.
    /// </summary>
    private static MeshRenderer Layer(Node screen, string name, float width, float height, Texture picture, float z)
    {
        var layer = screen.Child(name, Vector3.Forward * z);
        return layer.Draw(Shape.Quad(width, height), Finish.Screen(picture, 1.1f));
    }

    private static Node Sprite(Node screen, string name, Texture sheet, float size, Vector2 at)
    {
        // Places the sprite between the background at 0 and the snow at 0.003.
        var sprite = screen.Child(name, new Vector3(at.X, at.Y, 0.0015f));
        var renderer = sprite.Draw(Shape.Quad(size, size), Finish.Screen(sheet, 1.1f) with { Blend = BlendMode.Alpha });
        // Shows one cell of a sheet three across and two down. The offset of half the height
        // selects the upper row, so a sprite begins on its first quiet frame.
        renderer.Material.Tiling = new Vector2(0.33f, 0.5f);
        renderer.Material.Offset = new Vector2(0f, 0.5f);
        return sprite;
    }

    private static Sound CatLine(int line) =>
        Foley
            .Layered(
                (Foley.Cry(new Sweep(520f, 760f, 430f), Vowel.Ee, Vowel.Oo, 0.7f, 0.6f), 0f),
                (Foley.Babble(2.6f, 0.7f).Pitched(line == 1 ? 1.1f : 1.2f), 0.6f),
                (Foley.Cry(new Sweep(600f, 450f, 380f), Vowel.Eh, Vowel.Oo, 0.5f, 0.6f), 3.1f)
            )
            .Loud(0.45f);

    private static Sound MouseLine(int line) =>
        Foley
            .Layered(
                (Foley.Squeak(0.15f, 2400f), 0f),
                (Foley.Babble(2.4f, 0.28f).Pitched(line == 1 ? 1.5f : 1.7f), 0.25f),
                (Foley.Squeak(0.12f, 2800f), 2.7f),
                (Foley.Squeak(0.1f, 3100f), 2.9f)
            )
            .Loud(0.45f);

    /// <summary>
    /// Draws one frame around the centre of its cell. Quiet frames differ by a hop in frame 1 and a
    /// blink in frame 2; talking frames also change the mouth and the balloon's dots.
    /// </summary>
    private static void Cat(Painter painter, float x, float y, int frame, bool talking)
    {
        var bob = frame == 1 ? 2f : 0f;
        // Shifts the figure down by 8 to make room for ears and balloon. In the lower row the
        // centre 50 becomes 42, and the ears end at 84, or 86 in the hopping frame, within the
        // cell's 100.
        y += bob - 8f;
        // The painter keeps its ink between calls, and the previous figure leaves the width at 0.
        // Without setting it again here, only the first figure would have outlines.
        painter.Ink = Ink;
        painter.InkWidth = 2f;
        painter.Ellipse(x, y - 26, 24, 14, CatFur);
        painter.Polygon([x - 28, y + 14, x - 22, y + 42, x - 6, y + 24], CatFur);
        painter.Polygon([x + 28, y + 14, x + 22, y + 42, x + 6, y + 24], CatFur);
        // Painted after the ears so that the head hides their lower edges.
        painter.Circle(x, y + 6, 27, CatFur);
        painter.InkWidth = 0f;
        painter.Polygon([x - 24, y + 19, x - 21, y + 35, x - 11, y + 24], Pink);
        painter.Polygon([x + 24, y + 19, x + 21, y + 35, x + 11, y + 24], Pink);
        painter.Ellipse(x, y - 4, 15, 11, Palette.Cream);
        var blink = !talking && frame == 2;
        foreach (var side in new[] { -1f, 1f })
        {
            if (blink)
            {
                painter.Box(x + side * 11 - 6, y + 11, 12, 2.5f, Ink);
            }
            else
            {
                painter.Ellipse(x + side * 11, y + 12, 6, 8, Color.White);
                // While talking, the pupils move 1.5 toward the nose; when quiet, both move the
                // same way, so the cat glances aside.
                painter.Ellipse(x + side * 11 + (talking ? -side : 1f) * 1.5f, y + 11, 2.5f, 5f, Ink);
            }

            painter.Line([x + side * 8, y - 2, x + side * 30, y + 2], 1.2f, Ink);
            painter.Line([x + side * 8, y - 5, x + side * 30, y - 8], 1.2f, Ink);
        }

        painter.Polygon([x - 3, y + 2, x + 3, y + 2, x, y - 2], Pink);
        if (talking)
        {
            var open = frame switch
            {
                0 => 7f,
                1 => 4f,
                _ => 9f,
            };
            painter.Ellipse(x, y - 9, 7, open, new Color(0.45f, 0.08f, 0.1f));
            // The tongue scales with the mouth and stays inside it: at an opening of 9 it is
            // centred 4.5 below the middle and ends at 7.65.
            painter.Ellipse(x, y - 9 - open * 0.5f, 4, open * 0.35f, Pink);
            // The balloon's right edge lies at 30 + 16 = 46 from the centre, inside the cell's
            // half width of 50, so it does not spill into the next frame.
            Bubble(painter, x + 30, y + 34, frame);
        }
        else
        {
            painter.Bow(x - 7, y - 6, x, y - 8, -2f, 1.4f, Ink);
            painter.Bow(x, y - 8, x + 7, y - 6, -2f, 1.4f, Ink);
        }
    }

    /// <summary>
    /// Follows the cat's scheme, but without a blink: quiet frames 0 and 2 are the same, and only
    /// the hop in frame 1 makes it move.
    /// </summary>
    private static void Mouse(Painter painter, float x, float y, int frame, bool talking)
    {
        y += (frame == 1 ? 2f : 0f) - 12f;
        painter.Ink = Ink;
        painter.InkWidth = 2f;
        painter.Ellipse(x, y - 24, 18, 14, MouseFur);
        painter.Circle(x - 22, y + 22, 16, MouseFur);
        painter.Circle(x + 22, y + 22, 16, MouseFur);
        painter.Circle(x, y + 2, 22, MouseFur);
        painter.InkWidth = 0f;
        painter.Circle(x - 22, y + 22, 10, Pink);
        painter.Circle(x + 22, y + 22, 10, Pink);
        foreach (var side in new[] { -1f, 1f })
        {
            painter.Circle(x + side * 8, y + 8, 4.5f, Ink);
            painter.Circle(x + side * 8 + 1.5f, y + 9.5f, 1.5f, Color.White);
            painter.Line([x + side * 5, y - 6, x + side * 24, y - 3], 1f, Ink);
        }

        painter.Circle(x, y - 4, 4, Pink);
        if (talking)
        {
            var open = frame switch
            {
                0 => 4f,
                1 => 2.5f,
                _ => 5.5f,
            };
            painter.Ellipse(x, y - 12, 4.5f, open, new Color(0.45f, 0.08f, 0.1f));
            // The teeth hang from the upper rim: with an opening of 4 they fill heights 1 to 4
            // above the mouth's middle, and they follow the rim in the other frames.
            painter.Box(x - 2.5f, y - 12 + open - 3f, 5f, 3f, Color.White);
            Bubble(painter, x + 30, y + 30, frame);
        }
        else
        {
            painter.Bow(x - 5, y - 11, x + 5, y - 11, -2f, 1.2f, Ink);
        }
    }

    /// <summary>A speech balloon whose dots come one by one.</summary>
    private static void Bubble(Painter painter, float x, float y, int frame)
    {
        painter.Ink = Ink;
        painter.InkWidth = 1.5f;
        painter.Ellipse(x, y, 16, 10, Color.White);
        // The tail points down and to the left, back to the speaker, as both figures place their
        // balloon up and to the right.
        painter.Polygon([x - 12, y - 5, x - 18, y - 16, x - 5, y - 8], Color.White);
        painter.InkWidth = 0f;
        // Frame 0 shows one dot, at x - 7; frame 2 shows three, at x - 7, x and x + 7. Each frame
        // keeps the earlier dots, so the row seems to fill as the frames advance.
        for (var dot = 0; dot <= frame; dot++)
        {
            painter.Circle(x - 7 + dot * 7, y, 2f, Ink);
        }
    }
}
