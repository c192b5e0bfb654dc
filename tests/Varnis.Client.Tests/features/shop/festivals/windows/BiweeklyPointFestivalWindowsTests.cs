/*
 * Checks the biweekly point festival popup and its ranking history popup. The rules for steps,
 * rewards, end notice and seasons are called straight as static methods with plain values and need
 * no open window. The window tests keep one order: set the kingdom's dates and ranks on the host,
 * hand the festival over through UiParameterContainer, publish, open the window through UiSystem,
 * then step time so that it is drawn before it is read. The festival is handed over in static
 * state, so it must be set before Open.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>
/// The host's biweekly festival (row 12, kind 201, rules 2001 to 2005) of a kingdom whose season 3 began Monday
/// 2026-04-27, the next on 05-11; seen on Friday 2026-05-01 12:00 UTC; texts show their values bare.
/// </summary>
public sealed class BiweeklyPointFestivalWindowsTests : IDisposable
{
    /// <summary>
    /// The history tests count back from this date in steps of fourteen days, so moving it also
    /// shifts what the dates written out below (the created dates and 04/13) mean.
    /// </summary>
    private static readonly DateTime SeasonStart = new(2026, 4, 27, 0, 0, 0, DateTimeKind.Utc);

    private readonly FestivalHost _host = new(windows: true);

    public BiweeklyPointFestivalWindowsTests() =>
        _host.Items.WithTexts(
            ("$str_ui_event_season_end_desc", "season {0} ends in {1}"),
            ("$str_ui_event_remaining_time_end", "over"),
            ("$str_ui_event_ranking", "No. {0}"),
            ("$str_ui_event_season", "Season {0}"));

    public void Dispose() => _host.Dispose();

    private static Engine.Graphics.Rect Screen(SubUiBehaviour row) => row.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// The step is the weekday's number from Monday's 1 to Thursday's 4, and Saturday and Sunday
    /// both give 5. DayOn lights a step once it is reached: on Thursday 1 to 4 are lit and 5 stays
    /// dark.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, 1, new[] { true, false, false, false, false })]
    [InlineData(DayOfWeek.Thursday, 4, new[] { true, true, true, true, false })]
    [InlineData(DayOfWeek.Saturday, 5, new[] { true, true, true, true, true })]
    [InlineData(DayOfWeek.Sunday, 5, new[] { true, true, true, true, true })]
    public void TheSteps_RunMondayToThursdayThenToTheWeeksEnd(DayOfWeek today, int step, bool[] on)
    {
        Assert.Equal(step, BiweeklyPointFestivalPopup.CurrentStep(today));
        Assert.Equal(on, Enumerable.Range(1, 5).Select(s => BiweeklyPointFestivalPopup.DayOn(s, today)));
    }

    /// <summary>
    /// The amounts run 1, 2, 3 and on, so the quantities tell which places were taken: five listed
    /// give 1, 2, 3, and two listed give 1, 2. One item key fills all the places, so repeats must
    /// stay separate rewards here and not be added up.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void TheItemsOnShow_AreTheFirstThreePlaces(int listed, int shown)
    {
        TableRows.Import(_host.Items.Tables.Stackable, TableRows.Row<StackableData>(7, string.Empty));
        var data = new FestivalData { DisplayStackableKeys = [.. Enumerable.Repeat(7L, listed)], DisplayStackableAmounts = [.. Enumerable.Range(1, listed).Select(static i => (long)i)] };

        Assert.Equal(Enumerable.Range(1, shown).Select(static i => (long)i), BiweeklyPointFestivalPopup.FirstRewards(data).Select(static r => r.Quantity));
    }

    /// <summary>
    /// The count runs to one day after the end passed in: 05-02 23:59:59 becomes 05-03 23:59:59,
    /// which at 20:00:00 leaves 03:59:59. With no time left the closing text stands in place of a
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("2026-05-03T00:00:00", "season 3 ends in 23:59:59")]
    [InlineData("2026-05-03T20:00:00", "season 3 ends in 03:59:59")]
    [InlineData("2026-05-03T23:59:59", "over")]
    public void TheEndNotice_CountsDownTheDayAfterTheEnd(string now, string text)
    {
        _host.SetNow(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal));

        Assert.Equal(text, BiweeklyPointFestivalPopup.EndNotice(new DateTime(2026, 5, 2, 23, 59, 59, DateTimeKind.Utc), 3));
    }

    /// <summary>
    /// Season 3 begins 04-27, season 2 04-13 and season 1 03-30. A kingdom created 04-10 gets 3 and
    /// 2 but not 1, although fourteen days from 03-30 reach 04-13. A current season of 0 gives an
    /// empty list. From int.MaxValue the dates end the list after nine seasons: the ninth begins
    /// 01-05, a tenth would begin 12-22, before the kingdom.
    /// </summary>
    [Theory]
    [InlineData(3, "2026-01-01", new[] { 3, 2, 1 })]
    [InlineData(3, "2026-04-10", new[] { 3, 2 })]
    [InlineData(0, "2026-01-01", new int[0])]
    [InlineData(int.MaxValue, "2026-01-01", new[] { int.MaxValue, int.MaxValue - 1, int.MaxValue - 2, int.MaxValue - 3, int.MaxValue - 4, int.MaxValue - 5, int.MaxValue - 6, int.MaxValue - 7, int.MaxValue - 8 })]
    public void HistorySeasons_ListNewestFirst_OnlyThoseThatEndedAfterTheKingdomBegan(int current, string created, int[] seasons)
    {
        var listed = BiweeklyFestivalRankingHistoryPopup.SeasonsOf([], current, SeasonStart, DateTime.Parse(created, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal));

        Assert.Equal(seasons, listed.Select(static s => s.Season));
    }

    /// <summary>
    /// Season 1 lies two seasons before season 3, hence 2 x 14 = 28 days. Counting back from
    /// int.MaxValue lands far before the earliest DateTime, and the answer must then be null and
    /// not an exception.
    /// </summary>
    [Fact]
    public void AHistorySeason_BeginsFourteenDaysAPastSeason_AndADateOutOfRangeHasNone()
    {
        Assert.Equal(SeasonStart.AddDays(-28), BiweeklyFestivalRankingHistoryPopup.SeasonBegin(SeasonStart, 3, 1));
        Assert.Null(BiweeklyFestivalRankingHistoryPopup.SeasonBegin(SeasonStart, int.MaxValue, 1));
    }

    [Fact]
    public void ASeasonOfThreeRanks_ShowsTenPlaces_SevenOfThemEmpty_ByTheirPlaceInTheList()
    {
        _host.Kingdom(SeasonStart, SeasonStart.AddDays(14));
        // Gives the same kingdom, with the same dates, its season number. The history lists
        // downward from it, so SeasonRows[0] is season 3 and SeasonRows[1] is season 2.
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = FestivalHost.KingdomId, CurrentBiweeklyFestivalSeason = 3, CurrentBiweeklyFestivalStartDate = SeasonStart, NextBiweeklyFestivalStartDate = SeasonStart.AddDays(14) }]);
        // TargetNumber 2 puts the three ranks in season 2. Two players share rank 1 and nobody
        // holds rank 2, yet the rows must read No. 1, No. 2, No. 3: the label counts places in the
        // list and does not repeat the rank.
        foreach (var (target, rank) in new[] { (FestivalHost.Me, 1), (2002L, 1), (2003L, 3) })
        {
            _host.Managers.RankManager.Upsert([new RankDataRecord { OrderBy = OrderByType.BiweeklyFestivalRank, TargetInstanceId = target, Rank = rank, TargetNumber = 2, Value = 100 - rank }]);
        }

        UiParameterContainer.Festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.Publish();
        var history = UiSystem.Instance!.Open<BiweeklyFestivalRankingHistoryPopup>()!;
        _host.StepSeconds(0.1f);

        Assert.Equal([3, 2, 1], history.SeasonRows.Select(static s => s.Season));
        var season = history.SeasonRows[1];
        Assert.Equal("UTC 04/13/2026", season.Find<TextLabel>(BiweeklyPointFestivalRankingHistorySeasonItem.BeginText)!.Text);
        // Rows already marked for destruction can still stand in PlaceRows, so they are dropped
        // before the ten are counted.
        var places = season.PlaceRows.Where(static p => !p.SceneObject.IsDestroyRequested).ToList();
        Assert.Equal(10, places.Count);
        Assert.Equal(["No. 1", "No. 2", "No. 3"], places.Take(3).Select(static p => p.Find<TextLabel>(BiweeklyPointFestivalRankingHistoryListItem.RankingText)!.Text));
        Assert.Equal(7, places.Count(static p => p.Find<TextLabel>(BiweeklyPointFestivalRankingHistoryListItem.NameText)!.Text == "-"));
        // Season 3 was given no ranks, so its row shows the empty text.
        Assert.True(history.SeasonRows[0].Find(BiweeklyPointFestivalRankingHistorySeasonItem.EmptyText)!.ActiveSelf);
    }

    // A season's row grows with its ten places, so the next season's row begins below the last of them.
    [Fact]
    public void ASeasonsPlaces_LieInsideItsRow_AboveTheNextSeason()
    {
        _host.Kingdom(SeasonStart, SeasonStart.AddDays(14));
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = FestivalHost.KingdomId, CurrentBiweeklyFestivalSeason = 3, CurrentBiweeklyFestivalStartDate = SeasonStart, NextBiweeklyFestivalStartDate = SeasonStart.AddDays(14) }]);
        _host.Managers.RankManager.Upsert([new RankDataRecord { OrderBy = OrderByType.BiweeklyFestivalRank, TargetInstanceId = 2002, Rank = 1, TargetNumber = 2, Value = 99 }]);
        UiParameterContainer.Festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.Publish();
        var history = UiSystem.Instance!.Open<BiweeklyFestivalRankingHistoryPopup>()!;
        _host.StepSeconds(0.1f);

        var (season, next) = (history.SeasonRows[1], history.SeasonRows[2]);
        var lastPlace = season.PlaceRows.Last(static p => !p.SceneObject.IsDestroyRequested);
        // Screen y grows upward: YMax is a row's top and YMin its bottom. The half unit absorbs
        // rounding in the layout.
        Assert.True(Screen(next).YMax <= Screen(lastPlace).YMin + 0.5f, $"season 1's row begins at {Screen(next).YMax}, above season 2's last place at {Screen(lastPlace).YMin}");
        Assert.True(Screen(season).YMin <= Screen(lastPlace).YMin + 0.5f, "season 2's last place hangs below its row");
    }

    [Fact]
    public void BeforeTheFirstSeason_TheWindowHidesTheHistory_AndTheTeaserShowsItsFrame()
    {
        // DateTime.MinValue as the current start means that no season has begun, while the next
        // starts on 05-04, three days ahead.
        _host.Kingdom(DateTime.MinValue, new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc));
        UiParameterContainer.Festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.Publish();

        var window = UiSystem.Instance!.Open<BiweeklyPointFestivalPopup>()!;
        _host.StepSeconds(0.1f);

        Assert.False(window.Find(BiweeklyPointFestivalPopup.HistoryButton)!.ActiveSelf);
        Assert.Equal((true, false), (window.Find(BiweeklyPointFestivalPopup.Teaser)!.ActiveSelf, window.Find(BiweeklyPointFestivalPopup.Content)!.ActiveSelf));
    }

    [Fact]
    public void ASeasonRunningDuringTheNextOnesTeaser_RedrawnEverySecond_AddsNoMilestoneRowsBehindTheTeaser()
    {
        _host.Kingdom(SeasonStart, new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc));
        var festival = UiParameterContainer.Festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.Publish();
        // The current season began 04-27 and the next begins 05-04, so on 05-01 the festival is
        // running and teased at once. Without both, the row count below would prove nothing about
        // this case.
        Assert.True(festival.IsFestivalProcessing && festival.IsFestivalTeaser);

        var window = UiSystem.Instance!.Open<BiweeklyPointFestivalPopup>()!;
        _host.StepSeconds(0.1f);
        // Counted after the first draw; if a redraw added rows instead of reusing them, the five
        // one-second steps would make the second count larger.
        var rows = window.List.GetAllEntries<PointMilestoneRewardEntry>(PointFestivalPopup.Milestones).Count;
        for (var second = 0; second < 5; second++)
        {
            _host.StepSeconds(1f);
        }

        Assert.Equal(rows, window.List.GetAllEntries<PointMilestoneRewardEntry>(PointFestivalPopup.Milestones).Count);
    }

    [Fact]
    public void TheWaysToEarn_OpenOnTheScreen()
    {
        _host.Kingdom(SeasonStart, new DateTime(2026, 5, 4, 0, 0, 0, DateTimeKind.Utc));
        UiParameterContainer.Festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.Publish();
        var window = UiSystem.Instance!.Open<BiweeklyPointFestivalPopup>()!;
        _host.StepSeconds(0.1f);

        // Turning the toggle on shows the panel, and the step after it lets the panel be laid out
        // before its edges are measured.
        window.Find<Engine.UI.Controls.Toggle>(PointFestivalPopup.NeedPointToggle)!.IsOn = true;
        _host.StepSeconds(0.1f);

        var screen = UiSystem.Instance!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        var panel = window.Find<Engine.UI.RectTransform>(PointFestivalPopup.NeedPointPanel)!.GetScreenRect();
        Assert.True(panel.YMin >= screen.YMin - 0.5f && panel.YMax <= screen.YMax + 0.5f, $"the panel {panel} runs off the screen {screen}");
    }
}
