namespace Vosk.Engine;

/// <summary>Colours blended between stops, which are given in rising order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    /// <summary>The colours spread evenly from 0 to 1.</summary>
    public static Gradient Of(params Color[] colors) =>
        new([.. colors.Select((color, index) => (index / MathF.Max(1f, colors.Length - 1f), color))]);

    public Color Evaluate(float time)
    {
        for (var index = 1; index < stops.Length; index++)
        {
            var (from, to) = (stops[index - 1], stops[index]);
            if (time < to.Time)
            {
                return Calc.Lerp(from.Color, to.Color, Calc.InverseLerp(from.Time, to.Time, time));
            }
        }

        return stops[^1].Color;
    }
}
