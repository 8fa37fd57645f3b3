/*
 * Builds two toy traps as templates. Each starts as a trap prop, draws its moving pieces as
 * separate child nodes, gets a grab box, and ends by handing those nodes with curves and sounds to
 * its script, MusicBoxTrap or FrogTrap, which animates them. The nodes' places and turns here are
 * therefore the poses the scripts start from. The music box also gets two trigger spaces from
 * Space and a looping tune from Lullaby.
 */
namespace Vosk.Content;

/// <summary>Toys that wake in a player's hands: a music box with a dancer, and a tin frog with a key.</summary>
public static partial class Traps
{
    private static readonly Color TinGreen = new(0.28f, 0.52f, 0.2f);

    /// <summary>Turns a node's own Z onto the world's up, for a figure that spins about its own Z.</summary>
    private static readonly Quaternion Upright = Quaternion.Euler(-90f, 0f, 0f);

    /// <summary>
    /// A wooden box whose lid, key and dancer are nodes of their own, so that the script can move
    /// them while the body and its grab box stay put.
    /// </summary>
    public static Template MusicBox { get; } = new("Trap Music Box", node =>
        {
            node.TrapProp("Music Box", Stuff.Wood, mass: 0.6f, size: 0.5f);
            // The top of the wooden body. The lid's hinge, the dancer's stand, both spaces and the
            // grab box are measured from it and follow a change, but the key's height of 0.05 is a
            // plain number and does not.
            const float Height = 0.1f;
            // The velvet is 0.004 thick and centred 0.001 above the wood, so it shows 0.003 proud
            // instead of sharing the wood's plane. The four feet come from one index: i % 2 picks
            // the side and the whole-number i / 2 picks front or back, so i = 3 lands at x 0.095,
            // z 0.06.
            node.Model(
                new Parts
                {
                    { Shape.Box(0.22f, Height, 0.15f, 0.006f).At(y: Height / 2f), Finish.Mahogany },
                    { Shape.Box(0.2f, 0.004f, 0.13f, 0f).At(y: Height + 0.001f), Finish.Velvet.Tinted(0x7A1E2A) },
                    { Shape.Box(0.224f, 0.012f, 0.154f, 0.003f).At(y: 0.02f), Finish.Gold },
                    {
                        Shape.Many(4, i =>
                            Shape.Sphere(0.012f, 8).At(i % 2 * 0.19f - 0.095f, 0.006f, i / 2 * 0.12f - 0.06f)
                        ),
                        Finish.Gold
                    },
                }
            );

            // The lid is drawn hanging from its hinge along the back, and is turned down flat by its script.
            var lid = node.Child("Lid", new Vector3(0f, Height, -0.075f));
            // A quarter turn back about X swings the hanging panel forward over the box. Its 0.152
            // of length then runs from the hinge at z -0.075 to z 0.077, and its 0.016 of
            // thickness lies on top, from 0.1 to 0.116.
            lid.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            lid.Model(
                new Parts
                {
                    { Shape.Box(0.222f, 0.152f, 0.016f, 0.005f).At(0f, -0.076f, 0.008f), Finish.Mahogany },
                    { Shape.Box(0.1f, 0.07f, 0.003f, 0f).At(0f, -0.076f, 0.017f), Finish.Picture(Pictures.ClockFace) },
                    { Shape.Box(0.2f, 0.13f, 0.002f, 0f).At(0f, -0.076f, -0.001f), Finish.Glass.Tinted(0xC8D8E0) },
                }
            );

            var stand = node.Child("Dancer Stand", new Vector3(0f, Height, 0.01f));
            var pedestal = stand.Child("Pedestal");
            // Its foot sinks into the box, so that it never shares the velvet's plane.
            pedestal.Model(Shape.Cylinder(0.014f, 0.053f, 12).On().At(y: -0.003f), Finish.Gold);
            // The pedestal is 0.053 tall and sunk by 0.003, so its top is at 0.05, where the
            // dancer stands. Change one and the other must follow.
            var dancer = stand.Child("Dancer", new Vector3(0f, 0.05f, 0f));
            dancer.LocalRotation = Upright;
            var figure = dancer.Child("Figure");
            // Undoes the turn of the dancer node. The parent's Z points up for the spin, while the
            // figure is drawn standing along Y; without this inverse it would lie on its side.
            figure.LocalRotation = Upright.Inverted;
            figure.Model(
                new Parts
                {
                    { Shape.Cone(0.009f, 0.008f, 0.002f, 12).On(), Finish.Porcelain.Tinted(0xF2C6D2) },
                    {
                        Shape.Cylinder(0.0018f, 0.01f, 6).At(y: 0.012f) + Shape.Sphere(0.0026f, 8).At(y: 0.019f),
                        Finish.Porcelain
                    },
                    { Shape.Box(0.012f, 0.0012f, 0.0012f, 0f).Turned(z: 20).At(y: 0.016f), Finish.Porcelain },
                }
            );

            // The box's side is at x 0.11, so the key starts just outside it. It is drawn along Z,
            // and the quarter turn about Y points it out of the right side.
            var key = node.Child("Key", new Vector3(0.111f, 0.05f, 0f));
            key.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            key.Model(
                new Parts
                {
                    {
                        Shape.Rod(Vector3.Zero, new(0f, 0f, 0.02f), 0.003f)
                            + Shape.Torus(0.008f, 0.0025f, 10).At(-0.009f, 0f, 0.026f)
                            + Shape.Torus(0.008f, 0.0025f, 10).At(0.009f, 0f, 0.026f),
                        Finish.Brass
                    },
                }
            );
            // Centred at half its own height, so that it starts at the box's underside and ends at
            // 0.12, just over the closed lid's top at 0.116.
            node.GrabBox(new Vector3(0.224f, Height + 0.02f, 0.154f), new Vector3(0f, (Height + 0.02f) / 2f, 0f));

            // The room the open lid and the dancer need: free space to open in while it is shut, part of the body
            // while it is open.
            var lidSpace = Space(
                node,
                "Lid Space",
                new Vector3(0.22f, 0.16f, 0.03f),
                new Vector3(0f, Height + 0.09f, -0.085f)
            );
            // Runs from 0.11 to 0.18 above the base, enough for the figure, whose head ends near
            // 0.172.
            var dancerSpace = Space(
                node,
                "Dancer Space",
                new Vector3(0.07f, 0.07f, 0.07f),
                new Vector3(0f, Height + 0.045f, 0.01f)
            );

            // The stand, the dancer and the pedestal are passed separately, but the last two are
            // children of the stand and go wherever it goes. The key is what the script knows as
            // the rattler. Both voices of the lullaby last eight bars of four beats, so they come
            // round together when the tune loops; keep them equal when editing the notes.
            node.Add(
                new MusicBoxTrap
                {
                    colliderLid = lidSpace,
                    colliderDancers = dancerSpace,
                    MusicBoxRattler = key,
                    MusicBoxDancerSpin = stand,
                    MusicBoxDancer = dancer,
                    MusicBoxLid = lid,
                    PedestalTransform = pedestal,
                    MusicBoxLidCurve = Curve.Overshoot,
                    MusicBoxLidRattlerCurve = Curve.EaseOut,
                    MusicBoxOpenSound = Foley.Layered((Foley.Latch(0.4f), 0f), (Foley.Creak(0.3f, 0.3f), 0.05f)),
                    MusicBoxCloseSound = Foley.Layered(
                        (Foley.Knock(Stuff.Wood, Heft.Light, 0.4f), 0f),
                        (Foley.Latch(0.4f), 0.02f)
                    ),
                    MusicBoxMusic = Lullaby().On(node, 20f),
                }
            );
        });

    /// <summary>
    /// A tin frog whose body, feet and crank sit under one inner node. The script can throw that
    /// node about without shifting the grab box, which belongs to the root.
    /// </summary>
    public static Template Frog { get; } = new("Trap Frog", node =>
        {
            node.TrapProp("Frog", Stuff.Metal, mass: 1f, size: 0.4f);
            var tin = Finish.PaintedMetal.Tinted(TinGreen);
            var frog = node.Child("Frog");
            // Paired parts use i = 0 and 1 for left and right: i * 0.06 - 0.03 gives -0.03 and
            // 0.03 for the eyes. The pupils are set 0.013 further forward and 0.005 higher than
            // the eyes, so that they show on the front.
            frog.Model(
                new Parts
                {
                    { Shape.Ellipsoid(0.11f, 0.07f, 0.15f, 14).At(y: 0.045f), tin },
                    { Shape.Ellipsoid(0.09f, 0.03f, 0.12f, 12).At(y: 0.022f), Finish.PaintedMetal.Tinted(0xE0D27A) },
                    {
                        Shape.Many(2, i => Shape.Sphere(0.018f, 10).At(i * 0.06f - 0.03f, 0.08f, 0.045f)),
                        Finish.PaintedMetal.Tinted(0xF0E8C8)
                    },
                    {
                        Shape.Many(2, i => Shape.Sphere(0.009f, 8).At(i * 0.068f - 0.034f, 0.085f, 0.058f)),
                        Finish.Rubber
                    },
                    {
                        Shape.Many(2, i =>
                            Shape.Rod(
                                new(i * 0.1f - 0.05f, 0.01f, 0.04f),
                                new(i * 0.11f - 0.055f, 0.003f, 0.07f),
                                0.008f
                            )
                        ),
                        tin
                    },
                    {
                        Shape.Torus(0.035f, 0.003f, 12, arc: 150).Turned(x: 90, z: 195).At(0f, 0.05f, 0.07f),
                        Finish.Rubber.Tinted(Palette.Oxblood)
                    },
                }
            );
            // Pivot gives back two nodes with different uses: the script is handed feet to turn,
            // and the mesh is put on legs. Swapping them would give the script the wrong node.
            var (feet, legs) = TrapBodies.Pivot(frog, "Feet", new Vector3(0f, 0.03f, -0.05f), SidewaysShaft);
            legs.Model(
                Shape.Many(2, i =>
                    Shape.Rod(new(i * 0.1f - 0.05f, 0f, 0f), new(i * 0.12f - 0.06f, -0.02f, -0.05f), 0.012f)
                    + Shape.Box(0.035f, 0.006f, 0.04f, 0.002f).At(i * 0.12f - 0.06f, -0.025f, -0.06f)
                ),
                tin
            );
            // Drawn towards minus Z, so it sticks out of the frog's back. As a child of the frog
            // it jumps along with it.
            var crank = frog.Child("Crank", new Vector3(0f, 0.06f, -0.07f));
            crank.Model(
                Shape.Rod(Vector3.Zero, new(0f, 0f, -0.02f), 0.003f)
                    + Shape.Torus(0.01f, 0.003f, 10).At(-0.011f, 0f, -0.026f)
                    + Shape.Torus(0.01f, 0.003f, 10).At(0.011f, 0f, -0.026f),
                Finish.Brass
            );
            node.GrabBox(new Vector3(0.13f, 0.1f, 0.19f), new Vector3(0f, 0.05f, 0f));
            // The balance point is at 0.02, below the grab box's middle at 0.05, which makes the
            // frog harder to tip over.
            node.BalanceAt(new Vector3(0f, 0.02f, 0f));

            // The crank's loop is tied to the node, so it sounds from wherever the toy is carried;
            // the other three sounds are handed over untied. CrankEnd starts with the ratchet and
            // adds the clunk 0.15 later.
            node.Add(
                new FrogTrap
                {
                    Frog = frog,
                    FrogFeet = feet,
                    FrogCrank = crank,
                    CrankStart = Foley.Ratchet(0.5f, 20f, 0.5f).Loud(0.5f),
                    CrankEnd = Foley.Layered((Foley.Ratchet(0.2f, 10f, 0.6f), 0f), (Foley.Clunk(0.3f), 0.15f)),
                    CrankLoop = Foley.ClockworkLoop(rate: 16f, size: 0.5f).Loud(0.45f).On(node, 15f),
                    Jump = Foley.Layered((Foley.Boing(0.5f), 0f), (Foley.Knock(Stuff.Metal, Heft.Light, 0.4f), 0f)),
                    FrogJumpCurve = Curve.Bump,
                    FrogJumpSpeed = 5f,
                    FrogJumpIntensity = 45f,
                }
            );
        });

    /// <summary>A trigger that tells whether anything is in a space of the body, and can be made solid.</summary>
    private static Node Space(Node node, string name, Vector3 size, Vector3 at)
    {
        // The node sits at the middle of its space, so size reaches half to either side. The lid's
        // space, 0.16 high and centred on 0.19, runs from 0.11 to 0.27, and the raised lid ends at
        // about 0.252.
        var space = node.Child(name, at);
        space.Layer = Layers.Triggers;
        space.Tag = Tags.Untagged;
        // Starts as a trigger, so a shut box does not push things away from the room above it.
        space.Box(size).IsTrigger = true;
        space.Add(new CollisionFree());
        return space;
    }

    /// <summary>A lullaby that has lost a tooth of its comb.</summary>
    private static Sound Lullaby() =>
        Foley
            .Of(
                new Score("Comb Lullaby", tempo: 96f) { Hall = 1.2f }
                    .Play(
                        Instrument.MusicBox,
                        "E6 D6 C6 D6 | E6 E6 E6:2 | D6 D6 D6:2 | E6 G6 G6:2 | E6 D6 C6 D6 | E6 E6 E6 - | D6 D6 E6 D6 | C6:4"
                    )
                    .Play(
                        Instrument.MusicBox,
                        "C5:2 G4:2 | C5:2 G4:2 | B4:2 G4:2 | C5:2 E5:2 | C5:2 G4:2 | C5:2 G4:2 | B4:2 G4:2 | C5:4",
                        level: 0.5f
                    )
                    .ToLoop()
            )
            .Loud(0.55f)
            .Pitched(0.97f, 0f);
}
