/*
 * Spawns the fire on its own node while the hearth is created, in a pose relative to that node.
 * isLit is read only then, so a later change has no effect here.
 */
namespace Vosk.Game;

/// <summary>Puts a fire into its hearth, if it is lit.</summary>
public sealed class Fireplace : Script
{
    private const float CornerYaw = 45f;

    private static readonly Vector3 CornerOffset = new(0.824f, 0.028f, 0.824f);

    public required Template fire;
    public bool isLit;
    public bool isCornerFireplace;
    /// <summary>
    /// Used for a straight hearth only; a corner one takes CornerOffset and CornerYaw.
    /// </summary>
    public Vector3 fireOffset = new(0f, 0.028f, 0.249f);

    protected override void OnCreate()
    {
        if (isLit)
        {
            fire.Spawn(Node)
                .SetLocalPose(
                    isCornerFireplace ? CornerOffset : fireOffset,
                    Quaternion.Euler(0f, isCornerFireplace ? CornerYaw : 0f, 0f)
                );
        }
    }
}
