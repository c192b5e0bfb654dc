using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Shop;

/// <summary>
/// The sample point festival's ranking over <see cref="Rankers"/> rankers the client holds: the window asks for the
/// first 100 places and lists what it holds, so its largest page is 100.
/// </summary>
public class PointFestivalRankingListScaleBenchmarks : ListScaleBenchmark
{
    [BenchmarkDotNet.Attributes.Params(10, PointFestivalRankingPopup.Count)]
    public int Rankers { get; set; }

    protected override string DataFolder => "varnis-bench-festival-ranking-scale";

    protected override string ScrollViewName => PointFestivalRankingPopup.RankersScroll;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<PointFestivalRankingPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (PointFestivalRankingPopup)Open();
        Host.StepFrames(60);
        var listed = Listed(popup);
        if (listed != Rankers)
        {
            throw new InvalidOperationException($"the ranking lists {listed} rankers, not {Rankers}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var festival = GameManager.Instance!.Managers.FestivalManager.All.FirstOrDefault(static f => f.Data?.FestivalType == FestivalType.PointFestival)
            ?? throw new InvalidOperationException("the sample world holds no point festival");
        UiParameterContainer.Festival = festival;
        var key = festival.Data!.FestivalTypeDataKeys![0];
        var kingdom = My.User!.KingdomCenter.Active?.Record.Number ?? 0;

        // The window asks the stand-in once; its answer comes in before the held rankers are set.
        var popup = (PointFestivalRankingPopup)Open();
        Host.StepFrames(60);
        popup.Close();
        Host.StepFrames(5);
        var ranks = GameManager.Instance.Managers.RankManager;        
        // Besides the rankers the stand-in told of (the player among them), places after theirs up to the count.
        var told = festival.RankCenter.RanksForPointFestival.ToList();
        var after = told.Count == 0 ? 0 : told.Max(static rank => rank.Record.Rank);
        ranks.Upsert([.. Enumerable.Range(after + 1, Rankers - told.Count).Select(rank => new RankDataRecord
        {
            OrderBy = OrderByType.PointFestivalPartial, TargetDataKey = key, Rank = rank, TargetInstanceId = 910_000 + rank, TargetKingdomNumber = (short)kingdom, Value = 1_000_000 - rank,
        })]);
        Host.StepFrames(10);
    }

    private static int Listed(PointFestivalRankingPopup popup) => popup.Ranks.Count;
}
