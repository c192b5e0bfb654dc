using System.Numerics;

namespace Varnis.Packets;

/// <summary>
/// The array properties of a packet that has many of them and fills few, each known by its type: only an array set to
/// something other than the shared empty array is stored, so a packet that carries nothing holds no field per array. A
/// property that was never set reads as the shared empty array.
/// </summary>
/// <remarks>
/// Each property's element type must be its own and sealed: two properties of one element type would share a value,
/// and an array of a derived type would not be found by its property's.
/// </remarks>
internal struct SparseArrays
{
    private const int FewestFirst = 4;

    // No packet has more array properties.
    private const int MostFirst = 128;

    // Replies of one kind mostly come in runs (a pan's viewport replies fill 15 or 16 arrays each): the store is first
    // sized to what the packet filled last, rounded up to a power of two so that such neighbours share a size, where
    // doubling from a few made most of a reply's bytes before its records. Threads that fill packets at once only make
    // each other's guess worse.
    private static int _lastFilled;

    // Each array is its own key, by its type; a property set to null keeps its place with its type's marker.
    private Array[]? _values;
    private int _count;

    public readonly T[] Get<T>()
    {
        if (Find<T>() is not { } index)
        {
            return [];
        }

        var value = (T[])_values![index];
        return ReferenceEquals(value, NullOf<T>.Marker) ? null! : value;
    }

    public void Set<T>(T[] value)
    {
        var stored = value ?? NullOf<T>.Marker;
        if (Find<T>() is { } index)
        {
            _values![index] = stored;
            return;
        }

        // The shared empty array is what an unset property reads as: nothing to store.
        if (ReferenceEquals(value, Array.Empty<T>()))
        {
            return;
        }

        if (_values is null)
        {
            _values = new Array[(int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(_lastFilled, FewestFirst, MostFirst))];
        }
        else if (_count == _values.Length)
        {
            Array.Resize(ref _values, _values.Length * 2);
        }

        _values[_count++] = stored;
        _lastFilled = _count;
    }

    private readonly int? Find<T>()
    {
        var type = typeof(T[]);
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_values![i].GetType(), type))
            {
                return i;
            }
        }

        return null;
    }

    private static class NullOf<T>
    {
        // Not the shared empty array, which reads as unset.
        public static readonly T[] Marker = new T[0];
    }
}
