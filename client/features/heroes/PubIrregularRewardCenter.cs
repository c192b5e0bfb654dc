using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The pub's chain of small rewards, each due a number of minutes after the previous one was taken: first the
/// once-only steps, then a daily chain that starts again every UTC day. Rows are read in table order.
/// </summary>
public sealed class PubIrregularRewardCenter(Pub owner) : IDueReward
{
    /// <summary>The due step was announced.</summary>
    public bool Checked { get; set; }

    /// <summary>The next step to take; none while the pub's building is missing or locked, or when the table has none.</summary>
    public ConnectIrregularRewardData? NextAcquirableIrregularReward
    {
        get
        {
            if (owner.BuildingCenter.Active is not { Enable: true })
            {
                return null;
            }

            var rows = Rows;
            var lastKey = owner.Record.LastIrregularRewardDataKey;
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

            if (TakenToday)
            {
                return next
                    ?? rows.FirstOrDefault(row => !row.IsMust && row.Step == last.Step + 1)
                    ?? rows.FirstOrDefault(static row => !row.IsMust);
            }

            return rows.FirstOrDefault(static row => !row.IsMust);
        }
    }

    /// <summary>When the next step is due (UTC); the zero date-time without one.</summary>
    public DateTime NextRewardTime
    {
        get
        {
            if (NextAcquirableIrregularReward is not { } next)
            {
                return default;
            }

            var taken = ServerTime.AsUtc(owner.Record.LastIrregularRewardTime);
            var lastDaily = Rows.LastOrDefault(static row => !row.IsMust);
            if (owner.Record.LastIrregularRewardDataKey != lastDaily?.Key)
            {
                return taken.AddMinutes(next.MinTime);
            }

            // The day's chain is done: it starts again on the next UTC day.
            return taken.Date.AddDays(1).AddMinutes(Rows.First(static row => !row.IsMust).MinTime);
        }
    }

    /// <summary>A next step exists (its time is not the zero date-time) and its time has come.</summary>
    public bool Acquirable => NextRewardTime is var due && due != default && TimeHelper.UtcNow >= due;

    private bool TakenToday => ServerTime.AsUtc(owner.Record.LastIrregularRewardTime).Date == TimeHelper.UtcNow.Date;

    private static List<ConnectIrregularRewardData> Rows => DataManager.Instance?.DataCaches.ConnectIrregularReward.Values is { } rows ? [.. rows] : [];
}
