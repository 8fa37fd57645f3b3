/*
 * Aims the head and eyes and applies the scream's hold, from currentState and playerTarget.
 * OnFrame runs HeadLogic and EyeLogic before the master steps its state machine and AttackEffects
 * after it, so on the master a new state reaches the effects in the same frame and the head and
 * eyes one frame later. The springs and attackImpulse carry over between frames; everything else
 * is worked out afresh.
 */
namespace Vosk.Game;

// Its head and eyes, and what its scream does to the one it screams at. Both run on every peer.
public sealed partial class EnemyUpscream
{
    private const float EyeSpeed = 15f;
    private const float EyeDampingStaring = 0.6f;
    private const float EyeDampingIdle = 0.2f;

    private static readonly Color ScreamVignette = new(0.4f, 0f, 0f, 1f);

    public required SpringQuaternion headSpring;
    public required Node headTransform;
    public required Node headIdleTransform;
    public required SpringQuaternion eyeLeftSpring;
    public required Node eyeLeftTransform;
    public required Node eyeLeftIdle;
    public required Node eyeLeftTarget;
    public required SpringQuaternion eyeRightSpring;
    public required Node eyeRightTransform;
    public required Node eyeRightIdle;
    public required Node eyeRightTarget;

    /// <summary>Arms the start of the next scream's effects.</summary>
    public bool attackImpulse;

    private void HeadLogic()
    {
        var look = headIdleTransform.Rotation;
        // Without a target to hunt, or while stunned, look stays at the idle node's rotation. Both
        // cases go through the same spring, so the head swings between them instead of snapping.
        if (playerTarget != null && IsHunting && !enemy.Stunned)
        {
            // The local player's own camera is where his eyes really are.
            var eyes = playerTarget.isLocal ? playerTarget.localCameraPosition : EyePoint(playerTarget);
            look = Quaternion.Look(eyes - headTransform.Position);
        }

        headTransform.Rotation = KelmFunc.SpringQuaternionGet(headSpring, look);
    }

    private void EyeLogic()
    {
        // Unlike the head, the eyes test neither the stun nor the target.
        var staring = IsHunting;
        eyeLeftTransform.Rotation = EyeStep(eyeLeftSpring, staring ? eyeLeftTarget : eyeLeftIdle, staring);
        eyeRightTransform.Rotation = EyeStep(eyeRightSpring, staring ? eyeRightTarget : eyeRightIdle, staring);
    }

    private static Quaternion EyeStep(SpringQuaternion spring, Node toward, bool staring)
    {
        spring.damping = staring ? EyeDampingStaring : EyeDampingIdle;
        spring.speed = EyeSpeed;
        return KelmFunc.SpringQuaternionGet(spring, toward.Rotation);
    }

    /// <summary>While it screams, its victim can't move or look away, and whatever he held falls.</summary>
    private void AttackEffects()
    {
        if (currentState != State.Attack || playerTarget == null)
        {
            // Each frame outside a scream arms the next one, so the part below the impulse check
            // runs once per scream.
            attackImpulse = true;
            return;
        }

        var local = playerTarget.isLocal;
        if (local)
        {
            // The lock and the aim last 0.1 s and are renewed each frame, so they lapse by
            // themselves soon after the scream ends.
            PlayerController.instance.InputDisableTimer = 0.1f;
            CameraAim.Instance.AimTargetSet(visionTransform.Position, 0.1f, 5f, Node, 90);
            CameraZoom.Instance.OverrideZoomSet(50f, 0.1f, 5f, 5f, Node, 50);
            PostProcessing.Instance.VignetteOverride(ScreamVignette, 0.75f, 1f, 3.5f, 2.5f, 0.5f, Node);
        }

        if (!attackImpulse)
        {
            return;
        }

        if (local)
        {
            playerTarget.physGrabber.ReleaseObject(0.1f);
            CameraGlitch.Instance.PlayLong();
        }

        // Cleared on every peer, not just the victim's, so that each plays the attack animation
        // once.
        attackImpulse = false;
        upscreamAnim.Attack();
    }
}
