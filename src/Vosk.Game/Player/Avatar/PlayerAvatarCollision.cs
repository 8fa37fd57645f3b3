/*
 * Holds the capsule at the owner's crouch scale: the owner copies its collider's scale each frame,
 * OnStream syncs it, and ApplyScale puts it on the node.
 */
namespace Vosk.Game;

/// <summary>The capsule by which others bump into a player. It crouches with the owner's own collider.</summary>
public sealed class PlayerAvatarCollision : Script, IStreamed
{
    private const float HeadDepth = 0.18f;

    public required PlayerAvatar PlayerAvatar;
    public required Node CollisionTransform;
    public required CapsuleCollider Collider;

    public Vector3 Scale = Vector3.One;
    public Vector3 deathHeadPosition;

    protected override void OnFrame()
    {
        if (PlayerAvatar.isLocal)
        {
            Scale = PlayerController.instance.PlayerCollision.Node.LocalScale;
            Collider.Enabled = false;
        }

        ApplyScale();
        // The collider's height is unscaled, so it is multiplied here: height 2 at scale 0.5 puts
        // the point 0.82 above the node.
        deathHeadPosition = CollisionTransform.Position + Vector3.Up * (Collider.Height * Scale.Y - HeadDepth);
    }

    public void OnStream(StateStream stream) => stream.Sync(ref Scale);

    public void SetCrouch()
    {
        Scale = PlayerCollision.instance.CrouchCollision.LocalScale;
        // Applied at once, without waiting for the next frame.
        ApplyScale();
    }

    private void ApplyScale()
    {
        if (CollisionTransform.LocalScale != Scale)
        {
            CollisionTransform.LocalScale = Scale;
        }
    }
}
