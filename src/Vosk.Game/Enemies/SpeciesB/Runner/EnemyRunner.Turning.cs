namespace Vosk.Game;

// It turns quickly toward what it hunts, and lazily while it wanders; its head sways on a spring.
public sealed partial class EnemyRunner
{
    public required SpringQuaternion headSpring;
    public required Node headSpringTarget;
    public required Node headSpringSource;
    public required SpringQuaternion rotationSpring;

    public Quaternion rotationTarget = Quaternion.Identity;

    private void HeadSpringUpdate() =>
        headSpringSource.Rotation = KelmFunc.SpringQuaternionGet(headSpring, headSpringTarget.Rotation);

    private void RotationLogic()
    {
        var body = Body.Node.Position;
        var facing = currentState switch
        {
            State.Notice or State.AttackPlayer or State.AttackPlayerOver when playerTarget != null => Away(
                body,
                playerTarget.Node.Position
            ),
            State.StuckAttack => Away(body, stuckAttackTarget),
            State.LookUnderStart or State.LookUnder => Away(Node.Position, lookUnderPosition),
            State.LookUnderStop => Vector3.Zero,
            _ => Agent.AgentVelocity.Normalized,
        };
        if (facing.Length() > 0.1f)
        {
            rotationTarget = Quaternion.Look(facing).Heading;
        }

        rotationSpring.speed = currentState is State.Roam or State.Investigate ? 3f : 10f;
        Node.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget);
    }

    /// <summary>The way from one point to another, or nothing when they are too close for a way.</summary>
    private static Vector3 Away(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) > 0.1f ? to - from : Vector3.Zero;
}
