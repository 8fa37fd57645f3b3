/*
 * Folds a step name, earlier keys and float values one after another into two 64-bit halves, so
 * their order matters and every step returns a new key. Shape starts with Of, chains With and
 * looks up shared meshes by the result. Equality sees only the digest, not the values behind it.
 */
using System.Runtime.InteropServices;

namespace Vosk.Content;

/// <summary>A 128-bit digest of the steps and numbers that describe a shape.</summary>
internal readonly record struct ShapeKey(ulong Low, ulong High)
{
    public static ShapeKey Of(string step)
    {
        var key = new ShapeKey(0x243F6A8885A308D3, 0x13198A2E03707344);
        foreach (var letter in step)
        {
            key = key.Mix(letter);
        }

        return key;
    }

    public ShapeKey With(ShapeKey other) => Mix(other.Low).Mix(other.High);

    public ShapeKey With(params ReadOnlySpan<float> numbers)
    {
        // The count goes in first, so one list of two numbers differs from two lists of one.
        var key = Mix((ulong)numbers.Length);
        // Raw bits are mixed, so 0 and -0 give different keys although they compare equal.
        foreach (var bits in MemoryMarshal.Cast<float, uint>(numbers))
        {
            key = key.Mix(bits);
        }

        return key;
    }

    /// <summary>
    /// T must consist of floats only, such as a tuple of two floats or a Matrix4x4, because its
    /// memory is reread as floats.
    /// </summary>
    public ShapeKey WithPoints<T>(ReadOnlySpan<T> points)
        where T : struct => With(MemoryMarshal.Cast<T, float>(points));

    private ShapeKey Mix(ulong value)
    {
        var low = Scramble(Low ^ value);
        return new ShapeKey(low, Scramble(High + low + BitOperations.RotateLeft(value, 29)));
    }

    private static ulong Scramble(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return (value ^ (value >> 31)) + 0x9E3779B97F4A7C15;
    }
}
