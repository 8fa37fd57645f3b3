/*
 * Builds canvases of panels, pictures and labels in a stage and checks the mesh they turn into.
 * Tests lay out elements under the shared canvas node, then call Drawn, which builds the whole
 * canvas into one reused mesh, and read its vertices, extent and flags. Layout and label tests
 * read the elements directly, and one sends pointer clicks through the stage. Sizes are in canvas
 * units, which match window pixels only at some resolutions.
 */
namespace Vosk.Tests;

public sealed class CanvasTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the stage exists before the canvas node is created;
    /// keep it first.
    /// </summary>
    private readonly Stage stage = new();
    private readonly Node canvas = Node.Create("Display").Canvas("Canvas");
    private readonly CanvasMesh mesh = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    [InlineData(2560, 1080)]
    public void An_element_on_the_edge_follows_the_window_and_is_clicked_where_it_is_drawn(int width, int height)
    {
        var panel = canvas.Edge(Anchor.TopRight).Panel(Color.Red).At(Anchor.TopRight).Sized(40f, 20f);
        var clicks = 0;
        panel.Node.Add(new CanvasButton()).Clicked += () => clicks++;

        Graphics.SetResolution(width, height, fullScreen: false);
        Assert.Equal(
            0f,
            Vector2.Distance(new(width, height), stage.World.Canvas.ToWindow(Drawn().Extent().Max)),
            0.01f
        );

        // The first pixel is just inside the corner and must click. The second is 70 pixels down,
        // below the panel, and must not, so the count is 1 both times round.
        foreach (var pixel in new Vector2[] { new(width - 2, height - 2), new(width - 2, height - 70) })
        {
            stage.Hands.Pointer = pixel;
            stage.Hands.Tap(KeyCode.MouseLeft);
            stage.Step();
            Assert.Equal(1, clicks);
        }
    }

    /// <summary>
    /// The page leaves 10 on each side of the 200 by 100 holder, so its top left is (10, 90); 5 in
    /// and 5 down puts the picture's left at 15 and its top at 85, its bottom at 65. Moving the
    /// node by 10 shows up in AnchoredPosition, and a holder 100 taller lifts the picture by 100,
    /// as it hangs from the top.
    /// </summary>
    [Fact]
    public void A_spawned_page_fills_its_holder_and_its_children_keep_their_anchors()
    {
        var template = new Template("Page", node =>
        {
            CanvasRect.Of(node).Stretch(10f);
            node.Child("Plain").Panel(Color.Red).At(Anchor.TopLeft, 5f, -5f).Sized(30f, 20f);
        });
        var holder = canvas.Area("Holder").At(Anchor.BottomLeft).Sized(200f, 100f);
        var rect = template.Spawn(holder.Node).Find<Picture>().Rect;
        Assert.Equal(new Rect(15f, 65f, 30f, 20f), rect.OnCanvas);

        rect.Node.LocalPosition += new Vector3(10f, 0f, 0f);
        holder.Height = 200f;

        Assert.Equal(new Vector2(15f, -5f), rect.AnchoredPosition);
        Assert.Equal(new Rect(25f, 165f, 30f, 20f), rect.OnCanvas);
    }

    [Fact]
    public void Masks_and_fills_cut_a_picture_without_squeezing_it_and_groups_fade_it()
    {
        canvas.Add(new CanvasGroup { Alpha = 0.5f });
        var mask = canvas.Area("Mask").At(Anchor.BottomLeft).Sized(100f, 25f).Masked().Node;
        mask.Add(new CanvasGroup { Alpha = 0.5f });
        mask.Picture(Texture.White).At(Anchor.BottomLeft).Sized(100f, 100f).FillAmount = 0.5f;

        // The fill leaves 50 of the width and the mask 25 of the height. Texture coordinates stay
        // position / 100, so the picture is cut and not squeezed, and the two nested groups
        // multiply to 0.5 × 0.5 = 0.25.
        Assert.Equal(new Rect(0f, 0f, 50f, 25f), Drawn().Extent());
        Assert.All(mesh.Vertices.ToArray(), vertex =>
            Assert.Equal((vertex.Position.AsVector2() / 100f, 0.25f), (vertex.Uv, vertex.Color.A))
        );
    }

    [Fact]
    public void Drawing_follows_canvas_order_then_sibling_order()
    {
        // Created first yet drawn last, for its sort order outranks the order of creation. Red is
        // created after green but moved to the front of the siblings, and the inactive white panel
        // leaves no vertices.
        canvas.Canvas("Above", sortOrder: 1).Panel(Color.Blue);
        canvas.Panel(Color.Green);
        canvas.Panel(Color.Red).Node.SiblingIndex = 0;
        canvas.Panel(Color.White).Node.Active = false;

        Assert.Equal(
            [Color.Red, Color.Green, Color.Blue],
            Drawn().Vertices.ToArray().Select(vertex => vertex.Color).Distinct()
        );
    }

    /// <summary>
    /// Tags may stay open, and closing ones without an opening vanish. What cannot be read as a
    /// tag, such as a size of x or a mark of pale, stays in the text as typed. In the last case the
    /// first line wraps into two at a width of 120, and the empty line and "end" make four.
    /// </summary>
    [Theory]
    [InlineData("a<b>b<color=#FF0000>c<size=30>d<u>e", "abcde", 1)]
    [InlineData("1<color=\"white\">/</color>2</b></size><sprite name=heart>", "1/2", 1)]
    [InlineData("<i>1 < 2<size=x>", "<i>1 < 2<size=x>", 1)]
    [InlineData("<mark=#102030>ab</mark>c<mark=pale>d", "abc<mark=pale>d", 1)]
    [InlineData("wide words wrap at spaces\n\nend", "wide words wrap at spaces\n\nend", 4)]
    public void Tags_are_read_closed_or_not_and_lines_wrap(string text, string read, int lines)
    {
        var label = canvas.Label(text).Sized(120f, 0f).Wrapped();

        Assert.Equal((read, lines), (label.PlainText, label.LineCount));
        Assert.InRange(label.TextSize.X, 1f, 120f);
    }

    [Fact]
    public void Each_marked_run_of_a_line_has_one_band_beneath_its_letters()
    {
        var band = Color.Hex(0x102030);
        canvas.Label("<mark=#102030>ab</mark> c <mark=#102030>d\ne</mark>", 20f, Color.White).Sized(300f, 0f);

        var vertices = Drawn().Vertices.ToArray();
        // Bands come before all letters in the mesh, four vertices each, which is what lets
        // TakeWhile split them. Spaces have no quads, leaving five letters, and the second mark is
        // cut in two by its line break, which makes three bands.
        var bands = vertices.TakeWhile(vertex => vertex.Color == band).Chunk(4).Select(Area).ToArray();
        var letters = vertices.Skip(bands.Length * 4).Chunk(4).Select(Area).ToArray();
        Assert.Equal((3, 5), (bands.Length, letters.Length));
        Assert.All(letters[..2], letter => Assert.True(Inside(letter, bands[0])));
        Assert.False(Inside(letters[2], bands[0]) || Inside(letters[2], bands[1]));
        Assert.True(Inside(letters[3], bands[1]) && Inside(letters[4], bands[2]));

        static Rect Area(Vertex[] quad) =>
            Rect.Between(
                new(quad.Min(vertex => vertex.Position.X), quad.Min(vertex => vertex.Position.Y)),
                new(quad.Max(vertex => vertex.Position.X), quad.Max(vertex => vertex.Position.Y))
            );

        // A glyph's quad reaches past its letter for the soft edge: its middle is what must be covered.
        static bool Inside(Rect letter, Rect area) =>
            Vector2.GreaterThanOrEqualAll(letter.Center, area.Min)
            && Vector2.LessThanOrEqualAll(letter.Center, area.Max);
    }

    /// <summary>
    /// The shadow's opacity is its own strength times letters / fullAt, capped at 1. Letters at
    /// 0.25 with fullAt 0.5 give half a shadow; at 0.5 they give all of it, so a strength of 0.6 is
    /// drawn as 0.6. At 0 no shadow vertices are left at all.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 1f)]
    [InlineData(0.25f, 0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.6f, 0.6f)]
    [InlineData(0f, 0.5f, 1f, 0f)]
    public void A_shadow_fades_with_its_letters_until_they_are_as_opaque_as_it_asks(
        float letters,
        float fullAt,
        float shadow,
        float drawn
    )
    {
        var label = canvas.Label("a", 20f, Color.White.WithAlpha(letters));
        (label.Shadow, label.ShadowFullAt) = (shadow, fullAt);

        // The letters are white, so a vertex without red belongs to the shadow.
        var shades = Drawn().Vertices.ToArray().Where(vertex => vertex.Color.R == 0f).Select(vertex => vertex.Color.A);
        Assert.Equal(drawn > 0f ? [drawn] : [], shades.Select(alpha => MathF.Round(alpha, 3)).Distinct());
    }

    /// <summary>
    /// The escaped tag must come out as plain characters while the real bold tags around it are
    /// still read.
    /// </summary>
    [Fact]
    public void An_escaped_name_is_drawn_as_it_was_typed() =>
        Assert.Equal("<size=900>{x}:", canvas.Label($"<b>{RichText.Escape("<size=900>{x}")}:</b>").PlainText);

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        TextPage.Overlay.Spawn();
        var label = canvas.Heading("");
        // The least of four rounds counts, so whatever is made once in the first rounds does not
        // matter. Each round goes through the same sizes from 10 to 19, so later ones meet nothing
        // new.
        Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => BytesOfSomeFrames()));

        long BytesOfSomeFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 10; frame++)
            {
                // The text is written afresh each frame and still has to cost nothing, so Write
                // must not turn it into a new string.
                label.Write($"{Graphics.ScreenWidth}<b>/{Graphics.ScreenHeight}");
                label.Size = 10f + frame;
                stage.World.Step(0.05f);
                Drawn();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// One layer counts only if it is fully opaque, unfaded, upright and unmasked; even an opacity
    /// of 0.99 fails. A black panel is solid by its colour, while a picture has to be declared
    /// Opaque. A picture of the world on top needs the world drawn after all, but beneath the black
    /// it is hidden along with it.
    /// </summary>
    [Theory]
    [InlineData("black", true)]
    [InlineData("almost black", false)]
    [InlineData("faded black", false)]
    [InlineData("tilted black", false)]
    [InlineData("masked black", false)]
    [InlineData("opaque picture", true)]
    [InlineData("clear picture", false)]
    [InlineData("black, then the world", false)]
    [InlineData("the world, then black", true)]
    public void A_solid_piece_over_the_whole_window_hides_what_lies_beneath(string drawn, bool hides)
    {
        Graphics.SetResolution(2560, 1080, fullScreen: false);
        var world = new RenderTexture(64, 36);
        if (drawn == "the world, then black")
        {
            canvas.Picture(world).Cover().Opaque = true;
        }

        var holder = drawn == "masked black" ? canvas.Area("Mask").Sized(800f, 600f).Masked().Node : canvas;
        Picture cover = drawn switch
        {
            "opaque picture" or "clear picture" => holder.Picture(Texture.White).Cover(),
            _ => holder.Panel(drawn == "almost black" ? Color.Black.WithAlpha(0.99f) : Color.Black).Cover(),
        };
        cover.Opaque = drawn == "opaque picture";
        cover.Node.LocalEulerAngles = new Vector3(0f, 0f, drawn == "tilted black" ? 5f : 0f);
        if (drawn == "faded black")
        {
            cover.Node.Add(new CanvasGroup { Alpha = 0.9f });
        }

        // Lies above the cover, so it is never among the hidden indices.
        canvas.Panel(Color.Red).Sized(40f, 20f);
        if (drawn == "black, then the world")
        {
            canvas.Picture(world).Sized(200f, 100f);
        }

        Assert.Equal(hides, Drawn().HidesWorld);
        // Read after Drawn has built the mesh. Only the world's picture lies under the cover, and
        // its one quad is two triangles, six indices.
        Assert.Equal(drawn == "the world, then black" ? 6 : 0, mesh.HiddenIndices);
    }

    /// <summary>
    /// CoversWindow asks only whether every pixel is painted, HidesWorld whether the world can go
    /// undrawn. Each case shows the world somewhere on top, so the second is false even where the
    /// first is true.
    /// </summary>
    [Theory]
    [InlineData("opaque world", true)]
    [InlineData("see-through world", false)]
    [InlineData("small opaque world", false)]
    [InlineData("masked opaque world", false)]
    [InlineData("faded opaque world", false)]
    [InlineData("black under a small world", true)]
    public void A_window_wide_opaque_piece_paints_every_pixel_even_when_it_shows_the_world(string drawn, bool covers)
    {
        Graphics.SetResolution(1280, 720, fullScreen: false);
        var world = new RenderTexture(64, 36);
        var holder = drawn.StartsWith("masked") ? canvas.Area("Mask").Sized(400f, 300f).Masked().Node : canvas;
        if (drawn == "black under a small world")
        {
            canvas.Panel(Color.Black).Cover();
        }

        var picture = holder.Picture(world);
        if (drawn == "small opaque world" || drawn == "black under a small world")
        {
            picture.Sized(200f, 100f);
        }
        else
        {
            picture.Cover();
        }

        picture.Opaque = drawn != "see-through world";
        if (drawn == "faded opaque world")
        {
            picture.Node.Add(new CanvasGroup { Alpha = 0.9f });
        }

        var built = Drawn();
        Assert.Equal(covers, built.CoversWindow);
        Assert.False(built.HidesWorld);
    }

    /// <summary>
    /// Every call rebuilds and returns the same mesh, so what an earlier call gave changes with the
    /// next one; copy vertices out to keep them.
    /// </summary>
    private CanvasMesh Drawn()
    {
        stage.World.Canvas.Build(mesh);
        return mesh;
    }
}
