namespace Vosk.Content;

/// <summary>The legs, panels and handles that furniture shares. Everything here stands on the height that it is given.</summary>
public static class Joinery
{
    // On anything thinner, a bevel would cost triangles without being seen.
    private const float ThinnestBevelled = 0.052f;

    private static readonly Color[] Bindings =
    [
        Palette.Oxblood,
        Palette.BottleGreen,
        Palette.Navy,
        Palette.Tan,
        Palette.Umber,
        Palette.Mustard,
        Palette.Oxblood,
        Palette.Slate,
    ];

    /// <summary>A bevelled box whose underside is at y.</summary>
    public static Shape Slab(float width, float height, float depth, float x = 0, float y = 0, float z = 0) =>
        Shape
            .Box(width, height, depth, MathF.Min(width, MathF.Min(height, depth)) < ThinnestBevelled ? 0 : null)
            .At(x, y + height / 2, z);

    /// <summary>A collider's box whose underside is at y.</summary>
    public static Bounds Solid(float width, float height, float depth, float x = 0, float y = 0, float z = 0) =>
        new(new Vector3(x, y + height / 2, z), new Vector3(width, height, depth));

    /// <summary>The colliders of four legs.</summary>
    public static Bounds[] Legs(float x, float z, float height, float thickness = 0.08f) =>
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i => Solid(thickness, height, thickness, i % 2 == 0 ? x : -x, 0, i < 2 ? z : -z)),
        ];

    /// <summary>A leg or baluster from the lathe.</summary>
    public static Shape TurnedLeg(float height, float radius)
    {
        (float Radius, float Height)[] profile =
        [
            (0.5f, 0),
            (0.8f, 0.05f),
            (0.45f, 0.1f),
            (0.7f, 0.4f),
            (1.1f, 0.63f),
            (0.55f, 0.73f),
            (1.05f, 0.78f),
            (0.7f, 0.83f),
            (0.9f, 1),
        ];
        return Shape
            .Lathe(
                Array.ConvertAll(profile, point => (point.Radius * radius, point.Height * height)),
                radius < 0.05f ? 6 : 8
            )
            .Smooth(65)
            .CrossGrained();
    }

    /// <summary>A raised panel in a frame, centred and facing +z: a door, a drawer's front.</summary>
    public static Shape Panel(float width, float height)
    {
        var stile = MathF.Min(0.07f, MathF.Min(width, height) * 0.16f);
        return Shape.Moulding(width, height, [(0, -0.01f), (0.005f, 0.02f), (stile * 0.8f, 0.02f)])
            + Shape.Moulding(width, height, [(stile * 0.8f, 0.02f), (stile * 1.2f, 0.003f)]).Darkened(0.55f)
            + Shape.Moulding(width, height, [(stile * 1.2f, 0.003f), (stile * 1.8f, 0.015f)], filled: true);
    }

    /// <summary>A stepped moulding that widens upward around a carcass of the given size.</summary>
    public static Shape Cornice(float width, float depth) =>
        Slab(width + 0.04f, 0.06f, depth + 0.04f) + Slab(width + 0.11f, 0.05f, depth + 0.11f, y: 0.055f);

    /// <summary>A knob that sticks out along +z.</summary>
    public static Shape Knob(float radius = 0.022f) =>
        Shape
            .Lathe([(radius * 0.4f, 0), (radius * 0.4f, radius), (radius, radius * 1.6f), (0, radius * 2.3f)], 7)
            .Turned(x: 90);

    /// <summary>A bow handle that sticks out along +z.</summary>
    public static Shape Handle(float width = 0.12f) =>
        Shape.Tube(
            [(-width / 2, 0, 0), (-width / 2.4f, 0, 0.035f), (width / 2.4f, 0, 0.035f), (width / 2, 0, 0)],
            0.009f,
            sides: 4,
            curved: false
        );

    /// <summary>A spoked wheel that faces +z.</summary>
    public static Shape HandWheel(float radius) =>
        (
            Shape.Torus(radius, radius * 0.13f, 12)
            + Shape.Rod(Vector3.Zero, Vector3.Forward * radius, radius * 0.09f, sides: 4).Ring(5)
            + Shape.Cylinder(radius * 0.22f, radius * 0.5f, 6)
        ).Turned(x: 90);

    /// <summary>A row of books along x, with their spines at z = 0 and gaps here and there.</summary>
    public static Parts Books(float width, float height, int seed)
    {
        var books = new Parts();
        for (var (x, i) = (-width / 2, 0); x < width / 2 - 0.085f; i++)
        {
            // Neighbours often belong to one set.
            var set = i / 3;
            var (thick, tall) = (
                0.045f + 0.04f * Grit.Hash(i, 1, seed),
                height * (0.66f + 0.26f * Grit.Hash(set, 2, seed) + 0.06f * Grit.Hash(i, 3, seed))
            );
            var leans = Grit.Hash(i, 4, seed) > 0.9f && x < width / 2 - 0.25f;
            Shape Shelved(Shape shape) =>
                shape
                    .At(thick / 2, tall / 2)
                    .Turned(z: leans ? 18 : 0)
                    .At(x + (leans ? tall * 0.3f : 0), 0, -0.03f * Grit.Hash(i, 5, seed));

            var binding = Bindings[(int)(Grit.Hash(set, 6, seed) * Bindings.Length)]
                .Shaded(0.62f + 0.33f * Grit.Hash(i, 7, seed));
            books.Add(
                Shelved(Shape.Moulding(thick - 0.005f, tall, [(0, -0.2f), (0, 0)], filled: true)),
                Finish.Paper.Tinted(binding)
            );
            books.Add(
                Shelved(
                    Shape.Sheet(thick - 0.008f, 0.012f).At(y: tall * 0.36f).MirroredY().At(z: 0.002f)
                        + Shape.Sheet(thick * 0.55f, 0.035f).At(0, tall * 0.16f, 0.002f)
                ),
                Finish.Paper.Tinted(0xA08850)
            );
            x += thick + (leans ? tall * 0.3f + 0.07f : 0);
        }

        return books;
    }

    /// <summary>A row of jars, bottles and tins along x.</summary>
    public static Parts Jars(float width, int seed)
    {
        var jars = new Parts();
        var count = (int)(width / 0.17f);
        for (var i = 0; i < count; i++)
        {
            var (radius, height) = (0.04f + 0.03f * Grit.Hash(i, 1, seed), 0.13f + 0.15f * Grit.Hash(i, 2, seed));
            var neck = height > 0.2f ? 0.016f : radius * 0.8f;
            var place = new Vector3((i - (count - 1) / 2f) * 0.17f, 0, 0.08f * Grit.Hash(i, 3, seed) - 0.04f);
            if (Grit.Hash(i, 4, seed) > 0.2f)
            {
                jars.Add(
                    Shape
                        .Lathe(
                            [(radius, 0), (radius, height * 0.6f), (neck, height * 0.8f), (neck, height), (0, height)],
                            7
                        )
                        .At(place),
                    Finish.Porcelain.Tinted(Bindings[(int)(Grit.Hash(i, 5, seed) * Bindings.Length)])
                );
                jars.Add(
                    Shape.Lathe([(radius + 0.002f, height * 0.2f), (radius + 0.002f, height * 0.45f)], 7).At(place),
                    Finish.Porcelain.Tinted(Palette.Cream.Shaded(0.8f))
                );
            }
        }

        return jars;
    }
}
