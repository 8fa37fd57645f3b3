using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class JoinedRunsTests
{
    [Fact]
    public void Runs_given_by_byte_offsets_are_copied_one_after_the_other_across_draws_and_growth()
    {
        var source = Enumerable.Range(0, 200_000).ToArray();
        var runs = new JoinedRuns();

        // Offsets are in bytes, as the driver takes them; the second draw outgrows the first store.
        var first = runs.Add(source, [3, 6], [4 * sizeof(int), 20 * sizeof(int)]);
        var second = runs.Add(source, [100_000], [50_000 * sizeof(int)]);
        runs.Clear();
        var afterClear = runs.Add(source, [3], [9 * sizeof(int)]);

        Assert.Equal((0, 9, 0), (first, second, afterClear));
        Assert.Equal([9, 10, 11], runs.Copied.ToArray());
    }
}
