using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The trade ship's regular rewards, read in key order: each row is due at its hour of the UTC day; after the last
/// row the next is the last row again, due at the next 00:00 UTC; a new UTC day makes the next row due at once.
/// Times are UTC.
/// </summary>
public static class TradeShipRewardRules
{
    /// <summary>The row after <paramref name="lastKey"/> (0: none taken yet, so the first); none when the last key has no successor and is not the last row.</summary>
    public static ConnectRegularRewardData? Next(IReadOnlyList<ConnectRegularRewardData> rows, long lastKey)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0)
        {
            return null;
        }

        return lastKey == rows[^1].Key ? rows[^1] : Find(rows, lastKey + 1) ?? (lastKey == 0 ? rows[0] : null);
    }

    /// <summary>When the next reward is due; the zero date-time without a next row.</summary>
    public static DateTime DueTime(IReadOnlyList<ConnectRegularRewardData> rows, long lastKey, DateTime lastTime, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (Next(rows, lastKey) is not { } next)
        {
            return default;
        }

        var today = now.Date;
        if (lastKey == rows[^1].Key)
        {
            return lastTime.Date == today ? today.AddDays(1) : today;
        }

        return today.AddHours(next.Hour).AddMinutes(next.Minute);
    }

    /// <summary>A next row exists and either nothing was taken today or its time has come.</summary>
    public static bool Due(IReadOnlyList<ConnectRegularRewardData> rows, long lastKey, DateTime lastTime, DateTime now) =>
        Next(rows, lastKey) is not null && (lastTime.Date != now.Date || DueTime(rows, lastKey, lastTime, now) <= now);

    // A plain walk: the client asks every second.
    private static ConnectRegularRewardData? Find(IReadOnlyList<ConnectRegularRewardData> rows, long key)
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
}
