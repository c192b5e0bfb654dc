/*
 * Checks which actions the alliance member popup offers, where it stands, and what its buttons
 * send or refuse. Allowed and Placement are static and tested directly; the other tests go through
 * Open, which lays down two users with their alliance and memberships and shows the popup, and
 * mostly through Press, which clicks a button and steps frames. A refusal is read from the text
 * key left in UiParameterContainer and a request from the host's list of sent packets, so both are
 * looked at after those frames.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Actions = Varnis.Client.UI.AllianceMemberPopup.Actions;
using R = Varnis.Data.AllianceMemberGrade;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The member popup of the local player (7001) in alliance 50, against a loopback server that answers with an empty success.</summary>
public sealed class AllianceMemberPopupTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long Mate = 7200;
    private const long MyAlliance = 50;

    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Columns are self, same alliance, viewer's grade, member's grade and the expected actions.
    /// Manage needs a viewer of R4 or above who outranks the member: R4 over R3 has it, R4 over R4
    /// and R3 over R1 do not. An applicant, R0, brings Admit for an R4 but just Mail for an R3.
    /// </summary>
    public static TheoryData<bool, bool, R, R, Actions> Grades => new()
    {
        { false, true, R.R3, R.R1, Actions.Mail | Actions.Support },
        { false, true, R.R4, R.R4, Actions.Mail | Actions.Support },
        { false, true, R.R4, R.R3, Actions.Mail | Actions.Support | Actions.Manage },
        { false, true, R.R5, R.R4, Actions.Mail | Actions.Support | Actions.Manage },
        { false, true, R.R4, R.R0, Actions.Mail | Actions.Admit },
        { false, true, R.R3, R.R0, Actions.Mail },
        { false, false, R.R5, R.R1, Actions.Mail },
        { true, true, R.R5, R.R5, Actions.None },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void The_actions_follow_the_viewers_and_the_members_grades(bool self, bool sameAlliance, R viewer, R member, Actions expected) =>
        Assert.Equal(expected, AllianceMemberPopup.Allowed(self, sameAlliance, viewer, member));

    /// <summary>
    /// With a list 200 high on a screen 720 high, y lies 100 below the anchor, 400 for 500, and is
    /// held between 100 and 620 for anchors at 60 and 900. An anchor at x 1200 gives 1040, which
    /// with the width of 240 just reaches 1280.
    /// </summary>
    [Theory]
    [InlineData(100f, 500f, 200f, 720f, 140f, 400f)]
    [InlineData(100f, 60f, 200f, 720f, 140f, 100f)]
    [InlineData(100f, 900f, 200f, 720f, 140f, 620f)]
    [InlineData(1200f, 500f, 200f, 720f, 1040f, 400f)]
    public void The_popup_stands_level_with_its_anchor_inside_the_screen(float anchorX, float anchorY, float listHeight, float screenHeight, float x, float y) =>
        Assert.Equal(new Vector2(x, y), AllianceMemberPopup.Placement(new Vector2(anchorX, anchorY), 160f, new Vector2(240f, listHeight), new Vector2(1280f, screenHeight)));

    // The anchor is the HUD's menu along the screen's lower edge: the popup is pushed up to stay on the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_button_of_a_popup_opened_low_on_the_screen_stays_on_it_at_each_window_size(int width, int height)
    {
        // The size is set and stepped before the popup opens, because its placement depends on the
        // screen.
        Engine.Inputs.InputState.Current.SetScreen(width, height, 96f);
        _city.Step(2);

        // R5 over R2 allows managing, so the kick button is there to be measured.
        var popup = Open(R.R5, R.R2);

        foreach (var name in new[] { AllianceMemberPopup.InfoButton, AllianceMemberPopup.KickButton, AllianceMemberPopup.CloseButton })
        {
            var rect = popup.Find<RectTransform>(name)!.GetScreenRect();
            Assert.True(rect.YMin >= -0.5f && rect.YMax <= height + 0.5f && rect.XMin >= -0.5f && rect.XMax <= width + 0.5f, $"{name} at {rect} leaves the {width}x{height} screen");
        }
    }

    [Theory]
    [InlineData(R.R4, R.R3, new[] { AllianceMemberPopup.MailButton, AllianceMemberPopup.ReinforceButton, AllianceMemberPopup.AssistButton, AllianceMemberPopup.GradeButton, AllianceMemberPopup.KickButton })]
    [InlineData(R.R4, R.R4, new[] { AllianceMemberPopup.MailButton, AllianceMemberPopup.ReinforceButton, AllianceMemberPopup.AssistButton })]
    [InlineData(R.R4, R.R0, new[] { AllianceMemberPopup.MailButton, AllianceMemberPopup.PermitButton, AllianceMemberPopup.RejectButton })]
    public void The_popup_shows_the_buttons_of_both_grades(R viewer, R member, string[] shown)
    {
        var popup = Open(viewer, member);

        var optional = new[] { AllianceMemberPopup.MailButton, AllianceMemberPopup.ReinforceButton, AllianceMemberPopup.AssistButton, AllianceMemberPopup.GradeButton, AllianceMemberPopup.KickButton, AllianceMemberPopup.PermitButton, AllianceMemberPopup.RejectButton };
        // Filtering keeps the order of the optional array, so the expected names have to be given
        // in that order too.
        Assert.Equal(shown, optional.Where(name => popup.IsActive<RectTransform>(name)));
        Assert.True(popup.IsActive<RectTransform>(AllianceMemberPopup.InfoButton));
    }

    [Fact]
    public void A_member_who_left_after_the_popup_opened_is_refused_at_the_press()
    {
        var popup = Open(R.R4, R.R3);
        // The user now has alliance 0 while the membership record is unchanged and the popup stays
        // open, so the refusal has to come from a check made at the press.
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Mate, NickName = "Mate", AllianceInstanceId = 0 }]);
        _city.Publish();

        Press(popup, AllianceMemberPopup.ReinforceButton);

        Assert.Equal(AllianceMemberPopup.StateChangedKey, UiParameterContainer.LocaleStringKey);
        Assert.False(_city.Windows.IsVisible<HeroSquadBuilderPopup>());
    }

    [Theory]
    [InlineData(AllianceMemberPopup.ReinforceButton)]
    [InlineData(AllianceMemberPopup.AssistButton)]
    public void A_member_without_a_castle_cannot_be_reinforced_or_sent_resources(string button)
    {
        // Two R1 members of one alliance still have Support, so both buttons exist; what is
        // missing is the castle record.
        var popup = Open(R.R1, R.R1, castle: false);

        Press(popup, button);

        Assert.Equal(AllianceMemberPopup.StateChangedKey, UiParameterContainer.LocaleStringKey);
        Assert.False(_city.Windows.IsVisible<TransportPopup>());
    }

    [Fact]
    public void Accepting_into_a_full_alliance_is_refused_before_anything_is_sent()
    {
        // The alliance has 30 members of at most 30. An R4 may admit, so the refusal comes from
        // the count and not from the grade.
        var popup = Open(R.R4, R.R0, full: true);

        Press(popup, AllianceMemberPopup.PermitButton);

        Assert.Equal("$str_ui_full_alliance_member", UiParameterContainer.LocaleStringKey);
        Assert.Empty(_city.Sent(nameof(AllianceJoiningPermission)));
    }

    [Fact]
    public void Rejecting_sends_the_applicants_membership_once()
    {
        var popup = Open(R.R4, R.R0);

        Press(popup, AllianceMemberPopup.RejectButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(AllianceJoiningRejection)).Count > 0, maxFrames: 120));
        // Ten more frames after the first packet leave time for a second one, which Assert.Single
        // would then catch.
        _city.Step(10);

        // The packet names the membership, 500 + 7200 = 7700, not the user.
        Assert.Equal(500 + Mate, Assert.IsType<AllianceJoiningRejection>(Assert.Single(_city.Sent(nameof(AllianceJoiningRejection)))).AllianceMemberInstanceId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kick_asks_first_and_sends_only_when_confirmed_closing_the_popup_either_way(bool confirmed)
    {
        var popup = Open(R.R5, R.R2);

        Press(popup, AllianceMemberPopup.KickButton);
        var dialog = _city.Windows.All.OfType<NoticePopup>().Single(static w => w.IsOpen);
        Assert.Equal(AllianceMemberPopup.KickKey, UiParameterContainer.LocaleStringKey);
        dialog.Find<Button>(confirmed ? NoticePopup.OkButton : NoticePopup.CancelButton)!.OnClick.Invoke();
        _city.Step(3);
        _city.Settle();

        // A kick names the user, 7200, where a rejection names the membership. After Cancel
        // nothing may have been sent.
        Assert.Equal(confirmed ? [Mate] : [], _city.Sent(nameof(AllianceKickUser)).Cast<AllianceKickUser>().Select(static k => k.UserInstanceId));
        Assert.False(_city.Windows.IsVisible<AllianceMemberPopup>());
    }

    /// <summary>
    /// Puts the local player and user 7200 into alliance 50 with the given grades and opens the
    /// popup on 7200. An R0 member gets alliance 0 on the user record, as an applicant; castle and
    /// full switch on the conditions that presses are refused for.
    /// </summary>
    private AllianceMemberPopup Open(R viewer, R member, bool castle = true, bool full = false)
    {
        var managers = _city.Managers;
        managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd },
            new UserDataRecord { InstanceId = Mate, NickName = "Mate", AllianceInstanceId = member == R.R0 ? 0 : MyAlliance }]);
        managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, LeaderUserInstanceId = Me, MemberCount = full ? 30 : 2, MaxMemberCount = 30 }]);
        managers.AllianceMemberManager.Upsert([
            new AllianceMemberDataRecord { InstanceId = 500 + Me, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = viewer },
            new AllianceMemberDataRecord { InstanceId = 500 + Mate, UserInstanceId = Mate, AllianceInstanceId = MyAlliance, AllianceMemberGrade = member }]);
        if (castle)
        {
            managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 900, UserInstanceId = Mate, Hex = new Hex(3, 4), Level = 5 }]);
        }

        _city.Publish();
        // The selected member and the anchor's scene object are handed over through shared slots,
        // so both are filled before the popup opens.
        UiParameterContainer.SelectedAllianceMember = managers.AllianceMemberManager.FindByInstanceId(500 + Mate);
        var anchor = _city.Windows.Open<MainDetailMenu>()!;
        UiParameterContainer.AllianceMemberUISceneObject = anchor.SceneObject;
        var popup = _city.Windows.Open<AllianceMemberPopup>(anchor)!;
        _city.Step(2);
        return popup;
    }

    /// <summary>
    /// Clears the shared text key first, so that a key found afterwards was set by this press and
    /// not by an earlier one.
    /// </summary>
    private void Press(AllianceMemberPopup popup, string button)
    {
        UiParameterContainer.LocaleStringKey = null;
        popup.Find<Button>(button)!.OnClick.Invoke();
        _city.Step(3);
    }

    /// <summary>
    /// An R4 can give R1 to R3, and an R5 also R5 itself; the member's present grade is left out.
    /// So an R2 is offered R1 and R3, and an R4 is offered R1, R2, R3 and R5.
    /// </summary>
    [Theory]
    [InlineData(R.R4, R.R2, new[] { R.R1, R.R3 })]
    [InlineData(R.R5, R.R4, new[] { R.R1, R.R2, R.R3, R.R5 })]
    public void The_grade_popup_offers_the_grades_below_the_viewers_but_the_members_own(R viewer, R member, R[] offered)
    {
        var popup = Open(viewer, member);
        Press(popup, AllianceMemberPopup.GradeButton);
        var grades = _city.Windows.All.OfType<AllianceMemberGradeControlPopup>().Single(static w => w.IsOpen);

        Assert.Equal(offered, AllianceMemberGradeControlPopup.Choices.Where(c => grades.IsActive<RectTransform>(c.Toggle)).Select(static c => c.Grade));
        Assert.Equal(offered[0], grades.SelectedGrade);

        // Taking the last choice reaches both requests: R3 goes out as AllianceChangeGrade, R5 as
        // AllianceChangeLeader.
        grades.Find<Toggle>(AllianceMemberGradeControlPopup.Choices.Single(c => c.Grade == offered[^1]).Toggle)!.IsOn = true;
        grades.Find<Button>(AllianceMemberGradeControlPopup.ConfirmButton)!.OnClick.Invoke();
        _city.Step(3);
        _city.Settle();

        Assert.Single(_city.Sent(offered[^1] == R.R5 ? nameof(AllianceChangeLeader) : nameof(AllianceChangeGrade)));
    }
}
