namespace Vosk.Game;

/// <summary>The point that the head's eyes look at. It also sizes the pupils by the viewer's distance.</summary>
public sealed class EnemyHeadEyeTarget : Script
{
    public required Enemy Enemy;
    public required Node Follow;

    /// <summary>How many degrees the eyes may turn about each axis.</summary>
    public required Vector3 Limit;
    public required float Speed;

    /// <summary>How far ahead they look when there is nobody to look at.</summary>
    public required float IdleOffset;
    public required float PupilSizeMultiplier;
    public required float PupilSizeSpeed;
    public required float PupilMinSize;
    public required float PupilMaxSize;

    public bool Idle = true;
    public float PupilCurrentSize;

    protected override void OnFrame()
    {
        var target = Enemy.CheckChase() ? Enemy.TargetPlayerAvatar : null;
        Idle = target == null;
        Node.SetPose(
            target != null
                ? target.PlayerVisionTarget.VisionTransform.Position
                : Follow.Position + Follow.Forward * IdleOffset,
            Follow.Rotation
        );

        var size = Vector3.Distance(Enemy.Node.Position, KelmFunc.MainCamera().Node.Position) * PupilSizeMultiplier;
        PupilCurrentSize = Ease.Toward(PupilCurrentSize, Calc.Clamp(size, PupilMinSize, PupilMaxSize), PupilSizeSpeed);
    }
}
