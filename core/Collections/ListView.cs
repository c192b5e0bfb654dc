using System.Collections;

namespace Core;

/// <summary>
/// A read-only view of a live list whose <c>foreach</c> takes the list's own struct enumerator, so walking it
/// allocates nothing (walking an <see cref="IReadOnlyList{T}"/> boxes the enumerator on every loop). The default
/// view (what <c>[]</c> makes of it, as in <c>manager?.All ?? []</c>) is empty.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    private static readonly List<T> None = [];

    private readonly List<T>? _list = list;

    public int Count => Items.Count;

    private List<T> Items => _list ?? None;

    public T this[int index] => Items[index];

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Items.GetEnumerator();
}
