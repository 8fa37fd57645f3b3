namespace Vosk.Game;

/// <summary>Lets a strand stream back while the head moves.</summary>
public sealed class EnemyHeadHairLean : EnemyHeadHairSway
{
    public required NavAgent Agent;

    protected override void OnFrame()
    {
        var speed = Agent.Velocity.Length();
        var moving = speed > LeastSpeed;
        var offset = RandomOffset(moving);
        Node.LocalRotation = Quaternion.Euler(SpringToward(moving ? offset + Swing(speed) : 0f), 0f, 0f);
    }
}
