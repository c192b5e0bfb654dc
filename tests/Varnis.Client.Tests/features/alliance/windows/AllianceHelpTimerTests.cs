/*
 * Checks the alliance help window, and the timer help menu and page, against help requests placed
 * straight into the managers. Request builds a record whose job ends a number of seconds from the
 * fixed Now, and Open announces the records, opens the window and steps it. The window lists only
 * requests that are still of use to the player, in a set order, and builds rows just for those in
 * view, while the page shows every request. Time stands still unless a case advances the clock.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The alliance help window for the local player (1001) of alliance 50, its ally 1002 asking, on a clock at 12:00 UTC.</summary>
public sealed class AllianceHelpTimerTests : IDisposable
{
    private const long Me = 1001;
    private const long Friend = 1002;
    private const long MyAlliance = 50;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly BlocksHost _host = new(("$str_ui_toast_all_help_complete", "All helped"));

    public AllianceHelpTimerTests()
    {
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        _host.Items.SignIn();
        // The message list is static and outlives a test, so it is emptied here; the help-all case
        // relies on it starting empty.
        UiParameterContainer.AllianceTimerHelpMessage.Clear();
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Friend, AllianceInstanceId = MyAlliance, NickName = "Kim" }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance }]);
        Managers.AllianceMemberManager.Upsert([
            new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R1, CreateTime = Now.AddDays(-2) },
            new AllianceMemberDataRecord { InstanceId = 41, UserInstanceId = Friend, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R5, CreateTime = Now.AddDays(-30) }]);
        Managers.Shout();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Others_requests_come_first_then_the_players_own_each_by_the_end_of_its_job()
    {
        // The ally's requests by end are 63 (200), 64 (600) and 61 (900), then the player's own 62
        // (100) and 60 (300). Request 65 would end first but is left out because the player has
        // already helped it, and 66 because its job ended a second ago.
        Managers.AllianceTimerHelpManager.Upsert([
            Request(60, Me, endsIn: 300), Request(61, Friend, endsIn: 900), Request(62, Me, endsIn: 100),
            Request(63, Friend, endsIn: 200), Request(64, Friend, endsIn: 600),
            Request(65, Friend, endsIn: 50, helpedByMe: true), Request(66, Me, endsIn: -1)]);

        var window = Open();

        Assert.Equal([63L, 64, 61, 62, 60], window.Rows.Select(static row => row.AllianceTimerHelp!.Record.InstanceId));
        Assert.False(window.IsActive<TextLabel>(AllianceHelpTimer.EmptyText));
        Assert.True(window.IsActive<RectTransform>(AllianceHelpTimer.AllHelpButton));
    }

    [Fact]
    public void Without_any_request_the_list_says_so_and_help_all_hides()
    {
        var window = Open();

        Assert.Empty(window.Rows);
        Assert.True(window.IsActive<TextLabel>(AllianceHelpTimer.EmptyText));
        Assert.False(window.IsActive<RectTransform>(AllianceHelpTimer.AllHelpButton));
    }

    [Fact]
    public void Requests_already_helped_leave_the_list_empty_without_the_empty_text()
    {
        // The request still exists although it has no row, and the empty text stays hidden for
        // that reason: it depends on there being no requests, not on there being no rows.
        Managers.AllianceTimerHelpManager.Upsert([Request(61, Friend, endsIn: 900, helpedByMe: true)]);

        var window = Open();

        Assert.Empty(window.Rows);
        Assert.False(window.IsActive<TextLabel>(AllianceHelpTimer.EmptyText));
    }

    [Fact]
    public void The_players_own_request_leaves_the_list_at_the_tick_after_its_job_ended()
    {
        Managers.AllianceTimerHelpManager.Upsert([Request(60, Me, endsIn: 1)]);
        var window = Open();
        Assert.Single(window.Rows);

        // The clock moves past the job's end at one second, but the row goes only when the window
        // next ticks, so enough frames are stepped for a tick to come.
        _host.Items.Model.Advance(TimeSpan.FromSeconds(2));
        _host.Step(130);

        Assert.Empty(window.Rows);
    }

    [Fact]
    public void Help_all_queues_its_notice_only_on_the_servers_answer()
    {
        Managers.AllianceTimerHelpManager.Upsert([Request(61, Friend, endsIn: 900)]);
        var window = Open();

        // No frame is stepped after the click, so the answer cannot have been handled yet. The
        // button is already off, while the notice is still missing.
        window.Find<Button>(AllianceHelpTimer.AllHelpButton)!.OnClick.Invoke();

        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);
        Assert.False(window.Find<Button>(AllianceHelpTimer.AllHelpButton)!.Interactable);
    }

    /// <summary>
    /// With a maximum of 0 the gauge must be 0, where a plain division of points by maximum would
    /// give no number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0", 0f)]
    [InlineData(100, 40, "40/100", 40f)]
    [InlineData(100, 100, "100/100", 100f)]
    public void Todays_honour_points_show_against_the_daily_maximum_and_an_empty_maximum_fills_nothing(int max, long points, string text, float gauge)
    {
        Varnis.Client.Tests.Features.Alliance.AllianceHost.Settings(("TimerHelpRewardMaxAmount", max));
        // The points carry the current time as their last update, which places them on the day
        // being shown.
        Managers.TodayTimerHelpHonorPointManager.Upsert([new TodayTimerHelpHonorPointDataRecord { UserInstanceId = Me, Point = points, LastUpdateTime = Now }]);

        var window = Open();

        Assert.Equal(text, window.Find<TextLabel>(AllianceHelpTimer.ContributionText)!.Text);
        Assert.Equal(gauge, window.Find<Slider>(AllianceHelpTimer.ContributionSlider)!.Value);
    }

    /// <summary>
    /// One second before midnight leaves 1, one second after it leaves 86,399 of the day's 86,400,
    /// and noon leaves half, 43,200.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, 1)]
    [InlineData(0, 0, 1, 86399)]
    [InlineData(12, 0, 0, 43200)]
    public void The_daily_reset_is_the_next_UTC_midnight(int hour, int minute, int second, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), AllianceHelpTimer.UntilReset(new DateTime(2030, 5, 1, hour, minute, second, DateTimeKind.Utc)));

    [Fact]
    public void The_timer_help_menu_opens_the_page_of_every_request_others_first_and_the_players_own_last()
    {
        // Unlike the window, the page keeps request 65, which the player has already helped. It
        // also does not put the earliest end first: 61 comes before 65 and 60 before 62, although
        // 65 and 62 end sooner.
        Managers.AllianceTimerHelpManager.Upsert([
            Request(60, Me, endsIn: 300), Request(61, Friend, endsIn: 900), Request(62, Me, endsIn: 100),
            Request(65, Friend, endsIn: 50, helpedByMe: true)]);
        // This case opens the menu directly and not through Open, so it has to announce the
        // records itself.
        Managers.Shout();
        var menu = _host.Registry.Open<TimeHelpMenu>()!;
        _host.Step(2);

        menu.Find<Button>(TimeHelpMenu.TimeHelpButton)!.OnClick.Invoke();
        _host.Step(3);

        // The menu's button opens the page and hands nothing back, so the page is looked up among
        // the active scene objects.
        var page = Engine.Objects.SceneObject.FindAllOfType<TimeHelpPage>().Single(static p => p.SceneObject.ActiveInHierarchy);
        Assert.Equal([61L, 65, 60, 62], page.Shown.Select(static help => help.Record.InstanceId));
        Assert.False(page.IsActive<TextLabel>(TimeHelpPage.EmptyText));
    }

    [Fact]
    public void The_timer_help_page_without_requests_says_so()
    {
        var page = _host.Registry.Open<TimeHelpPage>()!;
        _host.Step(3);

        Assert.Empty(page.Shown);
        Assert.True(page.IsActive<TextLabel>(TimeHelpPage.EmptyText));
    }

    [Fact]
    public void A_long_list_has_rows_only_in_view_in_its_order_and_a_request_answered_leaves_it()
    {
        // Ids run from 100 to 129 and every third, starting with 100, is the player's own. A
        // higher id ends sooner, because the job of number i ends in 1000 - i seconds.
        Managers.AllianceTimerHelpManager.Upsert([.. Enumerable.Range(0, 30).Select(static i => Request(100 + i, i % 3 == 0 ? Me : Friend, endsIn: 1000 - i))]);
        var window = Open();

        // False sorts before true, so the ally's 20 requests come first, then the player's 10,
        // each group from the highest number down: 129, 128, 126, 125 and so on, then 127, 124
        // down to 100.
        long[] ordered = [.. Enumerable.Range(0, 30).OrderBy(static i => i % 3 == 0).ThenByDescending(static i => i).Select(static i => 100L + i)];
        Assert.Equal(ordered, window.Listed.Select(static help => help.Record.InstanceId));
        // Listed holds all 30 requests, while Rows holds only the few that fit in view, and these
        // must match the start of the list.
        Assert.InRange(window.Rows.Count, 1, 8);
        Assert.Equal(ordered.Take(window.Rows.Count), window.Rows.Select(static row => row.AllianceTimerHelp!.Record.InstanceId));

        // The player helps the first of the list, which the player can then no longer help.
        Managers.AllianceTimerHelpManager.Upsert([Request(100 + 29, Friend, endsIn: 1000 - 29, helpedByMe: true)]);
        Managers.Shout();
        _host.Step(3);

        Assert.Equal(ordered.Skip(1), window.Listed.Select(static help => help.Record.InstanceId));
        // The rows must move up by one, so that the first now shows 128.
        Assert.Equal(ordered.Skip(1).Take(window.Rows.Count), window.Rows.Select(static row => row.AllianceTimerHelp!.Record.InstanceId));
    }

    /// <summary>
    /// Records must be in the managers before this call, since it announces them and then opens the
    /// window.
    /// </summary>
    private AllianceHelpTimer Open()
    {
        Managers.Shout();
        var window = _host.Registry.Open<AllianceHelpTimer>()!;
        _host.Step(3);
        return window;
    }

    /// <summary>
    /// A negative endsIn gives a job that is already over. With helpedByMe the player's id is
    /// listed among the helpers, which makes the request one the player can no longer help.
    /// </summary>
    private static AllianceTimerHelpDataRecord Request(long id, long user, double endsIn, bool helpedByMe = false) => new()
    {
        InstanceId = id,
        AlliacneInstanceId = MyAlliance,
        UserInstanceId = user,
        CreateTime = Now.AddHours(-1),
        TargetEndTime = Now.AddSeconds(endsIn),
        HelperJoinMax = 3,
        HelperUserInstanceIds = helpedByMe ? [Me] : [],
    };
}
