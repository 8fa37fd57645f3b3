namespace Vosk.Game;

/// <summary>Where a piece of a level stands, and its turn in degrees.</summary>
public readonly record struct Placement(Vector3 Position, float Yaw = 0f)
{
    public Quaternion Rotation => Quaternion.Euler(0f, Yaw, 0f);
}
