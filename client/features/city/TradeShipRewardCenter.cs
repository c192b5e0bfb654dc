using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The trade ship's regular rewards: the rows of the regular reward table are taken in key order as their hour of
/// the UTC day passes; after the last row the next is due at the next 00:00 UTC and is the last row again, and a new
/// UTC day makes the next row available at once.
/// </summary>
public sealed class TradeShipRewardCenter(TradeShip owner) : IDueReward
{
    private IReadOnlyList<ConnectRegularRewardData>? _sortedFrom;
    private IReadOnlyList<ConnectRegularRewardData> _sorted = [];

    /// <summary>The availability was announced for the current reward.</summary>
    public bool Checked { get; set; }

    /// <summary>The row of the next reward; none when the last taken key has no successor and is not the last row.</summary>
    public ConnectRegularRewardData? RewardData => TradeShipRewardRules.Next(Rows, owner.Record.LastRegularRewardDataKey);

    /// <summary>When the next reward is due (UTC); the zero date-time without one.</summary>
    public DateTime NextRewardTime => TradeShipRewardRules.DueTime(Rows, owner.Record.LastRegularRewardDataKey, TakenTime, TimeHelper.UtcNow);

    /// <summary>The ship's building stands unlocked and the next reward is due.</summary>
    public bool Acquirable =>
        owner.BuildingCenter.Active is { Enable: true } && TradeShipRewardRules.Due(Rows, owner.Record.LastRegularRewardDataKey, TakenTime, TimeHelper.UtcNow);

    private DateTime TakenTime => ServerTime.AsUtc(owner.Record.LastRegularRewardTime);

    // Asked every second by the due-reward step: the rows are sorted once per import of the table.
    private IReadOnlyList<ConnectRegularRewardData> Rows
    {
        get
        {
            var rows = DataManager.Required.DataCaches.ConnectRegularReward.Rows;
            if (!ReferenceEquals(rows, _sortedFrom))
            {
                _sorted = [.. rows.OrderBy(static row => row.Key)];
                _sortedFrom = rows;
            }

            return _sorted;
        }
    }
}
