namespace Vosk.Content;

public static partial class ExtractionBay
{
    private const float HoodHeight = 2.3f;
    private const float HoodReach = Pad / 2 + 0.12f;
    private const float RimLift = 0.01f;
    private const float TillForward = 0.7f;
    private const float TillAside = 0.65f;

    private static readonly Vector3 HoodSign = new(0, 1.35f, HoodReach + 0.16f);
    private static readonly Finish Enamel = Finish.PaintedMetal.Tinted(0x3E8A5C);
    private static readonly Shape ButtonCap = Shape.Lathe(
        [(0.15f, -0.1f), (0.15f, 0.08f), (0.1f, 0.12f), (0, 0.13f)],
        14
    );

    private static Parts Ramp => new() { { Shape.Box(Pad, 0.03f, 0.5f).On(z: Pad / 2 - 0.5f), Finish.Hazard } };

    private static void BuildFrame(Node node)
    {
        var wall = Joinery.Solid(Width - 0.2f, 2.95f, 0.24f, z: Wall.Z - 0.17f);
        var post = Joinery.Solid(0.5f, 1.05f, 0.4f, Console, 0, Console);
        var mast =
            Shape.Box(0.3f, Headroom, 0.3f).On(Console, 0, Wall.Z - 0.1f)
            + Shape.Cylinder(0.07f, 2.3f, 8).On(Console, 0, Wall.Z + 0.3f);
        node.Model(
            new Parts
            {
                { Shape.Box(wall.Size).At(wall.Center) + Shape.Box(post.Size).At(post.Center), Enamel },
                {
                    mast.MirroredX()
                        + Shape.Box(0.46f, 0.46f, 0.26f).Turned(x: -20).At(Console, 1.22f, Console + 0.02f),
                    Finish.Iron
                },
                { Shape.Box(Width - 0.2f, 0.3f, 0.28f).On(z: Wall.Z - 0.17f), Finish.Hazard },
                { Shape.Box(Pad + 0.5f, 0.012f, Pad + 0.5f, 0).On(), Finish.TreadPlate.Darkened(0.55f) },
                {
                    Shape.Box(0.9f, 0.05f, 0.06f).Row(7, y: 0.11f).Row(3, x: 1.2f).At(0, 0.9f, Wall.Z - 0.04f),
                    Finish.Iron
                },
                { Displays.Monitor(2f, 0.8f), Wall + new Vector3(0.45f, 2.05f, 0) },
                { Displays.Monitor(0.8f, 0.8f), Wall + new Vector3(-1.15f, 2.05f, 0) },
            },
            isStatic: true
        );
        var solid = node.Child("Frame");
        solid.Box(wall).Surfaced(Ground.Catwalk);
        solid.Box(post);
        foreach (var side in (ReadOnlySpan<float>)[-Console, Console])
        {
            solid.Box(new Vector3(0.14f, 2.3f, 0.14f), new(side, 1.15f, Wall.Z + 0.3f)).Surfaced(Ground.Metal);

            // The masts stand out of the wall and rise above it: a small thing that rolls against one, or lands on
            // the wall beside it, would otherwise lie inside it out of sight and out of the beam's reach.
            solid.Box(Joinery.Solid(0.3f, Headroom, 0.3f, side, 0, Wall.Z - 0.1f)).Surfaced(Ground.Metal);
        }
    }

    /// <summary>A square hood with cut corners, on a pipe that runs up through the ceiling.</summary>
    private static Node BuildHood(Node hood)
    {
        const float Corner = 0.2f;
        static Shape Around(Shape side) => side.Ring(4, HoodReach);
        // The sides and corners stand a little above the rim of stripes, whose underside is seen alone from below.
        var sides = Around(Shape.Box(2 * (HoodReach - Corner), HoodHeight - RimLift, 0.12f).On(y: RimLift));
        var corners = Shape
            .Cylinder(Corner + 0.08f, HoodHeight + 0.05f - RimLift, 8)
            .On(y: RimLift)
            .AtCorners(HoodReach - 0.1f, HoodReach - 0.1f);
        var roof = Shape.Cone(HoodReach * MathF.Sqrt(2), 0.6f, 0.8f, 4).Flat().Turned(y: 45).On(y: HoodHeight);
        var pipe =
            Shape.Cylinder(0.62f, 5f, 12).On(y: HoodHeight + 0.4f)
            + Shape.Torus(0.64f, 0.09f, 12).Row(9, y: 0.45f).On(y: HoodHeight + 0.6f);
        hood.Model(
            new Parts
            {
                { sides + roof, Enamel },
                {
                    corners + pipe + Around(Shape.Box(2 * HoodReach, 0.14f, 0.2f).At(y: HoodHeight - 0.07f)),
                    Finish.Iron
                },
                { Around(Shape.Box(2 * HoodReach, 0.36f, 0.2f).On()), Finish.Hazard },
                { Shape.Cylinder(1.1f, 0.04f, 12).At(y: HoodHeight - 0.03f), Finish.Matte.Tinted(Color.Black) },
                { Displays.Monitor(2.2f, 0.55f), HoodSign - Vector3.Forward * 0.008f },
            }
        );
        for (var side = 0; side < 4; side++)
        {
            var wall = hood.Child("Side", euler: new(0, side * 90, 0));
            wall.Box(Joinery.Solid(2 * HoodReach + 0.2f, HoodHeight, 0.2f, z: HoodReach));
        }

        // Lowered over an idle pad it is a closed box: what is flung over it lands on its roof, not shut inside.
        hood.Child("Roof").Box(Joinery.Solid(2 * HoodReach + 0.2f, 0.2f, 2 * HoodReach + 0.2f, y: HoodHeight));

        return hood;
    }

    private static Node BuildPlatform(Node node)
    {
        var edge = Shape.Box(Pad - 0.3f, 0.02f, 0.06f, 0).Ring(4, Pad / 2 - 0.18f);
        var chevron = Shape
            .Extrude([(-0.3f, 0), (0, -0.2f), (0.3f, 0), (0.3f, -0.14f), (0, -0.34f), (-0.3f, -0.14f)], 0.02f)
            .Turned(x: 90);
        var marks = edge + chevron.Ring(4, 1.25f) + Shape.Torus(0.5f, 0.03f, 20).Scaled(y: 0.35f);
        return node.Model(marks.At(y: 0.012f), Finish.Glow(Palette.Extraction, 0.9f), "Platform").Node;
    }

    private static Node BuildSpotlight(Node node, int side)
    {
        var head = node.Child("Spotlight", new(side * Console, 2.5f, Wall.Z + 0.3f), new(0, side * -42, 0));
        var aim = Quaternion.Euler(32, 0, 0);
        head.Model(
            Shape.Dome(0.15f).Turned(x: 90).At(z: 0.14f).Turned(aim),
            Finish.Porcelain.Tinted(Palette.Ash),
            "Bulb"
        );
        head.Model(Shape.Cone(0.11f, 0.34f, 0.19f, 10).Turned(x: 90).Turned(aim), Finish.Iron);

        // It hangs where a jump takes the eyes, so it stops a player's head at its shade instead of letting him in.
        var shade = head.Child("Solid", Vector3.Zero, new(32, 0, 0));
        shade.Tag = Tags.Wall;
        shade.Box(new Vector3(0.38f, 0.38f, 0.36f), new(0, 0, 0.16f)).Surfaced(Ground.Metal);
        head.SpotLight(
            Palette.Bulb,
            range: 7f,
            angle: 75f,
            intensity: 0.7f,
            at: aim * Vector3.Forward * 0.3f,
            direction: aim * Vector3.Forward
        );
        return head;
    }

    // Big enough to be read across the shop, from the shelves.
    private static readonly Vector2 BuySign = new(0.8f, 0.36f);

    /// <summary>The till with the button that pays, which only the shop keeps.</summary>
    private static (Node Station, Node Button, StaticGrabObject Handle) BuildTill(Node node)
    {
        // Forward of the pad's corner and out past its side, so that whoever stands beside it or before its sign to
        // press the button, as a buyer does who comes from the pad, stands clear of the falling rim. So does one who
        // walks from the pad straight at it and stops with his side against its nearest corner: the room between
        // that corner and the hood's is wider than a player.
        var station = node.Child("Shop Station", new(-Console - TillAside, 0, Console + TillForward));
        var stand = Joinery.Solid(0.6f, 0.95f, 0.6f);
        station.Box(stand);
        station.Model(
            new Parts
            {
                { Shape.Box(stand.Size).At(stand.Center), Finish.PaintedMetal.Tinted(Palette.Coral) },
                {
                    Shape.Cylinder(0.26f, 0.06f, 14).On(y: 0.95f)
                        + Shape.Cylinder(0.025f, 0.6f, 6).On(0, 0.95f, -0.28f),
                    Finish.Steel
                },
                { Displays.Monitor(BuySign.X, BuySign.Y), new Vector3(0, 1.7f, -0.2f) },
            }
        );
        station.Display("Sign", new(0, 1.7f, -0.19f), BuySign).Heading("BUY", 30f, Palette.Extraction);

        // The same sign on its back, for whoever comes from the shelves with the goods.
        var back = station.Child("Sign Back", new(0, 1.7f, -0.44f), new(0, 180, 0));
        back.Model(Displays.Monitor(BuySign.X, BuySign.Y));
        back.Display("Sign", Vector3.Forward * 0.01f, BuySign).Heading("BUY", 30f, Palette.Extraction);
        // The shop's point is open from the start, so the button on the other post stays dark: a sign over it says why.
        var post = station.Child("Open Sign", new(2 * Console + TillAside, 0, -TillForward));
        post.Model(
            new Parts
            {
                { Shape.Cylinder(0.025f, 0.62f, 6).On(0, 1.05f, -0.14f), Finish.Steel },
                { Displays.Monitor(0.5f, 0.24f), new Vector3(0, 1.78f, -0.14f) },
            }
        );
        post.Display("Sign", new(0, 1.78f, -0.13f), new(0.5f, 0.24f)).Heading("OPEN", 19f, Palette.Extraction);

        // The same sign on its back: bare, it hung black over the dark button for whoever looked up from the pad.
        var postBack = post.Child("Sign Back", new(0, 1.78f, -0.38f), new(0, 180, 0));
        postBack.Model(Displays.Monitor(0.5f, 0.24f));
        postBack.Display("Sign", Vector3.Forward * 0.01f, new(0.5f, 0.24f)).Heading("OPEN", 19f, Palette.Extraction);

        var button = station.Child("Shop Button", Vector3.Up * 1.01f);
        button.Draw(
            ButtonCap.Scaled(1.3f, 0.7f, 1.3f).On(),
            Finish.Plastic.Tinted(Palette.Soot).Glowing(Color.White, 0.9f)
        );
        return (station, button, station.Handle("Shop Handle", new(0.5f, 0.24f, 0.5f), Vector3.Up * 1.07f));
    }
}
