/*
 * Lists another alliance's members by grade, working from the alliance that activation copies out
 * of UiParameterContainer into _alliance. Activation also requests the full records and collapses
 * the groups. Each update then reads the memberships once, refills the lists in _members and hands
 * each list to the VisibleRows at the same index of _rows. A grade's place in Grades is the index
 * into both arrays, so the three must stay in step. A tab touch changes what is shown and rebinds
 * rows, but leaves the lists as the last update made them.
 */
using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The members of another alliance: its leader and four groups R4 to R1, collapsed at each opening and expanded by
/// their tabs. Its applicants are not shown. It asks the server for the alliance's full records once it opens. A group
/// lists all its members but has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceMemberInfoElse : MainUiBehaviour
{
    public const string LeaderThumbnailImage = "sys_leader_thumbnail_img";
    public const string MasterNameText = "sys_alliance_master_name_text";
    public const string MasterPowerText = "sys_master_combat_count_text";
    public const string MasterKillText = "sys_master_kill_count_text";
    public const string MasterButton = "sys_master_button";
    public const string LordThumbnail = "base_lord_thumbnail";
    public const string InviteTab = "sys_invite_tap";
    public const string AllianceButton = "sys_allience_button";

    /// <summary>
    /// Highest grade first. Rows and Listed index with a grade's place here, so they accept R4 to
    /// R1 only: R0 or R5 is not found, gives -1 and throws on the array access.
    /// </summary>
    private static readonly AllianceMemberGrade[] Grades = [AllianceMemberGrade.R4, AllianceMemberGrade.R3, AllianceMemberGrade.R2, AllianceMemberGrade.R1];

    /// <summary>
    /// Each list is made once and refilled in place, so a caller holding the result of Listed sees
    /// it change at the next update.
    /// </summary>
    private readonly List<AllianceMember>[] _members = [.. Grades.Select(static _ => new List<AllianceMember>())];
    /// <summary>
    /// Empty until OnInitialize, because each VisibleRows takes this window and a field initializer
    /// cannot refer to it.
    /// </summary>
    private VisibleRows<AllianceMember, AllianceMemberEntry>[] _rows = [];
    /// <summary>
    /// Null until an activation finds an alliance. Held here so that the open list stays with its
    /// alliance even if the shared parameter changes.
    /// </summary>
    private Alliance? _alliance;

    public static string Tab(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_tab";

    public static string OnMark(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_on_mark";

    public static string OffMark(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_off_mark";

    /// <summary>
    /// Here the grade's number stands before "rank": a value of 4 gives "sys_4rank_count_text",
    /// where the tab's name would be "sys_grade4_tab".
    /// </summary>
    public static string CountText(AllianceMemberGrade grade) => "sys_" + (int)grade + "rank_count_text";

    /// <summary>
    /// AllianceMemberInfo.Group calls this too, so a change of the name applies to both member
    /// windows.
    /// </summary>
    public static string Group(AllianceMemberGrade grade) => "sys_grade" + (int)grade + "_members";

    /// <summary>The rows of a group in view, in order; none while the group is collapsed.</summary>
    public IReadOnlyList<AllianceMemberEntry> Rows(AllianceMemberGrade grade) => _rows[Array.IndexOf(Grades, grade)].Rows;

    /// <summary>The members a group lists, in order, in view or not.</summary>
    public IReadOnlyList<AllianceMember> Listed(AllianceMemberGrade grade) => _members[Array.IndexOf(Grades, grade)];

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceRequired = true;
        Listener.AllianceMemberListening = true;
        AddToggleClickHandler(Tab(AllianceMemberGrade.R1), On1RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R2), On2RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R3), On3RankTabClick);
        AddToggleClickHandler(Tab(AllianceMemberGrade.R4), On4RankTabClick);
        AddButtonClickHandler(MasterButton, OnMasterButtonClick);
        AddButtonClickHandler(InviteTab, static () => UiSystem.Required.ShowContentNotReadyMessage());
        AddButtonClickHandler(AllianceButton, OnClickAllianceButton);
        OnActivated += OtherAllianceMemberWindow_OnActivated;
        OnUpdate += OtherAllianceMemberWindow_OnUpdate;
        OnBack += OtherAllianceMemberWindow_OnBack;
        // Setting AllianceMember on a row only stores it; the row draws it in its own update. R4
        // rows are added as AllianceHighMemberEntry, while the other grades pass no add function.
        _rows = [.. Grades.Select(grade => new VisibleRows<AllianceMember, AllianceMemberEntry>(this, Group(grade), AllianceMemberInfo.Scroll, AllianceMemberTemplates.RowHeight, AllianceMemberTemplates.RowSpacing, static _ => { }, static (row, member) => row.AllianceMember = member,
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

    /// <summary>Back returns to the alliance's information when that window handed over to this list; the list closes either way.</summary>
    private static bool OtherAllianceMemberWindow_OnBack()
    {
        // Only the top entry is looked at. An empty stack, or another window on top, leaves the
        // stack untouched.
        if (UiParameterContainer.PreviousUI.TryPeek(out var previous) && previous is AllianceInfoElse)
        {
            UiParameterContainer.PreviousUI.Pop();
            UiSystem.Required.Open<AllianceInfoElse>();
        }

        return true;
    }

    private bool OtherAllianceMemberWindow_OnActivated()
    {
        _alliance = UiParameterContainer.Alliance;
        if (_alliance is null)
        {
            return false;
        }

        // Nothing is taken from this call here: the groups are filled by the update handler, from
        // what the alliance's member center then holds.
        SendAndWait(new AllianceAllInformation { AllianceInstanceId = _alliance.Record.AllianceInstanceId });
        InitToggleTabState();
        return true;
    }

    private void OnClickAllianceButton()
    {
        // Read before Close, so that the window opened next does not depend on what closing does
        // to this one's state.
        var alliance = _alliance;
        Close();
        _ = AllianceInfoElse.OpenFor(alliance);
    }

    /// <summary>Every opening starts with the groups collapsed.</summary>
    private void InitToggleTabState()
    {
        foreach (var grade in Grades)
        {
            // Switching the toggle without notice does not run its click handler, so the next call
            // sets the marks and hides the group by hand.
            Find<Toggle>(Tab(grade))?.SetIsOnWithoutNotify(false);
            OnRankTabClick(grade, false);
        }
    }

    private void OtherAllianceMemberWindow_OnUpdate()
    {
        if (_alliance is not { } alliance)
        {
            return;
        }

        // One snapshot serves the tabs and all four groups, so a tab and its list agree within an
        // update.
        var members = alliance.AllianceMemberCenter.All.ToList();
        foreach (var grade in Grades)
        {
            // With members only in R4 and R2, those two tabs can be touched and R3 and R1 cannot.
            // Whether a tab is on is not changed here.
            Find<Toggle>(Tab(grade))?.Interactable = members.Any(m => m.Record.AllianceMemberGrade == grade);
        }

        UpdateAllianceLeader(alliance);
        UpdateListBy4RankMember(members);
        UpdateListBy3RankMember(members);
        UpdateListBy2RankMember(members);
        UpdateListBy1RankMember(members);
    }

    private void UpdateListBy4RankMember(List<AllianceMember> members) => UpdateListByRankMember(AllianceMemberGrade.R4, members);

    private void UpdateListBy3RankMember(List<AllianceMember> members) => UpdateListByRankMember(AllianceMemberGrade.R3, members);

    private void UpdateListBy2RankMember(List<AllianceMember> members) => UpdateListByRankMember(AllianceMemberGrade.R2, members);

    private void UpdateListBy1RankMember(List<AllianceMember> members) => UpdateListByRankMember(AllianceMemberGrade.R1, members);

    private void On1RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R1, on);

    private void On2RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R2, on);

    private void On3RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R3, on);

    private void On4RankTabClick(bool on) => OnRankTabClick(AllianceMemberGrade.R4, on);

    private void UpdateAllianceLeader(Alliance alliance)
    {
        // Without a leader whose user is present, the panel keeps what it last showed, and the
        // caller still fills the groups.
        if (alliance.AllianceMemberCenter.Master?.UserCenter.Active is not { } leader)
        {
            return;
        }

        Find<BaseLordThumbnail>(LordThumbnail)?.Set(leader);
        UserProfileImageLoader.Set(leader, FindAll<Image>(LeaderThumbnailImage));
        SetLabelPlainText(MasterNameText, leader.Name.NickName);
        SetLabelText(MasterPowerText, leader.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(MasterKillText, "0");
    }

    // The group is made again from the memberships, shown or collapsed: every row in view is given its member anew.
    private void UpdateListByRankMember(AllianceMemberGrade grade, List<AllianceMember> members)
    {
        var at = Array.IndexOf(Grades, grade);
        var listed = _members[at];
        listed.Clear();
        // Members stay in the memberships' order; unlike AllianceMemberInfo, this window does not
        // sort them by power.
        listed.AddRange(members.Where(m => m.Record.AllianceMemberGrade == grade));
        // The tab's own state decides, so an update leaves an expanded group expanded. A tab that
        // is not found counts as off.
        SetActive(Group(grade), Find<Toggle>(Tab(grade))?.IsOn == true);
        _rows[at].Show(listed, rebind: true);
        // Counts every member of the grade, including those out of view or in a collapsed group.
        SetLabelText(CountText(grade), listed.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Reached from a touch on a tab and from the reset at opening; it does not set the toggle
    /// itself.
    /// </summary>
    private void OnRankTabClick(AllianceMemberGrade grade, bool on)
    {
        SetActive(OnMark(grade), on);
        SetActive(OffMark(grade), !on);
        SetActive(Group(grade), on);
        if (on)
        {
            // Uses the list given at the last update, so expanding a group does not read the
            // memberships again.
            _rows[Array.IndexOf(Grades, grade)].Rebind();
        }
    }

    private void OnMasterButtonClick()
    {
        if (_alliance?.AllianceMemberCenter.Master is not { } leader)
        {
            return;
        }

        // Both parameters are set before Open, so that they are in place when the popup starts.
        // The thumbnail's object may be null if it is not found.
        UiParameterContainer.AllianceMemberUIObject = Find<BaseLordThumbnail>(LordThumbnail)?.SceneObject;
        UiParameterContainer.SelectedAllianceMember = leader;
        UiSystem.Required.Open<AllianceMemberPopup>(this);
    }
}
