namespace Vosk.Game;

/// <summary>The height of a crouch. The player's collider waits for it before it shrinks.</summary>
public sealed class CameraCrouchPosition : CameraStance
{
    /// <summary>The nod, which lies further down the rig.</summary>
    public CameraCrouchRotation CameraCrouchRotation = null!;

    public static CameraCrouchPosition instance => Instances.Of<CameraCrouchPosition>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (LevelGenerator.Instance.Generated)
        {
            Follow(Player.Crouching, Player.playerAvatarScript.playerAvatarVisuals.animationSpeedMultiplier);
        }
    }

    protected override void OnStanceChanged(PlayerAvatar avatar)
    {
        if (Active)
        {
            avatar.StandToCrouch();
        }
        else
        {
            avatar.CrouchToStand();
        }

        GameDirector.instance.CameraShake.Shake(2f, 0.1f);
        CameraCrouchRotation.RotationLerp = 0f;
    }
}
