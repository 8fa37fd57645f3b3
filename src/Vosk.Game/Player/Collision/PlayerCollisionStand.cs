/*
 * Follows the target and answers, when asked, whether the standing capsule overlaps anything in
 * its mask. SetBlocked makes that answer true for a quarter of a second whatever the test would
 * find, and puts on the crouching shape at once.
 */
namespace Vosk.Game;

/// <summary>The capsule that tells whether the local player has room to stand up.</summary>
public sealed class PlayerCollisionStand : Script
{
    private const float BlockedTime = 0.25f;

    public required LayerMask LayerMask;
    public required Node TargetTransform;
    public Vector3 Offset;

    private CapsuleCollider capsule = null!;
    private float setBlockedTimer;

    public static PlayerCollisionStand instance => Instances.Of<PlayerCollisionStand>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        capsule = Get<CapsuleCollider>();
    }

    protected override void OnFrame()
    {
        Countdown.Run(ref setBlockedTimer);
        Node.Position = TargetTransform.Position;
    }

    public bool CheckBlocked()
    {
        var foot = Node.Position + Offset;
        // The capsule is given by the centres of its end spheres: radius 0.3 and height 1.5 put
        // them 0.3 and 1.2 above the foot.
        var bottom = foot + Vector3.Up * capsule.Radius;
        var top = foot + Vector3.Up * (capsule.Height - capsule.Radius);
        return setBlockedTimer > 0f
            || Physics.OverlapCapsule(bottom, top, capsule.Radius, LayerMask, triggers: false).Count > 0;
    }

    public void SetBlocked()
    {
        setBlockedTimer = BlockedTime;
        PlayerCollision.instance.SetCrouchCollision();
    }
}
