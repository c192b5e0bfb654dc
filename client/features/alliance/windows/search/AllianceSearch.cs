/*
 * Lists the kingdom's alliances, lets the player pick one and runs the membership commands on it.
 * RequestPage asks for a page; Answered then starts SyncList, which compares the alliances held by
 * AllianceManager with _listed and hands each change to _rows. A row switched on puts its alliance
 * in UiParameterContainer; ShowDetails then sets the buttons and asks for the leader's profile,
 * whose answer brings DrawLeader. Activate resets paging and search before the first request. A
 * new search empties the list, while pulling past the end raises _currentPage and adds to it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Scheduling;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The alliances of the kingdom for a player without an alliance: paged by power or searched by name, pulled past the
/// end for the next page; the selected alliance's leader and motto, joining or applying, withdrawing, writing to the
/// leader. The rows follow the alliances the client holds, changing one row per frame.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceSearch : MainUiBehaviour
{
    public const string SearchInput = "sys_search_alliance_name_inputfield";
    public const string SearchButton = "sys_search_button";
    public const string AllianceList = "sys_alliance_list";
    public const string ScrollView = "sys_scroll_view";
    public const string Viewport = "Viewport";
    public const string RequestLine = "sys_request_line";
    public const string SearchEmptyText = "sys_search_empty_text";
    public const string NoticeText = "sys_notice_text";
    public const string JoinBlock = "sys_join";
    public const string AllianceData = "sys_alliance_data";
    public const string LordThumbnail = "base_lord_thumbnail";
    public const string MasterNameText = "sys_alliance_master_name_text";
    public const string MasterPowerText = "sys_alliance_master_power";
    public const string MasterLevelText = "sys_level_txt";
    public const string MottoText = "sys_alliance_notice_text";
    public const string FreeJoinButton = "sys_free_join_button";
    public const string PermissionJoinButton = "sys_permission_join_button";
    public const string JoinCancelButton = "sys_join_cancel_button";
    public const string MailButton = "sys_mail_button";
    public const string ViewInfoButton = "sys_view_info_button";
    public const string InviteTab = "sys_invite_tap";
    public const string AllianceTab = "sys_alliance_tap";
    public const string CreateButton = "sys_alliance_create_button";
    public const string LengthKey = "$str_alliance_create_illegalname_length";
    public const string AlreadyJoinedKey = "$str_alliance_join_cant_already";
    public const string FullKey = "$str_ui_toast_rally_full_join_failed";

    /// <summary>How far past the end the list is pulled before the next page is asked for.</summary>
    public const float PullDistance = 50f;

    /// <summary>
    /// Allows one page per pull: cleared when a pull asks for a page, set again once the list has
    /// left its end or the window is activated.
    /// </summary>
    private bool _canRequest;
    /// <summary>
    /// Raised only by a pull. It goes back to 0 on activation, on a new search and after a failure
    /// that leaves the window open.
    /// </summary>
    private int _currentPage;
    /// <summary>
    /// True from a pull's page request until a list request is answered or fails; scrolling is
    /// ignored meanwhile. The first page and searches do not set it.
    /// </summary>
    private bool _isInRequestMailListState;
    private bool _searchAllianceName;
    private string _searchText = string.Empty;
    private Routine? _syncList;
    /// <summary>
    /// The listed alliances in display order, the source for _rows. Each change is followed by
    /// _rows.Show, as in ClearList and SyncList; without that call the rows are not told of it.
    /// </summary>
    private readonly List<Alliance> _listed = [];
    private VisibleRows<Alliance, AllianceItem> _rows = null!;

    /// <summary>The rows in view, in list order.</summary>
    public IReadOnlyList<AllianceItem> Rows => _rows.Rows;

    /// <summary>The alliances listed, in list order, in view or not.</summary>
    public IReadOnlyList<Alliance> Listed => _rows.Values;

    /// <summary>Scrolls a listed alliance's row into view and gives it; none for an alliance not listed.</summary>
    public AllianceItem? ScrollTo(Alliance alliance) => _rows.ScrollTo(alliance);

    /// <summary>The page last asked for, from 0.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>An alliance passes while no name search is on, else when its code or name starts with the search text.</summary>
    public static bool Passes(Alliance alliance, bool searching, string text) =>
        !searching || AllianceSearchRules.Matches(alliance.Name.Code, alliance.Name.Name, text);

    /// <summary>
    /// The order of new rows: open alliances before full ones, then the player's language, "all", the rest, then by
    /// power and by memberships, both descending; equals keep the order given.
    /// </summary>
    public static IEnumerable<Alliance> Sorted(IEnumerable<Alliance> alliances, string? cultureName) => alliances
        .OrderBy(static a => a.Record.MemberCount == a.Record.MaxMemberCount ? 1 : 0)
        .ThenBy(a => LanguageRank(a.Record.LanguageCode, cultureName))
        .ThenByDescending(static a => a.Record.AlliancePower)
        .ThenByDescending(static a => a.AllianceMemberCenter.All.Count());

    /// <summary>Where the list stands against its end: at the end it may be pulled for the next page.</summary>
    public static bool AtEnd(float listHeight, float scrollHeight, float y)
    {
        // A list of 700 in a scroll view of 420 overflows by 280, so its end is reached at y 280.
        // A list of 300 has nothing to scroll, so a pull of one whole unit counts instead: 1.0
        // passes, while 0.9 is cut to 0 and does not.
        var overflow = listHeight - scrollHeight;
        return overflow > 0f ? y >= overflow : (int)y >= 1;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceEmptyRequired = true;
        Listener.AllianceMemberListening = true;
        AddButtonClickHandler(SearchButton, Search);
        AddInputFieldValueChangedHandler(SearchInput, text => _searchText = text ?? string.Empty);
        AddButtonClickHandler(FreeJoinButton, Join);
        AddButtonClickHandler(PermissionJoinButton, Join);
        AddButtonClickHandler(JoinCancelButton, Withdraw);
        AddButtonClickHandler(MailButton, WriteToLeader);
        AddButtonClickHandler(ViewInfoButton, ViewInfo);
        AddToggleClickHandler(InviteTab, on =>
        {
            if (on)
            {
                UiSystem.Required.ShowContentNotReadyMessage();
                Find<Toggle>(AllianceTab)?.IsOn = true;
            }
        });
        AddClosingButtonClickHandler(CreateButton, static () => UiSystem.Required.Open<AllianceGenerate>());
        // A row taken by another alliance shows whether that one is chosen, without telling anyone.
        _rows = new VisibleRows<Alliance, AllianceItem>(this, AllianceList, ScrollView, AllianceSearchTemplates.RowHeight, AllianceSearchTemplates.RowSpacing, row =>
        {
            row.ToggleGroup = Find<ToggleGroup>(AllianceList);
            row.OnToggled += OnItemToggled;
        }, static (row, alliance) =>
        {
            row.Alliance = alliance;
            row.Toggle?.SetIsOnWithoutNotify(alliance == Selected);
        });
        AddScrollRectChangeHandler(ScrollView, OnScrolled);
        OnActivated += Activate;
        OnUpdate += () =>
        {
            if (My.Alliance is not null)
            {
                Close();
            }
        };
        OnRequestSucceeded += Answered;
        OnRequestFailed += Failed;
        OnBack += () =>
        {
            UiSystem.Required.Open<AllianceInitialPopup>();
            return true;
        };
        OnShutdown += () =>
        {
            // Stopped first so that no later step of the routine works on the rows of a window
            // being shut down.
            StopRoutine(_syncList);
            _syncList = null;
            foreach (var row in Rows)
            {
                row.Select = false;
            }
        };
    }

    /// <summary>
    /// Lower comes first. With the culture "en-US", an alliance in "en-US" gives 0, "all" gives 1,
    /// and "ko-KR" or no language gives 2.
    /// </summary>
    private static int LanguageRank(string? languageCode, string? cultureName) =>
        languageCode == cultureName ? 0 : languageCode == "all" ? 1 : 2;

    private static Alliance? Selected => UiParameterContainer.Alliance;

    private bool Activate()
    {
        // The selection lives outside this window and could still hold a choice from before, so it
        // is dropped before anything is listed.
        UiParameterContainer.Alliance = null;
        _canRequest = true;
        _currentPage = 0;
        _isInRequestMailListState = false;
        _searchAllianceName = false;
        _searchText = string.Empty;
        SetInputFieldText(SearchInput, string.Empty);
        ClearList();
        // Mode, page and text must be reset by now, because RequestPage builds its packet from
        // them.
        RequestPage();
        Find<ScrollView>(ScrollView)?.VerticalNormalizedPosition = 1f;
        SetActive(AllianceData, false);
        return true;
    }

    private void RequestPage()
    {
        if (_searchAllianceName)
        {
            SendAndWait(new AllianceListByName { Index = _currentPage, AllianceName = _searchText });
        }
        else
        {
            SendAndWait(new AllianceListByAlliancePower { Index = _currentPage });
        }
    }

    private void Search()
    {
        var text = _searchText;
        // Only a text that is not empty is checked, since an empty one means going back to the
        // list by power. A refused text leaves the list, mode and page as they were.
        if (text.Length > 0 && !AllianceSearchRules.IsSearchable(text))
        {
            UiSystem.Required.ShowMessage(LengthKey);
            return;
        }

        ClearList();
        _searchAllianceName = text.Length > 0;
        _currentPage = 0;
        RequestPage();
    }

    private void Answered(Packet? request)
    {
        switch (request)
        {
            case AllianceListByAlliancePower or AllianceListByName:
                _isInRequestMailListState = false;
                StartSync();
                Rows.FirstOrDefault()?.Select = true;
                break;
            case UserProfileInfomation:
                DrawLeader();
                break;
        }
    }

    private void Failed(ReplyPacket reply)
    {
        // Scrolling is released before the switch, because the branch for a player who already has
        // an alliance leaves the method early.
        if (reply.RequestPacket is AllianceListByAlliancePower or AllianceListByName)
        {
            _isInRequestMailListState = false;
        }

        switch (reply.Result)
        {
            case "FullAllianceMembers":
                UiSystem.Required.ShowMessage("$str_ui_full_alliance_member");
                break;
            case "ValidatorShouldNotExistMyAlliance":
                UiSystem.Required.ShowMessage("$str_ui_alliance_ready_join");
                Close();
                // Returns here so that no page is requested for a window that has just been told
                // to close.
                return;
            case "AlreadyAllianceJoiningApplication":
                UiSystem.Required.ShowMessage("$str_ui_wrong_approach");
                break;
            case "FullAllianceJoiningApplication":
                UiSystem.Required.ShowMessage("$str_ui_alliance_waiting_full_dont_join");
                break;
            case "AssignorNotFoundAlliance":
                UiSystem.Required.ShowMessage("$str_ui_alliance_not_found");
                break;
            default:
                UiSystem.Required.ShowMessage("$str_ui_wrong_approach");
                Logger.WriteDebugLine("Undefined failure result : [" + reply.RequestPacket?.GetType().Name + "][" + reply.Result + "]");
                break;
        }

        // The rows stay; paging starts over from the first page of the current mode.
        _currentPage = 0;
        RequestPage();
    }

    private void StartSync()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        // Only one run may change _listed at a time, so the old one is stopped before its
        // replacement starts with freshly filtered alliances.
        StopRoutine(_syncList);
        _syncList = StartRoutine(SyncList());
    }

    private IEnumerator SyncList()
    {
        if (My.User?.AllianceCenter.Active is not null)
        {
            _syncList = null;
            Close();
            UiSystem.Required.Open<AllianceCommon>();
            yield break;
        }

        var kingdom = GameManager.Required.Managers.AllianceManager.AllInMyKingdom ?? [];
        // Filtered once per run into a list of its own, so alliances arriving during the later
        // frames wait for the next run.
        var passing = kingdom.Where(a => Passes(a, _searchAllianceName, _searchText)).ToList();
        // With nothing to list, a search shows its own empty text and keeps the join block, while
        // the plain list shows the notice and hides the block. With at least one alliance, only
        // the block shows.
        SetActive(SearchEmptyText, passing.Count == 0 && _searchAllianceName);
        SetActive(NoticeText, passing.Count == 0 && !_searchAllianceName);
        SetActive(JoinBlock, passing.Count > 0 || _searchAllianceName);

        // Deleted alliances leave, one a frame; the rows in view are drawn again, one a frame; new alliances come
        // after, one a frame.
        for (var i = _listed.Count - 1; i >= 0; i--)
        {
            // Going backwards keeps the indexes still to visit valid after a removal. The bound is
            // checked again because ClearList can empty the list while the routine waits for the
            // next frame.
            if (i < _listed.Count && _listed[i].Record.Deleted)
            {
                _listed.RemoveAt(i);
                _rows.Show(_listed);
                yield return null;
            }
        }

        // A copy is walked because the rows in view can change during the waits between frames.
        foreach (var row in _rows.Rows.ToList())
        {
            row.SyncItemInfo();
            yield return null;
        }

        // Only alliances not listed yet are sorted and appended, so a new page goes below the old
        // rows even if it holds a stronger alliance.
        var shown = _listed.ToHashSet();
        foreach (var alliance in Sorted(passing.Where(a => !shown.Contains(a)), LanguageHelper.GetCurrentCultureInfo()?.Name).ToList())
        {
            _listed.Add(alliance);
            _rows.Show(_listed);
            yield return null;
        }

        _syncList = null;
    }

    // The list starts again empty: its rows wait, hidden, for the alliances of the next page.
    private void ClearList()
    {
        _listed.Clear();
        _rows.Show(_listed);
    }

    private void OnItemToggled(SubUiBehaviour row, string name, bool on)
    {
        if (name == AllianceItem.ItemToggle)
        {
            OnRowToggled(on);
        }
    }

    private void OnRowToggled(bool on)
    {
        // Switching off is ignored, so a change of row is handled once, by the row that goes on.
        if (!on)
        {
            return;
        }

        // With no alliance chosen there is nothing to describe, so the rows in view are switched
        // off and the leader panel is hidden instead of keeping an earlier leader.
        if (Selected is null)
        {
            foreach (var each in Rows)
            {
                each.Select = false;
            }

            SetActive(AllianceData, false);
            return;
        }

        ShowDetails();
    }

    private void ShowDetails()
    {
        if (Selected is not { } alliance)
        {
            return;
        }

        var applied = alliance.AllianceMemberCenter.All.Any(static m => m.Record.UserInstanceId == My.UserInstanceId);
        // At most one of the three buttons is on: withdrawing for an applicant, else the one
        // matching the recruiting mode.
        SetActive(FreeJoinButton, !applied && alliance.Record.RecruitType == Data.AllianceRecruitType.Free);
        SetActive(PermissionJoinButton, !applied && alliance.Record.RecruitType == Data.AllianceRecruitType.Permission);
        SetActive(JoinCancelButton, applied);
        SetLabelPlainText(MottoText, alliance.Record.Motto);
        SendAndWait(new UserProfileInfomation { UserInstanceIds = [alliance.Record.LeaderUserInstanceId] });
    }

    private void DrawLeader()
    {
        // The selection may have changed while the profile was on its way, so the leader drawn is
        // that of the alliance chosen now.
        if (Selected is not { } alliance)
        {
            return;
        }

        if (GameManager.Required.Managers.UserManager.FindByInstanceId(alliance.Record.LeaderUserInstanceId) is not { } leader)
        {
            Logger.WriteErrorLine("Master User is null!");
            return;
        }

        SetActive(AllianceData, true);
        Find<BaseLordThumbnail>(LordThumbnail)?.Set(leader);
        SetLabelPlainText(MasterNameText, leader.Name.NickName ?? string.Empty);
        SetLabelText(MasterPowerText, leader.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(MasterLevelText, (leader.LordCenter.Active?.LevelupCenter.Level ?? 0).ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Serves both the free and the application button; the command is the same and gets just the
    /// alliance. Membership and capacity are checked first, so a player who has already joined, or
    /// an alliance at 50 of 50, starts no command.
    /// </summary>
    private void Join()
    {
        if (Selected is not { } alliance)
        {
            return;
        }

        if (My.User?.AllianceCenter.Join == true)
        {
            UiSystem.Required.ShowMessage(AlreadyJoinedKey);
            Close();
            return;
        }

        if (alliance.Record.MemberCount >= alliance.Record.MaxMemberCount)
        {
            UiSystem.Required.ShowMessage(FullKey);
            return;
        }

        PlayCommand<AllianceJoin>(_ => AfterMembershipCommand(), null, alliance);
    }

    private void Withdraw()
    {
        // Withdrawing needs the player's own member record in the chosen alliance. If there is
        // none, nothing can be cancelled, and the list is brought up to date instead.
        var mine = Selected?.AllianceMemberCenter.All.FirstOrDefault(static m => m.Record.UserInstanceId == My.UserInstanceId);
        if (mine is null)
        {
            StartSync();
            return;
        }

        PlayCommand<AllianceJoinCancel>(_ => AfterMembershipCommand(), null, mine);
    }

    // A join closes the search when its records arrive, before the command ends: a closed window hears no reply, so
    // asking for the leader's profile then would keep the busy indicator up for good.
    private void AfterMembershipCommand()
    {
        if (!IsOpen)
        {
            return;
        }

        // The rows are brought up to date, and the buttons are then chosen again because the
        // player's membership may have changed.
        StartSync();
        ShowDetails();
    }

    private void WriteToLeader()
    {
        if (Selected is { } alliance)
        {
            PlayCommand<PrivateChattingOpener>(null, null, alliance.Record.LeaderUserInstanceId);
        }
    }

    private static void ViewInfo() => _ = AllianceInfoElse.OpenFor(Selected);

    private void OnScrolled(Vector2 position)
    {
        if (_isInRequestMailListState)
        {
            return;
        }

        var list = Find<RectTransform>(AllianceList);
        var scroll = Find<RectTransform>(ScrollView);
        var viewport = Find<RectTransform>(Viewport);
        if (list is null || scroll is null || viewport is null)
        {
            return;
        }

        var y = list.AnchoredPosition.Y;
        if (!AtEnd(list.Size.Y, scroll.Size.Y, y))
        {
            // Leaving the end arms the pull again, so holding the list at its end yields one page,
            // not one per scroll event.
            _canRequest = true;
            SetActive(RequestLine, false);
            return;
        }

        if (!_canRequest)
        {
            SetActive(RequestLine, false);
            return;
        }

        // A list of 700 in a viewport of 420 rests at 280. At y 320 the pull is 40 and the line is
        // sized to 40; at y 331 it is 51 and the next page is asked for. Exactly 50 is not enough.
        var pulled = y - (list.Size.Y - viewport.Size.Y);
        SetActive(RequestLine, true);
        if (Find<RectTransform>(RequestLine) is { } line)
        {
            line.SizeDelta = new Vector2(line.SizeDelta.X, pulled);
        }

        if (pulled > PullDistance)
        {
            // Both flags change before the request goes out: the first ignores scrolling until the
            // reply, the second blocks another page after it until the list leaves its end.
            _isInRequestMailListState = true;
            _canRequest = false;
            _currentPage++;
            RequestPage();
        }
    }
}
