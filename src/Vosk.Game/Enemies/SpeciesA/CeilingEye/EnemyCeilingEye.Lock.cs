/*
 * Turns the eye toward the held player and lays the stare's effects on him. Both methods go by
 * currentState and targetPlayer and change neither, so they can run on a peer that was only told
 * of the lock.
 */
namespace Vosk.Game;

// What the stare does to the held player, shown on every peer: his own screen for him, two beams for the others.
public sealed partial class EnemyCeilingEye
{
    private static readonly Color Vignette = new(0f, 0f, 0f, 1f);

    // Nearly straight below it, the pull on an idle view is gentler, so he isn't spun round on the spot.
    private const float BelowDot = 0.9f;

    /// <summary>
    /// Idle eases the eye back to rest, by a tenth of the way in a frame of 0.02 seconds, while a
    /// target is followed at a steady speed. In other states the eye stays as it was last turned.
    /// </summary>
    private void RotationAnimation()
    {
        if (currentState == State.Idle)
        {
            eyeTransform.LocalRotation = Calc.Slerp(eyeTransform.LocalRotation, Quaternion.Identity, Time.Delta * 5f);
        }
        else if (currentState == State.HasTarget && targetPlayer != null)
        {
            var center = enemy.CenterTransform.Position;
            // Node.Forward points away from the ceiling, and the limit around it keeps the eye
            // from turning too far out of its socket.
            var wanted = KelmFunc.ClampDirection(targetPlayer.Node.Position - center, Node.Forward, EyeTurnLimit);
            eyeTransform.Rotation = Calc.RotateTowards(
                eyeTransform.Rotation,
                Quaternion.Look(wanted),
                EyeTurnSpeed * Time.Delta
            );
        }
    }

    private void LockEffects()
    {
        if (currentState != State.HasTarget || targetPlayer == null)
        {
            // Only outro is set: lineTarget stays, so the beams fade while still tied to the
            // pupils.
            eyeBeamLeft.outro = true;
            eyeBeamRight.outro = true;
            return;
        }

        var player = targetPlayer;
        var center = enemy.CenterTransform.Position;
        KelmFunc.PlayerEyesOverride(player, center, 0.1f, Node);
        player.voiceChat?.OverridePitch(1.25f, 1f, 2f, 0.1f);
        player.OverridePupilSize(2f, 5, 5f, 0.5f, 5f, 0.5f, 0.1f);
        player.playerHealth.EyeMaterialOverride(PlayerHealth.EyeOverrideState.CeilingEye, 0.25f, 0);
        if (!player.isLocal)
        {
            var eyes = player.playerAvatarVisuals.playerEyes;
            eyeBeamLeft.outro = false;
            eyeBeamRight.outro = false;
            eyeBeamLeft.lineTarget = eyes.pupilLeft;
            eyeBeamRight.lineTarget = eyes.pupilRight;
            return;
        }

        // A dot product above 0.9 means within about 26 degrees of straight down. A player 3 below
        // and 1 aside gives 0.95 and the gentler 5; 3 below and 2 aside gives 0.83 and the full
        // 10.
        var below = Vector3.Dot((player.Node.Position - center).Normalized, Vector3.Down) > BelowDot;
        CameraAim.Instance.AimTargetSoftSet(center, 0.1f, 2f, below ? 5f : 10f, Node, 100);
        PostProcessing.Instance.VignetteOverride(Vignette, 0.5f, 1f, 1f, 0.5f, 0.1f, Node);
        CameraZoom.Instance.OverrideZoomSet(40f, 0.1f, 1f, 1f, Node, 50);
    }
}
