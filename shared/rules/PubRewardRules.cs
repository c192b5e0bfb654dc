using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The pub's chain of small rewards, read in table order: first the once-only (must) steps, then a daily chain that
/// starts again every UTC day, each step due a number of minutes after the previous one was taken. Times are UTC.
/// </summary>
public static class PubRewardRules
{
    /// <summary>The step to take after <paramref name="lastKey"/> (0: none taken yet); none for an unknown last step.</summary>
    public static ConnectIrregularRewardData? Next(IReadOnlyList<ConnectIrregularRewardData> rows, long lastKey, DateTime lastTime, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (lastKey == 0)
        {
            return First(rows, must: true);
        }

        if (ByKey(rows, lastKey) is not { } last)
        {
            return null;
        }

        var next = First(rows, last.IsMust, last.Step + 1);
        if (next is { IsMust: true })
        {
            return next;
        }

        if (lastTime.Date == now.Date)
        {
            // The end of the must chain leads into the daily step one higher.
            return next
                ?? First(rows, must: false, last.Step + 1)
                ?? First(rows, must: false);
        }

        return First(rows, must: false);
    }

    /// <summary>When <paramref name="next"/> is due; the zero date-time without a next step.</summary>
    public static DateTime DueTime(IReadOnlyList<ConnectIrregularRewardData> rows, ConnectIrregularRewardData? next, long lastKey, DateTime lastTime)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (next is null)
        {
            return default;
        }

        if (lastKey != LastDaily(rows)?.Key)
        {
            return lastTime.AddMinutes(next.MinTime);
        }

        // The day's chain is done: it starts again on the next UTC day.
        return lastTime.Date.AddDays(1).AddMinutes(First(rows, must: false)!.MinTime);
    }

    /// <summary>A step exists, its time is not the zero date-time, and it has come.</summary>
    public static bool Due(DateTime dueTime, DateTime now) => dueTime != default && now >= dueTime;

    // Plain loops: the pub asks these every second, and predicates capturing the last step allocated each time.
    private static ConnectIrregularRewardData? First(IReadOnlyList<ConnectIrregularRewardData> rows, bool must, int? step = null)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.IsMust == must && (step is null || row.Step == step))
            {
                return row;
            }
        }

        return null;
    }

    private static ConnectIrregularRewardData? ByKey(IReadOnlyList<ConnectIrregularRewardData> rows, long key)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Key == key)
            {
                return rows[i];
            }
        }

        return null;
    }

    private static ConnectIrregularRewardData? LastDaily(IReadOnlyList<ConnectIrregularRewardData> rows)
    {
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            if (!rows[i].IsMust)
            {
                return rows[i];
            }
        }

        return null;
    }
}
