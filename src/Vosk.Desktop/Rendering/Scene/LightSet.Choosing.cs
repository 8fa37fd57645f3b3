using System.Runtime.InteropServices;

namespace Vosk.Desktop;

internal sealed partial class LightSet
{
    /// <summary>The most lamps that any one surface can have, besides the one that casts shadows.</summary>
    public const int MostPerSurface = 12;

    private readonly float[] strengths = new float[Capacity];
    private readonly Vector4[] values = new Vector4[2 + MostPerSurface * 5];
    private int perSurface;

    /// <summary>Picks the lamps that reach a box: without a graphics card, each costs time for every pixel.</summary>
    public LampChoice ChooseFor(in Bounds bounds)
    {
        var chosen = 0u;
        for (var i = 0; i < count; i++)
        {
            strengths[i] = lamps[i].StrengthAt(bounds);
            chosen |= strengths[i] > 0f ? 1u << i : 0;
        }

        while (BitOperations.PopCount(chosen) > perSurface)
        {
            chosen &= ~(1u << Weakest(chosen));
        }

        var cut = 0u;
        var shaped = false;
        Bounds? firstCut = null;
        for (var left = chosen; left != 0; left &= left - 1)
        {
            var index = BitOperations.TrailingZeroCount(left);
            var cuts = lamps[index].IsCutWithin(bounds);
            cut |= cuts ? 1u << index : 0;
            shaped |= NeedsShape(lamps[index], cuts, ref firstCut);
        }

        return new(chosen, cut, shaped, Shadowed != null && shadowedLamp.Reaches(bounds));
    }

    /// <summary>
    /// The most lamps that any view could choose for a box, and whether they could need their own cones and boxes:
    /// counted among all the lights that reach it, rather than among those that matter most to this view, so it is
    /// only known for a set chosen <c>everywhere</c>. The lamps named are stand-ins, the first of this set.
    /// </summary>
    public LampChoice MostFor(in Bounds bounds)
    {
        var reaching = 0;
        var shaped = false;
        Bounds? firstCut = null;
        foreach (ref readonly var lamp in CollectionsMarshal.AsSpan(everyLamp))
        {
            if (lamp.StrengthAt(bounds) > 0f)
            {
                reaching++;
                shaped |= NeedsShape(lamp, lamp.IsCutWithin(bounds), ref firstCut);
            }
        }

        return Stand(Math.Min(reaching, perSurface), shaped, Shadowed != null && shadowedLamp.Reaches(bounds));
    }

    /// <summary>
    /// Whether a lamp keeps the lamps of a draw from sharing one confining box: a spot has a cone of its own, and a
    /// lamp whose box cuts the draw needs its own where the first such lamp's box is another.
    /// </summary>
    private static bool NeedsShape(in Lamp lamp, bool cuts, ref Bounds? firstCut)
    {
        if (cuts)
        {
            firstCut ??= lamp.Box;
        }

        return lamp.IsSpot || (cuts && lamp.Box != firstCut);
    }

    /// <summary>
    /// The most lamps that a view at this quality chooses for one draw, with their own cones and boxes: what moves
    /// about may come to stand under that many anywhere.
    /// </summary>
    public LampChoice MostAnywhere => Stand(perSurface, shaped: true, shadowed: false);

    /// <summary>A choice of as many lamps as asked for, the first of the set.</summary>
    public static LampChoice Stand(int lamps, bool shaped, bool shadowed) =>
        new(lamps == 0 ? 0 : uint.MaxValue >> (32 - lamps), 0, shaped, shadowed);

    /// <summary>Lays the lamps out as <c>lamps.glsl</c> reads them, with dark ones in the spare places.</summary>
    public ReadOnlySpan<Vector4> ValuesOf(in LampChoice choice, in SurfaceVariant variant)
    {
        var size = variant.Shaped ? 5 : 2;
        var all = values.AsSpan(0, 2 + variant.Lamps * size);
        all.Clear();
        if (choice.Cut != 0)
        {
            WriteBox(all, lamps[BitOperations.TrailingZeroCount(choice.Cut)].Box);
        }

        var entry = all[2..];
        for (var left = choice.Lamps; left != 0; left &= left - 1)
        {
            var index = BitOperations.TrailingZeroCount(left);
            ref readonly var lamp = ref lamps[index];
            entry[0] = lamp.Place;
            entry[1] = new(lamp.Color, (choice.Cut >> index & 1) == 0 ? 1f : 0f);
            if (variant.Shaped)
            {
                entry[2] = lamp.Cone;
                WriteBox(entry[3..], lamp.Box);
            }

            entry = entry[size..];
        }

        return all;
    }

    private static void WriteBox(Span<Vector4> place, in Bounds box)
    {
        place[0] = new(box.Center / Lamp.ConfineFade, 0f);
        place[1] = new(box.Extents / Lamp.ConfineFade + Vector3.One, 0f);
    }

    private int Weakest(uint among)
    {
        var weakest = BitOperations.TrailingZeroCount(among);
        for (var left = among; left != 0; left &= left - 1)
        {
            var index = BitOperations.TrailingZeroCount(left);
            weakest = strengths[index] < strengths[weakest] ? index : weakest;
        }

        return weakest;
    }
}
