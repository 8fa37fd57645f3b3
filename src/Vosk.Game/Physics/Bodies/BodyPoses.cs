namespace Vosk.Game;

/// <summary>Tells whether a pinned body has stayed put, so that it isn't woken for nothing.</summary>
internal static class BodyPoses
{
    public static bool IsAt(this Body body, Vector3 position, Quaternion rotation) =>
        (body.Position - position).IsNearZero && Quaternion.Dot(body.Rotation, rotation) > 0.999999f;
}
