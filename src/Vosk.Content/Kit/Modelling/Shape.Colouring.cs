namespace Vosk.Content;

// Colours are baked into the corners and multiply the finish, so they cost no extra draw.
public sealed partial class Shape
{
    public Shape Tinted(Color color) =>
        Then(nameof(Tinted), [color.R, color.G, color.B, color.A], geometry => geometry.Tint(_ => color));

    /// <summary>Multiplies the brightness.</summary>
    public Shape Darkened(float brightness) => Tinted(Palette.Grey(brightness));

    /// <summary>Blends from one tint at the bottom to another at the top, alpha included.</summary>
    public Shape Graded(Color bottom, Color top) =>
        Then(nameof(Graded), [bottom.R, bottom.G, bottom.B, bottom.A, top.R, top.G, top.B, top.A], geometry =>
        {
            var (min, max) = geometry.Extent();
            return geometry.Tint(vertex =>
                Calc.Lerp(bottom, top, (vertex.Position.Y - min.Y) / MathF.Max(max.Y - min.Y, 1e-6f))
            );
        });

    /// <summary>Darkens what is near y = 0 and what faces down, so that a thing sits on the floor.</summary>
    public Shape Grounded(float height = 0.5f, float brightness = 0.55f) =>
        Then(nameof(Grounded), [height, brightness], geometry =>
            geometry.Tint(vertex =>
                Palette.Grey(
                    float.Lerp(brightness, 1, Math.Clamp(vertex.Position.Y / height, 0, 1))
                        * (1 + 0.25f * MathF.Min(vertex.Normal.Y, 0))
                )
            )
        );

    /// <summary>Lays the texture on again from the six sides, as the shape now stands, so that neighbours line up.</summary>
    public Shape Mapped() => Then(nameof(Mapped), [], geometry => geometry.Project());

    /// <summary>Stretches one whole picture over the shape, as seen from +z.</summary>
    public Shape Fitted() => Then(nameof(Fitted), [], geometry =>
        {
            geometry.HoldsPicture = true;
            var (min, max) = geometry.Extent();
            return geometry.Change(vertex =>
                vertex with
                {
                    Uv = new Vector2(
                        (max.X - vertex.Position.X) / (max.X - min.X),
                        (vertex.Position.Y - min.Y) / (max.Y - min.Y)
                    ),
                }
            );
        });

    /// <summary>Stretches one whole picture over the shape's own mapping: once round a lathe and once along its profile.</summary>
    public Shape Wrapped() => Then(nameof(Wrapped), [], geometry =>
        {
            geometry.HoldsPicture = true;
            var min = geometry.Corners.Select(vertex => vertex.Uv).Aggregate(Vector2.Min);
            var max = geometry.Corners.Select(vertex => vertex.Uv).Aggregate(Vector2.Max);
            return geometry.Change(vertex => vertex with { Uv = (vertex.Uv - min) / (max - min) });
        });

    /// <summary>Turns the texture by a quarter. Wood grain runs level unless this makes it upright.</summary>
    public Shape CrossGrained() =>
        Then(nameof(CrossGrained), [], geometry =>
            geometry.Change(vertex => vertex with { Uv = new Vector2(vertex.Uv.Y, vertex.Uv.X) })
        );
}
