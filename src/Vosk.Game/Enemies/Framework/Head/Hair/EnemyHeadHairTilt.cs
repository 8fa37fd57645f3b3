namespace Vosk.Game;

/// <summary>Swings a strand sideways when the head turns.</summary>
public sealed class EnemyHeadHairTilt : EnemyHeadHairSway
{
    public required Node EnemyTransform;

    protected override void OnFrame()
    {
        var swing = TurnSwing(EnemyTransform.Forward);
        Node.LocalRotation = Quaternion.Euler(0f, SpringToward(swing + RandomOffset(swing > 0.1f)), 0f);
    }
}
