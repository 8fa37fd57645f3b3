namespace Vosk.Engine;

/// <summary>The six planes around what a lens sees.</summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        planes[0] = columns.W + columns.X;
        planes[1] = columns.W - columns.X;
        planes[2] = columns.W + columns.Z;
        planes[3] = columns.W - columns.Z;
        planes[4] = columns.W + columns.Y;
        planes[5] = columns.W - columns.Y;
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Touches(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1f);
        var extents = new Vector4(bounds.Extents, 0f);
        foreach (var plane in planes)
        {
            // Written so that a pose that is not a number counts as outside.
            if (!(Vector4.Sum(plane * center + Vector4.Abs(plane) * extents) >= 0f))
            {
                return false;
            }
        }

        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
