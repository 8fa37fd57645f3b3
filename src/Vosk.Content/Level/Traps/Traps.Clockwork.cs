/*
 * Builds four wind-up noise traps by one recipe: tag the node as a trap prop, model it with its
 * moving parts on child nodes, add grab boxes, then add the trap component with those nodes, its
 * curves and its sounds. A timer is added last and tied to the trap both ways: the trap holds the
 * call that starts it, and its end calls a method of the trap. For the clock that method rings the
 * bell, for the others it ends the din. Parts driven about an axis other than their own go through
 * TrapBodies.Pivot. The wireless and the gramophone play tunes composed and roughened by the
 * helpers at the end.
 */
using static Vosk.Content.Instrument;

namespace Vosk.Content;

/// <summary>Things that wind themselves up and make a din: a wireless, a gramophone, a cymbal monkey and a longcase clock.</summary>
public static partial class Traps
{
    /// <summary>
    /// Used for the dial's glow and for the lamp before it, so the light on the cabinet matches its
    /// source.
    /// </summary>
    private static readonly Color DialAmber = new(1f, 0.72f, 0.32f);
    /// <summary>
    /// Colours the monkey's cap and the velvet band round its body.
    /// </summary>
    private static readonly Color Fez = new(0.62f, 0.08f, 0.07f);

    /// <summary>Turns a node's own Z onto the world's X, for parts that spin about a sideways shaft.</summary>
    private static readonly Quaternion SidewaysShaft = Quaternion.Euler(0f, 90f, 0f);

    /// <summary>Turns a node's own Y onto the world's Z, for parts that swing in the plane of a face.</summary>
    private static readonly Quaternion FaceOn = Quaternion.Euler(90f, 0f, 0f);

    /// <summary>
    /// Static initialisers in one file run from top to bottom, so the colours and rotations above
    /// are set before this one runs. Between the files of a partial class the order is not defined,
    /// so don't let an initialiser depend on a static field from another of them.
    /// </summary>
    public static Template Radio { get; } = new("Trap Radio", node =>
        {
            node.TrapProp("Radio", Stuff.Wood, mass: 1.2f);
            var cabinet = node.Child("Radio");
            // The outline climbs the right side, crosses a half circle of radius 0.19 centred at
            // height 0.2 and comes down the left, 0.39 tall in all. Raised by the 0.03 base, it
            // tops out at 0.42, just inside the 0.43 grab box.
            var arch = Shape.Extrude(
                [(0.19f, 0f), .. Outline.Arc(0.19f, 0f, 180, 10, y: 0.2f), (-0.19f, 0f)],
                0.18f,
                0.012f
            );
            cabinet.Model(
                new Parts
                {
                    { arch.At(y: 0.03f), Finish.Mahogany },
                    { Shape.Box(0.4f, 0.03f, 0.2f, 0.008f).At(y: 0.015f), Finish.DarkWood },
                    { Shape.Disc(0.13f, 20).Scaled(1f, 1.1f, 1f).At(0f, 0.25f, 0.093f), Finish.Cloth.Tinted(0x6A5A3E) },
                    {
                        Shape.Many(5, i =>
                            Shape.Box(0.012f, 0.2f, 0.01f, 0.002f).At(-0.08f + i * 0.04f, 0.25f, 0.094f)
                        ),
                        Finish.DarkWood
                    },
                    {
                        Shape.Many(3, i =>
                            Shape.Cylinder(0.017f, 0.02f, 12).Turned(x: 90).At(-0.1f + i * 0.1f, 0.075f, 0.1f)
                        ),
                        Finish.Bone.Darkened(0.2f)
                    },
                    { Shape.Torus(0.042f, 0.006f, 16).Turned(x: 90).At(0f, 0.12f, 0.093f), Finish.Brass },
                }
            );
            // A node of its own, because the trap is given the dial apart from the rest of the
            // cabinet.
            var display = cabinet
                .Child("Dial")
                .Draw(Shape.Disc(0.038f, 16).At(0f, 0.12f, 0.095f), Finish.Glow(DialAmber, 1.2f));
            // Stands at z 0.2, ahead of the front at about 0.09, so the glow falls on the face and
            // not inside the wood.
            var light = cabinet.PointLight(DialAmber, range: 2.5f, intensity: 1.4f, at: new Vector3(0f, 0.14f, 0.2f));
            // FaceOn lays the turning node's Y along the cabinet's Z, so a turn about Y sweeps the
            // needle across the dial. The needle is drawn on the parts node, where that rotation
            // is undone, and can be modelled upright. Give the trap the turning node, not the
            // parts.
            var (needle, needleParts) = TrapBodies.Pivot(cabinet, "Needle", new Vector3(0f, 0.12f, 0.1f), FaceOn);
            needleParts.Model(Shape.Box(0.004f, 0.034f, 0.002f, 0f).At(y: 0.015f), Finish.Iron);
            // Goes on the prop's root and not on the cabinet, so whatever shaking the trap gives
            // the cabinet leaves the box still.
            node.GrabBox(new Vector3(0.4f, 0.43f, 0.2f), new Vector3(0f, 0.215f, 0f));

            // The flicker curve peaks at 0.2, 0.5 and 0.8, drops to 0 between the peaks and
            // finishes on 1, so the dial stutters and then stays lit.
            var trap = node.Add(
                new TrapRadio
                {
                    Radio = cabinet,
                    RadioDisplay = display,
                    RadioLight = light,
                    RadioMeter = needle,
                    RadioFlickerCurve = Curve.Lines(
                        (0f, 0f),
                        (0.2f, 1f),
                        (0.3f, 0f),
                        (0.5f, 1f),
                        (0.6f, 0f),
                        (0.8f, 1f)
                    ),
                    RadioStart = Foley.Layered((Foley.Switch(true, 1.4f), 0f), (Foley.Static(0.6f), 0.05f)).Loud(0.6f),
                    RadioEnd = Foley
                        .Layered((Foley.Switch(false, 1.4f), 0f), (Foley.PowerDown(0.6f), 0.02f))
                        .Loud(0.6f),
                    RadioLoop = Broadcast().On(node, 22f),
                    RadioStartCurve = Curve.Bump,
                    RadioStartIntensity = 4f,
                    RadioStartDuration = 0.8f,
                    RadioEndCurve = Curve.Bump,
                    RadioEndIntensity = 3f,
                    RadioEndDuration = 1.2f,
                }
            );
            // The trap and the timer need each other, so they are joined once both exist: the trap
            // gets the call that starts the timer, and the timer's end calls RadioTrapStop. The
            // broadcast therefore lasts between 14 and 20 seconds from the moment the timer is
            // started.
            var timer = node.TrapTimer(14f, 20f);
            (trap.radioTimer, timer.onTimerEnd) = (timer.StartTimer, trap.RadioTrapStop);
            // Must follow the trap's creation, since it sets the trap's odds and subscribes its
            // TrapStart to the node's medium and heavy impacts.
            node.SetOffByHandling(trap, Trap.TrapActivateRarityLevel.level2);
        });

    public static Template Gramophone { get; } = new("Trap Gramophone", node =>
        {
            node.TrapProp("Gramophone", Stuff.Wood, mass: 1.6f);
            var body = node.Child("Gramophone");
            // The case ends at height 0.13 and the velvet platter at 0.138; the record's height
            // below is worked out from these.
            body.Model(
                new Parts
                {
                    { Shape.Box(0.32f, 0.125f, 0.32f, 0.01f).At(y: 0.0675f), Finish.Mahogany },
                    { Shape.Box(0.34f, 0.02f, 0.34f, 0.006f).At(y: 0.01f), Finish.DarkWood },
                    { Shape.Cylinder(0.14f, 0.008f, 24).At(y: 0.134f), Finish.Velvet.Tinted(0x3A2A4A) },
                    {
                        Shape.Rod(new(0.12f, 0.14f, -0.12f), new(0.12f, 0.3f, -0.12f), 0.012f)
                            + Shape.Rod(new(0.12f, 0.3f, -0.12f), new(0.03f, 0.36f, 0f), 0.012f, 0.02f),
                        Finish.Brass
                    },
                    { Shape.Rod(new(0.12f, 0.17f, -0.12f), new(0.02f, 0.15f, 0.02f), 0.006f), Finish.Steel },
                    { Horn().Turned(x: -70).At(0.03f, 0.36f, 0f), Finish.Brass },
                }
            );
            // Its origin is the disc's centre, so it spins in place. The paper strip on the label
            // lies off centre, at z 0.02, and makes the turning visible; a plain round disc would
            // seem to stand still.
            var record = body.Child("Record", new Vector3(0f, 0.139f, 0f));
            record.Model(
                new Parts
                {
                    { Shape.Cylinder(0.125f, 0.004f, 28), Finish.Rubber.Tinted(0x121214) },
                    { Shape.Cylinder(0.04f, 0.008f, 16), Finish.Paper.Tinted(0xB02A24) },
                    { Shape.Box(0.01f, 0.011f, 0.03f, 0f).At(z: 0.02f), Finish.Paper },
                }
            );
            // Mounted on the right side of the case, x 0.16. SidewaysShaft points the turning
            // node's Z out along X, so a turn about Z carries the 0.07 arm and its handle round
            // the shaft.
            var (crank, crankParts) = TrapBodies.Pivot(body, "Crank", new Vector3(0.16f, 0.075f, 0.04f), SidewaysShaft);
            crankParts.Model(
                new Parts
                {
                    {
                        Shape.Rod(Vector3.Zero, new(0.04f, 0f, 0f), 0.007f)
                            + Shape.Rod(new(0.04f, 0f, 0f), new(0.04f, 0.07f, 0f), 0.006f),
                        Finish.Steel
                    },
                    { Shape.Cylinder(0.011f, 0.04f, 10).Turned(z: 90).At(0.06f, 0.07f, 0f), Finish.DarkWood },
                }
            );
            node.GrabBox(new Vector3(0.34f, 0.15f, 0.34f), new Vector3(0f, 0.075f, 0f));
            // The horn has its own box, with the same -70 degree tilt as its model; a new angle
            // has to be set in both places.
            node.GrabBox(new Vector3(0.26f, 0.26f, 0.2f), new Vector3(0.03f, 0.36f, 0.07f), new Vector3(-70f, 0f, 0f));

            node.Add(new SyncedEventRandom());
            // The start curve opens at 0.7 and falls in a straight line to 0, so the effect is
            // strongest at once and has faded by the time the music has settled.
            var trap = node.Add(
                new TrapGramophone
                {
                    Gramophone = body,
                    GramophoneRecord = record,
                    GramophoneCrank = crank,
                    GramophoneStart = Foley.Layered((Foley.Ratchet(0.6f, 18f), 0f), (Foley.Spin(0.8f, up: true), 0.3f)),
                    GramophoneEnd = Foley.Spin(1.4f, up: false).Loud(0.5f),
                    GramophoneMusic = Record().On(node, 24f),
                    GramophoneStartCurve = Curve.Lines((0f, 0.7f), (1f, 0f)),
                    GramophoneStartIntensity = 2f,
                    GramophoneStartDuration = 1.5f,
                    GramophoneEndCurve = Curve.Bump,
                    GramophoneEndIntensity = 2f,
                    GramophoneEndDuration = 1.8f,
                }
            );
            // Between 16 and 22 seconds of music, longer than one pass of the 9.6 second waltz, so
            // the join in the loop is heard.
            var timer = node.TrapTimer(16f, 22f);
            (trap.gramophoneTimer, timer.onTimerEnd) = (timer.StartTimer, trap.TrapStop);
            node.SetOffByHandling(trap, Trap.TrapActivateRarityLevel.level2);
        });

    public static Template ToyMonkey { get; } = new("Trap Toy Monkey", node =>
        {
            node.TrapProp("Toy Monkey", Stuff.Metal, mass: 0.9f, size: 0.5f);
            var fur = Finish.Fur.Tinted(0x7A5232);
            node.Model(
                new Parts
                {
                    { Shape.Cylinder(0.07f, 0.03f, 14, 0.006f).At(y: 0.015f), Finish.PaintedMetal.Tinted(0x2C4A7A) },
                    { Shape.Ellipsoid(0.1f, 0.14f, 0.08f, 12).At(y: 0.1f), fur },
                    { Shape.Box(0.1f, 0.05f, 0.082f, 0.01f).At(y: 0.06f), Finish.Velvet.Tinted(Fez) },
                    { Shape.Rod(new(0f, 0.11f, -0.04f), new(0f, 0.11f, -0.07f), 0.005f), Finish.Brass },
                    {
                        Shape.Box(0.04f, 0.02f, 0.004f, 0.002f).At(0f, 0.11f, -0.072f)
                            + Shape.Box(0.004f, 0.04f, 0.004f, 0.002f).At(0f, 0.11f, -0.072f),
                        Finish.Brass
                    },
                }
            );
            // The origin is at the neck and the skull is drawn above it, so the head nods from the
            // neck and not about its own middle.
            var head = node.Child("Head", new Vector3(0f, 0.17f, 0f));
            head.Model(
                new Parts
                {
                    { Shape.Sphere(0.045f, 12).At(y: 0.04f), fur },
                    { Shape.Ellipsoid(0.06f, 0.045f, 0.03f, 10).At(0f, 0.03f, 0.035f), Finish.Skin.Tinted(0xD9B48C) },
                    {
                        Shape.Many(2, i => Shape.Sphere(0.018f, 8).At(i * 0.09f - 0.045f, 0.05f, 0f)),
                        Finish.Skin.Tinted(0xC99A78)
                    },
                    {
                        Shape.Many(2, i => Shape.Sphere(0.009f, 8).At(i * 0.03f - 0.015f, 0.055f, 0.038f)),
                        Finish.Glow(new Color(1f, 0.95f, 0.8f), 0.6f)
                    },
                    { Shape.Cylinder(0.022f, 0.03f, 10).Turned(z: 8).At(0f, 0.095f, 0f), Finish.Velvet.Tinted(Fez) },
                }
            );
            // Builds one arm with its origin at the shoulder, where it swings. Side is -1 for left
            // and 1 for right, and multiplies the x values to mirror them: -1 puts the shoulder at
            // -0.05 and the cymbal at -0.05 + 0.003 = -0.047. Turning the cymbals 90 degrees about
            // z makes the pair face each other.
            Node Arm(string name, float side)
            {
                var arm = node.Child(name, new Vector3(0.05f * side, 0.13f, 0.01f));
                arm.Model(
                    new Parts
                    {
                        { Shape.Rod(Vector3.Zero, new(0.02f * side, -0.01f, 0.07f), 0.012f), fur },
                        {
                            Shape.Cylinder(0.032f, 0.004f, 16).Turned(z: 90).At(-0.003f * side, -0.012f, 0.075f)
                                + Shape.Cylinder(0.006f, 0.01f, 8).Turned(z: 90).At(0.005f * side, -0.012f, 0.075f),
                            Finish.Brass
                        },
                    }
                );
                return arm;
            }

            var (left, right) = (Arm("Left Arm", -1f), Arm("Right Arm", 1f));
            // The height of 0.28 reaches the top of the cap: 0.17 for the neck, 0.095 to the cap's
            // middle and 0.015 for half its height.
            node.GrabBox(new Vector3(0.14f, 0.28f, 0.16f), new Vector3(0f, 0.14f, 0.01f));
            node.BalanceAt(new Vector3(0f, 0.05f, 0f));

            // The arm curve reaches 1 at 0.15 and takes the rest of its length to return to 0, a
            // quick clap and a slow recovery.
            var trap = node.Add(
                new ToyMonkeyTrap
                {
                    head = head,
                    leftArm = left,
                    rightArm = right,
                    cymbal = Cymbal(),
                    mechanicalLoop = Foley.ClockworkLoop(rate: 14f, size: 0.6f).Loud(0.5f).On(node, 18f),
                    armAnimationCurve = Curve.Smooth((0f, 0f), (0.15f, 1f), (0.5f, 0.6f), (1f, 0f)),
                    headAnimationCurve = Curve.Bump,
                }
            );
            // Joined like the wireless timer, but shorter: the monkey stops after 9 to 13 seconds.
            var timer = node.TrapTimer(9f, 13f);
            (trap.toyMonkeyTimer, timer.onTimerEnd) = (timer.StartTimer, trap.ToyMonkeyTrapStop);
            node.SetOffByHandling(trap, Trap.TrapActivateRarityLevel.level1);
        });

    public static Template GrandfatherClock { get; } = new("Trap Grandfather Clock", node =>
        {
            node.TrapProp("Grandfather Clock", Stuff.Wood, mass: 6f, size: 2f);
            // With borders of 0.04 the opening is 0.34 - 0.08 = 0.26 by 0.9 - 0.08 = 0.82, the
            // size of the glass pane below.
            var window = Shape.Frame(0.34f, 0.9f, 0.04f, 0.04f);
            // The sections meet end to end: plinth to 0.12, base to 0.57, trunk to 1.67, hood to
            // 2.17. The trunk is a back and two sides with no solid front, so that the pendulum
            // shows through the glass. The hands are part of this fixed model and don't move.
            node.Model(
                new Parts
                {
                    {
                        Shape.Box(0.56f, 0.12f, 0.42f, 0.01f).At(y: 0.06f)
                            + Shape.Box(0.5f, 0.45f, 0.36f, 0.01f).At(y: 0.345f)
                            + Shape.Box(0.42f, 1.1f, 0.03f, 0.008f).At(y: 1.12f, z: -0.155f)
                            + Shape.Box(0.05f, 1.1f, 0.3f, 0.008f).At(-0.185f, 1.12f, -0.02f)
                            + Shape.Box(0.05f, 1.1f, 0.3f, 0.008f).At(0.185f, 1.12f, -0.02f)
                            + Shape.Box(0.5f, 0.5f, 0.36f, 0.01f).At(y: 1.92f)
                            + Shape.Box(0.56f, 0.06f, 0.4f, 0.01f).At(y: 2.2f),
                        Finish.Mahogany
                    },
                    { window.At(0f, 1.12f, 0.135f), Finish.Mahogany.Darkened(0.75f) },
                    { Shape.Box(0.26f, 0.82f, 0.005f, 0f).At(0f, 1.12f, 0.12f), Finish.Glass },
                    { Shape.Box(0.32f, 1.05f, 0.01f, 0f).At(0f, 1.12f, -0.135f), Finish.Velvet.Tinted(0x2A1A14) },
                    { Shape.Disc(0.19f, 24).At(0f, 1.94f, 0.184f), Finish.Picture(Pictures.ClockFace) },
                    { Shape.Torus(0.195f, 0.016f, 24).Turned(x: 90).At(0f, 1.94f, 0.18f), Finish.Brass },
                    {
                        Shape.Box(0.012f, 0.14f, 0.004f, 0f).Turned(z: 40).At(0.045f, 1.99f, 0.186f)
                            + Shape.Box(0.016f, 0.09f, 0.004f, 0f).Turned(z: -65).At(-0.04f, 1.96f, 0.186f),
                        Finish.Iron
                    },
                    { Shape.Sphere(0.035f, 10).At(0f, 2.28f, 0f), Finish.Brass },
                }
            );
            // Hangs from y 1.62, near the top of the trunk, between the velvet at z -0.135 and the
            // glass at 0.12. The bob's middle is at 1.62 - 0.7 = 0.92, within the window's opening
            // of 0.71 to 1.53. At rest it has 0.075 clear on either side, which limits how far it
            // can swing.
            var (pendulum, bob) = TrapBodies.Pivot(node, "Pendulum", new Vector3(0f, 1.62f, 0.02f), FaceOn);
            bob.Model(
                new Parts
                {
                    { Shape.Rod(Vector3.Zero, new(0f, -0.66f, 0f), 0.006f), Finish.Brass.Darkened(0.2f) },
                    { Shape.Cylinder(0.085f, 0.02f, 20).Turned(x: 90).At(y: -0.7f), Finish.Brass },
                }
            );
            node.GrabBox(new Vector3(0.56f, 2.32f, 0.42f), new Vector3(0f, 1.16f, 0f));
            // A low balance point, 0.3 up a case 2.32 tall, helps so narrow a prop to stand.
            node.BalanceAt(new Vector3(0f, 0.3f, 0f));

            var trap = node.Add(
                new GrandfatherClockTrap
                {
                    pendulum = pendulum,
                    angleCurve = Curve.EaseInOut,
                    pendulumSpeedCurve = Curve.EaseIn,
                    Tic = Foley.Tick(1900f).Loud(0.45f, 0f),
                    Toc = Foley.Tick(1300f).Loud(0.45f, 0f),
                    Bell = Foley.Bell(220f, 4f).Loud(0.9f).Reach(3f),
                }
            );
            // Here the timer's end is the event itself: 3.5 to 5 seconds after the trap starts it,
            // the bell rings.
            var timer = node.TrapTimer(3.5f, 5f);
            (trap.bellRingTimer, timer.onTimerEnd) = (timer.StartTimer, trap.GrandfatherClockBell);
            node.SetOffByHandling(trap, Trap.TrapActivateRarityLevel.level1);
        });

    /// <summary>A dance band through a cheap loudspeaker, under the hiss and crackle of a weak station.</summary>
    private static Sound Broadcast()
    {
        // The four parts must be equally long or the loop would drift apart. Eight chords of 4
        // beats make 32, and so do sixteen bass notes of 2, eight harp bars of 4 and four snare
        // bars of 8. At 132 beats a minute that is about 14.5 seconds.
        var band = new Score("Wireless Foxtrot", tempo: 132f)
            .Chords(FeltPiano, "C:4 A7:4 Dm:4 G7:4 C:4 A7:4 D7:4 G7:4", pattern: "0 2 1 2", step: 1f, level: 0.5f)
            .Play(Bass, "C3 G2 A2 E2 | D3 A2 G2 B2 | C3 G2 A2 E2 | D3 F#2 G2 B2", step: 2f, level: 0.6f)
            .Play(
                Harp,
                "E5 G5 C6:2 | C#6 A5 G5:2 | F5 A5 D6:2 | B5 G5 F5:2 | E5 G5 C6:2 | C#6 E6 G6:2 | F#6 D6 C6:2 | B5:2 G5:2",
                level: 0.7f
            )
            .Play(Snare, "-:1 C4 -:1 C4 | -:1 C4 -:1 C4 | -:1 C4 -:1 C4 | -:1 C4 -:1 C4", step: 2f, level: 0.3f)
            .ToLoop();
        // The loop takes its length from the score, so the tune's end meets its beginning. The
        // band filter and drive act on the music alone; hiss and crackle are mixed in beside it
        // and keep their high, sharp sound.
        return Foley
            .Loop("wireless broadcast", band.Length, w =>
                w.Add(w.Replay(band).Band(1300f, 0.5f).Drive(1.6f), 1f)
                    .Add(w.Noise().High(2600f).Tremolo(0.6f, 0.7f), 0.12f)
                    .Add(w.Crackle(40f).High(900f), 0.35f)
            )
            .Loud(0.6f);
    }

    /// <summary>An old waltz on a worn disc, thin and crackling.</summary>
    private static Sound Record()
    {
        // Both parts come to 24 beats, eight bars of 3, or 9.6 seconds at 150 beats a minute. A
        // change to one has to keep that total in the other.
        var waltz = new Score("Faded Waltz", tempo: 150f)
            .Chords(FeltPiano, "Am:3 E7:3 Am:3 Dm:3 G7:3 C:3 E7:3 Am:3", pattern: "0 1 2", step: 1f, level: 0.45f)
            .Play(Cello, "A4:2 C5 | B4:2 G#4 | A4 C5 E5 | F5:3 | D5:2 B4 | C5:2 E5 | D5 B4 G#4 | A4:3", level: 0.6f)
            .ToLoop();
        // Milder than the wireless: the tune is narrowed but not driven, and there is crackle
        // without hiss.
        return Foley
            .Loop("gramophone record", waltz.Length, w =>
                w.Add(w.Replay(waltz).Band(1100f, 0.6f), 1f).Add(w.Crackle(25f).High(1500f), 0.4f)
            )
            .Loud(0.6f);
    }

    /// <summary>The flared bell of a gramophone, mouth up.</summary>
    private static Shape Horn() =>
        Shape.Lathe(
            [(0.015f, 0f), (0.02f, 0.08f), (0.04f, 0.16f), (0.08f, 0.22f), (0.13f, 0.25f), (0.125f, 0.255f)],
            18
        );

    /// <summary>Two small cymbals struck together: a bright, shimmering clash.</summary>
    private static Sound Cymbal() =>
        Foley
            .Shot("toy cymbal", 0.5f, w =>
                w.Add(w.Noise().High(5200f).Decay(), 0.8f)
                    .Add(w.Ring(2900f, [1f, 1.48f, 2.1f, 2.76f], 0.45f).Decay(), 0.5f)
            )
            .Loud(0.55f);
}
