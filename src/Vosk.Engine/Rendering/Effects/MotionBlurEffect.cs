namespace Vosk.Engine;

/// <summary>The picture smears while the camera turns.</summary>
public sealed class MotionBlurEffect : PostEffect
{
    /// <summary>The share of a frame's turn that smears, out of 360.</summary>
    public float ShutterAngle { get; set; } = 180f;
}
