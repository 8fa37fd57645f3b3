/*
 * Draws a night scene in which the truck stays in place and the land moves. The constructor lays
 * sky, hills, roadside, ground and truck over one another, and keeps the nodes that will move.
 * Drive and Arrive both go through Roll, which turns a clip's progress into a number of loops, and
 * Slide applies that number to the strips and the wheels. The body's bounce and dip are added to
 * the same clips.
 */
namespace Vosk.Content;

/// <summary>The loading screen's scene: hills and poles slide past the salvage truck.</summary>
internal sealed class NightRoad
{
    private const float Horizon = -150f;
    private const float Span = 1440f;
    private const float LoopSeconds = 8f;

    private static readonly Color Asphalt = Color.Hex(0x08090D);

    private static readonly Texture Sky = Bitmap.Picture(2, 64, (_, v) =>
        Calc.Lerp(Color.Hex(0x24304C), Color.Hex(0x05060B), Grit.Step(0.1f, 0.85f, v))
    );

    /// <summary>
    /// The noise is read at a fixed second coordinate, so the ridge depends on u alone. Where the
    /// noise is 0.4, the hill is filled up to 0.25 + 0.26 = 0.51 of the height and fades out just
    /// above that.
    /// </summary>
    private static readonly Texture Hills = Bitmap.Tile(256, (u, v) =>
        Color.White.WithAlpha(
            v < 0.02f ? 0f : Grit.Step(0.015f, 0f, v - 0.25f - 0.65f * Grit.Clouds(u, 0f, 3, seed: 2))
        )
    );

    /// <summary>
    /// Repeat is needed because the strip shows six tiles and its offset runs up to 10, far beyond
    /// the texture's own width.
    /// </summary>
    private static readonly Texture Roadside = new(512, 256, PaintRoadside) { Wrap = TextureWrap.Repeat };
    private static readonly Texture Body = Painter.Texture(384, 192, unitsWide: 128f, PaintTruck);

    /// <summary>
    /// The light thins with the square of the distance, a quarter being left halfway along. Its
    /// soft edge ends 0.08 from the middle line at the lamp and 0.5 at the far end, which makes the
    /// cone.
    /// </summary>
    private static readonly Texture Beam = Bitmap.Picture(64, 32, (u, v) =>
        Color.White.WithAlpha((1f - u) * (1f - u) * Grit.Step(0.08f + 0.42f * u, 0.3f * u, MathF.Abs(v - 0.5f)))
    );

    private static readonly Texture Wheel = Icons.Draw(painter =>
    {
        painter.Circle(50, 50, 48, Palette.Soot);
        painter.Circle(50, 50, 26, Palette.Ash);
        painter.Line([34, 50, 66, 50], 9f, Palette.Soot);
    });

    private readonly Picture hills;
    private readonly Picture roadside;
    private readonly Node truck;
    private readonly Node body;
    private readonly Node[] wheels;

    public NightRoad(Node panel)
    {
        panel.Picture(Sky).Cover().Opaque = true;
        hills = Strip(panel, Hills, Color.Hex(0x121828), height: 84f, repeats: 2f);
        roadside = Strip(panel, Roadside, Asphalt, height: 110f, repeats: 6f);
        // The ground starts 3 units above the horizon and so covers the lower edge of both strips.
        panel.Panel(Asphalt).At(Anchor.Center, y: Horizon + 3f, pivot: Anchor.Top).Sized(Span, Canvas.Height * 2f);

        truck = panel.Area("Truck").At(Anchor.Center, y: Horizon).Node;
        // The beam hangs on the body and tilts with it. The wheels hang on the truck instead, so
        // they stay on the road while the body hops.
        body = truck.Picture(Body).At(Anchor.Bottom, y: 3f).Sized(128f, 64f).Node;
        var beam = body.Picture(Beam, Palette.Bulb.WithAlpha(0.6f))
            .At(Anchor.BottomRight, -6f, 18f, Anchor.Left)
            .Sized(150f, 44f);
        beam.Node.Add(
            new AnimScaleFlicker { animCurve = Curve.EaseInOut, x = new(Amount: (-0.1f, 0.1f), Speed: (6f, 14f)) }
        );
        wheels =
        [
            .. new[] { -38f, -15f, 38f }.Select(x =>
                truck.Picture(Wheel).At(Anchor.Center, x, 10f).Sized(20f, 20f).Node
            ),
        ];
    }

    /// <summary>
    /// The body hops 24 times in the 8 seconds, a whole number, so the end of the loop meets its
    /// start.
    /// </summary>
    public Clip Drive() => Roll(Clip.Loop(LoopSeconds), LoopSeconds, Easing.Linear).Hop(body, 1.4f, cycles: 24f);

    /// <summary>Adds the braking to a clip: the land slows down, and the truck dips its nose.</summary>
    public Clip Arrive(Clip clip) =>
        Roll(clip, 2f, Easing.Out)
            .Turn(body, (1.3f, 0f, 0f, -2.5f), (1.9f, 0f, 0f, -3f), (2.5f, 0f, 0f, 0f, Easing.Elastic));

    private static Picture Strip(Node panel, Texture texture, Color color, float height, float repeats)
    {
        var strip = panel
            .Picture(texture, color)
            .At(Anchor.Center, y: Horizon, pivot: Anchor.Bottom)
            .Sized(Span, height);
        // The strip shows heights 0.02 to 0.98 of the texture. Leaving out both edges keeps the
        // repeating texture from bleeding its top row into the bottom and the other way round.
        strip.Uv = new Rect(0f, 0.02f, repeats, 0.96f);
        return strip;
    }

    private static byte[] PaintRoadside()
    {
        var painter = new Painter(512, 256, unitsWide: 200f);
        painter.Line([40, 4, 41, 88], 2.6f, Color.White);
        painter.Line([31, 80, 51, 81], 2f, Color.White);
        // Each wire is 200 units long, just the width of the tile, and runs past its edge. The two
        // meet at the pole at 41, so the wires carry on unbroken from tile to tile.
        painter.Bow(-159, 80, 41, 80, -12f, 0.6f, Color.White);
        painter.Bow(41, 80, 241, 80, -12f, 0.6f, Color.White);
        foreach (var (x, height) in new[] { (104f, 46f), (124f, 32f), (172f, 24f) })
        {
            // Each tree is two overlapping triangles. At height 46 the lower one ends at 32.2 and
            // the upper one starts at 20.7.
            painter.Polygon([x - height / 4f, 4, x + height / 4f, 4, x, height * 0.7f], Color.White);
            painter.Polygon([x - height / 5f, height * 0.45f, x + height / 5f, height * 0.45f, x, height], Color.White);
        }

        return painter.Pixels;
    }

    /// <summary>
    /// The painting is 128 by 64 units, the size at which the body is shown. The ribs come before
    /// the sign's plate, which covers them in the middle, and the wheels are separate nodes because
    /// they turn.
    /// </summary>
    private static void PaintTruck(Painter painter)
    {
        var paint = Color.Hex(0xC9772B);
        painter.Box(62, 11, 118, 6, Palette.Soot, round: 2f);
        painter.Line([87, 30, 87, 56], 2.4f, Palette.Ash);
        painter.Box(44, 36, 82, 46, Palette.Slate, round: 3f);
        for (var x = 10f; x < 82f; x += 8.5f)
        {
            painter.Box(x, 36, 1.2f, 42, Palette.Slate.Shaded(0.75f));
        }

        painter.Box(44, 36, 52, 19, Palette.Soot, round: 2f);
        painter.Text("V.O.S.K.", 44, 36, 11f, Palette.Warning, Anchor.Center);
        painter.Polygon([91, 13, 120, 13, 120, 28, 112, 45, 91, 45], paint, round: 2f);
        painter.Polygon([97, 31, 116, 31, 110.5f, 42, 97, 42], Palette.Amber, round: 0.6f);
        painter.Box(104, 34.5f, 8, 7, Palette.Soot, round: 2f);
        painter.Box(105, 21, 32, 2.5f, paint.Shaded(0.65f));
        painter.Box(121, 18, 3.5f, 5, Palette.Bulb, round: 1f);
        painter.Box(2.5f, 17, 2.5f, 5, Palette.Danger, round: 1f);
    }

    // Whole repeats and whole turns in a loop, so that it has no seam.
    private Clip Roll(Clip clip, float seconds, Easing easing) =>
        clip.Value(share => Slide(share * seconds / LoopSeconds), (0f, 0f), (seconds, 1f, easing));

    /// <summary>
    /// At 0.25 loops the hills have moved a quarter of a tile and the roadside 2.5 tiles, which
    /// makes the hills look farther off. The factors 10 and 20 must stay whole, or the strip and
    /// the wheels would jump when the loop restarts.
    /// </summary>
    private void Slide(float loops)
    {
        hills.Uv = hills.Uv with { X = loops };
        roadside.Uv = roadside.Uv with { X = loops * 10f };
        foreach (var wheel in wheels)
        {
            wheel.LocalEulerAngles = new Vector3(0f, 0f, loops * -360f * 20f);
        }
    }
}
