namespace Vosk.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Starts a new picture in the background colour.</summary>
    Background,

    /// <summary>Keeps the picture of the cameras before it and draws over it.</summary>
    DepthOnly,
}
