namespace Vosk.Game;

/// <summary>A strand of hair, which trails a target on the head.</summary>
public sealed class EnemyHeadHair : Script
{
    public required Node Target;

    /// <summary>0 keeps it on its target.</summary>
    public required float PositionSpeed;
    public required float RotationSpeed;

    private Vector3 Scale;

    protected override void OnStart() => Scale = Node.LocalScale;

    protected override void OnFrame()
    {
        Node.SetPose(
            PositionSpeed == 0f ? Target.Position : Ease.Toward(Node.Position, Target.Position, PositionSpeed),
            Ease.Toward(Node.Rotation, Target.Rotation, RotationSpeed)
        );
        Node.LocalScale = Scale * Target.WorldScale;
    }
}
