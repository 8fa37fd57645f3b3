namespace Vosk.Engine;

/// <summary>The current world's <see cref="RandomStream"/>.</summary>
public static class Random
{
    public static float Value => Stream.Value;
    public static Vector3 OnUnitSphere => Stream.OnUnitSphere;
    public static Vector3 InsideUnitSphere => Stream.InsideUnitSphere;
    public static Vector2 InsideUnitCircle => Stream.InsideUnitCircle;
    public static Quaternion Rotation => Stream.Rotation;

    private static RandomStream Stream => World.Current.Random;

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => Stream.Range(min, max);

    /// <summary>The upper end is excluded, unless it equals the lower.</summary>
    public static int Range(int min, int max) => Stream.Range(min, max);

    public static bool Chance(float probability) => Stream.Chance(probability);

    public static T Pick<T>(IReadOnlyList<T> choices) => Stream.Pick(choices);
}
