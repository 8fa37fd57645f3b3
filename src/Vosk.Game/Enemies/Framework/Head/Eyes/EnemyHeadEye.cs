namespace Vosk.Game;

/// <summary>Turns an eye toward a node, as far as its socket allows.</summary>
public sealed class EnemyHeadEye : Script
{
    public required Node Target;
    public required EnemyHeadEyeTarget EyeTarget;

    protected override void OnFrame()
    {
        var look = Quaternion.Look(Target.Position - Node.Position);
        Node.Rotation = Calc.Slerp(Node.Rotation, look, EyeTarget.Speed * Time.Delta);
        Node.LocalRotation = KelmFunc.ClampRotation(Node.LocalRotation, EyeTarget.Limit);
    }
}
