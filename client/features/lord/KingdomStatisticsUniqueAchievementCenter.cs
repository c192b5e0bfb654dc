using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Whether the first-come places of the unique achievement a counter names are all taken.</summary>
public sealed class KingdomStatisticsUniqueAchievementCenter(KingdomStatistics owner)
{
    /// <summary>The unique achievement row the counter names; none for another kind of counter or an unknown row.</summary>
    public UniqueAchievementData? Data =>
        owner.Record.Type == KingdomStatisticsType.UniqueAchievementComplete && DataManager.Required.DataCaches.UniqueAchievement.Values is { } rows
            ? rows.FirstOrDefault(row => row.Key.ToString(CultureInfo.InvariantCulture) == owner.Record.Value)
            : null;

    /// <summary>True once a first-come achievement has as many completions as it has places; a row of no limit never is.</summary>
    public bool IsComplete => Data is { FCFS: true } row && owner.Record.Count >= row.FCFSCount;
}
