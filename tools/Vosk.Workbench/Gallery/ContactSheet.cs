/*
 * Gathers pictures and writes them as numbered PNG grids. Add saves a sheet by itself once it
 * holds columns × rows pictures; a caller has to end with Flush, or a partly filled last sheet is
 * never written. Flush empties the list after saving, while the page number keeps counting up.
 */
namespace Vosk.Workbench;

/// <summary>Lays pictures out in rows, at half their size, and starts a new file whenever one is full.</summary>
public sealed class ContactSheet(string folder, string name, int columns, int rows)
{
    private const int Gap = 2;

    private readonly List<Texture> cells = [];

    public int Pages { get; private set; }

    public void Add(Texture picture)
    {
        cells.Add(picture);
        if (cells.Count == columns * rows)
        {
            Flush();
        }
    }

    public void Flush()
    {
        if (cells.Count == 0)
        {
            return;
        }

        // The first picture sets the cell size for the whole sheet, so pictures that share a sheet
        // need the same size.
        var (across, down) = (cells[0].Width / 2 + Gap, cells[0].Height / 2 + Gap);
        var (width, height) = (across * Math.Min(columns, cells.Count), down * ((cells.Count - 1) / columns + 1));
        var pixels = new byte[width * height * 4];
        // Shrink writes only the three colour channels, so opacity is set here, for the gaps too.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = 255;
        }

        for (var i = 0; i < cells.Count; i++)
        {
            // Rows fill from the end of the buffer: with two rows of cells 100 high, the first
            // starts at pixel row 100 and the second at 0.
            Shrink(
                cells[i],
                pixels.AsSpan(((height - (i / columns + 1) * down) * width + i % columns * across) * 4),
                width
            );
        }

        var path = Path.Combine(folder, $"{name}-{++Pages:00}.png");
        Png.Save(path, new Texture(width, height, pixels));
        Console.WriteLine(path);
        cells.Clear();
    }

    private static void Shrink(Texture picture, Span<byte> target, int targetWidth)
    {
        var (source, stride) = (picture.Pixels, picture.Width * 4);
        for (var y = 0; y < picture.Height / 2; y++)
        {
            for (var x = 0; x < picture.Width / 2; x++)
            {
                for (var channel = 0; channel < 3; channel++)
                {
                    // Eight bytes are two source pixels, so each target pixel averages a 2 × 2
                    // block.
                    var at = y * 2 * stride + x * 8 + channel;
                    target[(y * targetWidth + x) * 4 + channel] = (byte)(
                        (source[at] + source[at + 4] + source[at + stride] + source[at + stride + 4]) / 4
                    );
                }
            }
        }
    }
}
