/*
 * Answers questions about a TrueType font straight from its bytes. The constructor finds the
 * tables and a character map of format 4, and throws if the font has no such map; after that no
 * field changes. IndexOf gives the index that AdvanceOf and OutlineOf take. OutlineOf finds the
 * glyph's data through Locate and hands it to ReadSimple, or to ReadComposite, which calls
 * OutlineOf again for each part. The small readers at the end turn big-endian bytes into numbers,
 * and lengths are divided by unitsPerEm before they leave.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vosk.Engine;

/// <summary>Reads the character map, advances and outlines of one of our embedded fonts. All lengths are in ems.</summary>
internal sealed class TrueTypeFile
{
    private readonly byte[] data;
    private readonly Dictionary<string, int> tables = [];
    private readonly float unitsPerEm;
    private readonly int characterMap;

    public TrueTypeFile(byte[] data)
    {
        this.data = data;
        // Table records follow a header of 12 bytes and take 16 each: a name of four letters, a
        // checksum, then the offset at 8 and the length.
        for (var index = 0; index < UInt16(4); index++)
        {
            var record = 12 + 16 * index;
            tables[Encoding.ASCII.GetString(data, record, 4)] = Int32(record + 8);
        }

        unitsPerEm = UInt16(tables["head"] + 18);
        var maps = tables["cmap"];
        // Each record of 8 bytes holds its map's offset, counted from the start of this table.
        // Only format 4 is understood, so the first such map is taken.
        characterMap = Enumerable
            .Range(0, UInt16(maps + 2))
            .Select(index => maps + Int32(maps + 8 + 8 * index))
            .First(map => UInt16(map) == 4);
    }

    /// <summary>The glyph's index, or 0 when the font lacks the character.</summary>
    public int IndexOf(char character)
    {
        // In bytes, two per segment. The map holds four arrays of this size, the ends, starts,
        // deltas and range offsets, with two spare bytes after the ends. Stepping by arraySize
        // from one segment's end thus reaches its other values.
        var arraySize = UInt16(characterMap + 6);
        for (var end = characterMap + 14; end < characterMap + 14 + arraySize; end += 2)
        {
            var first = UInt16(end + 2 + arraySize);
            if (character < first || character > UInt16(end))
            {
                continue;
            }

            var delta = UInt16(end + 2 + 2 * arraySize);
            var range = end + 2 + 3 * arraySize;
            // A range offset of 0 means that the character itself is the index before the delta.
            // Otherwise the offset counts bytes from its own position to the segment's first
            // entry.
            var index = UInt16(range) == 0 ? character : UInt16(range + UInt16(range) + 2 * (character - first));
            // The sum wraps at 65536, which lets a delta act as negative: character 65 with a
            // delta of 65500 gives glyph 29.
            return index == 0 ? 0 : (index + delta) & 0xFFFF;
        }

        return 0;
    }

    /// <summary>
    /// The last advance holds for all glyphs after it: with 3 records, glyph 10 uses record 2.
    /// </summary>
    public float AdvanceOf(int glyph) =>
        UInt16(tables["hmtx"] + 4 * Math.Min(glyph, UInt16(tables["hhea"] + 34) - 1)) / unitsPerEm;

    /// <summary>The glyph's closed contours, with their curves flattened.</summary>
    public List<Vector2[]> OutlineOf(int glyph)
    {
        var start = Locate(glyph);
        // Equal offsets mean a glyph without a shape, such as a space. The offset table has one
        // entry more than there are glyphs, so this works for the last one too.
        if (start == Locate(glyph + 1))
        {
            return [];
        }

        // A negative contour count marks a composite. The count and the bounding box fill the 10
        // bytes that are skipped.
        return Int16(start) < 0 ? ReadComposite(start + 10) : ReadSimple(start + 10, Int16(start));
    }

    /// <summary>
    /// Keeps points on the curve and replaces each control point with five points along its
    /// quadratic curve.
    /// </summary>
    private static Vector2[] Flatten(ReadOnlySpan<Vector2> points, ReadOnlySpan<byte> flags)
    {
        const int Steps = 5;
        var contour = new List<Vector2>();
        for (var index = 0; index < points.Length; index++)
        {
            var point = points[index];
            if ((flags[index] & 1) != 0)
            {
                contour.Add(point);
                continue;
            }

            // Between two control points in a row, the curve passes through their middle.
            var before = (index + points.Length - 1) % points.Length;
            // Both neighbours wrap round, because the contour is closed.
            var after = (index + 1) % points.Length;
            var from = (flags[before] & 1) != 0 ? points[before] : (points[before] + point) / 2f;
            var to = (flags[after] & 1) != 0 ? points[after] : (points[after] + point) / 2f;
            // Starts at 1 because the curve's start is already the end of the piece before it. The
            // last step lands on the curve's end, so an end that is itself a point of the contour
            // appears twice in a row.
            for (var step = 1; step <= Steps; step++)
            {
                var along = step / (float)Steps;
                // From (0, 0) by way of (1, 2) to (2, 0), the step at 0.4 mixes (0.4, 0.8) and
                // (1.4, 1.2) into (0.8, 0.96).
                contour.Add(Calc.Lerp(Calc.Lerp(from, point, along), Calc.Lerp(point, to, along), along));
            }
        }

        return [.. contour];
    }

    /// <summary>
    /// The short format stores half the offset: an entry of 150 means 300 bytes into the glyph
    /// table.
    /// </summary>
    private int Locate(int glyph) =>
        tables["glyf"]
        + (
            Int16(tables["head"] + 50) == 0 ? 2 * UInt16(tables["loca"] + 2 * glyph) : Int32(tables["loca"] + 4 * glyph)
        );

    private List<Vector2[]> ReadSimple(int contourEnds, int contourCount)
    {
        const int Repeats = 8;
        var instructions = contourEnds + 2 * contourCount;
        // The last contour's end is the index of the last point, so one more is the number of
        // points.
        var flags = new byte[UInt16(instructions - 2) + 1];
        var at = instructions + 2 + UInt16(instructions);
        for (var index = 0; index < flags.Length; )
        {
            var flag = data[at++];
            // The byte after a repeated flag counts the extra copies: 3 means four points in all.
            var count = (flag & Repeats) != 0 ? 1 + data[at++] : 1;
            Array.Fill(flags, flag, index, count);
            index += count;
        }

        var points = new Vector2[flags.Length];
        // All x steps are stored before all y steps, so the position in the data runs on from one
        // axis to the next.
        for (var axis = 0; axis < 2; axis++)
        {
            var position = 0;
            for (var index = 0; index < flags.Length; index++)
            {
                // Steps are relative to the previous point and summed as whole font units, so no
                // rounding builds up. The shift moves the y flags, one bit higher, to where
                // ReadStep looks for those of x.
                position += ReadStep(ref at, flags[index] >> axis);
                points[index][axis] = position / unitsPerEm;
            }
        }

        var contours = new List<Vector2[]>();
        for (int contour = 0, first = 0; contour < contourCount; contour++)
        {
            // Ends are inclusive: 3 and 9 give the ranges 0..4 and 4..10.
            var next = UInt16(contourEnds + 2 * contour) + 1;
            contours.Add(Flatten(points.AsSpan(first..next), flags.AsSpan(first..next)));
            first = next;
        }

        return contours;
    }

    private int ReadStep(ref int at, int flag)
    {
        const int OneByte = 2;
        const int PositiveOrSame = 16;
        // The second flag changes its meaning: for a one-byte step it is the sign, otherwise it
        // says that the coordinate stays the same and no bytes are stored.
        if ((flag & OneByte) != 0)
        {
            return (flag & PositiveOrSame) != 0 ? data[at++] : -data[at++];
        }

        // Moves past the two bytes first, then reads from where they began.
        return (flag & PositiveOrSame) != 0 ? 0 : Int16((at += 2) - 2);
    }

    private List<Vector2[]> ReadComposite(int at)
    {
        const int WideOffsets = 1;
        const int OneScale = 8;
        const int MoreParts = 32;
        const int TwoScales = 64;
        const int FullMatrix = 128;
        var contours = new List<Vector2[]>();
        int flags;
        do
        {
            flags = UInt16(at);
            // A part may be a composite itself, and comes back already flattened and in ems.
            var part = OutlineOf(UInt16(at + 2));
            var wide = (flags & WideOffsets) != 0;
            Vector2 offset = wide ? new(Int16(at + 4), Int16(at + 6)) : new((sbyte)data[at + 4], (sbyte)data[at + 5]);
            at += wide ? 8 : 6;
            var (placing, size) = (flags & (OneScale | TwoScales | FullMatrix)) switch
            {
                OneScale => (Matrix3x2.CreateScale(Factor(at)), 2),
                TwoScales => (Matrix3x2.CreateScale(Factor(at), Factor(at + 2)), 4),
                FullMatrix => (new Matrix3x2(Factor(at), Factor(at + 2), Factor(at + 4), Factor(at + 6), 0f, 0f), 8),
                _ => (Matrix3x2.Identity, 0),
            };
            // The scale takes 0, 2, 4 or 8 bytes, and the next part starts right after it.
            at += size;
            // Set after the scale, so the offset itself isn't scaled.
            placing.Translation = offset / unitsPerEm;
            contours.AddRange(
                part.Select(contour => Array.ConvertAll(contour, point => Vector2.Transform(point, placing)))
            );
        } while ((flags & MoreParts) != 0);

        return contours;
    }

    /// <summary>
    /// Fixed point with 14 bits after the point: 16384 is 1 and 8192 is a half.
    /// </summary>
    private float Factor(int at) => Int16(at) / 16384f;

    private int UInt16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int Int16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    private int Int32(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
}
