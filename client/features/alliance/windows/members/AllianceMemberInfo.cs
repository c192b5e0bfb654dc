using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The members of the player's own alliance: the leader's panel and five groups R4 to R0 (the applicants), kept in
/// step with the memberships at each change. Graded groups run by lord power, highest first; each group counts its
/// members online; a group with members opens, an empty one closes and cannot be opened.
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

    public static readonly AllianceMemberGrade[] Grades = [AllianceMemberGrade.R4, AllianceMemberGrade.R3, AllianceMemberGrade.R2, AllianceMemberGrade.R1, AllianceMemberGrade.R0];

    public static string Tab(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_tab";

    public static string OpenedMark(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_opened_mark";

    public static string ClosedMark(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_closed_mark";

    public static string CountText(AllianceMemberGrade grade) => "sys_" + (int)grade + "rank_count_text";

    public static string Group(AllianceMemberGrade grade) => AllianceMemberInfoElse.Group(grade);

    /// <summary>The rows of a group, in order.</summary>
    // The rows are the group container's own children: reading those spares a walk through every row's controls.
    public IReadOnlyList<AllianceMemberEntry> Rows(AllianceMemberGrade grade)
    {
        var rows = new List<AllianceMemberEntry>();
        if (Find(Group(grade)) is { } group)
        {
            foreach (var child in group.Children)
            {
                if (!child.IsDestroyRequested && child.GetComponent<AllianceMemberEntry>() is { } row)
                {
                    rows.Add(row);
                }
            }
        }

        return rows;
    }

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
        var set = all.ToHashSet();
        UpdateAllianceLeader(alliance);
        IReadOnlyList<AllianceMemberEntry>[] rows =
        [
            UpdateListBy4RankMember(alliance, all, set, applicants),
            UpdateListBy3RankMember(alliance, all, set, applicants),
            UpdateListBy2RankMember(alliance, all, set, applicants),
            UpdateListBy1RankMember(alliance, all, set, applicants),
            UpdateListBy0RankMember(alliance, all, set, applicants),
        ];

        UpdateToggleTabState(all, rows);
    }

    /// <summary>Each group with members opens, each empty one closes and cannot be opened.</summary>
    private void UpdateToggleTabState(List<AllianceMember> all, IReadOnlyList<AllianceMemberEntry>[] rows)
    {
        for (var g = 0; g < Grades.Length; g++)
        {
            var grade = Grades[g];
            var any = all.Exists(m => m.Record.AllianceMemberGrade == grade);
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

    /// <summary>Brings a group's rows up to date with the memberships and gives them, in their order.</summary>
    private IReadOnlyList<AllianceMemberEntry> UpdateListByRankMember(AllianceMemberGrade grade, Alliance alliance, List<AllianceMember> all, HashSet<AllianceMember> set, int applicants)
    {
        var group = Group(grade);
        var kept = new HashSet<AllianceMember>();
        foreach (var row in Rows(grade))
        {
            if (Stale(row.AllianceMember, grade, alliance, set))
            {
                row.SceneObject.Destroy();
                continue;
            }

            kept.Add(row.AllianceMember!);
            row.SyncInfo();
        }

        foreach (var member in all.Where(m => m.Record.AllianceMemberGrade == grade && !kept.Contains(m)))
        {
            var row = grade == AllianceMemberGrade.R4
                ? List.Add<AllianceHighMemberEntry>(group, r => r.AllianceMember = member)
                : List.Add<AllianceMemberEntry>(group, r => r.AllianceMember = member);
            row?.Open();
        }

        var rows = Rows(grade);
        if (grade != AllianceMemberGrade.R0)
        {
            // A stable sort: rows of equal power keep the order they stood in. Rows already in order are not moved.
            var sorted = rows.OrderByDescending(static r => r.AllianceMember?.UserCenter.Active?.LordPower ?? 0).ToList();
            if (!sorted.SequenceEqual(rows))
            {
                List.Sort<AllianceMemberEntry>(group, _ => sorted);
                rows = sorted;
            }
        }

        var center = alliance.AllianceMemberCenter;
        SetLabelText(CountText(grade), grade == AllianceMemberGrade.R0
            ? applicants.ToString("N0", CultureInfo.CurrentCulture)
            : string.Format(CultureInfo.CurrentCulture, "{0}/{1}", all.Count(m => m.Record.AllianceMemberGrade == grade && center.Connecting(m)), all.Count(m => m.Record.AllianceMemberGrade == grade)));
        return rows;
    }

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy4RankMember(Alliance alliance, List<AllianceMember> all, HashSet<AllianceMember> set, int applicants) =>
        UpdateListByRankMember(AllianceMemberGrade.R4, alliance, all, set, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy3RankMember(Alliance alliance, List<AllianceMember> all, HashSet<AllianceMember> set, int applicants) =>
        UpdateListByRankMember(AllianceMemberGrade.R3, alliance, all, set, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy2RankMember(Alliance alliance, List<AllianceMember> all, HashSet<AllianceMember> set, int applicants) =>
        UpdateListByRankMember(AllianceMemberGrade.R2, alliance, all, set, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy1RankMember(Alliance alliance, List<AllianceMember> all, HashSet<AllianceMember> set, int applicants) =>
        UpdateListByRankMember(AllianceMemberGrade.R1, alliance, all, set, applicants);

    private IReadOnlyList<AllianceMemberEntry> UpdateListBy0RankMember(Alliance alliance, List<AllianceMember> all, HashSet<AllianceMember> set, int applicants) =>
        UpdateListByRankMember(AllianceMemberGrade.R0, alliance, all, set, applicants);

    private void On0RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R0, on);

    private void On1RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R1, on);

    private void On2RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R2, on);

    private void On3RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R3, on);

    private void On4RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R4, on);

    private void OnRankTabClick(AllianceMemberGrade grade, bool on) => ShowGroup(grade, Rows(grade), on, redraw: true);

    private void ShowGroup(AllianceMemberGrade grade, IReadOnlyList<AllianceMemberEntry> rows, bool on, bool redraw)
    {
        SetActiveKnown(OpenedMark(grade), on);
        SetActiveKnown(ClosedMark(grade), !on);
        foreach (var row in rows)
        {
            row.SceneObject.SetActive(on);
            if (on && redraw)
            {
                row.Open();
            }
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
}
