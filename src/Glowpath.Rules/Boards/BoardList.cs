/*
 * Wraps a private array that is filled once and only read afterwards; equality and hash both walk
 * it in order, which lets records holding such lists compare by content.
 */
using System.Collections;

// An immutable list compared item by item, so two boards with the same content are equal.
public sealed class BoardList<T> : IReadOnlyList<T>, IEquatable<BoardList<T>>
{
    private readonly T[] _items;

    /// <summary>
    /// The copy keeps later changes to the source collection out of the list.
    /// </summary>
    public BoardList(IEnumerable<T> items) => _items = items.ToArray();

    public static BoardList<T> Empty { get; } = new([]);

    public int Count => _items.Length;

    public T this[int index] => _items[index];

    public bool Equals(BoardList<T>? other) => other is not null && _items.AsSpan().SequenceEqual(other._items);

    public override bool Equals(object? obj) => Equals(obj as BoardList<T>);

    /// <summary>
    /// Must follow Equals: same items in the same order give the same hash.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var item in _items)
        {
            hash.Add(item);
        }
        return hash.ToHashCode();
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)_items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[{string.Join(", ", _items)}]";
}
