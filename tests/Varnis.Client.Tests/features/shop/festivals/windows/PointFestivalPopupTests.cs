/*
 * Checks the point festival popup: its milestone rows, ranking panel, head and list of ways to
 * earn points. The constructor makes festival 11 and hands it over through UiParameterContainer; a
 * test then sets points, flags or table rows and calls Open, which publishes, opens the window and
 * steps time. Changes meant for the first draw must therefore come before Open. The texts of the
 * ways to earn and the summing of a milestone's items are tested as static methods without a
 * window.
 */
using System.Globalization;
using Core;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>
/// Festival 11 of the host (rule 1001: milestones 501 at 100 points, 502 at 200, 503 at 0; ranking group 8), shown
/// on Friday 2026-05-01 12:00 UTC with its end on 05-03 00:00; texts show their values bare.
/// </summary>
public sealed class PointFestivalPopupTests : IDisposable
{
    private readonly FestivalHost _host = new(windows: true);
    private readonly Festival _festival;

    public PointFestivalPopupTests()
    {
        _host.Items.WithTexts(
            ("$str_ui_attainment_rate", "{0}"),
            ("$str_ui_event_my_point", "{0}"),
            ("$str_ui_event_my_ranking", "{0}"),
            ("$str_ui_event_ranking", "No. {0}"),
            ("$str_ui_event_remaining_time", "left {0}"),
            ("$str_ui_event_remaining_time_end", "over"),
            ("reason", "{0} gives {1}"),
            ("potion", "Potion"),
            ("elixir", "Elixir"));
        TableRows.Import(
            _host.Items.Tables.Stackable,
            TableRows.Row<StackableData>(7, "<DisplayName>potion</DisplayName>"),
            TableRows.Row<StackableData>(8, "<DisplayName>elixir</DisplayName>"));
        _festival = _host.Festival(11, 911);
        UiParameterContainer.Festival = _festival;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first row is milestone 501 at 100 points: 50 gives 0.5, and 150 is held at 1. Reaching
    /// the target exactly already swaps Go for Get, and the new mark stays lit on either side.
    /// </summary>
    [Theory]
    [InlineData(50, 0.5f, true, false)]
    [InlineData(100, 1f, false, true)]
    [InlineData(150, 1f, false, true)]
    public void AMilestoneRow_ShowsProgressUpTo100Percent_AndGoBelowIt_GetFromIt(long points, float rate, bool go, bool get)
    {
        _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, points, dataKey: 101);
        var row = Open().MilestoneRows[0];

        // Formatted with the current culture, since the spacing and sign of a percentage differ
        // between cultures.
        Assert.Equal(rate.ToString("P0", CultureInfo.CurrentCulture), Text(row, PointMilestoneRewardEntry.RateText));
        Assert.Equal((true, go, get, false), Shown(row));
    }

    [Fact]
    public void AClaimedMilestone_ShowsOnlyItsCompleteMark()
    {
        _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, 150, dataKey: 101);
        // The claim is a flag under the festival's reward tag with the milestone's key. With 150
        // points the row would otherwise show Get and the new mark; the flag hides both.
        _host.Flag(1, _festival.RewardFlagCenter.RewardTag, 501);

        Assert.Equal((false, false, false, true), Shown(Open().MilestoneRows[0]));
    }

    [Fact]
    public void AFestivalEarnedByLoginOrGold_NeverShowsAGoButton()
    {
        TableRows.Import(
            _host.Items.Tables.PointGainReason,
            TableRows.Row<PointGainReasonData>(1, "<PointGainReasonType>Gathering</PointGainReasonType>"),
            TableRows.Row<PointGainReasonData>(2, "<PointGainReasonType>Gold</PointGainReasonType>"));
        Rule(1, 2);

        // No points were ranked, which leaves the first milestone below its target, where a row
        // can otherwise show Go.
        Assert.All(Open().MilestoneRows, row => Assert.False(row.Find(PointMilestoneRewardEntry.GoButton)!.ActiveSelf));
    }

    /// <summary>
    /// Passing columns: true only allows two columns; they begin at 21 entries. Twenty entries give
    /// 20 lines, each ending in a line break. Twenty-one give ten full pairs, so 10 breaks, and the
    /// last entry ends in its tabs with no break.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void TheWaysToEarn_RunInTwoColumnsFrom21(int count, bool columns)
    {
        var reasons = Enumerable.Range(1, count).Select(static i => new PointGainReasonData { Key = i, Desc = "reason", NeedValue = [i], RewardPoint = 10 }).ToList();

        var text = FestivalWindowTexts.NeedPointTooltip(reasons, columns: true, new Logging("test"));

        // In two columns the odd last line stands alone on its row.
        Assert.Equal(columns ? count / 2 : count, text.Count(static c => c == '\n'));
        Assert.StartsWith("1 gives 10" + (columns ? "\t\t\t2 gives 10\n" : "\n2 gives 10\n"), text, StringComparison.Ordinal);
        Assert.EndsWith("\n" + count.ToString(CultureInfo.InvariantCulture) + " gives 10" + (columns ? "\t\t\t" : "\n"), text, StringComparison.Ordinal);
    }

    /// <summary>
    /// For StackableUse the needed values are item keys, shown as names joined by commas. For
    /// Gathering they are numbers: one stands alone, several show only first and last, so 1, 5, 9
    /// reads 1~9. No values leave the place empty, and the line is still written.
    /// </summary>
    [Theory]
    [InlineData(PointGainReasonType.StackableUse, new[] { 7 }, "Potion gives 5\n")]
    [InlineData(PointGainReasonType.StackableUse, new[] { 7, 8 }, "Potion, Elixir gives 5\n")]
    [InlineData(PointGainReasonType.Gathering, new[] { 1000 }, "1000 gives 5\n")]
    [InlineData(PointGainReasonType.Gathering, new[] { 1, 5, 9 }, "1~9 gives 5\n")]
    [InlineData(PointGainReasonType.Gathering, new int[0], " gives 5\n")]
    public void AWayToEarn_NamesItsItemsOrItsRange(PointGainReasonType type, int[] need, string line) =>
        Assert.Equal(line, FestivalWindowTexts.NeedPointTooltip([new PointGainReasonData { Key = 3, Desc = "reason", NeedValue = need, PointGainReasonType = type, RewardPoint = 5 }], columns: true, new Logging("test")));

    /// <summary>
    /// A ranking group of 0 means no rank rewards: the other panel then takes the ranking panel's
    /// place, so exactly one of the two is shown.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(0, false)]
    public void TheRankingPanel_ShowsOnlyForARuleWithRankRewards(long group, bool ranked)
    {
        Rule(group: group);

        var window = Open();

        Assert.Equal((ranked, !ranked), (window.Find(PointFestivalPopup.Ranking)!.ActiveSelf, window.Find(PointFestivalPopup.NoRanking)!.ActiveSelf));
    }

    [Fact]
    public void TheHead_ShowsPointsPlaceTimeLeft_AndTheItemsOnShowEachOnce()
    {
        // Item 7 is listed twice, with 3 and 9. It must show once with its first amount, not with
        // the sum of 12, while item 8 keeps its own 4.
        TableRows.Import(
            _host.Items.Tables.Festival,
            TableRows.Row<FestivalData>(11, "<DisplayStackableAmounts><long>3</long><long>9</long><long>4</long></DisplayStackableAmounts><DisplayStackableKeys><long>7</long><long>7</long><long>8</long></DisplayStackableKeys><FestivalType>PointFestival</FestivalType><FestivalTypeDataKeys><long>101</long></FestivalTypeDataKeys>"));
        // The festival was made in the constructor, before this row was imported; assigning the
        // record again runs its setter with the new row in the table.
        _festival.Record = _festival.Record;
        _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, 1234, rank: 1000, dataKey: 101);

        var window = Open();

        // A tenth of a second has passed since 12:00.
        Assert.Equal(("1234", "No. 999+", "left 1d 11:59:59"), (Text(window, PointFestivalPopup.MyPointText), Text(window, PointFestivalPopup.MyRankingText), Text(window, PointFestivalPopup.RemainTimeText)));
        Assert.Equal([(7L, 3L), (8L, 4L)], window.List.GetListedEntries<FestivalStackableRewardListItem>(PointFestivalPopup.Rewards).Select(static r => (r.StackableData!.Key, r.Quantity)));

        // The clock is put on the end itself, and more than a second passes before the label is
        // read, as the countdown has to be drawn anew.
        _host.SetNow(new DateTime(2026, 5, 3, 0, 0, 0, DateTimeKind.Utc));
        _host.StepSeconds(1.1f);
        Assert.Equal("over", Text(window, PointFestivalPopup.RemainTimeText));
    }

    [Fact]
    public void AMilestonesItems_AddUpByItem_ForTheResultWindow()
    {
        // Amounts pair with keys by position: item 7 gets 2 + 3 = 5 and item 8 gets 1. The fourth
        // key, 99, has no amount beside it and is left out without an error. Items keep the order
        // in which they first appear.
        var milestone = new PointMilestoneRewardData { RewardStackableKeys = [7, 8, 7, 99], RewardStackableAmounts = [2, 1, 3] };

        Assert.Equal([(7L, 5L), (8L, 1L)], PointMilestoneRewardEntry.RewardsOf(milestone).Select(static p => (p.Key.Key, p.Value)));
    }

    private static string Text(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the four marks in the order New, Go, Get, Complete, which the expected tuples must
    /// follow.
    /// </summary>
    private static (bool New, bool Go, bool Get, bool Complete) Shown(PointMilestoneRewardEntry row) => (
        row.Find(PointMilestoneRewardEntry.NewMark)!.ActiveSelf,
        row.Find(PointMilestoneRewardEntry.GoButton)!.ActiveSelf,
        row.Find(PointMilestoneRewardEntry.GetButton)!.ActiveSelf,
        row.Find(PointMilestoneRewardEntry.CompleteButton)!.ActiveSelf);

    private void Rule(params long[] reasons) => Rule(8, reasons);

    /// <summary>
    /// Imports rule 1001 anew with milestones 501 and 502 and the given group. Call it before Open;
    /// with no reasons the key list is left empty.
    /// </summary>
    private void Rule(long group, params long[] reasons)
    {
        TableRows.Import(
            _host.Items.Tables.FestivalPointRule,
            TableRows.Row<FestivalPointRuleData>(1001, $"<PointGainReasonKeys>{string.Concat(reasons.Select(static r => $"<long>{r}</long>"))}</PointGainReasonKeys><PointMilestoneRewardKeys><long>501</long><long>502</long></PointMilestoneRewardKeys><PointRankingRewardGroupKey>{group}</PointRankingRewardGroupKey>"));
    }

    // The panel stands below its toggle at the window's foot: shown, it is moved up onto the screen, and stays there shown again.
    [Fact]
    public void TheWaysToEarn_OpenOnTheScreen_EachTime()
    {
        var window = Open();
        var toggle = window.Find<Engine.UI.Controls.Toggle>(PointFestivalPopup.NeedPointToggle)!;
        var screen = UiSystem.Instance!.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();

        // The second round catches a panel that is moved by the same shift each time it is shown:
        // right at first, then pushed too far. Turning the toggle off in between makes it open
        // afresh.
        foreach (var time in new[] { "first", "second" })
        {
            toggle.IsOn = true;
            _host.StepSeconds(0.1f);
            var panel = window.Find<RectTransform>(PointFestivalPopup.NeedPointPanel)!.GetScreenRect();
            Assert.True(panel.YMin >= screen.YMin - 0.5f && panel.YMax <= screen.YMax + 0.5f, $"shown the {time} time, the panel {panel} runs off the screen {screen}");
            toggle.IsOn = false;
            _host.StepSeconds(0.1f);
        }
    }

    /// <summary>
    /// Publishing comes first so that the window opens on the data the test has just set; the step
    /// then lets rows and texts be drawn.
    /// </summary>
    private PointFestivalPopup Open()
    {
        _host.Publish();
        var window = UiSystem.Instance!.Open<PointFestivalPopup>()!;
        _host.StepSeconds(0.1f);
        return window;
    }
}
