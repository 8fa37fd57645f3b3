/*
 * Collects triangles, reshapes them and turns them into an indexed mesh. Generators add polygons
 * or faces, then chain steps that change the corners in place and return the same object; Shade
 * fills in normals and Project the mapping. Weld comes last and leaves the corners as they are.
 * Throughout, each run of three corners is one triangle, and its winding decides which way it
 * faces, so steps that mirror or invert must also rewind it.
 */
using System.Runtime.InteropServices;

namespace Vosk.Content;

/// <summary>Loose triangles, three corners each, on their way to becoming a mesh. Most steps work in place.</summary>
internal sealed partial class Geometry
{
    /// <summary>
    /// The count must stay a multiple of three, since the loops step through it by triangle.
    /// </summary>
    public List<Vertex> Corners { get; } = [];

    /// <summary>Whether its mapping shows a picture once, and so must grow with it instead of repeating.</summary>
    public bool HoldsPicture { get; set; }

    /// <summary>
    /// A normal left out is zero until Shade sets it; Transform and Deform pass a zero normal
    /// through unchanged.
    /// </summary>
    public static Vertex Corner(Vector3 position, Vector2 uv = default, Vector3 normal = default) =>
        new(position, normal, uv, Color.White);

    public void Add(Geometry other)
    {
        Corners.AddRange(other.Corners);
        // One part with a picture marks the whole, so Transform will then stop scaling the mapping
        // of all its corners.
        HoldsPicture |= other.HoldsPicture;
    }

    /// <summary>Adds a convex polygon as a fan, without the triangles that have no area.</summary>
    public void AddPolygon(params ReadOnlySpan<Vertex> polygon)
    {
        // Four corners give the triangles 0, 1, 2 and 0, 2, 3; fewer than three give nothing.
        for (var i = 2; i < polygon.Length; i++)
        {
            if (Facing(polygon[0], polygon[i - 1], polygon[i]).LengthSquared() > 1e-17f)
            {
                Corners.AddRange(polygon[0], polygon[i - 1], polygon[i]);
            }
        }
    }

    /// <summary>Adds a flat convex face, wound to look outward.</summary>
    public void AddFace(Vector3 outward, params ReadOnlySpan<Vector3> points)
    {
        Span<Vertex> face = stackalloc Vertex[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            face[i] = Corner(points[i], normal: outward.Normalized);
        }

        // The first three points decide the winding, so at least three are needed and those must
        // not lie in a line.
        if (Vector3.Dot(Facing(face[0], face[1], face[2]), outward) < 0)
        {
            face.Reverse();
        }

        AddPolygon(face);
    }

    public (Vector3 Min, Vector3 Max) Extent()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in Corners)
        {
            (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        }

        // Without corners the limits would still be the inverted start values, so both are
        // returned as zero.
        return Corners.Count == 0 ? default : (min, max);
    }

    public Vector3 Size()
    {
        var (min, max) = Extent();
        return max - min;
    }

    /// <summary>
    /// Writes through a span over the list's own storage, so the callback must not add or remove
    /// corners.
    /// </summary>
    public Geometry Change(Func<Vertex, Vertex> change)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(Corners))
        {
            corner = change(corner);
        }

        return this;
    }

    /// <summary>
    /// Multiplies into the present colour, so several tints build up, starting from Corner's white.
    /// </summary>
    public Geometry Tint(Func<Vertex, Color> tint) =>
        Change(vertex => vertex with { Color = vertex.Color * tint(vertex) });

    public Geometry Transform(Matrix4x4 matrix)
    {
        var x = Vector3.TransformNormal(Vector3.UnitX, matrix);
        var y = Vector3.TransformNormal(Vector3.UnitY, matrix);
        var z = Vector3.TransformNormal(Vector3.UnitZ, matrix);
        // The signed volume of the transformed unit cube: negative when the matrix mirrors.
        var volume = Vector3.Dot(Vector3.Cross(x, y), z);
        var side = volume < 0 ? -1 : 1;
        // Grows a mapping in metres along with the shape, so the texture keeps its density:
        // doubling every side gives a volume of 8 and a stretch of 2. Uneven scaling gets the mean
        // of its three factors. A picture keeps its mapping and grows with the shape.
        var stretch = HoldsPicture ? 1 : MathF.Cbrt(MathF.Abs(volume));
        foreach (ref var corner in CollectionsMarshal.AsSpan(Corners))
        {
            // CarryNormal's result flips under mirroring, and the factor side turns it back.
            corner = corner with
            {
                Position = Vector3.Transform(corner.Position, matrix),
                Normal = CarryNormal(corner.Normal, x, y, z) * side,
                Uv = corner.Uv * stretch,
            };
        }

        return volume < 0 ? Rewind() : this;
    }

    /// <summary>Moves every corner, and turns its normal as the space around it turns.</summary>
    public Geometry Deform(Func<Vector3, Vector3> move) =>
        Change(vertex =>
        {
            var moved = move(vertex.Position);
            // Measures how the space stretches along one axis by moving a point a millimetre away.
            // The function runs four times for each corner, so it must give the same answer for
            // the same point.
            Vector3 Slope(Vector3 axis) => (move(vertex.Position + axis * 0.001f) - moved) * 1000;
            return vertex with
            {
                Position = moved,
                Normal = CarryNormal(vertex.Normal, Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ)),
            };
        });

    /// <summary>
    /// Normals and winding turn together, so that they still agree on which side is outside.
    /// </summary>
    public Geometry Invert() => Change(vertex => vertex with { Normal = -vertex.Normal }).Rewind();

    /// <summary>Maps each triangle in metres from the side that it faces most.</summary>
    public Geometry Project()
    {
        // The mapping is in metres from here on, so Transform may scale it again.
        HoldsPicture = false;
        var corners = CollectionsMarshal.AsSpan(Corners);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var facing = Unit(Facing(corners[i], corners[i + 1], corners[i + 2]));
            var lean = Vector3.Abs(facing);
            foreach (ref var corner in corners.Slice(i, 3))
            {
                var point = corner.Position;
                // The margin of 0.01 settles near ties the same way despite rounding: a face at 45
                // degrees between x and z always takes the z mapping. The sign of u follows the
                // facing, so opposite walls do not show the texture mirrored.
                var uv =
                    lean.Y > MathF.Max(lean.X, lean.Z) + 0.01f ? new Vector2(point.X, point.Z)
                    : lean.X > lean.Z + 0.01f ? new Vector2(facing.X > 0 ? point.Z : -point.Z, point.Y)
                    : new Vector2(facing.Z > 0 ? -point.X : point.X, point.Y);
                corner = corner with { Uv = uv };
            }
        }

        return this;
    }

    /// <summary>Gives each corner the mean normal of the faces around it that are within the crease angle of its own.</summary>
    public Geometry Shade(float crease)
    {
        var corners = CollectionsMarshal.AsSpan(Corners);
        var faces = new Vector3[corners.Length / 3];

        // What each corner brings to its neighbours: its face's normal as seen from it, and its angle.
        var normals = new Vector3[corners.Length];
        var angles = new float[corners.Length];

        // The corners at one place, in order: each place's first, and each corner's next at the same place.
        var places = new Dictionary<Vector3, int>(corners.Length);
        var firstAt = new int[corners.Length];
        var lastAt = new int[corners.Length];
        var next = new int[corners.Length];
        var placeOf = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var first = i - i % 3;
            var toNext = (corners[first + (i + 1) % 3].Position - corners[i].Position).Normalized;
            var toLast = (corners[first + (i + 2) % 3].Position - corners[i].Position).Normalized;
            // Edges are normalised before the cross product so that tiny faces keep a usable
            // normal.
            faces[i / 3] = normals[i] = Vector3.Cross(toNext, toLast).Normalized;
            // The angle serves as a weight, so the way a face is cut does not matter: a square
            // corner split into two of 45 degrees counts as much as a whole one of 90.
            angles[i] = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1));
            ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(
                places,
                Snap(corners[i].Position),
                out var known
            );
            // A known place appends this corner to its chain. A new one takes the next free
            // number, which is Count - 1 because the lookup has already added the entry.
            if (known)
            {
                next[lastAt[place]] = i;
            }
            else
            {
                place = places.Count - 1;
                firstAt[place] = i;
            }

            (lastAt[place], next[i], placeOf[i]) = (i, -1, place);
        }

        // Comparing cosines saves an arccosine for each pair. At 32 degrees the limit is about
        // 0.85, so the faces of a box, with a dot product of 0, stay sharp.
        var limit = MathF.Cos(float.DegreesToRadians(crease));
        for (var i = 0; i < corners.Length; i++)
        {
            var sum = Vector3.Zero;
            // Walks the chain of corners at this place until the -1 that ends it.
            for (var other = firstAt[placeOf[i]]; other >= 0; other = next[other])
            {
                var normal = normals[other];
                sum += Vector3.Dot(normal, faces[i / 3]) >= limit ? normal * angles[other] : Vector3.Zero;
            }

            corners[i] = corners[i] with { Normal = sum.Normalized };
        }

        return this;
    }

    /// <summary>Shares the corners that are alike.</summary>
    public Mesh Weld()
    {
        var corners = CollectionsMarshal.AsSpan(Corners);
        var known = new Dictionary<Vertex, int>(corners.Length);
        var vertices = new Vertex[corners.Length];
        var indices = new int[corners.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var corner = corners[i];
            // Serves as the key only. Position and normal are rounded, while mapping and colour
            // must match exactly, so hard edges and texture seams keep separate vertices. The mesh
            // gets the first such corner, unrounded.
            var likeness = corner with
            {
                Position = Snap(corner.Position),
                Normal = Vector3.Round(corner.Normal * 100),
            };
            ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(known, likeness, out var seen);
            if (!seen)
            {
                index = known.Count - 1;
                vertices[index] = corner;
            }

            indices[i] = index;
        }

        // Cuts off the unused tail, as the array was sized for the case where no corners are
        // shared.
        return new Mesh(vertices[..known.Count], indices);
    }

    // The normals of tiny faces are far shorter than what counts as zero elsewhere.
    private static Vector3 Unit(Vector3 vector) => vector / vector.Length();

    /// <summary>
    /// Rounds to steps of about a tenth of a millimetre. The result is a key for comparing, not a
    /// position.
    /// </summary>
    private static Vector3 Snap(Vector3 point) => Vector3.Round(point * 9973);

    /// <summary>
    /// Points to the side from which the corners run counter-clockwise, with a length of twice the
    /// triangle's area.
    /// </summary>
    private static Vector3 Facing(in Vertex a, in Vertex b, in Vertex c) =>
        Vector3.Cross(b.Position - a.Position, c.Position - a.Position);

    /// <summary>
    /// Takes the images of the three unit axes and keeps normals at right angles to stretched
    /// surfaces. With x doubled, a normal of (0.71, 0.71, 0) becomes about (0.45, 0.89, 0), leaning
    /// away from the stretch.
    /// </summary>
    private static Vector3 CarryNormal(Vector3 normal, Vector3 x, Vector3 y, Vector3 z)
    {
        var carried = Vector3.Cross(y, z) * normal.X + Vector3.Cross(z, x) * normal.Y + Vector3.Cross(x, y) * normal.Z;
        // Where space is squashed flat the result can vanish, and the old normal is kept instead
        // of dividing by zero.
        return carried.LengthSquared() > 1e-20f ? Unit(carried) : normal;
    }

    /// <summary>
    /// Swaps the second and third corner of each triangle. Normals are left to the caller.
    /// </summary>
    private Geometry Rewind()
    {
        for (var i = 0; i < Corners.Count; i += 3)
        {
            Corners.Reverse(i + 1, 2);
        }

        return this;
    }
}
