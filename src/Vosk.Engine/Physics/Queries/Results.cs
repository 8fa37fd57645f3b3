/*
 * Gives a view into a shared ResultStore, not a copy. Clearing the store raises its generation, so
 * the indexer, which the enumerator also reads through, throws for an old view instead of showing
 * another frame's items.
 */
using System.Collections;

namespace Vosk.Engine;

/// <summary>What a query found. It is good until the next frame: copy it to keep it across a wait.</summary>
public readonly struct Results<T> : IReadOnlyList<T>
{
    private readonly ResultStore<T> store;
    private readonly int start;
    private readonly int generation;

    internal Results(ResultStore<T> store, int start, int count) =>
        (this.store, this.start, generation, Count) = (store, start, store.Generation, count);

    public int Count { get; }

    public T this[int index]
    {
        get
        {
            // As an unsigned number, -1 becomes 4294967295, so one comparison catches both ends.
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return generation == store.Generation
                ? store.Items[start + index]
                : throw new InvalidOperationException("A query's results were kept beyond their frame.");
        }
    }

    /// <summary>
    /// A foreach over the struct itself allocates nothing; going through the interfaces below boxes
    /// the enumerator.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Results<T> results) : IEnumerator<T>
    {
        private int index = -1;

        public readonly T Current => results[index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++index < results.Count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
