/*
 * Adds a wandering offset to the scale the node had at its start, with one WanderChannel per axis
 * that draws targets and speeds from that axis's range.
 */
namespace Vosk.Game;

/// <summary>Lets its node's scale flicker, each axis by itself.</summary>
public sealed class AnimScaleFlicker : Script
{
    public required Curve animCurve;
    public WanderRange x;
    public WanderRange y;
    public WanderRange z;
    public float amountMult = 1f;
    public float speedMult = 1f;

    /// <summary>
    /// A new channel counts as arrived, so the first frame already draws a move.
    /// </summary>
    private readonly WanderChannel[] channels = [new(), new(), new()];
    private Vector3 initialScale;

    protected override void OnStart() => initialScale = Node.LocalScale;

    protected override void OnFrame() =>
        Node.LocalScale = initialScale + new Vector3(Wander(0, x), Wander(1, y), Wander(2, z)) * amountMult;

    private float Wander(int axis, WanderRange range) => channels[axis].Wander(animCurve, speedMult, range);
}
