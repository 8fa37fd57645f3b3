namespace Vosk.Game;

// It faces its prey while it can see him, else where it is going; its head and hat wobble on springs.
public sealed partial class EnemyTumbler
{
    private const float SightInterval = 0.1f;
    private const float HeadNod = 5f;

    public required SpringQuaternion headSpring;
    public required Node headTransform;
    public required Node headTargetTransform;

    /// <summary>Tilted by the body's rise and fall, under the target that the clips move.</summary>
    public required Node headTargetCodeTransform;
    public required SpringQuaternion hatSpring;
    public required Node hatTransform;
    public required Node hatTargetTransform;
    public required SpringQuaternion mainMeshSpring;

    public Quaternion mainMeshTargetRotation = Quaternion.Identity;

    private float visionTimer;
    private bool visionPrevious;
    private float grabAggroTimer;

    private void RotationLogic()
    {
        if (currentState is State.Notice or State.MoveToPlayer or State.Tell && playerTarget != null && SightClear())
        {
            mainMeshTargetRotation = Quaternion.Look(EyePoint(playerTarget) - Body.Node.Position).Heading;
        }
        else if (Agent.AgentVelocity.Flat.Length() > 1f)
        {
            mainMeshTargetRotation = Quaternion.Look(Body.velocity).Heading;
        }

        Node.Rotation = KelmFunc.SpringQuaternionGet(mainMeshSpring, mainMeshTargetRotation);
    }

    /// <summary>
    /// Its head nods with the body's rise and fall and, with its hat, wobbles after the clips' pose. Every peer does
    /// this, from the body's velocity that all of them know.
    /// </summary>
    private void WobbleLogic()
    {
        headTargetCodeTransform.LocalEulerAngles = new Vector3(HeadNod * Body.velocity.Y, 0f, 0f);
        headTransform.Rotation = KelmFunc.SpringQuaternionGet(headSpring, headTargetTransform.Rotation);
        hatTransform.Rotation = KelmFunc.SpringQuaternionGet(hatSpring, hatTargetTransform.Rotation);
    }

    /// <summary>Whether nothing stands between its eyes and its target's. It looks again ten times a second.</summary>
    private bool SightClear()
    {
        if (visionTimer <= 0f)
        {
            visionTimer = SightInterval;
            var from = enemy.Vision.VisionTransform.Position;
            var to = EyePoint(playerTarget!) - from;
            visionPrevious = Physics.Raycast(from, to.Normalized, to.Length(), LayerMask.Of(Layers.Default));
        }

        return !visionPrevious;
    }

    private static Vector3 EyePoint(PlayerAvatar player) => player.PlayerVisionTarget.VisionTransform.Position;
}
