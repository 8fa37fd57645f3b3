namespace Vosk.Engine;

/// <summary>
/// Smooth gradient noise on the plane, the same in every process. Values lie from 0 to 1 and are 0.5 on every point of
/// whole coordinates, so a path that wants to wander should not start on one.
/// </summary>
public static class PerlinNoise
{
    // A fixed shuffle of 0 to 255, written twice so that a corner's hash never has to wrap.
    private static readonly byte[] Permutation = Shuffled();

    public static float At(float x, float y)
    {
        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var fracX = x - cellX;
        var fracY = y - cellY;
        var (i, j) = (cellX & 255, cellY & 255);

        var bottomLeft = Gradient(Permutation[Permutation[i] + j], fracX, fracY);
        var bottomRight = Gradient(Permutation[Permutation[i + 1] + j], fracX - 1f, fracY);
        var topLeft = Gradient(Permutation[Permutation[i] + j + 1], fracX, fracY - 1f);
        var topRight = Gradient(Permutation[Permutation[i + 1] + j + 1], fracX - 1f, fracY - 1f);

        var u = Fade(fracX);
        var bottom = Calc.LerpUnclamped(bottomLeft, bottomRight, u);
        var top = Calc.LerpUnclamped(topLeft, topRight, u);
        var value = Calc.LerpUnclamped(bottom, top, Fade(fracY));

        // Eight gradients of length one and the root of two keep the sum within about 0.7 of zero.
        return Calc.Clamp01(0.5f + value * 0.7f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int hash, float x, float y) =>
        (hash & 7) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        };

    private static byte[] Shuffled()
    {
        var order = new byte[256];
        for (var index = 0; index < order.Length; index++)
        {
            order[index] = (byte)index;
        }

        // A small fixed generator: the table must not follow any world's random stream.
        var state = 0x2545F491u;
        for (var index = order.Length - 1; index > 0; index--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var other = (int)(state % (uint)(index + 1));
            (order[index], order[other]) = (order[other], order[index]);
        }

        var doubled = new byte[512];
        order.CopyTo(doubled, 0);
        order.CopyTo(doubled, 256);
        return doubled;
    }
}
