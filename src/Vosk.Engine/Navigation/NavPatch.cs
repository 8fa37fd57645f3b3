namespace Vosk.Engine;

/// <summary>A rectangle of floor, seen from above, with a height for each cell. Patches of one island connect.</summary>
internal readonly record struct NavPatch(
    Vector3 Min,
    Vector3 Max,
    int Width,
    int Depth,
    int FirstHeight,
    int FirstPortal,
    int PortalEnd,
    int Island
);
