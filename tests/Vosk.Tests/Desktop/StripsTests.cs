using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class StripsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(106)]
    [InlineData(240)]
    [InlineData(1030)]
    [InlineData(4000)]
    public void Every_column_lies_once_in_a_strip_that_stays_within_its_square(int width)
    {
        var strips = new Strips(width, 60);
        Assert.InRange(strips.StripWidth, 1, Strips.Tile);
        Assert.InRange(strips.Count, 1, Math.Max(16, (width + Strips.Tile - 1) / Strips.Tile));

        var taken = new HashSet<int>();
        for (var column = 0; column < width; column++)
        {
            // As the blur finds a column: by its strip, which begins a square after the one before.
            var strip = column / strips.StripWidth;
            var x = strip * Strips.Tile + column % strips.StripWidth;
            Assert.True(x < strips.LayoutWidth, $"column {column} falls outside the buffer");
            Assert.True(x % Strips.Tile < strips.StripWidth, $"column {column} spills out of its square");
            Assert.True(taken.Add(x));
        }

        // The last strip holds at least one column, or a square would be drawn for nothing.
        Assert.True((strips.Count - 1) * strips.StripWidth < width);
    }
}
