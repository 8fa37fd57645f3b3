namespace Vosk.Game;

/// <summary>Follows its parent's direction on a spring, without its roll.</summary>
public sealed class FlashlightTilt : Script
{
    public SpringQuaternion spring = new();

    protected override void OnFrame() =>
        Node.Rotation = KelmFunc.SpringQuaternionGet(spring, Quaternion.Look(Node.Parent!.Forward));
}
