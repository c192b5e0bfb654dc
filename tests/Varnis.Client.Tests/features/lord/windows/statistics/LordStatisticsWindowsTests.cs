/*
 * Checks the lord statistics windows against a test host: the rows and values computed by
 * LordStatisticsRows, the popup that turns them into list entries over several frames, the reduced
 * window for another player, and the LordStatisticsLists table that matches rows by title. A test
 * counts statistics through the host, opens a window, steps frames until the lists are built, then
 * reads the entries back by title. The viewed player reaches a window through the static
 * UiParameterContainer.User, so it has to be set before the window opens. The frame budget given
 * to the popup decides whether its filling is spread over many frames or done quickly.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows.Statistics;

public sealed class LordStatisticsWindowsTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);
    /// <summary>
    /// Gives each counted record its own InstanceId, so that a later Count adds a record instead of
    /// overwriting an earlier one.
    /// </summary>
    private long _nextId = 1;

    public LordStatisticsWindowsTests()
    {
        // Two of the troop list's titles read alike here.
        _host.Items.WithTexts(
            ("$str_ui_total_battle", "Battles"), ("$str_ui_winning_rate_attack", "Win rate"),
            ("$str_option_troop_tranning_infantries", "Batch"), ("$str_option_troop_tranning_ranged", "Batch"));
        _host.Lord(150);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Stores one statistics record, for the host's own player unless uid says otherwise, and
    /// publishes at once so that rows read afterwards see it.
    /// </summary>
    private void Count(StatisticsType type, string value, long count, long uid = LordHost.Me)
    {
        _host.Managers.StatisticsManager.Upsert([new StatisticsDataRecord { InstanceId = _nextId++, UserInstanceId = uid, Type = type, Value = value, Count = count }]);
        _host.Publish();
    }

    /// <summary>
    /// Opens the popup for the host's player. The user is set first because Open takes no argument
    /// for it; the budget is set straight after, before any frame is stepped. Zero forces a filling
    /// over many frames, while a day puts no practical limit on a frame's work.
    /// </summary>
    private LordStatisticsInfoPopup Open(TimeSpan budget)
    {
        UiParameterContainer.User = _host.User;
        var popup = UiSystem.Instance!.Open<LordStatisticsInfoPopup>()!;
        popup.FrameBudget = budget;
        return popup;
    }

    /// <summary>
    /// Leaves out entries already marked for destruction, since they can still be in the list until
    /// a later frame removes them and would spoil the counts.
    /// </summary>
    private static List<LordStatisticsInfoEntry> Rows(UiBehaviour window, string list) =>
        [.. window.List.GetAllEntries<LordStatisticsInfoEntry>(list).Where(row => !row.SceneObject.IsDestroyRequested)];

    private static string Value(LordStatisticsInfoEntry row) => row.SceneObject.FindControl<TextLabel>(LordStatisticsInfoEntry.ValueText)!.Text;

    /// <summary>
    /// Single makes this a check as well: it throws when the title is missing from the list or is
    /// carried by two live rows.
    /// </summary>
    private static string Row(UiBehaviour window, string list, string title) => Value(Rows(window, list).Single(row => row.Title == title));

    /// <summary>A percentage without the space some cultures put before the sign.</summary>
    private static string Unspaced(string text) => text.Replace(" ", string.Empty, StringComparison.Ordinal);

    private static bool Enabled(UiBehaviour window, string button) => window.Find<Button>(button)!.Interactable;

    /// <summary>
    /// Rates outside 0 to 1 are clamped before formatting, so 1.5 reads 100.00% and -0.2 reads
    /// 0.00%, while 0.755 keeps its two decimals as 75.50%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00%")]
    [InlineData(0.755f, "75.50%")]
    [InlineData(1f, "100.00%")]
    [InlineData(1.5f, "100.00%")]
    [InlineData(-0.2f, "0.00%")]
    public void ARate_IsAPercentageHeldWithinZeroAndAHundred(float rate, string shown) =>
        Assert.Equal(shown, Unspaced(LordStatisticsRows.GetRateInfo("$str_ui_winning_rate_attack", rate).Value));

    /// <summary>
    /// Three wins in four battles give 75.00%. With no battles the division has a zero divisor, and
    /// the row must still read 0.00% rather than a not-a-number text.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0.00%")]
    [InlineData(4, 3, "75.00%")]
    public void TheWarStatistics_CountBattlesAndWins_AndTheWinRateOfNoBattleIsZero(long battles, long wins, string rate)
    {
        Count(StatisticsType.BattleResult, "LordBattleCount", battles);
        Count(StatisticsType.BattleResult, "LordBattleWin", wins);

        // ToDictionary throws on a repeated key, so this also requires the titles of the war
        // statistics to differ from each other.
        var rows = LordStatisticsRows.GetOption(_host.User, LordStatisticsRows.WarStatistics).ToDictionary(row => row.Title, row => row.Value);

        Assert.Equal((battles.ToString(System.Globalization.CultureInfo.CurrentCulture), rate), (rows["Battles"], Unspaced(rows["Win rate"])));
    }

    /// <summary>
    /// These are counts of rows as computed, before the window merges rows with the same title. The
    /// 54 troop rows therefore include both that read "Batch". An unknown list name gives an empty
    /// sequence, not an exception.
    /// </summary>
    [Theory]
    [InlineData(LordStatisticsRows.WarStatistics, 11)]
    [InlineData(LordStatisticsRows.Power, 8)]
    [InlineData(LordStatisticsRows.Troops, 54)]
    [InlineData(LordStatisticsRows.Resources, 22)]
    [InlineData(LordStatisticsRows.CityDevelopment, 29)]
    [InlineData(LordStatisticsRows.CityDefense, 13)]
    [InlineData("sys_no_such_list", 0)]
    public void EachListHasItsRows_AndAnUnknownListNone(string list, int rows) =>
        Assert.Equal(rows, LordStatisticsRows.GetOption(_host.User, list).Count());

    /// <summary>
    /// With a zero budget a single frame can't finish the lists, so both ways of closing must be
    /// disabled at that point. They come back once Built turns true, for which up to 400 frames are
    /// allowed.
    /// </summary>
    [Fact]
    public void TheFirstFilling_SpansFrames_WithTheCloseButtonsHeld_ThenTheyAreGivenBack()
    {
        Count(StatisticsType.BattleResult, "LordBattleCount", 4);
        var popup = Open(TimeSpan.Zero);
        _host.StepSeconds(0.02f);

        Assert.False(popup.Built);
        Assert.False(Enabled(popup, LordStatisticsInfoPopup.CloseButton) || Enabled(popup, LordStatisticsInfoPopup.OutButton));
        Assert.True(_host.Items.Model.Client.RunUntil(() => popup.Built, maxFrames: 400), "the lists were not filled");
        Assert.True(Enabled(popup, LordStatisticsInfoPopup.CloseButton) && Enabled(popup, LordStatisticsInfoPopup.OutButton));
        Assert.Equal("4", Row(popup, LordStatisticsRows.WarStatistics, "Battles"));
    }

    /// <summary>
    /// Fills the popup once, closes it and opens it again. The checks go through the first popup
    /// reference, so they rely on the second Open reusing that instance.
    /// </summary>
    [Fact]
    public void AReopening_DoesNotFillAgain_ButRefreshesTheValues()
    {
        var popup = Open(TimeSpan.FromDays(1));
        Assert.True(_host.Items.Model.Client.RunUntil(() => popup.Built), "the lists were not filled");
        var filled = LordStatisticsRows.Lists.Sum(list => Rows(popup, list).Count);
        popup.Close();
        _host.StepSeconds(0.02f);

        // Counted while the popup is closed, so the 9 checked below isn't a value left over from
        // the first filling.
        Count(StatisticsType.BattleResult, "LordBattleCount", 9);
        UiSystem.Instance!.Open<LordStatisticsInfoPopup>();
        _host.StepSeconds(0.02f);

        Assert.True(Enabled(popup, LordStatisticsInfoPopup.CloseButton));
        Assert.Equal(filled, LordStatisticsRows.Lists.Sum(list => Rows(popup, list).Count));
        Assert.Equal("9", Row(popup, LordStatisticsRows.WarStatistics, "Battles"));
    }

    /// <summary>
    /// A prepared window sits in the UI system's pool, built but inactive, with its rows already
    /// made for the current player and reading zero. Opening it must hand out that same instance
    /// and update values without adding rows.
    /// </summary>
    [Fact]
    public void AWindowBuiltAhead_HoldsThePlayersRowsWhileClosed_AndItsFirstOpeningOnlyRefreshesTheirValues()
    {
        UiSystem.Instance!.PrepareAhead([typeof(LordStatisticsInfoPopup)]);
        Assert.True(_host.Items.Model.Client.RunUntil(() => !UiSystem.Instance.PreparingAhead, maxFrames: 600), "the window was not prepared");

        var popup = (LordStatisticsInfoPopup)Assert.Single(UiSystem.Instance.PoolOf(typeof(LordStatisticsInfoPopup)));
        // The expected number of entries is taken per list from distinct titles, because rows that
        // read alike share one entry.
        var titles = LordStatisticsRows.Lists.Sum(list => LordStatisticsRows.GetOption(_host.User, list).Select(row => row.Title).Distinct().Count());
        Assert.Equal((true, false, titles), (popup.Built, popup.SceneObject.ActiveSelf, LordStatisticsRows.Lists.Sum(list => Rows(popup, list).Count)));
        Assert.Equal("0", Row(popup, LordStatisticsRows.WarStatistics, "Battles"));

        Count(StatisticsType.BattleResult, "LordBattleCount", 9);
        // The zero budget is deliberate: a first filling isn't finished after one step with it, so
        // enabled close buttons after the single step below show that the opening had no filling
        // left to do.
        Assert.Same(popup, Open(TimeSpan.Zero));
        _host.StepSeconds(0.02f);

        Assert.True(Enabled(popup, LordStatisticsInfoPopup.CloseButton) && Enabled(popup, LordStatisticsInfoPopup.OutButton));
        Assert.Equal(titles, LordStatisticsRows.Lists.Sum(list => Rows(popup, list).Count));
        Assert.Equal("9", Row(popup, LordStatisticsRows.WarStatistics, "Battles"));
    }

    /// <summary>
    /// Two frames at zero budget leave the first list partly filled when the popup closes. The next
    /// opening has to go on from there and end with each title once per list.
    /// </summary>
    [Fact]
    public void AFillingCutShortByClosing_IsTakenUpAgainAtTheNextOpening_WithoutDoubleRows()
    {
        var popup = Open(TimeSpan.Zero);
        _host.StepSeconds(0.02f);
        _host.StepSeconds(0.02f);
        popup.Close();
        _host.StepSeconds(0.02f);
        var partial = Rows(popup, LordStatisticsRows.WarStatistics).Count;

        UiSystem.Instance!.Open<LordStatisticsInfoPopup>();
        Assert.True(_host.Items.Model.Client.RunUntil(() => popup.Built, maxFrames: 400), "the lists were not filled");

        // At least one but fewer than the 11 war rows must exist here; otherwise the closing
        // wouldn't have interrupted the filling and the rest of the test would prove nothing.
        Assert.InRange(partial, 1, 10);
        Assert.All(LordStatisticsRows.Lists, list => Assert.Equal(Rows(popup, list).Count, Rows(popup, list).Select(row => row.Title).Distinct().Count()));
        Assert.Equal(11, Rows(popup, LordStatisticsRows.WarStatistics).Count);
    }

    /// <summary>
    /// The constructor gives the infantry and ranged titles the same text, "Batch". The troop list
    /// must then hold one entry under that title, reading 0 as nothing has been counted.
    /// </summary>
    [Fact]
    public void RowsWhoseTitlesReadAlike_ShareOneEntry_ShowingTheLaterValue()
    {
        var popup = Open(TimeSpan.FromDays(1));
        Assert.True(_host.Items.Model.Client.RunUntil(() => popup.Built), "the lists were not filled");

        var batch = Assert.Single(Rows(popup, LordStatisticsRows.Troops), row => row.Title == "Batch");
        Assert.Equal("0", Value(batch));
    }

    /// <summary>
    /// The four battles belong to the host's own player, so any of them showing up here would mean
    /// the window read the wrong user. Values are compared by their first character because counts
    /// read "0" and rates "0.00%". The other sections stay empty or hidden.
    /// </summary>
    [Fact]
    public void AnotherPlayerNeverCounted_ShowsZeroes_InTheWarStatisticsOnly()
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, NickName = "Iron Wolf" }]);
        Count(StatisticsType.BattleResult, "LordBattleCount", 4);
        UiParameterContainer.User = _host.Managers.UserManager.FindByInstanceId(LordHost.Other);
        var popup = UiSystem.Instance!.Open<OtherLordStatisticsInfoPopup>()!;
        _host.StepSeconds(0.02f);

        Assert.Equal(11, Rows(popup, LordStatisticsRows.WarStatistics).Count);
        Assert.All(Rows(popup, LordStatisticsRows.WarStatistics), row => Assert.StartsWith("0", Value(row), StringComparison.Ordinal));
        Assert.Equal(("0", "0"), (popup.Find<TextLabel>(LordStatisticsInfoPopup.PowerText)!.Text, popup.Find<TextLabel>(LordStatisticsInfoPopup.KillText)!.Text));
        Assert.Empty(Rows(popup, LordStatisticsRows.Troops));
        Assert.All(OtherLordStatisticsInfoPopup.HiddenSections, section => Assert.False(popup.Find(section)!.ActiveSelf));
    }

    /// <summary>
    /// A new table has made no rows itself, so it must find the popup's existing "Battles" entry by
    /// title. Adding another would raise the row count and make the Single in Row throw.
    /// </summary>
    [Fact]
    public void ATableMadeOverRowsAlreadyThere_FindsThemInsteadOfAddingMore()
    {
        var popup = Open(TimeSpan.FromDays(1));
        Assert.True(_host.Items.Model.Client.RunUntil(() => popup.Built), "the lists were not filled");
        var filled = Rows(popup, LordStatisticsRows.WarStatistics).Count;

        new LordStatisticsLists(popup).UpdateTargetList(LordStatisticsRows.WarStatistics, "Battles", "42");

        Assert.Equal(filled, Rows(popup, LordStatisticsRows.WarStatistics).Count);
        Assert.Equal("42", Row(popup, LordStatisticsRows.WarStatistics, "Battles"));
    }

    /// <summary>
    /// The first update makes the table acquainted with the entry before it is destroyed. The
    /// update to 7 must then create a replacement instead of writing to the dead one, and the
    /// update to 8 must reuse that replacement, leaving the row count as it was.
    /// </summary>
    [Fact]
    public void ARowDestroyedUnderTheTable_IsMadeAgainOnce()
    {
        var popup = Open(TimeSpan.FromDays(1));
        Assert.True(_host.Items.Model.Client.RunUntil(() => popup.Built), "the lists were not filled");
        var lists = new LordStatisticsLists(popup);
        lists.UpdateTargetList(LordStatisticsRows.WarStatistics, "Battles", "1");
        var filled = Rows(popup, LordStatisticsRows.WarStatistics).Count;
        Rows(popup, LordStatisticsRows.WarStatistics).Single(row => row.Title == "Battles").SceneObject.Destroy();
        // Lets the requested destruction take effect before the table is used again.
        _host.StepSeconds(0.02f);

        lists.UpdateTargetList(LordStatisticsRows.WarStatistics, "Battles", "7");
        lists.UpdateTargetList(LordStatisticsRows.WarStatistics, "Battles", "8");

        Assert.Equal(filled, Rows(popup, LordStatisticsRows.WarStatistics).Count);
        Assert.Equal("8", Row(popup, LordStatisticsRows.WarStatistics, "Battles"));
    }
}
