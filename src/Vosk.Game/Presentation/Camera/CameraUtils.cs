/*
 * Looks up the main camera once, in OnStart, so MainCamera is null for scripts that read it
 * earlier.
 */
namespace Vosk.Game;

/// <summary>Keeps the main camera at hand.</summary>
public sealed class CameraUtils : Script
{
    public Camera MainCamera = null!;

    public static CameraUtils Instance => Instances.Of<CameraUtils>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => MainCamera = Camera.Main;
}
