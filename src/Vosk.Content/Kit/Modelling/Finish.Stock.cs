/*
 * Holds the ready-made finishes that models are built from. Most come from Stock, which fills in
 * texture, scale, colour, gloss and metal; variants copy an earlier finish through Tinted or a
 * with expression and change only what differs. Static fields are initialised from top to bottom,
 * so a finish must stand below the one that it copies, or it would read null while the type loads.
 * The finishes are shared, and ToMaterial builds a new material from one at each call.
 */
namespace Vosk.Content;

public sealed partial record Finish
{
    // Wood.
    public static readonly Finish Wood = Stock(nameof(Wood), Surfaces.Grain, 1, 0x9A6B42, gloss: 0.2f);
    /// <summary>
    /// Tinted replaces the colour instead of mixing it with Wood's, and keeps the rest, the name
    /// included: this finish is still called "Wood", and so are its materials and the nodes that
    /// Model names after it.
    /// </summary>
    public static readonly Finish DarkWood = Wood.Tinted(0x654029);
    /// <summary>
    /// The with expression applies to the tinted copy, so gloss rises from Wood's 0.2 to 0.4 while
    /// Wood itself stays as it is.
    /// </summary>
    public static readonly Finish Mahogany = Wood.Tinted(0x70402E) with { Gloss = 0.4f };
    public static readonly Finish PaleWood = Wood.Tinted(0xC4A070);
    public static readonly Finish Planks = Stock(nameof(Planks), Surfaces.Planks, 2, 0x94704C, gloss: 0.15f);
    public static readonly Finish Parquet = Stock(nameof(Parquet), Surfaces.Parquet, 1.6f, 0x93623C, gloss: 0.2f);
    public static readonly Finish Panelling = Stock(nameof(Panelling), Surfaces.Panelling, 1, 0x6B432A, gloss: 0.2f);
    /// <summary>
    /// A small scale means a dense pattern: ToMaterial tiles by 1 / Metres, so 0.16 gives 6.25
    /// repeats in a metre.
    /// </summary>
    public static readonly Finish Wicker = Stock(nameof(Wicker), Surfaces.Weave, 0.16f, 0xB8935A, gloss: 0.1f);

    // Metal.
    public static readonly Finish Brass = Stock(
        nameof(Brass),
        Surfaces.Brushed,
        0.6f,
        0xD2A24C,
        gloss: 0.7f,
        metal: 0.9f
    );
    /// <summary>
    /// Keeps Brass's brushed texture, its 0.6 metre scale, gloss of 0.7 and metal of 0.9, as do the
    /// three tints below. A change to Brass therefore reaches them all.
    /// </summary>
    public static readonly Finish Gold = Brass.Tinted(Palette.Gold);
    public static readonly Finish Copper = Brass.Tinted(0xCE7A4A);
    public static readonly Finish Bronze = Brass.Tinted(0x8C6A3C);
    public static readonly Finish Silver = Brass.Tinted(0xDDE2E8);
    public static readonly Finish Steel = Stock(
        nameof(Steel),
        Surfaces.Brushed,
        0.8f,
        0x9CA6AC,
        gloss: 0.55f,
        metal: 0.7f
    );
    public static readonly Finish Iron = Stock(
        nameof(Iron),
        Surfaces.Pitted,
        0.7f,
        0x4E5054,
        gloss: 0.35f,
        metal: 0.5f
    );
    /// <summary>
    /// The tint is plain white, so any hue has to come from the texture. Hazard and Brick do the
    /// same.
    /// </summary>
    public static readonly Finish Rust = Stock(nameof(Rust), Surfaces.Rust, 1.2f, 0xFFFFFF, gloss: 0.1f);
    public static readonly Finish PaintedMetal = Stock(
        nameof(PaintedMetal),
        Surfaces.ChippedPaint,
        1.3f,
        0x587A6E,
        gloss: 0.4f
    );
    public static readonly Finish RivetedMetal = Stock(
        nameof(RivetedMetal),
        Surfaces.Riveted,
        1.5f,
        0x74827E,
        gloss: 0.35f,
        metal: 0.3f
    );
    public static readonly Finish Corrugated = Stock(
        nameof(Corrugated),
        Surfaces.Corrugated,
        1.5f,
        0x8A9690,
        gloss: 0.35f,
        metal: 0.3f
    );
    public static readonly Finish TreadPlate = Stock(
        nameof(TreadPlate),
        Surfaces.TreadPlate,
        0.7f,
        0x82888A,
        gloss: 0.5f,
        metal: 0.6f
    );
    /// <summary>
    /// Stock has no parameters for blending or sidedness, so they are set on its result. The holes
    /// need Cutout, and through them the back of the far side comes into view, hence both sides are
    /// drawn.
    /// </summary>
    public static readonly Finish Grating = Stock(
        nameof(Grating),
        Surfaces.Grating,
        0.5f,
        0x6A7070,
        gloss: 0.4f,
        metal: 0.5f
    ) with
    {
        Blend = BlendMode.Cutout,
        DoubleSided = true,
    };
    public static readonly Finish Hazard = Stock(nameof(Hazard), Surfaces.Hazard, 0.6f, 0xFFFFFF, gloss: 0.25f);

    // Stone and clay.
    public static readonly Finish Porcelain = Stock(nameof(Porcelain), Surfaces.Glaze, 0.5f, 0xFAF4E4, gloss: 0.85f);
    public static readonly Finish Clay = Stock(nameof(Clay), Surfaces.Mottled, 0.6f, 0xB5653C, gloss: 0.05f);
    public static readonly Finish Marble = Stock(nameof(Marble), Surfaces.Marble, 1.2f, 0xE6E0D4, gloss: 0.6f);
    public static readonly Finish Stone = Stock(nameof(Stone), Surfaces.Pitted, 1.2f, 0x8E8B90, gloss: 0.08f);
    public static readonly Finish Masonry = Stock(nameof(Masonry), Surfaces.Masonry, 2.4f, 0x8C8794, gloss: 0.08f);
    public static readonly Finish Flagstones = Stock(nameof(Flagstones), Surfaces.Flagstones, 3, 0x7E7A84, gloss: 0.2f);
    public static readonly Finish Brick = Stock(nameof(Brick), Surfaces.Brick, 1.6f, 0xFFFFFF, gloss: 0.05f);
    public static readonly Finish Concrete = Stock(nameof(Concrete), Surfaces.Concrete, 3, 0x8E908A, gloss: 0.1f);
    /// <summary>
    /// Leaves out gloss and metal, which are then 0, for a fully dull surface.
    /// </summary>
    public static readonly Finish Plaster = Stock(nameof(Plaster), Surfaces.Plaster, 3, 0xCBBFA4);
    public static readonly Finish WetTile = Stock(nameof(WetTile), Surfaces.Tiles, 1.6f, 0xB4C8BC, gloss: 0.85f);
    public static readonly Finish Chequer = Stock(nameof(Chequer), Surfaces.Chequer, 2, 0xD6CFC0, gloss: 0.65f);
    public static readonly Finish Earth = Stock(nameof(Earth), Surfaces.Pitted, 2, 0x5A4634);

    // Soft things.
    public static readonly Finish Wallpaper = Stock(nameof(Wallpaper), Surfaces.Damask, 1.4f, 0x6E3835, gloss: 0.05f);
    public static readonly Finish StripedWallpaper = Stock(
        nameof(StripedWallpaper),
        Surfaces.Stripes,
        1.4f,
        0x4E6E54,
        gloss: 0.05f
    );
    public static readonly Finish Carpet = Stock(nameof(Carpet), Surfaces.Carpet, 1, 0x7A2A2C);
    /// <summary>
    /// The faint grey rim is added on top of Stock's result, because Stock leaves Rim at black.
    /// </summary>
    public static readonly Finish Velvet = Stock(nameof(Velvet), Surfaces.Mottled, 0.5f, 0x762C30, gloss: 0.1f) with
    {
        Rim = Palette.Grey(0.02f),
    };
    /// <summary>
    /// Shares its weave with Wicker and Burlap and differs in scale: at 0.06 metres a repeat there
    /// are nearly 17 in a metre, against about 8 for Burlap.
    /// </summary>
    public static readonly Finish Cloth = Stock(nameof(Cloth), Surfaces.Weave, 0.06f, 0xC8BEA6);
    public static readonly Finish Burlap = Stock(nameof(Burlap), Surfaces.Weave, 0.12f, 0x9C8256);
    public static readonly Finish Leather = Stock(nameof(Leather), Surfaces.Pitted, 0.35f, 0x74432A, gloss: 0.35f);
    public static readonly Finish Paper = Stock(nameof(Paper), Surfaces.Glaze, 0.6f, 0xE0D3B0);
    public static readonly Finish Cardboard = Stock(nameof(Cardboard), Surfaces.Mottled, 1, 0xAA8352);
    public static readonly Finish Rope = Stock(nameof(Rope), Surfaces.Twine, 0.08f, 0xB09664);
    public static readonly Finish Fur = Stock(nameof(Fur), Surfaces.Fur, 0.4f, 0x6E5540);
    public static readonly Finish Skin = Stock(nameof(Skin), Surfaces.Veined, 0.6f, 0xCFA592, gloss: 0.35f);
    public static readonly Finish Bone = Stock(nameof(Bone), Surfaces.Mottled, 0.4f, 0xE2DAC4, gloss: 0.25f);
    public static readonly Finish Wax = Stock(nameof(Wax), Surfaces.Glaze, 0.4f, 0xEADCB4, gloss: 0.3f);
    /// <summary>
    /// Drawn from both sides, so that a leaf made of a single flat sheet does not vanish when seen
    /// from behind.
    /// </summary>
    public static readonly Finish Leaf = Stock(nameof(Leaf), Surfaces.Veined, 0.3f, 0x476638, gloss: 0.3f) with
    {
        DoubleSided = true,
    };

    // Made things.
    public static readonly Finish Paint = Stock(nameof(Paint), Surfaces.Glaze, 0.8f, 0xFFFFFF, gloss: 0.3f);
    public static readonly Finish Plastic = Stock(nameof(Plastic), Surfaces.Glaze, 0.8f, 0xD8D8D2, gloss: 0.55f);
    public static readonly Finish Rubber = Stock(nameof(Rubber), Surfaces.Mottled, 0.4f, 0x2C2C2E, gloss: 0.15f);
    /// <summary>
    /// Made without Stock because it has no texture: it is plain white, with no gloss or metal,
    /// until tinted.
    /// </summary>
    public static readonly Finish Matte = new(nameof(Matte));

    // Clear things.
    public static readonly Finish Glass = new(nameof(Glass))
    {
        Color = Color.Hex(0xBFDDE2) with { A = 0.22f },
        Gloss = 0.95f,
        Blend = BlendMode.Alpha,
        Rim = Palette.Grey(0.12f),
    };
    /// <summary>
    /// Sets its opacity with a with expression, since Tinted would multiply it by Glass's and give
    /// 0.22 * 0.85, about 0.19. Gloss, rim and alpha blending come from Glass, and the name has to
    /// be replaced by hand.
    /// </summary>
    public static readonly Finish Crystal = Glass with
    {
        Name = nameof(Crystal),
        Color = Palette.Amethyst with { A = 0.85f },
    };
    /// <summary>
    /// Uses the same texture as Marble at a smaller scale, 1.25 repeats in a metre instead of about
    /// 0.83.
    /// </summary>
    public static readonly Finish Ice = Stock(nameof(Ice), Surfaces.Marble, 0.8f, 0xB5E0F5, gloss: 0.9f) with
    {
        Rim = Color.Hex(0x1C3040),
    };
    /// <summary>
    /// Tinted repeats the same hex only to bring in the opacity of 0.8. It does not touch Blend, so
    /// that is set to Alpha as well; Draw then also leaves out the shadow, as it does for Glass.
    /// </summary>
    public static readonly Finish Water = Stock(nameof(Water), Surfaces.Ripples, 2.5f, 0x2C5058, gloss: 0.95f)
        .Tinted(Color.Hex(0x2C5058) with { A = 0.8f }) with
    {
        Blend = BlendMode.Alpha,
    };

    /// <summary>
    /// Whatever is not passed keeps the record's default: lit, one-sided, without glow or rim. The
    /// scale must be above 0, because ToMaterial divides by it.
    /// </summary>
    private static Finish Stock(
        string name,
        Texture texture,
        float metres,
        uint hex,
        float gloss = 0,
        float metal = 0
    ) =>
        new(name)
        {
            Texture = texture,
            Metres = metres,
            Color = Color.Hex(hex),
            Gloss = gloss,
            Metal = metal,
        };
}
