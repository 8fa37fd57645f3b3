namespace Vosk.Engine;

/// <summary>A ray made ready for tests against many axis-aligned boxes.</summary>
internal readonly struct Slabs(Vector3 origin, Vector3 direction)
{
    // A ray along a face would otherwise multiply zero by infinity.
    private readonly Vector3 inverse =
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-12f)), direction);

    /// <summary>How far along the ray it comes between each pair of faces, and where it first leaves a pair.</summary>
    public Vector3 Entries(Vector3 min, Vector3 max, out float exit)
    {
        var (low, high) = ((min - origin) * inverse, (max - origin) * inverse);
        var exits = Vector3.MaxNative(low, high);
        exit = float.MinNative(exits.X, float.MinNative(exits.Y, exits.Z));
        return Vector3.MinNative(low, high);
    }

    public bool Crosses(Vector3 min, Vector3 max, float length)
    {
        var entries = Entries(min, max, out var exit);
        var entry = float.MaxNative(entries.X, float.MaxNative(entries.Y, entries.Z));
        return entry <= exit && exit >= 0f && entry <= length;
    }
}
