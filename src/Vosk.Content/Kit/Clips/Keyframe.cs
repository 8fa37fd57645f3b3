namespace Vosk.Content;

/// <summary>
/// A value at a second of a clip, and how it is approached. Write one as <c>(seconds, x, y, z)</c>, or as
/// <c>(seconds, value)</c> for a number or an even scale; either may end with an <see cref="Engine.Easing" />.
/// </summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Easing Easing = Easing.Smooth)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, new Vector3(key.Value));

    public static implicit operator Keyframe((float Time, float Value, Easing Easing) key) =>
        new(key.Time, new Vector3(key.Value), key.Easing);

    public static implicit operator Keyframe((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator Keyframe((float Time, float X, float Y, float Z, Easing Easing) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z), key.Easing);
}
