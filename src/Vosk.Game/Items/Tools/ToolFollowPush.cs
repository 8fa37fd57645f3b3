/*
 * Push moves the node's local pose part of the way toward a given one, and OnFrame eases it back
 * to zero offset and identity rotation.
 */
namespace Vosk.Game;

/// <summary>An offset that something may knock aside, and that settles back to rest.</summary>
public sealed class ToolFollowPush : Script
{
    public float SettleSpeed = 10f;

    public void Push(Vector3 position, Quaternion rotation, float amount)
    {
        var share = Calc.Clamp01(amount);
        Node.LocalPosition = Calc.LerpUnclamped(Node.LocalPosition, position, share);
        Node.LocalRotation = Calc.Slerp(Node.LocalRotation, rotation, share);
    }

    protected override void OnFrame()
    {
        // The clamp stops a long frame overshooting rest: at speed 10, 0.02 s covers a fifth of
        // the gap and 0.1 s closes it.
        var share = Calc.Clamp01(SettleSpeed * Time.Delta);
        Node.LocalPosition = Calc.LerpUnclamped(Node.LocalPosition, Vector3.Zero, share);
        Node.LocalRotation = Calc.Slerp(Node.LocalRotation, Quaternion.Identity, share);
    }
}
