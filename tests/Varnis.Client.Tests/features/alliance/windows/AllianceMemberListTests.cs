/*
 * Drives the alliance member windows and their rows through a CityWindowsHost, which holds the
 * managers, the windows and the record of sent packets. A test fills the managers with records, by
 * Join for the local player and Member for others, publishes them, opens a window or a row, steps
 * frames and reads the controls back. That order matters: records are published before a window
 * opens, and frames are stepped before it is read. UiParameterContainer carries the chosen
 * alliance, the selected member and the return stack between windows, so tests fill it before the
 * window that needs it.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using R = Varnis.Data.AllianceMemberGrade;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>Member rows and another alliance's member list, for the local player (7001), against a loopback server that answers with an empty success.</summary>
public sealed class AllianceMemberListTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long MyAlliance = 50;
    private const long Other = 60;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with a host of
    /// its own and Dispose ends it.
    /// </summary>
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Units are cut down, not rounded: 59.9 minutes read as 59, and 60 * 23.9 minutes, which are
    /// 23.9 hours, as 23. A span under 2 minutes, a negative one and 400 days have no unit, and
    /// LastSeen then gives "365+".
    /// </summary>
    [Theory]
    [InlineData(1.9, null, 0)]
    [InlineData(2, "$str_ui_ago_m", 2)]
    [InlineData(59.9, "$str_ui_ago_m", 59)]
    [InlineData(60, "$str_ui_ago_h", 1)]
    [InlineData(60 * 23.9, "$str_ui_ago_h", 23)]
    [InlineData(60 * 24 * 364, "$str_ui_ago_d", 364)]
    [InlineData(60 * 24 * 400, null, 0)]
    [InlineData(-5, null, 0)]
    public void The_last_seen_text_counts_minutes_hours_then_days_and_beyond_a_year_or_online_reads_365_plus(double minutes, string? key, int count)
    {
        var span = TimeSpan.FromMinutes(minutes);

        // With a null key the whole result must be null, so the count of 0 in those cases is not
        // compared.
        Assert.Equal(key is null ? null : (key, count), AllianceMemberEntry.LastSeenUnit(span));
        Assert.Equal(key is null, AllianceMemberEntry.LastSeen(span) == "365+");
    }

    /// <summary>
    /// A ping 0.5 minutes old counts as online and one 30 minutes old as offline. An applicant,
    /// grade R0, gets the last-seen text but neither mark, and a member of alliance 60 gets none of
    /// the three, since the viewer belongs to alliance 50.
    /// </summary>
    [Theory]
    [InlineData(MyAlliance, R.R2, 0.5, true, false, false)]
    [InlineData(MyAlliance, R.R2, 30, false, true, true)]
    [InlineData(MyAlliance, R.R0, 30, false, false, true)]
    [InlineData(Other, R.R2, 30, false, false, false)]
    public void A_row_marks_online_offline_and_last_seen_only_for_the_players_own_alliance_and_applicants_only_by_the_text(long alliance, R grade, double minutesAgo, bool online, bool offline, bool lastSeen)
    {
        Join();
        var member = Member(7300, alliance, grade, TimeHelper.UtcNow.AddMinutes(-minutesAgo));
        var row = _city.Windows.Open<MainDetailMenu>()!.List.Add<AllianceMemberEntry>(MainDetailMenu.AllianceButton, r => r.AllianceMember = member);
        Assert.NotNull(row);
        row.Open();
        row.SyncInfo();

        Assert.Equal((online, offline, lastSeen), (row.IsActive<Image>(AllianceMemberEntry.OnlineImage), row.IsActive<Image>(AllianceMemberEntry.OfflineImage), row.IsActive<TextLabel>(AllianceMemberEntry.LastTimeText)));
        // Member puts "<p>" before the id in the nickname. The label must hold it escaped, so that
        // markup in a name shows as letters and does not format the row.
        Assert.Equal(UiRichText.Escape("<p>7300"), row.Find<TextLabel>(AllianceMemberEntry.NameText)!.Text);
    }

    // The marks are pictures the game ships, the online one labelled: no unlabelled square of a colour.
    [Theory]
    [InlineData(0.5, AllianceMemberEntry.OnlineImage, AllianceMemberEntry.OnlinePicture, "$str_ui_user_online")]
    [InlineData(30, AllianceMemberEntry.OfflineImage, AllianceMemberEntry.OfflinePicture, null)]
    public void A_rows_online_or_offline_mark_is_a_picture_and_online_reads_so(double minutesAgo, string mark, string picture, string? caption)
    {
        Join();
        var member = Member(7300, MyAlliance, R.R2, TimeHelper.UtcNow.AddMinutes(-minutesAgo));
        var row = _city.Windows.Open<MainDetailMenu>()!.List.Add<AllianceMemberEntry>(MainDetailMenu.AllianceButton, r => r.AllianceMember = member)!;
        row.Open();
        row.SyncInfo();
        var shown = row.Find(mark)!;
        var image = shown.GetComponent<Image>()!;

        // A picture that is not there shows the placeholder's.
        Assert.True(_city.Game.RunUntil(() => image.SpritePath is not null, 30), "the mark's picture never showed");
        Assert.Equal("ui/dynamic/" + picture, image.SpritePath);
        // Blank labels are dropped first, so the offline mark, whose caption is null, passes just
        // when no label found under it carries text.
        var labels = shown.GetComponentsInChildren<TextLabel>().Select(static label => label.Text).Where(static text => text.Length > 0);
        Assert.Equal(caption is null ? [] : [LocaleStringSystem.Text(caption)], labels);
    }

    [Fact]
    public void A_members_name_of_any_length_is_seen_only_in_its_column_with_every_character_kept()
    {
        Join();
        var member = Member(7300, MyAlliance, R.R2, TimeHelper.UtcNow);
        var name = new string('W', 100_000);
        // Upserting under the same id changes the name of the user that Member made, while the
        // lord and membership stay, so the row still has what it needs to draw.
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 7300, NickName = name, AllianceInstanceId = MyAlliance }]);
        _city.Publish();
        var row = _city.Windows.Open<MainDetailMenu>()!.List.Add<AllianceMemberEntry>(MainDetailMenu.AllianceButton, r => r.AllianceMember = member)!;
        row.Open();
        row.SyncInfo();

        var label = row.Find<TextLabel>(AllianceMemberEntry.NameText)!;
        // The parsed text is compared in full, so the name may not be shortened to fit; the check
        // below then covers where it is drawn.
        Assert.Equal(name, label.Parsed.Plain);
        DrawnText.StaysInItsBox(label);
    }

    // A member list's rows are drawn before every member's lord has arrived; the lord's arrival draws the row.
    [Fact]
    public void A_row_whose_members_lord_has_not_arrived_warns_and_draws_nothing_and_is_drawn_once_the_lord_comes()
    {
        // The records are laid by hand because Member would add the lord too, and this case
        // depends on its absence. Membership 7900 still follows Member's rule, 500 plus user 7400.
        Join();
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 7400, NickName = "Newcomer", AllianceInstanceId = MyAlliance }]);
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 7900, UserInstanceId = 7400, AllianceInstanceId = MyAlliance, AllianceMemberGrade = R.R1 }]);
        _city.Publish();
        using var log = new Varnis.Client.Tests.Support.EngineLogLines();

        var row = _city.Windows.Open<MainDetailMenu>()!.List.Add<AllianceMemberEntry>(MainDetailMenu.AllianceButton, r => r.AllianceMember = _city.Managers.AllianceMemberManager.FindByInstanceId(7900))!;
        row.Open();
        row.SyncInfo();
        // Each drawing of the row warns in the row's log.
        var warnings = log.Entries.Where(static e => e.Level is Engine.Diagnostics.LogLevel.Warning or Engine.Diagnostics.LogLevel.Error).ToList();
        // An empty list would pass the check of all entries below, so at least one is demanded
        // first. Errors were gathered along with warnings so that an error fails the level
        // comparison.
        Assert.NotEmpty(warnings);
        Assert.All(warnings, e => Assert.Equal((Engine.Diagnostics.LogLevel.Warning, true), (e.Level, e.Text.EndsWith("> -_-", StringComparison.Ordinal))));
        Assert.Equal(string.Empty, row.Find<TextLabel>(AllianceMemberEntry.NameText)!.Text);

        // Nothing calls SyncInfo again: publishing the lord and stepping two frames must be enough
        // for the row to redraw itself.
        _city.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 107_400, UserInstanceId = 7400 }]);
        _city.Publish();
        _city.Step(2);

        Assert.Equal("Newcomer", row.Find<TextLabel>(AllianceMemberEntry.NameText)!.Text);
    }

    [Fact]
    public void Another_alliances_members_open_collapsed_by_grade_without_its_applicants_and_a_tab_expands_its_group()
    {
        // Join is left out, so the viewer does not belong to the alliance shown. Its leader, 7400,
        // is also the R5 member, whose name is checked in a separate label below.
        _city.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Other, LeaderUserInstanceId = 7400, Code = "OT", Name = "Others" }]);
        Member(7400, Other, R.R5, TimeHelper.UtcNow);
        Member(7401, Other, R.R4, TimeHelper.UtcNow);
        Member(7402, Other, R.R3, TimeHelper.UtcNow);
        Member(7403, Other, R.R3, TimeHelper.UtcNow);
        Member(7404, Other, R.R1, TimeHelper.UtcNow);
        Member(7405, Other, R.R0, TimeHelper.UtcNow);
        _city.Publish();
        // The window takes its alliance from this shared slot, so the slot is filled before Open.
        UiParameterContainer.Alliance = _city.Managers.AllianceManager.FindByInstanceId(Other);

        var window = _city.Windows.Open<AllianceMemberInfoElse>()!;
        _city.Step();
        // Opening sends a request whose answer takes no fixed number of frames, so the test waits
        // for the throbber to go instead of counting them.
        Assert.True(_city.Game.RunUntil(() => !_city.Windows.IsVisible<Throbber>()));
        _city.Step(3);

        Assert.Equal(Other, Assert.IsType<AllianceAllInformation>(Assert.Single(_city.Sent(nameof(AllianceAllInformation)))).AllianceInstanceId);
        // R2 has no member, so it reads 0 and its tab cannot be pressed; R1 counts 7404 alone,
        // without the applicant 7405.
        Assert.Equal(["1", "2", "0", "1"], new[] { R.R4, R.R3, R.R2, R.R1 }.Select(g => window.Find<TextLabel>(AllianceMemberInfoElse.CountText(g))!.Text));
        Assert.False(window.Find<Toggle>(AllianceMemberInfoElse.Tab(R.R2))!.Interactable);
        // Listed gives the members a group holds even while it is collapsed, Rows the rows built
        // for it: two members here, but no row until the tab is switched on.
        Assert.Equal([7402L, 7403], window.Listed(R.R3).Select(static m => m.Record.UserInstanceId));
        Assert.Empty(window.Rows(R.R3));
        Assert.Equal("<p>7400", window.Find<TextLabel>(AllianceMemberInfoElse.MasterNameText)!.Text.Replace("&lt;", "<", StringComparison.Ordinal));

        window.Find<Toggle>(AllianceMemberInfoElse.Tab(R.R3))!.IsOn = true;
        window.Find<Toggle>(AllianceMemberInfoElse.Tab(R.R4))!.IsOn = true;
        _city.Step();

        // Opening one group does not close another: R3 keeps its two rows although R4 was switched
        // on after it.
        Assert.Equal([7402L, 7403], window.Rows(R.R3).Where(static r => r.SceneObject.ActiveSelf).Select(static r => r.AllianceMember!.Record.UserInstanceId));
        Assert.IsType<AllianceHighMemberEntry>(Assert.Single(window.Rows(R.R4)));
        Assert.True(window.IsActive<TextLabel>(AllianceMemberInfoElse.OnMark(R.R3)));
    }

    [Fact]
    public void The_own_list_counts_online_members_by_grade_and_an_empty_applicant_group_stays_closed()
    {
        Join();
        Member(7300, MyAlliance, R.R2, TimeHelper.UtcNow.AddMinutes(-1));
        Member(7301, MyAlliance, R.R2, TimeHelper.UtcNow.AddMinutes(-30));
        Member(7302, MyAlliance, R.R4, TimeHelper.UtcNow.AddMinutes(-30));

        var window = OpenOwn();

        // Graded tabs read online/total: R4's one member was last seen 30 minutes ago, giving 0/1,
        // and R2 has one of two online, giving 1/2. The applicants' tab, last in Grades, shows a
        // bare number. The local player, an R5, is counted in none of them.
        Assert.Equal(["0/1", "0/0", "1/2", "0/0", "0"], AllianceMemberInfo.Grades.Select(g => window.Find<TextLabel>(AllianceMemberInfo.CountText(g))!.Text));
        var applicants = window.Find<Toggle>(AllianceMemberInfo.Tab(R.R0))!;
        // A group without applicants can neither be pressed nor start open, while R2, which has
        // members, starts open without a press.
        Assert.False(applicants.Interactable || applicants.IsOn);
        Assert.True(window.Find<Toggle>(AllianceMemberInfo.Tab(R.R2))!.IsOn);
        Assert.False(window.IsActive<Image>(AllianceMemberInfo.MemberDot));
    }

    [Fact]
    public void Graded_rows_run_by_power_keeping_the_order_of_equals_and_a_promotion_moves_the_row_to_its_new_group()
    {
        Join();
        // 7300 and 7301 tie at 100, so their order shows whether equals stay as they came; 7302 at
        // 50 goes last.
        Member(7300, MyAlliance, R.R2, TimeHelper.UtcNow, power: 100);
        Member(7301, MyAlliance, R.R2, TimeHelper.UtcNow, power: 100);
        Member(7302, MyAlliance, R.R2, TimeHelper.UtcNow, power: 50);
        var window = OpenOwn();
        Assert.Equal([7300L, 7301, 7302], Users(window, R.R2));

        // The list redraws at the next change of the memberships.
        _city.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = 7302, TotalPower = 500 }]);
        // Publishing this R1 membership brings the redraw that picks up 7302's new power of 500
        // and puts it ahead of the two at 100.
        Member(7303, MyAlliance, R.R1, TimeHelper.UtcNow);
        _city.Step(3);
        Assert.Equal([7302L, 7300, 7301], Users(window, R.R2));

        // The same InstanceId, 7800, replaces the old membership, so 7300 changes group instead of
        // being listed twice.
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + 7300, UserInstanceId = 7300, AllianceInstanceId = MyAlliance, AllianceMemberGrade = R.R3 }]);
        _city.Publish();
        _city.Step(3);

        Assert.Equal([7302L, 7301], Users(window, R.R2));
        Assert.Equal([7300L], Users(window, R.R3));
        Assert.Equal(["1/1", "2/2"], new[] { R.R3, R.R2 }.Select(g => window.Find<TextLabel>(AllianceMemberInfo.CountText(g))!.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_returns_to_the_alliance_panel_only_when_the_panel_is_on_the_return_stack_and_the_list_closes_either_way(bool fromPanel)
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceLevelData, "AllianceLevelList.xml");
        Join();
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4019, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 1, UserInstanceId = Me }]);
        _city.Publish();
        if (fromPanel)
        {
            var panel = _city.Windows.Open<AllianceCommon>()!;
            _city.Step(2);
            panel.Close();
            // Imitates arriving from the panel: it is closed before it is pushed, and Back is
            // expected to take it off the stack and open it again.
            UiParameterContainer.PreviousUI.Push(panel);
        }

        var list = OpenOwn();
        list.Back();
        _city.Step(2);

        Assert.False(list.IsOpen);
        // With nothing on the stack, Back closes the list and opens no panel.
        Assert.Equal(fromPanel, _city.Windows.All.OfType<AllianceCommon>().Any(static w => w.IsOpen));
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_from_another_alliances_members_returns_to_its_information_only_when_that_window_is_on_the_return_stack(bool fromInformation)
    {
        _city.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Other, LeaderUserInstanceId = 7400, Code = "OT", Name = "Others" }]);
        Member(7400, Other, R.R5, TimeHelper.UtcNow);
        // Member's Publish also covers the alliance record upserted above it, so no separate call
        // is needed before this lookup.
        UiParameterContainer.Alliance = _city.Managers.AllianceManager.FindByInstanceId(Other);
        if (fromInformation)
        {
            var information = _city.Windows.Open<AllianceInfoElse>()!;
            _city.Step(2);
            information.Close();
            UiParameterContainer.PreviousUI.Push(information);
        }

        var list = _city.Windows.Open<AllianceMemberInfoElse>()!;
        _city.Step(3);
        list.Back();
        _city.Step(2);

        Assert.False(list.IsOpen);
        Assert.Equal(fromInformation, _city.Windows.All.OfType<AllianceInfoElse>().Any(static w => w.IsOpen));
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void A_long_group_has_rows_only_in_view_keeps_its_power_order_as_a_member_leaves_and_applicants_keep_the_order_they_came_in()
    {
        Join();
        for (var i = 0; i < 30; i++)
        {
            // Integer division makes pairs of equal power: i 0 and 1 give 1000, 2 and 3 give 999,
            // down to 986 for 28 and 29. The ids run from 7500 to 7529 only if the sort also keeps
            // ties in order.
            Member(7500 + i, MyAlliance, R.R2, TimeHelper.UtcNow, power: 1000 - (i / 2));
            // Applicants come in with falling ids and rising power, from 7629 with 0 to 7600 with
            // 29. Sorting by id or by highest power would put 7600 first, so finding 7629 first
            // shows that neither is applied.
            Member(7600 + 29 - i, MyAlliance, R.R0, TimeHelper.UtcNow, power: i);
        }

        var window = OpenOwn();
        long[] byPower = [.. Enumerable.Range(0, 30).Select(static i => 7500L + i)];
        Assert.Equal(byPower, Listed(window, R.R2));
        Assert.Equal(Enumerable.Range(0, 30).Select(static i => 7600L + 29 - i), Listed(window, R.R0));
        // All 30 members are listed, but at most 8 rows may exist, and they hold the members from
        // the top of the order.
        Assert.InRange(window.Rows(R.R2).Count, 1, 8);
        Assert.Equal(byPower.Take(window.Rows(R.R2).Count), Users(window, R.R2));

        // A member of the middle leaves the alliance: the others keep their places.
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + 7501, UserInstanceId = 7501, AllianceInstanceId = MyAlliance, AllianceMemberGrade = R.R2, Deleted = true }]);
        _city.Publish();
        _city.Step(3);

        Assert.Equal(byPower.Where(static u => u != 7501), Listed(window, R.R2));
        Assert.Equal([7500L, 7502, 7503], Users(window, R.R2).Take(3));

        // The last applicant, far below the view, gets its row once scrolled to.
        var last = window.Listed(R.R0)[^1];
        // ScrollTo returns the row that shows the member. Two frames later the member must still
        // have a row, so the next layout has not taken it away.
        Assert.Same(last, window.ScrollTo(last)!.AllianceMember);
        _city.Step(2);
        Assert.Contains(last, window.Rows(R.R0).Select(static r => r.AllianceMember));
    }

    // The members' powers may come after the list shows: the re-sort hands the touched member's row to another member.
    [Fact]
    public void A_members_popup_stays_as_a_re_sort_hands_its_row_to_another_member_and_goes_once_the_member_leaves()
    {
        Join();
        Member(7501, MyAlliance, R.R2, TimeHelper.UtcNow, power: 300);
        var touched = Member(7502, MyAlliance, R.R2, TimeHelper.UtcNow, power: 200);
        Member(7503, MyAlliance, R.R2, TimeHelper.UtcNow, power: 100);
        var window = OpenOwn();
        // Powers 300, 200 and 100 put 7502 at index 1, so the click opens the popup for it.
        var row = window.Rows(R.R2)[1];
        Assert.Same(touched, row.AllianceMember);
        row.Click(AllianceMemberEntry.TouchButton);
        _city.Step();
        var popup = Assert.Single(_city.Windows.All.OfType<AllianceMemberPopup>(), static p => p.IsOpen);

        // Publishing 7503 again with 900 lifts it to the top: 7503, 7501, 7502. The row clicked
        // for 7502 now shows 7501, yet the popup must go on belonging to 7502.
        Member(7503, MyAlliance, R.R2, TimeHelper.UtcNow, power: 900);
        _city.Step(3);

        Assert.Equal([7503L, 7501, 7502], Listed(window, R.R2));
        Assert.Equal(7501L, row.AllianceMember!.Record.UserInstanceId);
        Assert.True(popup.IsOpen);
        Assert.Same(touched, UiParameterContainer.SelectedAllianceMember);

        // Marking membership 8002 as deleted takes 7502 off the list, and this, unlike the
        // re-sort, closes the popup.
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + 7502, UserInstanceId = 7502, AllianceInstanceId = MyAlliance, AllianceMemberGrade = R.R2, Deleted = true }]);
        _city.Publish();
        _city.Step(3);

        Assert.Equal([7503L, 7501], Listed(window, R.R2));
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// Gives the group's members in list order, whether or not they have a row.
    /// </summary>
    private static long[] Listed(AllianceMemberInfo window, R grade) => [.. window.Listed(grade).Select(static m => m.Record.UserInstanceId)];

    /// <summary>
    /// Gives the members that have a row at the moment, which in a long group is just a part of
    /// Listed. A row without a member makes it throw.
    /// </summary>
    private static long[] Users(AllianceMemberInfo window, R grade) => [.. window.Rows(grade).Select(static r => r.AllianceMember!.Record.UserInstanceId)];

    /// <summary>
    /// Publishes first, since Join leaves its records unpublished, then steps three frames so that
    /// the rows are there to read.
    /// </summary>
    private AllianceMemberInfo OpenOwn()
    {
        _city.Publish();
        var window = _city.Windows.Open<AllianceMemberInfo>()!;
        _city.Step(3);
        return window;
    }

    /// <summary>
    /// Makes the local player the R5 leader of alliance 50. It does not publish: the caller does,
    /// through Member, OpenOwn or Publish. The membership id, 500 + 7001 = 7501, does not clash
    /// with a user 7501, since memberships and users go into separate managers.
    /// </summary>
    private void Join()
    {
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, LeaderUserInstanceId = Me }]);
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + Me, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = R.R5 }]);
    }

    /// <summary>
    /// Creates or replaces a user with its power, lord and membership, and publishes. Ids are
    /// derived, so a test can reach the same records again: user 7300 has lord 107300 and
    /// membership 7800. An applicant, R0, has alliance 0 on the user record while the membership
    /// names the alliance applied to. A second call without power sets the power back to 0.
    /// </summary>
    private AllianceMember Member(long user, long alliance, R grade, DateTime pinged, long power = 0)
    {
        _city.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = user, TotalPower = power }]);
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = user, NickName = "<p>" + user, AllianceInstanceId = grade == R.R0 ? 0 : alliance, LatestPingTime = pinged }]);
        _city.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 100_000 + user, UserInstanceId = user }]);
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + user, UserInstanceId = user, AllianceInstanceId = alliance, AllianceMemberGrade = grade }]);
        _city.Publish();
        return _city.Managers.AllianceMemberManager.FindByInstanceId(500 + user)!;
    }
}
