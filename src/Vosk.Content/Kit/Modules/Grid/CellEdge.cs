namespace Vosk.Content;

/// <summary>A straight stretch where cells of one kind end.</summary>
/// <param name="Cell">What lies on this side.</param>
/// <param name="Beyond">What lies on the other; null is wall.</param>
/// <param name="Side">The side of the cell that it is on.</param>
/// <param name="Center">Its middle, at height 0.</param>
/// <param name="Length">In metres.</param>
public sealed record CellEdge(Cell Cell, Cell? Beyond, Side Side, Vector3 Center, float Length)
{
    /// <summary>Turns +z to face into the cell.</summary>
    public float Yaw => Side.Opposite.Yaw;

    /// <summary>Moves a shape that runs along x and faces +z onto the edge.</summary>
    public Shape Place(Shape shape) => shape.Turned(y: Yaw).At(Center);
}
