/*
 * Carries four float channels and does plain arithmetic on them. The operators and Shaded set no
 * limits, so blends can extrapolate and glowing colours keep their strength; ToByte clamps when
 * ToHex needs whole bytes. The operators also act on alpha, whereas Shaded keeps it.
 */
namespace Vosk.Engine;

/// <summary>A colour as it looks on screen, with channels from 0 to 1. Glowing colours may exceed 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>
    /// Transparent black: default zeroes all the channels and bypasses the constructor's alpha of
    /// 1.
    /// </summary>
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public readonly Vector3 Rgb => new(R, G, B);
    public readonly Vector4 Rgba => new(R, G, B, A);

    /// <summary>
    /// Takes red from the highest of the three low bytes, so 0xFF8000 gives 1, about 0.502 and 0.
    /// Bits above those 24 are ignored.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Bytes(byte red, byte green, byte blue, byte alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>Hue, saturation and value run from 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // The hue circle has six sectors, and the offset shifts it for each channel. A channel
            // is full from sector 4 round to 0 and lowest from 1 to 3. Hue 0 puts red at 5, green
            // at 3 and blue at 1, which is pure red. Repeat makes hue 1 the same as hue 0.
            var sector = Calc.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Calc.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    /// <summary>
    /// Alpha is summed too, so two opaque colours add up to an alpha of 2.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Six hexadecimal digits, as rich text takes them.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to the nearest byte: 0.5 gives 128, and 1 gives
    /// 255.5, cut to 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Calc.Clamp01(channel) * 255f + 0.5f);

    public override readonly string ToString() => $"({R}, {G}, {B}, {A})";
}
