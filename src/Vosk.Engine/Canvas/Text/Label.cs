namespace Vosk.Engine;

/// <summary>Text with the tags b, u, size, color and sprite. It may overflow its rectangle, and is measured on demand.</summary>
public sealed partial class Label : Graphic
{
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.25f;

    private readonly TextLayout layout = new();
    private TextStyle style = new(14f);
    private (string? Text, TextStyle Style, Vector2 Align, Vector2 Room, bool Wrap, bool AutoSize) arranged;

    public string Text { get; set; } = "";

    /// <summary>The height of an em; capitals are about 0.7 of it. Nothing is drawn at 0 or less.</summary>
    public float Size
    {
        get => style.Size;
        set => style.Size = value;
    }

    public bool Bold
    {
        get => style.Bold;
        set => style.Bold = value;
    }

    public bool Capitals
    {
        get => style.Capitals;
        set => style.Capitals = value;
    }

    /// <summary>Draws tags as they are written. To guard only a part of a text, see <see cref="RichText.Escape"/>.</summary>
    public bool Literal
    {
        get => style.Literal;
        set => style.Literal = value;
    }

    /// <summary>In ems.</summary>
    public float LetterSpacing
    {
        get => style.LetterSpacing;
        set => style.LetterSpacing = value;
    }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing
    {
        get => style.LineSpacing;
        set => style.LineSpacing = value;
    }

    /// <summary>An <see cref="Anchor"/> of the rectangle; its pivot unless set.</summary>
    public Vector2? Alignment { get; set; }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks as far as it must to stay inside the rectangle.</summary>
    public bool AutoSize { get; set; }

    public SpriteSheet? Sprites { get; set; }

    /// <summary>How many letters and sprites are shown; the others keep their room.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>Multiplies every letter, also those in colour tags.</summary>
    public Color FaceColor { get; set; } = Color.White;

    /// <summary>Multiplies the glow, which otherwise has its letter's colour.</summary>
    public Color GlowColor { get; set; } = Color.White;

    /// <summary>From 0 to 1. In the world, neither glow nor shadow is drawn.</summary>
    public float Glow { get; set; }

    /// <summary>From 0 to 1: a soft dark backing that keeps the text readable on bright pictures.</summary>
    public float Shadow { get; set; }

    /// <summary>
    /// How opaque the letters must be for their shadow to be whole; fainter letters have a fainter shadow. Below 1, a
    /// text that is drawn faint on purpose keeps a dark shadow, and still loses it as it fades out.
    /// </summary>
    public float ShadowFullAt { get; set; } = 1f;

    /// <summary>The room that the text takes as it stands now.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>Wrapped lines count.</summary>
    public int LineCount => Layout.LineCount;

    /// <summary>Letters, spaces and sprites, without the tags.</summary>
    public int LetterCount => Layout.Letters.Length;

    /// <summary>The box around the text, in the node's own units.</summary>
    public Rect TextArea => Engine.Rect.Between(Origin - TextSize * Align, Origin + TextSize * (Vector2.One - Align));

    /// <summary>The text as it is read, without tags and sprites.</summary>
    public string PlainText =>
        string.Concat(Layout.Letters.ToArray().Where(letter => !letter.IsSprite).Select(letter => letter.Character));

    private Vector2 Align => Alignment ?? Rect.Pivot;

    private Vector2 Origin => Rect.Local.Min + Rect.Size * Align;

    private TextLayout Layout
    {
        get
        {
            var wanted = (Text, style, Align, Wrap || AutoSize ? Rect.Size : default, Wrap, AutoSize);
            if (arranged != wanted)
            {
                arranged = wanted;
                Arrange();
            }

            return layout;
        }
    }

    /// <summary>Sets the text, and allocates only when it differs: call it every frame as <c>Write($"{hp}/{most}")</c>.</summary>
    public void Write(ref LabelText text)
    {
        if (!text.Text.SequenceEqual(Text))
        {
            Text = text.Text.ToString();
        }

        text.Clear();
    }

    /// <summary>The room that another text would take in this label's style, on unbroken lines.</summary>
    public Vector2 Measure(string text)
    {
        arranged = default;
        layout.Arrange(text, style, Anchor.TopLeft);
        return layout.Size;
    }

    private void Arrange()
    {
        // A side without a length sets no limit.
        var room = new Vector2(
            Rect.Width > 0f ? Rect.Width : float.MaxValue,
            Rect.Height > 0f ? Rect.Height : float.MaxValue
        );
        var share = 1f;
        do
        {
            layout.Arrange(Text, style, Align, Wrap ? room.X : float.PositiveInfinity, share);
            share *= ShrinkStep;
        } while (AutoSize && share > SmallestShare && Vector2.GreaterThanAny(layout.Size, room));
    }
}
