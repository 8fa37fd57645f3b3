namespace Vosk.Engine;

/// <summary>
/// Which enclosures a view sees, and through how much of the picture: from the one that holds the eye, through each
/// opening in turn, narrowing a rectangle of the screen to the opening's outline. An enclosure reached along no path
/// hides all that lies wholly within it, and one that is reached hides what falls outside the openings it shows
/// through. Where the answer would be doubtful (an eye within a wall or a doorway, under the open sky or in no
/// enclosure) nothing is hidden.
/// </summary>
public sealed class EnclosureSight
{
    /// <summary>An eye nearer than this to the outside of its enclosure may be within a wall or a doorway.</summary>
    public const float WallBand = 0.6f;

    /// <summary>So much may a thing stand out of a space and still count as within it.</summary>
    private const float Slack = 0.02f;

    /// <summary>How far apart an opening's face and a neighbouring space may be and still be joined.</summary>
    private const float Joint = 0.05f;

    /// <summary>Beyond so many steps from opening to opening the search gives up and sees everything.</summary>
    private const int MostSteps = 4096;

    private static readonly Vector4 Nothing = new(1f, 1f, -1f, -1f);
    private static readonly Vector4 Whole = new(-1f, -1f, 1f, 1f);

    private Bounds[] spaces = new Bounds[16];
    private bool[] openAbove = new bool[16];
    private int[] firstOpening = new int[17];
    private Vector4[] shown = new Vector4[16];
    private bool[] onPath = new bool[16];
    private Bounds[] openings = new Bounds[64];
    private int[] firstNeighbour = new int[65];
    private int[] neighbours = new int[128];
    private int count;
    private int openingCount;
    private Matrix4x4 viewProjection;
    private Vector3 eye;
    private float near;
    private float reach;
    private int steps;

    /// <summary>Whether the last look hides nothing.</summary>
    public bool SeesAll { get; private set; } = true;

    /// <summary>Forgets the spaces, so that nothing is hidden until new ones are added and looked through.</summary>
    public void Clear()
    {
        count = 0;
        openingCount = 0;
        SeesAll = true;
    }

    /// <summary>Adds a space with its walls, the openings through them (flat boxes on their outer faces) in the world.</summary>
    public void Add(in Bounds space, ReadOnlySpan<Bounds> holes, bool underSky)
    {
        Grow(ref spaces, count + 1);
        Grow(ref openAbove, count + 1);
        Grow(ref shown, count + 1);
        Grow(ref onPath, count + 1);
        Grow(ref firstOpening, count + 2);
        Grow(ref openings, openingCount + holes.Length);
        spaces[count] = space;
        openAbove[count] = underSky;
        firstOpening[count] = openingCount;
        holes.CopyTo(openings.AsSpan(openingCount));
        openingCount += holes.Length;
        firstOpening[++count] = openingCount;
    }

    /// <summary>Adds the live enclosures of a world as they stand now.</summary>
    public void Add(ReadOnlySpan<Enclosure> enclosures)
    {
        Span<Bounds> holes = stackalloc Bounds[16];
        foreach (var enclosure in enclosures)
        {
            var pose = enclosure.Node.WorldMatrix;
            var own = enclosure.Openings;
            var placed = own.Count <= holes.Length ? holes[..own.Count] : new Bounds[own.Count];
            for (var i = 0; i < own.Count; i++)
            {
                placed[i] = own[i].Transformed(pose);
            }

            Add(enclosure.Space.Transformed(pose), placed, enclosure.OpenAbove);
        }
    }

    /// <summary>Finds what a lens sees of the spaces added.</summary>
    /// <param name="distance">How far the view reaches: openings beyond it lead nowhere.</param>
    public void Look(in Lens lens, float distance)
    {
        viewProjection = lens.ViewProjection;
        eye = lens.Position;
        near = MathF.Max(lens.Near, 1e-3f);
        reach = distance;
        steps = 0;
        var from = Holding(eye);
        SeesAll = lens.Orthographic || from < 0 || openAbove[from];
        if (SeesAll)
        {
            return;
        }

        Join();
        shown.AsSpan(0, count).Fill(Nothing);
        onPath.AsSpan(0, count).Clear();
        Visit(from, Whole);
    }

    /// <summary>Whether the last look saw into a space, through any opening.</summary>
    public bool Sees(int space) => SeesAll || shown[space].X <= shown[space].Z;

    /// <summary>
    /// Whether a box lies wholly within spaces that were not seen, or within seen ones but outside all that their
    /// openings show.
    /// </summary>
    public bool Hides(in Bounds bounds)
    {
        if (SeesAll)
        {
            return false;
        }

        var within = false;
        for (var i = 0; i < count; i++)
        {
            if (Within(bounds, spaces[i]))
            {
                within = true;
                if (Shows(shown[i], bounds))
                {
                    return false;
                }
            }
        }

        return within;
    }

    private static bool Within(in Bounds inner, in Bounds outer) =>
        Vector3.LessThanOrEqualAll(
            Vector3.Abs(inner.Center - outer.Center) + inner.Extents,
            outer.Extents + new Vector3(Slack)
        );

    private static Vector4 Overlap(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    private static Vector4 Union(Vector4 a, Vector4 b) =>
        a.X > a.Z ? b
        : b.X > b.Z ? a
        : new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    private static bool IsEmpty(Vector4 rect) => !(rect.X <= rect.Z && rect.Y <= rect.W);

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }

    /// <summary>The space that holds a point well inside its walls; -1 for a point in none, or in a wall.</summary>
    private int Holding(Vector3 point)
    {
        var holder = -1;
        for (var i = 0; i < count; i++)
        {
            var offset = Vector3.Abs(point - spaces[i].Center);
            if (Vector3.LessThanOrEqualAll(offset, spaces[i].Extents))
            {
                var inside = spaces[i].Extents - offset;
                if (holder >= 0 || MathF.Min(inside.X, inside.Z) < WallBand)
                {
                    return -1;
                }

                holder = i;
            }
        }

        return holder;
    }

    /// <summary>Links each opening to the other spaces that its face touches.</summary>
    private void Join()
    {
        Grow(ref firstNeighbour, openingCount + 1);
        var links = 0;
        for (var space = 0; space < count; space++)
        {
            for (var opening = firstOpening[space]; opening < firstOpening[space + 1]; opening++)
            {
                firstNeighbour[opening] = links;
                var face = openings[opening].Grown(Joint);
                for (var other = 0; other < count; other++)
                {
                    if (other != space && face.Intersects(spaces[other]))
                    {
                        Grow(ref neighbours, links + 1);
                        neighbours[links++] = other;
                    }
                }
            }
        }

        firstNeighbour[openingCount] = links;
    }

    private void Visit(int space, Vector4 through)
    {
        if (++steps > MostSteps)
        {
            SeesAll = true;
            return;
        }

        shown[space] = Union(shown[space], through);
        if (openAbove[space])
        {
            // Over its walls, any other space may show within what the way here lets through.
            for (var other = 0; other < count; other++)
            {
                if (OutlineOf(spaces[other], out var outline) is false || !IsEmpty(Overlap(outline, through)))
                {
                    shown[other] = Union(shown[other], through);
                }
            }

            return;
        }

        onPath[space] = true;
        for (var opening = firstOpening[space]; opening < firstOpening[space + 1]; opening++)
        {
            ref readonly var face = ref openings[opening];
            if (!(Vector3.Distance(face.ClosestPoint(eye), eye) < reach))
            {
                continue;
            }

            var narrowed = OutlineOf(face, out var outline) ? Overlap(outline, through) : through;
            if (IsEmpty(narrowed))
            {
                continue;
            }

            for (var link = firstNeighbour[opening]; link < firstNeighbour[opening + 1] && !SeesAll; link++)
            {
                if (!onPath[neighbours[link]])
                {
                    Visit(neighbours[link], narrowed);
                }
            }
        }

        onPath[space] = false;
    }

    /// <summary>Whether a box shows through a rectangle; the whole screen is left to the frustum.</summary>
    private bool Shows(Vector4 rect, in Bounds bounds) =>
        rect == Whole || !IsEmpty(rect) && (!OutlineOf(bounds, out var outline) || !IsEmpty(Overlap(outline, rect)));

    /// <summary>The screen rectangle around a box; false when some of it lies behind the near plane.</summary>
    private bool OutlineOf(in Bounds bounds, out Vector4 outline)
    {
        var center = Vector4.Transform(bounds.Center, viewProjection);
        var x = viewProjection.X * bounds.Extents.X;
        var y = viewProjection.Y * bounds.Extents.Y;
        var z = viewProjection.Z * bounds.Extents.Z;
        outline = Nothing;
        if (!(center.W - MathF.Abs(x.W) - MathF.Abs(y.W) - MathF.Abs(z.W) > near))
        {
            return false;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = center + ((i & 1) == 0 ? x : -x) + ((i & 2) == 0 ? y : -y) + (i < 4 ? z : -z);
            var point = corner.AsVector2() / corner.W;
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        outline = new(min.X, min.Y, max.X, max.Y);
        return true;
    }
}
