using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>A walk over the navigation mesh, straight between its corners. Make one and fill it again and again.</summary>
public sealed class NavPath
{
    private const int UsualCorners = 64;

    private readonly List<Vector3> corners = new(UsualCorners);
    private readonly List<int> patches = new(UsualCorners);

    public NavPathStatus Status { get; internal set; }

    /// <summary>The start, each turn, and the end. Empty when the path is invalid.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>The metres from the first corner to the last.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < corners.Count; i++)
            {
                length += Vector3.Distance(corners[i - 1], corners[i]);
            }

            return length;
        }
    }

    internal int Count => corners.Count;

    internal NavPoint this[int index]
    {
        get => new(corners[index], patches[index]);
        set => (corners[index], patches[index]) = value;
    }

    internal void Clear()
    {
        Status = NavPathStatus.Invalid;
        corners.Clear();
        patches.Clear();
    }

    internal void Add(NavPoint corner)
    {
        corners.Add(corner.Position);
        patches.Add(corner.Patch);
    }

    internal void RemoveAt(int index)
    {
        corners.RemoveAt(index);
        patches.RemoveAt(index);
    }
}
