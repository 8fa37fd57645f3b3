/*
 * A spring pulls the strand's pitch toward a swing for the head's ground speed plus a random
 * offset, and back to zero once the head is nearly still.
 */
namespace Vosk.Game;

/// <summary>Lets a strand stream back while the head moves.</summary>
public sealed class EnemyHeadHairLean : EnemyHeadHairSway
{
    public required NavAgent Agent;

    private Enemy Enemy = null!;

    protected override void OnCreate() => Enemy = Agent.Node.Get<Enemy>();

    protected override void OnFrame()
    {
        var speed = GroundSpeed(Enemy);
        var moving = speed > LeastSpeed;
        var offset = RandomOffset(moving);
        Node.LocalRotation = Quaternion.Euler(SpringToward(moving ? offset + Swing(speed) : 0f), 0f, 0f);
    }
}
