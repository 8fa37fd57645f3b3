/*
 * Turns a side into a direction, an angle or its opposite by arithmetic on its enum value, so
 * Directions must keep the order of Side.
 */
namespace Vosk.Content;

/// <summary>What a <see cref="Side"/> means in metres and degrees.</summary>
public static class Sides
{
    private static readonly Vector3[] Directions = [Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left];

    public static IReadOnlyList<Side> All { get; } = Enum.GetValues<Side>();

    extension(Side side)
    {
        public Vector3 Direction => Directions[(int)side];

        public float Yaw => (int)side * 90;

        public Side Opposite => (Side)(((int)side + 2) % 4);
    }
}
