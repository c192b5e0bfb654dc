/*
 * Tests the alliance management menu and settings tab on a CityWindowsHost, partly through their
 * static checks and partly through opened windows and the packets they send. The constructor loads
 * the sample items and stores two users, but no alliance or membership, because leader and grade
 * differ between tests. OpenSettings and OpenMenu add those through Alliance and Member, publish,
 * and then open the window. Submit and SentOnce cover the wait for the server, and refusals are
 * read from the key left in UiParameterContainer.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>
/// The management menu and the settings tab for the local player (7001) of alliance 50 "[WRD1]Wardens", with a
/// fellow member 7100; the sample items price a name change at 1,000 gold and a code change at 500.
/// </summary>
public sealed class AllianceManagementTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long Other = 7100;
    private const long MyAlliance = 50;

    private readonly CityWindowsHost _city = new();

    public AllianceManagementTests()
    {
        // The sample item table is loaded before BuildDummies runs on the stackable manager. The
        // price and held item tests depend on these items.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Stackable, "StackableList.xml");
        _city.Managers.StackableManager.BuildDummies();
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd },
            new UserDataRecord { InstanceId = Other, NickName = "Ally", KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance }]);
    }

    private Managers Managers => _city.Managers;

    public void Dispose() => _city.Dispose();

    public static TheoryData<string, string?> Names => new()
    {
        { "abc", AllianceManagementTab.NameLengthKey },
        { "abcdefghijklmnopq", AllianceManagementTab.NameLengthKey },
        { "abcd", null },
        { "abcdefghijklmnop", null },
        { "War dens", null },
        { "War  dens", AllianceManagementTab.NameSpaceKey },
        { " Wardens2", AllianceManagementTab.NameSpaceKey },
        { "W\u0430rdens2", AllianceGenerate.UnreadableNameKey },
        { "Wardens", AllianceManagementTab.SameNameKey },
        { "\u200BWardens", AllianceManagementTab.SameNameKey },
        { "\u3164\u3164\u3164\u3164", AllianceManagementTab.NameLengthKey },
    };

    /// <summary>
    /// A code has exactly 4 characters, so 3 and 5 both fail. "WR-1" has the right length and
    /// therefore reaches the character check. "wrd1" passes because the comparison with "WRD1" is
    /// case-sensitive.
    /// </summary>
    public static TheoryData<string, string?> Codes => new()
    {
        { "WRD", AllianceManagementTab.CodeLengthKey },
        { "WRD12", AllianceManagementTab.CodeLengthKey },
        { "WR-1", AllianceManagementTab.CodeCharacterKey },
        { "WRD1", AllianceManagementTab.SameCodeKey },
        { "wrd1", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_new_name_is_checked_for_length_then_spacing_then_readability_then_sameness(string name, string? error) =>
        Assert.Equal(error, AllianceManagementTab.NameError(name, "Wardens"));

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_new_code_is_checked_for_length_then_characters_then_the_exact_current_code(string code, string? error) =>
        Assert.Equal(error, AllianceManagementTab.CodeError(code, "WRD1"));

    [Fact]
    public void A_name_failing_here_shows_its_error_and_asks_nothing_while_one_passing_enables_the_change_on_the_reply()
    {
        var tab = OpenSettings(AllianceMemberGrade.R5);

        // Three characters fail the local check, so no AllianceCheckName goes out and the error
        // text shows instead.
        Submit(tab, AllianceManagementTab.NameInput, "abc");
        Assert.Empty(_city.Sent(nameof(AllianceCheckName)));
        Assert.True(tab.IsActive<TextLabel>(AllianceManagementTab.NameErrorText));
        Assert.False(tab.IsActive<Button>(AllianceManagementTab.NameChangeButton));

        Submit(tab, AllianceManagementTab.NameInput, "Keepers");
        // "Keepers" passes the local check, but the change button turns active only with the
        // server's reply, hence the wait.
        Assert.True(_city.Game.RunUntil(() => tab.IsActive<Button>(AllianceManagementTab.NameChangeButton)));
        Assert.False(tab.IsActive<TextLabel>(AllianceManagementTab.NameErrorText));
        Assert.False(tab.IsActive<Button>(AllianceManagementTab.NameDisabledButton));
    }

    /// <summary>
    /// The name change costs 1,000 gold, so 999 is one short and 1000 is just enough.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void Without_the_item_the_change_is_bought_with_gold_or_the_shortage_is_offered(long gold, bool sent)
    {
        _city.Points(gold, 0);
        var tab = OpenSettings(AllianceMemberGrade.R5);
        tab.Find<InputField>(AllianceManagementTab.NameInput)!.Text = "Keepers";

        tab.Click(AllianceManagementTab.NameChangeButton);

        // RunUntil returns false when its frames run out, which is the expected result for the 999
        // case. That case uses up its whole limit, so it gets 10 frames where the other gets up to
        // 600.
        Assert.Equal(sent, _city.Game.RunUntil(() => _city.Sent(nameof(AllianceChangeNameImmediately)).Count == 1, maxFrames: sent ? 600 : 10));
        Assert.Equal(!sent, _city.Windows.IsVisible<GoldShortagePopup>());
        Assert.Equal("1,000", tab.Find<TextLabel>(AllianceManagementTab.NamePrice)!.Text);
        // The price colour tells the two cases apart by its green part: 1 when the gold suffices,
        // 0 when it does not.
        Assert.Equal(sent ? 1f : 0f, tab.Find<TextLabel>(AllianceManagementTab.NamePrice)!.Color.G);
    }

    [Fact]
    public void A_held_item_pays_the_change_and_the_price_stays_shown()
    {
        _city.Hold("800002:1");
        var tab = OpenSettings(AllianceMemberGrade.R5);
        tab.Find<InputField>(AllianceManagementTab.CodeInput)!.Text = "KEEP";

        tab.Click(AllianceManagementTab.CodeChangeButton);

        var sent = Assert.IsType<AllianceChangeCode>(SentOnce(nameof(AllianceChangeCode)));
        // The 7001 is matched with the instance id of the held item in the packet, although it
        // equals the local player's id.
        Assert.Equal(("KEEP", 7001L), (sent.AllianceCode, sent.StackableInstanceId));
        // The item image replaces the cash image because an item pays, yet the price of 500 is
        // still written.
        Assert.True(tab.IsActive<Image>(AllianceManagementTab.CodeItemImage));
        Assert.False(tab.IsActive<Image>(AllianceManagementTab.CodeCashImage));
        Assert.Equal("500", tab.Find<TextLabel>(AllianceManagementTab.CodePrice)!.Text);
    }

    /// <summary>
    /// The grades split the tab in two: R5 sees everything checked here, R4 loses mark, name and
    /// code, and R3 loses motto and language as well.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R3, false, false)]
    [InlineData(AllianceMemberGrade.R4, false, true)]
    [InlineData(AllianceMemberGrade.R5, true, true)]
    public void Name_code_and_mark_are_for_R5_motto_recruiting_and_language_for_R4_and_up(AllianceMemberGrade grade, bool top, bool high)
    {
        var tab = OpenSettings(grade);

        Assert.Equal(top, tab.IsActive<Button>(AllianceManagementTab.MarkSelectButton));
        Assert.Equal(top, tab.IsActive<RectTransform>(AllianceManagementTab.NameArea));
        Assert.Equal(top, tab.IsActive<RectTransform>(AllianceManagementTab.CodeArea));
        Assert.Equal(high, tab.IsActive<RectTransform>(AllianceManagementTab.MottoArea));
        Assert.Equal(high, tab.IsActive<RectTransform>(AllianceManagementTab.LanguageArea));
    }

    [Fact]
    public void The_mark_keeps_its_own_shape_in_the_list_that_stretches_its_rows()
    {
        var tab = OpenSettings(AllianceMemberGrade.R5);
        _city.Step(2);

        // The size is read after extra frames, so the list has had time to lay out its rows and a
        // stretched mark would show.
        Assert.Equal(new System.Numerics.Vector2(120f, 140f), tab.Find<RectTransform>(AllianceManagementTab.MarkBlock)!.Size);
    }

    [Fact]
    public void The_recruiting_mode_already_held_sends_nothing_and_the_other_one_is_sent()
    {
        var tab = OpenSettings(AllianceMemberGrade.R4);

        // Alliance stores the recruiting type as Free, so this first click picks the mode already
        // held. Had it sent a packet too, the Assert.Single in SentOnce would fail.
        tab.Click(AllianceManagementTab.FreeButton);
        tab.Click(AllianceManagementTab.PermissionButton);

        var sent = Assert.IsType<AllianceChangeRecruitType>(SentOnce(nameof(AllianceChangeRecruitType)));
        Assert.Equal(AllianceRecruitType.Permission, sent.AllianceRecruitType);
    }

    [Fact]
    public void The_stored_language_row_is_on_and_a_picked_language_not_sent_is_dropped_by_the_next_redraw()
    {
        var tab = OpenSettings(AllianceMemberGrade.R4);
        // The stored language code is "all", which belongs to the first row. With that row on
        // there is nothing to change, so the change button is inactive.
        Assert.True(tab.Languages[0].Selected);
        Assert.False(tab.IsActive<Button>(AllianceManagementTab.LanguageChangeButton));

        tab.Languages[1].Select = true;
        Assert.True(tab.IsActive<Button>(AllianceManagementTab.LanguageChangeButton));
        tab.Click(AllianceManagementTab.LanguageChangeButton);
        Assert.Equal(tab.Languages[1].NetworkingName, Assert.IsType<AllianceChangeLanguageCode>(SentOnce(nameof(AllianceChangeLanguageCode))).LanguageCode);

        // The third language is picked but not sent. Publishing redraws the tab from the alliance
        // record, so the selection returns to the first row and the pick is lost.
        tab.Languages[2].Select = true;
        _city.Publish();
        _city.Step(2);
        Assert.True(tab.Languages[0].Selected);
    }

    [Fact]
    public void The_back_key_while_typing_keeps_the_tab_and_the_next_one_returns_to_the_menu()
    {
        // The tab is opened through the menu and not directly, so that the back key has a window
        // to return to.
        var menu = OpenMenu(AllianceMemberGrade.R5, leader: Me);
        menu.Click(AllianceManagementMenuTab.SettingButton);
        _city.Step(3);
        var tab = _city.Windows.All.OfType<AllianceManagementTab>().Single(static w => w.IsOpen);
        tab.Click("sys_motto_arrow_opened");
        // Activating the field puts the tab into typing, and the first Back ends only that. The
        // second Back leaves the tab, and PreviousUI must then be empty, with no window still
        // waiting to be returned to.
        tab.Find<InputField>(AllianceManagementTab.MottoInput)!.ActivateInputField();

        tab.Back();
        Assert.True(_city.Windows.IsVisible<AllianceManagementTab>());

        tab.Back();
        Assert.False(_city.Windows.IsVisible<AllianceManagementTab>());
        Assert.True(_city.Windows.IsVisible<AllianceManagementMenuTab>());
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Leaving and dissolving exclude each other: the leader gets only the delete button, other
    /// members only the leave button. Settings depend on the grade alone, so R4 has them without
    /// leading.
    /// </summary>
    [Theory]
    [InlineData(true, AllianceMemberGrade.R5, false, true, true)]
    [InlineData(false, AllianceMemberGrade.R4, true, false, true)]
    [InlineData(false, AllianceMemberGrade.R3, true, false, false)]
    public void The_menu_offers_leaving_to_members_dissolution_to_the_leader_and_settings_above_R3(bool leader, AllianceMemberGrade grade, bool leave, bool delete, bool settings)
    {
        var menu = OpenMenu(grade, leader: leader ? Me : Other);

        Assert.Equal(leave, menu.IsActive<Button>(AllianceManagementMenuTab.LeavingButton));
        Assert.Equal(delete, menu.IsActive<Button>(AllianceManagementMenuTab.DeleteButton));
        Assert.Equal(settings, menu.IsActive<Button>(AllianceManagementMenuTab.SettingButton));
    }

    /// <summary>
    /// A null refusal means the leader may dissolve. A member at R0 does not stand in the way, one
    /// at R1 does, and a player who is not the leader is refused even when only an R0 member is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(true, AllianceMemberGrade.R0, null)]
    [InlineData(true, AllianceMemberGrade.R1, AllianceManagementMenuTab.MembersLeftKey)]
    [InlineData(false, AllianceMemberGrade.R0, AllianceManagementMenuTab.NotLeaderKey)]
    public void Only_the_leader_dissolves_and_only_with_nobody_above_R0_left(bool leader, AllianceMemberGrade otherGrade, string? refusal)
    {
        var alliance = Alliance(leader ? Me : Other);
        Member(Me, AllianceMemberGrade.R5);
        Member(Other, otherGrade);
        _city.Publish();

        Assert.Equal(refusal, AllianceManagementMenuTab.DissolutionRefusal(My.User!, alliance));
    }

    [Fact]
    public void The_dissolution_is_told_broken_only_when_the_server_has_dissolved_it()
    {
        // The first attempt is refused by the server and the second succeeds, so one test covers
        // both answers.
        var replies = new Queue<MyGameDataReply>([new MyGameDataReply { Error = true, Result = "InvalidDissolutionAllianceHasMember" }, new MyGameDataReply()]);
        // Only dissolution requests take a reply from the queue. Others get a plain NoReply, since
        // they would otherwise use up the two prepared answers.
        _city.Game.Server.Respond(request => Support.LoopbackReply.Of(request.Path.EndsWith("/" + nameof(AllianceDissolution), StringComparison.Ordinal) ? replies.Dequeue() : new NoReply()));
        var menu = OpenMenu(AllianceMemberGrade.R5, leader: Me);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            menu.Click(AllianceManagementMenuTab.DeleteButton);
            _city.Step(2);
            var popup = _city.Windows.All.OfType<AllianceDisbandPopup>().Single(static w => w.IsOpen);
            // The confirmation word is entered before OK is clicked, as the dissolution is sent
            // from this popup.
            popup.Find<InputField>(AllianceDisbandPopup.Input)!.Text = AllianceDisbandPopup.ConfirmationWord;
            popup.Click(AllianceDisbandPopup.OkButton);
            Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(AllianceDissolution)).Count == attempt + 1));
            // At this point the request has gone out but its outcome is not yet told; announcing
            // the end of the alliance on sending would fail here.
            Assert.NotEqual(AllianceManagementMenuTab.BrokenKey, UiParameterContainer.LocaleStringKey);
            Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == (attempt == 0 ? AllianceManagementMenuTab.WrongApproachKey : AllianceManagementMenuTab.BrokenKey)));
            // The key is static and outlives the attempt, so it is cleared and the next attempt is
            // judged by its own message.
            UiParameterContainer.LocaleStringKey = string.Empty;
        }

        Assert.False(_city.Windows.IsVisible<AllianceManagementMenuTab>());
    }

    /// <summary>
    /// The first three results have messages of their own. A result the menu does not know, such as
    /// "SomethingNew", and the leader's retry reason both end in the general wrong approach
    /// message.
    /// </summary>
    [Theory]
    [InlineData("InvalidDissolutionAllianceNoLeader", null, AllianceManagementMenuTab.UnavailableKey)]
    [InlineData("InvalidDissolutionAllianceRallyLeader", null, AllianceManagementMenuTab.WithdrawRallyKey)]
    [InlineData("InvalidAllianceKingLeaving", null, AllianceManagementMenuTab.KingLeavingKey)]
    [InlineData(null, RetryReasonType.InvalidAllianceLeaderLeaving, AllianceManagementMenuTab.WrongApproachKey)]
    [InlineData("SomethingNew", null, AllianceManagementMenuTab.WrongApproachKey)]
    public void A_refusal_reaching_the_menu_is_told_by_its_result(string? result, RetryReasonType? reason, string key) =>
        Assert.Equal(key, AllianceManagementMenuTab.FailureKey(new NoReply { Error = true, Result = result ?? string.Empty, Retry = reason is not null, RetryReason = reason ?? default }));

    [Fact]
    public void The_leader_is_told_he_cannot_leave_and_nothing_is_asked()
    {
        var menu = OpenMenu(AllianceMemberGrade.R5, leader: Me);

        menu.Click(AllianceManagementMenuTab.LeavingButton);

        Assert.Equal(AllianceManagementMenuTab.LeaderCannotLeaveKey, UiParameterContainer.LocaleStringKey);
        // No OkMessage may open, so the leader is refused before any confirmation is asked of him.
        Assert.False(_city.Windows.IsVisible<OkMessage>());
    }

    /// <summary>
    /// Stores the alliance and returns the manager's object for it, which DissolutionRefusal needs.
    /// Tests rely on the values set here: the name and code shown, the Free recruiting type and the
    /// language "all".
    /// </summary>
    private Client.Alliance Alliance(long leader)
    {
        Managers.AllianceManager.Upsert([new AllianceDataRecord
        {
            AllianceInstanceId = MyAlliance,
            KingdomInstanceId = CityWindowsHost.KingdomId,
            LeaderUserInstanceId = leader,
            Code = "WRD1",
            Name = "Wardens",
            Motto = "Stand fast",
            MaxMemberCount = 100,
            LanguageCode = "all",
            RecruitType = AllianceRecruitType.Free,
        }]);
        return Managers.AllianceManager.FindByInstanceId(MyAlliance)!;
    }

    /// <summary>
    /// The membership id is derived from the user id, 7501 for 7001 and 7600 for 7100, so the two
    /// members never share a record.
    /// </summary>
    private void Member(long user, AllianceMemberGrade grade) =>
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + user, UserInstanceId = user, AllianceInstanceId = MyAlliance, AllianceMemberGrade = grade, CreateTime = CityWindowsHost.Now.AddDays(-1) }]);

    private AllianceManagementTab OpenSettings(AllianceMemberGrade grade)
    {
        // Only an R5 is made leader; for lower grades the alliance is led by 7100. The records are
        // published before the tab opens.
        Alliance(grade == AllianceMemberGrade.R5 ? Me : Other);
        Member(Me, grade);
        _city.Publish();
        var tab = _city.Windows.Open<AllianceManagementTab>()!;
        _city.Step(3);
        return tab;
    }

    private AllianceManagementMenuTab OpenMenu(AllianceMemberGrade grade, long leader)
    {
        Alliance(leader);
        Member(Me, grade);
        // The fellow member is at R0, the one grade that does not block dissolution, so the leader
        // can get as far as the disband popup.
        Member(Other, AllianceMemberGrade.R0);
        _city.Publish();
        var menu = _city.Windows.Open<AllianceManagementMenuTab>()!;
        _city.Step(3);
        return menu;
    }

    // The only request of that name, once it has gone out; a second one would show in the count.
    private Packet SentOnce(string name)
    {
        Assert.True(_city.Game.RunUntil(() => _city.Sent(name).Count > 0));
        // A duplicate sent a few frames after the first would be missed without these steps.
        _city.Step(3);
        return Assert.Single(_city.Sent(name));
    }

    private void Submit(AllianceManagementTab tab, string field, string text)
    {
        var input = tab.Find<InputField>(field)!;
        input.Text = text;
        tab.Submit(input);
        // This frame gives the busy indicator a chance to appear; without it the wait below could
        // end before the check has started. A text refused locally brings up no indicator, and the
        // wait then ends at once.
        _city.Step();
        Assert.True(_city.Game.RunUntil(() => !_city.Windows.IsVisible<Throbber>()));
        _city.Step();
    }
}
