using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The members of the player's own alliance: the leader's panel and five groups R4 to R0 (the applicants), kept in
/// step with the memberships at each change. Graded groups run by lord power, highest first; each group counts its
/// members online; a group with members opens, an empty one closes and cannot be opened. A group lists all its
/// members but has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceMemberInfo : MainUiBehaviour
{
    public const string LordThumbnail = "base_lord_thumbnail";
    public const string LevelText = "sys_level_txt";
    public const string MasterNameText = "sys_alliance_master_name_text";
    public const string MasterPowerText = "sys_master_combat_count_text";
    public const string MasterKillText = "sys_master_kill_count_text";
    public const string MasterLastTimeText = "sys_master_last_time_text";
    public const string MasterOnline = "sys_master_online_alarm";
    public const string MasterOffline = "sys_master_offline_alarm";
    public const string TouchButton = "sys_touch_btn";
    public const string AllianceButton = "sys_allience_button";
    public const string ManageButton = "sys_manage_button";
    public const string InviteTab = "sys_invite_tap";
    public const string AllianceDot = "sys_alliance_tab_reddot_img";
    public const string MemberDot = "sys_member_tab_reddot_img";
    public const string MemberDotCount = "sys_member_tab_reddot_count";

    public const string Scroll = "sys_scroll_view";

    public static readonly AllianceMemberGrade[] Grades = [AllianceMemberGrade.R4, AllianceMemberGrade.R3, AllianceMemberGrade.R2, AllianceMemberGrade.R1, AllianceMemberGrade.R0];

    // Each grade's members in the group's order, and the rows of those in view, by the grade's place in Grades.
    private readonly KeptOrder<AllianceMember>[] _members = [.. Grades.Select(static _ => new KeptOrder<AllianceMember>())];
    private VisibleRows<AllianceMember, AllianceMemberEntry>[] _rows = [];

    public static string Tab(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_tab";

    public static string OpenedMark(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_opened_mark";

    public static string ClosedMark(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_closed_mark";

    public static string CountText(AllianceMemberGrade grade) => "sys_" + (int)grade + "rank_count_text";

    public static string Group(AllianceMemberGrade grade) => AllianceMemberInfoElse.Group(grade);

    /// <summary>The rows of a group in view, in order.</summary>
    public IReadOnlyList<AllianceMemberEntry> Rows(AllianceMemberGrade grade) => _rows[Array.IndexOf(Grades, grade)].Rows;

    /// <summary>The members a group lists, in order, in view or not.</summary>
    public IReadOnlyList<AllianceMember> Listed(AllianceMemberGrade grade) => _members[Array.IndexOf(Grades, grade)].Values;

    /// <summary>Scrolls the member's row into view and gives it; none for a member no group lists.</summary>
    public AllianceMemberEntry? ScrollTo(AllianceMember member) =>
        _rows.Select(rows => rows.ScrollTo(member)).FirstOrDefault(static row => row is not null);

    /// <summary>A row no longer stands for a member of this grade in the alliance.</summary>
    public static bool Stale(AllianceMember? member, AllianceMemberGrade grade, Alliance alliance, IReadOnlySet<AllianceMember> members) =>
        member is null || member.Record.Deleted || member.UserCenter.Active?.Record.Deleted == true
        || member.Record.AllianceMemberGrade != grade || member.Record.AllianceInstanceId != alliance.Record.AllianceInstanceId
        || !members.Contains(member);

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceMemberListening = true;
        AddToggleClickHandler(Tab(AllianceMemberGrade.R0), On0RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R1), On1RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R2), On2RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R3), On3RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R4), On4RankTabClick);
        AddButtonClickHandler(TouchButton, OnMasterButtonClick);

        AddButtonClickHandler(AllianceButton, OnAllianceTapButtonClick);
        AddButtonClickHandler(ManageButton, OnAllianceAdministrationTapButtonClick);
        AddButtonClickHandler(InviteTab, static () => UiSystem.Required.ShowContentNotReadyMessage());
        OnUpdate += AllianceMemberWindow_OnUpdate;
        OnBack += AllianceMemberWindow_OnBack;
        _rows = [.. Grades.Select(grade => new VisibleRows<AllianceMember, AllianceMemberEntry>(this, Group(grade), Scroll, AllianceMemberTemplates.RowHeight, AllianceMemberTemplates.RowSpacing, static _ => { }, static (row, member) => row.AllianceMember = member,
            add: grade == AllianceMemberGrade.R4 ? made => List.Add<AllianceHighMemberEntry>(Group(grade), made) : null))];

        // Each frame, so that the rows follow the view wherever the groups above have moved their lists.
        OnDraw += () =>
        {
            foreach (var rows in _rows)
            {
                rows.Refresh();
            }
        };
    }

    // A member's popup opened from a group's row goes once the group no longer lists the member (gone, or regraded).
    // A re-sort, as the members' lords arrive, or a scroll hands its row to another member: the popup stays, for the
    // member the player touched.
    private void CloseThePopupOfAMemberNoLongerListed()
    {
        if (UiParameterContainer.SelectedAllianceMember is not { } selected)
        {
            return;
        }

        foreach (var popup in UiSystem.Required.All.OfType<AllianceMemberPopup>())
        {
            if (popup.IsOpen && popup.Buddy is AllianceMemberEntry row
                && Array.FindIndex(_rows, rows => rows.Holds(row)) is var at and >= 0 && !_members[at].Contains(selected))
            {
                popup.Close();
                return;
            }
        }
    }

    private void OnAllianceTapButtonClick()
    {
        Close();
        UiSystem.Required.Open<AllianceCommon>();
    }

    private void OnAllianceAdministrationTapButtonClick()
    {
        Close();
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<AllianceManagementMenuTab>();
    }

    /// <summary>Back returns to the alliance panel when the panel opened this list; the list closes either way.</summary>
    private static bool AllianceMemberWindow_OnBack()
    {
        if (UiParameterContainer.PreviousUI.TryPeek(out var previous) && previous is AllianceCommon)
        {
            UiParameterContainer.PreviousUI.Pop();
            UiSystem.Required.Open<AllianceCommon>();
        }

        return true;
    }

    private void AllianceMemberWindow_OnUpdate()
    {
        if (My.Alliance is not { } alliance)
        {
            return;
        }

        // The memberships are read once: each read of the alliance's members walks every membership held.
        var all = alliance.AllianceMemberCenter.All.ToList();
        var applicants = all.Count(static m => m.Record.AllianceMemberGrade == AllianceMemberGrade.R0);
        AsyncAllianceMemberInfo(alliance, all, applicants);
        var center = My.User?.AllianceCenter;
        SetActiveKnown(AllianceDot, center?.CommonRedDot == true);
        SetActiveKnown(MemberDot, center?.MemberRedDot == true);
        SetLabelText(MemberDotCount, applicants.ToString("N0", CultureInfo.CurrentCulture));
    }

    /// <summary>The leader's panel, then the groups from R4 down to the applicants, then the tabs.</summary>
    private void AsyncAllianceMemberInfo(Alliance alliance, List<AllianceMember> all, int applicants)
    {
        // One walk of the memberships sorts them by grade and counts each grade's members and those on line.
        var set = all.ToHashSet();
        var center = alliance.AllianceMemberCenter;
        var tally = new GradeTally[Grades.Length];
        for (var g = 0; g < Grades.Length; g++)
        {
            tally[g] = new GradeTally([]);
        }

        foreach (var member in all)
        {
            var g = Array.IndexOf(Grades, member.Record.AllianceMemberGrade);
            if (g < 0)
            {
                continue;
            }

            ref var grade = ref tally[g];
            grade.Count++;
            if (Grades[g] != AllianceMemberGrade.R0 && center.Connecting(member))
            {
                grade.Online++;
            }

            if (!Stale(member, Grades[g], alliance, set))
            {
                grade.Members.Add(member);
            }
        }

        UpdateAllianceLeader(alliance);
        IReadOnlyList<AllianceMemberEntry>[] rows =
        [
            UpdateListBy4RankMember(tally, applicants),
            UpdateListBy3RankMember(tally, applicants),
            UpdateListBy2RankMember(tally, applicants),
            UpdateListBy1RankMember(tally, applicants),
            UpdateListBy0RankMember(tally, applicants),
        ];

        UpdateToggleTabState(tally, rows);
        CloseThePopupOfAMemberNoLongerListed();
    }

    /// <summary>Each group with members opens, each empty one closes and cannot be opened.</summary>
    private void UpdateToggleTabState(GradeTally[] tally, IReadOnlyList<AllianceMemberEntry>[] rows)
    {
        for (var g = 0; g < Grades.Length; g++)
        {
            var grade = Grades[g];
            var any = tally[g].Count > 0;
            if (Find<Toggle>(Tab(grade)) is { } tab)
            {
                tab.Interactable = any;
                tab.SetIsOnWithoutNotify(any);
            }

            // The rows were drawn just now: the tab only shows or hides them.
            ShowGroup(grade, rows[g], any, redraw: false);
        }
    }

    private void UpdateAllianceLeader(Alliance alliance)
    {
        if (alliance.AllianceMemberCenter.Master?.UserCenter.Active is not { } leader)
        {
            return;
        }

        Find<BaseLordThumbnail>(LordThumbnail)?.Set(leader);
        SetLabelText(LevelText, (leader.LordCenter.Active?.LevelupCenter.Level ?? 0).ToString(CultureInfo.CurrentCulture));
        SetLabelPlainText(MasterNameText, leader.Name.NickNameWithAllianceCode);
        SetLabelText(MasterPowerText, leader.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(MasterKillText, "0");
        var same = GameManager.Required.Managers.UserManager.CheckSameAlliance(leader.Record.AllianceInstanceId);
        var online = AllianceMemberEntry.IsOnline(leader);
        SetActiveKnown(MasterLastTimeText, same && !online);
        if (same && !online)
        {
            SetLabelText(MasterLastTimeText, AllianceMemberEntry.LastSeen(leader));
        }

        SetActiveKnown(MasterOnline, same && online);
        SetActiveKnown(MasterOffline, same && !online);
    }

    /// <summary>Brings a group's members up to date with the memberships and gives its rows in view, in their order.</summary>
    private IReadOnlyList<AllianceMemberEntry> UpdateListByRankMember(AllianceMemberGrade grade, GradeTally[] tally, int applicants)
    {
        var at = Array.IndexOf(Grades, grade);
        var members = _members[at];

        // Stale members leave, the others keep their places, and members new to the group come after them in the
        // memberships' order.
        members.Update(tally[at].Members);
        if (grade != AllianceMemberGrade.R0)
        {
            SortByPower(members);
        }

        // Every row in view redraws, as every remaining row did.
        _rows[at].Show(members.Values, rebind: true);
        SetLabelText(CountText(grade), grade == AllianceMemberGrade.R0
            ? applicants.ToString("N0", CultureInfo.CurrentCulture)
            : string.Format(CultureInfo.CurrentCulture, "{0}/{1}", tally[at].Online, tally[at].Count));
        return _rows[at].Rows;
    }

    // A stable sort by lord power, highest first, each power read once: members of equal power keep the order they
    // stood in, and a group already in order is left as it is.
    private static void SortByPower(KeptOrder<AllianceMember> members)
    {
        var values = members.Values;
        var powers = new long[values.Count];
        var ordered = true;
        for (var i = 0; i < values.Count; i++)
        {
            powers[i] = values[i].UserCenter.Active?.LordPower ?? 0;
            ordered &= i == 0 || powers[i] <= powers[i - 1];
        }

        if (!ordered)
        {
            members.Reorder([.. Enumerable.Range(0, values.Count).OrderByDescending(i => powers[i]).Select(i => values[i])]);
        }
    }

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy4RankMember(GradeTally[] tally, int applicants) => UpdateListByRankMember(AllianceMemberGrade.R4, tally, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy3RankMember(GradeTally[] tally, int applicants) => UpdateListByRankMember(AllianceMemberGrade.R3, tally, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy2RankMember(GradeTally[] tally, int applicants) => UpdateListByRankMember(AllianceMemberGrade.R2, tally, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy1RankMember(GradeTally[] tally, int applicants) => UpdateListByRankMember(AllianceMemberGrade.R1, tally, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy0RankMember(GradeTally[] tally, int applicants) => UpdateListByRankMember(AllianceMemberGrade.R0, tally, applicants);

    private void On0RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R0, on);

    private void On1RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R1, on);

    private void On2RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R2, on);

    private void On3RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R3, on);

    private void On4RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R4, on);

    private void OnRankTabClick(AllianceMemberGrade grade, bool on) => ShowGroup(grade, Rows(grade), on, redraw: true);

    // A group shown or hidden as a whole: its list with the rows in view.
    private void ShowGroup(AllianceMemberGrade grade, IReadOnlyList<AllianceMemberEntry> rows, bool on, bool redraw)
    {
        SetActiveKnown(OpenedMark(grade), on);
        SetActiveKnown(ClosedMark(grade), !on);
        SetActive(Group(grade), on);
        if (on && redraw)
        {
            _rows[Array.IndexOf(Grades, grade)].Rebind();
        }
    }

    private void OnMasterButtonClick()
    {
        if (My.Alliance?.AllianceMemberCenter.Master is not { } leader || leader.Record.UserInstanceId == My.UserInstanceId)
        {
            return;
        }

        UiParameterContainer.AllianceMemberUIObject = Find<BaseLordThumbnail>(LordThumbnail)?.SceneObject;
        UiParameterContainer.SelectedAllianceMember = leader;
        UiSystem.Required.Open<AllianceMemberPopup>(this);
    }

    /// <summary>One grade's members that are not stale, in the memberships' order, with how many the grade holds and how many of them are on line.</summary>
    private record struct GradeTally(List<AllianceMember> Members)
    {
        public int Count { get; set; }

        public int Online { get; set; }
    }
}
