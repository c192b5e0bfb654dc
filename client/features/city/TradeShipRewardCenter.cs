using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The trade ship's regular rewards: the rows of the regular reward table are taken in key order as their hour of
/// the UTC day passes; after the last row the next is due at the next 00:00 UTC and is the last row again, and a new
/// UTC day makes the next row available at once.
/// </summary>
public sealed class TradeShipRewardCenter(TradeShip owner) : IDueReward
{
    /// <summary>The availability was announced for the current reward.</summary>
    public bool Checked { get; set; }

    /// <summary>The row of the next reward; none when the last taken key has no successor and is not the last row.</summary>
    public ConnectRegularRewardData? RewardData
    {
        get
        {
            var rows = Rows;
            if (rows.Count == 0)
            {
                return null;
            }

            var last = owner.Record.LastRegularRewardDataKey;
            return last == rows[^1].Key ? rows[^1] : rows.FirstOrDefault(row => row.Key == last + 1);
        }
    }

    /// <summary>When the next reward is due (UTC); the zero date-time without one.</summary>
    public DateTime NextRewardTime
    {
        get
        {
            if (RewardData is not { } next)
            {
                return default;
            }

            var today = TimeHelper.UtcNow.Date;
            if (IsLastRowTaken)
            {
                return TakenDate == today ? today.AddDays(1) : today;
            }

            return today.AddHours(next.Hour).AddMinutes(next.Minute);
        }
    }

    /// <summary>The ship's building stands unlocked and the next reward is due.</summary>
    public bool Acquirable
    {
        get
        {
            if (owner.BuildingCenter.Active is not { Enable: true } || RewardData is null)
            {
                return false;
            }

            return TakenDate != TimeHelper.UtcNow.Date || NextRewardTime <= TimeHelper.UtcNow;
        }
    }

    private DateTime TakenDate => ServerTime.AsUtc(owner.Record.LastRegularRewardTime).Date;

    private bool IsLastRowTaken => Rows is [.., var last] && owner.Record.LastRegularRewardDataKey == last.Key;

    private static List<ConnectRegularRewardData> Rows => DataManager.Instance?.DataCaches.ConnectRegularReward.Values is { } rows ? [.. rows.OrderBy(static row => row.Key)] : [];
}
