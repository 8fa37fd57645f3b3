namespace Vosk.Game;

/// <summary>The root of the camera rig, which trails the local player's body and stays unturned.</summary>
public sealed class CameraPosition : Script
{
    public required Node playerTransform;
    public required Vector3 playerOffset;
    public float positionSmooth = 2f;

    private float tumbleSetTimer;

    public static CameraPosition instance => Instances.Of<CameraPosition>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        var rate = Countdown.Run(ref tumbleSetTimer) ? positionSmooth / 2f : positionSmooth;
        var inMenu = KelmFunc.MenuLevel();
        var target =
            inMenu && CameraNoPlayerTarget.instance != null
                ? CameraNoPlayerTarget.instance.Node.Position
                : playerTransform.LocalPosition + playerOffset;

        Node.LocalPosition = inMenu ? target : Calc.Slerp(Node.LocalPosition, target, rate * Time.Delta);
        Node.LocalRotation = Ease.Toward(Node.LocalRotation, Quaternion.Identity, rate);
    }

    /// <summary>Softens the jump between the standing body and the tumbling one.</summary>
    public void TumbleSet() => tumbleSetTimer = 0.5f;
}
