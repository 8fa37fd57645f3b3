/*
 * On the owner's peer a raycast along the light writes clientAimPoint; on the other peers the
 * light turns towards that point, smoothed once as a point and again as a rotation.
 */
namespace Vosk.Game;

/// <summary>Finds what the owner's light falls on, and points the other peers' copies at the same spot.</summary>
public sealed class FlashlightLightAim : Script
{
    private const float Range = 100f;
    private const float Cone = 45f;

    public required PlayerAvatar playerAvatar;

    public Vector3 clientAimPoint;

    private Vector3 clientAimPointCurrent;

    protected override void OnStart()
    {
        if (!playerAvatar.isLocal)
        {
            Get<Light>().ShadowBias = 0.1f;
        }
    }

    protected override void OnFrame()
    {
        clientAimPointCurrent = Ease.Toward(clientAimPointCurrent, clientAimPoint, 20f);
        if (!playerAvatar.isLocal)
        {
            // Kept within 45 degrees of the parent's forward, so a point behind the player can't
            // turn the light backwards.
            var direction = KelmFunc.ClampDirection(clientAimPointCurrent - Node.Position, Node.Parent!.Forward, Cone);
            Node.Rotation = Calc.Slerp(Node.Rotation, Quaternion.Look(direction), 10f * Time.Delta);
        }
        else if (
            Physics.Raycast(Node.Position, Node.Forward, out var hit, Range, KelmFunc.LayerMaskGetVisionObstruct())
            && hit.Node.FindAbove<PlayerController>() == null
        )
        {
            // A miss, or a hit on the player, leaves the last point standing.
            clientAimPoint = hit.Point;
        }
    }
}
