using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>Which rankings rank alliances; every other ranking ranks players.</summary>
public static class RankTargets
{
    public static bool IsAlliance(OrderByType orderBy) => orderBy is OrderByType.AlliancePower or OrderByType.AllianceKillCount;
}
