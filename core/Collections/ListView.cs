using System.Collections;

namespace Core;

/// <summary>
/// A read-only view of a live list whose <c>foreach</c> takes the list's own struct enumerator, so walking it
/// allocates nothing (walking an <see cref="IReadOnlyList{T}"/> boxes the enumerator on every loop).
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
