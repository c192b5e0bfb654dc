using System.Numerics;
using Core;
using Engine.UI;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// A member picks players the client knows, ten a page, or one by exact name, and invites the picked one into his
/// alliance or withdraws the invitation. Pulling the list past its end loads the next ten.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceInvite : MainUiBehaviour
{
    public const string SearchInput = "sys_search_user_name_inputfield";
    public const string SearchButton = "sys_search_button";
    public const string ResetButton = "sys_reset_button";
    public const string ScrollViewName = "sys_scroll_view";
    public const string UserList = "sys_user_list";
    public const string RequestLine = "sys_request_line";
    public const string ViewportName = "Viewport";
    public const string EmptyNotice = "sys_notice_invite_text";
    public const string WarningNotice = "sys_notice_warning_text";
    public const string UserData = "sys_user_data";
    public const string UserNameText = "sys_user_name_text";
    public const string InviteButton = "sys_invite_button";
    public const string RetrieveButton = "sys_retrieve_button";
    public const string NoTargetKey = "$str_ui_unexist_target";
    public const string SearchPrompt = "검색할 유저의 이름을 입력하세요.";
    public const int PageSize = 10;

    /// <summary>How far past its end the list is pulled before the next page is asked for.</summary>
    public const float PullDistance = 197f;

    private readonly List<long> _userInstanceIds = [];
    private readonly List<AllianceInviteMemberItem> _rows = [];
    private User? _selected;
    private bool _canRequest;
    private bool _isInRequestInvitationListState;
    private string _userName = string.Empty;

    public User? Selected => _selected;

    /// <summary>The players the list is to show, in the order they were asked for.</summary>
    public IReadOnlyList<long> UserInstanceIds => _userInstanceIds;

    /// <summary>The rows of the list, in the order they were added.</summary>
    public IReadOnlyList<AllianceInviteMemberItem> Rows => _rows;

    private static ListView<User> Known => GameManager.Required.Managers.UserManager.All;

    /// <summary>The invitation the local player's alliance has sent the player, as the client holds it.</summary>
    public static AllianceInvitation? InvitationTo(User? user) =>
        user is null || My.User is not { Record.AllianceInstanceId: not 0 and var alliance }
            ? null
            : GameManager.Required.Managers.AllianceInvitationManager.FindAllByUser(user.Record.InstanceId).FirstOrDefault(i => i.Record.AllianceInstanceId == alliance);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceInvitationListening = true;
        Listener.AllianceMemberListening = true;
        Listener.UserListening = true;
        Listener.PowerListening = true;
        AddInputFieldSubmitHandler(SearchInput, field => _userName = field.Text ?? string.Empty);
        AddButtonClickHandler(SearchButton, Search);
        AddButtonClickHandler(InviteButton, OnInviteAllianceMemberButton);
        AddButtonClickHandler(RetrieveButton, OnRetrieveAllianceMemberButton);
        AddButtonClickHandler(ResetButton, OnUserListResetButtonClick);
        AddScrollRectChangeHandler(ScrollViewName, OnScrolled);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnRequestSucceeded += request => PageAnswered(request);
        OnRequestFailed += reply => PageAnswered(reply.RequestPacket);
        OnBack += () =>
        {
            AllianceManagementTab.ReopenMenu();
            return true;
        };
    }

    /// <summary>Invites the picked player.</summary>
    public void OnInviteAllianceMemberButton()
    {
        if (_selected is { } user)
        {
            SendAndWait(new AllianceSendInvitation { InvitedUserInstanceId = user.Record.InstanceId });
        }
    }

    /// <summary>Withdraws the invitation to the picked player, or says there is none.</summary>
    public void OnRetrieveAllianceMemberButton()
    {
        if (InvitationTo(_selected) is not { } invitation)
        {
            UiSystem.Required.ShowMessage(NoTargetKey);
            return;
        }

        Send(new AllianceCancelInvitation { AllianceInvitationInstanceId = invitation.Record.InstanceId });
    }

    /// <summary>Starts the list over with the first ten known players.</summary>
    public void OnUserListResetButtonClick()
    {
        _userName = string.Empty;
        _userInstanceIds.Clear();
        SetActive(WarningNotice, false);
        SetInputFieldText(SearchInput, SearchPrompt);
        RequestPage(excludeShown: false);
    }

    private bool Activate()
    {
        _selected = null;
        _canRequest = true;
        _userInstanceIds.Clear();
        SetActive(UserData, false);
        SetActive(WarningNotice, false);
        RequestPage(excludeShown: true);
        return true;
    }

    // The next ten known players but the local one, leaving out those already listed (or, on a reset, only those asked for).
    private void RequestPage(bool excludeShown)
    {
        var left = excludeShown ? _rows.Select(static r => r.User?.Record.InstanceId ?? 0).ToHashSet() : [];
        left.UnionWith(_userInstanceIds);
        var me = My.UserInstanceId;
        var page = Known.Select(static u => u.Record.InstanceId)
            .Where(id => id != me && !left.Contains(id))
            .Take(PageSize).ToArray();
        if (SendAndWait(new PowerData { UserInstanceIds = page }))
        {
            _isInRequestInvitationListState = true;
        }

        _userInstanceIds.AddRange(page);
    }

    private void PageAnswered(Packet? request)
    {
        if (request is PowerData)
        {
            _isInRequestInvitationListState = false;
        }
    }

    private void Redraw()
    {
        var wanted = _userInstanceIds.ToHashSet();
        _rows.RemoveAll(row =>
        {
            if (row.SceneObject.IsDestroyRequested || row.InPool)
            {
                return true;
            }

            if (row.User is { } user && wanted.Contains(user.Record.InstanceId))
            {
                return false;
            }

            row.SceneObject.Destroy();
            return true;
        });

        // The asked players are taken in the known players' order, so going through them by id keeps that order
        // without a walk of every known player at each redraw.
        var listed = _rows.Select(static r => r.User!.Record.InstanceId).ToHashSet();
        var users = GameManager.Required.Managers.UserManager;
        foreach (var id in _userInstanceIds)
        {
            if (listed.Add(id) && users.FindByInstanceId(id) is { } user
                && List.Add<AllianceInviteMemberItem>(UserList, row =>
                {
                    row.User = user;
                    row.OnPicked = Pick;
                }) is { } added)
            {
                _rows.Add(added);
                added.Open();
            }
        }

        SetActive(EmptyNotice, _rows.Count == 0);
        if (_selected is not null)
        {
            DrawButtons();
        }
    }

    private void DrawButtons()
    {
        var invited = InvitationTo(_selected) is not null;
        SetActive(RetrieveButton, invited);
        SetActive(InviteButton, !invited);
    }

    private void Pick(AllianceInviteMemberItem picked)
    {
        _selected = picked.User;
        foreach (var row in _rows)
        {
            row.Selected = row.User == _selected;
        }

        SetActive(UserData, true);
        SetLabelPlainText(UserNameText, _selected?.Name.NickNameWithAllianceCode);
        DrawButtons();
    }

    private void Search()
    {
        _selected = null;
        _userInstanceIds.Clear();
        var found = Known.FirstOrDefault(u => string.Equals(u.Name.NickName, _userName, StringComparison.Ordinal));
        long[] ids = found is null ? [] : [found.Record.InstanceId];
        SendAndWait(new PowerData { UserInstanceIds = ids });
        _userInstanceIds.AddRange(ids);
        SetActive(WarningNotice, found is null);
        SetActive(UserData, false);
    }

    private void OnScrolled(Vector2 position)
    {
        if (_isInRequestInvitationListState)
        {
            return;
        }

        if (position.Y >= 0f)
        {
            _canRequest = true;
            SetActive(RequestLine, false);
            return;
        }

        if (!_canRequest || _rows.Count >= Known.Count)
        {
            SetActive(RequestLine, false);
            return;
        }

        var list = Find<RectTransform>(UserList);
        var viewport = Find<RectTransform>(ViewportName);
        if (list is null || viewport is null)
        {
            return;
        }

        var pulled = list.AnchoredPosition.Y - (list.Size.Y - viewport.Size.Y);
        SetActive(RequestLine, true);
        if (Find<RectTransform>(RequestLine) is { } line)
        {
            line.SizeDelta = new Vector2(line.SizeDelta.X, pulled);
        }

        if (pulled > PullDistance)
        {
            _canRequest = false;
            RequestPage(excludeShown: true);
        }
    }
}
