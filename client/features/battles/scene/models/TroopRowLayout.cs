using System.Collections.Concurrent;

namespace Varnis.Client;

/// <summary>
/// How a formation's sprite units stand in rows: per kind, the row sizes for a formation of so many models, the
/// rows numbered from 1 over the kinds present, and the distances moved at which the one-by-one reveal places them.
/// </summary>
public static class TroopRowLayout
{
    public const float FirstThreshold = 0.4f;

    // Raised after the first, second and third row placed.
    private static readonly float[] Steps = [0.2f, 0.3f, 0.2f];

    // The layouts of the usual sizes, made once and shared: every formation shown asks for its two rows' layouts.
    private const int KeptCounts = 64;
    private static readonly ConcurrentDictionary<(bool First, bool Second, int Count, bool Siege), (int Row, int Kind, int Count)[]> Kept = new();

    /// <summary>The rows in placing order: (row index, kind 0 or 1, units).</summary>
    public static IReadOnlyList<(int Row, int Kind, int Count)> Rows(bool first, bool second, int createCount, bool secondIsSiege) =>
        createCount is >= 0 and <= KeptCounts
            ? Kept.GetOrAdd((first, second, createCount, secondIsSiege), static key => Make(key.First, key.Second, key.Count, key.Siege))
            : Make(first, second, createCount, secondIsSiege);

    private static (int Row, int Kind, int Count)[] Make(bool first, bool second, int createCount, bool secondIsSiege)
    {
        var rows = new List<(int, int, int)>(4);
        if (first)
        {
            Add(rows, 0, Split(createCount, 4));
        }

        if (second)
        {
            Add(rows, 1, secondIsSiege ? SiegeSplit(createCount) : Split(createCount, 4));
        }

        return [.. rows];
    }

    /// <summary>The distance moved before the n-th row placed (0-based) of the reveal.</summary>
    public static float Threshold(int placed)
    {
        var threshold = FirstThreshold;
        for (var i = 0; i < placed && i < Steps.Length; i++)
        {
            threshold += Steps[i];
        }

        return threshold;
    }

    private static int[] Split(int createCount, int full) => createCount > 4 ? [full, createCount - full] : [createCount];

    private static int[] SiegeSplit(int createCount) => createCount > 4 ? [2, (int)(createCount * 0.5f) - 2] : [(int)(createCount * 0.5f)];

    private static void Add(List<(int, int, int)> rows, int kind, int[] counts)
    {
        foreach (var count in counts)
        {
            rows.Add((rows.Count + 1, kind, count));
        }
    }
}
