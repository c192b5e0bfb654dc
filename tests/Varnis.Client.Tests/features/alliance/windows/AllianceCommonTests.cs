/*
 * Checks the alliance's main panel: its gauge, texts, dots and buttons, who is kept out of it, and
 * the popup that confirms dissolving. The constructor loads the level table and puts in three
 * users and the alliance. Tests add memberships with Member and then call Open, which also builds
 * the hall that the panel demands, publishes and runs a few frames. Requests are read from the
 * host's Sent, and messages and the return stack from UiParameterContainer.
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
/// The alliance's main panel for the local player (7001) of alliance 50 "[WRD1]Wardens", led by 7100, with the sample
/// alliance levels (10 levels, level 2 from 1,000 experience, level 3 from 4,000) and a built hall of alliance.
/// </summary>
public sealed class AllianceCommonTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long Leader = 7100;
    /// <summary>
    /// This user's record names no alliance. The tests give them a membership of grade R0, which
    /// stands for an application and not for a joined member.
    /// </summary>
    private const long Applicant = 7200;
    private const long MyAlliance = 50;

    private readonly CityWindowsHost _city = new();

    public AllianceCommonTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceLevelData, "AllianceLevelList.xml");
        // The leader's name carries markup on purpose, so that the panel test can tell escaped
        // text from text taken as formatting.
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd },
            new UserDataRecord { InstanceId = Leader, NickName = "<b>Boss</b>", KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Applicant, KingdomInstanceId = CityWindowsHost.KingdomId }]);
        Alliance(level: 2, exp: 2500);
    }

    private Managers Managers => _city.Managers;

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Level 2 runs from 1,000 to 4,000, so 2,500 is 1500 of 3000, or half. At level 5 an
    /// experience of 0 lies below the level's start and shows 0, not a negative number. The top
    /// level has no next one, so it shows the MAX text and a full gauge.
    /// </summary>
    [Theory]
    [InlineData(2, 2500, "1500/3000", 0.5f)]
    [InlineData(9, 0, "", 0f)]
    [InlineData(10, 99_999, "$str_ui_MAX_txt", 1f)]
    [InlineData(5, 0, "0/9000", 0f)]
    public void The_gauge_shows_the_experience_in_the_level_and_is_full_at_the_top(int level, double exp, string text, float fill)
    {
        var alliance = Alliance(level, exp);
        if (level == 9)
        {
            // A level whose span is 0 fills nothing.
            var nine = CityWindowsHost.Tables.AllianceLevelData.Rows.Single(static r => r.Level == 9).RequiredExp;
            CityWindowsHost.Tables.AllianceLevelData.Rows.Single(static r => r.Level == 10).RequiredExp = nine;
            // The experience is set to the start of level 9, which is now also its end, so the
            // gauge has to handle 0 of 0. It is read only after this change.
            alliance.Record.Exp = nine;
            text = "0/0";
        }

        var (shown, filled) = AllianceCommon.Gauge(alliance.AllianceLevelCenter);

        Assert.Equal(text, shown);
        Assert.Equal(fill, filled, 3);
    }

    /// <summary>
    /// Three memberships exist, but the R0 one is not counted, which gives 2 of the 100 places. The
    /// leader's name must appear as typed, with its tags escaped. Opening the panel also sends one
    /// request for the alliance's core information.
    /// </summary>
    [Fact]
    public void The_panel_shows_the_tag_joined_to_the_name_the_leader_as_plain_text_and_the_joined_members()
    {
        Member(Me, AllianceMemberGrade.R1);
        Member(Leader, AllianceMemberGrade.R5);
        Member(Applicant, AllianceMemberGrade.R0);

        var window = Open();

        Assert.Equal("[WRD1]Wardens", window.Find<TextLabel>(AllianceCommon.NameText)!.Text);
        Assert.Equal(UiRichText.Escape("<b>Boss</b>"), window.Find<TextLabel>(AllianceCommon.MasterNameText)!.Text);
        Assert.Equal("2/100", window.Find<TextLabel>(AllianceCommon.MemberText)!.Text);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(AllianceCoreInformation)).Count == 1));
    }

    /// <summary>
    /// One applicant is waiting in each case, so only the player's own grade decides whether the
    /// dot shows. Its number is read only where the dot is visible.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R3, false)]
    [InlineData(AllianceMemberGrade.R4, true)]
    [InlineData(AllianceMemberGrade.R5, true)]
    public void The_notice_button_and_the_applicants_dot_are_for_R4_and_up(AllianceMemberGrade grade, bool shown)
    {
        Member(Me, grade);
        Member(Applicant, AllianceMemberGrade.R0);

        var window = Open();

        Assert.Equal(shown, window.IsActive<RectTransform>(AllianceCommon.NoticeButton));
        Assert.Equal(shown, window.IsActive<Image>(AllianceCommon.MemberDot));
        if (shown)
        {
            Assert.Equal("1", window.Find<TextLabel>(AllianceCommon.MemberCount)!.Text);
        }
    }

    /// <summary>
    /// An applicant is waiting, but the player has no membership and therefore no grade, so the
    /// panel must open without the dot and without failing.
    /// </summary>
    [Fact]
    public void Without_a_membership_record_there_is_no_member_dot_and_no_donation_count()
    {
        Member(Applicant, AllianceMemberGrade.R0);

        var window = Open();

        Assert.False(window.IsActive<Image>(AllianceCommon.MemberDot));
        Assert.Equal("0", window.Find<TextLabel>(AllianceCommon.TechnologyCount)!.Text);
    }

    [Fact]
    public void Two_presses_of_the_member_button_within_ten_seconds_ask_for_the_members_once_and_both_open_the_list()
    {
        Member(Me, AllianceMemberGrade.R1);
        var window = Open();

        window.Click(AllianceCommon.MemberButton);
        Assert.True(_city.Windows.IsVisible<AllianceMemberInfo>());
        _city.Windows.Close<AllianceMemberInfo>();
        window = Open();
        window.Click(AllianceCommon.MemberButton);

        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.AllianceMemberInformation)).Count > 0));
        // Five more frames give a second request time to appear; without them the check for a
        // single one could pass too early.
        _city.Step(5);
        Assert.Single(_city.Sent(nameof(Packets.AllianceMemberInformation)));
        Assert.True(_city.Windows.IsVisible<AllianceMemberInfo>());
    }

    [Fact]
    public void A_player_without_a_usable_hall_of_alliance_is_kept_out()
    {
        Member(Me, AllianceMemberGrade.R1);
        // Publishes and opens by hand, because Open would build the hall whose absence is tested
        // here.
        _city.Publish();

        _city.Windows.Open<AllianceCommon>();
        _city.Step(2);

        Assert.False(_city.Windows.IsVisible<AllianceCommon>());
        Assert.Equal(AllianceCommon.HallLockedKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void The_panel_closes_once_the_player_has_left_the_alliance()
    {
        Member(Me, AllianceMemberGrade.R1);
        Open();

        // Leaving takes two records: the user without an alliance, and the membership marked as
        // deleted. The latter uses the id 500 + Me, as Member does, so it replaces the record made
        // above.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, InitializeStep = UserInitializeStepType.StepEnd }]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + Me, UserInstanceId = Me, AllianceInstanceId = MyAlliance, Deleted = true }]);
        _city.Publish();
        _city.Step(3);

        Assert.False(_city.Windows.IsVisible<AllianceCommon>());
    }

    /// <summary>
    /// Opening the research pushes the panel as the window to return to. Closing the panel itself
    /// must clear that stack, or a later window would lead back to it.
    /// </summary>
    [Fact]
    public void Research_leaves_the_panel_on_the_return_stack_and_the_close_button_empties_it()
    {
        Member(Me, AllianceMemberGrade.R1);
        var window = Open();

        window.Click(AllianceCommon.TechnologyButton);

        Assert.Same(window, Assert.Single(UiParameterContainer.PreviousUI));
        window = Open();
        window.Close();
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Case is ignored but the text is not trimmed, so a single space before or after the word is
    /// enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("GoodBye", true)]
    [InlineData("goodbye", true)]
    [InlineData("GOODBYE", true)]
    [InlineData(" GoodBye", false)]
    [InlineData("GoodBye ", false)]
    [InlineData("Good Bye", false)]
    public void Dissolving_is_confirmed_by_the_word_in_any_case_with_nothing_around_it(string typed, bool ok)
    {
        var popup = _city.Windows.Open<AllianceDisbandPopup>()!;
        popup.Find<InputField>(AllianceDisbandPopup.Input)!.Text = typed;

        popup.Click(AllianceDisbandPopup.OkButton);

        Assert.Equal(ok, popup.Ok);
        Assert.False(_city.Windows.IsVisible<AllianceDisbandPopup>());
        // The popup closes either way; the wrong-input message must be set exactly when the word
        // was refused.
        Assert.Equal(!ok, UiParameterContainer.LocaleStringKey == AllianceDisbandPopup.WrongInputKey);
    }

    /// <summary>
    /// Puts in a hall of alliance at level 1 before opening, since the panel keeps out a player
    /// without one. The hall has a fixed id, so a second call in the same test renews it and adds
    /// no other.
    /// </summary>
    private AllianceCommon Open()
    {
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4019, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 1, UserInstanceId = Me }]);
        _city.Publish();
        var window = _city.Windows.Open<AllianceCommon>()!;
        _city.Step(3);
        return window;
    }

    /// <summary>
    /// Uses one fixed id, so a later call replaces the constructor's alliance. The type is written
    /// Client.Alliance because plain Alliance would here mean the namespace part of that name.
    /// </summary>
    private Client.Alliance Alliance(int level, double exp)
    {
        Managers.AllianceManager.Upsert([new AllianceDataRecord
        {
            AllianceInstanceId = MyAlliance,
            KingdomInstanceId = CityWindowsHost.KingdomId,
            LeaderUserInstanceId = Leader,
            Code = "WRD1",
            Name = "Wardens",
            Level = level,
            Exp = exp,
            MaxMemberCount = 100,
            LanguageCode = "all",
        }]);
        return Managers.AllianceManager.FindByInstanceId(MyAlliance)!;
    }

    /// <summary>
    /// The id is 500 plus the user's, 7501 for user 7001, so a user has one membership here and a
    /// second call would change its grade.
    /// </summary>
    private void Member(long user, AllianceMemberGrade grade) =>
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + user, UserInstanceId = user, AllianceInstanceId = MyAlliance, AllianceMemberGrade = grade, CreateTime = CityWindowsHost.Now.AddDays(-1) }]);
}
