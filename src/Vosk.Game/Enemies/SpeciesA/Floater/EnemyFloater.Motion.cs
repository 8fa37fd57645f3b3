namespace Vosk.Game;

// It turns where it drifts, and bobs as it hovers.
public sealed partial class EnemyFloater
{
    public required SpringQuaternion rotationSpring;
    public Quaternion rotationTarget = Quaternion.Identity;

    /// <summary>The part that bobs; the body follows a target below it.</summary>
    public required Node followParentTransform;

    /// <summary>The shape of one bob, from 0 to 1 over its time.</summary>
    public required Curve followParentCurve;
    public float followParentLerp;

    private void RotationLogic()
    {
        Vector3? look = null;
        if (currentState == State.Notice && playerTarget != null)
        {
            var toTarget = playerTarget.Node.Position - Body.Node.Position;
            if (toTarget.Length() > 0.1f)
            {
                look = toTarget;
            }
        }
        else if (currentState != State.Notice && Agent.AgentVelocity.Length() > 0.00001f)
        {
            look = Agent.AgentVelocity;
        }

        if (look is { } direction && direction.WithY(0f).Length() > 0.00001f)
        {
            rotationTarget = Quaternion.Look(direction).Heading;
        }

        Node.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget, -1f);
    }

    /// <summary>One bob every two and a half seconds, a tenth of a metre either way.</summary>
    private void FloatingBob()
    {
        var height = -0.1f + 0.2f * Calc.Clamp01(followParentCurve.Evaluate(followParentLerp));
        followParentTransform.LocalPosition = followParentTransform.LocalPosition.WithY(height);
        followParentLerp += 0.4f * Time.Delta;
        if (followParentLerp > 1f)
        {
            followParentLerp = 0f;
        }
    }
}
