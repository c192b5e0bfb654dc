using Varnis.Bench.Lord;
using Varnis.Client;
using Varnis.Client.UI;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Alliance;

/// <summary>The alliance ranking popup over the kingdom's alliance power ranking at its full page, as the lord ranking's case.</summary>
public class AllianceRankListScaleBenchmarks : RankListScaleBenchmarks
{
    protected override string DataFolder => "varnis-bench-alliance-rank-scale";

    protected override OrderByType Ranked => OrderByType.AlliancePower;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceRankPopup>()!;
}
