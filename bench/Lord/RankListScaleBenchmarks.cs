using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Lord;

/// <summary>
/// The ranking popup over the kingdom's power ranking at its full page (the rank manager asks for the first 100
/// positions, and a row shows no position past 100), with the client holding <see cref="Held"/> ranking rows in all
/// (the other rankings, world and kingdom, fill the rest, as a long-lived client gathers them).
/// </summary>
public class RankListScaleBenchmarks : ListScaleBenchmark
{
    private const int Shown = 100;

    [BenchmarkDotNet.Attributes.Params(100, 10_000)]
    public int Held { get; set; }

    protected override string DataFolder => "varnis-bench-rank-scale";

    protected override string ScrollViewName => RankListPopup.ScrollViewName;

    /// <summary>The ranking shown.</summary>
    protected virtual OrderByType Ranked => OrderByType.Power;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<LordRankPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = Open();
        Host.StepFrames(30);
        var shown = popup.List.GetAllEntries<RankEntry>(RankListPopup.ListName).Count(static row => row.SceneObject.ActiveSelf);
        if (shown != Shown)
        {
            throw new InvalidOperationException($"the popup shows {shown} rows, not {Shown}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var kingdom = My.User!.KingdomCenter.Active?.Record.Number ?? 0;
        var rows = new List<RankDataRecord>(Held);
        for (var rank = 1; rank <= Shown; rank++)
        {
            rows.Add(Row(Ranked, global: false, rank, kingdom));
        }

        // The other rankings, each a run of positions from the first, until the client holds Held rows.
        var others = Enum.GetValues<OrderByType>().SelectMany(static type => new[] { (type, true), (type, false) }).Where(r => r != (Ranked, false)).ToArray();
        for (var i = 0; rows.Count < Held; i++)
        {
            var (type, global) = others[i % others.Length];
            rows.Add(Row(type, global, 1 + (i / others.Length), kingdom));
        }

        GameManager.Instance!.Managers.RankManager.Upsert(rows);
        Host.StepFrames(10);
        UiParameterContainer.CurrentRankType = Ranked;
        UiParameterContainer.KingdomRank = true;
    }

    private static RankDataRecord Row(OrderByType type, bool global, int rank, int kingdom) => new()
    {
        OrderBy = type, Global = global, Rank = rank, TargetInstanceId = 900_000 + rank, TargetKingdomNumber = (short)kingdom, Value = 10_000_000 - rank, TargetDataKey = rank,
    };
}
