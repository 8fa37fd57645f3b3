namespace Vosk.Content;

/// <summary>What a clip's or a stance's value does to a node: moves, turns or scales it from where it rests.</summary>
internal enum Drive
{
    Move,
    Turn,
    Scale,
}

/// <summary>
/// How a node of a model stands as its template built it, so that a clip or a stance can be put on it for a moment, as
/// the animator would put it, and taken off again.
/// </summary>
internal readonly record struct Resting(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Resting Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

    /// <summary>Puts a value on the node from this rest: an offset, turning angles or scale factors.</summary>
    public void Put(Node node, Drive drive, Vector3 value)
    {
        switch (drive)
        {
            case Drive.Move:
                node.LocalPosition = Position + value;
                break;
            case Drive.Turn:
                node.LocalRotation = Rotation * Quaternion.Euler(value);
                break;
            case Drive.Scale:
                node.LocalScale = Scale * value;
                break;
        }
    }

    public void Restore(Node node)
    {
        node.LocalPosition = Position;
        node.LocalRotation = Rotation;
        node.LocalScale = Scale;
    }
}
