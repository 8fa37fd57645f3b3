/*
 * Turns the Bowtie's body, tilt, head and eyes, each through a spring of its own. OnFrame runs
 * SpringLogic first on every peer, then HorizontalRotationLogic on the master alone and
 * VerticalRotationLogic after it. Aiming needs playerTarget, so the master falls back to Idle
 * before turning if a notice or a yell has lost its player.
 */
namespace Vosk.Game;

public sealed partial class EnemyBowtie
{
    private const float SteepestTilt = 45f;

    // Clips move the targets, and the springs make the head and the eyes follow them.
    public required SpringQuaternion headSpring;
    public required Node headTransform;
    public required Node HeadTargetTransform;
    public required SpringQuaternion eyeRightSpring;
    public required Node eyeRightTransform;
    public required Node eyeRightTargetTransform;
    public required SpringQuaternion eyeLeftSpring;
    public required Node eyeLeftTransform;
    public required Node eyeLeftTargetTransform;

    public required SpringQuaternion horizontalRotationSpring;
    public required SpringQuaternion verticalRotationSpring;

    /// <summary>The part that tilts toward the player who is yelled at.</summary>
    public required Node verticalRotationTransform;

    private Quaternion horizontalRotationTarget = Quaternion.Identity;
    private Quaternion verticalRotationTarget = Quaternion.Identity;

    private void SpringLogic()
    {
        headTransform.Rotation = KelmFunc.SpringQuaternionGet(headSpring, HeadTargetTransform.Rotation);
        eyeRightTransform.Rotation = KelmFunc.SpringQuaternionGet(eyeRightSpring, eyeRightTargetTransform.Rotation);
        eyeLeftTransform.Rotation = KelmFunc.SpringQuaternionGet(eyeLeftSpring, eyeLeftTargetTransform.Rotation);
    }

    private void HorizontalRotationLogic()
    {
        var velocity = Agent.AgentVelocity;
        // Below a speed of 0.05 the last heading is kept, as a velocity near zero has no useful
        // direction. A notice aims straight at the player, while a yell closes only a share of
        // Time.Delta each frame, 2% at 0.02 seconds, so he can outrun its turn.
        horizontalRotationTarget = currentState switch
        {
            State.Roam or State.Investigate or State.Leave when velocity.Length() > 0.05f => Quaternion
                .Look(velocity)
                .Heading,
            State.PlayerNotice => HeadingToTarget(),
            State.Yell => Calc.Slerp(horizontalRotationTarget, HeadingToTarget(), Time.Delta),
            _ => horizontalRotationTarget,
        };
        Node.Rotation = KelmFunc.SpringQuaternionGet(horizontalRotationSpring, horizontalRotationTarget);
    }

    private Quaternion HeadingToTarget() =>
        Quaternion.Look(playerTarget!.PlayerVisionTarget.VisionTransform.Position - Body.Node.Position).Heading;

    private void VerticalRotationLogic()
    {
        // Outside the yell the spring is sent back to level, while verticalRotationTarget keeps
        // the last aim.
        var tilt = Quaternion.Identity;
        if (currentState == State.Yell)
        {
            VerticalAimSet(1f);
            tilt = verticalRotationTarget;
        }

        verticalRotationTransform.LocalRotation = KelmFunc.SpringQuaternionGet(verticalRotationSpring, tilt);
    }

    private void VerticalAimSet(float rate)
    {
        // The node is turned to the player only to read its local pitch and is then levelled
        // again; VerticalRotationLogic sets the rotation that lasts.
        verticalRotationTransform.LookAt(playerTarget!.Node.Position);
        // Makes the pitch signed before it is clamped: 350 becomes -10, and 300 becomes -60 and is
        // held at -45. Unsigned, both would clamp to +45.
        var pitch = Calc.DeltaAngle(0f, verticalRotationTransform.LocalEulerAngles.X);
        verticalRotationTransform.LocalRotation = Quaternion.Identity;
        var tilt = Quaternion.Euler(Calc.Clamp(pitch, -SteepestTilt, SteepestTilt), 0f, 0f);
        verticalRotationTarget = Ease.Toward(verticalRotationTarget, tilt, rate);
    }
}
