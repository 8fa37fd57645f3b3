namespace Vosk.Game;

/// <summary>Keeps the ears at the camera, or wherever the spectating camera points them.</summary>
public sealed class AudioListenerFollow : Script
{
    public Node? TargetPositionTransform;
    public Node? TargetRotationTransform;

    public static AudioListenerFollow instance => Instances.Of<AudioListenerFollow>();

    /// <summary>Whether the local player is watching their own death.</summary>
    internal static bool WatchesDeath =>
        SpectateCamera.instance != null && SpectateCamera.instance.CheckState(SpectateCamera.State.Death);

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => TargetPositionTransform = TargetRotationTransform = Camera.Main.Node;

    protected override void OnFrame()
    {
        if (TargetPositionTransform == null)
        {
            return;
        }

        var ahead = WatchesDeath || Camera.Main == null ? 0f : Camera.Main.Near;
        Node.Position = TargetPositionTransform.Position + TargetPositionTransform.Forward * ahead;
        if (TargetRotationTransform != null)
        {
            Node.Rotation = TargetRotationTransform.Rotation;
        }
    }
}
