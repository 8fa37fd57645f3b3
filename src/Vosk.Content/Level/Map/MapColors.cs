/*
 * Holds the colours that the map's pieces, icons and camera share, so that a kind of thing looks
 * the same wherever it is drawn.
 */
namespace Vosk.Content;

/// <summary>The phosphors of the map's screen.</summary>
public static class MapColors
{
    /// <summary>
    /// Both the camera's background and, at 0.7 alpha, the veil over other storeys, which therefore
    /// fade into the background.
    /// </summary>
    public static readonly Color Ground = Color.Hex(0x03100F);
    public static readonly Color Floor = Color.Hex(0x14484A);
    public static readonly Color Obstacle = Color.Hex(0x2A7C78);
    public static readonly Color Wall = Color.Hex(0x74E6D2);
    public static readonly Color Cover = Color.Hex(0x0A2022);
    public static readonly Color CoverOutline = Color.Hex(0x24605E);
    public static readonly Color Door = Color.Hex(0xF0B060);
    public static readonly Color Barred = Color.Hex(0xC8503C);
    public static readonly Color Truck = Palette.Extraction;
    public static readonly Color Used = Color.Hex(0x66706E);
    public static readonly Color Inactive = Color.Hex(0xE08A2A);
    public static readonly Color Player = Color.White;
    public static readonly Color Valuable = Palette.Gold;
}
