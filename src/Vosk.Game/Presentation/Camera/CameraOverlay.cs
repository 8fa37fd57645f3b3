namespace Vosk.Game;

/// <summary>Marks the camera through which screen positions are turned into places in the interface.</summary>
public sealed class CameraOverlay : Script
{
    public static CameraOverlay instance => Instances.Of<CameraOverlay>();

    public Camera overlayCamera => Get<Camera>();

    protected override void OnCreate() => Instances.Set(this);
}
