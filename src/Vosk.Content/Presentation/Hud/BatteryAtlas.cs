/*
 * Paints every state of the battery into one texture. Paint asks BatteryGauge where the frame for
 * each number of bars lies and has Battery draw there, so the layout is kept in one place and the
 * two cannot drift apart.
 */
namespace Vosk.Content;

/// <summary>A white battery for each number of bars, laid out as <see cref="BatteryGauge"/> expects.</summary>
public static class BatteryAtlas
{
    private const int Size = 512;

    public static Texture Texture { get; } = new(Size, Size, Paint) { Wrap = TextureWrap.Repeat };

    private static byte[] Paint()
    {
        var painter = new Painter(Size, Size, unitsWide: 100f);
        // The end is included, since an empty and a full battery both need a picture.
        for (var bars = 0; bars <= BatteryGauge.FullBars; bars++)
        {
            // The painter is 100 units wide, so a centre at 0.25 is painted at 25.
            var middle = BatteryGauge.HudFrame(bars).Center;
            Battery(painter, middle.X * 100f, Grit.Wrap(middle.Y) * 100f, bars);
        }

        return painter.Pixels;
    }

    private static void Battery(Painter painter, float x, float y, int bars)
    {
        painter.Box(x + 14.5f, y, 3.6f, 6f, Color.White, round: 1f);
        painter.Box(x - 1f, y, 30f, 15f, Color.White, round: 2.6f);
        // Painted over the white case, leaving a rim of 1.3 on each side: (30 - 27.4) / 2.
        painter.Box(x - 1f, y, 27.4f, 12.4f, Palette.Grey(0.06f), round: 1.5f);
        for (var bar = 0; bar < bars; bar++)
        {
            // A step of 4.2 with bars 3.2 wide leaves a gap of 1 between them.
            painter.Box(x - 11.5f + bar * 4.2f, y, 3.2f, 9.4f, Color.White, round: 0.6f);
        }
    }
}
