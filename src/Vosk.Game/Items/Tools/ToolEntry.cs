namespace Vosk.Game;

/// <summary>One hand tool of the <see cref="ToolController"/>: what it works on, what it is, and how it comes out.</summary>
public sealed class ToolEntry
{
    public Interaction.InteractionType InteractionType;
    public required Template Object;
    public required Node ObjectParent;

    /// <summary>The local pose from which it comes out, in degrees.</summary>
    public Vector3 HidePosition;
    public Vector3 HideRotation;

    /// <summary>How much of the show or hide animation passes in a second.</summary>
    public float HideSpeed = 2f;
    public Vector3 OffsetPosition;
    public Vector3 OffsetRotation;

    /// <summary>Whether it sways with the camera's bob.</summary>
    public bool HeadBob = true;

    /// <summary>The greatest distance in metres at which it reaches a marker.</summary>
    public float Range = 1f;
}
