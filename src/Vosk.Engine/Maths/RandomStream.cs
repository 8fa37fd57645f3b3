namespace Vosk.Engine;

/// <summary>A seeded sequence of random numbers.</summary>
public sealed class RandomStream(int seed)
{
    private ulong state = (ulong)seed * 0xD1342543DE82EF95ul;

    /// <summary>
    /// A stream of a node's own, the same in every run of one seed. A prop that draws its whims from it leaves the
    /// world's numbers, and so all that they decide, as they would be without it.
    /// </summary>
    public static RandomStream Of(Node node) =>
        new(node.World.Options.Seed ^ StableHash.Of(node.Path) ^ StableHash.Of($"{node.Position}"));

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (NextBits() >> 40) / 16777215f;

    public Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sine, cosine) = MathF.SinCos(Range(0f, MathF.Tau));
            var radius = MathF.Sqrt(MathF.Max(0f, 1f - height * height));
            return new Vector3(cosine * radius, height, sine * radius);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Vector2 InsideUnitCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Range(0f, MathF.Tau));
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public Quaternion Rotation => Quaternion.Look(OnUnitSphere, OnUnitSphere);

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper end is excluded, unless it equals the lower.</summary>
    public int Range(int min, int max) =>
        min == max ? min : (int)(min + (long)(NextBits() >> 1) % ((long)max - min) * Math.Sign((long)max - min));

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    private ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15ul;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9ul;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EBul;
        return bits ^ bits >> 31;
    }
}
