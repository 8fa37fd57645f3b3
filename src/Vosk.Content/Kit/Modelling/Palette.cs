/*
 * Holds fixed colours, built once from six-digit hex values when the class is initialised, and a
 * method that makes a grey from a brightness. The fields are readonly and none is derived from
 * another, so one can be changed alone. Shape.Tinted and Shape.Graded put a colour's components
 * into the shape's key, so equal colours under different names still share a mesh, and a changed
 * value leads to a different one.
 */
namespace Vosk.Content;

/// <summary>The game's colours. Rooms take the muted ones; the saturated ones are for valuables and signals.</summary>
public static class Palette
{
    // Light.
    public static readonly Color Candle = Color.Hex(0xFFB35C);
    public static readonly Color Amber = Color.Hex(0xFFC17A);
    public static readonly Color Bulb = Color.Hex(0xFFE6BD);
    public static readonly Color Flame = Color.Hex(0xFF7A24);
    public static readonly Color Moonlight = Color.Hex(0x7C9EE0);
    public static readonly Color TubeGreen = Color.Hex(0xAEF5C8);
    public static readonly Color Arcane = Color.Hex(0xA878FF);
    public static readonly Color Frost = Color.Hex(0xB5E4FF);

    // Signals.
    public static readonly Color Beam = Color.Hex(0xFF8A1E);
    public static readonly Color Extraction = Color.Hex(0x3CF06E);
    public static readonly Color Danger = Color.Hex(0xF5281E);
    public static readonly Color Warning = Color.Hex(0xF2BE22);

    // Rooms.
    public static readonly Color Oxblood = Color.Hex(0x6E2E2E);
    public static readonly Color BottleGreen = Color.Hex(0x37503A);
    public static readonly Color Navy = Color.Hex(0x2F3E60);
    public static readonly Color Mustard = Color.Hex(0x967A40);
    public static readonly Color Tan = Color.Hex(0x96693F);
    public static readonly Color Umber = Color.Hex(0x553A29);
    public static readonly Color Cream = Color.Hex(0xD6C9AA);
    public static readonly Color Bone = Color.Hex(0xE2DAC4);
    public static readonly Color SeaGreen = Color.Hex(0x5C8A7A);
    public static readonly Color Rust = Color.Hex(0x96502C);
    public static readonly Color Slate = Color.Hex(0x5C6670);
    public static readonly Color Violet = Color.Hex(0x54407E);
    public static readonly Color Ash = Color.Hex(0x8E8B86);
    public static readonly Color Soot = Color.Hex(0x222124);

    // Valuables.
    public static readonly Color Ruby = Color.Hex(0xD81E3C);
    public static readonly Color Coral = Color.Hex(0xF56E4B);
    public static readonly Color Gold = Color.Hex(0xFFC83C);
    public static readonly Color Emerald = Color.Hex(0x19B464);
    public static readonly Color Turquoise = Color.Hex(0x28C8C3);
    public static readonly Color Cobalt = Color.Hex(0x2350D2);
    public static readonly Color Amethyst = Color.Hex(0x9B46E6);
    public static readonly Color Rose = Color.Hex(0xF58CAF);
    public static readonly Color Ivory = Color.Hex(0xFAF4E4);

    /// <summary>
    /// Copies the brightness into red, green and blue without clamping and fixes alpha at 1, so a
    /// tint that multiplies by it leaves transparency alone and a value above 1 brightens.
    /// Shape.Grounded with its defaults passes 0.55 * 0.75 = 0.4125 for a corner at y = 0 that
    /// faces straight down.
    /// </summary>
    public static Color Grey(float brightness) => new(brightness, brightness, brightness, 1);
}
