using System.Buffers;
using System.Runtime.CompilerServices;

namespace Vosk.Engine;

/// <summary>
/// An interpolated text that <see cref="Label.Write"/> compares before it keeps it. Numbers are formatted through
/// their own interface rather than boxed, which the runtime's general handler does while a method is still being
/// profiled, so that a label written every frame allocates nothing from its first frame on.
/// </summary>
[InterpolatedStringHandler]
public ref struct LabelText
{
    private const int RoomPerValue = 11;

    private char[] buffer;
    private int length;

    public LabelText(int literalLength, int formattedCount)
    {
        buffer = ArrayPool<char>.Shared.Rent(Math.Max(literalLength + formattedCount * RoomPerValue, 32));
    }

    public readonly ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public void AppendLiteral(string text) => AppendFormatted(text.AsSpan());

    public void AppendFormatted(string? text) => AppendFormatted(text.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> text)
    {
        while (!text.TryCopyTo(buffer.AsSpan(length)))
        {
            Grow();
        }

        length += text.Length;
    }

    public void AppendFormatted<T>(T value, string? format = null)
        where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, null))
        {
            Grow();
        }

        length += written;
    }

    /// <summary>Gives the buffer back; the text can't be read after.</summary>
    public void Clear()
    {
        ArrayPool<char>.Shared.Return(buffer);
        (buffer, length) = ([], 0);
    }

    private void Grow()
    {
        var larger = ArrayPool<char>.Shared.Rent(buffer.Length * 2);
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }
}
