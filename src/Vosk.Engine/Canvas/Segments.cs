namespace Vosk.Engine;

/// <summary>The two questions that filling a flat outline asks of each of its edges.</summary>
public static class Segments
{
    public static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var edge = to - from;
        var along = Math.Clamp(Vector2.Dot(point - from, edge) / (edge.LengthSquared() + 1e-12f), 0f, 1f);
        return Vector2.Distance(point, from + edge * along);
    }

    /// <summary>1 or -1 when the edge passes to the right of the point, upward or downward; otherwise 0.</summary>
    public static int Winding(Vector2 point, Vector2 from, Vector2 to)
    {
        if (from.Y <= point.Y == to.Y <= point.Y)
        {
            return 0;
        }

        var crossing = from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
        return crossing > point.X ? Math.Sign(to.Y - from.Y) : 0;
    }
}
