/*
 * Checks the alliance search: its pure rules for filtering, sorting and paging, and the window
 * itself in a hosted game. Cases create alliances through the Alliance helper, open the window
 * with Open and search with Search; both end in Settle, which waits for the replies and for the
 * rows to be filled. As the server's answers carry no alliances, the rows come from filtering and
 * sorting the client's own records, while the sent requests are checked separately. The chosen
 * alliance is kept in UiParameterContainer, outside the rows, and the details and join buttons are
 * checked against it.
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

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>
/// The alliance search of a player without an alliance (7001) in kingdom 9, against a loopback server that answers
/// every request with an empty success: the alliances shown are the ones the client holds.
/// </summary>
public sealed class AllianceSearchTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long Leader = 7100;

    private readonly CityWindowsHost _city = new();

    /// <summary>
    /// The user who leads the alliances made by the helper. His nickname is what the details panel
    /// shows as the master's name.
    /// </summary>
    public AllianceSearchTests() =>
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Leader, NickName = "Boss", KingdomInstanceId = CityWindowsHost.KingdomId }]);

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// The columns are code, name, typed text and whether it passes. "abc" passes on its code,
    /// while "ABC" fails because the code is compared with case. "Zab" fails because the text has
    /// to stand at the start of the name, not just inside it.
    /// </summary>
    public static TheoryData<string, string, string, bool> Filters => new()
    {
        { "abc", "Zed", "ab", true },
        { "XY", "abby", "ab", true },
        { "XY", "Abby", "ab", true },
        { "XY", "ABBY", "ab", true },
        { "ABC", "Zed", "ab", false },
        { "XY", "Zab", "ab", false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void A_name_search_is_a_prefix_of_the_code_as_written_or_of_the_name_in_any_case(string code, string name, string text, bool passes)
    {
        var alliance = Alliance(1, with: r => (r.Code, r.Name) = (code, name));

        Assert.Equal(passes, AllianceSearch.Passes(alliance, searching: true, text));
        // Outside a search the text is ignored, so even the pairs that fail above pass here.
        Assert.True(AllianceSearch.Passes(alliance, searching: false, text));
    }

    [Fact]
    public void Open_alliances_come_before_full_ones_then_the_players_language_all_and_the_rest_each_by_power_then_size()
    {
        Alliance(1, members: 50, max: 50, language: "en-US", power: 900);
        Alliance(2, members: 10, max: 50, language: "fr-FR", power: 800);
        Alliance(3, members: 10, max: 50, language: "all", power: 100);
        Alliance(4, members: 10, max: 50, language: "en-US", power: 50);
        Alliance(5, members: 10, max: 50, language: "en-US", power: 400);
        Alliance(6, members: 10, max: 50, language: "fr-FR", power: 800);
        // Alliances 2 and 6 are alike in language, power and MemberCount. This membership record
        // is what gives 6 the greater size, so 6 comes before 2.
        _city.Managers.AllianceMemberManager.Upsert([Membership(60, 7200, 6, AllianceMemberGrade.R1)]);

        var order = AllianceSearch.Sorted(_city.Managers.AllianceManager.AllInMyKingdom, "en-US").Select(static a => a.Record.AllianceInstanceId);

        // 5 and 4 are in the player's language, with power 400 before 50. Next comes 3 for all
        // languages, then 6 and 2 in another one. Alliance 1 is last although it has the most
        // power and the right language, because it is full.
        Assert.Equal([5L, 4, 3, 6, 2, 1], order);
    }

    /// <summary>
    /// The arguments are list height, view height and scroll position. A list of 500 in a view of
    /// 400 overflows by 100, so 100 is the end and 99 is not. A list of 300 overflows nothing, and
    /// there the pull itself has to reach 1.
    /// </summary>
    [Theory]
    [InlineData(500f, 400f, 100f, true)]
    [InlineData(500f, 400f, 99f, false)]
    [InlineData(300f, 400f, 0.9f, false)]
    [InlineData(300f, 400f, 1f, true)]
    public void The_list_is_at_its_end_past_its_overflow_or_when_it_overflows_nothing_once_pulled_a_whole_unit(float list, float scroll, float y, bool atEnd) =>
        Assert.Equal(atEnd, AllianceSearch.AtEnd(list, scroll, y));

    [Fact]
    public void Opening_asks_for_the_first_page_by_power_and_lists_the_kingdoms_alliances_with_the_first_selected()
    {
        Alliance(1, power: 100);
        Alliance(2, power: 300);
        // Alliance 3 would stand between the other two by power, but belongs to another kingdom
        // and must not be listed.
        Alliance(3, power: 200, kingdom: 77);

        var window = Open();

        var page = Assert.IsType<AllianceListByAlliancePower>(Assert.Single(_city.Sent(nameof(AllianceListByAlliancePower))));
        Assert.Equal(0, page.Index);
        Assert.Equal([2L, 1], window.Rows.Select(static r => r.Alliance!.Record.AllianceInstanceId));
        Assert.Equal(2, UiParameterContainer.Alliance?.Record.AllianceInstanceId);
        Assert.True(window.IsActive<RectTransform>(AllianceSearch.AllianceData));
        Assert.Equal("Boss", window.Find<TextLabel>(AllianceSearch.MasterNameText)!.Text);
        Assert.False(window.IsActive<TextLabel>(AllianceSearch.NoticeText));
    }

    [Fact]
    public void A_name_search_selects_its_first_row_and_shows_that_alliances_details()
    {
        Alliance(1, power: 300, with: r => (r.Name, r.Motto) = ("Wolves", "We hunt"));
        Alliance(2, power: 100, with: r => (r.Name, r.Motto) = ("Bears", "We sleep"));
        var window = Open();
        // Alliance 1 is selected first by its power. This makes sure that the search below really
        // has to move the selection and the details to alliance 2.
        Assert.Equal(1, UiParameterContainer.Alliance?.Record.AllianceInstanceId);

        Search(window, "Be");

        Assert.Equal([2L], window.Rows.Select(static r => r.Alliance!.Record.AllianceInstanceId));
        Assert.True(window.Rows[0].Select);
        Assert.Equal(2, UiParameterContainer.Alliance?.Record.AllianceInstanceId);
        Assert.Equal("We sleep", window.Find<TextLabel>(AllianceSearch.MottoText)!.Text);
    }

    [Fact]
    public void A_row_reused_by_later_searches_and_openings_keeps_one_toggle_listener()
    {
        Alliance(1, power: 300);
        Alliance(2, power: 100);
        var window = Open();
        Search(window, string.Empty);
        // The window is closed and opened again with searches on both sides, so that the rows are
        // filled several times over.
        window.Close();
        _city.Step(3);
        window = Open();
        Search(window, string.Empty);

        Assert.Equal(2, window.Rows.Count);
        // A row that added its listener at each filling would hold several by now, and a single
        // click would then be handled more than once.
        Assert.All(window.Rows, static row => Assert.Equal(1, EventListeners.Count(row, nameof(AllianceItem.OnToggled))));
    }

    [Fact]
    public void A_kingdom_without_alliances_says_so_and_hides_the_join_panel()
    {
        var window = Open();

        Assert.Empty(window.Rows);
        Assert.True(window.IsActive<TextLabel>(AllianceSearch.NoticeText));
        Assert.False(window.IsActive<RectTransform>(AllianceSearch.JoinBlock));
    }

    [Theory]
    [InlineData("a", false)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("ab", true)]
    [InlineData("abcdefghijklmnop", true)]
    public void A_name_search_needs_two_to_sixteen_characters(string text, bool searched)
    {
        // The name has 17 characters, and each text tried is a prefix of it. The outcome therefore
        // depends on the length alone: 1 and 17 are refused, while the limits 2 and 16 are
        // accepted.
        Alliance(1, with: r => r.Name = "abcdefghijklmnopq");
        var window = Open();

        Search(window, text);

        var sent = _city.Sent(nameof(AllianceListByName)).Cast<AllianceListByName>().ToList();
        Assert.Equal(searched, sent.Count == 1);
        if (searched)
        {
            Assert.Equal((0, text), (sent[0].Index, sent[0].AllianceName));
        }
        else
        {
            Assert.Equal(AllianceSearch.LengthKey, UiParameterContainer.LocaleStringKey);
            // A refused text leaves the earlier list in place; it is not treated as a search
            // without results.
            Assert.Single(window.Rows);
        }
    }

    [Fact]
    public void A_search_that_finds_nothing_says_so_and_keeps_the_join_panel()
    {
        // Neither the code nor the name starts with the text, so the list becomes empty although
        // the kingdom has an alliance. That shows a different text from the one for a kingdom
        // without alliances, and the join panel stays.
        Alliance(1, with: r => (r.Code, r.Name) = ("XY", "Zed"));
        var window = Open();

        Search(window, "ab");

        Assert.Empty(window.Rows);
        Assert.True(window.IsActive<TextLabel>(AllianceSearch.SearchEmptyText));
        Assert.True(window.IsActive<RectTransform>(AllianceSearch.JoinBlock));
    }

    [Theory]
    [InlineData(AllianceRecruitType.Free, false, AllianceSearch.FreeJoinButton)]
    [InlineData(AllianceRecruitType.Permission, false, AllianceSearch.PermissionJoinButton)]
    [InlineData(AllianceRecruitType.Permission, true, AllianceSearch.JoinCancelButton)]
    public void The_selected_alliance_offers_the_join_of_its_recruiting_or_the_withdrawal_of_the_players_application(AllianceRecruitType recruit, bool applied, string shown)
    {
        Alliance(1, with: r => r.RecruitType = recruit);
        if (applied)
        {
            // A membership of grade R0 is an application that is still open, not a place in the
            // alliance, so the search stays open and offers to withdraw it.
            _city.Managers.AllianceMemberManager.Upsert([Membership(60, Me, 1, AllianceMemberGrade.R0)]);
        }

        var window = Open();

        // Goes through all three buttons, so the two that do not apply are checked to be hidden as
        // well.
        foreach (var button in new[] { AllianceSearch.FreeJoinButton, AllianceSearch.PermissionJoinButton, AllianceSearch.JoinCancelButton })
        {
            Assert.Equal(button == shown, window.IsActive<RectTransform>(button));
        }

        Assert.Equal(applied, window.Rows[0].Requested);
    }

    [Fact]
    public void Joining_a_full_alliance_is_refused_before_anything_is_sent()
    {
        Alliance(1, members: 50, max: 50);
        var window = Open();

        window.Find<Button>(AllianceSearch.FreeJoinButton)!.OnClick.Invoke();
        // Gives a request time to reach the server; without it, the check that nothing was sent
        // could pass too early.
        _city.Settle();

        Assert.Empty(_city.Sent(nameof(AllianceJoining)));
        Assert.Equal(AllianceSearch.FullKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void Joining_sends_the_selected_alliance()
    {
        Alliance(1);
        var window = Open();

        window.Find<Button>(AllianceSearch.FreeJoinButton)!.OnClick.Invoke();
        _city.Settle();

        Assert.Equal(1, Assert.IsType<AllianceJoining>(Assert.Single(_city.Sent(nameof(AllianceJoining)))).AllianceInstanceId);
    }

    [Fact]
    public void A_join_that_shuts_the_search_leaves_nothing_waiting()
    {
        Alliance(1);
        var window = Open();
        // Counted after the opening, which asks for the leader's profile itself. Only requests
        // beyond this number would come from the join.
        var asked = _city.Sent(nameof(UserProfileInfomation)).Count();

        window.Find<Button>(AllianceSearch.FreeJoinButton)!.OnClick.Invoke();
        // The membership is published straight after the click, without first waiting for the
        // join's answer, so the window can be shut while the join is still in progress.
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = 1, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Managers.AllianceMemberManager.Upsert([Membership(60, Me, 1, AllianceMemberGrade.R1)]);
        _city.Publish();
        _city.Step(3);
        Assert.True(_city.Game.RunUntil(() => !_city.Windows.IsVisible<Throbber>()));
        // A few more frames after the throbber has gone, so that a late one or a further profile
        // request would still be noticed.
        _city.Step(3);

        Assert.False(window.IsOpen);
        Assert.False(_city.Windows.IsVisible<Throbber>());
        Assert.Equal(asked, _city.Sent(nameof(UserProfileInfomation)).Count());
    }

    [Fact]
    public void Withdrawing_sends_the_players_own_application()
    {
        Alliance(1, with: r => r.RecruitType = AllianceRecruitType.Permission);
        // Another user's application to the same alliance is added first. Taking simply the first
        // application found could send 61 instead of the player's own 60.
        _city.Managers.AllianceMemberManager.Upsert([Membership(61, 7200, 1, AllianceMemberGrade.R0), Membership(60, Me, 1, AllianceMemberGrade.R0)]);
        var window = Open();

        window.Find<Button>(AllianceSearch.JoinCancelButton)!.OnClick.Invoke();
        _city.Settle();

        Assert.Equal(60, Assert.IsType<AllianceJoiningCancel>(Assert.Single(_city.Sent(nameof(AllianceJoiningCancel)))).AllianceMemberInstanceId);
    }

    [Fact]
    public void A_player_in_an_alliance_has_the_search_shut_at_once()
    {
        Alliance(1);
        // The user record and an R1 membership together put the player in the alliance, and both
        // are published before the search is opened.
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = 1, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Managers.AllianceMemberManager.Upsert([Membership(60, Me, 1, AllianceMemberGrade.R1)]);
        _city.Publish();

        _city.Windows.Open<AllianceSearch>();
        _city.Step(3);

        Assert.False(_city.Windows.IsVisible<AllianceSearch>());
    }

    [Fact]
    public void A_long_list_has_rows_only_in_view_by_power_and_the_chosen_alliance_stays_chosen_out_of_view()
    {
        foreach (var id in Enumerable.Range(1, 30))
        {
            // Power falls from 999 to 970 as the id rises, so the order by power is the same as
            // the order by id.
            Alliance(id, power: 1000 - id);
        }

        var window = Open();

        // Listed holds all 30 alliances in order, while Rows holds just the few row objects in
        // use.
        Assert.Equal(Enumerable.Range(1, 30).Select(static id => (long)id), window.Listed.Select(static a => a.Record.AllianceInstanceId));
        Assert.InRange(window.Rows.Count, 1, 8);
        Assert.Equal(1, UiParameterContainer.Alliance?.Record.AllianceInstanceId);

        var last = window.ScrollTo(window.Listed[^1])!;
        _city.Step(2);
        Assert.False(last.Select);
        // The row of the chosen alliance has left the view, so no row is marked, but the choice
        // itself is kept. A row object reused for another alliance must not carry the mark along.
        Assert.DoesNotContain(window.Rows, static row => row.Select);
        Assert.Equal(1, UiParameterContainer.Alliance?.Record.AllianceInstanceId);

        // Scrolling back marks the row again from the kept choice.
        Assert.True(window.ScrollTo(window.Listed[0])!.Select);
    }

    /// <summary>
    /// Publishes the records a case has upserted before the window opens, so that the first listing
    /// already includes them.
    /// </summary>
    private AllianceSearch Open()
    {
        _city.Publish();
        var window = _city.Windows.Open<AllianceSearch>()!;
        Settle();
        return window;
    }

    /// <summary>
    /// Sets the text and clicks the search button as a player would, so the length check is run
    /// too. A refused text returns through the same wait.
    /// </summary>
    private void Search(AllianceSearch window, string text)
    {
        window.Find<InputField>(AllianceSearch.SearchInput)!.Text = text;
        window.Find<Button>(AllianceSearch.SearchButton)!.OnClick.Invoke();
        Settle();
    }

    // Until the page and the leader's profile are answered and the rows are in.
    private void Settle()
    {
        // One frame is run first so that the throbber has a chance to appear; otherwise the wait
        // below could end before the request had begun. The closing frames allow one for each
        // alliance held, of any kingdom, plus two: 32 for a list of 30.
        _city.Step();
        Assert.True(_city.Game.RunUntil(() => !_city.Windows.IsVisible<Throbber>()));
        _city.Step(_city.Managers.AllianceManager.All.Count() + 2);
    }

    private Client.Alliance Alliance(long id, int members = 10, int max = 50, string language = "all", long power = 100, long kingdom = CityWindowsHost.KingdomId, Action<AllianceDataRecord>? with = null)
    {
        var record = new AllianceDataRecord
        {
            AllianceInstanceId = id,
            KingdomInstanceId = kingdom,
            LeaderUserInstanceId = Leader,
            Code = "A" + id,
            Name = "Alliance" + id,
            MemberCount = members,
            MaxMemberCount = max,
            LanguageCode = language,
            AlliancePower = power,
            RecruitType = AllianceRecruitType.Free,
        };
        // Runs after the defaults and before the upsert, so a case can override any field and the
        // client only receives the finished record.
        with?.Invoke(record);
        _city.Managers.AllianceManager.Upsert([record]);
        return _city.Managers.AllianceManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Builds a membership record without adding it to the client. Grade R0 makes it an
    /// application, R1 a real member.
    /// </summary>
    private static AllianceMemberDataRecord Membership(long id, long user, long alliance, AllianceMemberGrade grade) =>
        new() { InstanceId = id, UserInstanceId = user, AllianceInstanceId = alliance, AllianceMemberGrade = grade };
}
