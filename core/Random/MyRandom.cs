using System.Buffers.Binary;

namespace Core;

/// <summary>
/// Random draws over one generator per flow of execution (a thread and the asynchronous
/// continuations that belong to it), created on first use with a fresh seed. Tests fix the
/// generator of their flow with <see cref="Seed"/>. Weighted entries pair an item with its weight.
/// </summary>
public sealed class MyRandom
{
    private static readonly AsyncLocal<Random?> _asyncLocal = new();

    private static Random RandomSource => _asyncLocal.Value ??= new Random(Guid.NewGuid().GetHashCode());

    /// <summary>
    /// Gives the current flow (and the flows it starts) a generator seeded with <paramref name="seed"/>,
    /// so that draws repeat from run to run; disposing the result restores the previous generator.
    /// </summary>
    public static IDisposable Seed(int seed)
    {
        var previous = _asyncLocal.Value;
        _asyncLocal.Value = new Random(seed);
        return new Restore(previous);
    }

    /// <summary>A non-negative integer in [0, 2147483647).</summary>
    public static int Next() => RandomSource.Next();

    /// <summary>An integer in [min, max); min itself when they are equal; min above max is an argument error.</summary>
    public static int Range(int min, int max) => RandomSource.Next(min, max);

    /// <summary>(max - min) * u + min in 64-bit float, u in [0, 1), narrowed at the end (so max itself can come out).</summary>
    public static float Range(float min, float max) => (float)(((double)max - min) * RandomSource.NextDouble() + min);

    /// <summary>min + |r rem (max - min)| for 8 random bytes r: in [min, max), slightly favouring small offsets.</summary>
    public static long Range(long min, long max)
    {
        Span<byte> bytes = stackalloc byte[8];
        RandomSource.NextBytes(bytes);
        return min + Math.Abs(BinaryPrimitives.ReadInt64LittleEndian(bytes) % (max - min));
    }

    public static Vector3df Range(Vector3df min, Vector3df max)
    {
        var x = Range(min.x, max.x);
        var y = Range(min.y, max.y);
        var z = Range(min.z, max.z);
        return new(x, y, z);
    }

    /// <summary>The first draw of a new generator seeded with <paramref name="seed"/>; the flow's generator is untouched.</summary>
    public static int Range(int seed, int min, int max) => new Random(seed).Next(min, max);

    public static float Range(int seed, float min, float max) => (float)(((double)max - min) * new Random(seed).NextDouble() + min);

    /// <summary>One element at random: the default for no or no elements, the only one without a draw.</summary>
    public static T? Select<T>(IEnumerable<T>? entries)
    {
        var items = entries?.ToArray() ?? [];
        return items.Length switch
        {
            0 => default,
            1 => items[0],
            _ => items[Range(0, items.Length)],
        };
    }

    /// <summary>
    /// <paramref name="count"/> distinct elements in draw order; all of them in input order when
    /// <paramref name="count"/> is their number, all in random order when it is larger.
    /// </summary>
    public static IReadOnlyList<T> Select<T>(IEnumerable<T>? entries, int count)
    {
        var items = entries?.ToArray() ?? [];
        if (items.Length == 0)
        {
            return [];
        }

        if (count == items.Length)
        {
            return items;
        }

        var taken = new bool[items.Length];
        var picked = new List<T>();
        for (var i = 0; i < count && picked.Count < items.Length; i++)
        {
            int index;
            do
            {
                index = Range(0, items.Length);
            }
            while (taken[index]);

            taken[index] = true;
            picked.Add(items[index]);
        }

        return picked;
    }

    /// <summary><paramref name="count"/> independent draws; repetitions allowed.</summary>
    public static IReadOnlyList<T> SelectInDuplicate<T>(IEnumerable<T>? entries, int count)
    {
        var items = entries?.ToArray() ?? [];
        if (items.Length == 0 || count <= 0)
        {
            return [];
        }

        var picked = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            picked.Add(items[Range(0, items.Length)]);
        }

        return picked;
    }

    /// <summary><paramref name="count"/> weighted draws over the running sums of the weights; repetitions allowed.</summary>
    public static IReadOnlyList<T> SelectInDuplicate<T>(IEnumerable<KeyValuePair<T, float>>? entries, int count)
    {
        var items = entries?.ToArray() ?? [];
        if (items.Length == 0 || count <= 0)
        {
            return [];
        }

        var sums = new float[items.Length];
        var total = 0f;
        for (var i = 0; i < items.Length; i++)
        {
            total += items[i].Value;
            sums[i] = total;
        }

        var picked = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            var p = Range(0f, total);
            picked.Add(items[Array.FindIndex(sums, sum => sum >= p)].Key);
        }

        return picked;
    }

    /// <summary>
    /// One item, chosen with the chance of its share of the total weight: the default for none or a
    /// total of zero or less; the only one without a draw, whatever its weight.
    /// </summary>
    public static T? SelectByRate<T>(IEnumerable<KeyValuePair<T, float>>? entries)
    {
        var items = entries?.ToArray() ?? [];
        if (items.Length == 0)
        {
            return default;
        }

        if (items.Length == 1)
        {
            return items[0].Key;
        }

        var total = items.Sum(e => e.Value);
        if (total <= 0f)
        {
            return default;
        }

        var p = Range(0f, 1f);
        var running = 0f;
        foreach (var entry in items)
        {
            running += entry.Value;
            if (p <= running / total)
            {
                return entry.Key;
            }
        }

        throw new InvalidOperationException("Sequence contains no matching element");
    }

    /// <summary>Keeps each item with its weight as the chance: weight 1 is kept without a draw.</summary>
    public static T[] Filter<T>(IEnumerable<KeyValuePair<T, float>>? entries)
    {
        var items = entries?.ToArray() ?? [];
        var kept = new List<T>();
        foreach (var entry in items)
        {
            if (entry.Value == 1f || entry.Value >= Range(0f, 1f))
            {
                kept.Add(entry.Key);
            }
        }

        return [.. kept];
    }

    /// <summary>The elements in a random order, drawn anew on every enumeration.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T>? entries)
    {
        var items = entries?.ToArray() ?? [];
        return items.Length <= 1 ? items : items.OrderBy(_ => RandomSource.Next());
    }

    /// <summary>Shuffles the list in place, Fisher-Yates from the end.</summary>
    public static void ModifiedShuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        while (n > 1)
        {
            var k = RandomSource.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A new dictionary holding the pairs inserted in a shuffled order; the input is unchanged.</summary>
    public static Dictionary<TKey, TValue> ModifiedShuffle<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var pairs = dictionary.ToList();
        ModifiedShuffle(pairs);
        return new Dictionary<TKey, TValue>(pairs);
    }

    private sealed class Restore(Random? previous) : IDisposable
    {
        public void Dispose() => _asyncLocal.Value = previous;
    }
}
