using System.Runtime.CompilerServices;

namespace Vosk.Content;

// Solids are centred on the origin, like colliders, and round ones have y as their axis.
public sealed partial class Shape
{
    /// <summary>A box with chamfered edges. Without a bevel it takes one that suits its size; 0 keeps it sharp.</summary>
    public static Shape Box(float width, float height, float depth, float? bevel = null)
    {
        var thinnest = MathF.Min(width, MathF.Min(height, depth));
        var chamfer = MathF.Min(bevel ?? MathF.Min(thinnest * 0.18f, 0.02f), thinnest * 0.49f);
        return new Shape(ShapeKey.Of(nameof(Box)).With(width, height, depth, chamfer), () =>
            Boxes.Chamfered(new Vector3(width, height, depth) / 2, chamfer)
        );
    }

    public static Shape Box(Vector3 size, float? bevel = null) => Box(size.X, size.Y, size.Z, bevel);

    /// <summary>A box with soft, round edges: a cushion, a casing, a loaf.</summary>
    public static Shape RoundedBox(float width, float height, float depth, float radius) =>
        new(ShapeKey.Of(nameof(RoundedBox)).With(width, height, depth, radius), () =>
            Boxes.Rounded(new Vector3(width, height, depth) / 2, radius)
        );

    public static Shape Cylinder(float radius, float height, int sides = 12, float bevel = 0)
    {
        var top = height / 2;
        return Lathe(
            [
                (0, -top),
                (radius - bevel, -top),
                (radius, bevel - top),
                (radius, top - bevel),
                (radius - bevel, top),
                (0, top),
            ],
            sides
        );
    }

    /// <summary>A cone pointing up, cut short if it has a top radius.</summary>
    public static Shape Cone(float radius, float height, float topRadius = 0, int sides = 12) =>
        Lathe([(0, -height / 2), (radius, -height / 2), (topRadius, height / 2), (0, height / 2)], sides);

    public static Shape Sphere(float radius, int sides = 12) =>
        Lathe(Outline.Arc(radius, -90, 90, Math.Max(3, sides * 2 / 3)), sides).Smooth(80);

    /// <summary>A sphere stretched to the given full sizes.</summary>
    public static Shape Ellipsoid(float width, float height, float depth, int sides = 12) =>
        Sphere(height / 2, sides).Scaled(width / height, 1, depth / height);

    /// <summary>The upper half of a sphere, closed, standing on the origin.</summary>
    public static Shape Dome(float radius, int sides = 12) =>
        Lathe([(0, 0), .. Outline.Arc(radius, 0, 90, Math.Max(3, sides / 3))], sides);

    /// <summary>A capsule whose height includes its caps.</summary>
    public static Shape Capsule(float radius, float height, int sides = 12)
    {
        var half = MathF.Max(0, height / 2 - radius);
        return Lathe([.. Outline.Arc(radius, -90, 0, 4, y: -half), .. Outline.Arc(radius, 0, 90, 4, y: half)], sides);
    }

    /// <summary>A ring lying flat, with the thickness as the radius of its wire. An arc starts at +z and runs to +x.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 16, float arc = 360) =>
        Lathe(Outline.Arc(thickness, -180, 180, 6, x: radius), sides, arc).Smooth(80);

    /// <summary>
    /// Turns a profile of (radius, height) points about y. Go up the outside, and down again for an inside; start and
    /// end at radius 0 to close it. <see cref="Outline.Smooth"/> makes curves of a few points.
    /// </summary>
    public static Shape Lathe(ReadOnlySpan<(float Radius, float Height)> profile, int sides = 12, float arc = 360)
    {
        var points = Outline.ToVectors(profile);
        return new Shape(ShapeKey.Of(nameof(Lathe)).WithPoints(profile).With(sides, arc), () =>
            Sweeps.Lathe(points, sides, arc)
        );
    }

    /// <summary>Gives depth along z to an (x, y) outline, which may be concave and run either way round.</summary>
    public static Shape Extrude(ReadOnlySpan<(float X, float Y)> outline, float depth, float bevel = 0)
    {
        var points = Outline.ToVectors(outline);
        return new Shape(ShapeKey.Of(nameof(Extrude)).WithPoints(outline).With(depth, bevel), () =>
            Extrusions.Extrude(points, depth, bevel)
        );
    }

    /// <summary>A capped tube through the points: a curve, or with <paramref name="curved"/> off, straight runs.</summary>
    [OverloadResolutionPriority(1)]
    public static Shape Tube(
        ReadOnlySpan<Vector3> path,
        float radius,
        float? endRadius = null,
        int sides = 6,
        bool curved = true
    )
    {
        var points = path.ToArray();
        var end = endRadius ?? radius;
        return new Shape(ShapeKey.Of(nameof(Tube)).WithPoints(path).With(radius, end, sides, curved ? 1 : 0), () =>
            Sweeps.Tube(curved && points.Length > 2 ? Sweeps.Spline(points, 4) : points, radius, end, sides)
        );
    }

    public static Shape Tube(
        ReadOnlySpan<(float X, float Y, float Z)> path,
        float radius,
        float? endRadius = null,
        int sides = 6,
        bool curved = true
    ) =>
        Tube(
            Array.ConvertAll(path.ToArray(), point => new Vector3(point.X, point.Y, point.Z)),
            radius,
            endRadius,
            sides,
            curved
        );

    /// <summary>A straight bar between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 6) =>
        Tube([from, to], radius, endRadius, sides);

    /// <summary>A spring or coil rising from the origin.</summary>
    public static Shape Helix(float radius, float height, float turns, float thickness)
    {
        var path = new Vector3[(int)MathF.Ceiling(turns * 10) + 1];
        for (var i = 0; i < path.Length; i++)
        {
            var share = i / (path.Length - 1f);
            var (sin, cos) = MathF.SinCos(share * turns * MathF.Tau);
            path[i] = new Vector3(sin * radius, share * height, cos * radius);
        }

        return Tube(path, thickness, sides: 5, curved: false);
    }

    /// <summary>A one-sided rectangle facing +z that shows a whole picture once.</summary>
    public static Shape Quad(float width, float height) => Sheet(width, height).Fitted();

    /// <summary>A one-sided circle facing +z that shows a whole picture once: a dial, a label.</summary>
    public static Shape Disc(float radius, int sides = 16) =>
        Lathe([(radius, 0), (0, 0)], sides).Turned(x: 90).Fitted();

    /// <summary>A one-sided rectangle facing +z over which a material repeats: a wall, or turned by x: -90, a floor.</summary>
    public static Shape Sheet(float width, float height) => new(ShapeKey.Of(nameof(Sheet)).With(width, height), () =>
        {
            var (x, y) = (width / 2, height / 2);
            var sheet = new Geometry();
            sheet.AddFace(Vector3.UnitZ, new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0));
            return sheet.Project();
        });

    /// <summary>A round-headed frame standing on the origin, around an opening of the given width and height.</summary>
    public static Shape Arch(float width, float height, float thickness, float depth)
    {
        var (inner, outer, spring) = (width / 2, width / 2 + thickness, height - width / 2);
        return Extrude(
            [
                (outer, 0),
                .. Outline.Arc(outer, 0, 180, 10, y: spring),
                (-outer, 0),
                (-inner, 0),
                .. Outline.Arc(inner, 180, 0, 10, y: spring),
                (inner, 0),
            ],
            depth,
            MathF.Min(thickness, depth) * 0.15f
        );
    }

    /// <summary>A rectangular frame facing +z, with the given outer size.</summary>
    public static Shape Frame(float width, float height, float thickness, float depth)
    {
        var (face, bevel) = (depth / 2, MathF.Min(MathF.Min(thickness, depth) * 0.2f, 0.02f));
        return Moulding(
            width,
            height,
            [
                (0, -face),
                (0, face - bevel),
                (bevel, face),
                (thickness - bevel, face),
                (thickness, face - bevel),
                (thickness, -face),
                (0, -face),
            ]
        );
    }

    /// <summary>
    /// Runs a profile of (inset, z) points round a rectangle that faces +z, from its edge inward, with mitred corners.
    /// A filled one closes its middle at the last point.
    /// </summary>
    public static Shape Moulding(
        float width,
        float height,
        ReadOnlySpan<(float Inset, float Z)> profile,
        bool filled = false
    )
    {
        var points = Outline.ToVectors(profile);
        return new Shape(ShapeKey.Of(nameof(Moulding)).WithPoints(profile).With(width, height, filled ? 1 : 0), () =>
            Sweeps.Moulding(new Vector2(width, height) / 2, points, filled)
        );
    }

    /// <summary>A ramp that rises toward +z.</summary>
    public static Shape Wedge(float width, float height, float depth) =>
        Extrude([(-depth / 2, -height / 2), (depth / 2, -height / 2), (depth / 2, height / 2)], width).Turned(y: -90);
}
