using System.Numerics;

namespace Varnis.Packets;

/// <summary>
/// The array properties of a packet that has many of them and fills few, each keyed by its element type: only an
/// array set to something other than the shared empty array is stored, so a packet that carries nothing holds no
/// field per array. A property that was never set reads as the shared empty array.
/// </summary>
/// <remarks>Each property's element type must be its own: two properties of one element type would share a value.</remarks>
internal struct SparseArrays
{
    private const int FewestFirst = 4;

    // No packet has more array properties.
    private const int MostFirst = 128;

    // Replies of one kind mostly come in runs (a pan's viewport replies fill 15 or 16 arrays each): the stores are
    // first sized to what the packet filled last, rounded up to a power of two so that such neighbours share a size,
    // where doubling from a few made most of a reply's bytes before its records. Threads that fill packets at once
    // only make each other's guess worse.
    private static int _lastFilled;

    private Entry[]? _entries;
    private int _count;

    public readonly T[] Get<T>()
    {
        var type = typeof(T);
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_entries![i].ElementType, type))
            {
                return (T[])_entries[i].Value!;
            }
        }

        return [];
    }

    public void Set<T>(T[] value)
    {
        var type = typeof(T);
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_entries![i].ElementType, type))
            {
                _entries[i].Value = value;
                return;
            }
        }

        // The shared empty array is what an unset property reads as: nothing to store.
        if (ReferenceEquals(value, Array.Empty<T>()))
        {
            return;
        }

        if (_entries is null)
        {
            _entries = new Entry[(int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(_lastFilled, FewestFirst, MostFirst))];
        }
        else if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        _entries[_count++] = new Entry(type, value);
        _lastFilled = _count;
    }

    private struct Entry(Type elementType, Array? value)
    {
        public readonly Type ElementType = elementType;

        public Array? Value = value;
    }
}
