using System.Globalization;
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The counters of the player's kingdom.</summary>
public sealed class UserKingdomStatisticsCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<KingdomStatistics> KingdomStatistics => Managers.KingdomStatisticsManager.FindByKingdom(Owner.Record.KingdomInstanceId);

    /// <summary>The kingdom's first counter of the kind that names the row, or none.</summary>
    public KingdomStatistics? Find(KingdomStatisticsType type, long key)
    {
        var value = key.ToString(CultureInfo.InvariantCulture);
        return KingdomStatistics.FirstOrDefault(statistics => statistics.Record.Type == type && statistics.Record.Value == value);
    }
}
