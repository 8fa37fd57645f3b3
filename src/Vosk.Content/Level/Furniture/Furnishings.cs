namespace Vosk.Content;

/// <summary>Puts furnishings into rooms.</summary>
public static class Furnishings
{
    /// <summary>Builds a piece as a child, with its front turned from +z by the yaw.</summary>
    public static Node Place(this Node room, Furnishing piece, Vector3 position = default, float yaw = 0)
    {
        var node = room.Child(piece.Name, position, new Vector3(0, yaw, 0));
        piece.Build(node);
        return node;
    }
}
