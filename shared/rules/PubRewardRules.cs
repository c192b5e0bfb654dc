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
            return rows.FirstOrDefault(static row => row.IsMust);
        }

        if (rows.FirstOrDefault(row => row.Key == lastKey) is not { } last)
        {
            return null;
        }

        var next = rows.FirstOrDefault(row => row.IsMust == last.IsMust && row.Step == last.Step + 1);
        if (next is { IsMust: true })
        {
            return next;
        }

        if (lastTime.Date == now.Date)
        {
            // The end of the must chain leads into the daily step one higher.
            return next
                ?? rows.FirstOrDefault(row => !row.IsMust && row.Step == last.Step + 1)
                ?? rows.FirstOrDefault(static row => !row.IsMust);
        }

        return rows.FirstOrDefault(static row => !row.IsMust);
    }

    /// <summary>When <paramref name="next"/> is due; the zero date-time without a next step.</summary>
    public static DateTime DueTime(IReadOnlyList<ConnectIrregularRewardData> rows, ConnectIrregularRewardData? next, long lastKey, DateTime lastTime)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (next is null)
        {
            return default;
        }

        if (lastKey != rows.LastOrDefault(static row => !row.IsMust)?.Key)
        {
            return lastTime.AddMinutes(next.MinTime);
        }

        // The day's chain is done: it starts again on the next UTC day.
        return lastTime.Date.AddDays(1).AddMinutes(rows.First(static row => !row.IsMust).MinTime);
    }

    /// <summary>A step exists, its time is not the zero date-time, and it has come.</summary>
    public static bool Due(DateTime dueTime, DateTime now) => dueTime != default && now >= dueTime;
}
