namespace Vosk.Content;

/// <summary>The colours and measures that the HUD's elements share.</summary>
public static class HudStyle
{
    /// <summary>From the window's sides.</summary>
    public const float Margin = 22f;

    public static readonly Color Health = Color.Hex(0x62F08A);
    public static readonly Color Energy = Color.Hex(0xFFD84A);
    public static readonly Color Money = Color.Hex(0xB4F56A);
    public static readonly Color Loss = Color.Hex(0xFF4636);
    public static readonly Color Accent = Color.Hex(0xFF9A32);
    public static readonly Color Plain = Color.Hex(0xF6F0E0);
    public static readonly Color Backing = new(0.02f, 0.02f, 0.03f, 0.62f);
}
