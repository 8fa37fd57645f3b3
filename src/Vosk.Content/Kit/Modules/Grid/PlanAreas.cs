namespace Vosk.Content;

/// <summary>Reads a rectangle as an area of the ground, with its y along z.</summary>
public static class PlanAreas
{
    extension(Rect area)
    {
        /// <summary>Its middle at a height.</summary>
        public Vector3 At(float height) => new(area.Center.X, height, area.Center.Y);

        /// <summary>The box over it, from one height to another.</summary>
        public Bounds Between(float bottom, float top) =>
            new(area.At((bottom + top) / 2), new(area.Width, top - bottom, area.Height));

        public float DistanceTo(Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));
    }
}
