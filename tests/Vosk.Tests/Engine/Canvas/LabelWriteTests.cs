/*
 * Writes the same interpolated text to a label twice and checks its content, and that the second,
 * unchanged write leaves the same string object in place.
 */
namespace Vosk.Tests;

public sealed class LabelWriteTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Label label = Node.Create("Display").Canvas("Canvas").Heading("");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_written_text_outgrows_its_first_buffer_and_is_kept_until_it_changes()
    {
        var words = new string('w', 300);
        for (var time = 0; time < 2; time++)
        {
            var before = label.Text;
            label.Write($"{7:00}:{words}{123456789}{words.AsSpan(0, 40)}|{-5}");
            Assert.Equal($"07:{words}123456789{words[..40]}|-5", label.Text);
            // The first pass must replace the string, the second must keep it.
            Assert.Equal(time == 1, ReferenceEquals(before, label.Text));
        }
    }
}
