namespace Vosk.Engine;

/// <summary>Keeps its node at another node's position, without turning or scaling with it.</summary>
public sealed class PositionConstraint : Script
{
    public required Node Source { get; set; }

    /// <summary>Along the world's axes.</summary>
    public Vector3 Offset { get; set; }

    protected override void OnLateFrame()
    {
        if (Source != null)
        {
            Node.Position = Source.Position + Offset;
        }
    }
}
