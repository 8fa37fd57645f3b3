namespace Vosk.Content;

/// <summary>A box that level points keep away from, relative to where its owner stands.</summary>
internal sealed class Obstacle(Bounds box, Placement owner)
{
    private const float Knee = 0.3f;
    private const float Head = 1.8f;

    private readonly Quaternion toLocal = owner.Rotation.Inverted;

    /// <summary>How far it is from somebody who stands at a point, unless they pass over or under it.</summary>
    public float DistanceTo(Vector3 feet)
    {
        var local = toLocal * (feet - owner.Position);
        var isInTheWay = box.Max.Y > local.Y + Knee && box.Min.Y < local.Y + Head;
        return isInTheWay ? (box.ClosestPoint(local) - local).Flat.Length() : float.PositiveInfinity;
    }
}
