using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Shop;

/// <summary>
/// The biweekly festival's ranking history over <see cref="Seasons"/> past seasons of a kingdom that has run that
/// long, a row each, and the ten first places of the seasons whose ranks the client holds. The window lists every
/// season at its opening.
/// </summary>
public class FestivalRankingHistoryListScaleBenchmarks : ListScaleBenchmark
{
    private const int Shown = BiweeklyPointFestivalRankingHistorySeasonItem.Shown;

    [BenchmarkDotNet.Attributes.Params(10, 100)]
    public int Seasons { get; set; }

    protected override string DataFolder => "varnis-bench-festival-history-scale";

    protected override string ScrollViewName => "sys_history_sv";

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<BiweeklyFestivalRankingHistoryPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (BiweeklyFestivalRankingHistoryPopup)Open();
        Host.StepFrames(60);
        if (popup.SeasonRows.Count != Seasons)
        {
            throw new InvalidOperationException($"the history lists {popup.SeasonRows.Count} seasons, not {Seasons}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        UiParameterContainer.Festival = managers.FestivalManager.All.FirstOrDefault(static f => f.Data?.FestivalType == FestivalType.BiweeklyPointFestival)
            ?? managers.FestivalManager.All.FirstOrDefault() ?? throw new InvalidOperationException("the sample world holds no festival");
        var kingdom = My.Kingdom!.Record;
        var now = TimeHelper.UtcNow;
        kingdom.CurrentBiweeklyFestivalSeason = Seasons;
        kingdom.CurrentBiweeklyFestivalStartDate = now;
        kingdom.CreateTime = now.AddDays(-14 * Seasons).AddDays(1);
        managers.RankManager.Upsert([.. Enumerable.Range(1, Shown).Select(rank => new RankDataRecord
        {
            OrderBy = OrderByType.BiweeklyFestivalRank, Rank = rank, TargetNumber = Seasons, TargetInstanceId = 920_000 + rank, Value = 1_000_000 - rank, EventBeginTime = now,
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }
}
