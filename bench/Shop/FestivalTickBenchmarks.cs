/*
 * Measures, on a headless host, what the festival screens ask at a tick over a large held state.
 * Setup makes the two manager objects, fills the data tables through Rows and Import, upserts the
 * user, festivals, ranks and reward flags, and publishes them with Shout before it takes the
 * festivals into an array. CalendarTick and Banners then work on that state and upsert nothing
 * themselves, and Cleanup shuts the host down.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Shop;

/// <summary>
/// What the festival calendar and the HUD's event corner read at each tick: the open milestones of 10 running point
/// festivals (5 milestones each) among 5,000 held ranks and 2,000 reward flags, and the unseen count; and the banners'
/// choice. Goal: at most 0.5 ms a tick, no allocation in a steady tick.
/// </summary>
[MemoryDiagnoser]
public class FestivalTickBenchmarks
{
    private const long Me = 1001;
    private const int Festivals = 10;

    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    /// <summary>
    /// Taken once at the end of Setup, so that CalendarTick's figure leaves out the walk over the
    /// manager's own entries.
    /// </summary>
    private Festival[] _festivals = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The component has to exist before DataManager.Instance is read below, where null is not
        // expected.
        new SceneObject("DataManager").AddComponent<DataManager>();
        _managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.Festival, Rows(Festivals, static key =>
            $"<FestivalData><Key>{key}</Key><FestivalType>PointFestival</FestivalType><FestivalTypeDataKeys><long>{key}</long></FestivalTypeDataKeys><SortPriority>{key % 3}</SortPriority></FestivalData>"));
        Import(tables.PointFestival, Rows(Festivals, static key =>
            $"<PointFestivalData><Key>{key}</Key><BeginTime>2000-01-01T00:00:00Z</BeginTime><EndTime>2100-01-01T00:00:00Z</EndTime><FestivalPointRuleKey>{key}</FestivalPointRuleKey></PointFestivalData>"));
        Import(tables.FestivalPointRule, Rows(Festivals, static key =>
            $"<FestivalPointRuleData><Key>{key}</Key><PointMilestoneRewardKeys>{string.Concat(Enumerable.Range(1, 5).Select(static m => $"<long>{m}</long>"))}</PointMilestoneRewardKeys></FestivalPointRuleData>"));
        // All ten rules name the same five milestones, at 100, 200, 300, 400 and 500 points.
        Import(tables.PointMilestoneReward, Rows(5, static key => $"<PointMilestoneRewardData><Key>{key}</Key><MilestonePoint>{key * 100}</MilestonePoint></PointMilestoneRewardData>"));
        _managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "bench" }]);
        My.SetComplete(Me);
        _managers.FestivalManager.Upsert([.. Enumerable.Range(1, Festivals).Select(static key => new FestivalDataRecord { InstanceId = 900 + key, DataKey = key })]);
        // Festivals take turns, so each gets 500 ranks. The first ten records are the player's:
        // rank 1 in festivals 1 to 10 with 250 points, which lies between the second milestone
        // (200) and the third (300).
        _managers.RankManager.Upsert([.. Enumerable.Range(0, 5_000).Select(static i => new RankDataRecord
        {
            OrderBy = OrderByType.PointFestivalPartial,
            Rank = (i / Festivals) + 1,
            TargetDataKey = (i % Festivals) + 1,
            TargetInstanceId = i < Festivals ? Me : 5_000 + i,
            Value = 250,
        })]);
        // The first 100 flags are the player's. Both keys come from i, so a festival is paired
        // with one milestone only: i = 6, 16, 26 and so on give festival 7 and milestone 2, ten
        // flags under different instance ids.
        _managers.RewardFlagManager.Upsert([.. Enumerable.Range(0, 2_000).Select(static i => new RewardFlagDataRecord
        {
            InstanceId = 70_000 + i,
            UserInstanceId = i < 100 ? Me : 8_000 + i,
            RewardTag = "PointFestival," + ((i % Festivals) + 1).ToString(CultureInfo.InvariantCulture),
            RewardDataKey = (i % 5) + 1,
            Flag = true,
        })]);
        _managers.Shout();
        _festivals = [.. _managers.FestivalManager.FestivalEntries];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    /// <summary>
    /// The sum is returned so that the reads cannot be dropped as dead code.
    /// </summary>
    [Benchmark]
    public int CalendarTick()
    {
        var count = 0;
        foreach (var festival in _festivals)
        {
            count += festival.RewardFlagCenter.GettableCount;
            count += Configuration.IsNewFestival(festival.Record.InstanceId) ? 1 : 0;
        }

        return count;
    }

    [Benchmark]
    public int Banners() => EventButton.BannerFestivals(_managers.FestivalManager.FestivalEntries, 6).Count();

    private static string Rows(int count, Func<long, string> row)
    {
        var rows = new StringBuilder();
        for (long key = 1; key <= count; key++)
        {
            rows.Append(row(key));
        }

        return rows.ToString();
    }

    /// <summary>
    /// The root element is named after the row type, as in ArrayOfFestivalData around FestivalData
    /// rows, so a row's tag must match the name of T.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, string rows)
        where T : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"<ArrayOf{typeof(T).Name}>{rows}</ArrayOf{typeof(T).Name}>")));
}
