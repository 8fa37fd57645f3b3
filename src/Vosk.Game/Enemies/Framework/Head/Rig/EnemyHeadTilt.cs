namespace Vosk.Game;

/// <summary>Banks the head in a turn.</summary>
public sealed class EnemyHeadTilt : EnemyHeadSway
{
    public float Speed = 10f;

    protected override void OnFrame() =>
        Node.LocalRotation = Ease.Toward(Node.LocalRotation, Quaternion.Euler(0f, 0f, TurnSwing(Node.Forward)), Speed);
}
