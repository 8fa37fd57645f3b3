namespace Vosk.Content;

public sealed partial class Shape
{
    private const int BendSlices = 8;

    /// <summary>Curls the shape toward +z by an angle over its height. The part at y = 0 stays where it is.</summary>
    public Shape Bent(float degrees) => degrees == 0 ? this : Then(nameof(Bent), [degrees], geometry =>
            {
                var radius = geometry.Size().Y / float.DegreesToRadians(degrees);
                return geometry
                    .Slice(1, BendSlices)
                    .Deform(point =>
                    {
                        var (sin, cos) = MathF.SinCos(point.Y / radius);
                        return new Vector3(point.X, (radius - point.Z) * sin, radius - (radius - point.Z) * cos);
                    });
            });

    /// <summary>Scales width and depth by one factor at the top and another at the bottom.</summary>
    public Shape Tapered(float top, float bottom = 1) => Then(nameof(Tapered), [top, bottom], geometry =>
        {
            var (min, max) = geometry.Extent();
            return geometry.Deform(point =>
            {
                var factor = float.Lerp(bottom, top, (point.Y - min.Y) / (max.Y - min.Y));
                return new Vector3(point.X * factor, point.Y, point.Z * factor);
            });
        });

    /// <summary>Wrings the shape about y by an angle over its height.</summary>
    public Shape Twisted(float degrees) => Then(nameof(Twisted), [degrees], geometry =>
        {
            var rate = float.DegreesToRadians(degrees) / geometry.Size().Y;
            return geometry
                .Slice(1, BendSlices)
                .Deform(point => Vector3.Transform(point, Matrix4x4.CreateRotationY(point.Y * rate)));
        });

    /// <summary>Pushes the corners about by up to an amount, in lumps of a size: rock, flesh, dents. Boxes need <see cref="Divided"/> first.</summary>
    public Shape Roughened(float amount, float lumpSize = 0.2f, int seed = 0) =>
        Then(nameof(Roughened), [amount, lumpSize, seed], geometry =>
            geometry.Deform(point => point + Lumps(point / lumpSize, seed) * amount).Shade(50)
        );

    /// <summary>Folds the shape like hanging cloth or corrugated iron: waves along x that push in z.</summary>
    public Shape Rippled(float amount, float wavelength) =>
        Then(nameof(Rippled), [amount, wavelength], geometry =>
            geometry
                .Slice(0, (int)MathF.Ceiling(geometry.Size().X / wavelength * 6))
                .Deform(point => point + Vector3.UnitZ * (MathF.Sin(point.X / wavelength * MathF.Tau) * amount))
        );

    /// <summary>Folds a lathe like a skirt: waves around y, by a share of the radius, that die away toward the top.</summary>
    public Shape Pleated(int folds, float share) => Then(nameof(Pleated), [folds, share], geometry =>
        {
            var (min, max) = geometry.Extent();
            return geometry
                .Deform(point =>
                    point
                    + point.Flat
                        * (
                            share
                            * MathF.Cos(MathF.Atan2(point.X, point.Z) * folds)
                            * MathF.Sqrt(Calc.InverseLerp(max.Y, min.Y, point.Y))
                        )
                )
                .Shade(80);
        });

    /// <summary>Cuts the faces into cells of about a size, to give sculpting and shading corners to work on.</summary>
    public Shape Divided(float cellSize) => Then(nameof(Divided), [cellSize], geometry =>
        {
            var cells = geometry.Size() / cellSize;
            return geometry
                .Slice(0, (int)MathF.Round(cells.X))
                .Slice(1, (int)MathF.Round(cells.Y))
                .Slice(2, (int)MathF.Round(cells.Z));
        });

    /// <summary>Keeps what lies further than a distance along a direction. The cut stays open.</summary>
    public Shape Cut(Vector3 keep, float distance = 0) =>
        Then(nameof(Cut), [keep.X, keep.Y, keep.Z, distance], geometry => geometry.Clip(keep.Normalized, distance));

    /// <summary>Shows the shape from within only: a sky, the lining of a box.</summary>
    public Shape InsideOut() => Then(nameof(InsideOut), [], geometry => geometry.Invert());

    public Shape TwoSided() => this + InsideOut();

    /// <summary>Rounds the light over every edge that is blunter than the crease angle.</summary>
    public Shape Smooth(float crease = 60) => Then(nameof(Smooth), [crease], geometry => geometry.Shade(crease));

    /// <summary>Shows every facet: crystal, cut glass.</summary>
    public Shape Flat() => Smooth(1);

    private static Vector3 Lumps(Vector3 point, int seed)
    {
        var p = point * 2.4f + new Vector3(1.7f, 4.3f, 2.9f) * seed;
        return new Vector3(Wave(p.Y, p.Z, p.X), Wave(p.Z + 2, p.X, p.Y), Wave(p.X + 4, p.Y, p.Z));

        static float Wave(float a, float b, float c) =>
            MathF.Sin(a + 1.6f * MathF.Sin(b * 1.3f + c * 0.7f)) * 0.65f
            + MathF.Sin(c * 1.9f + b * 1.1f - a * 0.6f) * 0.35f;
    }
}
