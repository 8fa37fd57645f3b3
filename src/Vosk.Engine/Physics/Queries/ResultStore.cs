using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>Holds one frame's query results end to end, so that queries can nest and allocate nothing.</summary>
internal sealed class ResultStore<T>
{
    public List<T> Items { get; } = new(256);
    public int Generation { get; private set; }

    public Span<T> SpanFrom(int start) => CollectionsMarshal.AsSpan(Items)[start..];

    public Results<T> From(int start) => new(this, start, Items.Count - start);

    public void Clear()
    {
        Items.Clear();
        Generation++;
    }
}
