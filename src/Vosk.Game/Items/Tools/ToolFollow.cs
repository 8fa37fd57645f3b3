/*
 * Adds the camera bob's height and angles to the local pose recorded in OnStart, so the sway never
 * accumulates. ToolController sets Active from the tool's HeadBob setting; while it is false, the
 * node is put back at that pose without a blend.
 */
namespace Vosk.Game;

/// <summary>Sways a hand tool with the camera's bob.</summary>
public sealed class ToolFollow : Script
{
    /// <summary>The camera's bob; the game's own unless set.</summary>
    public Node? CameraBob;
    public bool Active;

    private Vector3 StartPosition;
    private Vector3 StartRotation;

    protected override void OnStart()
    {
        (StartPosition, StartRotation) = (Node.LocalPosition, Node.LocalRotation.EulerAngles);
        CameraBob ??= Vosk.Game.CameraBob.Instance.Node;
    }

    public void Activate() => Active = true;

    public void Deactivate() => Active = false;

    protected override void OnFrame()
    {
        if (!Active)
        {
            Node.SetLocalPose(StartPosition, Quaternion.Euler(StartRotation));
            return;
        }

        var height = CameraBob!.LocalPosition.Y;
        var bob = CameraBob.LocalRotation.EulerAngles;
        Node.LocalPosition = StartPosition + new Vector3(0f, 0.1f * height, 0f);
        // Whole-number factors on Y and Z keep wrapped angles harmless: 15 times 359 is 5385, the
        // same turn as -15.
        Node.LocalRotation = Quaternion.Euler(
            StartRotation.X + 25f * height,
            StartRotation.Y + 2f * bob.Y,
            StartRotation.Z + 15f * bob.Z
        );
    }
}
